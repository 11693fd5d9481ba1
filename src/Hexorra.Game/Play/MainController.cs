using System.Globalization;
using System.Text.Json;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;
using Timer = Hexorra.Framework.Timer;

namespace Hexorra.Play;

/// <summary>
/// The game scene's controller: turns the chosen world and level into a running board, answers the hint,
/// replay and restart controls, and closes the level when the board reports it covered.
/// </summary>
public sealed class MainController : BaseController, IBoardHost
{
    public const int GameSceneIndex = SceneIndex.Game;

    public static MainController instance { get => Instance<MainController>.Value!; set => Instance<MainController>.Value = value; }

    /// <summary>Told of each analytics event: name, parameter name, value.</summary>
    public static event Action<string, string, string>? analyticsEvent
    {
        add => EngineLocal<PlayRecord>.Value.analyticsEvent += value;
        remove { if (EngineLocal<PlayRecord>.ValueOrNull is { } play) play.analyticsEvent -= value; }
    }

    public Node? tutorial;
    public TileRegion tileRegion = null!;
    public GameLevel gameLevel = new();
    public int level = 1;
    public int world = 1;
    public LevelPrefs levelPrefs = new();
    public Text? levelText;
    public int currentHintCount;

    /// <summary>Where the player goes when this level cannot be played; set in the scene.</summary>
    public int leaveSceneIndex;

    /// <summary>How long the player reads that a level cannot be played before being taken back.</summary>
    public const float LeaveDelay = 1.6f;

    bool leaving;

    LevelPrefs IBoardHost.levelPrefs => levelPrefs;
    bool IBoardHost.canPlay => GameState.canPlay;
    void IBoardHost.CountMove() => UtilsGame.IncreaseNumMoves(world, level);
    bool IBoardHost.isMakingLevel => UtilsGame.IsMakingLevel();

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void Start()
    {
        base.Start();
        if (leaving) return;
        level = GameState.chosenLevel;
        world = GameState.chosenWorld;

        string path = "Levels/World_" + N(world) + "/Level_" + N(level);
        var loaded = GameLevel.Load(path);
        if (loaded == null)
        {
            LeaveLevel(null); // the level reader has said what is wrong with the file
            return;
        }
        gameLevel = loaded;
        levelPrefs = LevelPrefs.FromJson(UtilsGame.GetLevelData(world, level), path, Log.Warning);

        tileRegion.onComplete += OnComplete;
        tileRegion.onPieceLanded += OnPieceLanded;
        tileRegion.onSound += PlayBoardSound;
        tileRegion.Load(gameLevel);
        PauseDialog.replayRequested = Replay;
        GameState.canPlay = true;
        ProcessLevelGift();
        if (world == 1 && level == 1) Timer.Schedule(this, 1.5f, TutorialOn);
    }

    protected override void OnDestroy()
    {
        if (PauseDialog.replayRequested == Replay) PauseDialog.replayRequested = null;
        if (tileRegion == null) return;
        tileRegion.onComplete -= OnComplete;
        tileRegion.onPieceLanded -= OnPieceLanded;
        tileRegion.onSound -= PlayBoardSound;
    }

    /// <summary>Levels 4, 9, ..., 59 give a gift once; the flag is stored before the dialog opens.</summary>
    public void ProcessLevelGift()
    {
        if (level % 5 != 4) return;
        if (UtilsGame.IsGiftReceived(world, level)) return;
        UtilsGame.ReceiveGift(world, level);
        Timer.Schedule(this, 0.5f, () => OpenDialog(DialogType.LevelGift));
    }

    public void LevelText()
    {
        var row = LanguageRow.Current();
        LanguageRow.Write(levelText, row, LanguageRow.LevelName(row) + N(level));
    }

    /// <summary>Every piece on the board goes home; the moves made so far still count.</summary>
    public void Replay()
    {
        GameState.canPlay = true;
        foreach (var piece in tileRegion.pieces) piece.MoveToBottom();
        Sound.Effect(Sound.Others.Replay, 1f);
    }

    public void TutorialOn() => tutorial?.SetActive(true);

    public void InGameReset()
    {
        EffectEvent.Instance.ClearBGOn();
        Timer.Schedule(this, 1.0f, ResetScene);
    }

    public void ResetScene() => CUtils.LoadScene(GameSceneIndex, true);

    /// <summary>A hint costs one only when the board could show one.</summary>
    public void ShowHint()
    {
        if (GameState.hint.GetValue() < 1) return;
        if (tileRegion.ShowHint()) AddHint(-1);
        currentHintCount++;
        LogEvent("ShowHint" + N(world) + "-" + N(level), "use ", N(currentHintCount));
    }

    public void AddHint(int num) => GameState.hint.ChangeValue(num);

    /// <summary>The board is covered: close play, keep the result, unlock onwards and open the level-complete dialog.</summary>
    public void OnComplete(int numTile)
    {
        var effects = EffectEvent.Instance;
        effects.ClearBGOn();
        GameState.canPlay = false;
        SavePrefs();
        if (LevelController.GetUnlockLevel(world) == level) LevelController.SetUnlockLevel(world, level + 1);
        Timer.Schedule(this, numTile * 0.03f + 0.7f, () => OpenDialog(DialogType.Complete));
        if (Music.instance.IsLive()) Music.instance.MusicStop();
        Sound.Effect(Sound.Others.Complete, 1f);
        // The landing that filled the board is counted right after this call, so it is added here.
        LogEvent("Complete_" + N(world) + "_" + N(level), "StarCount", N(effects.RatingOf(effects.currentMove + 1)));
    }

    public void SavePrefs() => UtilsGame.SetLevelData(world, level, JsonSerializer.Serialize(levelPrefs));

    /// <summary>
    /// This level cannot be played (its file or its star thresholds are missing): say so once in the log,
    /// tell the player briefly and take them back. Nothing can be picked up meanwhile.
    /// </summary>
    public void LeaveLevel(string? reason)
    {
        if (leaving) return;
        leaving = true;
        GameState.canPlay = false;
        if (reason != null) Log.Warning(reason);
        if (Toast.instance.IsLive()) Toast.instance.ShowMessage("This level cannot be played", LeaveDelay);
        Timer.Schedule(this, LeaveDelay, () => CUtils.LoadScene(leaveSceneIndex, true));
    }

    void OnPieceLanded()
    {
        tutorial?.SetActive(false);
        EffectEvent.Instance.CurrentMoveTexting();
    }

    static void PlayBoardSound(BoardSound sound) => Sound.Effect((Sound.Others)(int)sound, 1f);

    /// <summary>A dialog this scene has no template for yet is a log line, not a failure.</summary>
    static void OpenDialog(DialogType type)
    {
        var dialogs = DialogController.Live;
        if (dialogs == null || (int)type >= dialogs.baseDialogs.Length || dialogs.baseDialogs[(int)type] == null)
        {
            Log.Warning("The game scene has no " + type + " dialog to open");
            return;
        }
        dialogs.ShowDialog(type, DialogShow.REPLACE_CURRENT);
    }

    static void LogEvent(string name, string parameter, string value)
    {
        Log.Info("Analytics " + name + " " + parameter + "=" + value);
        EngineLocal<PlayRecord>.ValueOrNull?.analyticsEvent?.Invoke(name, parameter, value);
    }

    static string N(int number) => number.ToString(CultureInfo.InvariantCulture);
}
