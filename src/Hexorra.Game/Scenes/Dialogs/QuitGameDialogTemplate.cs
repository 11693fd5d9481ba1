/*
 * Builds the quit dialog on the shared yes/no frame, then writes the title and message from the
 * current language's row while the node is being built.
 */
using Hexorra.Framework;
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Scenes.Dialogs;

/// <summary>The quit question, in the player's language: yes ends the game.</summary>
public static class QuitGameDialogTemplate
{
    public static readonly Template template = new("QuitGameDialog", _ => Build());

    static Node Build()
    {
        var (dialog, frame) = YesNoDialogTemplate.Build<QuitGameDialog>("QuitGameDialog");
        var language = TransSystem.Instance;
        var row = language.RowFor(StarData.CurrentLanguage);
        // Without a row the dialog is still returned, its title and message left as the empty
        // strings they were built with.
        if (row != null)
        {
            foreach (var label in frame.root.GetComponentsInChildren<Text>()) label.font = language.CurrentFont(row.fontNo);
            Dialog.SetText(dialog.title, row.Quit);
            Dialog.SetText(dialog.message, row.ExitText);
        }
        return frame.root;
    }
}
