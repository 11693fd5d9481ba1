using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Reloads the current scene, after a yes to the question if asked to confirm.</summary>
public sealed class ButtonReplay : MyButton
{
    public const string ConfirmMessage = "Do you want to replay the game ?";

    public bool showConfirmDialog;
    public bool useScreenFader;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (showConfirmDialog)
        {
            // The question is the game's own fixed line, not a text of the language table.
            DialogController.instance.ShowYesNoDialog("", ConfirmMessage, Replay, null, DialogShow.STACK);
        }
        else Replay();
    }

    public void Replay() => CUtils.ReloadScene(useScreenFader);
}
