/*
 * Assembles the daily puzzle card as one clickable node and hands its changing parts to a
 * DailyCard component. Build lays out the fixed art and the title, creates the date, streak and
 * status texts empty, and stores them on the card with the stars and the done badge. A click runs
 * the card's OnClick, and returnScene is passed through to it. Positions inside the card are
 * measured from its centre.
 */
using System.Numerics;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Worlds;

/// <summary>
/// The "daily puzzle" card under the world cards: a sun-gold hexagon with a star, the title and today's date, the
/// streaks, and the stars of today's finish with a tick once it is done.
/// </summary>
public static class DailyPuzzleCard
{
    static readonly Vector2 Size = new(640f, 120f);
    static readonly Color Face = Color.Hex("#FFB627");

    public static DailyCard Build(Transform parent, Vector2 at, int returnScene)
    {
        // The shadow is a sibling placed before the card, so the card draws over it. Being 8 units
        // larger and 10 lower, it shows 14 units below the bottom edge and nothing above the top.
        Widgets.Picture(parent, "DailyShadow", at + new Vector2(0f, -10f), Size + new Vector2(8f, 8f), Sprite.Panel(Palette.Shadow, 40f));
        var node = Widgets.Place(parent, "DailyPuzzle", at, Size);
        node.AddComponent<Image>().sprite = Sprite.Panel(Face.Darker(0.5f), 38f, Face, 5f);
        var card = node.AddComponent<DailyCard>();
        card.returnScene = returnScene;
        node.AddComponent<Button>().onClick.AddListener(card.OnClick);

        var t = node.transform;
        var emblemAt = new Vector2(-252f, 0f);
        Widgets.Picture(t, "Emblem", emblemAt, new Vector2(100f, 87f), new Sprite(SpriteShape.Hexagon, Face, Face.Darker(0.3f), 5f, bevel: true));
        Widgets.Picture(t, "Icon", emblemAt, new Vector2(50f, 50f), Sprite.Pictogram("star", Color.White));

        card.titleText = Widgets.Caption(t, "DailyTitle", DailyPlay.Title, new Vector2(-40f, 26f), new Vector2(300f, 50f), 40f, Color.White,
                        TextAlign.Left, outline: Face.Darker(0.65f), outlineWidth: 3f);
        card.dateText = Widgets.Caption(t, "DailyDate", "", new Vector2(-40f, -22f), new Vector2(300f, 36f), 26f, Palette.Caption, TextAlign.Left);
        card.streakText = Widgets.Caption(t, "DailyStreak", "", new Vector2(190f, 26f), new Vector2(260f, 36f), 26f, Color.White);
        card.statusText = Widgets.Caption(t, "DailyStatus", "", new Vector2(190f, -30f), new Vector2(260f, 32f), 22f, Palette.Caption);

        var starRow = Widgets.Place(t, "DailyStars", new Vector2(190f, -2f), new Vector2(120f, 30f));
        card.stars = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            // The three places sit at -34, 0 and 34, so 28-wide stars keep 6 units between them.
            // The socket comes first and stays out of card.stars, so hiding a star leaves its dark
            // socket in view.
            var socketAt = new Vector2(-34f + 34f * i, 0f);
            Widgets.Picture(starRow.transform, "Socket" + i, socketAt, new Vector2(28f, 28f), new Sprite(SpriteShape.Star, Palette.Shadow));
            card.stars[i] = Widgets.Picture(starRow.transform, "Star" + i, socketAt, new Vector2(28f, 28f),
                                            new Sprite(SpriteShape.Star, Palette.Title, Palette.TitleOutline, 2f)).gameObject;
        }

        // Added after the emblem, so the badge draws over its upper left corner.
        var done = Widgets.Place(t, "DailyDone", emblemAt + new Vector2(-36f, 30f), new Vector2(50f, 50f)); // on the emblem, clear of the texts
        Widgets.Picture(done.transform, "Disc", Vector2.Zero, new Vector2(50f, 50f), new Sprite(SpriteShape.Circle, Palette.Confirm, Color.White, 3f, bevel: true));
        Widgets.Picture(done.transform, "Tick", Vector2.Zero, new Vector2(32f, 32f), Sprite.Pictogram("check", Color.White));
        // Starts hidden; disc and tick are children, so switching this one node shows both.
        done.SetActive(false);
        card.doneBadge = done;
        return card;
    }
}
