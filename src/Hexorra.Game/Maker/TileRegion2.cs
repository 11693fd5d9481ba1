using System.Globalization;
using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Maker;

/// <summary>
/// The board of the level maker: the opened level's board or a blank grid whose cells the author selects by
/// clicking, a tray grid on which the author arranges the pieces, and hint copies that show where a piece lies
/// in the solution. One per maker scene, reached through <see cref="instance"/>.
/// </summary>
public sealed partial class TileRegion2 : Component, IMakerBoard
{
    public static TileRegion2 instance { get => Instance<TileRegion2>.Value!; set => Instance<TileRegion2>.Value = value; }

    /// <summary>The blank grid: x rows by y columns.</summary>
    public Vector2 size = new(7f, 17f);
    /// <summary>The board cells loaded from the level, in the order of its board text.</summary>
    public OrderedDictionary<Vector2, Tile> slots = new();
    /// <summary>The cells of the tray grid.</summary>
    public OrderedDictionary<Vector2, Tile> bottomSlots = new();
    public List<Piece> pieces = new();
    public List<Piece> hintPieces = new();
    public GameLevel gameLevel = new();

    /// <summary>Within this distance (world units) of a tray-grid cell a piece's reference cell snaps to it.</summary>
    public const float SnapRadius = 0.2f;
    public const int TrayColumns = TrayFit.COLUMNS, TrayRows = TrayFit.ROWS;
    /// <summary>How see-through the tray grid is, so the pieces over it stand out.</summary>
    public const float TrayGridOpacity = 0.4f;

    protected override void Awake()
    {
        instance = this;
        Tile.makerBoard = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Tile.makerBoard, this)) Tile.makerBoard = null;
    }

    /// <summary>The level's board cells (stones make none but count for the size), then its pieces.</summary>
    public void Load(GameLevel gameLevel)
    {
        this.gameLevel = gameLevel;
        var utils = MonoUtils.instance;
        var bounds = new Bounds();
        foreach (var entry in LevelText.SplitEntries(gameLevel.positions))
        {
            if (!LevelText.TryParsePosition(entry, out var p)) continue;
            bounds.Add(GetLocalPosition(p));
            if (entry.Split(',').Length != 2 || slots.ContainsKey(p)) continue;
            slots.Add(p, MakeBoardCell(utils.backgroundTilesTransform, p));
        }
        if (!bounds.IsEmpty) Centre(bounds);
        LoadPieces(gameLevel);
    }

    /// <summary>A blank grid of <see cref="size"/> for a level without a board; does nothing once the board has cells.</summary>
    public void Testing()
    {
        var container = transform.node.Find("Backgrounds")?.transform ?? MonoUtils.instance.backgroundTilesTransform;
        if (container.ChildCount > 0) return;
        gameLevel = MakeLevelController.instance.IsLive() ? MakeLevelController.instance.gameLevel : gameLevel;
        var bounds = new Bounds();
        for (int c = 0; c < (int)size.Y; c++)
            for (int r = 0; r < (int)size.X; r++)
            {
                MakeBoardCell(container, new Vector2(c, r));
                bounds.Add(GetLocalPosition(c, r));
            }
        if (!bounds.IsEmpty) Centre(bounds);
    }

    /// <summary>
    /// The 17 x 7 tray grid the pieces snap to. Its cells go beneath every piece already in the tray, so a piece
    /// always draws over the grid and takes the press, whichever came first.
    /// </summary>
    public void Testing2()
    {
        if (bottomSlots.Count > 0) return;
        var utils = MonoUtils.instance;
        var tray = utils.bottomRegion!;
        int index = 0;
        for (int c = 0; c < TrayColumns; c++)
            for (int r = 0; r < TrayRows; r++)
            {
                var p = new Vector2(c, r);
                var tile = MakeLabelledCell(tray, p, Const.SCALED_TILE);
                tile.transform.SetSiblingIndex(index++);
                if (tile.Image != null) tile.Image.color = tile.Image.color.WithAlpha(TrayGridOpacity);
                if (tile.text?.GetComponent<Text>() is { } label) label.color = label.color.WithAlpha(TrayGridOpacity);
                bottomSlots.Add(p, tile);
            }
    }

    /// <summary>
    /// Lays the board out again as it was kept: its cells in their order with their selection, where the board
    /// stood and its rectangle. Registered in <see cref="slots"/> as a loaded board's cells are.
    /// </summary>
    public void Restore(IEnumerable<(Vector2 position, bool isActive)> cells, Vector3 localPosition, Vector2 rect)
    {
        foreach (var (p, active) in cells)
        {
            var tile = MakeBoardCell(MonoUtils.instance.backgroundTilesTransform, p);
            if (!active) tile.ToggleSelection();
            slots.TryAdd(p, tile);
        }
        transform.localPosition = localPosition;
        transform.size = rect;
    }

    Tile MakeBoardCell(Transform parent, Vector2 p) => MakeLabelledCell(parent, p, 1f);

    /// <summary>A cell labelled with its column and row, like 4,2.</summary>
    static Tile MakeLabelledCell(Transform parent, Vector2 p, float scale)
    {
        var tile = MakeCell(MonoUtils.instance.tile_background, parent, p, scale);
        if (tile.text?.GetComponent<Text>() is { } label)
            label.text = ((int)p.X).ToString(CultureInfo.InvariantCulture) + "," + ((int)p.Y).ToString(CultureInfo.InvariantCulture);
        return tile;
    }

    static Tile MakeCell(Template template, Transform parent, Vector2 position, float scale)
    {
        var node = template.Instantiate(parent);
        node.transform.localScale = Vector3.One * scale;
        node.transform.localPosition = HexGrid.LocalPosition(position) * scale;
        var tile = node.GetComponent<Tile>() ?? node.AddComponent<Tile>();
        tile.position = position;
        tile.type = Tile.Type.Background;
        return tile;
    }

    /// <summary>
    /// The board's rectangle holds the cells without margins, and the board moves back by half of it. The
    /// rectangle is anchored at the lowest, leftmost cell's corner, so a board that starts further out on the grid
    /// is centred as well as one that starts at cell (0,0).
    /// </summary>
    void Centre(Bounds b)
    {
        var rect = new Vector2(b.maxX - b.minX + Tile.WIDTH, b.maxY - b.minY + Tile.HEIGHT);
        transform.size = rect;
        var anchor = new Vector3(b.minX - Tile.EDGE_SIZE, b.minY - Tile.HEIGHT / 2f, 0f);
        transform.localPosition += new Vector3(-rect.X / 2f, -rect.Y / 2f, 0f) - anchor;
    }

    public Vector3 GetLocalPosition(int col, int row) => HexGrid.LocalPosition(col, row);

    /// <summary>Both components are truncated toward zero first.</summary>
    public Vector3 GetLocalPosition(Vector2 position) => GetLocalPosition((int)position.X, (int)position.Y);

    struct Bounds
    {
        public float minX, minY, maxX, maxY;
        bool any;
        public readonly bool IsEmpty => !any;

        public void Add(Vector3 p)
        {
            if (!any) { minX = maxX = p.X; minY = maxY = p.Y; any = true; return; }
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
    }
}
