using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.WindowBench;

/// <summary>Where things are on the game's screens in canvas pixels (y down), asked of the headless game.</summary>
public static class Layout
{
    public const int World = 4, Level = 59;

    /// <summary>The stored state a game run starts from: the level chosen and its gift already opened.</summary>
    public static void Seed(PrefStore prefs)
    {
        prefs.SetInt("WorldNo", World);
        prefs.SetInt("StageNo", Level);
        prefs.SetInt(ProgressKeys.ReceivedGift(World, Level), 1);
    }

    /// <summary>A cell of the first tray piece, and points of a circle over the board for the finger to follow.</summary>
    public static (Vector2 piece, List<Vector2> circle) Drag()
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: -1);
        Seed(host.engine.prefs);
        host.engine.StartScene(GameScenes.Game);
        host.StepFor(2f);
        var cam = host.engine.camera;
        var piece = cam.WorldToScreenPoint(TileRegion.instance.pieces[0].tiles[0].transform.position);
        var circle = new List<Vector2>();
        for (int i = 0; i < 48; i++)
        {
            float a = i * MathF.PI * 2f / 48f;
            circle.Add(cam.WorldToScreenPoint(new Vector3(MathF.Cos(a) * 1.5f, 1.5f + MathF.Sin(a) * 1.5f, 0f)));
        }
        return (piece, circle);
    }

    /// <summary>The title's Play button.</summary>
    public static Vector2 PlayButton() => new(Camera.DesignWidth / 2f, Camera.DesignHeight / 2f + 170f);

    /// <summary>A canvas point in a window of the given size, the canvas letterboxed in it.</summary>
    public static Vector2 InWindow(Vector2 canvas, int width, int height)
    {
        float k = MathF.Min(width / Camera.DesignWidth, height / Camera.DesignHeight);
        var origin = new Vector2((width - Camera.DesignWidth * k) / 2f, (height - Camera.DesignHeight * k) / 2f);
        return origin + canvas * k;
    }
}
