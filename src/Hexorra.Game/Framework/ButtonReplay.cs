using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;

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
            DialogController.instance.ShowYesNoDialog("", LanguageRow.Text(row => row.ReplayInfo, ConfirmMessage), Replay, null, DialogShow.STACK);
            if (LanguageRow.Current() is { } row && DialogController.instance.current?.message?.GetComponent<Text>() is { } message)
                message.font = TransSystem.Instance.CurrentFont(row.fontNo);
        }
        else Replay();
    }

    public void Replay() => CUtils.ReloadScene(useScreenFader);
}
