using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

/// <summary>
/// The board of the game scene: the view and the input of the level's <see cref="BoardModel"/>. It lays out the
/// cells and pieces, snaps a dragged piece to the nearest free cell, shows the markers, fades a full board and
/// shows hint copies; what fits, what is complete and where a hint goes, the model decides.
/// One per scene, reached through <see cref="instance"/>.
/// </summary>
public sealed partial class TileRegion : Component
{
    public static TileRegion instance { get => Instance<TileRegion>.Value!; set => Instance<TileRegion>.Value = value; }

    /// <summary>The normal board cells, in the order of the level's positions text.</summary>
    public OrderedDictionary<Vector2, Tile> slots = new();
    public List<Piece> pieces = new();
    public List<Piece> hintPieces = new();
    public LevelPrefs levelPrefs = new();
    /// <summary>The rules and the state of the board; every move of a piece is a move on it.</summary>
    public BoardModel model = new(Array.Empty<BoardEntry>());

    /// <summary>Told the number of fading cells when the board becomes covered.</summary>
    public event Action<int>? onComplete;
    /// <summary>Told after every landing of a piece on the board (after any completion), before the stored move count rises.</summary>
    public event Action? onPieceLanded;
    /// <summary>A piece went onto the board or came off it.</summary>
    public event Action? onBoardChanged;
    /// <summary>Told of every sound the board plays.</summary>
    public event Action<BoardSound>? onSound;

    /// <summary>How long each cell of a covered board takes to fade (real time); zero lets them vanish in the same sweep.</summary>
    public float fadeLength = 0.5f;

    /// <summary>The level being played, for log lines.</summary>
    string levelName = "";
    IBoardHost? host;

    protected override void Awake() => instance = this;

    /// <summary>The game scene controller around the board, if the scene has one.</summary>
    public IBoardHost? Host => host ??= FindHost();


    static IBoardHost? FindHost()
    {
        foreach (var root in Engine.Require().Roots)
        {
            var found = root.node.GetComponentInChildren<IBoardHost>(includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Builds the level's board, then its pieces (those the saved board lists go onto the board).</summary>
    public void Load(GameLevel gameLevel)
    {
        levelName = gameLevel.name;
        levelPrefs = Host?.levelPrefs ?? new LevelPrefs();
        var utils = MonoUtils.instance;
        var faults = new List<LevelFault>();
        var cells = LevelCheck.BoardArea(LevelText.ParseBoard(gameLevel.positions, faults), faults);
        model = new BoardModel(cells);

        // Every cell stands on an underlay; all underlays come first so every cell draws above them.
        foreach (var cell in cells)
            MakeCell(utils.tile_background2, utils.backgroundTilesTransform, cell.Position, 1f);

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var cell in cells)
        {
            var tile = MakeCell(cell.IsStone ? utils.tile_stone : utils.tile_background, utils.backgroundTilesTransform, cell.Position, 1f);
            if (!cell.IsStone) slots.Add(cell.Position, tile);
            var p = GetLocalPosition(cell.Position);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }

        if (cells.Count > 0)
        {
            // Equal margins on both sides: the rectangle from the frame's origin that holds every cell.
            float width = (maxX - minX) + Tile.WIDTH + 2f * (minX - Tile.EDGE_SIZE);
            float height = (maxY - minY) + Tile.HEIGHT + 2f * (minY - Tile.HEIGHT / 2f);
            transform.size = new Vector2(width, height);
            transform.localPosition += new Vector3(-width / 2f, -height / 2f, 0f);
        }

        LoadPieces(gameLevel, faults);
        ReportFaults(levelName, faults);
    }

    /// <summary>The first faults of a level each get a line; a level with thousands gets one more line, not thousands.</summary>
    static void ReportFaults(string levelName, List<LevelFault> faults)
    {
        const int shown = 20;
        for (int i = 0; i < Math.Min(shown, faults.Count); i++) Log.Warning($"Level {levelName}: {faults[i]}");
        if (faults.Count > shown) Log.Warning($"Level {levelName}: {faults.Count - shown} more faults like these");
    }

    /// <summary>A cell from a template at a grid position of the container's frame, scaled.</summary>
    Tile MakeCell(Template template, Transform parent, Vector2 position, float scale)
    {
        var node = template.Instantiate(parent);
        node.transform.localScale = Vector3.One * scale;
        node.transform.localPosition = GetLocalPosition(position) * scale;
        var tile = node.GetComponent<Tile>() ?? node.AddComponent<Tile>();
        tile.position = position;
        return tile;
    }

    /// <summary>The centre of a cell in board units: odd columns sit half a cell higher.</summary>
    public Vector3 GetLocalPosition(int col, int row) => HexGrid.LocalPosition(col, row);

    /// <summary>Both components are truncated toward zero first.</summary>
    public Vector3 GetLocalPosition(Vector2 position) => GetLocalPosition((int)position.X, (int)position.Y);

    /// <summary>Takes a piece off the board: its cells become free.</summary>
    public void ClearCovers(Piece piece)
    {
        if (piece.model != null) model.Return(piece.model);
        foreach (var p in piece.boardPositions)
            if (slots.TryGetValue(p, out var cell)) cell.hasCover = model.IsCovered(p);
        onBoardChanged?.Invoke();
    }

    /// <summary>
    /// Lays a landed piece on the cells it was offered: a move on the model, then the covered cells shown.
    /// False when the model refuses the place (nothing changes then).
    /// </summary>
    internal bool CoverCells(Piece piece)
    {
        if (piece.model == null || piece.matches.Count == 0 || !model.Place(piece.model, piece.matches[0].position)) return false;
        ShowCovers(piece.model.Covered);
        lastLanded = piece;
        onBoardChanged?.Invoke();
        return true;
    }

    void ShowCovers(IEnumerable<Vector2> cells)
    {
        foreach (var p in cells)
            if (slots.TryGetValue(p, out var cell)) cell.hasCover = model.IsCovered(p);
    }

    /// <summary>The view of a piece of the model.</summary>
    Piece ViewOf(BoardPiece piece) => pieces.First(p => p.model == piece);

    /// <summary>The single place the board's sounds go out.</summary>
    internal void PlaySound(BoardSound sound) => onSound?.Invoke(sound);

    /// <summary>Pieces may be picked up: the game around the board says so (a board without one always allows it).</summary>
    internal bool CanPlay => Host?.canPlay ?? true;

    /// <summary>One more move: the running count of the level, then the game's stored count.</summary>
    internal void CountMove()
    {
        onPieceLanded?.Invoke();
        Host?.CountMove();
    }
}
