using System.Numerics;

namespace Hexorra.Platform;

/// <summary>
/// Turns the pointer into element events. A press goes to the topmost element under the pointer (the last one
/// drawn), bubbling up to the first ancestor with a handler; drag and release go to whoever took the press;
/// a click follows when the release happens over the same handler.
/// </summary>
public sealed class EventSystem
{
    const float DragThreshold = 8f; // screen pixels before a press becomes a drag

    readonly Engine engine;
    bool wasDown;
    Vector2 lastPosition;
    PointerEventData? current;
    IPointerDownHandler? pressHandler;
    IPointerClickHandler? clickHandler;
    IPointerUpHandler? upHandler;
    IDragHandler? dragHandler;
    bool clickEligible;
    IPointerEnterHandler? hovered;
    Node? hoverHit;
    Vector2 hoverPosition = new(float.NaN);
    int framesSinceHoverLook;
    /// <summary>A mouse at rest looks again this often (frames), for things that come in or go under it.</summary>
    const int HoverLookEvery = 6;

    /// <summary>The pointer's look for this frame: a hand over something that can be pressed.</summary>
    public PointerShape Shape { get; private set; }

    internal EventSystem(Engine engine) { this.engine = engine; }

    internal void Process(in FrameInput input)
    {
        var pos = input.pointer;
        if (input.pointerDown && !wasDown) Press(pos);
        else if (input.pointerDown && wasDown) Move(pos);
        else if (!input.pointerDown && wasDown) Release(pos);
        wasDown = input.pointerDown;
        lastPosition = pos;
        if (input.secondaryPressed) SecondaryClick(pos);
        if (input.wheel != 0f) Scroll(pos, input.wheel);
        Hover(pos, input.pointerHovers);
    }

    /// <summary>
    /// Tells the element under a resting mouse that it is hovered, and the one it left that it is not; a held
    /// pointer keeps hovering what it pressed. The pointer's shape follows.
    /// </summary>
    void Hover(Vector2 pos, bool hovers)
    {
        Node? hit = null;
        if (hovers)
        {
            // The tree is searched only when the mouse moved, or now and then while it rests.
            bool look = pos != hoverPosition || ++framesSinceHoverLook >= HoverLookEvery || hoverHit is { IsDestroyed: true };
            if (look)
            {
                hoverPosition = pos;
                framesSinceHoverLook = 0;
                hoverHit = current?.pressedNode ?? Raycast(pos);
            }
            hit = current?.pressedNode ?? hoverHit;
        }
        else
        {
            hoverHit = null;
            hoverPosition = new Vector2(float.NaN);
        }
        var now = Find<IPointerEnterHandler>(hit);
        if (!ReferenceEquals(now, hovered))
        {
            var data = new PointerEventData { position = pos, pressPosition = pos };
            if (hovered is IPointerExitHandler exit) Send(exit, h => h.OnPointerExit(data));
            hovered = now;
            if (now != null) Send(now, h => h.OnPointerEnter(data));
        }
        var pressable = hit == null ? null : Find<IPressable>(hit);
        Shape = pressable != null && pressable.CanPress ? PointerShape.Hand : PointerShape.Arrow;
    }

    void SecondaryClick(Vector2 pos)
    {
        var handler = Find<ISecondaryClickHandler>(Raycast(pos));
        if (handler != null) Send(handler, h => h.OnSecondaryClick(new PointerEventData { position = pos, pressPosition = pos }));
    }

    void Scroll(Vector2 pos, float notches)
    {
        var handler = Find<IScrollHandler>(Raycast(pos));
        if (handler != null) Send(handler, h => h.OnScroll(new PointerEventData { position = pos, pressPosition = pos, scroll = notches }));
    }

    void Press(Vector2 pos)
    {
        var hit = Raycast(pos);
        current = new PointerEventData { position = pos, pressPosition = pos, pressedNode = hit };
        clickEligible = true;
        pressHandler = Find<IPointerDownHandler>(hit);
        clickHandler = Find<IPointerClickHandler>(hit);
        upHandler = Find<IPointerUpHandler>(hit);
        dragHandler = Find<IDragHandler>(hit);
        if (pressHandler != null) Send(pressHandler, h => h.OnPointerDown(current));
    }

    void Move(Vector2 pos)
    {
        if (current == null) return;
        current.delta = pos - lastPosition;
        current.position = pos;
        if (!current.dragging && Vector2.Distance(pos, current.pressPosition) >= DragThreshold)
        {
            current.dragging = true;
            var begin = Find<IBeginDragHandler>(current.pressedNode);
            if (begin != null) Send(begin, h => h.OnBeginDrag(current));
            // A drag taken by something other than the pressed element (a scrolling list) cancels the click.
            if (dragHandler != null && !ReferenceEquals(dragHandler, pressHandler) && !ReferenceEquals(dragHandler, clickHandler))
                clickEligible = false;
        }
        if (current.dragging && dragHandler != null && current.delta != Vector2.Zero)
            Send(dragHandler, h => h.OnDrag(current));
    }

    void Release(Vector2 pos)
    {
        if (current == null) return;
        current.delta = pos - lastPosition;
        current.position = pos;
        if (current.dragging && current.delta != Vector2.Zero && dragHandler != null)
            Send(dragHandler, h => h.OnDrag(current));
        if (upHandler != null) Send(upHandler, h => h.OnPointerUp(current));
        if (current.dragging)
        {
            var end = Find<IEndDragHandler>(current.pressedNode);
            if (end != null) Send(end, h => h.OnEndDrag(current));
        }
        if (clickEligible && clickHandler != null)
        {
            var under = Find<IPointerClickHandler>(Raycast(pos));
            if (ReferenceEquals(under, clickHandler)) Send(clickHandler, h => h.OnPointerClick(current));
        }
        current = null;
        pressHandler = null; clickHandler = null; upHandler = null; dragHandler = null;
    }

    void Send<T>(T handler, Action<T> call) where T : class
    {
        var c = handler as Component;
        if (c != null && (c.destroyed || !c.isActiveAndEnabled)) return;
        engine.GuardNode(c?.gameObject, "pointer", () => call(handler));
    }

    static T? Find<T>(Node? node) where T : class
    {
        for (var t = node?.transform; t != null; t = t.Parent)
            foreach (var c in t.node.components)
                if (c is T h && !c.destroyed && c.enabled) return h;
        return null;
    }

    /// <summary>The topmost node under a screen point whose graphic takes the pointer, or null.</summary>
    public Node? Raycast(Vector2 screen)
    {
        var world = Camera.main.ScreenToWorldPoint(screen);
        Node? best = null;
        foreach (var root in engine.roots.ToArray()) Visit(root, world, ref best);
        return best;
    }

    static void Visit(Transform t, Vector3 world, ref Node? best)
    {
        var n = t.node;
        if (!n.activeSelf || n.destroyed) return;
        var group = n.GetComponent<CanvasGroup>();
        if (group != null && !group.blocksRaycasts) return;
        if (n.GetComponent<RectClip>() != null && !t.ContainsWorldPoint(world)) return;
        foreach (var c in n.components)
        {
            if (c is Graphic g && g.raycastTarget && g.enabled && !g.destroyed)
            {
                var local = t.InverseTransformPoint(world);
                if (g.HitTest(new Vector2(local.X, local.Y))) best = n;
                break;
            }
        }
        foreach (var child in t.children) Visit(child, world, ref best);
    }
}
