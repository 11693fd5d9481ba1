using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

/// <summary>
/// One hexagonal cell: a board cell, an underlay, a stone, a tray outline or a cell of a piece.
/// A piece cell hands the press, the drag and the release on to its piece.
/// </summary>
public sealed partial class Tile : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler,
                                   ISecondaryClickHandler, IPressable
{
    public enum Type
    {
        Background = 0,
        Normal = 1,
        Stone = 2,
    }

    public const float EDGE_SIZE = HexGrid.EDGE_SIZE;
    public const float WIDTH = HexGrid.WIDTH;
    public const float HEIGHT = HexGrid.HEIGHT;

    public Type type = Type.Normal;
    /// <summary>Selection flag of the level maker.</summary>
    public bool isActive = true;
    /// <summary>On a board cell: a placed piece covers it.</summary>
    public bool hasCover;
    public Vector2 position;
    /// <summary>On a piece cell: the board cell it lies on while its piece is on the board.</summary>
    public Vector2 boardPosition;
    public Piece? piece;
    /// <summary>The small coordinate label of the cell template; only the level maker keeps it.</summary>
    public Node? text;

    Image? image;

    /// <summary>The cell's picture (its colour and opacity).</summary>
    public Image? Image => image ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        if (MakingLevel)
        {
            var group = GetComponent<CanvasGroup>();
            if (group != null) { group.interactable = true; group.blocksRaycasts = true; }
            return;
        }
        if (text != null)
        {
            Node.Destroy(text);
            text = null;
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        piece?.OnPointerDown(e);
        MakerPointerDown(e);
    }

    public void OnDrag(PointerEventData e)
    {
        piece?.OnDrag(e);
        MakerDrag(e);
    }

    /// <summary>Every release of a press that began here counts, moved or not: a tap is a press and a release.</summary>
    public void OnPointerUp(PointerEventData e)
    {
        piece?.OnEndDrag(e);
        MakerPointerUp(e);
    }

    public void OnPointerClick(PointerEventData e) => MakerClick(e);

    /// <summary>A right click on a placed piece sends it back to the tray, as dragging it off would.</summary>
    public void OnSecondaryClick(PointerEventData e) => piece?.SendBack();

    /// <summary>A piece cell that can be picked up now shows the hand.</summary>
    public bool CanPress => piece is { status: Piece.Status.OnBoard or Piece.Status.OnBottom } && TileRegion.instance is { } region && region.CanPlay;

    // The level maker's cells and pieces hook in here.
    partial void MakerPointerDown(PointerEventData e);
    partial void MakerDrag(PointerEventData e);
    partial void MakerPointerUp(PointerEventData e);
    partial void MakerClick(PointerEventData e);
}
