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

    /// <summary>True while the level maker runs the scene; the game itself never does.</summary>
    public static bool IsMakingLevel() => false;
}
