namespace Hexorra.Platform;

/// <summary>A TTF font by its resource path under assets, for example "fonts/Comfortaa-Bold.ttf".</summary>
public sealed record Font(string path)
{
    /// <summary>The font used when a text names none.</summary>
    public static Font Default { get; set; } = new("fonts/Comfortaa-Bold.ttf");
}
