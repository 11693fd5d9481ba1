using System.Globalization;
using System.Numerics;

namespace Hexorra.Play;

/// <summary>Grid position texts and the maker check; the progress helpers live beside this.</summary>
public static partial class UtilsGame
{
    /// <summary>"3,4" for column 3 and row 4.</summary>
    public static string ConvertToString(Vector2 position) => LevelText.FormatPosition(position);

    /// <summary>
    /// Reads "col,row" (fields after the second are ignored). Throws <see cref="FormatException"/> on text that is
    /// not a grid position; callers holding outside data use <see cref="TryConvertToVector2"/>.
    /// </summary>
    public static Vector2 ConvertToVector2(string position) =>
        TryConvertToVector2(position, out var p)
            ? p
            : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"\"{position}\" is not a grid position"));

    public static bool TryConvertToVector2(string? position, out Vector2 result)
    {
        result = default;
        return position != null && LevelText.TryParsePosition(position, out result);
    }

    /// <summary>The level maker's controller of the current scene, which registers itself when it comes up.</summary>
    public static Hexorra.Platform.Component? levelMaker
    {
        get => Hexorra.Platform.EngineLocal<PlayRecord>.ValueOrNull?.levelMaker;
        set { if (Hexorra.Platform.EngineLocal<PlayRecord>.ValueOrNull is { } record) record.levelMaker = value; }
    }

    /// <summary>True while the level maker's controller exists; the game itself never has one.</summary>
    public static bool IsMakingLevel() => Hexorra.Platform.SceneQuery.IsLive(levelMaker);
}
