/*
 * Checks how DialogController opens, hides, replaces and closes dialogs, and how its veil, events
 * and back key follow. The controller keeps the open dialogs in a stack, with the front one as
 * current. A dialog plays an opening and a closing clip, so the tests step time between calls: one
 * closed before its opening is over is destroyed at once, without the closing clip. The veil stays
 * on until the last dialog has gone.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Dialogs;

namespace Hexorra.Tests.Framework;

public sealed class DialogTests
{
    /// <summary>
    /// Seconds to wait for an opening and for a closing clip to be over.
    /// </summary>
    const float Opened = 0.4f, Closed = 0.3f;

    /// <summary>
    /// Makes an ok dialog, titles it and only then shows it. The dialogs share one type, so tests
    /// tell them apart by title or reference. The returned dialog may already be refused and
    /// destroyed, depending on the option.
    /// </summary>
    static Dialog Open(MenuGame g, string title, DialogShow option)
    {
        var dialog = g.Dialogs.GetDialog(DialogType.Ok);
        Dialog.SetText(dialog.title, title);
        g.Dialogs.ShowDialog(dialog, option);
        return dialog;
    }

    static string TitleOf(Dialog d) => d.title!.GetComponent<Text>()!.text;

    public static IEnumerable<object[]> Options() => new[]
    {
        // option, is the new one in front, is the old one visible, is the old one alive after its closing clip, entries in the stack
        new object[] { DialogShow.DONT_SHOW_IF_OTHERS_SHOWING, false, true, true, 1 },
        new object[] { DialogShow.REPLACE_CURRENT, true, false, false, 1 },
        new object[] { DialogShow.STACK, true, false, true, 2 },
        new object[] { DialogShow.OVER_CURRENT, true, true, true, 2 },
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void A_second_dialog_treats_the_one_in_front_as_its_option_says(DialogShow option, bool newInFront, bool oldVisible, bool oldAlive, int entries)
    {
        using var g = new MenuGame();
        // The stack is empty here, so even the option that yields to other dialogs shows this one.
        var a = Open(g, "A", DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        g.host.StepFor(Opened);

        var b = Open(g, "B", option);
        g.host.StepFor(Closed);

        Assert.Equal(newInFront ? "B" : "A", TitleOf(g.Dialogs.current!));
        // A refused dialog is destroyed rather than queued for later.
        Assert.Equal(!newInFront, b.IsDestroyed);
        // Hidden and destroyed are separate outcomes: under STACK the old dialog is alive but
        // inactive, under REPLACE_CURRENT it is gone.
        Assert.Equal(oldVisible, !a.IsDestroyed && a.gameObject.ActiveInHierarchy);
        Assert.Equal(oldAlive, !a.IsDestroyed);
        Assert.Equal(entries, g.Dialogs.dialogs.Count);
        // At least one dialog is left in front under each of the four options, so the veil must be
        // on.
        Assert.True(g.Node("DialogOverlay").GetComponent<Image>()!.enabled);
    }

    [Fact]
    public void A_stacked_dialog_comes_back_when_the_one_over_it_closes_and_the_veil_goes_with_the_last()
    {
        using var g = new MenuGame();
        int opened = 0, closed = 0;
        g.Dialogs.onDialogsOpened += () => opened++;
        g.Dialogs.onDialogsClosed += () => closed++;
        var veil = g.Node("DialogOverlay").GetComponent<Image>()!;
        Assert.False(veil.enabled);

        var a = Open(g, "A", DialogShow.STACK);
        g.host.StepFor(Opened);
        Open(g, "B", DialogShow.STACK);
        g.host.StepFor(Opened);
        Assert.False(a.gameObject.ActiveSelf);

        g.Dialogs.CloseCurrentDialog();
        g.host.StepFor(Closed);
        Assert.Same(a, g.Dialogs.current);
        Assert.True(a.gameObject.ActiveSelf);
        Assert.True(a.IsShowing());
        Assert.Equal("Showing", a.anim!.currentState); // its opening plays again
        Assert.True(veil.enabled);
        // The closed event waits for the stack to empty; B's closing only uncovered A.
        Assert.Equal(0, closed);

        // A is playing its opening again, so without this wait it would vanish without a closing
        // clip.
        g.host.StepFor(Opened);
        g.Dialogs.CloseCurrentDialog();
        g.host.StepFor(Closed);
        Assert.Null(g.Dialogs.current);
        Assert.False(veil.enabled);
        // Three openings: A, B, and A once more when it came back.
        Assert.Equal((3, 1), (opened, closed));
        Assert.Equal(0, g.LiveDialogs);
    }

    [Theory]
    [InlineData(false)] // the replaced one is gone before the new one closes
    [InlineData(true)]  // the new one closes while the replaced one is still playing its closing clip
    public void A_replaced_dialog_is_never_shown_again_and_the_closing_is_reported_once(bool closeWhileOldAnimates)
    {
        using var g = new MenuGame();
        int closed = 0;
        g.Dialogs.onDialogsClosed += () => closed++;
        var a = Open(g, "A", DialogShow.STACK);
        g.host.StepFor(Opened);

        Open(g, "B", DialogShow.REPLACE_CURRENT);
        Assert.Equal(2, g.Dialogs.dialogs.Count); // A's entry is still there while it animates closed
        if (!closeWhileOldAnimates) g.host.StepFor(Closed);
        else g.host.Step();

        // Acts on B, the current dialog, even if the replaced A is still listed.
        g.Dialogs.CloseCurrentDialog();
        g.host.StepFor(Closed);

        Assert.True(a.IsDestroyed);
        Assert.Null(g.Dialogs.current);
        Assert.Empty(g.Dialogs.dialogs);
        Assert.Equal(1, closed);
        Assert.False(g.Node("DialogOverlay").GetComponent<Image>()!.enabled);
        Assert.Equal(0, g.LiveDialogs);
    }

    [Fact]
    public void A_dialog_left_under_one_shown_over_it_can_close_itself_first()
    {
        using var g = new MenuGame();
        int closed = 0;
        g.Dialogs.onDialogsClosed += () => closed++;
        var a = Open(g, "A", DialogShow.STACK);
        g.host.StepFor(Opened);
        // OVER_CURRENT leaves A visible beneath B, so A can still be closed on its own.
        var b = Open(g, "B", DialogShow.OVER_CURRENT);
        g.host.StepFor(Opened);

        a.Close();
        g.host.StepFor(Closed);
        Assert.True(a.IsDestroyed);
        // Removing an entry from below must not disturb the one in front.
        Assert.Same(b, g.Dialogs.current);
        Assert.Equal(0, closed);

        b.Close();
        g.host.StepFor(Closed);
        Assert.Equal(1, closed);
        Assert.Empty(g.Dialogs.dialogs);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_back_key_closes_the_visible_dialog_unless_the_level_end_holds_it(bool dontExit, bool closes)
    {
        using var g = new MenuGame();
        var a = Open(g, "A", DialogShow.STACK);
        g.host.StepFor(Opened);
        // Set for both rows, so the outcome does not depend on what the singleton held before.
        StarData.Instance.dontExit = dontExit;

        g.host.Back();
        g.host.StepFor(Closed);

        Assert.Equal(closes, a.IsDestroyed);
    }

    [Fact]
    public void The_back_key_leaves_a_stacked_dialog_alone_and_brings_it_back()
    {
        using var g = new MenuGame();
        var a = Open(g, "A", DialogShow.STACK);
        g.host.StepFor(Opened);
        var b = Open(g, "B", DialogShow.STACK);
        g.host.StepFor(Opened);

        // One press closes B only. A returns as a result of that and must not be closed by the
        // same press.
        g.host.Back();
        g.host.StepFor(Closed);

        Assert.True(b.IsDestroyed);
        Assert.False(a.IsDestroyed);
        Assert.Same(a, g.Dialogs.current);
    }

    /// <summary>
    /// The first row asks for the very type that is showing and is still refused; the last asks for
    /// another type and leaves the pause dialog open.
    /// </summary>
    [Theory]
    [InlineData(DialogType.Complete, DialogType.Complete, false)]
    [InlineData(DialogType.Pause, DialogType.Pause, true)]
    [InlineData(DialogType.Pause, DialogType.Settings, false)]
    public void CloseDialog_closes_only_its_type_and_never_the_level_end(DialogType shown, DialogType asked, bool closes)
    {
        using var g = new MenuGame();
        // The game screen brings the level-complete template; an ok dialog stands in for it here.
        SceneDialogs.Register(g.Dialogs, DialogType.Complete, OkDialogTemplate.template);
        g.Dialogs.ShowDialog(shown, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        var dialog = g.Dialogs.current!;
        g.host.StepFor(Opened);

        g.Dialogs.CloseDialog(asked);
        g.host.StepFor(Closed);

        Assert.Equal(closes, dialog.IsDestroyed);
        Assert.Equal(!closes, g.Dialogs.IsDialogShowing(shown));
    }

    [Fact]
    public void Closing_twice_closes_once_and_a_dialog_closed_while_opening_goes_at_once()
    {
        using var g = new MenuGame();
        var a = Open(g, "A", DialogShow.STACK);
        int closings = 0;
        a.onDialogClosed += _ => closings++;
        g.host.StepFor(Opened);
        a.Close();
        // The second call arrives while the closing clip plays; it must neither restart the clip
        // nor raise the event again.
        a.Close();
        g.host.StepFor(Closed);
        Assert.Equal(1, closings);
        Assert.True(a.IsDestroyed);

        var b = Open(g, "B", DialogShow.STACK);
        g.host.Step(); // still popping in: no closing clip
        b.Close();
        // Checked without stepping a frame, so the dialog was destroyed inside Close itself.
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void A_yes_no_question_with_no_title_shows_only_its_message_and_answers_once()
    {
        using var g = new MenuGame();
        int yes = 0, no = 0;
        g.Dialogs.ShowYesNoDialog("", "Really?", () => yes++, () => no++, DialogShow.STACK);
        var dialog = (YesNoDialog)g.Dialogs.current!;
        Assert.Equal("", TitleOf(dialog));
        Assert.Equal("Really?", dialog.message!.GetComponent<Text>()!.text);
        g.host.StepFor(Opened);

        g.host.Click(dialog.gameObject.Find("Panel/No")!);
        g.host.StepFor(Closed);
        // The answer runs its own callback only, and closing the dialog afterwards does not count
        // as another answer.
        Assert.Equal((0, 1), (yes, no));
        Assert.True(dialog.IsDestroyed);
        Assert.Contains(g.host.sounds, s => s.clip == "click");
    }

    [Fact]
    public void The_settings_button_opens_the_settings_and_its_cross_closes_them()
    {
        using var g = new MenuGame();
        g.Tap("SettingsButton");
        Assert.True(g.Dialogs.IsDialogShowing(DialogType.Settings));
        g.host.StepFor(Opened);
        g.Tap("SettingsButton"); // the veil takes the tap: no second copy
        // Counts live dialogs in the whole scene, so a copy hidden in the stack would show up too.
        Assert.Equal(1, g.LiveDialogs);

        g.host.Click(g.Dialogs.current!.gameObject.Find("Panel/Close")!);
        g.host.StepFor(Closed);
        Assert.False(g.Dialogs.IsDialogShowing());
        Assert.Equal(0, g.LiveDialogs);
    }
}
