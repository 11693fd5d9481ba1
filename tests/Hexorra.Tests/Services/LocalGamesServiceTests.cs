/*
 * Drives the games service of this computer through a headless menu game: the tests tap buttons
 * and type, then compare the service's state, its file and the screens. Title builds the game on
 * the title scene and opens the services panel, while Service, Question and GamesFile look at what
 * stands behind it. Service is reached through the static Clients.games, so a game has to be built
 * before it is read. Tests that need a file to exist before a run, or to outlive one, make their
 * own temp folder; the game is disposed at the end of the try block, before finally deletes that
 * folder.
 */
using System.Text.Json.Nodes;
using Hexorra.Platform;
using Hexorra.Scenes;
using Hexorra.Scenes.Services;
using Hexorra.Services;
using Hexorra.Tests.Framework;

namespace Hexorra.Tests.Services;

/// <summary>The games service of this computer, behind the real panels: the name question, games.json and its screens.</summary>
public sealed class LocalGamesServiceTests
{
    /// <summary>
    /// Builds the game with local services, which the cast to LocalGamesService depends on. The
    /// suggested name and the seeded preferences go in through prepare, so they are in place before
    /// any time is stepped.
    /// </summary>
    static MenuGame Title(Action<PrefStore>? seed = null, string? dataDir = null, string suggestion = "tester")
    {
        var g = new MenuGame(GameScenes.Title, localServices: true, dataDir: dataDir, prepare: e =>
        {
            ((LocalGamesService)e.gamesService).suggestedName = () => suggestion;
            seed?.Invoke(e.prefs);
        });
        g.host.StepFor(0.6f);
        g.Tap("GamesServiceButton");
        return g;
    }

    static LocalGamesService Service => (LocalGamesService)Clients.games;
    /// <summary>
    /// A destroyed dialog does not count, so null here means that no question is open, even if an
    /// old dialog can still be found.
    /// </summary>
    static NameDialog? Question(MenuGame g) => g.host.FindAll<NameDialog>().FirstOrDefault(d => !d.IsDestroyed);
    static string GamesFile(MenuGame g) => Path.Combine(g.host.dataDir, LocalGamesService.FileName);

    [Fact]
    public void The_first_sign_in_asks_a_name_offered_filled_in_and_remembers_it_across_runs()
    {
        // The folder is not created here. Both runs get the same path, which is what carries the
        // name from one to the other, and the Guid keeps separate test runs apart.
        var dir = Path.Combine(Path.GetTempPath(), "hexorra-games-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var g = Title(dataDir: dir, suggestion: "tes\u0007ter"))
            {
                g.Tap("GoogleGUI", "LogInButton");
                var question = Question(g)!;
                Assert.Equal("tester", question.field!.text); // the bell is not part of a name
                // The offered name is already in the field, so it has to go before another is
                // typed: "tester" has six characters once the bell is dropped, hence six erases.
                for (int i = 0; i < 6; i++) g.host.Type(erase: true);
                g.host.Type("Ada");
                g.host.Type(submit: true);
                g.host.Step();
                Assert.Null(Question(g));
                Assert.True(GPGSSystem.Instance.islogin);
                Assert.Equal("Ada", Service.playerName);
                g.host.StepFor(3.1f); // the panel looks again after its log-in button
                Assert.Equal("Ada", g.Node("PlayerName").GetComponent<Text>()!.text);
                // Read while the first game is still running, so the name must have been written
                // by now and not left for shutdown.
                Assert.Equal("Ada", JsonNode.Parse(File.ReadAllText(GamesFile(g)))!["player"]!.GetValue<string>());
            }
            // Another run: the title signs the returning player in, and asks nothing.
            using var again = new MenuGame(GameScenes.Title, localServices: true, dataDir: dir);
            // Built without Title, so no button is tapped and no name suggested: the sign-in can
            // only come from the title scene itself.
            again.host.StepFor(1f);
            Assert.True(GPGSSystem.Instance.islogin);
            Assert.Null(Question(again));
            Assert.Equal("Ada", Service.playerName);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData(true)]  // Escape
    [InlineData(false)] // the cross
    public void Cancelling_the_name_question_signs_nobody_in_and_remembers_nothing(bool escape)
    {
        // The default suggestion fills the field, so cancelling here drops a name that would have
        // been accepted, not an empty one.
        using var g = Title();
        g.Tap("GoogleGUI", "LogInButton");
        if (escape) g.host.Type(cancel: true);
        else g.Tap("NameDialog", "CancelButton");
        g.host.Step();
        Assert.Null(Question(g));
        Assert.False(GPGSSystem.Instance.islogin);
        Assert.False(Service.knowsPlayer);
        // No file at all may exist: a file with an empty player would also fail here.
        Assert.False(File.Exists(GamesFile(g)));
        // The panel is still there and the back key was the field's, not the panel's.
        Assert.True(g.Node("GoogleGUI").ActiveInHierarchy);
    }

    /// <summary>
    /// The rows take one rule each. Tab and newline are dropped, and the newline does not submit,
    /// or only "AdaLove" would be kept. Outer spaces are trimmed. Thirty characters are cut after
    /// the 24th, the letter x. Accented letters, an inner space and a surrogate pair pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("Ada\tLove\nlace", "AdaLovelace")]
    [InlineData("  spaced  ", "spaced")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123", "abcdefghijklmnopqrstuvwx")]
    [InlineData("\u00c9lo\u00efse \ud83d\ude00", "\u00c9lo\u00efse \ud83d\ude00")]
    public void A_typed_name_is_plain_text_of_at_most_24_characters(string typed, string kept)
    {
        // An empty suggestion leaves the field blank, so the kept name comes from the typed text
        // alone.
        using var g = Title(suggestion: "");
        g.Tap("GoogleGUI", "LogInButton");
        g.host.Type(typed);
        g.Tap("NameDialog", "OkButton");
        g.host.Step();
        Assert.Equal(kept, Service.playerName);
    }

    [Fact]
    public void An_empty_name_is_not_taken()
    {
        // Three spaces stand for a name that is not empty as a string but has nothing left after
        // trimming. Enter and the tick are both tried, and neither may close the question.
        using var g = Title(suggestion: "   ");
        g.Tap("GoogleGUI", "LogInButton");
        g.host.Type(submit: true);
        g.Tap("NameDialog", "OkButton");
        Assert.NotNull(Question(g));
        Assert.False(Service.knowsPlayer);
        // The tick looks faded while there is nothing to give, and comes back with the first letter.
        var tick = Question(g)!.okButton!.GetComponent<CanvasGroup>()!;
        Assert.Equal(Hexorra.Scenes.Ui.IdleDim.Faded, tick.alpha);
        g.host.Type("A");
        g.host.Step();
        Assert.Equal(1f, tick.alpha);
    }

    [Fact]
    public void Backspace_in_the_name_erases_and_never_goes_back()
    {
        using var g = Title(suggestion: "Adam");
        g.Tap("GoogleGUI", "LogInButton");
        g.host.Type(erase: true);
        // Half a second gives a back key time to show its effect, so the two panel checks below
        // would notice one.
        g.host.StepFor(0.5f);
        Assert.Equal("Ada", Question(g)!.field!.text);
        Assert.True(g.Node("GoogleGUI").ActiveInHierarchy);
        Assert.False(g.Node("QuitGUI").ActiveInHierarchy);
    }

    [Fact]
    public void Achievements_keep_their_first_unlock_time_and_the_screen_shows_them_with_their_figures()
    {
        // 100 stars lie between two marks: 45 and 90 are reached, 135 is not, so exactly two
        // achievements unlock.
        using var g = Title(p => ServiceSeeds.Stars(p, 100), suggestion: "Ada");
        g.Tap("GoogleGUI", "LogInButton");
        g.host.Type(submit: true);
        g.host.Step();
        var first = new DateTime(2026, 12, 24, 6, 0, 0, DateTimeKind.Utc);
        // The clock is set before the screen first opens, since that opening records the unlocks.
        // The second opening, three days later by the clock, must leave the recorded times alone.
        Service.utcNow = () => first;
        g.Tap("AchievementsButton");
        Service.utcNow = () => first.AddDays(3);
        g.host.Back(); // the screen closes, the panel stays
        // The pattern turns a destroyed screen into null, so a closed screen that can still be
        // found counts as gone.
        Assert.Null(g.host.Find<ServiceScreen>() is { IsDestroyed: false } s ? s : null);
        Assert.True(g.Node("GoogleGUI").ActiveInHierarchy);
        g.Tap("AchievementsButton");

        var unlocked = Service.Unlocked("Ada");
        // Keys are sorted first because a dictionary promises no order.
        Assert.Equal(new[] { "HXRA_STAR_045_0001", "HXRA_STAR_090_0002" }, unlocked.Keys.OrderBy(k => k));
        Assert.All(unlocked.Values, t => Assert.Equal(first, t));

        // Two screens have been opened by now, so destroyed ones are left out; Single then also
        // fails if more than one is still open.
        var screen = g.host.FindAll<ServiceScreen>().Single(x => !x.IsDestroyed).gameObject;
        var tiles = screen.GetComponentsInChildren<Text>().Where(t => t.name == "Figure").Select(t => t.text).ToList();
        Assert.Equal(new[] { "45", "90", "135", "225", "270", "315", "405", "450", "495", "585", "630", "675",
                             "Beginner", "Standard", "Advanced", "Smart" }, tiles);
        var named = g.host.FindAll<Text>().Where(t => t.name == "Date" && !t.gameObject.IsDestroyed).Select(t => t.text).ToList();
        // Two dates for sixteen tiles: only unlocked ones carry a date, and both show the first
        // opening, not the second.
        Assert.Equal(new[] { ServiceScreen.Date(first), ServiceScreen.Date(first) }, named);
        var grid = screen.Find("Screen/Card/Achievements")!.transform.Children.Select(c => c.node.name).ToList();
        Assert.Equal(new[] { "Unlocked_HXRA_STAR_045_0001", "Unlocked_HXRA_STAR_090_0002" }, grid.Where(n => n.StartsWith("Unlocked_", StringComparison.Ordinal)));
        // Twelve star figures and four named ones make sixteen tiles; less the two unlocked, 14
        // stay locked.
        Assert.Equal(14, grid.Count(n => n.StartsWith("Locked_", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_hall_of_fame_keeps_each_player_s_best_total_best_first_and_marks_the_signed_in_player()
    {
        var dir = Path.Combine(Path.GetTempPath(), "hexorra-games-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Written before the game is built, because the service reads its file at the start. The
        // lower score stands first, so the order checked below has to come from the service and
        // not from the file.
        File.WriteAllText(Path.Combine(dir, LocalGamesService.FileName), """
            {"player":"Bo","achievements":{},"leaderboards":{"HXRA_BOARD_STARS01":[
              {"player":"Cy","score":50,"time":"2026-12-01T10:00:00Z"},
              {"player":"Bo","score":150,"time":"2026-12-02T10:00:00Z"}]}}
            """);
        try
        {
            // Bo's 120 seeded stars are fewer than the stored 150, and the board must go on
            // showing 150.
            using var g = new MenuGame(GameScenes.Title, localServices: true, dataDir: dir, prepare: e => ServiceSeeds.Stars(e.prefs, 120));
            g.host.StepFor(1f); // Bo is signed in by the title
            g.Tap("GamesServiceButton");
            g.Tap("LeaderboardButton");
            var board = Service.HallOfFame("HXRA_BOARD_STARS01");
            Assert.Equal(new[] { ("Bo", 150L), ("Cy", 50L) }, board.Select(r => (r.player, r.score)));
            // Children without a Text give null here; the ?. lets the search pass over them.
            Assert.Equal("Bo", g.Node("MyRow").transform.Children.Select(c => c.node.GetComponent<Text>()).First(t => t?.name == "Name")!.text);

            // A better total replaces the player's row; a worse one changes nothing.
            Service.ReportScore(200, "HXRA_BOARD_STARS01", _ => { });
            Service.ReportScore(10, "HXRA_BOARD_STARS01", _ => { });
            Assert.Equal(new[] { ("Bo", 200L), ("Cy", 50L) }, Service.HallOfFame("HXRA_BOARD_STARS01").Select(r => (r.player, r.score)));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Only the first row is broken JSON. The others parse but have the wrong shape: an array at
    /// the root, an unlock time that is no date, and a board row without score or time.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"player":"Bo","achievements":{"Bo":{"X":"yesterday"}}}""")]
    [InlineData("""{"leaderboards":{"B":[{"player":"Bo"}]}}""")]
    public void A_damaged_games_file_is_moved_aside_with_one_log_line_and_the_game_starts_fresh(string content)
    {
        var dir = Path.Combine(Path.GetTempPath(), "hexorra-games-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, LocalGamesService.FileName);
        File.WriteAllText(file, content);
        try
        {
            using var g = new MenuGame(GameScenes.Title, localServices: true, dataDir: dir);
            g.host.StepFor(1f);
            // One of the rows names Bo as player before its bad entry, so this also checks that
            // nothing is kept from a file that was read halfway.
            Assert.False(Service.knowsPlayer);
            Assert.False(File.Exists(file));
            var aside = Assert.Single(Directory.GetFiles(dir, LocalGamesService.FileName + ".corrupt-*"));
            Assert.Equal(content, File.ReadAllText(aside));
            // Read before the first scene: the line is in the log from the start.
            Assert.Single(g.host.engine.log.recent, l => l.Contains(" WARN ") && l.Contains(file));
        }
        finally { Directory.Delete(dir, true); }
    }
}
