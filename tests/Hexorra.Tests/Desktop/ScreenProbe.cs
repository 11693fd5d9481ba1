using System.Numerics;
using Hexorra.Platform;
using Hexorra.Scenes;

namespace Hexorra.Tests.Desktop;

/// <summary>
/// Where a known element of a scene shows in a window of a given size, and its colour: the flat lower part of a
/// button's face, away from its rim, shine and pictogram. Found by building the same scene headless.
/// </summary>
public readonly record struct ScreenProbe(string element, int x, int y, Color colour)
{
    public static ScreenProbe For(int scene, string button, int windowWidth, int windowHeight)
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: scene);
        host.StepFrames(30);
        var face = host.FindAll<Image>().FirstOrDefault(i => i.name == "Face" && i.transform.Parent?.node.name == button)
                   ?? throw new InvalidOperationException($"scene {scene} has no button {button} with a face");
        var size = face.transform.size * face.transform.lossyScale.X; // in world units
        var at = face.transform.position + new Vector3(-size.X * 0.3f, -size.Y * 0.25f, 0f);
        var screen = new Camera { screenSize = new Vector2(windowWidth, windowHeight) }.WorldToScreenPoint(at);
        return new ScreenProbe(button, (int)screen.X, (int)screen.Y, face.sprite!.fill);
    }

    /// <summary>How far (largest channel difference, 0..255) the screenshot is from the element's colour there.</summary>
    public int Distance(PngPixels png)
    {
        var (r, g, b) = png[x, y];
        return new[] { Math.Abs(r - B(colour.r)), Math.Abs(g - B(colour.g)), Math.Abs(b - B(colour.b)) }.Max();
        static int B(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
    }

    public override string ToString() => $"{element} at ({x}, {y})";
}
