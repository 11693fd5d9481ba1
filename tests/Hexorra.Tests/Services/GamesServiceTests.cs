/*
 * Opens the games-service panel in a MenuGame, taps its buttons, and reads from the scripted
 * service which calls arrived and in what order. The Panel helper prepares most tests and wipes
 * the recorded calls, so their asserts see what the test itself caused. Three pieces of shared
 * state are followed throughout: GPGSSystem's islogin, and StarData's isPopUp and isSubPopUP for
 * the panel and the sign-in prompt. Waits just short of and just past a delay pin the moment when
 * a button or flag changes.
 */
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Services;
using Hexorra.Tests.Framework;

namespace Hexorra.Tests.Services;

/// <summary>The games-service panel of the title, played with a scripted games service.</summary>
public sealed class GamesServiceTests
{
    /// <summary>
    /// Listed by rising star total, which the middle number of each id shows, so the first n ids
    /// are the ones a total has reached.
    /// </summary>
    static readonly string[] StarIds =
    {
        "HXRA_STAR_045_0001", "HXRA_STAR_090_0002", "HXRA_STAR_135_0003", "HXRA_STAR_225_0004", "HXRA_STAR_270_0005",
        "HXRA_STAR_315_0006", "HXRA_STAR_405_0007", "HXRA_STAR_450_0008", "HXRA_STAR_495_0009", "HXRA_STAR_585_0010",
        "HXRA_STAR_630_0011", "HXRA_STAR_675_0012",
    };
    /// <summary>
    /// One grade for each 60 finished levels, in rising order.
    /// </summary>
    static readonly string[] GradeIds = { "HXRA_GRADE_BEG_001", "HXRA_GRADE_STD_002", "HXRA_GRADE_ADV_003", "HXRA_GRADE_SMT_004" };
    const string Board = "HXRA_BOARD_STARS01";

    /// <summary>The title with the panel open; signed in when asked (the scripted service says yes).</summary>
    static MenuGame Panel(Action<PrefStore>? seed = null, bool signedIn = false, int scene = GameScenes.Title)
    {
        var g = new MenuGame(scene, prepare: e => seed?.Invoke(e.prefs));
        g.host.StepFor(0.2f);
        g.Tap("GamesServiceButton");
        if (signedIn)
        {
            g.Tap("GoogleGUI", "LogInButton");
            // The panel swaps its log-in and log-out buttons three seconds after the tap, so this
            // waits just past that.
            g.host.StepFor(3.1f);
            Assert.True(GPGSSystem.Instance.islogin);
        }
        // Removes what set-up and sign-in have recorded. Counters such as signOutCount are not
        // reset here.
        g.host.games.calls.Clear();
        g.host.games.reportedAchievements.Clear();
        return g;
    }

    /// <summary>
    /// Asks for the whole hierarchy, so a node under a hidden parent counts as not shown.
    /// </summary>
    static bool Shown(MenuGame g, string name) => g.Node(name).ActiveInHierarchy;

    /// <summary>
    /// The pairs sit on both sides of a threshold: 224 stars pass 45, 90 and 135 and give three
    /// ids, and 225 adds the fourth. 720 is three stars on 60 levels in four worlds, and brings
    /// nothing beyond the id for 675.
    /// </summary>
    [Theory]
    [InlineData(44, 0)]
    [InlineData(45, 1)]
    [InlineData(224, 3)]
    [InlineData(225, 4)]
    [InlineData(674, 11)]
    [InlineData(675, 12)]
    [InlineData(720, 12)]
    public void Achievements_report_every_star_threshold_the_total_has_reached(int stars, int reached)
    {
        using var g = Panel(p => ServiceSeeds.Stars(p, stars), signedIn: true);
        Assert.Equal(stars, StarData.Instance.totalStars);
        g.Tap("AchievementsButton");
        var reported = g.host.games.reportedAchievements.Where(id => id.StartsWith("HXRA_STAR", StringComparison.Ordinal));
        Assert.Equal(StarIds.Take(reached), reported);
        // Every report carries 100, so an achievement is sent as complete and not as partial
        // progress.
        Assert.All(g.host.games.calls.Where(c => c.StartsWith("achievement", StringComparison.Ordinal)), c => Assert.EndsWith(" 100", c));
        // The reports go first, then the screen opens.
        Assert.Equal("showAchievements", g.host.games.calls[^1]);
    }

    /// <summary>
    /// 119 levels still give one grade, since the second needs 120.
    /// </summary>
    [Theory]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(119, 1)]
    [InlineData(180, 3)]
    [InlineData(240, 4)]
    public void Grade_achievements_count_the_levels_finished_even_in_a_save_from_before_the_count_was_kept(int finished, int reached)
    {
        using var g = Panel(p => ServiceSeeds.Finished(p, finished), signedIn: true);
        // The total must already stand in the prefs before the achievements are opened.
        Assert.Equal(finished, g.Prefs.GetInt("TotalStageClearCount"));
        g.Tap("AchievementsButton");
        Assert.Equal(GradeIds.Take(reached), g.host.games.reportedAchievements.Where(id => id.StartsWith("HXRA_GRADE", StringComparison.Ordinal)));
    }

    [Fact]
    public void Opening_the_achievements_twice_reports_the_same_achievements_twice()
    {
        using var g = Panel(p => ServiceSeeds.Stars(p, 100), signedIn: true);
        g.Tap("AchievementsButton");
        g.Tap("AchievementsButton");
        // 100 stars pass 45 and 90, so each opening sends the same two ids. No record of earlier
        // reports is kept to hold them back.
        Assert.Equal(StarIds.Take(2).Concat(StarIds.Take(2)), g.host.games.reportedAchievements);
        Assert.Equal(2, g.host.games.achievementsShown);
    }

    [Theory]
    [InlineData("AchievementsButton")]
    [InlineData("LeaderboardButton")]
    public void Signed_out_the_achievements_and_the_leaderboard_show_the_sign_in_prompt_and_report_nothing(string button)
    {
        using var g = Panel(p => ServiceSeeds.Stars(p, 300));
        g.Tap(button);
        Assert.True(Shown(g, "Attention"));
        Assert.True(StarData.Instance.isSubPopUP);
        // Panel has cleared the list, so an empty one means the tap asked nothing of the service,
        // not even a sign-in.
        Assert.Empty(g.host.games.calls);
    }

    [Fact]
    public void The_leaderboard_signed_in_submits_the_total_to_the_board_and_then_opens_it()
    {
        using var g = Panel(p => ServiceSeeds.Stars(p, 300), signedIn: true);
        g.Tap("LeaderboardButton");
        // Array equality fixes the order: the score is sent before the board opens, so the
        // player's new total can be on it.
        Assert.Equal(new[] { "score 300 " + Board, "showLeaderboard" }, g.host.games.calls);
    }

    [Fact]
    public void A_score_report_while_signed_out_asks_for_a_sign_in_and_keeps_no_score_for_later()
    {
        using var g = Panel(p => ServiceSeeds.Stars(p, 300));
        g.host.games.signInSucceeds = true;
        GPGSSystem.Instance.LeaderBoardReport(0, 300);
        g.host.StepFor(1f);
        Assert.Equal(new[] { "authenticate" }, g.host.games.calls);
        Assert.True(GPGSSystem.Instance.islogin);
        // The sign-in succeeds, yet the 300 is not sent afterwards. A caller has to report again
        // once signed in.
        Assert.Empty(g.host.games.reportedScores);
    }

    [Fact]
    public void Log_out_shows_the_log_in_button_again_three_seconds_later()
    {
        using var g = Panel(signedIn: true);
        Assert.True(Shown(g, "LogOutButton"));
        g.Tap("GoogleGUI", "LogOutButton");
        Assert.False(GPGSSystem.Instance.islogin);
        Assert.Equal(1, g.host.games.signOutCount - 1); // one at set-up, one now
        g.host.StepFor(2.9f);
        // The flag falls at once but the button stays for three seconds: still there at 2.9, gone
        // at 3.1.
        Assert.True(Shown(g, "LogOutButton"));
        g.host.StepFor(0.2f);
        Assert.False(Shown(g, "LogOutButton"));
        Assert.True(g.Node("GoogleGUI").GetComponent<GoogleGUI>()!.logInButton!.ActiveInHierarchy);
    }

    [Fact]
    public void Log_in_while_signed_in_asks_nothing_and_rechecks_the_buttons_after_three_seconds()
    {
        using var g = Panel();
        // Set directly, without the panel's own log-in, so its buttons are out of step until the
        // recheck.
        GPGSSystem.Instance.islogin = true; // signed in from the prompt: the panel still offers log in
        g.Tap("GoogleGUI", "LogInButton");
        Assert.Empty(g.host.games.calls);
        g.host.StepFor(2.9f);
        Assert.False(Shown(g, "LogOutButton"));
        g.host.StepFor(0.2f);
        Assert.True(Shown(g, "LogOutButton"));
    }

    [Fact]
    public void A_failed_sign_in_leaves_the_player_signed_out_without_a_word_on_screen()
    {
        using var g = Panel();
        g.host.games.signInSucceeds = false;
        // Taken before the tap, so that a dialog raised by the failure would show up as a higher
        // count.
        int dialogs = g.LiveDialogs;
        g.Tap("GoogleGUI", "LogInButton");
        g.host.StepFor(3.1f);
        Assert.False(GPGSSystem.Instance.islogin);
        Assert.True(g.Node("GoogleGUI").GetComponent<GoogleGUI>()!.logInButton!.ActiveInHierarchy);
        Assert.Equal(dialogs, g.LiveDialogs);
        Assert.Contains(g.host.logLines, l => l.Contains("not signed in"));
        Assert.Equal(1, g.host.games.authenticateCount); // nothing is retried
    }

    [Fact]
    public void A_sign_in_answered_on_another_thread_takes_effect_on_the_main_loop()
    {
        using var g = Panel();
        // The answer is held back and then given from another thread, which lets the test look at
        // the state between the answer and the next step of the loop.
        g.host.games.holdSignIns = true;
        g.host.games.answerOnOtherThread = true;
        g.Tap("GoogleGUI", "LogInButton");
        g.host.games.AnswerSignIns();
        Assert.False(GPGSSystem.Instance.islogin); // not yet: the answer waits for the loop
        g.host.Step();
        Assert.True(GPGSSystem.Instance.islogin);
    }

    [Fact]
    public void Closing_the_prompt_clears_its_flag_at_once_and_hides_it_three_tenths_later()
    {
        using var g = Panel();
        g.Tap("AchievementsButton");
        g.Tap("Attention", "Close");
        // The Close button clears the flag first and hides the node later. The back key works the
        // other way round.
        Assert.False(StarData.Instance.isSubPopUP);
        g.host.StepFor(0.25f);
        Assert.True(Shown(g, "Attention"));
        g.host.StepFor(0.1f);
        Assert.False(Shown(g, "Attention"));
        Assert.True(Shown(g, "GoogleGUI"));
    }

    [Fact]
    public void The_prompt_signs_in_and_stays_open()
    {
        using var g = Panel();
        g.Tap("AchievementsButton");
        g.Tap("Attention", "LogInButton");
        // A single step is enough for the sign-in to take effect, and the prompt is still open
        // after it.
        g.host.Step();
        Assert.True(GPGSSystem.Instance.islogin);
        Assert.True(Shown(g, "Attention"));
    }

    [Fact]
    public void The_back_key_closes_the_prompt_first_then_the_panel_and_never_opens_the_quit_panel()
    {
        // Back closes one layer per press. The node vanishes at once while its flag takes 0.3
        // seconds to clear, so the test waits before the next press, until no flag is left and
        // back opens the quit panel.
        using var g = Panel();
        g.Tap("AchievementsButton");
        g.host.Back();
        Assert.False(Shown(g, "Attention"));
        Assert.True(Shown(g, "GoogleGUI"));
        g.host.StepFor(0.3f);
        Assert.False(StarData.Instance.isSubPopUP);
        g.host.Back();
        Assert.False(Shown(g, "GoogleGUI"));
        Assert.True(StarData.Instance.isPopUp);
        g.host.StepFor(0.3f);
        Assert.False(StarData.Instance.isPopUp);
        Assert.False(Shown(g, "QuitGUI"));
        g.host.Back(); // nothing open now: the quit panel
        Assert.True(Shown(g, "QuitGUI"));
    }

    [Fact]
    public void The_panel_s_close_clears_its_flag_and_its_texts_come_from_the_language_row()
    {
        using var g = Panel(scene: GameScenes.Home);
        Assert.True(StarData.Instance.isPopUp);
        var gui = g.Node("GoogleGUI").GetComponent<GoogleGUI>()!;
        // Both arrays must keep the same order, since the texts are compared by position.
        Assert.Equal(new[] { "Game Service", "Sign In", "Sign Out", "Achievements", "Leaderboard", "Feedback" },
                     new[] { gui.gpgsNameText, gui.logInNameText, gui.logOutNameText, gui.ahcieveNameText, gui.rankingNameText, gui.feedBackNameText }
                         .Select(t => t!.text));
        g.Tap("GoogleGUI", "Close");
        Assert.False(StarData.Instance.isPopUp);
        Assert.False(Shown(g, "GoogleGUI"));
    }

    [Fact]
    public void The_client_is_set_up_signed_out_with_the_scopes_in_order_before_anything_else()
    {
        using var g = new MenuGame();
        g.host.StepFor(0.2f);
        var setup = g.host.games.setup!;
        Assert.Equal(new[] { "profile", "email", "games", "games_lite" }, setup.scopes);
        Assert.True(setup.requestEmail && setup.requestIdToken && setup.requestServerAuthCode && !setup.forceRefresh);
        // MenuGame is used without Panel here because Panel would have cleared these first calls.
        Assert.Equal(new[] { "signOut", "initialize" }, g.host.games.calls.Take(2));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_title_signs_a_returning_player_in_by_itself_and_never_asks_a_new_one(bool known, int signIns)
    {
        // Set in prepare, before the title starts, because the title decides by itself whether to
        // sign in.
        using var g = new MenuGame(prepare: e => ((ScriptedGamesService)e.gamesService).knowsPlayer = known);
        g.host.StepFor(1f);
        Assert.Equal(signIns, g.host.games.authenticateCount);
        Assert.Equal(known, GPGSSystem.Instance.islogin);
        Assert.True(g.Node("GamesServiceButton").ActiveSelf);
    }
}
