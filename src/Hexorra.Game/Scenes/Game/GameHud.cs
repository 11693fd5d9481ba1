using System.Numerics;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Board;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Gifts;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Game;

/// <summary>
/// The game screen around the board: the top bar (level caption, moves, best stars), the round controls below
/// the tray (pause, hint with its count, restart), the completion backdrop and burst, the first level's lesson,
/// and the scene's controller and rating component that drive them.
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
        ToastView(hud.transform);

        SceneKit.StarData(root);
        var controller = SceneKit.Controller<MainController>(root, "GameScene", Music.Type.MainMusic);
        var controllerNode = controller.gameObject;
        controller.tileRegion = root.node.GetComponentInChildren<TileRegion>(includeInactive: true)!;
        controller.levelText = levelText;
        controller.tutorial = tutorial;
        controller.leaveSceneIndex = LeaveScene;

        var effects = controllerNode.AddComponent<EffectEvent>();
        effects.mainGUI = mainGUI;
        effects.buttonGUI = buttonGUI;
        effects.moveText = moveText;
        effects.star = stars;
        effects.clearBG = clearBG;
        effects.blast = blast;

        Buttons(buttonGUI.transform, controller);

        var dialogs = SceneKit.Dialogs(root);
        SceneDialogs.Register(dialogs, DialogType.Complete, CompleteDialogTemplate.Create(GameScenes.Worlds, GameScenes.Worlds));
        SceneDialogs.Register(dialogs, DialogType.LevelGift, GiftDialogTemplate.levelGift);
        var veil = root.node.GetComponentInChildren<DialogOverlay>(includeInactive: true);
        if (veil != null) dialogs.gameObject.AddComponent<CompleteVeil>().veil = veil;
    }

    static Node TopBar(Transform parent, out Text levelText, out Text moveText, out Node[] stars)
    {
        var bar = HudLook.Box("MainGUI", parent, new Vector3(0f, TopBarY, 0f), new Vector2(690f, 132f));
        HudLook.Picture(bar, Sprite.Panel(HudLook.Bar, 34f, HudLook.BarRim, 3f));
        levelText = HudLook.Label("LevelText", bar.transform, new Vector3(-135f, 24f, 0f), new Vector2(360f, 56f), 44f,
            HudLook.Ink, TextAlign.Left);
        moveText = HudLook.Label("MoveText", bar.transform, new Vector3(-135f, -30f, 0f), new Vector2(360f, 40f), 30f,
            HudLook.SoftInk, TextAlign.Left);
        var starRow = new Node("Stars", bar.transform);
        stars = new Node[3];
        for (int i = 0; i < 3; i++)
            stars[i] = HudLook.Star("Star" + (i + 1), starRow.transform, new Vector3(160f + 72f * i, 0f, 0f), 62f);
        return bar;
    }

    static void Buttons(Transform parent, MainController controller)
    {
        var pause = Widgets.RoundButton(parent, "PauseButton", "pause", new Vector2(-276f, ButtonsY), ButtonSize, Palette.Calm);
        // On the desktop the back key is Escape: during play it pauses, as the pause button does.
        pause.gameObject.AddComponent<ButtonPause>().useKeyCode = true;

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

    /// <summary>A short message between the board and the tray, fading in and out.</summary>
    static void ToastView(Transform parent)
    {
        var node = HudLook.Box("Toast", parent, new Vector3(0f, -172f, 0f), Vector2.Zero);
        var group = node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var background = HudLook.Box("Background", node.transform, Vector3.Zero, new Vector2(400f, 70f));
        HudLook.Picture(background, Sprite.Panel(HudLook.Bar, 32f, HudLook.Badge, 3f));
        var message = HudLook.Label("Message", node.transform, Vector3.Zero, new Vector2(600f, 50f), 32f, HudLook.Ink);
        var anim = node.AddComponent<Animator>();
        anim.AddState("Hidden", new AnimationClip("Hidden", 0f, _ => group.alpha = 0f));
        anim.AddState("In", new AnimationClip("In", 0.25f, t => group.alpha = Math.Clamp(t / 0.25f, 0f, 1f)));
        anim.AddState("Out", new AnimationClip("Out", 0.5f, t => group.alpha = 1f - Math.Clamp(t / 0.5f, 0f, 1f)));
        anim.AddTransition(new AnimatorTransition("Hidden", "In", boolName: "show", boolValue: true));
        anim.AddTransition(new AnimatorTransition("In", "Out", boolName: "show", boolValue: false));
        anim.AtEnd("Out", "Hidden");
        var toast = node.AddComponent<Toast>();
        toast.backgroundTransform = background.transform;
        toast.messageTransform = message;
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
