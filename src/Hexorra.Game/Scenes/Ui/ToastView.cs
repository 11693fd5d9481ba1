/*
 * Builds a toast node whose opacity is driven by an Animator through one CanvasGroup, so pill and
 * text fade together. The bool "show" moves it from "Hidden" to "In" and, once cleared, to "Out",
 * which falls back to "Hidden" at its end. The Toast component gets the pill, the text and the
 * width limit.
 */
using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>A short message on a dark pill, fading in and out, that never takes the pointer; a long one is drawn smaller to fit the pill.</summary>
public static class ToastView
{
    const float MaxWidth = 680f;
    static readonly Color Pill = Color.Hex("#141F44").WithAlpha(0.92f);
    static readonly Color Rim = Color.Hex("#E5484D");
    static readonly Color Ink = Color.Hex("#F4F1E8");

    public static Toast Build(Transform parent, Vector2 at)
    {
        var node = Widgets.Place(parent, "Toast", at);
        var group = node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var background = Widgets.Place(node.transform, "Background", Vector2.Zero, new Vector2(400f, 70f));
        background.AddComponent<Image>().sprite = Sprite.Panel(Pill, 32f, Rim, 3f);
        // The text box is 640 wide, leaving 20 units free at each side of a pill at its 680 limit.
        var message = Widgets.Caption(node.transform, "Message", "", Vector2.Zero, new Vector2(MaxWidth - 40f, 50f), 30f, Ink);
        var anim = node.AddComponent<Animator>();
        anim.AddState("Hidden", new AnimationClip("Hidden", 0f, _ => group.alpha = 0f));
        anim.AddState("In", new AnimationClip("In", 0.25f, t => group.alpha = Math.Clamp(t / 0.25f, 0f, 1f)));
        anim.AddState("Out", new AnimationClip("Out", 0.5f, t => group.alpha = 1f - Math.Clamp(t / 0.5f, 0f, 1f)));
        anim.AddTransition(new AnimatorTransition("Hidden", "In", boolName: "show", boolValue: true));
        // "Out" has no way straight back to "In": a "show" set during the fade-out waits for
        // "Hidden".
        anim.AddTransition(new AnimatorTransition("In", "Out", boolName: "show", boolValue: false));
        anim.AtEnd("Out", "Hidden");
        var toast = node.AddComponent<Toast>();
        toast.backgroundTransform = background.transform;
        toast.messageTransform = message;
        toast.maxWidth = MaxWidth;
        return toast;
    }
}
