using System.Globalization;
using System.Text;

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
            string Spread(Func<GeneratedLevel, int> f) => $"{l.Min(f)}-{l.Max(f)}";
            string solutions = $"{l.Min(x => x.Solutions)}-{l.Max(x => x.Solutions)}{(l.Any(x => x.SolutionsCapped) ? "+" : "")}";
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{world.Key,5}  {l.Count,6}  {Spread(x => x.Board.Normal.Count),-7}  {Spread(x => x.Pieces.Count - x.Decoys),-6}  {l.Sum(x => x.Board.Stones.Count),6}  {l.Sum(x => x.Decoys),6}  {solutions,-9}  {l.Count(x => x.Solutions == 1),6}  {l.Sum(x => x.Forced),6}  {l.Sum(x => x.Attempts),8}"));
        }
        return text.ToString();
    }
}
