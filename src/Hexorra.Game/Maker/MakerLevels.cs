using System.Globalization;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Maker;

/// <summary>
/// Where the maker's levels live: "MakeLevels/World_w/Level_l" is read from maker/ in the player's data folder
/// first, then from the shipped assets, and is only ever saved into the data folder.
/// </summary>
public static class MakerLevels
{
    public const string Family = "MakeLevels";
    /// <summary>The author's folder inside the data folder.</summary>
    public const string Folder = "maker";

    /// <summary>The path is built from the two numbers alone.</summary>
    public static string ResourcePath(int world, int level) =>
        Family + "/World_" + world.ToString(CultureInfo.InvariantCulture) + "/Level_" + level.ToString(CultureInfo.InvariantCulture);

    static void Map() => Resources.MapToDataFolder(Family, Folder);

    /// <summary>
    /// The maker level, or an empty one (the blank grid) when it is missing, unreadable or malformed, with one log
    /// line naming the file and the fault.
    /// </summary>
    public static GameLevel Open(int world, int level)
    {
        Map();
        var path = ResourcePath(world, level);
        var blank = new GameLevel { name = path };
        var text = Resources.LoadText(path, out var fault);
        if (text == null)
        {
            Log.Warning($"Maker level {path}: {fault}; starting on the blank grid");
            return blank;
        }
        var loaded = GameLevel.FromJson(text, path); // says itself what is wrong with a document it cannot read
        if (loaded == null) return blank;

        var faults = new List<LevelFault>();
        if (loaded.positions.Length > 0) LevelText.ParseBoard(loaded.positions, faults);
        LevelText.ParsePieces(loaded.pieces, faults);
        if (faults.Count == 0) return loaded;
        var more = faults.Count > 1 ? $" (and {faults.Count - 1} more)" : "";
        Log.Warning($"Maker level {path}: {faults[0]}{more}; starting on the blank grid");
        return blank;
    }

    /// <summary>Saves the level into the author's folder; null when it is written, else what went wrong.</summary>
    public static string? Save(int world, int level, GameLevel gameLevel)
    {
        Map();
        var path = ResourcePath(world, level);
        var fault = Resources.SaveText(path, gameLevel.ToJson());
        if (fault == null) Log.Info($"Maker level {path} saved");
        else Log.Warning($"Maker level {path} not saved: {fault}");
        return fault;
    }
}
