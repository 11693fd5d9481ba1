using Hexorra.Framework;

namespace Hexorra.Services;

/// <summary>A button to the game's store page.</summary>
public sealed class ButtonRate : MyButton
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        CUtils.RateGame();
    }
}
