/*
 * Turns generated levels into plain text reports and only reads them. Table groups the levels by
 * world, prints a Row for the whole world and one for each block that has levels, then appends the
 * comparisons from Aims. Row and Aims take their effort figures from Median, and RankCorrelation
 * works on the output of Ranks. Levels is a separate report that keeps the order it is given.
 * Numbers are formatted with the invariant culture, so the text is the same on every machine.
 */
using System.Globalization;
using System.Text;

namespace Hexorra.LevelGen;

/// <summary>
/// The closing table of a run: per world and per block of 15 levels the spread of cells and pieces, the
/// decoys and stones, the solutions, the median effort the player model measured, and how closely effort
/// follows the level number (rank correlation); then the aims of the curve between worlds.
/// </summary>
public static class WorldSummary
{
    /// <summary>
    /// Also the step of the block loop in Table, which gives the ranges 1-15, 16-30 and so on.
    /// </summary>
    const int BLOCK = 15;

    public static string Table(IEnumerable<GeneratedLevel> levels)
    {
        var text = new StringBuilder();
        text.AppendLine("world  levels  cells   pieces  decoys  stones  solutions  effort  first moves right  rank corr.  breathers easier");
        foreach (var world in levels.GroupBy(l => l.Plan.World).OrderBy(g => g.Key))
        {
            var all = world.OrderBy(l => l.Plan.Level).ToList();
            text.Append(Row(world.Key.ToString(CultureInfo.InvariantCulture), "1-60", all, Breathers(all)));
            for (int from = 1; from <= DifficultyCurve.LEVELS; from += BLOCK)
            {
                var block = all.Where(l => l.Plan.Level >= from && l.Plan.Level < from + BLOCK).ToList();
                // Row takes minimums and maximums, which throw on an empty list, so a block
                // without levels is skipped.
                if (block.Count > 0) text.Append(Row("", string.Create(CultureInfo.InvariantCulture, $"{from}-{from + BLOCK - 1}"), block, ""));
            }
        }
        text.Append(Aims(levels.ToList()));
        return text.ToString();
    }

    static string Row(string world, string range, List<GeneratedLevel> l, string breathers)
    {
        string Spread(Func<GeneratedLevel, int> f) => string.Create(CultureInfo.InvariantCulture, $"{l.Min(f)}-{l.Max(f)}");
        // The plus sign marks that at least one level in the group had its solution count capped,
        // so the upper figure may be too low.
        string solutions = string.Create(CultureInfo.InvariantCulture, $"{l.Min(x => x.Solutions)}-{l.Max(x => x.Solutions)}{(l.Any(x => x.SolutionsCapped) ? "+" : "")}");
        int sensible = l.Sum(x => x.Measure.SensibleFirstMoves), right = l.Sum(x => x.Measure.RightFirstMoves);
        string first = string.Create(CultureInfo.InvariantCulture, $"{right}/{sensible}");
        // The widths here match the header line in Table, so change both together. The correlation
        // format has no section for zero, which therefore prints as +0.00.
        return string.Create(CultureInfo.InvariantCulture,
            $"{world,5}  {range,6}  {Spread(x => x.Board.Normal.Count),-6}  {Spread(x => x.Pieces.Count - x.Decoys),-6}  {l.Sum(x => x.Decoys),6}  {l.Sum(x => x.Board.Stones.Count),6}  {solutions,-9}  {Median(l),6}  {first,17}  {RankCorrelation(l),10:+0.00;-0.00}  {breathers}\n");
    }

    /// <summary>How many planned breathers measure easier than both levels beside them.</summary>
    static string Breathers(List<GeneratedLevel> world)
    {
        var planned = world.Where(l => l.Plan.Breather).ToList();
        // Neighbours are found by level number, and one that is absent is not held against the
        // breather: level 1 is compared with level 2 alone. The comparison is strict, so a
        // breather of effort 40 between 55 and 40 does not count.
        int easier = planned.Count(b => world.Where(n => Math.Abs(n.Plan.Level - b.Plan.Level) == 1).All(n => n.Effort > b.Effort));
        return string.Create(CultureInfo.InvariantCulture, $"{easier}/{planned.Count}");
    }

    static string Aims(List<GeneratedLevel> levels)
    {
        var text = new StringBuilder();
        var worlds = levels.Select(l => l.Plan.World).Distinct().OrderBy(w => w).ToList();
        // A world is compared only if the one before it is in the same run, so a run of a single
        // world prints no such line.
        foreach (int w in worlds.Where(w => worlds.Contains(w - 1)))
        {
            int start = Median(levels.Where(l => l.Plan.World == w && l.Plan.Level <= 5).ToList());
            int middle = Median(levels.Where(l => l.Plan.World == w - 1 && l.Plan.Level > 25 && l.Plan.Level <= 35).ToList());
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"world {w} levels 1-5 median effort {start} against world {w - 1} levels 26-35 {middle}: {(start > middle ? "harder" : "NOT harder")}"));
        }
        if (worlds.Contains(3) && worlds.Contains(4))
        {
            int end3 = Median(levels.Where(l => l.Plan.World == 3 && l.Plan.Level > 55).ToList());
            int end4 = Median(levels.Where(l => l.Plan.World == 4 && l.Plan.Level > 55).ToList());
            // The divisor is at least 1, so a median of 0 in world 3 cannot divide by zero.
            // Medians of 90 and 60 print as 1.5 times.
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"world 4 levels 56-60 median effort {end4} against world 3 levels 56-60 {end3}: {end4 / (double)Math.Max(1, end3):0.0} times"));
        }
        return text.ToString();
    }

    public static int Median(List<GeneratedLevel> levels)
    {
        // Aims may pass an empty selection, which counts as effort 0.
        if (levels.Count == 0) return 0;
        var sorted = levels.Select(l => l.Effort).OrderBy(e => e).ToList();
        // With an even count this is the upper of the two middle values, not their mean: 10, 20,
        // 30, 40 gives 30.
        return sorted[sorted.Count / 2];
    }

    /// <summary>Spearman's rank correlation of effort with the level number (ties share their mean rank).</summary>
    public static double RankCorrelation(List<GeneratedLevel> levels)
    {
        // A single level has no order to compare, so the result is 0, as it is below when all
        // efforts are equal and the division would be 0 by 0.
        if (levels.Count < 2) return 0;
        var x = Ranks(levels.Select(l => (double)l.Plan.Level).ToList());
        var y = Ranks(levels.Select(l => (double)l.Effort).ToList());
        double mx = x.Average(), my = y.Average();
        double sxy = 0, sxx = 0, syy = 0;
        for (int i = 0; i < x.Count; i++)
        {
            // This is the ordinary linear correlation taken over ranks. Levels 1, 2, 3 with
            // efforts 10, 30, 20 have effort ranks 1, 3, 2, so sxy is 1, sxx and syy are 2, and
            // the result is 0.5.
            sxy += (x[i] - mx) * (y[i] - my);
            sxx += (x[i] - mx) * (x[i] - mx);
            syy += (y[i] - my) * (y[i] - my);
        }
        return sxx == 0 || syy == 0 ? 0 : sxy / Math.Sqrt(sxx * syy);
    }

    static List<double> Ranks(List<double> values)
    {
        // Holds positions in values, smallest value first, so that each rank can be stored back at
        // the position its value came from.
        var order = Enumerable.Range(0, values.Count).OrderBy(i => values[i]).ToList();
        var ranks = new double[values.Count];
        for (int k = 0; k < order.Count;)
        {
            int end = k;
            while (end + 1 < order.Count && values[order[end + 1]] == values[order[k]]) end++;
            // Positions k to end hold equal values and share the mean of their ranks, counted from
            // 1. For 5, 7, 7, 9 the two sevens sit at 1 and 2 and both get 2.5.
            for (int m = k; m <= end; m++) ranks[order[m]] = (k + end) / 2.0 + 1;
            // Jumps past the whole run of ties, which is why the loop header has no increment.
            k = end + 1;
        }
        return ranks.ToList();
    }

    /// <summary>One line per level, to follow the curve level by level.</summary>
    public static string Levels(IEnumerable<GeneratedLevel> levels)
    {
        var text = new StringBuilder();
        text.AppendLine("world  level  family   cells  pieces  stones  decoys  solutions  forced  effort  first  stars  attempts");
        foreach (var l in levels)
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{l.Plan.World,5}  {l.Plan.Level,5}  {l.Board.Family,-7}  {l.Board.Normal.Count,5}  {l.Pieces.Count - l.Decoys,6}  {l.Board.Stones.Count,6}  {l.Decoys,6}  {l.Solutions + (l.SolutionsCapped ? "+" : ""),9}  {l.Forced,6}  {l.Effort,6}  {l.Measure.RightFirstMoves + "/" + l.Measure.SensibleFirstMoves,5}  {l.Stars.star3}/{l.Stars.star2}/{l.Stars.star1}  {l.Attempts}{(l.Plan.Breather ? "  breather" : "")}"));
        return text.ToString();
    }
}
