using System.Numerics;

namespace Hexorra.Levels.Generation;

/// <summary>
/// Letters and animals drawn in cells, the way puzzle books draw them. Each picture is written row by row,
/// top row first; a character stands for one column, '#' for a cell. Every picture is nine columns wide
/// and the same read from either side, so that with its middle column on column 4 it is a true mirror
/// image of itself (a column and its mirror then have the same parity, and odd columns sit half a cell higher).
/// </summary>
public static class BoardFigures
{
    public static readonly IReadOnlyList<(string name, string[] rows)> All = new (string, string[])[]
    {
        ("H", new[] { "###...###", "###...###", "#########", "#########", "###...###", "###...###" }),
        ("T", new[] { "#########", "#########", "...###...", "...###...", "...###...", "...###..." }),
        ("U", new[] { "##.....##", "##.....##", "##.....##", "##.....##", "#########", ".#######." }),
        ("O", new[] { "..#####..", ".#######.", "###...###", "###...###", ".#######.", "..#####.." }),
        ("X", new[] { "##.....##", "###...###", ".###.###.", "..#####..", ".###.###.", "###...###", "##.....##" }),
        ("Y", new[] { "##.....##", "###...###", ".#######.", "..#####..", "...###...", "...###...", "...###..." }),
        ("plus", new[] { "...###...", "...###...", "#########", "#########", "...###...", "...###..." }),
        ("arrow", new[] { "....#....", "...###...", "..#####..", ".#######.", "...###...", "...###..." }),
        ("heart", new[] { ".###.###.", "#########", "#########", ".#######.", "..#####..", "...###..." }),
        ("cat", new[] { "##.....##", "###...###", "#########", "#########", "#########", ".#######.", "..#####.." }),
        ("bird", new[] { "###...###", "#########", ".#######.", "...###...", "..#####.." }),
        ("turtle", new[] { "...###...", "..#####..", ".#######.", "#########", ".#######.", "##.....##" }),
        ("crab", new[] { "##.....##", "##.###.##", "#########", ".#######.", ".#######.", "##.....##" }),
        ("house", new[] { "....#....", "...###...", "..#####..", ".#######.", "#########", "###...###", "###...###" }),
        ("tree", new[] { "...###...", "..#####..", ".#######.", "#########", ".#######.", "...###...", "..#####.." }),
        ("owl", new[] { ".##...##.", "#########", "###.#.###", "#########", ".#######.", "..#####.." }),
    };

    /// <summary>The cells of a picture, its bottom row at row 0 and its left column at column 0.</summary>
    public static HashSet<Vector2> Cells(string[] rows)
    {
        var cells = new HashSet<Vector2>();
        for (int line = 0; line < rows.Length; line++)
            for (int col = 0; col < rows[line].Length; col++)
                if (rows[line][col] == '#') cells.Add(new Vector2(col, rows.Length - 1 - line));
        return cells;
    }
}
