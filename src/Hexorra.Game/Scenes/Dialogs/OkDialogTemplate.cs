using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Dialogs;

/// <summary>A message with one tick button; the caller writes the title and the message.</summary>
public static class OkDialogTemplate
{
    public static readonly Template template = new("OkDialog", _ => Build());

    static Node Build()
    {
        var (dialog, frame) = DialogFrame.Build<OkDialog>("OkDialog", new Vector2(600f, 520f));
        dialog.message = frame.Message("", y: 40f).gameObject;
        frame.Round("Ok", "check", new Vector2(0f, -150f), Palette.Confirm, dialog.OnOkClick);
        return frame.root;
    }
}
