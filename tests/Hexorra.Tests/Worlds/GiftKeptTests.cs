/*
 * Puts gift boxes away by their cross, untapped, and reads from the hint count whether their
 * content still arrived. A save here starts with 5 hints and a box holds 1 or 2, so 6 or 7
 * afterwards means exactly one grant. The last test makes two gifts due on the same start and
 * follows the order in which they appear.
 */
using Hexorra.Framework;
using Hexorra.Play;

namespace Hexorra.Tests.Worlds;

/// <summary>No gift is ever lost, and gifts that arrive together come one after the other.</summary>
public sealed class GiftKeptTests
{
    [Fact]
    public void The_daily_gift_closed_with_its_cross_unopened_is_granted_and_a_toast_says_so()
    {
        using var g = new WorldsGame(dailyGiftTaken: false);
        g.host.StepFor(1f);
        var gift = g.ShownGift!;
        Assert.Equal(DialogType.DailyGift, gift.dialogType);
        g.host.Click(gift.gameObject.Find("Panel/Close")!);
        g.host.StepFor(0.5f);
        // The box picks its number at random, so the amount is measured here and then used to
        // check the toast and the later total.
        int granted = g.Hints - 5;
        Assert.InRange(granted, 1, 2);
        Assert.Null(DialogController.Live!.current);
        var toast = g.host.Find<Toast>()!;
        Assert.True(toast.isShowing);
        Assert.Equal(g.English.GiftKeptInfo + granted, toast.messageTransform!.text);
        // Put away once: coming back the same day neither offers it again nor grants again.
        g.Visit(Hexorra.Scenes.GameScenes.Title);
        g.Visit(Hexorra.Scenes.GameScenes.Worlds);
        g.host.StepFor(1f);
        Assert.Null(g.ShownGift);
        Assert.Equal(5 + granted, g.Hints);
    }

    [Fact]
    public void The_grade_up_gift_closed_unopened_is_granted()
    {
        // 50 levels with 3 stars each make 150, just the total that opens world 2 and so brings up
        // the grade-up celebration.
        using var g = new WorldsGame(seed: p => WorldsGame.Rate(p, 1, 50, 3));
        Assert.True(g.CelebrationShown);
        g.host.Click(g.Heading.gradeUpEffect!.Find("Panel/Close")!);
        g.host.Step();
        Assert.False(g.CelebrationShown);
        Assert.InRange(g.Hints, 6, 7);
    }

    [Fact]
    public void With_a_grade_up_and_the_daily_gift_due_the_daily_one_waits_until_the_first_is_put_away()
    {
        using var g = new WorldsGame(dailyGiftTaken: false, seed: p => WorldsGame.Rate(p, 1, 50, 3));
        Assert.True(g.CelebrationShown);
        // The daily gift shows within a second when nothing else is due, so its absence after
        // three means that it is waiting.
        g.host.StepFor(3f);
        Assert.Null(g.ShownGift); // never two gifts on screen at once
        var celebration = g.Heading.gradeUpEffect!.GetComponent<GiftDialog>()!;
        g.TapBox(celebration);
        g.host.StepFor(1.2f);
        // The tick belongs to the part shown once the box is open, hence the 1.2 seconds between
        // the tap and this click.
        g.host.Click(celebration.after!.Find("TakeButton")!);
        g.host.StepFor(0.5f);
        Assert.False(g.CelebrationShown);
        Assert.Equal(DialogType.DailyGift, g.ShownGift?.dialogType);
    }
}
