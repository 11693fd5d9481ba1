using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>The texts of the daily gift panel, written from the language row a moment after the panel starts.</summary>
public sealed class DailyGiftText : Component
{
    public Text? giftNameText;
    public Text? giftInfoText;
    public Text?[] hintItemNameText = new Text?[2];

    protected override void Start() => CallLater(nameof(GiftText), GiftTexts.Delay);

    public void GiftText() => GiftTexts.Write(giftNameText, giftInfoText, hintItemNameText, row => row.DailyGiftName, row => row.DailyGiftInfo);
}
