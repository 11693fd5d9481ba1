using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Goes to a scene when clicked, or when its key goes down while no dialog is open.</summary>
public sealed class ButtonGotoScene : MyButton, IKeyHandler
{
    public int sceneIndex;
    public bool useScreenFader;
    public bool useKeyCode;
    public KeyCode keyCode = KeyCode.Back;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        CUtils.LoadScene(sceneIndex, useScreenFader);
    }

    // An open dialog stands in front and takes the key before it comes here.
    bool IKeyHandler.OnKey(KeyPress press)
    {
        if (!useKeyCode || keyCode == KeyCode.None || press.key != keyCode) return false;
        OnButtonClick();
        return true;
    }
}
