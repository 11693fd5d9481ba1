using System.Globalization;
using System.Numerics;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Worlds;

/// <summary>
/// One world card: a hexagon emblem with the world's number, its grade name, and either the stars collected
/// (open) or a padlock with the stars it needs (locked); a trophy badge once all its levels are finished. The
/// fifth card is the grade still to come: it says so and cannot be chosen.
/// </summary>
public static class WorldCard
{
    static readonly Vector2 Size = new(640f, 168f);
    static readonly Color Locked = Color.Hex("#3B4468");
    static readonly Color[] Faces =
    {
        Color.Hex("#2EC4B6"), Color.Hex("#5B7BE0"), Color.Hex("#A66CFF"), Color.Hex("#FF8A3D"), Color.Hex("#F25F5C"),
    };

    /// <summary>Builds the card of <paramref name="world"/> under <paramref name="parent"/>, which holds nothing but the cards; its shadow goes under <paramref name="shadows"/>.</summary>
    public static ButtonWorld Build(Transform parent, Transform shadows, int world, Vector2 at, SelectWorld select)
    {
        var face = Faces[(world - 1) % Faces.Length];
        bool comingSoon = world > StarData.PlayableWorlds;
        Widgets.Picture(shadows, "CardShadow" + world, at + new Vector2(0f, -10f), Size + new Vector2(8f, 8f), Sprite.Panel(Palette.Shadow, 46f));
        var card = Widgets.Place(parent, "World" + world, at, Size);
        var skin = card.AddComponent<Image>();
        var openSprite = Sprite.Panel(face.Darker(0.45f), 42f, face, 5f);
        var lockedSprite = Sprite.Panel(Locked, 42f, Locked.Lighter(0.25f), 5f);
        skin.sprite = world == 1 ? openSprite : lockedSprite;

        var button = card.AddComponent<ButtonWorld>();
        button.buttonSkin = skin;
        button.buttonSprite = new Sprite?[] { lockedSprite, openSprite };
        if (!comingSoon)
        {
            var press = card.AddComponent<Button>();
            press.onClick.AddListener(button.OnClick);
            press.interactable = world == 1;
        }

        var ct = card.transform;
        // Open: the coloured emblem with the number and an arrow inviting a tap.
        var open = Widgets.Place(ct, "Back", Vector2.Zero, Size);
        Emblem(open.transform, face, comingSoon ? null : world.ToString(CultureInfo.InvariantCulture), comingSoon ? "trophy" : null);
        if (!comingSoon)
            Widgets.Picture(open.transform, "Arrow", new Vector2(270f, 0f), new Vector2(54f, 54f), Sprite.Pictogram("arrow_right", face.Lighter(0.3f)));
        button.back = open;

        button.gradeText = Widgets.Caption(ct, "GradeName", "", new Vector2(40f, 30f), new Vector2(400f, 60f), 48f, Color.White,
                                           TextAlign.Left, outline: face.Darker(0.6f), outlineWidth: 3f);

        if (comingSoon)
        {
            select.commingSoonText = Widgets.Caption(ct, "ComingSoon", "", new Vector2(40f, -34f), new Vector2(400f, 44f), 32f,
                                                     Palette.Caption, TextAlign.Left);
        }
        else
        {
            var collected = Widgets.Place(ct, "Collected", new Vector2(-80f, -34f), new Vector2(160f, 44f));
            var label = collected.AddComponent<Text>();
            label.fontSize = 28f;
            label.color = Palette.Caption;
            label.alignment = TextAlign.Left;
            button.collectedObject = collected;
            button.gradeTextObject = collected;

            var progress = Widgets.Place(ct, "Progress", new Vector2(150f, -34f), new Vector2(200f, 44f));
            Widgets.Picture(progress.transform, "Star", new Vector2(-80f, 0f), new Vector2(40f, 40f),
                            new Sprite(SpriteShape.Star, Palette.Title, Palette.TitleOutline, 3f));
            button.progressText = Widgets.Caption(progress.transform, "ProgressText", "0/180", new Vector2(25f, 0f), new Vector2(170f, 44f), 34f,
                                                  Color.White, TextAlign.Left);
            button.textObject = progress;
        }

        // Locked: a grey emblem with a padlock and what the world needs.
        var locked = Widgets.Place(ct, "GradeInfo", Vector2.Zero, Size);
        Emblem(locked.transform, Locked.Lighter(0.2f), null, "lock");
        if (!comingSoon)
        {
            Widgets.Picture(locked.transform, "Star", new Vector2(-140f, -34f), new Vector2(40f, 40f),
                            new Sprite(SpriteShape.Star, Palette.Caption.WithAlpha(0.8f)));
            button.gradestarText = Widgets.Caption(locked.transform, "NeededStars", "", new Vector2(0f, -34f), new Vector2(220f, 44f), 34f,
                                                   Palette.Caption, TextAlign.Left);
        }
        button.gradeInfo = locked;
        locked.SetActive(world != 1);
        open.SetActive(world == 1);

        var allClear = Widgets.Place(ct, "AllClear", new Vector2(250f, 64f), new Vector2(84f, 84f));
        Widgets.Picture(allClear.transform, "Disc", Vector2.Zero, new Vector2(84f, 84f), new Sprite(SpriteShape.Circle, Palette.Title, Palette.TitleOutline, 4f, bevel: true));
        Widgets.Picture(allClear.transform, "Trophy", Vector2.Zero, new Vector2(52f, 52f), Sprite.Pictogram("trophy", Palette.TitleOutline));
        allClear.AddComponent<Pulse>();
        allClear.SetActive(false);
        button.allClear = allClear;
        return button;
    }

    /// <summary>A bevelled hexagon at the card's left with the world's number or a pictogram.</summary>
    static void Emblem(Transform parent, Color colour, string? number, string? icon)
    {
        var at = new Vector2(-232f, 0f);
        Widgets.Picture(parent, "Emblem", at, new Vector2(140f, 121f), new Sprite(SpriteShape.Hexagon, colour, colour.Darker(0.3f), 6f, bevel: true));
        if (number != null)
            Widgets.Caption(parent, "Number", number, at, new Vector2(120f, 100f), 70f, Color.White, outline: colour.Darker(0.5f), outlineWidth: 4f);
        if (icon != null)
            Widgets.Picture(parent, "Icon", at, new Vector2(64f, 64f), Sprite.Pictogram(icon, Color.White));
    }
}
