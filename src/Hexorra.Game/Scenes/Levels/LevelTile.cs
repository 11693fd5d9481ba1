using System.Numerics;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Levels;

/// <summary>
/// One level of the level screen: a bevelled hexagon, teal once passed, gold for the level to play next, slate
/// with a padlock while locked; the number, and three small star sockets below it that fill with the stars earned.
/// </summary>
public static class LevelTile
{
    public static readonly Vector2 Size = new(150f, 130f);
    static readonly Color Passed = Palette.Secondary;
    static readonly Color Current = Color.Hex("#FFB627");
    static readonly Color Locked = Color.Hex("#3B4468");

    public static readonly Sprite PassSprite = Hex(Passed);
    public static readonly Sprite CurrentSprite = Hex(Current);
    public static readonly Sprite LockedSprite = Hex(Locked);

    static Sprite Hex(Color c) => new(SpriteShape.Hexagon, c, c.Darker(0.3f), 6f, bevel: true);

    public static ButtonLevel Build(Transform page, Vector2 at)
    {
        var node = Widgets.Place(page, "Level", at, Size);
        var image = node.AddComponent<Image>();
        image.sprite = LockedSprite;
        var level = node.AddComponent<ButtonLevel>();
        node.AddComponent<Button>().onClick.AddListener(level.OnClick);
        level.pass = PassSprite;
        level.current = CurrentSprite;
        level.locked = LockedSprite;

        level.levelText = Widgets.Caption(node.transform, "Number", "", new Vector2(0f, 16f), new Vector2(120f, 58f), 48f, Color.White,
                                          outline: Locked.Darker(0.3f), outlineWidth: 4f);
        // A locked level still shows its number, with a small padlock where its stars would be.
        level.lockIcon = Widgets.Picture(node.transform, "Lock", new Vector2(0f, -30f), new Vector2(30f, 30f),
                                         Sprite.Pictogram("lock", Color.White.WithAlpha(0.75f))).gameObject;

        // The stars sit inside the hexagon: its sides slant in towards the bottom edge.
        var stars = Widgets.Place(node.transform, "Stars", new Vector2(0f, -30f), new Vector2(96f, 30f));
        level.stars = stars;
        level.star = new Node?[3];
        for (int i = 0; i < 3; i++)
        {
            var at2 = new Vector2(-28f + 28f * i, i == 1 ? 4f : 0f);
            Widgets.Picture(stars.transform, "Socket" + (i + 1), at2, new Vector2(28f, 28f), new Sprite(SpriteShape.Star, new Color(0f, 0f, 0f, 0.35f)));
            level.star[i] = Widgets.Picture(stars.transform, "Star" + (i + 1), at2, new Vector2(28f, 28f),
                                            new Sprite(SpriteShape.Star, Palette.Title, Palette.TitleOutline, 2f)).gameObject;
            level.star[i]!.SetActive(false);
        }
        return level;
    }
}
