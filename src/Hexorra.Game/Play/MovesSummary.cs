using System.Globalization;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The level-complete panel's line of moves: how many this play took and the fewest the level can be done in
/// (one move for each piece that belongs in the solution).
/// </summary>
public sealed class MovesSummary : Component
{
    public Text? movesText;
    public Text? fewestText;

    protected override void OnEnable()
    {
        var row = LanguageRow.Current();
        var effects = EffectEvent.Instance;
        LanguageRow.Write(movesText, row, LanguageRow.Move(row) + N(effects.currentMove));
        LanguageRow.Write(fewestText, row, (row == null ? "Fewest possible: " : row.FewestName ?? "") + N(Fewest()));
    }

    public static int Fewest()
    {
        var controller = MainController.instance;
        if (!controller.IsLive()) return 0;
        return controller.tileRegion.pieces.Count(p => !p.isRedundant);
    }

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
