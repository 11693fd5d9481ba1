using System.Numerics;

namespace Hexorra.LevelGen;

/// <summary>
/// Makes one level from the run seed, its world and its number: a board, a cut into pieces that the
/// solver accepts for this place on the curve, decoys that neither open a shorter way nor too many
/// solutions, and a tidy tray. The same seed, world and level always give the same level.
/// </summary>
public static class LevelGenerator
{
    /// <summary>How far solutions are counted on levels that take any number of them.</summary>
    public const int COUNT_CAP = 1000;

    const int CUTS_PER_BOARD = 30;
    const int CANDIDATES = 4;
    const int ATTEMPTS_BEFORE_EASING = 40;
    const int MOST_ATTEMPTS = 2000;

    public static GeneratedLevel Generate(int seed, int world, int level)
    {
        var plan = DifficultyCurve.Plan(world, level);
        for (int attempt = 0; attempt < MOST_ATTEMPTS; attempt++)
        {
            // Should a seed find nothing for a long while, the limits ease a step at a time, so every
            // level is made; the summary shows the attempts.
            int ease = attempt / ATTEMPTS_BEFORE_EASING;
            var eased = ease == 0 ? plan : plan with
            {
                MaxSolutions = plan.MaxSolutions == int.MaxValue ? int.MaxValue : plan.MaxSolutions + ease * Math.Max(1, plan.MaxSolutions),
                MaxForced = plan.MaxForced == int.MaxValue ? int.MaxValue : plan.MaxForced + ease,
            };
            var made = TryBoard(Rng.ForLevel(seed, world, level, attempt), eased, attempt + 1);
            if (made != null) return made with { Plan = plan };
        }
        throw new LevelGenerationException(FormattableString.Invariant(
            $"world {world} level {level}: nothing fitted the plan in {MOST_ATTEMPTS} attempts (seed {seed})"));
    }

    static GeneratedLevel? TryBoard(Rng rng, LevelPlan plan, int attempts)
    {
        double roll = rng.NextDouble();
        var symmetry = roll < 0.6 ? Symmetry.LeftRight : roll < 0.85 ? Symmetry.TopBottom : Symmetry.HalfTurn;
        var board = BoardShaper.Make(rng, plan.Cells, plan.Stones, symmetry);
        if (board == null) return null;
        int cells = board.Normal.Count;
        int pieces = Math.Clamp(plan.Pieces, (cells + plan.MaxSize - 1) / plan.MaxSize, cells / plan.MinSize);
        if (pieces + plan.Decoys > DifficultyCurve.TRAY_PIECES) return null;
        int countCap = plan.MaxSolutions == int.MaxValue ? COUNT_CAP : plan.MaxSolutions + 1;

        var candidates = new List<GeneratedLevel>();
        for (int cut = 0; cut < CUTS_PER_BOARD && candidates.Count < CANDIDATES; cut++)
        {
            var parts = BoardCutter.Cut(rng, board.Normal, pieces, plan.MinSize, plan.MaxSize);
            if (parts == null) continue;
            // Decoys only ever add solutions, so a cut already over the limit is dropped at once.
            if (new ExactCoverSolver(board.Normal, parts).Count(countCap).Count > plan.MaxSolutions) continue;

            var decoys = MakeDecoys(rng, board, parts, plan);
            if (decoys == null) continue;
            var all = parts.Concat(decoys).Select(p => (IReadOnlyList<Vector2>)p).ToList();
            var solver = new ExactCoverSolver(board.Normal, all);
            var result = solver.Count(countCap);
            if (result.Count > plan.MaxSolutions) continue;
            int forced = solver.ForcedMoves();
            if (forced > plan.MaxForced) continue;

            // Shuffle the order so neither colour nor place in the list gives a decoy away.
            var order = Enumerable.Range(0, all.Count).ToList();
            rng.Shuffle(order);
            var shuffled = order.Select(i => all[i]).ToList();
            var tray = TrayLayout.Arrange(shuffled);
            if (tray == null) continue;

            var entries = order.Select((source, k) => new PieceEntry(k, all[source], tray[k], source >= parts.Count)).ToList();
            if (LevelVerifier.CheckTray(entries).Count > 0) continue;
            var stars = DifficultyCurve.Stars(plan.Level, parts.Count, cells);
            candidates.Add(new GeneratedLevel(plan, board, entries, stars, result.Count, result.Capped, forced, attempts));
        }
        return candidates.Count == 0 ? null : Pick(candidates, plan);
    }

    /// <summary>
    /// Of the cuts that pass, early levels and breathers take the most forgiving (most solutions and
    /// give-away moves), the last levels of the game the sternest, and the levels between one in proportion.
    /// </summary>
    static GeneratedLevel Pick(List<GeneratedLevel> candidates, LevelPlan plan)
    {
        var byEase = candidates.OrderByDescending(c => c.Solutions + c.Forced).ToList();
        double progress = DifficultyCurve.Progress(plan.World, plan.Level);
        int index = plan.Breather ? 0 : (int)Math.Round(progress * (byEase.Count - 1));
        return byEase[index];
    }

    /// <summary>
    /// Decoys for a cut: small shapes unlike any piece that fit the board in a few places, that keep the
    /// solution count within the limit and that never let a covering use fewer pieces than the cut has.
    /// Null when no such set turned up.
    /// </summary>
    static List<List<Vector2>>? MakeDecoys(Rng rng, BoardShape board, List<List<Vector2>> parts, LevelPlan plan)
    {
        var decoys = new List<List<Vector2>>();
        var normal = new HashSet<Vector2>(board.Normal);
        int countCap = plan.MaxSolutions == int.MaxValue ? COUNT_CAP : plan.MaxSolutions + 1;
        for (int tries = 0; tries < 40 && decoys.Count < plan.Decoys; tries++)
        {
            int size = rng.Range(plan.MinSize, Math.Min(plan.MaxSize, 4 + plan.World / 3));
            var shape = GrowShape(rng, normal, size);
            if (shape == null || parts.Concat(decoys).Any(p => HexShape.SameShape(p, shape))) continue;
            var candidate = parts.Concat(decoys).Append(shape).Select(p => (IReadOnlyList<Vector2>)p).ToList();
            var solver = new ExactCoverSolver(board.Normal, candidate);
            var single = new ExactCoverSolver(board.Normal, new[] { (IReadOnlyList<Vector2>)shape });
            bool plausible = single.PlacementCount >= 2;
            if (!plausible || solver.Count(countCap).Count > plan.MaxSolutions || solver.HasSolutionWithAtMost(parts.Count - 1))
                continue;
            decoys.Add(shape);
        }
        return decoys.Count == plan.Decoys ? decoys : null;
    }

    /// <summary>A connected group of board cells grown from a random cell, in board order.</summary>
    static List<Vector2>? GrowShape(Rng rng, HashSet<Vector2> normal, int size)
    {
        var sorted = HexShape.Sorted(normal);
        var shape = new HashSet<Vector2> { sorted[rng.Next(sorted.Count)] };
        while (shape.Count < size)
        {
            var frontier = HexShape.Sorted(shape.SelectMany(HexGrid.Neighbours).Where(c => normal.Contains(c) && !shape.Contains(c)).Distinct());
            if (frontier.Count == 0) return null;
            shape.Add(frontier[rng.Next(frontier.Count)]);
        }
        return HexShape.Sorted(shape);
    }
}
