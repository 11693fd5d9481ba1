namespace Hexorra.WindowBench;

/// <summary>A screen the benchmark times: the game's options that open it, and whether a finger drags on it.</summary>
public sealed record Screen(string name, string[] gameArgs, bool drag)
{
    public static readonly Screen[] All =
    {
        new("title", new[] { "--scene", "0" }, false),
        new("worlds", new[] { "--scene", "1" }, false),
        new("levels", new[] { "--scene", "2" }, false),
        new("game 4-59", new[] { "--level", $"{Layout.World}-{Layout.Level}" }, false),
        new("drag 4-59", new[] { "--level", $"{Layout.World}-{Layout.Level}" }, true),
    };

    /// <summary>Frames the measured figures leave out: the opening fade and pop-ins.</summary>
    public const int Opening = 90;
}
