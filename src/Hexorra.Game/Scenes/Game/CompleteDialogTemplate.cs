using Hexorra.Framework;
using System.Numerics;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Game;

/// <summary>
/// The level-complete dialog in the frame every dialog shares: the level caption on the ribbon, the "completed"
/// line, three stars over a glowing circle, and home / replay / next below (next is the one kept after a world's
/// last level).
/// </summary>
public static class CompleteDialogTemplate
{
    const int WinAnimations = 3;
    static readonly Vector2 Size = new(600f, 700f);

    public static Template Create(int backSceneIndex, int worldsSceneIndex) => new("CompleteDialog", _ =>
    {
        var (dialog, frame) = DialogFrame.Build<CompleteDialog>("CompleteDialog", Size);
        dialog.backSceneIndex = backSceneIndex;
        dialog.worldsSceneIndex = worldsSceneIndex;
        // The card only shows: its buttons answer, and nothing of the finished level beneath does anyway.
        var card = frame.panel.node.Find("Card")?.GetComponent<Image>();
        if (card != null) card.raycastTarget = false;

        var content = new Node("Content", frame.panel);
        var complete = content.AddComponent<CompleteEvent>();
        complete.levelText = dialog.title!.GetComponent<Text>();
        complete.completedText = Widgets.Caption(content.transform, "CompletedText", "", new Vector2(0f, 200f), new Vector2(520f, 60f), 44f,
            Palette.Ribbon, outline: Palette.Panel, outlineWidth: 2f);

        complete.completeCircle = Widgets.Picture(content.transform, "CompleteCircle", new Vector2(0f, 10f), new Vector2(330f, 330f),
            new Sprite(SpriteShape.Circle, Palette.Title.WithAlpha(0.35f), Palette.Title, 6f)).gameObject;
        complete.completeCircle.SetActive(false);

        var stars = Widgets.Place(content.transform, "Stars", new Vector2(0f, 10f));
        complete.star = new[]
        {
            HudLook.Star("Star1", stars.transform, new Vector3(-150f, -10f, 0f), 130f, Palette.PanelRim),
            HudLook.Star("Star2", stars.transform, new Vector3(0f, 30f, 0f), 160f, Palette.PanelRim),
            HudLook.Star("Star3", stars.transform, new Vector3(150f, -10f, 0f), 130f, Palette.PanelRim),
        };
        foreach (var s in complete.star) s.AddComponent<StarPop>();

        var summary = content.AddComponent<MovesSummary>();
        summary.movesText = Widgets.Caption(content.transform, "MovesText", "", new Vector2(-130f, -180f), new Vector2(240f, 40f), 30f, Palette.PanelText);
        summary.fewestText = Widgets.Caption(content.transform, "FewestText", "", new Vector2(130f, -180f), new Vector2(280f, 40f), 30f, Palette.PanelText);

        // Whichever buttons are shown stand centred in their row (after a world's last level, next alone).
        var row = Widgets.Place(frame.panel, "Buttons", new Vector2(0f, -270f));
        row.AddComponent<ButtonRow>().spacing = 170f;
        var home = Widgets.RoundButton(row.transform, "BackButton", "home", new Vector2(-170f, 0f), 120f, Palette.Calm);
        home.onClick.AddListener(dialog.OnBackClick);
        var replay = Widgets.RoundButton(row.transform, "ReplayButton", "replay", Vector2.Zero, 120f, Palette.Secondary);
        replay.onClick.AddListener(dialog.OnReplayClick);
        var next = Widgets.RoundButton(row.transform, "NextButton", "play", new Vector2(170f, 0f), 120f, Palette.Primary);
        next.onClick.AddListener(dialog.OnNextClick);
        complete.bottomButton = new[] { home.gameObject, replay.gameObject, next.gameObject };
        frame.FocusFirst(next);
        foreach (var b in complete.bottomButton) b.SetActive(false);

        complete.shuffle = WinAnimations + 1;
        complete.completeani = WinAnimation(content, stars.transform, complete.completeCircle.transform);
        frame.root.SetActive(false); // everything in it wakes when the dialog is shown
        return frame.root;
    });

    /// <summary>The win animations: a sway, a bounce or a spin of the stars' circle, picked at random.</summary>
    static Animator WinAnimation(Node content, Transform stars, Transform circle)
    {
        var anim = content.AddComponent<Animator>();
        anim.AddState("Idle", new AnimationClip("Idle", 1f, _ => { }, loop: true));
        // With reduced motion each still takes its time, but nothing sways, bounces or spins.
        float Still() => Comfort.reducedMotion ? 0f : 1f;
        anim.AddState("Win1", new AnimationClip("Win1", 1.2f, t => stars.localRotation = Still() * 6f * MathF.Sin(t * MathF.Tau * 1.6f) * (1.2f - t)));
        anim.AddState("Win2", new AnimationClip("Win2", 1.0f, t => stars.localScale = Vector3.One * (1f + Still() * 0.08f * MathF.Abs(MathF.Sin(t * MathF.Tau * 1.5f)) * (1f - t))));
        anim.AddState("Win3", new AnimationClip("Win3", 1.5f, t => circle.localRotation = Still() * -360f * Easing.Apply(Ease.OutSine, t / 1.5f)));
        for (int k = 1; k <= WinAnimations; k++)
        {
            anim.OnTrigger(null, "Win" + k, "Win" + k);
            anim.AtEnd("Win" + k, "Idle");
        }
        anim.OnTrigger(null, "Idle", "Idle");
        return anim;
    }
}
