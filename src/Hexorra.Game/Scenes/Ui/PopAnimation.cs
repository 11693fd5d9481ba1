using Hexorra.Framework;
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>
/// The pop-in and pop-out of panels as state-machine clips: "Idle" at rest, "show" grows the panel from small with
/// a little overshoot while it fades in, "hide" shrinks and fades it away.
/// </summary>
public static class PopAnimation
{
    public const float ShowLength = 0.32f, HideLength = 0.22f;

    /// <summary>Adds the states to <paramref name="anim"/> and returns the closing clip.</summary>
    public static AnimationClip Add(Animator anim, Transform panel, CanvasGroup group)
    {
        var idle = new AnimationClip("Idle", 0f, _ => Pose(panel, group, 1f, 1f));
        var show = new AnimationClip("Show", ShowLength, t =>
        {
            float k = t / ShowLength;
            Pose(panel, group, 0.6f + 0.4f * Easing.Apply(Ease.OutBack, k), MathF.Min(1f, k * 2.2f));
        });
        var hide = new AnimationClip("Hide", HideLength, t =>
        {
            float k = t / HideLength;
            Pose(panel, group, 1f - 0.25f * Easing.Apply(Ease.InQuad, k), 1f - k);
        });
        anim.AddState("Idle", idle).AddState("Showing", show).AddState("Hiding", hide);
        anim.OnTrigger("Idle", "show", "Showing").AtEnd("Showing", "Idle");
        anim.OnTrigger("Idle", "hide", "Hiding");
        return hide;
    }

    static void Pose(Transform panel, CanvasGroup group, float scale, float alpha)
    {
        // With reduced motion a dialog only fades in and out, over the same time.
        if (Comfort.reducedMotion) scale = 1f;
        panel.localScale = new Vector3(scale, scale, 1f);
        group.alpha = alpha;
    }
}
