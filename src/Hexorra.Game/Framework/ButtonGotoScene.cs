using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Goes to a scene when clicked, or when its key goes down while no dialog is open.</summary>
public sealed class ButtonGotoScene : MyButton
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

    protected override void Update()
    {
        if (useKeyCode && keyCode == KeyCode.Back && BackKeyWithNoDialog()) OnButtonClick();
    }
}
