/*
 * Checks what the board scene builds from a level's two texts: underlays, cells, stones, tray
 * pieces and their outlines. Each test opens a BoardGame on a positions text and a pieces text,
 * then reads the result from the board, from the transforms held by MonoUtils.instance and from
 * the host's log. Faulty levels take the same path but are judged by what was logged and by how
 * many cells and pieces were still built. The scene is reached through static state such as
 * GameState and MonoUtils.instance, so each test works with one game and disposes it at its end.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Board;

namespace Hexorra.Tests.Board;

public sealed class LoadingTests
{
    static readonly Vector3 BoardPlace = new(0f, 1.45f, 0f); // where the scene puts the board, in world units

    /// <summary>
    /// The sizes follow the grid: a third column widens the board by 63 (147 to 210) and a second
    /// row adds 72.744 to its height. Two columns of one row already measure 109.116, which is one
    /// and a half rows, because neighbouring columns stand half a row apart.
    /// </summary>
    [Theory]
    // positions, normal cells in order, stones, board width and height in board units
    [InlineData("0,0|1,0|", "0,0 1,0", 0, 147f, 109.116f)]
    [InlineData("0,0|1,0|1,1,s|2,0|", "0,0 1,0 2,0", 1, 210f, 181.86f)]
    [InlineData("|1,1,s|0,0||1,0|", "0,0 1,0", 1, 147f, 181.86f)] // a stone counts for the size, empty entries do nothing
    public void The_board_lays_out_underlays_cells_and_stones_and_centres_itself(
        string positions, string normal, int stones, float width, float height)
    {
        using var g = new BoardGame(positions, "");
        var cells = MonoUtils.instance.backgroundTilesTransform.Children.Select(c => c.node).ToList();
        int total = normal.Split(' ').Length + stones;
        // Each position yields two children, an underlay and a cell or stone. The second case has
        // three cells and one stone, so eight children, of which the first four must be underlays.
        Assert.Equal(2 * total, cells.Count);
        Assert.All(cells.Take(total), n => Assert.Equal("tile_background2", n.name)); // underlays first, beneath all
        Assert.Equal(stones, cells.Skip(total).Count(n => n.name == "tile_stone"));
        // Stones get no slot, and the keys are compared in sequence, so the slots must keep the
        // order of the positions text.
        Assert.Equal(normal.Split(' ').Select(UtilsGame.ConvertToVector2), g.Board.slots.Keys);
        Assert.All(g.Board.slots, kv => Assert.Equal(HexGrid.LocalPosition(kv.Key), kv.Value.transform.localPosition));

        Assert.Equal(width, g.Board.transform.size.X, 2);
        Assert.Equal(height, g.Board.transform.size.Y, 2);
        // The cells' bounding box is centred on the board's place.
        var all = cells.Select(n => n.transform.position).ToList();
        Assert.Equal(BoardPlace.X, (all.Min(p => p.X) + all.Max(p => p.X)) / 2f, 3);
        Assert.Equal(BoardPlace.Y, (all.Min(p => p.Y) + all.Max(p => p.Y)) / 2f, 3);
    }

    [Fact]
    public void Pieces_wait_in_their_tray_places_over_their_outlines()
    {
        // A piece entry lists its cells, then its tray place, then an optional r for a decoy.
        // Piece 0 covers 2,1 and 3,1 and waits at 1,0; its first cell is the centre, and
        // tilePositions are offsets from that.
        using var g = new BoardGame("2,1|3,1|4,0|5,0|0,0|", "2,1-3,1-1,0|4,0-5,0-8,2|0,0-0,1-12,3-r|");
        var piece = g.Piece(0);
        Assert.Equal(new Vector2(2, 1), piece.center);
        Assert.Equal(new[] { Vector2.Zero, new Vector2(1, 0) }, piece.tilePositions);
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.Same(MonoUtils.instance.piecesBottomTransform, piece.transform.Parent);
        Assert.Equal(Vector3.One * Const.SCALED_TILE, piece.transform.localScale);
        // A transform's own scale does not move it, so the tray place has to be multiplied by the
        // scale separately.
        Assert.Equal(HexGrid.LocalPosition(1, 0) * Const.SCALED_TILE, piece.transform.localPosition);
        Assert.Equal(g.Board.GetBotPosition(new Vector2(1, 0)), piece.transform.position);
        Assert.True(piece.shadows.ActiveSelf);
        Assert.Equal(2, piece.shadows.transform.ChildCount);
        Assert.Equal(piece.tiles[1].transform.localPosition + new Vector3(5, -5, 0), piece.shadows.transform.GetChild(1).localPosition);

        // Outlines: the shape translated onto the tray place, for every piece, the decoy included.
        var outlines = MonoUtils.instance.bottomRegionBGTransform.Children.Select(c => c.node.GetComponent<Tile>()!).ToList();
        // Moving a shape is not plain addition of offsets. Piece 0 goes from even column 2 to odd
        // column 1, so its second cell lands on 2,1 and not on 2,0; the other two pieces stay on
        // even columns and keep their rows.
        Assert.Equal(new[] { "1,0", "2,1", "8,2", "9,2", "12,3", "12,4" }, outlines.Select(t => UtilsGame.ConvertToString(t.position)));
        Assert.All(outlines, t => Assert.Equal(HexGrid.LocalPosition(t.position) * Const.SCALED_TILE, t.transform.localPosition));

        var decoy = g.Piece(2);
        Assert.True(decoy.isRedundant);
        Assert.False(g.Piece(0).isRedundant);
        Assert.Equal(BoardLook.PieceSprites()[2], decoy.tileCenter.Image!.sprite);
    }

    [Fact]
    public void Every_piece_has_its_own_colour_and_ids_beyond_the_table_wrap_around()
    {
        // Fourteen one-cell pieces with ids 0 to 13 on a board of a single cell: they could never
        // all fit, but they are built in the tray all the same.
        var pieces = string.Concat(Enumerable.Range(0, 14).Select(i => $"0,{i}-{i},0|"));
        using var g = new BoardGame("0,0|", pieces);
        var palette = BoardLook.PieceSprites();
        Assert.Equal(LevelBounds.PieceColours, palette.Distinct().Count()); // the generator never makes more pieces than this
        for (int i = 0; i < 14; i++)
            Assert.All(g.Piece(i).tiles, t => Assert.Equal(palette[i % palette.Count], t.Image!.sprite));
        Assert.DoesNotContain(g.host.logLines, l => l.Contains("failed"));
    }

    [Theory]
    // positions, pieces, raw document (null = from the two texts), text the line must name, normal cells built, pieces built
    [InlineData("0,0|1|2,0|", "0,0-3,3|", null, "\"1\"", 2, 1)]
    [InlineData("0,0|a,1|", "0,0-3,3|", null, "\"a,1\"", 1, 1)]
    [InlineData("0,0|1,0|0,0|", "0,0-3,3|", null, "\"0,0\"", 2, 1)]
    [InlineData("0,0|1,0|", "0,0-1,0-5|1,0-8,3|", null, "\"0,0-1,0-5\"", 2, 1)]
    [InlineData("", "0,0-3,3|", null, "no cell", 0, 1)]
    [InlineData("0,0|1,0|", "r|1,0-8,3|", null, "\"r\"", 2, 1)]
    [InlineData("0,0|1,0|", "3,3|1,0-8,3|", null, "\"3,3\"", 2, 1)]
    [InlineData("", "", "{\"positions\":\"0,0|\"}", "\"pieces\"", 1, 0)]
    [InlineData("", "", "{\"positions\":7,\"pieces\":\"0,0-3,3|\"}", "no cell", 0, 1)]
    [InlineData("", "", "not a level at all", "not a level document", 0, 0)]
    public void A_malformed_level_is_logged_once_and_the_scene_shows_what_it_could_build(
        string positions, string pieces, string? raw, string names, int cells, int pieceCount)
    {
        // A raw text takes the place of the whole level document, so the positions and pieces
        // given beside it are left empty.
        using var g = new BoardGame(positions, pieces, rawLevel: raw);
        g.host.StepFor(0.5f);
        // Without the time stamp: each fault is told once, the one under test among them.
        var lines = g.host.logLines.Where(l => l.Contains(g.AssetName)).Select(l => l[13..]).ToList();
        // The quotes in the expected text matter: a bare 1 could match a digit elsewhere in the
        // line, while "1" in quotes matches the entry itself.
        Assert.Contains(lines, l => l.Contains(names));
        Assert.Equal(lines.Distinct().Count(), lines.Count);
        Assert.DoesNotContain(g.host.logLines, l => l.Contains("failed"));
        // Only the faulty entry is lost: 0,0|1,0|0,0| still gives two cells, the repeated one
        // being counted once.
        Assert.Equal(cells, g.Board.slots.Count);
        Assert.Equal(pieceCount, g.Board.pieces.Count);
    }

    [Fact]
    public void A_missing_level_file_is_logged_and_leaves_an_empty_board()
    {
        using var g = new BoardGame("0,0|", "", level: 2);
        // Point the scene at a level that has no file and start it again.
        GameState.chosenLevel = 9;
        SceneLoader.Load(3);
        g.host.StepFor(0.2f);
        Assert.Contains(g.host.logLines, l => l.Contains("Levels/World_1/Level_9") && l.Contains("missing"));
        // The first level had a cell at 0,0, so an empty slot list also shows that nothing of it
        // survived the reload.
        Assert.Empty(TileRegion.instance.slots);
        Assert.DoesNotContain(g.host.logLines, l => l.Contains("failed"));
    }
}
