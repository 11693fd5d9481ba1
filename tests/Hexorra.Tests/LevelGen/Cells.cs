/*
 * Of splits a group on spaces and reads each item with the level parser itself, and Groups runs it
 * on each part, so a mistyped cell fails the test by name.
 */
using System.Numerics;
using Hexorra.Board;

namespace Hexorra.Tests.LevelGen;

/// <summary>Reads small fixtures written as "col,row col,row ..." (groups separated by "|").</summary>
static class Cells
{
    /// <summary>
    /// Order and duplicates are kept; empty text gives an empty list.
    /// </summary>
    public static List<Vector2> Of(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(item =>
        {
            Assert.True(LevelText.TryParsePosition(item, out var p), item);
            return p;
        }).ToList();

    public static List<IReadOnlyList<Vector2>> Groups(string text) =>
        text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(g => (IReadOnlyList<Vector2>)Of(g)).ToList();
}
