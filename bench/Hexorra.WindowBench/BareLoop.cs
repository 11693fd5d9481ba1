using System.Numerics;
using Hexorra.Platform.Desktop;
using Raylib_cs;

namespace Hexorra.WindowBench;

/// <summary>
/// The yardstick: Raylib-cs calls and nothing else, drawing a game screen's kind of load into the same portrait
/// canvas letterboxed in the window: a sky, the board's plate and 90 cells, the tray's plate and 90 small
/// cells, a top bar with three stars and two lines of text, three round buttons; with a drag, five cells
/// circling above the board. Single-sample window, uncapped, one texture per kind of picture.
/// </summary>
public static class BareLoop
{
    public const string Title = "Bare loop";
    const float CanvasW = 720f, CanvasH = 1280f;

    public static int Run(int width, int height, int frames, bool drag, string statsFile)
    {
        var stats = new FrameStats(statsFile);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetTargetFPS(0);
        var hex = Picture(128, 111, Hexagon);
        var disc = Picture(128, 128, (x, y) => 64f - Vector2.Distance(new(x, y), new(64f, 64f)));
        var panel = Picture(96, 96, (x, y) => -RoundBoxDistance(new(x - 48f, y - 48f), new(47f, 47f), 20f));
        var font = Raylib.GetFontDefault();

        for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            float k = MathF.Min(w / CanvasW, h / CanvasH);
            var origin = new Vector2((w - CanvasW * k) / 2f, (h - CanvasH * k) / 2f);
            // Canvas units, y down from the canvas's top left, to window pixels.
            Rectangle At(float cx, float cy, float cw, float ch) =>
                new(origin.X + (cx - cw / 2f) * k, origin.Y + (cy - ch / 2f) * k, cw * k, ch * k);
            void Draw(Texture2D t, Rectangle r, Color c) =>
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), r, Vector2.Zero, 0f, c);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(12, 14, 20, 255));
            var canvas = At(CanvasW / 2f, CanvasH / 2f, CanvasW, CanvasH);
            Raylib.DrawRectangleGradientV((int)canvas.X, (int)canvas.Y, (int)MathF.Ceiling(canvas.Width), (int)MathF.Ceiling(canvas.Height),
                                          new Color(34, 53, 107, 255), new Color(11, 17, 36, 255));
            Draw(panel, At(360f, 60f, 700f, 100f), new Color(255, 255, 255, 30));
            Draw(panel, At(360f, 470f, 704f, 694f), new Color(255, 255, 255, 9));
            Draw(panel, At(360f, 1020f, 640f, 300f), new Color(0, 0, 0, 56));
            for (int col = 0; col < 10; col++)
                for (int row = 0; row < 9; row++)
                {
                    float x = 63f * col + 42f + 34f, y = (row + (col % 2 == 0 ? 0.5f : 1f)) * 72.744f + 110f;
                    Draw(hex, At(x, y, 84f, 72.744f), new Color(58, 74, 120, 255));
                    Draw(hex, At(360f + (x - 360f) * 0.53f, 930f + (y - 110f) * 0.3f, 84f * 0.53f, 72.744f * 0.53f),
                         new Color(90 + col * 15, 200 - row * 12, 160, 255));
                }
            for (int i = 0; i < 3; i++)
            {
                Draw(disc, At(560f + 60f * i, 60f, 52f, 52f), new Color(255, 210, 90, 255));
                Draw(disc, At(84f + 276f * i, 1210f, 100f, 100f), new Color(90, 120, 230, 255));
            }
            Raylib.DrawTextEx(font, "Level 59", new Vector2(origin.X + 30f * k, origin.Y + 25f * k), 44f * k, 2f * k, Color.White);
            Raylib.DrawTextEx(font, "Moves 0", new Vector2(origin.X + 30f * k, origin.Y + 75f * k), 28f * k, 2f * k, Color.White);
            if (drag)
            {
                float a = f * 0.05f;
                var at = new Vector2(360f + MathF.Cos(a) * 150f, 470f + MathF.Sin(a) * 150f);
                for (int i = 0; i < 5; i++)
                    Draw(hex, At(at.X + 63f * (i % 3), at.Y + 72.744f * (i / 3) + (i % 2) * 36f, 84f, 72.744f), new Color(240, 140, 60, 255));
            }
            Raylib.EndDrawing();
            stats.Lap(true, drag);
        }
        Raylib.UnloadTexture(hex);
        Raylib.UnloadTexture(disc);
        Raylib.UnloadTexture(panel);
        Raylib.CloseWindow();
        var (written, line) = stats.Write();
        if (!written) Console.Error.WriteLine(line);
        return written ? 0 : 1;
    }

    /// <summary>A white picture whose opacity follows a signed distance (inside positive), soft over a pixel.</summary>
    static unsafe Texture2D Picture(int w, int h, Func<float, float, float> inside)
    {
        var image = Raylib.GenImageColor(w, h, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(Math.Clamp(inside(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f) * 255f));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    static float Hexagon(float x, float y)
    {
        // Flat-topped, touching the picture's sides: distance to the nearest of its six edges.
        var p = new Vector2(MathF.Abs(x - 64f), MathF.Abs(y - 55.5f));
        float toTop = 55.5f - p.Y;
        // The slanted edge runs from (64, 0) to (32, 55.5).
        float toSlant = (55.5f * (64f - p.X) - 32f * p.Y) / MathF.Sqrt(55.5f * 55.5f + 32f * 32f);
        return MathF.Min(toTop, toSlant);
    }

    static float RoundBoxDistance(Vector2 p, Vector2 half, float r)
    {
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}
