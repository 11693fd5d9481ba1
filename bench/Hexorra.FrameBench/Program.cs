using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.FrameBench;

/// <summary>
/// dotnet run -c Release --project bench/Hexorra.FrameBench [-- --frames N --level W-L]
/// Times the game's own share of a frame (updates, pointer, tweens, scheduler and building the draw list) on the
/// largest board (4-59) while a piece is carried around, and counts what each frame allocates, after an untimed
/// warm-up. Only the game's CPU share is measured: a window's drawing is not included (bench/Hexorra.WindowBench
/// times whole frames in a window against a bare loop of the window library).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frames = 3000, world = 4, level = 59;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--level")
            {
                var wl = args[i + 1].Split('-');
                world = int.Parse(wl[0], CultureInfo.InvariantCulture);
                level = int.Parse(wl[1], CultureInfo.InvariantCulture);
            }
        }

        using var host = new HeadlessHost(GameScenes.All, startScene: -1);
        host.engine.prefs.SetInt("WorldNo", world);
        host.engine.prefs.SetInt("StageNo", level);
        host.engine.prefs.SetInt("received_gift_" + world + "_" + level, 1);
        host.engine.StartScene(GameScenes.Game);
        host.StepFor(2f); // past the scene's opening delays

        // Untimed warm-up, so compilation and first-use costs stay out of the figures.
        var draw = new List<DrawItem>();
        for (int f = 0; f < 600; f++) { host.Step(); host.engine.BuildDrawList(draw); ScreenPrint.Of(draw, host.engine.camera); }

        // Standing still first: the board at rest with its hint button breathing.
        long idleBefore = GC.GetAllocatedBytesForCurrentThread();
        var idle = new Stopwatch();
        for (int f = 0; f < frames; f++)
        {
            idle.Start();
            host.Step();
            host.engine.BuildDrawList(draw);
            ScreenPrint.Of(draw, host.engine.camera); // whether the frame needs drawing at all
            idle.Stop();
        }
        long idleAllocated = GC.GetAllocatedBytesForCurrentThread() - idleBefore;

        var board = TileRegion.instance;
        var piece = board.pieces[0];
        var from = piece.tiles[0].transform.position;
        host.Press(from);

        // Untimed warm-up, then the timed run: the pointer circles over the board while the piece follows.
        Run(host, draw, from, 300);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var times = Run(host, draw, from, frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        host.Release();

        times.Sort();
        double Mean() => times.Average();
        double P(double q) => times[Math.Min(times.Count - 1, (int)(q * times.Count))];
        Console.WriteLine("The game's CPU share of a frame only (updates, pointer, tweens, scheduler, draw list and its print); no drawing.");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"world {world} level {level}: {board.slots.Count} cells, {board.pieces.Count} pieces, {draw.Count} items drawn"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames at rest: mean {idle.Elapsed.TotalMilliseconds / frames:0.000} ms, allocated {idleAllocated / (double)frames / 1024:0.0} KiB a frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames carrying a piece: mean {Mean():0.000} ms, median {P(0.5):0.000} ms, 99th {P(0.99):0.000} ms, worst {times[^1]:0.000} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocated {allocated / (double)frames / 1024:0.0} KiB a frame, {GC.CollectionCount(0)} gen-0 collections in all"));
        return 0;
    }

    static List<double> Run(HeadlessHost host, List<DrawItem> draw, Vector3 start, int frames)
    {
        var times = new List<double>(frames);
        var clock = new Stopwatch();
        for (int f = 0; f < frames; f++)
        {
            float a = f * 0.05f;
            var at = new Vector3(MathF.Cos(a) * 1.5f, 1.5f + MathF.Sin(a) * 1.5f, 0f);
            clock.Restart();
            host.DragTo(at, frames: 1);
            host.engine.BuildDrawList(draw);
            ScreenPrint.Of(draw, host.engine.camera);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return times;
    }
}
