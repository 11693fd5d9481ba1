/*
 * Assembles a toast whose fading is done by an Animator writing the alpha of one CanvasGroup, so
 * pill and text fade together. The bool "show" moves it from Hidden to In and from In to Out, and
 * the end of Out leads back to Hidden. The finished Toast is given the nodes and the width limit
 * it works with.
 */
using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Game;

/// <summary>A short message on a dark pill, fading in and out; a long one is drawn smaller to fit the pill.</summary>
public static class ToastView
{
    const float MaxWidth = 680f;

    public static Toast Build(Transform parent, Vector3 at)
    {
        var node = HudLook.Box("Toast", parent, at, Vector2.Zero);
        var group = node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var background = HudLook.Box("Background", node.transform, Vector3.Zero, new Vector2(400f, 70f));
        HudLook.Picture(background, Sprite.Panel(HudLook.Bar, 32f, HudLook.Badge, 3f));
        // The text gets 680 - 40 = 640 units, which leaves 20 at each side of the widest pill.
        var message = HudLook.Label("Message", node.transform, Vector3.Zero, new Vector2(MaxWidth - 40f, 50f), 30f, HudLook.Ink);
        var anim = node.AddComponent<Animator>();
        anim.AddState("Hidden", new AnimationClip("Hidden", 0f, _ => group.alpha = 0f));
        anim.AddState("In", new AnimationClip("In", 0.25f, t => group.alpha = Math.Clamp(t / 0.25f, 0f, 1f)));
        anim.AddState("Out", new AnimationClip("Out", 0.5f, t => group.alpha = 1f - Math.Clamp(t / 0.5f, 0f, 1f)));
        anim.AddTransition(new AnimatorTransition("Hidden", "In", boolName: "show", boolValue: true));
        anim.AddTransition(new AnimatorTransition("In", "Out", boolName: "show", boolValue: false));
        // Out has no transition on "show", so a fading toast must reach Hidden before it can come
        // in again.
        anim.AtEnd("Out", "Hidden");
        var toast = node.AddComponent<Toast>();
        toast.backgroundTransform = background.transform;
        toast.messageTransform = message;
        toast.maxWidth = MaxWidth;
        return toast;
    }
}
