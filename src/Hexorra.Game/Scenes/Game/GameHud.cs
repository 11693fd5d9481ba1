using System.Numerics;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Board;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Gifts;
using Hexorra.Scenes.Services;
using Hexorra.Services;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Game;

/// <summary>
/// The game screen around the board: the top bar (level caption, moves, best stars), the round controls below
/// the tray (pause, hint with its count, the gift video when one is ready, restart), the completion backdrop and
/// burst, the first level's lesson, the rating prompt, and the scene's controller and rating component that drive them.
/// </summary>
public static class GameHud
{
    const float TopBarY = 566f;
    const float ButtonsY = -582f;
    const float ButtonSize = 96f;

    /// <summary>Where a level that cannot be played sends the player: the level screen they came from.</summary>
    const int LeaveScene = GameScenes.Levels;

    public static void Build(Transform root)
    {
        var hud = new Node("Hud", root);
        // Above the board and the tray, below a lifted piece.
        var drag = root.Children.FirstOrDefault(c => c.node.name == "Drag");
        if (drag != null) hud.transform.SetSiblingIndex(drag.GetSiblingIndex());

        var mainGUI = TopBar(hud.transform, out var levelText, out var moveText, out var stars);
        var buttonGUI = new Node("ButtonGUI", hud.transform);
        buttonGUI.AddComponent<CanvasGroup>();
        var tutorial = Tutorial(hud.transform);
        var clearBG = HudLook.Picture("ClearBG", hud.transform, Vector3.Zero, new Vector2(Camera.DesignWidth, Camera.DesignHeight),
            Sprite.Solid(HudLook.Dim)).gameObject;
        clearBG.SetActive(false);
        var blast = Blast(hud.transform);
        Celebration(hud.transform, root);

        SceneKit.StarData(root);
        var controller = SceneKit.Controller<MainController>(root, "GameScene", Music.Type.MainMusic);
        var controllerNode = controller.gameObject;
        controller.tileRegion = root.node.GetComponentInChildren<TileRegion>(includeInactive: true)!;
        controller.levelText = levelText;
        controller.tutorial = tutorial;
        controller.leaveSceneIndex = LeaveScene;
        controller.resumeDialog = ResumeDialogTemplate.template;

        controllerNode.AddComponent<PatternMarks>();
        var effects = controllerNode.AddComponent<EffectEvent>();
        effects.mainGUI = mainGUI;
        effects.buttonGUI = buttonGUI;
        effects.moveText = moveText;
        effects.star = stars;
        effects.clearBG = clearBG;
        effects.blast = blast;

        var (pause, hint, restart) = Buttons(buttonGUI.transform, controller);
        KeyboardPlay(root, hud, pause, hint, restart);
        RewardOffer(buttonGUI.transform);
        effects.rateGUI = RatePrompt.Build(hud.transform);

        var dialogs = SceneKit.Dialogs(root);
        SceneDialogs.Register(dialogs, DialogType.RewardGift, GiftDialogTemplate.rewardGift);
        SceneDialogs.Register(dialogs, DialogType.Complete, CompleteDialogTemplate.Create(GameScenes.Worlds, GameScenes.Worlds));
        SceneDialogs.Register(dialogs, DialogType.LevelGift, GiftDialogTemplate.levelGift);
        var veil = root.node.GetComponentInChildren<DialogOverlay>(includeInactive: true);
        if (veil != null) dialogs.gameObject.AddComponent<CompleteVeil>().veil = veil;
        // Between the board and the tray, over the rating prompt (whose store link may need it) and the dialogs, so
        // a dialog's button (the pause dialog's copy code) can answer with a toast too.
        ToastView.Build(root, new Vector2(0f, -172f));
    }

    static Node TopBar(Transform parent, out Text levelText, out Text moveText, out Node[] stars)
    {
        var bar = HudLook.Box("MainGUI", parent, new Vector3(0f, TopBarY, 0f), new Vector2(690f, 132f));
        HudLook.Picture(bar, Sprite.Panel(HudLook.Bar, 34f, HudLook.BarRim, 3f));
        // The world's grade name over the level, so the bar says where the player is; a try-out says what it is.
        var worldName = HudLook.Label("WorldText", bar.transform, new Vector3(-135f, 40f, 0f), new Vector2(360f, 30f), 24f,
            HudLook.Gold, TextAlign.Left);
        worldName.gameObject.AddComponent<RowText>().pick = row =>
        {
            var tryOut = TryOut.Current;
            if (tryOut?.subtitle != null) return tryOut.subtitle;
            int world = tryOut?.world ?? GameState.chosenWorld;
            return GradeNames.Has(world) ? GradeNames.Of(row, world) : null;
        };
        levelText = HudLook.Label("LevelText", bar.transform, new Vector3(-135f, 4f, 0f), new Vector2(360f, 46f), 40f,
            HudLook.Ink, TextAlign.Left);
        moveText = HudLook.Label("MoveText", bar.transform, new Vector3(-135f, -38f, 0f), new Vector2(360f, 34f), 28f,
            HudLook.SoftInk, TextAlign.Left);
        var starRow = new Node("Stars", bar.transform);
        stars = new Node[3];
        for (int i = 0; i < 3; i++)
            stars[i] = HudLook.Star("Star" + (i + 1), starRow.transform, new Vector3(200f + 54f * i, 26f, 0f), 48f);
        StarTargets(bar.transform);
        return bar;
    }

    /// <summary>Play by keys: the ring round the chosen piece draws over the tray, under a lifted piece.</summary>
    static void KeyboardPlay(Transform root, Node hud, Button pause, Button hint, Button restart)
    {
        var ring = FocusRing.Build("PieceRing", root, new Vector2(200f, 200f), SpriteShape.RoundedRect);
        ring.transform.SetSiblingIndex(hud.transform.GetSiblingIndex() + 1);
        var keys = new Node("KeyboardPlay", root).AddComponent<KeyboardPlay>();
        keys.ring = ring;
        keys.pauseButton = pause;
        keys.hintButton = hint;
        keys.restartButton = restart;
        keys.glide = Comfort.reducedMotion ? 0f : 0.08f;
        keys.covered = () => KeyboardUse.dialogOpen;
    }

    /// <summary>What each rating takes: a move count beside three, two and one small star, under the best stars.</summary>
    static void StarTargets(Transform bar)
    {
        var row = new Node("StarTargets", bar);
        var targets = row.AddComponent<Play.StarTargets>();
        float[] chipAt = { 40f, 170f, 285f }; // where each chip's first star stands
        for (int k = 0; k < 3; k++)
        {
            int count = 3 - k;
            float x = chipAt[k];
            for (int s = 0; s < count; s++)
                HudLook.Picture("TargetStar", row.transform, new Vector3(x + 24f * s, -34f, 0f), new Vector2(22f, 22f),
                    new Sprite(SpriteShape.Star, HudLook.Gold, HudLook.Gold.Darker(0.35f), 1.2f));
            // The count starts just after the last star.
            targets.targetText[k] = HudLook.Label("Target" + count, row.transform, new Vector3(x + 24f * count - 8f + 30f, -34f, 0f),
                new Vector2(60f, 30f), 24f, HudLook.SoftInk, TextAlign.Left);
        }
    }

    static (Button pause, Button hint, Button restart) Buttons(Transform parent, MainController controller)
    {
        var pause = Widgets.RoundButton(parent, "PauseButton", "pause", new Vector2(-276f, ButtonsY), ButtonSize, Palette.Calm);
        // On the desktop the back key is Escape: during play it pauses, as the pause button does.
        var pauseButton = pause.gameObject.AddComponent<ButtonPause>();
        pauseButton.useKeyCode = true;
        // Only while a level is tried out: the way back to where it came from, on the back key too.
        var back = Widgets.RoundButton(parent, "TryOutBackButton", "back", new Vector2(-138f, ButtonsY), ButtonSize, Palette.Secondary);
        back.gameObject.AddComponent<ButtonTryOutBack>().pause = pauseButton;

        var glow = HudLook.Picture("HintGlow", parent, new Vector3(0f, ButtonsY, 0f), new Vector2(ButtonSize * 1.45f, ButtonSize * 1.45f),
            new Sprite(SpriteShape.Circle, HudLook.Gold.WithAlpha(0.55f)));
        glow.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        glow.gameObject.AddComponent<HintEffect>();
        glow.gameObject.AddComponent<HintGlowGate>();
        var hint = Widgets.RoundButton(parent, "HintButton", "hint", new Vector2(0f, ButtonsY), ButtonSize, Palette.Primary);
        hint.onClick.AddListener(controller.ShowHint);
        var badge = HudLook.Picture("HintBadge", hint.transform, new Vector3(34f, 34f, 0f), new Vector2(44f, 44f),
            new Sprite(SpriteShape.Circle, HudLook.Badge, HudLook.Ink, 3f));
        var count = HudLook.Label("HintCount", badge.transform, new Vector3(0f, 1f, 0f), new Vector2(44f, 40f), 26f, HudLook.Ink);
        count.gameObject.AddComponent<HintText>();

        var restart = Widgets.RoundButton(parent, "RestartButton", "replay", new Vector2(276f, ButtonsY), ButtonSize, Palette.Calm);
        restart.onClick.AddListener(controller.InGameReset);
        return (pause, hint, restart);
    }

    /// <summary>The gift-video button between the hint and the restart, hidden until a video is ready.</summary>
    static void RewardOffer(Transform parent)
    {
        var holder = new Node("RewardButton", parent);
        var reward = Widgets.RoundButton(holder.transform, "Reward", "gift", new Vector2(138f, ButtonsY), ButtonSize * 0.86f, Palette.Secondary);
        reward.gameObject.AddComponent<Bob>();
        reward.gameObject.AddComponent<IdleDim>();
        var offer = holder.AddComponent<RewardButton>();
        offer.reward = reward.gameObject;
        reward.onClick.AddListener(() => { Sound.ButtonClick(); offer.ShowReward(); });
        reward.gameObject.SetActive(false);
    }

    static Node Tutorial(Transform parent)
    {
        var node = new Node("Tutorial", parent);
        node.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var tip = HudLook.Box("Tip", node.transform, new Vector3(0f, -172f, 0f), new Vector2(520f, 64f));
        HudLook.Picture(tip, Sprite.Panel(HudLook.Bar, 30f, HudLook.Gold, 3f));
        var tipText = HudLook.Label("TipText", tip.transform, Vector3.Zero, new Vector2(500f, 50f), 30f, HudLook.Ink);
        tipText.gameObject.AddComponent<LessonText>().tipText = tipText;
        var overlay = node.AddComponent<TutorialOverlay>();
        overlay.ghost = new Node("Ghost", node.transform);
        overlay.hand = HudLook.Picture("Hand", node.transform, Vector3.Zero, new Vector2(92f, 92f), Sprite.Pictogram("hand", HudLook.Ink)).gameObject;
        node.SetActive(false);
        return node;
    }

    /// <summary>The wave and the sparks on the board, and the full-screen catcher of the tap that skips them.</summary>
    static void Celebration(Transform hud, Transform root)
    {
        var region = root.node.GetComponentInChildren<TileRegion>(includeInactive: true)!;
        var catcher = HudLook.Box("SkipCelebration", hud, Vector3.Zero, new Vector2(Camera.DesignWidth * 10f, Camera.DesignHeight * 10f));
        var area = HudLook.Picture(catcher, Sprite.Solid(Color.Clear), takesPointer: true);
        area.color = Color.Clear;
        var celebration = catcher.AddComponent<BoardCelebration>();
        celebration.region = region;
        celebration.layer = region.gameObject.Find("Glow")!.transform;
        celebration.catcher = catcher;
        catcher.AddComponent<Button>().onClick.AddListener(celebration.Skip);
    }

    static Node Blast(Transform parent)
    {
        var blast = new Node("Blast", parent);
        for (int i = 0; i < 3; i++)
        {
            float size = 380f + 170f * i;
            HudLook.Picture("ring" + i, blast.transform, new Vector3(0f, 120f, 0f), new Vector2(size, size),
                new Sprite(SpriteShape.Ring, HudLook.Gold.WithAlpha(0.28f - 0.07f * i), rimWidth: 10f));
        }
        blast.AddComponent<BlastPulse>();
        blast.SetActive(false);
        return blast;
    }
}
