namespace Hexorra.Levels.Generation;

/// <summary>
/// The shape of the game: the first three levels teach with two or three pieces, then within each world
/// boards and piece counts grow with the level number, every seventh level from the eighth on is a
/// breather, and later worlds allow fewer solutions and fewer give-away first moves.
/// </summary>
public static class DifficultyCurve
{
    public const int WORLDS = LevelBounds.Worlds;
    public const int LEVELS = LevelBounds.LevelsPerWorld;
    public const int PALETTE = LevelBounds.PieceColours;

    /// <summary>The most pieces, decoys included, that sit apart in tidy rows in the 17 × 7 tray.</summary>
    public const int TRAY_PIECES = 10;

    static readonly (int cellsLow, int cellsHigh, int piecesLow, int piecesHigh, int maxSize)[] worlds =
    {
        (10, 22, 3, 6, 5),
        (22, 34, 6, 8, 6),
        (34, 38, 7, 8, 6),
        (40, 50, 8, 9, 6),
    };

    /// <summary>How far through the whole game a level lies, from 0 (world 1 level 1) to 1 (world 4 level 60).</summary>
    public static double Progress(int world, int level) => ((world - 1) * LEVELS + level - 1) / (double)(WORLDS * LEVELS - 1);

    /// <summary>Every seventh level from the eighth; world 1 starts breathing at level 15, once its levels take some breath.</summary>
    public static bool IsBreather(int world, int level) => level >= (world == 1 ? 15 : 8) && (level - 8) % 7 == 0;

    /// <summary>The first levels of the game teach with two or three pieces, each a different shape.</summary>
    public static bool IsTeaching(int world, int level) => world == 1 && level <= 3;

    public static LevelPlan Plan(int world, int level)
    {
        if (world < 1 || world > WORLDS) throw new ArgumentOutOfRangeException(nameof(world));
        if (level < 1 || level > LEVELS) throw new ArgumentOutOfRangeException(nameof(level));

        if (world == 1 && level <= 3)
        {
            // Teaching levels: a handful of cells, every solution welcome.
            var (cells, pieces) = level switch { 1 => (6, 2), 2 => (8, 2), _ => (10, 3) };
            return new LevelPlan(world, level, cells, pieces, 2, 4, 0, 0, int.MaxValue, int.MaxValue, false);
        }

        var w = worlds[world - 1];
        bool breather = IsBreather(world, level);
        double t = (level - 1) / (double)(LEVELS - 1);
        double effective = breather ? Math.Max(0, t - 0.15) : t;
        // A small wobble keeps neighbouring levels from feeling machine-made.
        int wobble = (level * 7 % 3) - 1;
        int cellsTarget = (int)Math.Round(w.cellsLow + (w.cellsHigh - w.cellsLow) * effective) + wobble;
        int piecesTarget = (int)Math.Round(w.piecesLow + (w.piecesHigh - w.piecesLow) * effective);
        int minSize = 2, maxSize = w.maxSize;
        // In world 1 effort is about the number of pieces, so a breather there has a piece less to place.
        if (breather && world == 1) piecesTarget = Math.Max(3, piecesTarget - 1);
        piecesTarget = Math.Clamp(piecesTarget, (cellsTarget + maxSize - 1) / maxSize, cellsTarget / minSize);

        int decoys = world switch
        {
            1 => 0,
            2 => level >= 48 && level % 3 == 0 ? 1 : 0,
            3 => level >= 35 && level % 5 == 0 ? 2 : 1,
            _ => level >= 20 && level % 3 != 1 ? 2 : 1,
        };
        if (breather) decoys = Math.Min(decoys, 1);
        decoys = Math.Min(decoys, TRAY_PIECES - piecesTarget);

        // Stones help: they cut the choices. They come with world 2, where they ease the first boards, and
        // grow rarer toward every world's end; which levels get them is scattered, never a beat.
        int scatter = (int)((uint)(level * 2654435761u + (uint)world * 40503u) >> 16) % 100;
        int stones = world switch
        {
            1 => 0,
            2 => scatter < 70 - 50 * t ? 1 + scatter % 2 : 0,
            3 => scatter < 45 - 30 * t ? 1 + scatter % 3 : 0,
            _ => scatter < 45 - 35 * t ? 1 + scatter % 2 : 0,
        };

        // Fewer solutions allowed as the game goes on: from generous in world 1 to one in late world 4.
        double overall = Progress(world, level);
        int maxSolutions = (int)Math.Max(1, Math.Round(40 * Math.Pow(1 - overall, 3)));
        int maxForced = world switch { 1 => int.MaxValue, 2 => 3, 3 => 2, _ => 1 };
        if (world > 1 && t > 0.5) maxForced = Math.Max(0, maxForced - 1);
        if (breather)
        {
            maxSolutions *= 3;
            maxForced = Math.Max(maxForced, 2);
        }
        return new LevelPlan(world, level, cellsTarget, piecesTarget, minSize, maxSize, stones, decoys, maxSolutions, maxForced, breather);
    }

    /// <summary>Thresholds of a level, by the one star rule the game also rates tried-out levels by.</summary>
    public static StarEntry Stars(int level, int pieces, int cells)
    {
        var (star3, star2, star1) = Hexorra.Levels.StarRule.For(pieces, cells);
        return new(level, star3, star2, star1);
    }
}
