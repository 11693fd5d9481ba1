using Hexorra.Maker;
using Hexorra.Platform;

namespace Hexorra.Scenes.Maker;

/// <summary>Shows the maker's two texts as they are written, the level it works on and what the last tool did.</summary>
public sealed class MakerDeskView : Component
{
    public MakeLevelController controller = null!;
    public Text? title;
    public Text? positions;
    public Text? pieces;
    public Text? status;

    /// <summary>What the author sees before using any tool.</summary>
    public const string Welcome = "Shape the board by clicking cells away, then write the board text";

    protected override void Awake() => controller.changed += Show;

    protected override void OnDestroy() => controller.changed -= Show;

    void Show()
    {
        if (title != null) title.text = $"World {controller.world} · Level {controller.level}";
        if (positions != null) positions.text = "Board: " + Or(controller.gameLevel.positions);
        if (pieces != null) pieces.text = "Pieces: " + Or(controller.lastPiecesText);
        if (status != null) status.text = controller.status.Length > 0 ? controller.status : Welcome;
    }

    /// <summary>About three lines of the panel; a longer text shows its start, and the copy button takes it all.</summary>
    public const int ShownLength = 170;

    static string Or(string text) =>
        text.Length == 0 ? "-"
        : text.Length <= ShownLength ? text
        : text[..ShownLength] + $"… ({text.Length - ShownLength} more characters)";
}
