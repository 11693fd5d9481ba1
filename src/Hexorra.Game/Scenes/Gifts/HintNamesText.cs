using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Scenes.Gifts;

/// <summary>Writes the hint item's name into the labels of a gift that has no panel of texts of its own (the reward gift).</summary>
public sealed class HintNamesText : Component
{
    public Text?[] hintNameText = new Text?[2];

    protected override void Start() => CallLater(nameof(GiftText), GiftTexts.Delay);

    public void GiftText() => GiftTexts.Write(null, null, hintNameText, _ => "", _ => "");
}
