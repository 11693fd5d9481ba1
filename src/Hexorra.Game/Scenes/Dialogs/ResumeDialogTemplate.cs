using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Dialogs;

/// <summary>
/// The offer to go on with a level left half done: the question in the player's language, a play button that
/// puts the board back as it was and a replay button that starts afresh.
/// </summary>
public static class ResumeDialogTemplate
{
    public static readonly Template template = new("ResumeDialog", _ => Build());

    static Node Build()
    {
        var (dialog, frame) = DialogFrame.Build<YesNoDialog>("ResumeDialog", new Vector2(600f, 480f), ribbonIcon: "play");
        var question = frame.Message("", y: 50f, height: 160f, fontSize: 40f);
        question.gameObject.AddComponent<RowText>().pick = row => row.ResumeName;
        dialog.message = question.gameObject;
        frame.Round("Yes", "play", new Vector2(-120f, -120f), Palette.Confirm, dialog.OnYesClick);
        frame.Round("No", "replay", new Vector2(120f, -120f), Palette.Calm, dialog.OnNoClick);
        return frame.root;
    }
}
