using System.Globalization;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The world screen's heading: the total of stars, the "challenge" and "coming soon" labels, and the grade-up
/// celebration, shown once for every world that has opened since the last one.
/// </summary>
public sealed class SelectWorld : Component, Framework.IBindsLater
{
    public const float DataDelay = 0.01f;
    public const float TextDelay = 0.1f;
    const int FirstGradedWorld = 2, LastGradedWorld = 4;

    public Text? challengeNameText;
    public Text? totalStarText;
    public Text? commingSoonText;
    public Node? gradeUpEffect;

    public bool IsBound { get; private set; }

    protected override void Start() => CallLater(nameof(DataInit), DataDelay);

    public void DataInit()
    {
        if (totalStarText != null) totalStarText.text = StarData.Instance.totalStars.ToString(CultureInfo.InvariantCulture);
        gradeUpOpen();
        CallLater(nameof(GradeText), TextDelay);
    }

    /// <summary>Several worlds opened at once share the one celebration; each is marked as celebrated.</summary>
    public void gradeUpOpen()
    {
        for (int n = FirstGradedWorld; n <= LastGradedWorld; n++)
        {
            if (Prefs.GetInt(ProgressKeys.WorldOpen(n), 0) != 1 || Prefs.GetInt(ProgressKeys.IsGradeUp(n), 0) != 0) continue;
            gradeUpEffect?.SetActive(true);
            Prefs.SetInt(ProgressKeys.IsGradeUp(n), 1);
        }
    }

    public void GradeText()
    {
        var row = LanguageRow.Current();
        LanguageRow.Write(challengeNameText, row, row?.Challenge ?? "");
        LanguageRow.Write(commingSoonText, row, row?.Coming ?? "");
        IsBound = true;
    }
}
