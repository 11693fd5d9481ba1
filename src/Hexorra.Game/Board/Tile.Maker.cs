using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Board;

// The cell in the level maker: a click selects or frees a board cell; a maker piece's cells hand the pointer to it.
public sealed partial class Tile
{
    /// <summary>The level maker's piece this cell belongs to; empty in the game.</summary>
    public Piece2? piece2;

    partial void MakerPointerDown(PointerEventData e) => piece2?.OnPointerDown(e);
    partial void MakerDrag(PointerEventData e) => piece2?.OnDrag(e);
    partial void MakerPointerUp(PointerEventData e) => piece2?.OnEndDrag(e);

    /// <summary>A selected cell (not active) vanishes, label and all; a second click brings it back. Piece cells ignore clicks.</summary>
    partial void MakerClick(PointerEventData e)
    {
        if (!UtilsGame.IsMakingLevel() || type != Type.Background) return;
        isActive = !isActive;
        float alpha = isActive ? 1f : 0f;
        if (Image != null) Image.color = Image.color.WithAlpha(alpha);
        if (text?.GetComponent<Text>() is { } label) label.color = label.color.WithAlpha(alpha);
    }
}
