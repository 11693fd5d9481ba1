using System.Numerics;

namespace Hexorra.Levels.Generation;

/// <summary>
/// Makes one level from the run seed, its world and its number: a board unlike those already taken, a cut
/// into distinct pieces that the solver accepts for this place on the curve, decoys that look like needed
/// pieces but fit no solution, a tidy tray, and the player model's measure of the effort it takes.
/// The same seed, world, level and limits always give the same level.
/// </summary>
public static class LevelGenerator
{
    /// <summary>How far solutions are counted on levels that take any number of them.</summary>
    public const int COUNT_CAP = 1000;

    const int CUTS_PER_BOARD = 20;
    const int CANDIDATES = 3;
    // The last levels of the game keep the hardest of more cuts: they are the summit.
    const int SUMMIT_CANDIDATES = 6;
    const int ATTEMPTS_BEFORE_EASING = 40;
    public const int MOST_ATTEMPTS = 2000;

    public static GeneratedLevel Generate(int seed, int world, int level) => Generate(seed, world, level, GenerationLimits.None);

    public static GeneratedLevel Generate(int seed, int world, int level, GenerationLimits limits)
    {
        var plan = DifficultyCurve.Plan(world, level);
        for (int attempt = 0; attempt < limits.Attempts; attempt++)
        {
            // Should a seed find nothing for a long while, the limits ease a step at a time, so every
            // level is made; the summary shows the attempts. The effort ceiling of a breather never eases.
            int ease = attempt / ATTEMPTS_BEFORE_EASING;
            var eased = ease == 0 ? plan : plan with
            {
                MaxSolutions = plan.MaxSolutions == int.MaxValue ? int.MaxValue : plan.MaxSolutions + ease * Math.Max(1, plan.MaxSolutions),
                MaxForced = plan.MaxForced == int.MaxValue ? int.MaxValue : plan.MaxForced + ease,
            };
            var rng = Rng.ForLevel(seed, world, level, attempt + MOST_ATTEMPTS * limits.Salt);
            var made = TryBoard(rng, eased, limits, attempt + 1);
            if (made != null) return made with { Plan = plan };
        }
        throw new LevelGenerationException(FormattableString.Invariant(
            $"world {world} level {level}: nothing fitted the plan in {limits.Attempts} attempts (seed {seed})"));
    }

    static GeneratedLevel? TryBoard(Rng rng, LevelPlan plan, GenerationLimits limits, int attempts)
    {
        var board = BoardShaper.Make(rng, plan.Cells, plan.Stones);
        if (board == null || limits.TakenBoards.Contains(HexSymmetry.CongruenceKey(board.Normal.Concat(board.Stones)))) return null;
        int cells = board.Normal.Count;
        int pieces = Math.Clamp(plan.Pieces, (cells + plan.MaxSize - 1) / plan.MaxSize, cells / plan.MinSize);
        if (pieces + plan.Decoys > DifficultyCurve.TRAY_PIECES) return null;
        int countCap = plan.MaxSolutions == int.MaxValue ? COUNT_CAP : plan.MaxSolutions + 1;
        int twinsAllowed = DifficultyCurve.IsTeaching(plan.World, plan.Level) ? 0 : 1;

        var candidates = new List<GeneratedLevel>();
        int wanted = plan.World == DifficultyCurve.WORLDS && plan.Level > 45 && !plan.Breather ? SUMMIT_CANDIDATES : CANDIDATES;
        for (int cut = 0; cut < CUTS_PER_BOARD && candidates.Count < wanted; cut++)
        {
            var parts = BoardCutter.Cut(rng, board.Normal, pieces, plan.MinSize, plan.MaxSize);
            if (parts == null || TwinPairs(parts) > twinsAllowed) continue;
            var result = new ExactCoverSolver(board.Normal, parts).Count(countCap);
            if (result.Count > plan.MaxSolutions) continue;

            // Pieces that find no clean rows on their own will not find them with decoys among them.
            if (plan.Decoys > 0 && TrayLayout.Arrange(parts.Select(p => (IReadOnlyList<Vector2>)p).ToList()) == null) continue;
            var decoys = DecoyMaker.Make(rng, board.Normal, parts, plan.Decoys);
            if (decoys == null) continue;
            var all = parts.Concat(decoys).Select(p => (IReadOnlyList<Vector2>)p).ToList();
            // Shuffle the order so neither colour nor place in the list gives a decoy away.
            var order = Enumerable.Range(0, all.Count).ToList();
            rng.Shuffle(order);
            var shuffled = order.Select(i => all[i]).ToList();
            var tray = TrayLayout.Arrange(shuffled);
            if (tray == null) continue;
            var entries = order.Select((source, k) => new PieceEntry(k, all[source], tray[k], source >= parts.Count)).ToList();
            if (LevelVerifier.CheckTray(entries).Count > 0) continue;
            var solver = new ExactCoverSolver(board.Normal, all);
            int forced = solver.ForcedMoves();
            if (forced > plan.MaxForced) continue;

            var measure = new PlayerModel(board.Normal, shuffled).Measure();
            if (measure.Effort > limits.EffortCeiling || measure.Effort < limits.EffortFloor) continue;

            var stars = DifficultyCurve.Stars(plan.Level, parts.Count, cells);
            candidates.Add(new GeneratedLevel(plan, board, entries, stars, result.Count, result.Capped, forced, attempts, measure));
        }
        return candidates.Count == 0 ? null : Pick(candidates, plan);
    }

    /// <summary>How many pairs of pieces share a shape (a set of three counts as three pairs); each is taken in board order.</summary>
    public static int TwinPairs(IEnumerable<IReadOnlyList<Vector2>> pieces)
    {
        var sorted = pieces.Select(p => HexShape.Sorted(p)).ToList();
        int pairs = 0;
        for (int i = 0; i < sorted.Count; i++)
            for (int j = i + 1; j < sorted.Count; j++)
                if (HexShape.SameShape(sorted[i], sorted[j])) pairs++;
        return pairs;
    }

    /// <summary>
    /// Of the cuts that pass, breathers and early levels take the one the player model finds easiest, the
    /// last levels of the game the hardest, and the levels between one in proportion.
    /// </summary>
    static GeneratedLevel Pick(List<GeneratedLevel> candidates, LevelPlan plan)
    {
        var byEffort = candidates.OrderBy(c => c.Effort).ThenBy(c => c.Solutions).ToList();
        double progress = DifficultyCurve.Progress(plan.World, plan.Level);
        int index = plan.Breather ? 0 : (int)Math.Round(progress * (byEffort.Count - 1));
        return byEffort[index];
    }
}
