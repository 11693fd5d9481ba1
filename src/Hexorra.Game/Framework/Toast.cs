using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Short messages shown one after another at the edge of the screen; the animation flag "show" drives its look.</summary>
public sealed class Toast : Component
{
    public const float HideLength = 1.0f;
    const float Padding = 30f;
    // The width of an average glyph as a share of the font size, for sizing the background to the text.
    const float GlyphWidth = 0.55f;

    public sealed record AToast(string msg, float time);

    public static Toast instance { get => Instance<Toast>.Value!; set => Instance<Toast>.Value = value; }

    public Transform? backgroundTransform;
    public Text? messageTransform;
    /// <summary>The widest the background grows (the text shrinks to fit it).</summary>
    public float maxWidth = float.MaxValue;
    public bool isShowing;
    public readonly Queue<AToast> queue = new();

    protected override void Awake()
    {
        instance = this;
        SetChildrenActive(false);
    }

    public void ShowMessage(string msg, float time)
    {
        queue.Enqueue(new AToast(msg, time));
        ShowOldest();
    }

    void ShowOldest()
    {
        if (queue.Count == 0 || isShowing) return;
        var toast = queue.Dequeue();
        if (messageTransform != null)
        {
            messageTransform.text = toast.msg;
            if (backgroundTransform != null)
                backgroundTransform.size = new System.Numerics.Vector2(MathF.Min(maxWidth, PreferredWidth(messageTransform) + Padding), backgroundTransform.size.Y);
        }
        // Dialogs come up as roots of their own after the screen's: a message answering a dialog's button (copy
        // code in the pause dialog) would be drawn under it, so the message stands last among the roots while shown.
        transform.SetParent(null, worldPositionStays: true);
        transform.SetAsLastSibling();
        SetChildrenActive(true);
        GetComponent<Animator>()?.SetBool("show", true);
        isShowing = true;
        CallLater(nameof(Hide), toast.time);
    }

    public void Hide()
    {
        GetComponent<Animator>()?.SetBool("show", false);
        CallLater(nameof(CompleteHiding), HideLength);
    }

    public void CompleteHiding()
    {
        SetChildrenActive(false);
        isShowing = false;
        ShowOldest();
    }

    // Korean, Japanese and Chinese glyphs are about as wide as they are high.
    static float PreferredWidth(Text text) => text.text.Sum(c => c >= '\u1100' ? 1f : GlyphWidth) * text.fontSize;

    void SetChildrenActive(bool active)
    {
        foreach (var child in transform.Children.ToArray()) child.node.SetActive(active);
    }
}
