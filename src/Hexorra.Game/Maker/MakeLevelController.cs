using System.Text;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Maker;

/// <summary>
/// The level maker's controller. It opens a maker level, and turns the author's selections on the maker board
/// into the level's two texts: the board (every cell kept), and the pieces cut from it with their tray places
/// and decoys. The texts go into the opened level and the log.
/// </summary>
public sealed partial class MakeLevelController : BaseController
{
    public static MakeLevelController instance { get => Instance<MakeLevelController>.Value!; set => Instance<MakeLevelController>.Value = value; }

    public TileRegion2 tileRegion = null!;
    public GameLevel gameLevel = new();
    public int world = 1;
    public int level = 1;
    /// <summary>The board cells taken into account: the active cells at the last refresh.</summary>
    public List<Tile> listSlots = new();
    /// <summary>The pieces cut so far, each a list of board cells in the order of <see cref="listSlots"/>.</summary>
    public List<List<Tile>> pieces = new();
    public int totalTiles;
    /// <summary>The decoy entries collected so far.</summary>
    public string redundantPiece = "";

    /// <summary>The pieces text as last written to the log (it may be a partial cut), for the author to read.</summary>
    public string lastPiecesText = "";
    /// <summary>Told after every operation, so what shows the texts can follow.</summary>
    public event Action? changed;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        UtilsGame.levelMaker = this;
    }

    protected override void Start()
    {
        base.Start();
        if (!RestoreKept())
        {
            gameLevel = MakerLevels.Open(world, level);
            savedJson = gameLevel.ToJson();
            tileRegion.Load(gameLevel);
            if (gameLevel.positions.Length == 0) tileRegion.Testing();
            lastPiecesText = gameLevel.pieces;
            status = gameLevel.positions.Length == 0 ? "Shape the board by clicking cells away, then write the board text"
                   : gameLevel.pieces.Length == 0 ? "Select a piece's cells and cut it, or click cells away and write the board text again"
                   : "Build the tray grid to move the pieces about, or check, save and play the level";
        }
        LoadListSlots();
        changed?.Invoke();
    }

    /// <summary>The resource path of the maker level this controller opens.</summary>
    public string ResourcePath => MakerLevels.ResourcePath(world, level);

    /// <summary>The active cells of the board container, in container order.</summary>
    public void LoadListSlots()
    {
        listSlots.Clear();
        foreach (var child in MonoUtils.instance.backgroundTilesTransform.Children)
            if (child.node.GetComponent<Tile>() is { isActive: true } tile) listSlots.Add(tile);
    }

    /// <summary>The board is the active cells: "col,row|" for each.</summary>
    public void GeneratePositions()
    {
        LoadListSlots();
        var text = new StringBuilder();
        foreach (var tile in listSlots) text.Append(Cell(tile)).Append('|');
        gameLevel.positions = text.ToString();
        Log.Info(gameLevel.positions);
        Say($"Board written: {listSlots.Count} cells. Select a piece's cells and cut it");
    }

    /// <summary>
    /// The selected cells that belong to no piece yet become a piece. The pieces text is logged; once every
    /// board cell belongs to a piece it is stored and the pieces appear in the tray.
    /// </summary>
    public void GeneratePieces()
    {
        var fresh = listSlots.Where(t => !t.isActive && !HasElement(t)).ToList();
        if (fresh.Count == 0) return;
        totalTiles += fresh.Count;
        pieces.Add(fresh);

        var text = new StringBuilder();
        foreach (var piece in pieces)
        {
            foreach (var tile in piece) text.Append(Cell(tile)).Append('-');
            text.Append("0,0|");
        }
        if (redundantPiece.Length > 0) text.Append(redundantPiece);
        lastPiecesText = text.ToString();
        Log.Info(lastPiecesText);

        if (totalTiles == listSlots.Count)
        {
            gameLevel.pieces = lastPiecesText;
            tileRegion.LoadPieces(gameLevel);
            Say("Every cell is cut: build the tray grid and drag the pieces to their places");
        }
        else Say($"Piece {pieces.Count} cut ({totalTiles} of {listSlots.Count} cells). Select the next, or mark a decoy");
    }

    /// <summary>The selected cells that belong to no piece become a decoy entry; the author frees them again before the next cut.</summary>
    public void GetRedundant()
    {
        var cells = listSlots.Where(t => !t.isActive && !HasElement(t)).ToList();
        if (cells.Count == 0) return;
        var entry = new StringBuilder();
        foreach (var tile in cells) entry.Append(Cell(tile)).Append('-');
        entry.Append("0,0-r|");
        redundantPiece += entry.ToString();
        lastPiecesText = redundantPiece;
        Log.Info(redundantPiece);
        Say("Decoy marked: click its cells again to free them before the next cut");
    }

    /// <summary>The pieces text again, with the tray place each piece now has in the tray grid.</summary>
    public void AdjustPieces()
    {
        var text = new StringBuilder();
        foreach (var piece in tileRegion.pieces)
        {
            foreach (var p in piece.defaultPositions) text.Append(LevelText.FormatPosition(p)).Append('-');
            if (piece.boardPositions.Count > 0) text.Append(LevelText.FormatPosition(piece.boardPositions[0]));
            if (piece.isRedundant) text.Append("-r");
            text.Append('|');
        }
        gameLevel.pieces = lastPiecesText = text.ToString();
        Log.Info(gameLevel.pieces);
        Say("Tray places written: check the level, save it or play it");
    }

    public void ShowHint()
    {
        int before = tileRegion.hintPieces.Count;
        tileRegion.ShowHint();
        Say(tileRegion.hintPieces.Count > before ? "The copy shows where that piece lies in the solution" : "No piece waits for a hint: hints go to pieces not moved since the cut");
    }

    /// <summary>Whether the cell belongs to one of the cut pieces.</summary>
    public bool HasElement(Tile element) => pieces.Any(p => p.Contains(element));

    protected override void OnDestroy()
    {
        if (ReferenceEquals(UtilsGame.levelMaker, this)) UtilsGame.levelMaker = null;
    }

    static string Cell(Tile tile) => LevelText.FormatPosition(tile.position);
}
