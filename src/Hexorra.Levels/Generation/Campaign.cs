namespace Hexorra.Levels.Generation;

/// <summary>
/// Makes the levels of whole worlds and places them on the curve by what the player model measures:
/// 1. every level that is not a breather is made (in parallel; each has its own random stream);
/// then world by world:
/// 2. a level whose board repeats an earlier one is made again on a fresh stream;
/// 3. a level under the world's floor (harder than the last world's middle) is made again, and in
///    world 3 also one over its ceiling, so that world 4's end stands well above world 3's;
/// 4. these levels are placed in order of effort (the teaching levels stay first);
/// 5. each breather is made to measure easier than both levels beside it, on a board of its own.
/// Boards are unique over the whole game, so a world is made together with the worlds before it.
/// </summary>
public static class Campaign
{
    /// <summary>A breather takes at most this share of the effort of the easier level beside it.</summary>
    public const double BREATHER_SHARE = 0.85;

    /// <summary>A breather takes at least this share of the effort of the level before it.</summary>
    public const double BREATHER_FLOOR_SHARE = 0.65;

    /// <summary>How long a breather is looked for within its limits before they are loosened.</summary>
    public const int BREATHER_ATTEMPTS = 200;

    /// <summary>The first level of world 2 that may have a decoy.</summary>
    public const int FIRST_DECOY_LEVEL = 41;

    /// <summary>The hardest level of world 3 takes at most this many times the effort of its easiest.</summary>
    public const double PENULTIMATE_SPAN = 2.5;

    public static List<GeneratedLevel> Generate(int seed, IReadOnlyList<int> worlds, Action? onLevel = null)
    {
        int last = worlds.Max();
        var all = Enumerable.Range(1, last).SelectMany(w => Enumerable.Range(1, DifficultyCurve.LEVELS).Select(l => (w, l))).ToList();
        var steady = all.Where(j => !DifficultyCurve.IsBreather(j.w, j.l)).ToList();
        var made = new GeneratedLevel[steady.Count];
        // The big levels of the last worlds take longest, so they start first; the order of finishing changes no byte.
        var costly = Enumerable.Range(0, steady.Count).OrderByDescending(i => steady[i].w).ThenByDescending(i => steady[i].l).ToList();
        Parallel.ForEach(costly, new ParallelOptions(), i =>
        {
            made[i] = LevelGenerator.Generate(seed, steady[i].w, steady[i].l);
            onLevel?.Invoke();
        });

        // World by world, so that a world depends on the worlds before it and on nothing after it.
        var taken = new HashSet<string>();
        var placed = new Dictionary<(int w, int l), GeneratedLevel>();
        for (int w = 1; w <= last; w++)
        {
            for (int i = 0; i < made.Length; i++)
                if (made[i].Plan.World == w) made[i] = Unique(seed, made[i], taken, null);
            if (w > 1)
            {
                int floor = Floor(placed, w - 1);
                // The world before the summit stays within a band, so that the last world's end stands well above it.
                int? ceiling = w == DifficultyCurve.WORLDS - 1 ? (int)(floor * PENULTIMATE_SPAN) : null;
                FitToBand(seed, made, w, floor, ceiling, taken);
            }
            var mine = made.Where(m => m.Plan.World == w).ToList();
            var fixedFirst = mine.Where(m => DifficultyCurve.IsTeaching(w, m.Plan.Level)).OrderBy(m => m.Plan.Level).ToList();
            var rest = mine.Except(fixedFirst).OrderBy(m => m.Effort).ThenBy(m => m.Plan.Level).ToList();
            var slots = Enumerable.Range(1, DifficultyCurve.LEVELS).Where(l => !DifficultyCurve.IsBreather(w, l)).ToList();
            var order = fixedFirst.Concat(rest).ToList();
            if (w == 2)
            {
                // World 2 meets its first decoys late: one that measures easy waits for the first slot they may take.
                int first = slots.FindIndex(l => l >= FIRST_DECOY_LEVEL);
                var early = order.Take(first).Where(m => m.Decoys > 0).ToList();
                order = order.Except(early).ToList();
                order.InsertRange(Math.Min(first, order.Count), early);
            }
            var queue = new Queue<GeneratedLevel>(order);
            foreach (int l in slots) placed[(w, l)] = queue.Dequeue().PlacedAt(l);

            var breathers = Enumerable.Range(1, DifficultyCurve.LEVELS).Where(l => DifficultyCurve.IsBreather(w, l)).ToList();
            var eased = new GeneratedLevel[breathers.Count];
            var snapshot = new HashSet<string>(taken);
            Parallel.For(0, breathers.Count, i =>
            {
                eased[i] = Breather(seed, w, breathers[i], snapshot, placed);
                onLevel?.Invoke();
            });
            for (int i = 0; i < eased.Length; i++)
            {
                for (int salt = 1; !taken.Add(eased[i].BoardKey); salt++)
                    eased[i] = Breather(seed, w, breathers[i], taken, placed, salt: 10 * salt);
                placed[(w, breathers[i])] = eased[i];
            }
        }

        return worlds.SelectMany(w => Enumerable.Range(1, DifficultyCurve.LEVELS).Select(l => placed[(w, l)])).ToList();
    }

    /// <summary>The least effort of a level of the world after this one: more than the median of this world's middle.</summary>
    static int Floor(Dictionary<(int w, int l), GeneratedLevel> placed, int w)
    {
        var middle = Enumerable.Range(26, 10).Where(l => placed.ContainsKey((w, l))).Select(l => placed[(w, l)].Effort).OrderBy(e => e).ToList();
        return middle[middle.Count / 2] + 1;
    }

    /// <summary>Makes again, on fresh streams, every level of world <paramref name="w"/> that measures outside the band.</summary>
    static void FitToBand(int seed, GeneratedLevel[] made, int w, int floor, int? ceiling, HashSet<string> taken)
    {
        var low = Enumerable.Range(0, made.Length).Where(i => made[i].Plan.World == w && (made[i].Effort < floor || made[i].Effort > ceiling)).ToList();
        foreach (int i in low) taken.Remove(made[i].BoardKey);
        var snapshot = new HashSet<string>(taken);
        var again = new GeneratedLevel?[low.Count];
        Parallel.For(0, low.Count, k =>
        {
            // A seed that finds nothing within the band keeps the level it had; the summary then shows the aim missed.
            try { again[k] = LevelGenerator.Generate(seed, w, made[low[k]].Plan.Level, new GenerationLimits(snapshot, ceiling, 1, floor)); }
            catch (LevelGenerationException) { again[k] = null; }
        });
        for (int k = 0; k < low.Count; k++)
            made[low[k]] = again[k] == null ? Unique(seed, made[low[k]], taken, null) : Unique(seed, again[k]!, taken, ceiling, floor);
    }

    /// <summary>
    /// A breather: easier than both levels beside it and not much easier than the one before; failing that
    /// (a seed may not find one soon), easier than both; failing that, the level its plan makes.
    /// </summary>
    static GeneratedLevel Breather(int seed, int w, int l, HashSet<string> taken, Dictionary<(int w, int l), GeneratedLevel> placed, int salt = 0)
    {
        var tries = new[]
        {
            new GenerationLimits(taken, Ceiling(placed, w, l), salt, BreatherFloor(placed, w, l), BREATHER_ATTEMPTS),
            new GenerationLimits(taken, Ceiling(placed, w, l), salt + 1, 0, BREATHER_ATTEMPTS),
        };
        foreach (var limits in tries)
        {
            try { return LevelGenerator.Generate(seed, w, l, limits); }
            catch (LevelGenerationException) { }
        }
        return LevelGenerator.Generate(seed, w, l, new GenerationLimits(taken, null, salt + 2));
    }

    /// <summary>A breather is a breath, not a fall back to the world's start: at least a share of the effort before it.</summary>
    static int BreatherFloor(Dictionary<(int w, int l), GeneratedLevel> placed, int w, int l) =>
        Math.Min(Ceiling(placed, w, l), (int)(placed[(w, l - 1)].Effort * BREATHER_FLOOR_SHARE));

    static int Ceiling(Dictionary<(int w, int l), GeneratedLevel> placed, int w, int l)
    {
        int easier = Math.Min(placed[(w, l - 1)].Effort, l < DifficultyCurve.LEVELS ? placed[(w, l + 1)].Effort : int.MaxValue);
        // On small levels effort counts pieces, so there one placement less is a breath already.
        return Math.Max(1, Math.Max(easier - 1 - easier / 20, (int)(easier * BREATHER_SHARE)));
    }

    /// <summary>The level, or the same level made again on fresh streams until its board is one not yet taken; the board is then taken.</summary>
    static GeneratedLevel Unique(int seed, GeneratedLevel level, HashSet<string> taken, int? ceiling, int floor = 0)
    {
        for (int salt = 2; !taken.Add(level.BoardKey); salt++)
            level = LevelGenerator.Generate(seed, level.Plan.World, level.Plan.Level, new GenerationLimits(taken, ceiling, salt, floor));
        return level;
    }
}
