using System.Globalization;
using System.Text.Json;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The board of a level left half done, kept under a key of its own ("resume_board_" + world + "_" + level) so
/// that coming back can offer it. It is written after every change of the board and written to disk at once, so
/// a crash keeps it too; it is cleared when the level is completed and when it is replayed. The saved board
/// document of the level keeps its own rules and is never touched here.
/// </summary>
public static class ResumeStore
{
    public static string Key(int world, int level) =>
        "resume_board_" + world.ToString(CultureInfo.InvariantCulture) + "_" + level.ToString(CultureInfo.InvariantCulture);

    public static void Save(int world, int level, LevelPrefs board)
    {
        if (board.piecesPrefs.Count == 0) { Clear(world, level); return; }
        Prefs.SetString(Key(world, level), JsonSerializer.Serialize(board));
        Prefs.Save();
    }

    public static void Clear(int world, int level)
    {
        if (!Prefs.HasKey(Key(world, level))) return;
        Prefs.DeleteKey(Key(world, level));
        Prefs.Save();
    }

    /// <summary>The kept board, or null when there is none (or it cannot be read: one log line, and it is dropped).</summary>
    public static LevelPrefs? Load(int world, int level)
    {
        var text = Prefs.GetString(Key(world, level), "");
        if (text.Length == 0) return null;
        var board = LevelPrefs.FromJson(text, Key(world, level), Log.Warning);
        if (board.piecesPrefs.Count > 0) return board;
        Clear(world, level);
        return null;
    }
}
