using System.Globalization;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The game scene's rating: counts the moves, knows the level's thresholds and best stored rating, shows the
/// completion effects and stores a better rating.
/// </summary>
public sealed class EffectEvent : Component, IBindsLater
{
    static EffectEvent? instance { get => Instance<EffectEvent>.Value; set => Instance<EffectEvent>.Value = value; }

    /// <summary>The scene's rating component; one is made when the scene has none.</summary>
    public static EffectEvent Instance
    {
        get
        {
            if (instance.IsLive()) return instance!;
            instance = SceneQuery.Find<EffectEvent>() ?? new Node("EffectEvent").AddComponent<EffectEvent>();
            return instance;
        }
    }

    public Node? rateGUI;
    public int rateCount;
    public int rateDone;
    public Node? mainGUI;
    public Node? buttonGUI;
    public World1? world1;
    public World2? world2;
    public World3? world3;
    public World4? world4;
    public int stageNo;
    public int worldNo;
    public Text? moveText;
    public int currentMove;
    public Node? blast;
    public Node? clearBG;
    public int starCount;
    public int currentStarCount;
    public Node[] star = Array.Empty<Node>();
    public int star1;
    public int star2;
    public int star3;

    /// <summary>Each game scene's component takes over from the last scene's.</summary>
    protected override void Awake() => instance = this;

    protected override void Start()
    {
        world1 = WorldTable.Load<World1>("GameData/world1");
        world2 = WorldTable.Load<World2>("GameData/world2");
        world3 = WorldTable.Load<World3>("GameData/world3");
        world4 = WorldTable.Load<World4>("GameData/world4");
        worldNo = GameState.chosenWorld;
        stageNo = GameState.chosenLevel;
        rateCount = Prefs.GetInt(ProgressKeys.RateCount, 0);
        rateDone = Prefs.GetInt(ProgressKeys.RateDone, 0);
        if (TryOut.Current is { } tryOut) { worldNo = tryOut.world; stageNo = tryOut.levelNumber; }
        Log.Debug("WorldNo=  " + N(worldNo));
        Log.Debug("stageNo=  " + N(stageNo));
        StarValueCheck();
        StarCheck();
        CallLater(nameof(TextChange), 0.2f);
    }

    public void CurrentMoveTexting()
    {
        currentMove = Saturating.Add(currentMove, 1);
        MoveText();
    }

    public void MoveText()
    {
        var row = LanguageRow.Current();
        LanguageRow.Write(moveText, row, LanguageRow.Move(row) + N(currentMove));
    }

    public bool IsBound { get; private set; }

    public void TextChange()
    {
        IsBound = true;
        MoveText();
        if (MainController.instance.IsLive()) MainController.instance.LevelText();
    }

    /// <summary>Shows the completion background; the game's controls stop answering at once and go 1.3 s later.</summary>
    public void ClearBGOn()
    {
        clearBG?.SetActive(true);
        LockControls();
        CallLater(nameof(ButtonGUIOff), 1.3f);
    }

    /// <summary>The game's buttons stay in view but take no press.</summary>
    public void LockControls()
    {
        if (buttonGUI?.GetComponent<CanvasGroup>() is { } controls) controls.interactable = false;
    }

    public void ButtonGUIOff()
    {
        mainGUI?.SetActive(false);
        buttonGUI?.SetActive(false);
    }

    public void ClearBGOff() => clearBG?.SetActive(false);
    public void CompleteBlastOn() => blast?.SetActive(true);
    public void CompleteBlastOff() => blast?.SetActive(false);

    /// <summary>
    /// Copies the level's thresholds from its world's table. A level without a usable entry is not played with
    /// zero thresholds: the player is taken back instead.
    /// </summary>
    public void StarValueCheck()
    {
        if (TryOut.Current is { } tryOut)
        {
            (star1, star2, star3) = (tryOut.stars.star1, tryOut.stars.star2, tryOut.stars.star3);
            return;
        }
        WorldTable? table = worldNo switch { 1 => world1, 2 => world2, 3 => world3, 4 => world4, _ => null };
        var entry = table?.GetData(stageNo);
        if (entry == null || !entry.IsUsable)
        {
            string what = table == null
                ? $"no star table for world {N(worldNo)}"
                : entry == null ? $"{table.path} has no entry for level {N(stageNo)}" : $"{table.path} entry {entry} cannot rate a play";
            string reason = $"Level {N(worldNo)}-{N(stageNo)} cannot be rated: {what}";
            if (MainController.instance.IsLive()) MainController.instance.LeaveLevel(reason);
            else Log.Warning(reason);
            return;
        }
        star1 = entry.star1;
        star2 = entry.star2;
        star3 = entry.star3;
    }

    /// <summary>Shows the best stored rating of the level on the game screen.</summary>
    public void StarCheck()
    {
        starCount = TryOut.Current != null ? 0 : Prefs.GetInt(ProgressKeys.Stars(worldNo, stageNo), 0);
        Log.Debug("starCount = " + N(starCount));
        for (int i = 0; i < star.Length; i++) star[i].SetActive(i < starCount);
        RateOpenCheck();
    }

    /// <summary>
    /// Levels 10, 20, 30 ... bring up the rating prompt, three times at most, and never once the player has rated.
    /// A try-out (the maker's, a shared code, the daily puzzle) is no level of the journey and brings none.
    /// </summary>
    public void RateOpenCheck()
    {
        if (TryOut.Current != null) return;
        if (rateCount > 2) return;
        if (rateDone != 0) return;
        if (stageNo % 10 != 0) return;
        rateGUI?.SetActive(true);
        rateCount++;
        Prefs.SetInt(ProgressKeys.RateCount, rateCount);
        Prefs.Save();
    }

    /// <summary>Keeps only a better rating (flushed at once); finishing level 60 opens the next world.</summary>
    public void StarCountSave()
    {
        if (TryOut.Current is { } tryOut)
        {
            tryOut.onFinished?.Invoke(currentMove, currentStarCount);
            return; // a try-out has no stored rating and opens no world
        }
        if (starCount < currentStarCount)
        {
            Prefs.SetInt(ProgressKeys.Stars(worldNo, stageNo), currentStarCount);
            Prefs.Save();
        }
        if (stageNo == Const.MAX_LEVEL) Prefs.SetInt(ProgressKeys.WorldOpen(worldNo + 1), 1);
    }

    public void NextStageSave() => Prefs.SetInt(ProgressKeys.StageNo, stageNo + 1);

    public void GradeCheck() => currentStarCount = RatingOf(currentMove);

    /// <summary>The rating this level gives a play of <paramref name="moves"/> moves.</summary>
    public int RatingOf(int moves) => Rate(moves, star3, star2, star1, currentStarCount);

    /// <summary>
    /// Three stars up to <paramref name="star3"/> moves, one from <paramref name="star1"/>, two from
    /// <paramref name="star2"/>; a count between star3 and star2 keeps <paramref name="current"/>.
    /// </summary>
    public static int Rate(int moves, int star3, int star2, int star1, int current)
    {
        if (moves <= star3) return 3;
        if (moves >= star1) return 1;
        if (moves >= star2) return 2;
        return current;
    }

    public void DataInit()
    {
        ClearBGOff();
        CompleteBlastOff();
        StarCheck();
    }

    public WorldTable.Attribute? W1GetData(int id) => world1?.GetData(id);
    public WorldTable.Attribute? W2GetData(int id) => world2?.GetData(id);
    public WorldTable.Attribute? W3GetData(int id) => world3?.GetData(id);
    public WorldTable.Attribute? W4GetData(int id) => world4?.GetData(id);

    static string N(int number) => number.ToString(CultureInfo.InvariantCulture);
}
