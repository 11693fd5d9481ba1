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

    public Node? tutorial;
    public TileRegion tileRegion = null!;
    public GameLevel gameLevel = new();
    public int level = 1;
    public int world = 1;
    public LevelPrefs levelPrefs = new();
    public Text? levelText;
    public int currentHintCount;

    /// <summary>The offer to go on with a board left half done; set in the scene.</summary>
    public Template? resumeDialog;

    /// <summary>Where the player goes when this level cannot be played; set in the scene.</summary>
    public int leaveSceneIndex;

    /// <summary>How long the player reads that a level cannot be played before being taken back.</summary>
    public const float LeaveDelay = 1.6f;
    public const string UnplayableText = "This level cannot be played";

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
        // A try-out brings its own level; nothing of it is the journey's.
        var tryOut = TryOut.Current;
        level = tryOut?.levelNumber ?? GameState.chosenLevel;
        world = tryOut?.world ?? GameState.chosenWorld;

        string path = "Levels/World_" + N(world) + "/Level_" + N(level);
        var loaded = tryOut?.level ?? GameLevel.Load(path);
        if (loaded == null)
        {
            LeaveLevel(null); // the level reader has said what is wrong with the file
            return;
        }
        gameLevel = loaded;
        levelPrefs = tryOut != null ? new LevelPrefs() : LevelPrefs.FromJson(UtilsGame.GetLevelData(world, level), path, Log.Warning);

        tileRegion.onComplete += OnComplete;
        tileRegion.onPieceLanded += OnPieceLanded;
        tileRegion.onSound += PlayBoardSound;
        tileRegion.Load(gameLevel);
        if (tileRegion.slots.Count == 0 || tileRegion.pieces.Count == 0)
        {
            // The level reader has listed what is wrong; with no cell or no piece left there is nothing to play.
            LeaveLevel($"Level {path}: no board cell or no piece is left to play");
            return;
        }
        tileRegion.onBoardChanged += KeepBoard;
        PauseDialog.replayRequested = Replay;
        PauseDialog.copyCodeRequested = () => CodePlay.Copy(gameLevel);
        GameState.canPlay = true;
        if (tryOut != null) return;
        ProcessLevelGift();
        // The lesson is for those who have not finished the first level yet; once they have, it stays away.
        if (world == 1 && level == 1 && LevelController.GetUnlockLevel(1) <= 1) Timer.Schedule(this, 1.5f, TutorialOn);
        if (ResumeStore.Load(world, level) is { } kept) OfferResume(kept);
    }

    /// <summary>Every change of the board is kept (and written at once) until the level is completed or replayed.</summary>
    void KeepBoard()
    {
        if (GameState.canPlay) ResumeStore.Save(world, level, tileRegion.model.ToSaved());
    }

    /// <summary>Asks whether to go on where the player left off; play puts the board back, replay starts afresh.</summary>
    void OfferResume(LevelPrefs kept)
    {
        var dialogs = DialogController.Live;
        if (dialogs == null || resumeDialog == null) return;
        var node = resumeDialog.Instantiate(null);
        node.transform.position = dialogs.transform.position;
        node.SetActive(false);
        var offer = node.GetComponent<YesNoDialog>()!;
        offer.dialogType = DialogType.YesNo;
        offer.onYesClick = () => ResumeBoard(kept);
        offer.onNoClick = () => ResumeStore.Clear(world, level);
        dialogs.ShowDialog(offer, DialogShow.STACK);
    }

    /// <summary>The kept pieces fly back to their places; each counts as the move it was.</summary>
    public void ResumeBoard(LevelPrefs kept)
    {
        int placed = tileRegion.Resume(kept);
        var effects = EffectEvent.Instance;
        effects.currentMove += placed;
        effects.MoveText();
        tutorial?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (PauseDialog.replayRequested == Replay) PauseDialog.replayRequested = null;
        if (tileRegion == null) return;
        tileRegion.onBoardChanged -= KeepBoard;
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
        Timer.Schedule(this, 0.5f, OpenLevelGift);
    }

    /// <summary>The gift waits while another dialog is up (the resume offer, pause), so it never replaces it.</summary>
    void OpenLevelGift()
    {
        if (DialogController.Live?.IsDialogShowing() == true)
        {
            Timer.Schedule(this, 0.25f, OpenLevelGift);
            return;
        }
        OpenDialog(DialogType.LevelGift);
    }

    public void LevelText()
    {
        var row = LanguageRow.Current();
        LanguageRow.Write(levelText, row, TryOut.Current?.title ?? LanguageRow.LevelName(row) + N(level));
    }

    /// <summary>Every piece on the board goes home; the moves made so far still count.</summary>
    public void Replay()
    {
        GameState.canPlay = true;
        foreach (var piece in tileRegion.pieces) piece.MoveToBottom();
        ResumeStore.Clear(world, level);
        Sound.Effect(Sound.Others.Replay, 1f);
    }

    public void TutorialOn() => tutorial?.SetActive(true);

    public void InGameReset()
    {
        EffectEvent.Instance.ClearBGOn();
        Timer.Schedule(this, 1.0f, ResetScene);
    }

    /// <summary>The level starts again from an empty board, so nothing is kept to offer.</summary>
    public void ResetScene()
    {
        ResumeStore.Clear(world, level);
        CUtils.LoadScene(GameSceneIndex, true);
    }

    /// <summary>A hint costs one only when the board could show one. With none left, a toast says where hints come from.</summary>
    public void ShowHint()
    {
        if (GameState.hint.GetValue() < 1)
        {
            RowToast.Show(row => row.NoHintInfo);
            return;
        }
        if (tileRegion.ShowHint()) AddHint(-1);
        currentHintCount++;
        LogEvent("ShowHint" + N(world) + "-" + N(level), "use ", N(currentHintCount));
    }

    public void AddHint(int num) => GameState.hint.ChangeValue(num);

    /// <summary>The board is covered: close play, keep the result, unlock onwards and open the level-complete dialog.</summary>
    public void OnComplete(int numTile)
    {
        var effects = EffectEvent.Instance;
        // The finished board stays in view, undimmed, while it celebrates; the controls stop answering at once.
        effects.LockControls();
        float hold = tileRegion.celebrationHold;
        if (hold > 0f) CallLater(nameof(EndCelebration), hold);
        else EndCelebration();
        GameState.canPlay = false;
        ResumeStore.Clear(world, level);
        SavePrefs();
        if (LevelController.GetUnlockLevel(world) == level) LevelController.SetUnlockLevel(world, level + 1);
        StageClears.Finished(world, level);
        CallLater(nameof(OpenCompleteDialog), hold + numTile * 0.03f + 0.7f);
        if (Music.instance.IsLive()) Music.instance.MusicStop();
        Sound.Effect(Sound.Others.Complete, 1f);
        // The landing that filled the board is counted right after this call, so it is added here.
        LogEvent("Complete_" + N(world) + "_" + N(level), "StarCount", N(effects.RatingOf(effects.currentMove + 1)));
    }

    /// <summary>How soon the level-complete dialog follows a celebration cut short.</summary>
    public const float SkippedDialogDelay = 0.4f;

    public void EndCelebration()
    {
        EffectEvent.Instance.ClearBGOn();
        // With the board done the tray's outlines hold nothing more; they would only peek out around the panel.
        if (MonoUtils.instance.IsLive()) MonoUtils.instance.bottomRegionBGTransform.node.SetActive(false);
    }

    public void OpenCompleteDialog() => OpenDialog(DialogType.Complete);

    /// <summary>
    /// A tap or a key during the celebration: the pieces fade at once and the dialog comes soon after. The result
    /// was stored when the board was covered, so skipping changes nothing of it.
    /// </summary>
    public void SkipCelebration()
    {
        if (!tileRegion.IsCelebrating) return;
        tileRegion.SkipCelebration();
        CancelCallLater(nameof(EndCelebration));
        EndCelebration();
        CancelCallLater(nameof(OpenCompleteDialog));
        CallLater(nameof(OpenCompleteDialog), SkippedDialogDelay);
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
        RowToast.Say(row => row.LevelUnplayable, UnplayableText, LeaveDelay);
        Timer.Schedule(this, LeaveDelay, () => CUtils.LoadScene(TryOut.Current?.returnScene ?? leaveSceneIndex, true));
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
        if (TryOut.Current != null) return; // an author's try-out is nobody's play
        Log.Info("Analytics " + name + " " + parameter + "=" + value);
        Clients.analytics.LogEvent(name, parameter, value);
    }

    static string N(int number) => number.ToString(CultureInfo.InvariantCulture);
}
