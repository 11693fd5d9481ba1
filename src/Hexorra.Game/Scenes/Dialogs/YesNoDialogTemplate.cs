using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Dialogs;

/// <summary>A question with yes (a tick) and no (a cross); the caller writes the title and the message.</summary>
public static class YesNoDialogTemplate
{
    public static readonly Template template = new("YesNoDialog", _ => Build<YesNoDialog>("YesNoDialog").frame.root);

    public static (T dialog, DialogFrame frame) Build<T>(string name) where T : YesNoDialog, new()
    {
        var (dialog, frame) = DialogFrame.Build<T>(name, new Vector2(600f, 520f));
        dialog.message = frame.Message("", y: 40f).gameObject;
        frame.Round("Yes", "check", new Vector2(-120f, -150f), Palette.Confirm, dialog.OnYesClick);
        frame.Round("No", "close", new Vector2(120f, -150f), Palette.Danger, dialog.OnNoClick);
        return (dialog, frame);
    }
}
