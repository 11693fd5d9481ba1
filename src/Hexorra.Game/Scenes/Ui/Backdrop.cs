using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>The menus' sky: bands from a lighter blue to night, two soft glows and faint hexagons drifting up.</summary>
public static class Backdrop
{
    const int Bands = 48;

    public static Node Build(Transform parent, int seed = 7)
    {
        var backdrop = new Node("Backdrop", parent) { ambient = true };
        // The bands and glows never change: they are drawn once into a picture of the window and shown from it.
        var sky = new Node("Sky", backdrop.transform) { flatten = true };
        float bandHeight = Camera.DesignHeight * 2f / Bands;
        for (int i = 0; i < Bands; i++)
        {
            // The bands reach past the canvas, so tall and wide windows show sky, not bars.
            var at = new Vector2(0f, Camera.DesignHeight - bandHeight * (i + 0.5f));
            Widgets.Picture(sky.transform, "band", at, new Vector2(Camera.DesignWidth * 8f, bandHeight + 1f),
                            Sprite.Solid(Color.Lerp(Palette.SkyTop, Palette.SkyBottom, i / (Bands - 1f))));
        }
        Widgets.Picture(sky.transform, "glow", new Vector2(-220f, 420f), new Vector2(640f, 640f), new Sprite(SpriteShape.Circle, Palette.Glow.WithAlpha(0.06f)));
        Widgets.Picture(sky.transform, "glow", new Vector2(260f, -300f), new Vector2(760f, 760f), new Sprite(SpriteShape.Circle, Palette.Glow.WithAlpha(0.04f)));
        var random = new Random(seed);
        for (int i = 0; i < 14; i++)
        {
            float size = 40f + (float)random.NextDouble() * 90f;
            var at = new Vector2(-340f + (float)random.NextDouble() * 680f, -640f + (float)random.NextDouble() * 1280f);
            var hex = Widgets.Picture(backdrop.transform, "drift", at, new Vector2(size, size * 0.866f),
                                      new Sprite(SpriteShape.Hexagon, Color.White.WithAlpha(0.035f + (float)random.NextDouble() * 0.04f)));
            hex.gameObject.AddComponent<Drift>().speed = 8f + (float)random.NextDouble() * 14f;
        }
        return backdrop;
    }
}
