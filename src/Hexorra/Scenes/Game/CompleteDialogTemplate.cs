/*
 * Wraps the building of the level-complete dialog in a Template whose callback captures the two
 * scene indexes given to Create. The callback builds the node tree, hands the labels, circle,
 * stars and buttons to CompleteEvent, and wires the button clicks to CompleteDialog. Two animators
 * work apart: the one on the root opens and closes the dialog, the one on the content plays the
 * win animations. Their clips set poses directly from the time t and the Idle clips write nothing,
 * so the last pose of a clip is what remains.
 */
using System.Numerics;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Scenes.Game;

/// <summary>
/// The level-complete dialog: the level caption, the "completed" line, three stars over a glowing circle, and
/// back / replay / next below (next is the one kept after a world's last level).
/// </summary>
public static class CompleteDialogTemplate
{
    const float PopLength = 0.3f;
    const float HideLength = 0.25f;
    const int WinAnimations = 3;

    public static Template Create(int backSceneIndex, int worldsSceneIndex) => new("CompleteDialog", parent =>
    {
        var root = new Node("CompleteDialog", parent);
        // At the top level the 600-wide panel comes out 6 units wide; under a parent the root's
        // own scale is left alone.
        if (parent == null) root.transform.localScale = new Vector3(0.01f, 0.01f, 1f); // canvas units at the top level
        root.transform.size = new Vector2(Camera.DesignWidth, Camera.DesignHeight);
        // The dim only darkens: once the level is over nothing beneath answers a touch anyway.
        HudLook.Picture(root, Sprite.Solid(HudLook.Dim));
        var panel = HudLook.Box("Panel", root.transform, new Vector3(0f, 40f, 0f), new Vector2(600f, 760f));
        HudLook.Picture(panel, Sprite.Panel(HudLook.Bar, 48f, HudLook.Gold, 4f), takesPointer: true);

        var dialog = root.AddComponent<CompleteDialog>();
        dialog.backSceneIndex = backSceneIndex;
        dialog.worldsSceneIndex = worldsSceneIndex;
        // The Hide clip comes back through the out parameter, so the dialog holds the same clip
        // object that the animator plays.
        dialog.anim = DialogAnimation(root, panel, out dialog.hidingAnimation);

        var content = new Node("Content", panel.transform);
        var complete = content.AddComponent<CompleteEvent>();
        complete.levelText = HudLook.Label("LevelText", content.transform, new Vector3(0f, 300f, 0f), new Vector2(520f, 70f), 54f, HudLook.Ink);
        complete.completedText = HudLook.Label("CompletedText", content.transform, new Vector3(0f, 228f, 0f), new Vector2(520f, 50f), 38f, HudLook.Gold);

        var circle = HudLook.Picture("CompleteCircle", content.transform, new Vector3(0f, 40f, 0f), new Vector2(330f, 330f),
            new Sprite(SpriteShape.Circle, HudLook.Gold.WithAlpha(0.16f), HudLook.Gold.WithAlpha(0.5f), 6f)).gameObject;
        // Inactive on its own account, so showing the root does not show the circle; it has to be
        // activated through completeCircle.
        circle.SetActive(false);
        complete.completeCircle = circle;

        var stars = new Node("Stars", content.transform);
        // The same centre as the circle, so the sway and the bounce, which act on this node, move
        // the stars about the circle's middle.
        stars.transform.localPosition = new Vector3(0f, 40f, 0f);
        // Ordered from left to right; the middle star, index 1, sits 40 higher and is 30 larger
        // than its neighbours.
        complete.star = new[]
        {
            HudLook.Star("Star1", stars.transform, new Vector3(-150f, -10f, 0f), 130f),
            HudLook.Star("Star2", stars.transform, new Vector3(0f, 30f, 0f), 160f),
            HudLook.Star("Star3", stars.transform, new Vector3(150f, -10f, 0f), 130f),
        };
        foreach (var s in complete.star) s.AddComponent<StarPop>();

        var back = HudLook.RoundButton("BackButton", content.transform, new Vector3(-170f, -270f, 0f), 112f, "home", HudLook.BarRim, HudLook.Bar);
        back.onClick.AddListener(dialog.OnBackClick);
        var replay = HudLook.RoundButton("ReplayButton", content.transform, new Vector3(0f, -270f, 0f), 112f, "replay", HudLook.BarRim, HudLook.Bar);
        replay.onClick.AddListener(dialog.OnReplayClick);
        var next = HudLook.RoundButton("NextButton", content.transform, new Vector3(170f, -270f, 0f), 112f, "play");
        next.onClick.AddListener(dialog.OnNextClick);
        complete.bottomButton = new[] { back.gameObject, replay.gameObject, next.gameObject };
        foreach (var b in complete.bottomButton) b.SetActive(false);

        // One more than the number of win states: 4 for Win1 to Win3.
        complete.shuffle = WinAnimations + 1;
        complete.completeani = WinAnimation(content, stars.transform, circle.transform);
        root.SetActive(false); // everything in it wakes when the dialog is shown
        return root;
    });

    /// <summary>Opening pops the panel in; closing shrinks and fades it.</summary>
    static Animator DialogAnimation(Node root, Node panel, out AnimationClip hiding)
    {
        // The group sits on the root, so the fade takes the dim along, while the clips scale the
        // panel alone.
        var group = root.AddComponent<CanvasGroup>();
        var anim = root.AddComponent<Animator>();
        var idle = new AnimationClip("Idle", 1f, _ => { }, loop: true);
        var show = new AnimationClip("Show", PopLength, t =>
        {
            float k = t / PopLength;
            // Fully opaque at half time, 0.15 s, while the panel is still settling.
            group.alpha = Math.Clamp(k * 2f, 0f, 1f);
            // Runs from 0.7 to 1 and overshoots on the way: OutBack peaks near 1.1, which makes
            // the scale about 1.03.
            panel.transform.localScale = Vector3.One * (0.7f + 0.3f * OutBack(k));
        });
        hiding = new AnimationClip("Hide", HideLength, t =>
        {
            float k = t / HideLength;
            group.alpha = 1f - k;
            panel.transform.localScale = Vector3.One * (1f - 0.2f * k);
        });
        anim.AddState("Idle", idle).AddState("Show", show).AddState("Hide", hiding);
        // Show ends in Idle, but no AtEnd leads out of Hide, so the faded, shrunken pose is not
        // followed by another state.
        anim.OnTrigger("Idle", "show", "Show").AtEnd("Show", "Idle").OnTrigger(null, "hide", "Hide");
        return anim;
    }

    /// <summary>The win animations: a sway, a bounce or a spin of the stars' circle, picked at random.</summary>
    static Animator WinAnimation(Node content, Transform stars, Transform circle)
    {
        var anim = content.AddComponent<Animator>();
        anim.AddState("Idle", new AnimationClip("Idle", 1f, _ => { }, loop: true));
        // The factor 1.2 - t lets the sway die out, so the stars end straight. The first swing
        // peaks near t = 0.16 at about 6.3.
        anim.AddState("Win1", new AnimationClip("Win1", 1.2f, t => stars.localRotation = 6f * MathF.Sin(t * MathF.Tau * 1.6f) * (1.2f - t)));
        // The absolute value makes the stars only grow, never shrink below 1: the first bounce
        // reaches about 1.07 at t = 1/6, and the last ends at 1.
        anim.AddState("Win2", new AnimationClip("Win2", 1.0f, t => stars.localScale = Vector3.One * (1f + 0.08f * MathF.Abs(MathF.Sin(t * MathF.Tau * 1.5f)) * (1f - t))));
        // Ends on a full turn, which looks the same as the start. Half the time already covers
        // about 255 of the 360 degrees.
        anim.AddState("Win3", new AnimationClip("Win3", 1.5f, t => circle.localRotation = -360f * OutSine(t / 1.5f)));
        for (int k = 1; k <= WinAnimations; k++)
        {
            // Trigger and state share a name, so WinAnimations must match the Win states added
            // above.
            anim.OnTrigger(null, "Win" + k, "Win" + k);
            anim.AtEnd("Win" + k, "Idle");
        }
        anim.OnTrigger(null, "Idle", "Idle");
        return anim;
    }

    static float OutBack(float k)
    {
        // Sets the overshoot. Whatever its value, the curve still gives 0 at k = 0 and 1 at k = 1.
        const float c = 1.70158f;
        float x = k - 1f;
        return 1f + (c + 1f) * x * x * x + c * x * x;
    }

    static float OutSine(float k) => MathF.Sin(Math.Clamp(k, 0f, 1f) * MathF.PI / 2f);
}
