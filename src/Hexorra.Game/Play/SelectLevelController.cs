using System.Globalization;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>The level screen's controller: opens the pages on the current level and titles them with the world's grade.</summary>
public sealed class SelectLevelController : BaseController, IBindsLater
{
    public const float TitleDelay = 0.01f;

    public Text? worldText;
    public SnapScrollRect? scroll;

    public bool IsBound { get; private set; }

    protected override void Start()
    {
        base.Start();
        // Marks 1-20 give page 0, 21-40 page 1, 41-60 page 2; the all-finished 61 asks for page 3, which the
        // pages clamp to the last.
        int page = (LevelController.GetUnlockLevel(GameState.chosenWorld) - 1) / ButtonLevel.LevelsPerPage;
        scroll?.SetPage(page);
        CallLater(nameof(WorldText), TitleDelay);
    }

    public void WorldText()
    {
        Log.Debug("contryNo" + StarData.Instance.contryNo.ToString(CultureInfo.InvariantCulture));
        IsBound = true;
        int world = GameState.chosenWorld;
        if (!GradeNames.Has(world)) return; // the title stays as laid out
        var row = LanguageRow.Current();
        LanguageRow.Write(worldText, row, GradeNames.Of(row, world));
    }
}
