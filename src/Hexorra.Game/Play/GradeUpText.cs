using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>The texts of the grade up gift panel, written from the language row a moment after the panel starts.</summary>
public sealed class GradeUpText : Component
{
    public Text? gradeGiftNameText;
    public Text? gradeGiftInfoText;
    public Text?[] hintNameText = new Text?[2];

    protected override void Start() => CallLater(nameof(GiftText), GiftTexts.Delay);

    public void GiftText() => GiftTexts.Write(gradeGiftNameText, gradeGiftInfoText, hintNameText, row => row.GradeGiftName, row => row.GradeGiftInfo);
}
