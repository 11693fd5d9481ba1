using System.Numerics;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Board;

/// <summary>
/// With the patterns switch on, every cell of a piece carries a small dark mark whose shape belongs to the piece's
/// colour, so two pieces are never told apart by colour alone. Hint copies carry the mark of the piece they help.
/// </summary>
public sealed class PatternMarks : Component
{
    public const string MarkName = "Mark";
    const float MarkSize = 30f;
    static readonly Color Ink = new(0.05f, 0.04f, 0.12f, 0.42f);

    /// <summary>One mark per colour of the palette, in its order; ids beyond it wrap round as the colours do.</summary>
    public static readonly Sprite[] Marks =
    {
        new(SpriteShape.Circle, Ink),
        new(SpriteShape.Ring, Ink, rimWidth: 6f),
        new(SpriteShape.Triangle, Ink),
        new(SpriteShape.Star, Ink),
        new(SpriteShape.Rect, Ink),
        new(SpriteShape.HexagonOutline, Ink, rimWidth: 6f),
        Sprite.Pictogram("plus", Ink),
        Sprite.Pictogram("close", Ink),
        Sprite.Pictogram("minus", Ink),
        new(SpriteShape.Hexagon, Ink),
        Sprite.Pictogram("check", Ink),
        Sprite.Pictogram("pause", Ink),
    };

    bool shown;
    int marked = -1;

    protected override void Start()
    {
        Comfort.changed += Refresh;
        WhenDestroyed(() => Comfort.changed -= Refresh);
        Refresh();
    }

    // Pieces come when the level loads and hint copies whenever one is shown.
    protected override void Update()
    {
        var region = TileRegion.instance;
        if (region != null && region.pieces.Count + region.hintPieces.Count != marked) Refresh();
    }

    void Refresh()
    {
        var region = TileRegion.instance;
        if (region == null) return;
        shown = Comfort.patterns;
        marked = region.pieces.Count + region.hintPieces.Count;
        foreach (var piece in region.pieces.Concat(region.hintPieces))
            foreach (var tile in piece.tiles) Mark(tile, piece.id);
    }

    void Mark(Tile tile, int id)
    {
        var mark = tile.gameObject.Find(MarkName);
        if (mark == null)
        {
            if (!shown) return;
            mark = new Node(MarkName, tile.transform);
            mark.transform.size = new Vector2(MarkSize, MarkSize);
            var image = mark.AddComponent<Image>();
            image.raycastTarget = false;
            image.sprite = Marks[((id % Marks.Length) + Marks.Length) % Marks.Length];
        }
        mark.SetActive(shown);
    }
}
