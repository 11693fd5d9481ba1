using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>A short message in a dark pill, fading in and out; it lets the pointer through.</summary>
public static class ToastView
{
    static readonly Color Bar = Color.Hex("#141F44").WithAlpha(0.92f);
    static readonly Color Rim = Color.Hex("#E5484D");
    static readonly Color Ink = Color.Hex("#F4F1E8");

    public static Toast Build(Transform parent, Vector2 at)
    {
        var node = Widgets.Place(parent, "Toast", at);
        var group = node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var background = Widgets.Picture(node.transform, "Background", Vector2.Zero, new Vector2(400f, 70f), Sprite.Panel(Bar, 32f, Rim, 3f));
        var message = Widgets.Caption(node.transform, "Message", "", Vector2.Zero, new Vector2(600f, 50f), 32f, Ink);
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
        return toast;
    }
}
