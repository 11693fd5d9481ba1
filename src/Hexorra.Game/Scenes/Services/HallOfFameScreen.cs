/*
 * Draws a fixed ladder of ranks on a ServiceScreen card, whatever the number of entries. Show
 * pairs each rank with the entry at the same index, or with null past the end of the list, and Row
 * draws either the full line or a dashed placeholder. The order is taken as given: nothing here
 * sorts, so the caller must pass the best score first.
 */
using System.Globalization;
using System.Numerics;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Services;

/// <summary>
/// The hall of fame: the best totals of stars set on this computer, best first, each with its player's name and
/// date; the signed-in player's row stands out in gold.
/// </summary>
public static class HallOfFameScreen
{
    /// <summary>
    /// Entries past this count are not drawn. With a pitch of 84 from 340 down, the tenth row is
    /// centred at -416, so raising the count also means checking the room left on the card.
    /// </summary>
    public const int Shown = 10;
    const float RowHeight = 84f, Top = 340f, RowWidth = 580f;
    static readonly Color Mine = Color.Hex("#FFE29A");
    static readonly Color Stripe = Color.Hex("#F6E9D3");

    /// <summary>
    /// A row counts as the player's own when the names match exactly, so several entries under one
    /// name are all highlighted.
    /// </summary>
    public static Node Show(IReadOnlyList<HallOfFameEntry> entries, string? player)
    {
        var (popup, _, _) = ServiceScreen.Open("HallOfFameScreen", r => r.rankingName);
        var card = popup.card;
        Widgets.Picture(card, "Trophy", new Vector2(0f, 430f), new Vector2(84f, 84f), Sprite.Pictogram("trophy", Palette.Title.Darker(0.2f)));
        var list = Widgets.Place(card, "Rows", Vector2.Zero);
        // Ten places, as in the halls of old: the ones nobody holds yet wait with dashes.
        for (int i = 0; i < Shown; i++)
            Row(list.transform, i, i < entries.Count ? entries[i] : null, i < entries.Count && entries[i].player == player);
        return popup.root.transform.Parent!.node;
    }

    static void Row(Transform list, int index, HallOfFameEntry? entry, bool mine)
    {
        // Highlighted rows share the name "MyRow"; the others are numbered from 1, so index 0
        // becomes "Row1".
        var row = Widgets.Place(list, mine ? "MyRow" : "Row" + (index + 1).ToString(CultureInfo.InvariantCulture),
                                new Vector2(0f, Top - index * RowHeight), new Vector2(RowWidth, RowHeight - 8f));
        var t = row.transform;
        // Even indexes get the stripe and odd ones stay bare, except that the player's own row has
        // a gold, rimmed back at any index.
        if (mine || index % 2 == 0)
            Widgets.Picture(t, "Back", Vector2.Zero, new Vector2(RowWidth, RowHeight - 8f),
                            Sprite.Panel(mine ? Mine : Stripe, 24f, mine ? Palette.Primary : default, mine ? 3f : 0f));
        // The first three ranks have their own medal colours, and the number on them is drawn in
        // the dark title outline colour instead of white.
        var rankFace = index switch { 0 => Palette.Title, 1 => Color.Hex("#C9D1DE"), 2 => Color.Hex("#E0A46E"), _ => Palette.Calm };
        Widgets.Picture(t, "Rank", new Vector2(-RowWidth / 2f + 42f, 0f), new Vector2(56f, 56f), new Sprite(SpriteShape.Circle, rankFace, rankFace.Darker(0.25f), 3f));
        Widgets.Caption(t, "RankNumber", (index + 1).ToString(CultureInfo.InvariantCulture), new Vector2(-RowWidth / 2f + 42f, 0f),
                        new Vector2(56f, 40f), 30f, index < 3 ? Palette.TitleOutline : Color.White);
        // An unheld place keeps its rank badge but ends here, since everything below reads the
        // entry.
        if (entry == null)
        {
            Widgets.Caption(t, "Name", "- - -", new Vector2(-40f, 0f), new Vector2(300f, 40f), 32f, Palette.PanelText.WithAlpha(0.35f), TextAlign.Left);
            return;
        }
        Widgets.Caption(t, "Name", entry.player, new Vector2(-40f, 10f), new Vector2(300f, 40f), 32f, Palette.PanelText, TextAlign.Left);
        Widgets.Caption(t, "Date", ServiceScreen.Date(entry.time), new Vector2(-40f, -22f), new Vector2(300f, 26f), 22f,
                        Palette.PanelText.WithAlpha(0.7f), TextAlign.Left);
        // Offsets count from the right edge at 290: the star spans 120 to 160 and the score 165 to
        // 275, clear of the name column, which ends at 110.
        Widgets.Picture(t, "Star", new Vector2(RowWidth / 2f - 150f, 0f), new Vector2(40f, 40f), Sprite.Pictogram("star", Palette.Title.Darker(0.15f)));
        Widgets.Caption(t, "Score", entry.score.ToString(CultureInfo.InvariantCulture), new Vector2(RowWidth / 2f - 70f, 0f),
                        new Vector2(110f, 40f), 34f, Palette.PanelText, TextAlign.Right);
    }
}
