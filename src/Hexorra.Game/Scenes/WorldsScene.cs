using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Gifts;
using Hexorra.Scenes.Ui;
using Hexorra.Scenes.Worlds;

namespace Hexorra.Scenes;

/// <summary>
/// Scene 1, the world screen: a back button, the stars collected and the hints held at the top, one card per world
/// (the fifth, the Master grade, is still to come), the daily puzzle's card under them, the grade-up celebration and
/// the daily gift.
/// </summary>
public static class WorldsScene
{
    public const string DailyGiftAction = "daily_gift";
    const float CardTop = 370f, CardStep = 186f;

    public static void Build()
    {
        var root = Widgets.CanvasRoot("Worlds");
        var t = root.transform;
        Backdrop.Build(t);

        BackTo.Build(t, GameScenes.Title);

        var select = root.AddComponent<SelectWorld>();
        select.challengeNameText = Widgets.Caption(t, "ChallengeName", "", new Vector2(0f, 585f), new Vector2(380f, 50f), 34f, Palette.Caption);
        Widgets.Picture(t, "TotalStarIcon", new Vector2(-70f, 515f), new Vector2(84f, 84f),
                        new Sprite(SpriteShape.Star, Palette.Title, Palette.TitleOutline, 4f, bevel: true));
        select.totalStarText = Widgets.Caption(t, "TotalStars", "0", new Vector2(74f, 515f), new Vector2(200f, 90f), 72f, Palette.Title,
                                               TextAlign.Left, outline: Palette.TitleOutline, outlineWidth: 5f);
        HintCounter(t, new Vector2(275f, 560f));

        var shadows = new Node("CardShadows", t);
        var cards = new Node("WorldCards", t); // a card's place among its siblings is its world number
        for (int world = 1; world <= StarData.ShownWorlds; world++)
            WorldCard.Build(cards.transform, shadows.transform, world, new Vector2(0f, CardTop - CardStep * (world - 1)), select);

        DailyPuzzleCard.Build(t, new Vector2(0f, -556f), GameScenes.Worlds);

        select.gradeUpEffect = GradeUpCelebration.Build(t);

        SceneKit.StarData(t);
        var controller = SceneKit.Controller<WorldController>(t, "Worlds", Music.Type.MainMusic);
        var daily = new Node("DailyGift", t).AddComponent<DayAction>();
        daily.actionName = DailyGiftAction;
        daily.dayInterval = 1;
        daily.onActionReached.AddListener(controller.OnDailyGiftReached);

        var dialogs = SceneKit.Dialogs(t);
        SceneDialogs.Register(dialogs, DialogType.DailyGift, GiftDialogTemplate.dailyGift);
        ToastView.Build(t, new Vector2(0f, -460f)); // should the day's puzzle ever fail to come
        TransitionCover.Build(t);
    }

    /// <summary>The hints the player holds: a gold hint disc with the count on a badge, redrawn whenever a gift adds some.</summary>
    static void HintCounter(Transform parent, Vector2 at)
    {
        var holder = Widgets.Place(parent, "HintCounter", at, new Vector2(100f, 100f));
        Widgets.Picture(holder.transform, "Disc", Vector2.Zero, new Vector2(92f, 92f),
                        new Sprite(SpriteShape.Circle, Color.Hex("#FFB627"), Color.Hex("#B8731A"), 5f, bevel: true));
        Widgets.Picture(holder.transform, "Icon", Vector2.Zero, new Vector2(56f, 56f), Sprite.Pictogram("hint", Color.White));
        var badge = Widgets.Picture(holder.transform, "Badge", new Vector2(34f, -30f), new Vector2(52f, 52f),
                                    new Sprite(SpriteShape.Circle, Palette.Danger, Color.White, 3f));
        var count = Widgets.Caption(badge.transform, "HintCount", "", Vector2.Zero, new Vector2(52f, 44f), 28f, Color.White);
        count.gameObject.AddComponent<HintText>();
    }
}
