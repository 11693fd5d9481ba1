using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>The texts of the level gift panel, written from the language row a moment after the panel starts.</summary>
public sealed class ClearGiftText : Component
{
    public Text? clearGiftNameText;
    public Text? clearGiftInfoText;
    public Text?[] hintNameText = new Text?[2];

    protected override void Start() => CallLater(nameof(GiftText), GiftTexts.Delay);

    public void GiftText() => GiftTexts.Write(clearGiftNameText, clearGiftInfoText, hintNameText, row => row.ClearGiftName, row => row.ClearGiftInfo);
}
