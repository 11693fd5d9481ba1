using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// Keyboard reach over the buttons of one screen or dialog: Tab and Shift+Tab walk them in reading order (and wrap),
/// the arrows go to the nearest button that way, Enter or Space presses the focused one as a tap would (same sound,
/// same action). A visible ring sits on the focused button. On a paged list the arrows run on across the pages and
/// Page Up and Page Down turn them. A dialog's scope is modal: no key it gets goes on to the screen behind it, except
/// the back key, which the dialog itself answers.
/// </summary>
public sealed class FocusScope : Component, IKeyHandler
{
    /// <summary>Buttons closer in height than this (world units) read as one line: the level tiles' staggered columns too.</summary>
    const float SameRow = 0.5f;

    /// <summary>A dialog: keys stop here.</summary>
    public bool modal;
    /// <summary>The button that only closes (a cross): never the one focused first.</summary>
    public Button? cancel;
    /// <summary>The button focused first when the player comes by keyboard; else the first in reading order.</summary>
    public Button? initial;
    /// <summary>Picks the first button when the scene knows better at run time (the level to play next).</summary>
    public Func<Button?>? chooseInitial;

    Button? focused;
    FocusRing? ring;
    /// <summary>A keyboard player is here but the ring has nowhere to stand yet (the buttons still to come in).</summary>
    bool awaitingButton;
    bool wasCovered;

    public Button? Focused => IsLive(focused) ? focused : null;

    protected override void Start()
    {
        // A player who moves by keys finds the ring already on the new screen or dialog.
        if (KeyboardUse.active) awaitingButton = true;
    }

    protected override void OnEnable()
    {
        if (modal) KeyboardUse.Opened(this);
    }

    protected override void OnDisable()
    {
        KeyboardUse.Closed(this);
        // A dialog stacked away or a panel closed takes its ring with it; it comes back with the keys.
        if (modal) SetFocus(null);
    }

    protected override void Update()
    {
        // Under an open dialog the screen's ring waits, so only one ring is ever seen.
        if (!modal)
        {
            bool covered = KeyboardUse.dialogOpen;
            if (focused != null)
            {
                if (covered && ring?.Current != null) ring.Hide();
                else if (!covered && ring?.Current == null && IsLive(focused)) ring!.Show(focused);
            }
            // A dialog answered by keys has closed: the screen's ring comes back for the same player.
            else if (wasCovered && !covered && KeyboardUse.active) awaitingButton = true;
            wasCovered = covered;
        }
        // The mouse took over: the ring goes until the keys come back.
        if (Input.pointerDown && focused != null)
        {
            KeyboardUse.active = false;
            SetFocus(null);
        }
        else if (focused != null && !IsLive(focused))
        {
            // The focused button went (a gift box opened): the ring moves on to what comes in its place.
            SetFocus(null);
            awaitingButton = KeyboardUse.active;
        }
        if (awaitingButton && !Input.pointerDown && (modal || !KeyboardUse.dialogOpen))
            awaitingButton = !FocusFirst(allowCancel: false);
    }

    protected override void OnDestroy()
    {
        KeyboardUse.Closed(this);
        ring?.Remove();
    }

    bool IKeyHandler.OnKey(KeyPress press)
    {
        if (press.key == KeyCode.Back) return false;
        bool used = Answer(press);
        if (used) KeyboardUse.active = true;
        return used || modal;
    }

    bool Answer(KeyPress press)
    {
        switch (press.key)
        {
            case KeyCode.Tab:
                return Step(press.shift ? -1 : 1);
            case KeyCode.Up: return Move(new Vector2(0f, 1f));
            case KeyCode.Down: return Move(new Vector2(0f, -1f));
            case KeyCode.Left: return Move(new Vector2(-1f, 0f));
            case KeyCode.Right: return Move(new Vector2(1f, 0f));
            case KeyCode.Enter or KeyCode.Space:
                if (Focused is not { } button) return FocusFirst();
                return button.Press();
            case KeyCode.PageUp: return TurnPage(-1);
            case KeyCode.PageDown: return TurnPage(1);
            default: return false;
        }
    }

    /// <summary>Focuses the button a keyboard player meets first; false when there is none.</summary>
    /// <param name="allowCancel">Whether the cross will do when nothing else can be pressed yet.</param>
    public bool FocusFirst(bool allowCancel = true)
    {
        var order = ReadingOrder();
        var chosen = chooseInitial?.Invoke() ?? initial;
        var first = IsLive(chosen) && order.Contains(chosen!) ? chosen
                  : order.FirstOrDefault(b => b != cancel) ?? (allowCancel ? order.FirstOrDefault() : null);
        if (first == null) return false;
        awaitingButton = false;
        SetFocus(first);
        return true;
    }

    /// <summary>The next (or previous) button in reading order, wrapping round at the ends.</summary>
    bool Step(int direction)
    {
        var order = ReadingOrder();
        if (order.Count == 0) return false;
        if (Focused is not { } current) return FocusFirst();
        int at = order.IndexOf(current);
        int next = at < 0 ? 0 : ((at + direction) % order.Count + order.Count) % order.Count;
        SetFocus(order[next]);
        return true;
    }

    /// <summary>
    /// The nearest button in the arrow's direction (within a wide cone), favouring those in line: a button straight
    /// ahead beats a nearer one off to the side. Nothing that way leaves the focus where it is.
    /// </summary>
    bool Move(Vector2 direction)
    {
        if (Focused is not { } current) return FocusFirst();
        var from = Where(current);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in Candidates(includePaged: true))
        {
            if (candidate == current) continue;
            var offset = Where(candidate) - from;
            float along = Vector2.Dot(offset, direction);
            if (along <= 0.01f) continue;
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            // Only what lies that way counts: a button far off to the side is not "to the right".
            if (across > along * 2f) continue;
            float score = along + 3f * across;
            if (score < bestScore) { bestScore = score; best = candidate; }
        }
        if (best != null) SetFocus(best);
        return true;
    }

    /// <summary>Turns the scope's paged list; the focus follows to the same place on the new page.</summary>
    bool TurnPage(int direction)
    {
        var pager = gameObject.GetComponentInChildren<SnapScrollRect>();
        if (pager == null || pager.scroll?.content == null) return false;
        int target = Math.Clamp(pager.index + direction, 0, Math.Max(0, pager.screens - 1));
        if (target == pager.index) return true;
        var content = pager.scroll.content;
        int slot = -1;
        if (Focused is { } current && PageOf(current, content) is { } page)
            slot = SlotIn(current, page);
        if (direction > 0) pager.NextPage(); else pager.PreviousPage();
        if (slot >= 0 && target < content.ChildCount)
        {
            var buttons = content.GetChild(target).node.GetComponentsInChildren<Button>();
            if (slot < buttons.Count && buttons[slot].IsInteractable()) SetFocus(buttons[slot], turnPage: false);
            else SetFocus(null);
        }
        return true;
    }

    void SetFocus(Button? button, bool turnPage = true)
    {
        focused = button;
        if (button == null)
        {
            ring?.Hide();
            return;
        }
        ring ??= new FocusRing();
        ring.Show(button);
        if (turnPage) ShowPageOf(button);
    }

    /// <summary>A button on another page of a paged list brings its page into view.</summary>
    static void ShowPageOf(Button button)
    {
        var pager = button.gameObject.GetComponentInParent<SnapScrollRect>();
        var content = pager?.scroll?.content;
        if (pager == null || content == null) return;
        if (PageOf(button, content) is { } page)
        {
            int index = page.GetSiblingIndex();
            if (index != pager.index) pager.MoveToPage(index);
        }
    }

    static Transform? PageOf(Button button, Transform content)
    {
        for (var t = button.transform; t.Parent != null; t = t.Parent)
            if (t.Parent == content) return t;
        return null;
    }

    static int SlotIn(Button button, Transform page) => page.node.GetComponentsInChildren<Button>().IndexOf(button);

    /// <summary>The buttons that Tab visits: those on screen now, top row first, each row from the left.</summary>
    public List<Button> ReadingOrder()
    {
        var list = Candidates(includePaged: false);
        list.Sort((a, b) =>
        {
            var pa = Where(a); var pb = Where(b);
            if (MathF.Abs(pa.Y - pb.Y) > SameRow) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
        return list;
    }

    /// <summary>
    /// The scope's buttons that can be pressed now: shown, interactable, not inside a scope of their own, and inside
    /// every clipping view above them (or, with <paramref name="includePaged"/>, on another page of a paged list).
    /// </summary>
    List<Button> Candidates(bool includePaged)
    {
        var list = new List<Button>();
        foreach (var button in gameObject.GetComponentsInChildren<Button>())
        {
            if (!IsLive(button) || OwnerOf(button) != this) continue;
            if (!InView(button, includePaged)) continue;
            list.Add(button);
        }
        return list;
    }

    FocusScope? OwnerOf(Button button)
    {
        for (var t = button.transform; t != null; t = t.Parent)
            if (t.node.GetComponent<FocusScope>() is { } scope) return scope;
        return null;
    }

    static bool InView(Button button, bool includePaged)
    {
        var at = button.transform.position;
        for (var t = button.transform.Parent; t != null; t = t.Parent)
        {
            if (t.node.GetComponent<RectClip>() is not { enabled: true }) continue;
            if (t.ContainsWorldPoint(at)) continue;
            if (includePaged && t.node.GetComponent<SnapScrollRect>() != null) continue;
            return false;
        }
        return true;
    }

    static bool IsLive(Button? button) =>
        button != null && !button.IsDestroyed && button.isActiveAndEnabled && button.IsInteractable();

    /// <summary>Where a button sits on screen, in world units.</summary>
    static Vector2 Where(Button button)
    {
        var p = button.transform.position;
        return new Vector2(p.X, p.Y);
    }
}
