/*
 * Builds one SVG document as a string by appending shapes to a shared StringBuilder, so later
 * shapes paint over earlier ones. Draw lays empty cells and stones first, then the pieces where
 * they belong on the board, then the tray grid with each piece at its tray position. Centre gives
 * each half an origin, and Hex turns a cell into a polygon around that origin. Nothing is written
 * to disk here; the caller gets the text.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Hexorra.LevelGen;

/// <summary>
/// Draws a level as a picture, board above and tray below at tray scale, pieces coloured by id
/// and decoys outlined, for an author to judge boards and trays at a glance.
/// </summary>
public static class SvgPreview
{
    /// <summary>
    /// Indexed by piece index modulo the length, so with twelve entries piece 12 takes the colour
    /// of piece 0 again.
    /// </summary>
    static readonly string[] colours =
    {
        "#e6194b", "#3cb44b", "#ffe119", "#4363d8", "#f58231", "#911eb4",
        "#46f0f0", "#f032e6", "#bcf60c", "#008080", "#9a6324", "#800000",
    };

    const float TRAY_SCALE = 0.53f;
    const float WIDTH = 720f, BOARD_TOP = 40f, TRAY_TOP = 760f, HEIGHT = 1040f;

    public static string Draw(GeneratedLevel level)
    {
        var svg = new StringBuilder();
        svg.Append(Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{WIDTH}\" height=\"{HEIGHT}\">"));
        svg.Append("<rect width=\"100%\" height=\"100%\" fill=\"#20242c\"/>");
        svg.Append(Invariant($"<text x=\"20\" y=\"28\" fill=\"#ddd\" font-size=\"20\">World {level.Plan.World} level {level.Plan.Level}: {level.Board.Normal.Count} cells, {level.Pieces.Count - level.Decoys} pieces, {level.Decoys} decoys, {level.Solutions} solutions</text>"));

        var all = level.Board.Normal.Concat(level.Board.Stones).ToList();
        var boardOrigin = Centre(all, 1f, BOARD_TOP + 340f);
        foreach (var c in level.Board.Normal) Hex(svg, boardOrigin, c, 1f, "#3a4050", "#555c6e");
        foreach (var c in level.Board.Stones) Hex(svg, boardOrigin, c, 1f, "#777", "#999");
        // Redundant pieces have no place on the board, so they appear only in the tray below.
        foreach (var p in level.Pieces.Where(p => !p.IsRedundant))
            foreach (var c in p.Cells) Hex(svg, boardOrigin, c, 0.9f, colours[p.Index % colours.Length], "#111");

        var trayCells = new List<Vector2>();
        for (int x = 0; x < TrayLayout.COLUMNS; x++)
            for (int y = 0; y < TrayLayout.ROWS; y++) trayCells.Add(new Vector2(x, y));
        var trayOrigin = Centre(trayCells, TRAY_SCALE, TRAY_TOP + 130f);
        foreach (var c in trayCells) Hex(svg, trayOrigin, c, TRAY_SCALE * 0.95f, "none", "#333a46");
        foreach (var p in level.Pieces)
            foreach (var c in HexShape.MoveTo(p.Cells, p.TrayPosition))
                Hex(svg, trayOrigin, c, TRAY_SCALE * 0.9f, colours[p.Index % colours.Length], p.IsRedundant ? "#fff" : "#111");
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>Screen origin that centres the cells horizontally and around the given height (y grows up in the game, down on screen).</summary>
    static Vector2 Centre(List<Vector2> cells, float scale, float middle)
    {
        // Min and Max throw on an empty list, so the caller must pass at least one cell.
        var points = cells.Select(HexGrid.LocalPosition).ToList();
        float cx = (points.Min(p => p.X) + points.Max(p => p.X)) / 2 * scale;
        float cy = (points.Min(p => p.Y) + points.Max(p => p.Y)) / 2 * scale;
        return new Vector2(WIDTH / 2 - cx, middle + cy);
    }

    static void Hex(StringBuilder svg, Vector2 origin, Vector2 cell, float scale, string fill, string stroke)
    {
        var p = HexGrid.LocalPosition(cell);
        // The scale sets the size of the hexagon, while the spacing of centres is either 1 or
        // TRAY_SCALE. A board piece at 0.9 thus stays on its cell and leaves a rim, and a tray
        // piece at 0.53 * 0.9 = 0.477 falls under 0.6 and gets tray spacing. A new scale must stay
        // on the right side of 0.6.
        float x = origin.X + p.X * (scale > 0.6f ? 1f : TRAY_SCALE), y = origin.Y - p.Y * (scale > 0.6f ? 1f : TRAY_SCALE);
        float r = HexGrid.EDGE_SIZE * scale;
        var corners = Enumerable.Range(0, 6).Select(k =>
        {
            // Corners start at angle 0, directly right of the centre, which gives hexagons with
            // flat tops.
            double a = Math.PI / 3 * k;
            return Invariant($"{x + r * Math.Cos(a):0.0},{y + r * Math.Sin(a):0.0}");
        });
        svg.Append(Invariant($"<polygon points=\"{string.Join(" ", corners)}\" fill=\"{fill}\" stroke=\"{stroke}\" stroke-width=\"2\"/>"));
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
