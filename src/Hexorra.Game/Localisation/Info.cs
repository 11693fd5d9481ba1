namespace Hexorra.Localisation;

/// <summary>The language table "GameData/Info": one row per language with every text of the game.</summary>
public sealed class Info
{
    public List<Attribute> list = new();

    /// <summary>One language: its device-language code, its font number and its texts.</summary>
    public sealed class Attribute
    {
        public int id;
        public int fontNo;
        public string? Language;
        public string? Challenge;
        public string? Collected;
        public string? Coming;
        public string? Beginner;
        public string? Standard;
        public string? Advanced;
        public string? Smart;
        public string? Special;
        public string? Master;
        public string? gpgsName;
        public string? loginName;
        public string? logoutName;
        public string? achieveName;
        public string? rankingName;
        public string? feedBackName;
        public string? attentionName;
        public string? FirstLogIn;
        public string? LogInText;
        public string? Quit;
        public string? ExitText;
        public string? LevelName;
        public string? Move;
        public string? Completed;
        public string? DailyGiftName;
        public string? DailyGiftInfo;
        public string? HintItemName;
        public string? ClearGiftName;
        public string? ClearGiftInfo;
        public string? GradeGiftName;
        public string? GradeGiftInfo;
        public string? RateName;
        public string? RateInfo;
        // Texts of our own, after the original ones.
        public string? Pause;
        public string? Settings;
        public string? NoHintInfo;
        public string? GiftKeptInfo;
        public string? ResumeName;
        public string? FewestName;
        // The save notice, the daily puzzle, level codes and the replay question. "{0}" and "{1}" stand for
        // numbers the game writes in.
        public string? FolderInUseInfo;
        public string? CannotSaveInfo;
        public string? DailyName;
        public string? DailyStreakInfo;
        public string? DailyDoneInfo;
        public string? DailyNewInfo;
        public string? DailyFailedInfo;
        public string? PlayCodeName;
        public string? SharedLevelName;
        public string? CodeCopiedInfo;
        public string? CodeNotACode;
        public string? CodeNewer;
        public string? CodeDamaged;
        public string? CodeTooLarge;
        public string? CodeNoLevel;
        public string? CodeTooManyPieces;
        public string? CodeUnfinished;
        public string? LevelUnplayable;
        // How the daily puzzle's date is written: a date pattern of the game's own (d, M, y, ddd, MMM in English).
        public string? DateFormat;
    }
}
