using System.Numerics;
using Hexorra.Board;
using Hexorra.Maker;
using Hexorra.Platform;
using Hexorra.Scenes.Board;

namespace Hexorra.Scenes.Maker;

/// <summary>
/// Beneath the maker board's cells: each piece cut so far in its tray colour, and a bright ring on each cell
/// selected for the next cut. A selected cell itself vanishes, so without this the author would see only holes.
/// </summary>
public sealed class CutPreview : Component
{
    public MakeLevelController controller = null!;
    /// <summary>How strongly a cut piece shows through where its cells were.</summary>
    public const float CutOpacity = 0.5f;

    static readonly Sprite Ring = new(SpriteShape.HexagonOutline, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0.8f), 6f);
    readonly List<Sprite> colours = BoardLook.PieceSprites();
    (int pieces, int selected) shown = (-1, -1);

    protected override void Update()
    {
        var cells = MonoUtils.instance.backgroundTilesTransform;
        int selected = 0;
        foreach (var child in cells.Children)
            if (child.node.GetComponent<Tile>() is { isActive: false }) selected++;
        var now = (controller.pieces.Count + (controller.gameLevel.positions.Length > 0 ? 1000 : 0), selected);
        if (now == shown) return;
        shown = now;
        foreach (var old in transform.Children.ToArray()) Node.Destroy(old.node);

        for (int i = 0; i < controller.pieces.Count; i++)
            foreach (var tile in controller.pieces[i])
                Mark(tile, colours[i % colours.Count], CutOpacity);
        // Before the board is written a vanished cell is one left out of the board; after, one picked for the next cut.
        if (controller.gameLevel.positions.Length == 0) return;
        foreach (var tile in controller.listSlots)
            if (!tile.isActive && !controller.HasElement(tile)) Mark(tile, Ring, 1f);
    }

    void Mark(Tile tile, Sprite sprite, float opacity)
    {
        var node = new Node("mark", transform);
        node.transform.localPosition = tile.transform.localPosition;
        node.transform.size = new Vector2(BoardLook.CellWidth, BoardLook.CellWidth * BoardLook.HexRatio);
        var image = node.AddComponent<Image>();
        image.sprite = sprite;
        image.color = Color.White.WithAlpha(opacity);
        image.raycastTarget = false;
    }
}
