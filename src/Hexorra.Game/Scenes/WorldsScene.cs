using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Game;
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
        var keys = root.AddComponent<FocusScope>();
        var t = root.transform;
        Backdrop.Build(t);

        BackTo.Build(t, GameScenes.Title);

        var select = root.AddComponent<SelectWorld>();
        select.challengeNameText = Widgets.Caption(t, "ChallengeName", "", new Vector2(0f, 585f), new Vector2(380f, 50f), 34f, Palette.Caption);
        Widgets.Picture(t, "TotalStarIcon", new Vector2(-70f, 515f), new Vector2(84f, 84f),
                        new Sprite(SpriteShape.Star, Palette.Title, Palette.TitleOutline, 4f, bevel: true));
        select.totalStarText = Widgets.Caption(t, "TotalStars", "0", new Vector2(74f, 515f), new Vector2(200f, 90f), 72f, Palette.Title,
                                               TextAlign.Left, outline: Palette.TitleOutline, outlineWidth: 5f);
        HintCounter(t, new Vector2(262f, 560f));

        var shadows = new Node("CardShadows", t);
        var cards = new Node("WorldCards", t); // a card's place among its siblings is its world number
        for (int world = 1; world <= StarData.ShownWorlds; world++)
            WorldCard.Build(cards.transform, shadows.transform, world, new Vector2(0f, CardTop - CardStep * (world - 1)), select);

        DailyPuzzleCard.Build(t, new Vector2(0f, -556f), GameScenes.Worlds);

        // The keys start on the furthest world open to play.
        keys.chooseInitial = () => cards.GetComponentsInChildren<Button>().LastOrDefault(b => b.IsInteractable());
        select.gradeUpEffect = GradeUpCelebration.Build(t);

        SceneKit.StarData(t);
        var controller = SceneKit.Controller<WorldController>(t, "Worlds", Music.Type.MainMusic);
        var daily = new Node("DailyGift", t).AddComponent<DayAction>();
        daily.actionName = DailyGiftAction;
        daily.dayInterval = 1;
        daily.onActionReached.AddListener(controller.OnDailyGiftReached);

        var dialogs = SceneKit.Dialogs(t);
        SceneDialogs.Register(dialogs, DialogType.DailyGift, GiftDialogTemplate.dailyGift);
        // Says so when a gift put away unopened was kept for the player, or should the day's puzzle ever fail to come;
        // above the daily card, so it never hides the card's streaks.
        ToastView.Build(t, new Vector2(0f, -450f));
        TransitionCover.Build(t);
    }

    /// <summary>
    /// The hints the player holds, as a counter rather than a button: a flat dark pill with the bulb and the number,
    /// redrawn whenever a gift adds some. It takes no taps.
    /// </summary>
    static void HintCounter(Transform parent, Vector2 at)
    {
        var holder = Widgets.Place(parent, "HintCounter", at, new Vector2(150f, 72f));
        Widgets.Panel(holder.transform, "Pill", Vector2.Zero, new Vector2(150f, 72f), Color.Hex("#141F44").WithAlpha(0.85f), 36f,
                      Color.Hex("#FFB627"), shadow: false);
        Widgets.Picture(holder.transform, "Icon", new Vector2(-38f, 0f), new Vector2(48f, 48f), Sprite.Pictogram("hint", Color.Hex("#FFC83D")));
        var count = Widgets.Caption(holder.transform, "HintCount", "", new Vector2(22f, 0f), new Vector2(80f, 52f), 40f, Color.White);
        count.gameObject.AddComponent<HintText>();
    }
}
