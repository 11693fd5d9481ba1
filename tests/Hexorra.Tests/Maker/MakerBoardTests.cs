/*
 * Opens level texts on a headless maker desk, works it through tool buttons, clicks and drags, and
 * reads back the cells, pieces and rewritten texts. The positions text becomes board cells, and
 * clicking a cell makes it inactive; a tool then writes the remaining cells as the board or cuts
 * the clicked ones into a piece. Pieces lie in a tray, whose grid exists only after TrayGridButton
 * is used. Order therefore matters: a piece released before that has nothing to snap to, while
 * later releases update its tray place.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Tests.Maker;

/// <summary>The maker board: its grids, a loaded level's cells and pieces, and how maker pieces snap in the tray grid.</summary>
public sealed class MakerBoardTests
{
    /// <summary>
    /// Pieces end with "|" and their pairs are joined by "-"; the last pair is the tray place, the
    /// others are board cells. The first piece covers (0,0) and (0,1) and waits at tray (2,0). The
    /// first two fill the four-cell board, and the third, marked r, is a decoy over (1,1).
    /// </summary>
    const string Pieces = "0,0-0,1-2,0|1,0-1,1-5,0|1,1-8,0-r|";

    [Fact]
    public void An_empty_level_opens_on_a_blank_grid_of_17_columns_of_7_labelled_cells()
    {
        using var desk = new MakerDesk(MakerDesk.Level("", ""));
        var cells = desk.Cells;
        Assert.Equal(17 * 7, cells.Count);
        // Distinct keeps the order of first appearance, so this also proves that the cells are
        // listed column by column from 0 to 16.
        Assert.Equal(Enumerable.Range(0, 17), cells.Select(c => (int)c.position.X).Distinct());
        Assert.All(cells.GroupBy(c => c.position.X), column => Assert.Equal(Enumerable.Range(0, 7), column.Select(c => (int)c.position.Y)));
        Assert.Equal("16,6", cells[^1].text!.GetComponent<Text>()!.text);
        Assert.Empty(desk.Board.slots);

        // The grid tool starts the grid afresh while nothing is written yet.
        desk.ClickCell(3, 3);
        // The click above made (3,3) inactive. With no board text yet, the tool builds the grid
        // again and the cell is back.
        desk.Tool("BlankGridButton");
        Assert.True(desk.Cell(3, 3).isActive);
        Assert.Equal(17 * 7, desk.Cells.Count);

        // Shaping the board: the cells clicked away are not in the board text, the rest are, column by column.
        foreach (var c in cells.Where(c => c.position.X > 1 || c.position.Y > 1).ToList()) desk.host.Click(c.transform.position);
        // The cut preview is given a step to react to the clicks before its children are counted.
        desk.host.Step();
        Assert.Equal(0, desk.host.FindNode("CutPreview")!.transform.ChildCount); // cells left out of the board get no ring
        desk.Tool("BoardTextButton");
        Assert.Equal("0,0|0,1|1,0|1,1|", desk.Maker.gameLevel.positions);
        Assert.Equal(4, desk.Maker.listSlots.Count);

        // Once the board is written the grid tool leaves it alone.
        desk.Tool("BlankGridButton");
        // (3,3) was clicked away while shaping the board and must stay so; an active cell would
        // mean the grid had been rebuilt over the author's work.
        Assert.False(desk.Cell(3, 3).isActive);
        Assert.StartsWith("The board already has its cells", desk.Status);
    }

    [Fact]
    public void A_stone_makes_no_cell_but_counts_for_the_boards_size()
    {
        // The size is the span between the outermost cell centres plus one tile. Columns are 63
        // apart (42, 105, 168), so the width is 168 - 42 + 84 = 210. The odd column sits half a
        // tile higher, so the height is 72.744 - 36.372 + 72.744 = 109.116.
        using var desk = new MakerDesk(MakerDesk.Level("0,0|1,0|2,0,s|", ""));
        Assert.Equal(2, desk.Cells.Count);
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0) }, desk.Board.slots.Keys);
        // Cells (0,0) and (1,0) alone span 105 - 42; the stone in column 2 stretches it to 168 - 42.
        Assert.Equal(new Vector2(168f - 42f + 84f, 72.744f - 36.372f + 72.744f), desk.Board.transform.size);
    }

    [Fact]
    public void A_board_far_out_on_the_grid_is_centred_on_the_board_area()
    {
        // The board starts at column 7 and row 2, so it would lie well off centre if grid
        // coordinates were used without an offset.
        using var desk = new MakerDesk(MakerDesk.Level("7,2|7,3|8,2|9,2|9,3|", ""));
        var xs = desk.Cells.Select(c => c.transform.position.X).ToList();
        var ys = desk.Cells.Select(c => c.transform.position.Y).ToList();
        var area = desk.host.FindNode("BoardArea")!.transform.position;
        // The middle is taken between the outermost cell centres, not as an average of the cells,
        // which would lean towards the fuller columns.
        Assert.Equal(area.X, (xs.Min() + xs.Max()) / 2f, 3);
        Assert.Equal(area.Y, (ys.Min() + ys.Max()) / 2f, 3);
    }

    [Fact]
    public void Cut_pieces_show_in_their_colour_and_the_selection_as_rings_where_the_cells_vanished()
    {
        using var desk = new MakerDesk(MakerDesk.Level("0,0|0,1|1,0|1,1|", ""));
        var preview = desk.host.FindNode("CutPreview")!.transform;
        desk.ClickCell(0, 0);
        desk.ClickCell(0, 1);
        // Cuts the two clicked cells into piece 0. The click after it starts a new selection, so
        // the preview shows both kinds of mark at once.
        desk.Tool("CutPieceButton");
        desk.ClickCell(1, 0);
        desk.host.Step();
        var marks = preview.Children.Select(c => c.node.GetComponent<Image>()!).ToList();
        // Two marks for the cut piece, then one ring for the selected cell; the checks below
        // depend on that order.
        Assert.Equal(3, marks.Count);
        Assert.Equal(new[] { desk.Cell(0, 0), desk.Cell(0, 1), desk.Cell(1, 0) }.Select(t => t.transform.position),
                     marks.Select(m => m.transform.position));
        Assert.Equal(MonoUtils.instance.SpriteFor(0), marks[0].sprite);
        Assert.Equal(SpriteShape.HexagonOutline, marks[2].sprite!.shape);
        var items = new List<DrawItem>();
        desk.host.engine.BuildDrawList(items);
        // Items earlier in the draw list are painted first, so the mark lies beneath the cells
        // still on the board.
        Assert.True(items.FindIndex(i => i.graphic == marks[0]) < items.FindIndex(i => i.graphic == desk.Cell(1, 1).Image));
    }

    [Fact]
    public void A_level_with_pieces_shows_each_once_and_a_new_full_cut_replaces_them()
    {
        using var desk = new MakerDesk(MakerDesk.Level("0,0|0,1|1,0|1,1|", Pieces));
        Assert.Equal(3, desk.Board.pieces.Count);
        // boardPositions[0] is the tray place, the last pair of each piece's text.
        Assert.Equal(new[] { new Vector2(2, 0), new Vector2(5, 0), new Vector2(8, 0) }, desk.Board.pieces.Select(p => p.boardPositions[0]));
        Assert.Equal(3, MonoUtils.instance.bottomRegion!.Children.Count(c => c.node.GetComponent<Piece2>() != null));

        // Selects the whole board, so the cut makes one four-cell piece. Its text replaces the
        // three old pieces and gets tray place 0,0.
        foreach (var c in desk.Cells) desk.host.Click(c.transform.position);
        desk.Tool("CutPieceButton");
        Assert.Equal("0,0-0,1-1,0-1,1-0,0|", desk.Maker.gameLevel.pieces);
        Assert.Single(desk.Board.pieces);
        // Replaced pieces may still hang under the tray when this runs, so destroyed ones are left
        // out of the count.
        Assert.Single(MonoUtils.instance.bottomRegion!.Children, c => c.node.GetComponent<Piece2>() is { IsDestroyed: false });
    }

    [Fact]
    public void A_click_on_a_piece_cell_selects_nothing()
    {
        using var desk = new MakerDesk(MakerDesk.Level("0,0|0,1|1,0|1,1|", Pieces));
        // A piece's tiles must not react like board cells, which a click would make inactive. The
        // tile, its opacity and the board's own cells are all checked.
        var cell = desk.Piece(1).tiles[1];
        desk.host.Click(cell.transform.position);
        Assert.True(cell.isActive);
        Assert.Equal(1f, cell.Image!.color.a);
        Assert.All(desk.Cells, c => Assert.True(c.isActive));
    }

    [Fact]
    public void The_tray_grid_built_after_the_pieces_stays_beneath_them_in_drawing_and_pointer()
    {
        using var desk = new MakerDesk(MakerDesk.Level("0,0|0,1|1,0|1,1|", Pieces));
        // The grid is created after the pieces, so plain creation order would put it on top of
        // them.
        desk.Tool("TrayGridButton");
        var piece = desk.Piece(0);
        // Tray cell (2,0) is where piece 0 waits, so grid cell and piece overlap here and both the
        // drawing order and the press are put to the test.
        var under = desk.Board.bottomSlots[new Vector2(2, 0)];

        var items = new List<DrawItem>();
        desk.host.engine.BuildDrawList(items);
        int gridAt = items.FindIndex(i => i.graphic == under.Image);
        int pieceAt = items.FindIndex(i => i.graphic == piece.tiles[0].Image);
        Assert.True(gridAt >= 0 && pieceAt > gridAt, $"grid cell drawn at {gridAt}, piece cell at {pieceAt}");

        desk.host.Press(piece.tileCenter.transform.position);
        Assert.Equal(Piece.Status.Dragging, piece.status);
        // The grid cell is still active, so the press reached the piece alone.
        Assert.True(under.isActive);
        desk.host.Release();
    }

    [Fact]
    public void A_piece_dropped_before_it_ever_snapped_goes_to_the_world_origin()
    {
        using var desk = new MakerDesk(MakerDesk.Level("0,0|0,1|1,0|1,1|", Pieces));
        var piece = desk.Piece(1);
        desk.Drag(piece, new Vector3(2.5f, 5f, 0f)); // no tray grid yet: nothing to snap to
        // The piece has no earlier landing to go back to, so it ends at zero in world space and
        // not at the place where it was first shown.
        MakerDesk.Near(Vector3.Zero, piece.transform.position);
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.Equal(new Vector2(5, 0), piece.boardPositions[0]); // its tray place in the text is untouched
    }

    /// <summary>
    /// The two offsets lie just either side of the 0.2 limit.
    /// </summary>
    [Theory]
    [InlineData(0.19f, true)]
    [InlineData(0.21f, false)]
    public void A_release_snaps_only_within_a_fifth_of_a_unit_else_the_piece_goes_back_to_its_last_tray_place(float off, bool snaps)
    {
        using var desk = new MakerDesk(MakerDesk.Level("0,0|0,1|1,0|1,1|", Pieces));
        desk.Tool("TrayGridButton");
        var piece = desk.Piece(0);
        // This first landing gives the piece a place to return to; without it the failing case
        // would end at the world origin.
        desk.DragToTray(piece, 4, 2);
        var first = desk.TrayCell(4, 2);
        MakerDesk.Near(first, piece.transform.position);
        Assert.Equal(first, piece.botPosition);
        Assert.Equal(Piece.Status.OnTween, piece.status); // a landing leaves the state as it is

        // Released to the right of tray cell (10,2) by the offset: 0.19 lands there, 0.21 sends
        // the piece back to (4,2), and the tray place in boardPositions follows.
        desk.Drag(piece, desk.TrayCell(10, 2) + new Vector3(off, 0f, 0f));
        MakerDesk.Near(snaps ? desk.TrayCell(10, 2) : first, piece.transform.position);
        Assert.Equal(snaps ? new Vector2(10, 2) : new Vector2(4, 2), piece.boardPositions[0]);
        Assert.Equal(Const.SCALED_TILE, piece.transform.lossyScale.X * 100f, 3); // a maker piece never grows
    }

    [Fact]
    public void Two_pieces_may_lie_on_the_same_tray_cells()
    {
        using var desk = new MakerDesk(MakerDesk.Level("0,0|0,1|1,0|1,1|", Pieces));
        desk.Tool("TrayGridButton");
        desk.DragToTray(desk.Piece(0), 12, 3);
        desk.DragToTray(desk.Piece(1), 12, 3);
        // Writes the pieces' current tray places into the level text. Both moved pieces then end
        // in 12,3, while the untouched decoy keeps 8,0 and its r.
        desk.Tool("AdjustButton");
        Assert.Equal("0,0-0,1-12,3|1,0-1,1-12,3|1,1-8,0-r|", desk.Maker.gameLevel.pieces);
        MakerDesk.Near(desk.Piece(0).transform.position, desk.Piece(1).transform.position);
    }

    [Fact]
    public void A_hint_drops_a_copy_onto_the_next_pieces_place_decoys_included()
    {
        using var desk = new MakerDesk(MakerDesk.Level("0,0|0,1|1,0|1,1|", Pieces));
        desk.Tool("HintButton");
        var copy = Assert.Single(desk.Board.hintPieces);
        Assert.Equal(0, copy.id);
        // The copy starts much enlarged and shrinks to normal size as it drops, which is finished
        // after 0.35 seconds.
        Assert.True(copy.transform.localScale.X > 5f);
        desk.host.StepFor(0.35f);
        Assert.Equal(Vector3.One, copy.transform.localScale);
        // The copy lands by its first cell, which for piece 0 is board cell (0,0).
        Assert.Equal(desk.Board.GetLocalPosition(0, 0), copy.transform.localPosition);

        // Three more presses make four in all for three pieces, so the last one must add nothing.
        desk.Tool("HintButton");
        desk.Tool("HintButton");
        desk.Tool("HintButton");
        Assert.Equal(new[] { 0, 1, 2 }, desk.Board.hintPieces.Select(h => h.id)); // the decoy too, then nothing more
        // The decoy's only board cell is (1,1), so its hint is centred there although piece 1
        // covers that cell too.
        Assert.Equal(new Vector2(1, 1), desk.Board.hintPieces[2].center);
    }
}
