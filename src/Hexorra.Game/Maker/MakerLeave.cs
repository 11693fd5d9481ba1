using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Maker;

/// <summary>The maker's way home, by click or by the back key while no dialog is open; it asks first when work is not saved.</summary>
public sealed class MakerLeave : MyButton, IKeyHandler
{
    public int sceneIndex;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        MakeLevelController.instance.Leave(sceneIndex);
    }

    // An open dialog stands in front and takes the back key before it comes here.
    bool IKeyHandler.OnKey(KeyPress press)
    {
        if (press.key != KeyCode.Back) return false;
        OnButtonClick();
        return true;
    }
}
