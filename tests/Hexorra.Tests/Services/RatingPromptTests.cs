/*
 * Checks when the game screen offers its rating prompt, what pressing it stores, and how the
 * prompt and the home screen reach the store page. Start plays a list of levels on one data
 * folder, so preferences such as RateCount and RateDone pass from one game to the next as they
 * would for one player. Other tests need a single game, and one puts EffectEvent on a bare host to
 * call its check directly. Opened addresses are read from the headless device.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Services;
using Hexorra.Tests.Framework;
using Hexorra.Tests.Play;

namespace Hexorra.Tests.Services;

/// <summary>The rating prompt of the game screen and the ways to the store page.</summary>
public sealed class RatingPromptTests
{
    const string Store = "https://hexorra.example.org/store";

    static bool PromptShown(PlayGame g) => g.Find("RateGUI")!.ActiveSelf;

    /// <summary>Starts levels one after another on one data folder, as one player over time.</summary>
    static List<bool> Start(IEnumerable<int> levels, Action<PlayGame>? during = null)
    {
        // The shared folder is the only link between the games. Each game is disposed at the end
        // of its pass, before the next one opens the same folder.
        var dir = Path.Combine(Path.GetTempPath(), "hexorra-rate-" + Guid.NewGuid().ToString("N"));
        var shown = new List<bool>();
        try
        {
            foreach (int level in levels)
            {
                using var g = new PlayGame(1, level, dataDir: dir, rated: false);
                g.host.StepFor(0.3f);
                // Noted before during runs, so the list tells what the level brought and not what
                // the callback did to the prompt.
                shown.Add(PromptShown(g));
                during?.Invoke(g);
            }
        }
        finally { Directory.Delete(dir, true); }
        return shown;
    }

    [Fact]
    public void Levels_10_20_and_30_bring_the_prompt_and_level_40_no_longer_does()
    {
        // The callback overwrites this at each level, so the value after level 40 remains. It is 3
        // because a level that brings no prompt adds nothing; -1 would show that the callback
        // never ran.
        int count = -1;
        var shown = Start(new[] { 10, 20, 30, 40 }, g => count = g.Prefs.GetInt("RateCount"));
        Assert.Equal(new[] { true, true, true, false }, shown);
        Assert.Equal(3, count);
    }

    /// <summary>
    /// Level 60 still prompts because its folder is fresh: the limit lies in the number of prompts
    /// already shown, not in the level number.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(1, false)]
    [InlineData(60, true)]
    public void Only_tenth_levels_bring_the_prompt(int level, bool prompt) =>
        Assert.Equal(new[] { prompt }, Start(new[] { level }));

    [Fact]
    public void Rating_at_level_10_opens_the_store_page_and_the_prompt_never_comes_back()
    {
        var opened = new List<string>();
        var shown = Start(new[] { 10, 20, 30 }, g =>
        {
            // Levels 20 and 30 leave here, so opened collects the address of one press only.
            if (!PromptShown(g)) return;
            g.host.Click(g.Find("RateGUI")!.Find("Card/RateButton")!);
            opened.AddRange(g.host.device.openedUrls);
            // A second PrefStore reads the folder afresh, so the value cannot come from the
            // running game's memory.
            Assert.Equal(1, new PrefStore(g.host.dataDir).GetInt("RateDone")); // on disk at once
            Assert.Equal(1, g.Prefs.GetInt("RateCount"));
            Assert.True(PromptShown(g)); // the prompt itself stays as it is
            g.host.Click(g.Find("RateGUI")!.Find("Card/Close")!);
            Assert.False(PromptShown(g));
        });
        Assert.Equal(new[] { true, false, false }, shown);
        Assert.Equal(new[] { Store }, opened);
    }

    [Fact]
    public void Level_number_0_counts_as_a_tenth_level_though_a_stored_0_is_read_as_level_1()
    {
        using var host = new HeadlessHost(new Action[] { () => { } }, prepare: e => e.prefs.SetInt("StageNo", 0));
        var prompt = new Node("Prompt");
        // Hidden from the outset, so if it is active later, the check must have shown it.
        prompt.SetActive(false);
        var effects = new Node("Effects").AddComponent<EffectEvent>();
        // Assigned before the first step, in which the component reads the stored level and makes
        // its own check.
        effects.rateGUI = prompt;
        host.Step();
        Assert.Equal(1, effects.stageNo);
        Assert.False(prompt.ActiveSelf);
        // Setting the field directly goes round the reading that turned the stored 0 into 1, so
        // the check now sees a real 0 and treats it like 10 or 20.
        effects.stageNo = 0;
        effects.RateOpenCheck();
        Assert.True(prompt.ActiveSelf);
        Assert.Equal(1, host.engine.prefs.GetInt("RateCount"));
    }

    [Fact]
    public void The_back_key_closes_the_prompt_and_only_the_next_one_pauses_the_game()
    {
        using var g = new PlayGame(1, 10, rated: false);
        g.host.StepFor(0.3f);
        g.host.Back();
        // Half a second leaves time for a pause dialog to appear if the same key press had reached
        // the game as well.
        g.host.StepFor(0.5f);
        Assert.False(PromptShown(g));
        Assert.DoesNotContain(g.host.FindAll<Dialog>(), d => !d.IsDestroyed && d.dialogType == DialogType.Pause);
        g.host.Back();
        g.host.StepFor(0.5f);
        Assert.Contains(g.host.FindAll<Dialog>(), d => !d.IsDestroyed && d.dialogType == DialogType.Pause);
    }

    [Fact]
    public void The_prompt_speaks_the_player_s_language()
    {
        // The game's own language table is used, so the texts expected below must change together
        // with that file.
        var table = File.ReadAllText(Path.Combine(ResourceStore.DefaultRoot, "GameData", "Info.json"));
        using var g = new PlayGame(1, 10, rated: false, languageTable: table);
        g.host.StepFor(0.3f);
        var rate = g.Find("RateGUI")!.GetComponent<RateGUI>()!;
        Assert.Equal("Rate Hexorra", rate.rateNameText!.text);
        Assert.StartsWith("Enjoying the game?", rate.rateText!.text);
    }

    [Fact]
    public void The_home_screen_s_rate_button_opens_the_store_page_and_remembers_it()
    {
        using var g = new MenuGame(GameScenes.Home);
        g.host.StepFor(0.2f);
        g.Tap("RateButton");
        Assert.Equal(new[] { Store }, g.host.device.openedUrls);
        // The home screen notes the press under rate_game, a different key from the prompt's
        // RateDone.
        Assert.Equal(1, g.Prefs.GetInt("rate_game"));
        Assert.Contains(g.host.sounds, s => s.clip == "click");
    }

    [Fact]
    public void Without_a_program_to_open_addresses_a_toast_shows_the_address_to_open_by_hand()
    {
        using var g = new MenuGame(GameScenes.Home);
        g.host.device.openerMissing = true;
        g.host.StepFor(0.2f);
        g.Tap("RateButton");
        g.host.StepFor(0.3f);
        var toast = g.One<Toast>();
        Assert.True(toast.isShowing);
        // The toast must carry the very address that the device would have been given.
        Assert.Equal(Store, toast.messageTransform!.text);
        Assert.Equal(1, g.Prefs.GetInt("rate_game")); // pressed is pressed, opened or not
    }
}
