/*
 * Opens gift boxes in each place they appear, the three dialogs and the grade-up celebration, and
 * checks that a box pays out once and shows what it paid. A tap starts an opening of about a
 * second; the hints are granted and the view changes from the "before" part to the "after" part
 * when it ends. The tests therefore tap, step the host past that time, and compare the hint count
 * with its starting value of 5. Some tap again or close the dialog while the opening still runs,
 * where a double or a lost grant could arise.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Gifts;

namespace Hexorra.Tests.Worlds;

public sealed class GiftTests
{
    [Fact]
    public void Two_taps_within_the_opening_second_grant_once_with_one_sound_and_the_counter_shows_it_at_once()
    {
        using var g = new WorldsGame(dailyGiftTaken: false);
        g.host.StepFor(0.6f);
        var gift = g.ShownGift!;
        Assert.Equal(DialogType.DailyGift, gift.dialogType);
        var counter = g.host.FindNode("HintCount")!.GetComponent<Text>()!;
        Assert.Equal("5", counter.text);

        // The second tap comes 0.3 seconds into the opening. The 0.8 seconds that follow bring the
        // total to 1.1, enough for the first opening to end but not for one restarted by the
        // second tap to have run much longer.
        g.TapBox(gift);
        g.host.StepFor(0.3f);
        g.TapBox(gift);
        g.host.StepFor(0.8f);
        Assert.Single(g.host.sounds, s => s.clip == "present");
        Assert.False(gift.before!.ActiveSelf);
        Assert.True(gift.after!.ActiveSelf);
        int granted = g.Hints - 5;
        Assert.InRange(granted, 1, 2);
        Assert.Equal(g.Hints.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.text);
        // The two views exclude each other: one hint has its own picture without a number, two or
        // more show "x n".
        Assert.Equal(granted == 1, gift.oneHint!.ActiveSelf);
        Assert.Equal(granted == 2, gift.multipleHints!.ActiveSelf);
        if (granted == 2) Assert.Equal("x 2", gift.multipleHintNumberText!.text);

        g.TapBox(gift); // the open box is gone; tapping where it was grants nothing
        g.host.StepFor(1.2f);
        Assert.Equal(5 + granted, g.Hints);
    }

    [Fact]
    public void A_box_tapped_open_still_grants_when_its_dialog_is_closed_before_it_opens()
    {
        using var g = new WorldsGame(dailyGiftTaken: false);
        g.host.StepFor(0.6f);
        var gift = g.ShownGift!;
        g.TapBox(gift);
        g.host.StepFor(0.2f);
        // Just 0.2 seconds have passed since the tap, so the dialog goes while its box is still
        // opening and the grant has to outlive it.
        g.host.Back(); // the dialog closes itself on the back key
        g.host.StepFor(1.5f);
        Assert.True(gift.IsDestroyed);
        Assert.InRange(g.Hints, 6, 7);
        // One log line is written for a grant, so a single match rules out a second grant made by
        // the closing itself.
        Assert.Single(g.host.logLines, l => l.Contains("힌트개수"));
    }

    /// <summary>
    /// The columns are the two bounds given to the box, then the lowest and highest number it may
    /// grant.
    /// </summary>
    public static TheoryData<int, int, int, int> Ranges => new()
    {
        { 1, 2, 1, 2 },
        { 3, 3, 3, 3 },
        { 5, 2, 2, 5 },   // bounds set the wrong way round still give a number between them
        { 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void A_box_grants_a_number_from_its_range_and_shows_it(int minHint, int maxHint, int low, int high)
    {
        var seen = new HashSet<int>();
        // Fixed seeds make the draws repeatable, and twelve of them are enough to meet both ends
        // of these small ranges.
        for (int seed = 1; seed <= 12; seed++)
        {
            using var g = new WorldsGame(rngSeed: seed);
            var host = g.host;
            var dialogs = DialogController.Live!;
            // The dialog table is indexed by the type's number; the template with the bounds under
            // test must be in place before ShowDialog looks it up.
            dialogs.baseDialogs[(int)DialogType.RewardGift] = GiftDialogTemplate.Create(DialogType.RewardGift, minHint, maxHint);
            dialogs.ShowDialog(DialogType.RewardGift, DialogShow.REPLACE_CURRENT);
            host.StepFor(0.5f);
            var gift = (GiftDialog)dialogs.current!;
            host.Click(gift.gameObject.Find("Panel/GiftBox/Before/Box")!);
            host.StepFor(1.2f);
            int n = GameState.hint.GetValue() - 5;
            Assert.InRange(n, low, high);
            Assert.Equal(n >= 2, gift.multipleHints!.ActiveSelf);
            // A grant of 0 falls on this side too: the row with bounds 0 and 0 shows the
            // single-hint picture.
            Assert.Equal(n < 2, gift.oneHint!.ActiveSelf);
            if (n >= 2) Assert.Equal("x " + n, gift.multipleHintNumberText!.text);
            Assert.Contains(host.logLines, l => l.Contains("힌트개수 = " + n));
            seen.Add(n);
        }
        // Staying within the range is not enough: both bounds must really have been drawn, so 1 to
        // 2 has to yield a 1 and a 2.
        Assert.Equal(low, seen.Min());
        Assert.Equal(high, seen.Max());
    }

    [Theory]
    [InlineData(DialogType.LevelGift)]
    [InlineData(DialogType.DailyGift)]
    [InlineData(DialogType.RewardGift)]
    public void Each_gift_dialog_shows_its_texts_grants_on_a_tap_and_closes_with_its_tick(DialogType type)
    {
        using var g = new WorldsGame();
        var dialogs = DialogController.Live!;
        var template = type switch
        {
            DialogType.LevelGift => GiftDialogTemplate.levelGift,
            DialogType.DailyGift => GiftDialogTemplate.dailyGift,
            _ => GiftDialogTemplate.rewardGift,
        };
        // The template is registered by hand so that all three types can be shown from the world
        // screen, whatever normally brings them up.
        SceneDialogs.Register(dialogs, type, template);
        dialogs.ShowDialog(type, DialogShow.REPLACE_CURRENT);
        g.host.StepFor(0.5f);
        var gift = g.ShownGift!;
        Assert.Equal(type, gift.dialogType);
        // A missing title or a title without text reads as "", which is what the reward gift is
        // expected to give below.
        var title = gift.title?.GetComponent<Text>()?.text ?? ""; // the reward gift has a pictogram on its ribbon
        Assert.Equal(type switch
        {
            DialogType.LevelGift => g.English.ClearGiftName,
            DialogType.DailyGift => g.English.DailyGiftName,
            _ => "",
        }, title);
        Assert.Equal(g.English.HintItemName, gift.multipleHintText!.text);

        g.TapBox(gift);
        g.host.StepFor(1.2f);
        Assert.InRange(g.Hints, 6, 7);
        g.host.Click(gift.after!.Find("TakeButton")!);
        g.host.StepFor(0.5f);
        Assert.Null(DialogController.Live!.current);
        Assert.True(gift.IsDestroyed);
    }

    [Fact]
    public void The_grade_up_celebration_carries_a_box_that_grants_hints_and_closes_with_its_tick()
    {
        using var g = new WorldsGame(seed: p => WorldsGame.Rate(p, 1, 50, 3));
        Assert.True(g.CelebrationShown);
        // The celebration is a panel of the heading and not a dialog of the DialogController, so
        // its GiftDialog is fetched from the panel itself.
        var gift = g.Heading.gradeUpEffect!.GetComponent<GiftDialog>()!;
        var texts = g.Heading.gradeUpEffect.GetComponentInChildren<GradeUpText>()!;
        Assert.Equal(g.English.GradeGiftName, texts.gradeGiftNameText!.text);
        Assert.Equal(g.English.GradeGiftInfo, texts.gradeGiftInfoText!.text);
        Assert.All(texts.hintNameText, t => Assert.Equal(g.English.HintItemName, t!.text));

        g.TapBox(gift);
        g.host.StepFor(1.2f);
        Assert.InRange(g.Hints, 6, 7);
        g.host.Click(gift.after!.Find("TakeButton")!);
        // One step is enough here, where the gift dialogs above get half a second to close and be
        // destroyed.
        g.host.Step();
        Assert.False(g.CelebrationShown);
    }
}
