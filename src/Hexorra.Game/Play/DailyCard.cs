using System.Globalization;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The daily puzzle's card on the world screen: today's date, the run of days in a row and the best run, and once
/// today's puzzle is done its moves and stars. It follows the calendar while the screen stays open, so at local
/// midnight it turns to the new day's puzzle by itself. A tap plays today's puzzle.
/// </summary>
public sealed class DailyCard : Component
{
    public Text? titleText;
    public Text? dateText;
    public Text? streakText;
    public Text? statusText;
    public Node[] stars = Array.Empty<Node>();
    public Node? doneBadge;
    public const string StreakText = "Streak {0}  ·  Best {1}", DoneText = "Done in {0} moves", NewText = "A new puzzle today";

    /// <summary>Where back and the complete dialog lead from the daily puzzle; set in the scene.</summary>
    public int returnScene;

    /// <summary>The day the card shows, as a day number.</summary>
    public int shownDay { get; private set; } = -1;

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (DailyRecord.Today() != shownDay) Refresh();
    }

    public void Refresh()
    {
        int today = DailyRecord.Today();
        shownDay = today;
        DailyPlay.Prepare(today);
        var date = DateOnly.FromDayNumber(today);
        LanguageRow.Write(titleText, row => row.DailyName, DailyPlay.Title);
        LanguageRow.Write(dateText, LanguageRow.Current(), DailyPlay.DateText(today));
        LanguageRow.Write(streakText, LanguageRow.Current(),
                          LanguageRow.Fill(LanguageRow.Text(row => row.DailyStreakInfo, StreakText), DailyRecord.Current(today), DailyRecord.Best));
        bool done = DailyRecord.FinishedOn(today);
        int earned = done ? DailyRecord.Stars : 0;
        for (int i = 0; i < stars.Length; i++) stars[i].SetActive(i < earned);
        doneBadge?.SetActive(done);
        LanguageRow.Write(statusText, LanguageRow.Current(), done
            ? LanguageRow.Fill(LanguageRow.Text(row => row.DailyDoneInfo, DoneText), DailyRecord.Moves)
            : LanguageRow.Text(row => row.DailyNewInfo, NewText));
    }

    public void OnClick()
    {
        Sound.ButtonClick();
        DailyPlay.Open(returnScene);
    }
}
