using System.Numerics;

namespace Hexorra.Platform;

/// <summary>
/// A scroll view: the finger drags <see cref="content"/> inside this element's rectangle (the viewport) along the
/// allowed axes; let go, it glides on and slows down. Positions can be read and set as normalized values:
/// 0 shows the content's left (or bottom) end, 1 its right (or top) end. The content never leaves the viewport's span.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Transform? content;
    public bool horizontal = true;
    public bool vertical;
    /// <summary>How quickly a view springs towards a place it is sent to (used by snapping views).</summary>
    public float elasticity = 0.5f;
    public bool inertia = true;
    /// <summary>The share of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>The content's speed in local units a second.</summary>
    public Vector2 velocity;
    public bool dragging { get; private set; }

    public event Action<PointerEventData>? onBeginDrag;
    public event Action<PointerEventData>? onEndDrag;

    Vector2 lastLocal;

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        velocity = Vector2.Zero;
        lastLocal = Local(e);
        onBeginDrag?.Invoke(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (content == null) return;
        var local = Local(e);
        var delta = local - lastLocal;
        lastLocal = local;
        if (!horizontal) delta.X = 0;
        if (!vertical) delta.Y = 0;
        var before = content.localPosition;
        content.localPosition = Clamp(before + new Vector3(delta, 0f));
        float dt = Time.unscaledDeltaTime;
        if (dt > 0)
        {
            var moved = new Vector2(content.localPosition.X - before.X, content.localPosition.Y - before.Y);
            velocity = Vector2.Lerp(velocity, moved / dt, 0.5f);
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
        dragging = false;
        onEndDrag?.Invoke(e);
    }

    protected internal override void Update()
    {
        if (content == null || dragging || !inertia || velocity == Vector2.Zero) return;
        float dt = Time.unscaledDeltaTime;
        var before = content.localPosition;
        content.localPosition = Clamp(before + new Vector3(velocity * dt, 0f));
        velocity *= MathF.Pow(decelerationRate, dt);
        if (content.localPosition.X == before.X) velocity.X = 0;
        if (content.localPosition.Y == before.Y) velocity.Y = 0;
        if (velocity.Length() < 1f) velocity = Vector2.Zero;
    }

    Vector2 Local(PointerEventData e)
    {
        var p = transform.InverseTransformPoint(e.worldPosition);
        return new Vector2(p.X, p.Y);
    }

    // Where the content's own origin sits when its near edge is at the viewport's near edge, and how far it can travel.
    (float start, float travel) Span(int axis)
    {
        float view = axis == 0 ? transform.size.X : transform.size.Y;
        float viewPivot = axis == 0 ? transform.pivot.X : transform.pivot.Y;
        float size = axis == 0 ? content!.size.X * content.localScale.X : content!.size.Y * content.localScale.Y;
        float pivot = axis == 0 ? content.pivot.X : content.pivot.Y;
        float viewMin = -viewPivot * view;
        return (viewMin + pivot * size, MathF.Max(0f, size - view));
    }

    float GetNormalized(int axis)
    {
        if (content == null) return 0;
        var (start, travel) = Span(axis);
        if (travel <= 0) return 0;
        float pos = axis == 0 ? content.localPosition.X : content.localPosition.Y;
        return (start - pos) / travel;
    }

    void SetNormalized(int axis, float value)
    {
        if (content == null) return;
        var (start, travel) = Span(axis);
        float pos = start - Math.Clamp(value, 0f, 1f) * travel;
        var p = content.localPosition;
        if (axis == 0) p.X = pos; else p.Y = pos;
        content.localPosition = p;
    }

    Vector3 Clamp(Vector3 p)
    {
        if (content == null) return p;
        if (horizontal)
        {
            var (sx, tx) = Span(0);
            p.X = Math.Clamp(p.X, sx - tx, sx);
        }
        if (vertical)
        {
            var (sy, ty) = Span(1);
            p.Y = Math.Clamp(p.Y, sy - ty, sy);
        }
        return p;
    }
}
