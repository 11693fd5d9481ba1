using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// A modal window made from a template: it pops in on "show", pops out on "hide" and is destroyed once the
/// closing clip has played. Its state machine must rest in "Idle" for it to open or close with animation.
/// </summary>
public class Dialog : Component, IKeyHandler
{
    public const string IdleState = "Idle";

    public Animator? anim;
    public AnimationClip? hidingAnimation;
    public Node? title;
    public Node? message;
    public Action<Dialog>? onDialogOpened;
    public Action<Dialog>? onDialogClosed;
    public Action? onDialogCompleteClosed;
    public Action<Dialog>? onButtonCloseClicked;
    public DialogType dialogType;
    public AnimatorStateInfo info;
    public bool isShowing;
    bool closing;

    /// <summary>Closing has begun: the dialog will never be shown again.</summary>
    public bool IsClosing => closing || IsDestroyed;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
    }

    protected override void Start()
    {
        onDialogCompleteClosed += OnDialogCompleteClosed;
    }

    /// <summary>
    /// The open dialogs stand in front of the screen, so the back key is theirs: every visible dialog closes
    /// (unless the level-complete sequence holds them), and the screen under them never hears of the press.
    /// </summary>
    bool IKeyHandler.OnKey(KeyPress press)
    {
        if (press.key != KeyCode.Back) return false;
        if (!DontExit())
            foreach (var dialog in VisibleDialogs()) dialog.Close();
        return true;
    }

    /// <summary>Every dialog on screen, back to front (a dialog stacked away is hidden and not among them).</summary>
    static List<Dialog> VisibleDialogs()
    {
        var list = new List<Dialog>();
        var engine = Engine.Current;
        if (engine == null) return list;
        foreach (var root in engine.Roots.ToArray()) list.AddRange(root.node.GetComponentsInChildren<Dialog>());
        return list;
    }

    static bool DontExit() => GameFlags.Current?.dontExit == true;

    public virtual void Show()
    {
        gameObject.SetActive(true);
        if (anim != null && IsIdle())
        {
            isShowing = true;
            anim.SetTrigger("show");
            onDialogOpened?.Invoke(this);
        }
    }

    public virtual void Close()
    {
        if (!isShowing) return;
        isShowing = false;
        closing = true;
        if (anim != null && IsIdle() && hidingAnimation != null)
        {
            anim.SetTrigger("hide");
            Timer.Schedule(this, hidingAnimation.length, DoClose);
        }
        else DoClose();
    }

    public void DoClose()
    {
        closing = true;
        onDialogClosed?.Invoke(this);
        Node.Destroy(gameObject);
        onDialogCompleteClosed?.Invoke();
    }

    /// <summary>Steps aside for a dialog stacked over it; it stays in the stack.</summary>
    public void Hide()
    {
        gameObject.SetActive(false);
        isShowing = false;
    }

    public bool IsShowing() => isShowing;

    public bool IsIdle()
    {
        if (anim == null) return false;
        info = anim.GetCurrentAnimatorStateInfo(0);
        return info.IsName(IdleState);
    }

    public virtual void OnDialogCompleteClosed()
    {
        onDialogCompleteClosed -= OnDialogCompleteClosed;
    }

    /// <summary>Writes a text into an object's text element, when it has one.</summary>
    public static void SetText(Node? node, string? value)
    {
        var label = node?.GetComponent<Text>();
        if (label != null) label.text = value ?? "";
    }
}
