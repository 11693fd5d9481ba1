namespace Hexorra.LevelGen;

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
        (20, 34, 5, 8, 6),
        (30, 42, 6, 8, 6),
        (38, 48, 8, 9, 6),
    };

    /// <summary>How far through the whole game a level lies, from 0 (world 1 level 1) to 1 (world 4 level 60).</summary>
    public static double Progress(int world, int level) => ((world - 1) * LEVELS + level - 1) / (double)(WORLDS * LEVELS - 1);

    public static bool IsBreather(int level) => level >= 8 && (level - 8) % 7 == 0;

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
        bool breather = IsBreather(level);
        double t = (level - 1) / (double)(LEVELS - 1);
        double effective = breather ? Math.Max(0, t - 0.3) : t;
        // A small wobble keeps neighbouring levels from feeling machine-made.
        int wobble = (level * 7 % 3) - 1;
        int cellsTarget = (int)Math.Round(w.cellsLow + (w.cellsHigh - w.cellsLow) * effective) + wobble;
        int piecesTarget = (int)Math.Round(w.piecesLow + (w.piecesHigh - w.piecesLow) * effective);
        int minSize = 2, maxSize = w.maxSize;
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

        int stones = world switch
        {
            1 => 0,
            2 => level % 3 == 1 ? 1 + level % 2 : 0,
            3 => level % 4 == 0 ? 0 : 1 + level % 3,
            _ => level % 5 == 0 ? 0 : 1 + level % 4,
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

    /// <summary>
    /// Thresholds of a level: three stars for the fewest moves that can finish it, two from the very next
    /// count so that no count goes unrated, one a few moves later on bigger boards.
    /// </summary>
    public static StarEntry Stars(int level, int pieces, int cells) =>
        new(level, pieces, pieces + 1, pieces + 2 + cells / 15);
}
