using Hexorra.Platform;

namespace Hexorra.Board;

// The cell in the level maker: a click selects or frees a board cell; a maker piece's cells hand the pointer to it.
public sealed partial class Tile
{
    /// <summary>The level maker's piece this cell belongs to; empty in the game.</summary>
    public Piece2? piece2;

    /// <summary>The level maker's board of the running scene; it registers itself when it comes up.</summary>
    public static IMakerBoard? makerBoard
    {
        get => EngineLocal<MakerSeat>.ValueOrNull?.board;
        set { if (EngineLocal<MakerSeat>.ValueOrNull is { } seat) seat.board = value; }
    }

    /// <summary>Whether the level maker runs the scene: the board's host says so, or a maker board is up.</summary>
    static bool MakingLevel =>
        TileRegion.instance?.Host?.isMakingLevel == true || (makerBoard is Component board && board.IsLive());

    partial void MakerPointerDown(PointerEventData e) => piece2?.OnPointerDown(e);
    partial void MakerDrag(PointerEventData e) => piece2?.OnDrag(e);
    partial void MakerPointerUp(PointerEventData e) => piece2?.OnEndDrag(e);

    /// <summary>A selected cell (not active) vanishes, label and all; a second click brings it back. Piece cells ignore clicks.</summary>
    partial void MakerClick(PointerEventData e)
    {
        if (!MakingLevel || type != Type.Background) return;
        ToggleSelection();
    }

    /// <summary>Selects the cell or frees it again, as a click in the maker does.</summary>
    public void ToggleSelection()
    {
        isActive = !isActive;
        float alpha = isActive ? 1f : 0f;
        if (Image != null) Image.color = Image.color.WithAlpha(alpha);
        if (text?.GetComponent<Text>() is { } label) label.color = label.color.WithAlpha(alpha);
    }
}
