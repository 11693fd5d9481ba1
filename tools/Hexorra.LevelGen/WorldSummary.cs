using System.Globalization;
using System.Text;
using static System.FormattableString;

namespace Hexorra.LevelGen;

/// <summary>The closing table of a run: per world the spread of cells and pieces, stones, decoys and solutions.</summary>
public static class WorldSummary
{
    public static string Table(IEnumerable<GeneratedLevel> levels)
    {
        var text = new StringBuilder();
        text.AppendLine("world  levels  cells    pieces  stones  decoys  solutions  unique  forced  attempts");
        foreach (var world in levels.GroupBy(l => l.Plan.World).OrderBy(g => g.Key))
        {
            var l = world.ToList();
            string Spread(Func<GeneratedLevel, int> f) => Invariant($"{l.Min(f)}-{l.Max(f)}");
            string solutions = Invariant($"{l.Min(x => x.Solutions)}-{l.Max(x => x.Solutions)}{(l.Any(x => x.SolutionsCapped) ? "+" : "")}");
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{world.Key,5}  {l.Count,6}  {Spread(x => x.Board.Normal.Count),-7}  {Spread(x => x.Pieces.Count - x.Decoys),-6}  {l.Sum(x => x.Board.Stones.Count),6}  {l.Sum(x => x.Decoys),6}  {solutions,-9}  {l.Count(x => x.Solutions == 1),6}  {l.Sum(x => x.Forced),6}  {l.Sum(x => x.Attempts),8}"));
        }
        return text.ToString();
    }

    /// <summary>One line per level, to follow the curve level by level.</summary>
    public static string Levels(IEnumerable<GeneratedLevel> levels)
    {
        var text = new StringBuilder();
        text.AppendLine("world  level  cells  pieces  stones  decoys  solutions  forced  stars");
        foreach (var l in levels)
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{l.Plan.World,5}  {l.Plan.Level,5}  {l.Board.Normal.Count,5}  {l.Pieces.Count - l.Decoys,6}  {l.Board.Stones.Count,6}  {l.Decoys,6}  {l.Solutions + (l.SolutionsCapped ? "+" : ""),9}  {l.Forced,6}  {l.Stars.star3}/{l.Stars.star2}/{l.Stars.star1}{(l.Plan.Breather ? "  breather" : "")}"));
        return text.ToString();
    }
}
