/*
 * Builds the achievements page as one pass of picture and caption calls, with nothing refreshed
 * afterwards: an achievement earned while it is open shows only when the page is opened again.
 * Show opens a titled card through ServiceScreen, then walks the star achievements and the grade
 * achievements of GPGSSystem into one grid with continuous numbering. Tile turns that number into
 * a position and looks the achievement's id up in the unlocked dictionary to pick its look.
 */
using System.Globalization;
using System.Numerics;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Ui;
using Hexorra.Services;

namespace Hexorra.Scenes.Services;

/// <summary>
/// The achievements: sixteen hexagon badges, twelve for star totals (a star and the total) and four for the
/// grades (the grade's name), gold with the unlock date once earned, grey with a lock before.
/// </summary>
public static class AchievementsScreen
{
    const float Column = 150f, Row = 232f, Badge = 128f;
    static readonly Color Locked = Color.Hex("#B9B2C4");
    static readonly Color Earned = Color.Hex("#FFC23D");

    /// <summary>
    /// The result is the parent of the pop-up's root, because Open builds the card under a layer of
    /// its own and closing destroys that whole layer.
    /// </summary>
    public static Node Show(IReadOnlyDictionary<string, DateTime> unlocked)
    {
        var (popup, row, font) = ServiceScreen.Open("AchievementsScreen", r => r.achieveName);
        var service = GPGSSystem.Instance;
        // Must run before the loops, which take their tile counts from the service's arrays.
        service.EnsureFilled();
        var grid = Widgets.Place(popup.card, "Achievements", new Vector2(0f, -20f));
        for (int i = 0; i < service.starAchieveValue.Length; i++)
            Tile(grid.transform, i, service.starAchieveId[i], service.starAchieveValue[i].ToString(CultureInfo.InvariantCulture), true, unlocked, font);
        // Numbering continues after the star tiles so the two groups never share a cell. Grades
        // count from 1, hence i + 1.
        for (int i = 0; i < service.stageAchieveValue.Length; i++)
            Tile(grid.transform, service.starAchieveValue.Length + i, service.stageAchieveId[i], GradeNames.Of(row, i + 1), false, unlocked, font);
        return popup.root.transform.Parent!.node;
    }

    static void Tile(Transform grid, int index, string id, string figure, bool stars, IReadOnlyDictionary<string, DateTime> unlocked, Font? font)
    {
        // Four columns centred on zero, filled left to right and top to bottom; index / 4 is
        // integer division. Index 5 is column 1, row 1, at (-75, 116). A fifth row would land at
        // -580, beyond half the card's height of 560.
        var at = new Vector2((index % 4 - 1.5f) * Column, (1.5f - index / 4) * Row);
        // When the id is absent, the date is only a default value, so it is read in the earned
        // branch alone.
        bool earned = unlocked.TryGetValue(id, out var when);
        var tile = Widgets.Place(grid, (earned ? "Unlocked_" : "Locked_") + id, at);
        var t = tile.transform;
        var face = earned ? Earned : Locked;
        Widgets.Picture(t, "Shadow", new Vector2(0f, 22f), new Vector2(Badge, Badge), new Sprite(SpriteShape.Hexagon, Palette.Shadow));
        Widgets.Picture(t, "Badge", new Vector2(0f, 30f), new Vector2(Badge, Badge), new Sprite(SpriteShape.Hexagon, face, face.Darker(0.25f), 6f, bevel: true));
        var ink = earned ? Palette.TitleOutline : Palette.PanelText.WithAlpha(0.75f);
        if (stars)
        {
            Widgets.Picture(t, "Star", new Vector2(0f, 52f), new Vector2(46f, 46f), Sprite.Pictogram("star", earned ? Color.White : Palette.Panel));
            Widgets.Caption(t, "Figure", figure, new Vector2(0f, 10f), new Vector2(Badge, 40f), 34f, ink);
        }
        else
        {
            // Grade names are words in the player's language, so they wrap and take that
            // language's font, unlike the plain digits of the star totals.
            var name = Widgets.Caption(t, "Figure", figure, new Vector2(0f, 30f), new Vector2(Badge - 14f, 80f), 24f, ink, wrap: true);
            name.font = font;
        }
        if (earned)
            Widgets.Caption(t, "Date", ServiceScreen.Date(when), new Vector2(0f, -62f), new Vector2(Column, 34f), 22f, Palette.PanelText);
        else
            Widgets.Picture(t, "Lock", new Vector2(0f, -62f), new Vector2(34f, 34f), Sprite.Pictogram("lock", Locked.Darker(0.3f)));
    }
}
