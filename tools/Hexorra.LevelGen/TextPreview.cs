using System.Numerics;
using System.Text;

namespace Hexorra.LevelGen;

/// <summary>
/// Draws a level in text for a quick look from the command line: each cell two lines tall, odd columns
/// half a cell higher, pieces by letter (decoys in lower case), stones as '#', empty board cells as '.'.
/// </summary>
public static class TextPreview
{
    public static string Draw(GeneratedLevel level)
    {
        var board = new Dictionary<Vector2, char>();
        foreach (var c in level.Board.Normal) board[c] = '.';
        foreach (var c in level.Board.Stones) board[c] = '#';
        var tray = new Dictionary<Vector2, char>();
        foreach (var p in level.Pieces)
        {
            char mark = (char)((p.IsRedundant ? 'a' : 'A') + p.Index);
            if (!p.IsRedundant) foreach (var c in p.Cells) board[c] = mark;
            foreach (var c in HexShape.MoveTo(p.Cells, p.TrayPosition)) tray[c] = mark;
        }
        return Grid(board, BoardShaper.COLUMNS, BoardShaper.ROWS) + new string('-', 2 * TrayLayout.COLUMNS) + "\n"
            + Grid(tray, TrayLayout.COLUMNS, TrayLayout.ROWS);
    }

    static string Grid(Dictionary<Vector2, char> cells, int columns, int rows)
    {
        int lines = 2 * rows + 1;
        var canvas = Enumerable.Range(0, lines).Select(_ => Enumerable.Repeat(' ', 2 * columns).ToArray()).ToArray();
        foreach (var (cell, mark) in cells)
        {
            int y2 = SymmetryMap.DoubledRow(cell);
            int x = 2 * (int)cell.X;
            foreach (int line in new[] { lines - 1 - y2, lines - 2 - y2 })
                if (line >= 0 && line < lines && x >= 0 && x < canvas[line].Length) canvas[line][x] = mark;
        }
        var text = new StringBuilder();
        foreach (var line in canvas) text.AppendLine(new string(line).TrimEnd());
        return text.ToString();
    }
}
