using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// A scroll view cut into equal pages that snaps to a page after every drag: a slow drag settles on the nearest
/// page, a quick flick moves on to the next page in its direction. Page markers, a page caption and an optional
/// growth of the current page's item follow the page.
/// </summary>
public sealed class SnapScrollRect : Component, IScrollHandler
{
    public const float FastSwipeTime = 0.15f, FastSwipeSettle = 0.1f;

    public int screens;
    public float[] points = Array.Empty<float>();
    public int speed = 10;
    public float stepSize;
    public ScrollRect? scroll;
    public bool lerp;
    public float target;
    public int index;
    public Node[] indicators = Array.Empty<Node>();
    public Text? tabName;
    public string tabNamePrefix = "";
    public ScaleItem scaleItem = new();
    public Action<int>? onPageChanged;
    public float beginDragTimer;
    public int direction = 1;

    protected override void Awake()
    {
        scroll = GetComponent<ScrollRect>();
        if (scroll != null)
        {
            scroll.onBeginDrag += _ => OnBeginDrag();
            scroll.onEndDrag += _ => OnEndDrag();
        }
        if (screens != 0) InitPoints(screens);
    }

    public void InitPoints(int _screens)
    {
        screens = _screens;
        points = new float[Math.Max(1, screens)];
        if (screens < 2)
        {
            points[0] = 0;
            return;
        }
        stepSize = 1f / (screens - 1);
        for (int i = 0; i < screens; i++) points[i] = i * stepSize;
    }

    public void SetPage(int pageIndex)
    {
        ChoosePage(pageIndex);
        Position = target;
        if (scaleItem.enabled) ScaleEffect(index, true);
    }

    public void MoveToPage(int pageIndex)
    {
        ChoosePage(pageIndex);
        lerp = true;
        if (scaleItem.enabled) ScaleEffect(index, false);
    }

    void ChoosePage(int pageIndex)
    {
        index = Math.Clamp(pageIndex, 0, Math.Max(0, screens - 1));
        target = points.Length > index ? points[index] : 0f;
        UpdateIndicator();
        onPageChanged?.Invoke(index);
    }

    public void NextPage()
    {
        MoveToPage(index + 1);
        Sound.ButtonClick();
    }

    public void PreviousPage()
    {
        MoveToPage(index - 1);
        Sound.ButtonClick();
    }

    float wheel;

    /// <summary>The wheel turns the pages: a notch towards the player is the next page, away the previous one.</summary>
    public void OnScroll(PointerEventData e)
    {
        // A touchpad sends many small steps; a page turns for every whole notch they add up to.
        wheel += e.scroll;
        if (MathF.Abs(wheel) < 1f) return;
        int turn = wheel < 0 ? 1 : -1;
        wheel = 0f;
        int next = Math.Clamp(index + turn, 0, Math.Max(0, screens - 1));
        if (next != index) MoveToPage(next);
    }

    public void UpdateIndicator()
    {
        for (int i = 0; i < indicators.Length; i++) indicators[i].SetActive(i == index);
        if (tabName != null) tabName.text = tabNamePrefix + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (scroll == null) return;
        if (scroll.dragging)
        {
            lerp = false;
            return;
        }
        if (!lerp) return;
        // The glide owns the view: the scroll view's own coasting would pull against it.
        scroll.StopMovement();
        float p = Position;
        float t = Math.Clamp(scroll.elasticity * speed * Time.deltaTime, 0f, 1f);
        p += (target - p) * t;
        Position = p;
        if (Close(p, target)) lerp = false;
    }

    static bool Close(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    void OnBeginDrag()
    {
        lerp = false;
        beginDragTimer = Time.time;
    }

    void OnEndDrag()
    {
        float held = Time.time - beginDragTimer;
        if (held > FastSwipeTime)
        {
            if (Scrolls) index = FindNearest_SlowSwipe(Position, points);
            MoveToPage(index);
            return;
        }
        direction = scroll != null && scroll.velocity.X > 0 ? -1 : 1;
        Timer.Schedule(this, FastSwipeSettle, () =>
        {
            index = FindNearest_FastSwipe(Position, points);
            MoveToPage(index);
        });
    }

    /// <summary>The page whose point is nearest <paramref name="f"/>, the first one on ties.</summary>
    public int FindNearest_SlowSwipe(float f, float[] array)
    {
        int best = index;
        float distance = float.MaxValue;
        for (int i = 0; i < array.Length; i++)
        {
            float d = MathF.Abs(array[i] - f);
            if (d < distance)
            {
                distance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The page a flick lands on: the first point past <paramref name="f"/> in the flick's direction, unless the content is within a fifth of a page of the current or a neighbouring page.</summary>
    public int FindNearest_FastSwipe(float f, float[] array)
    {
        if (array.Length < 2) return 0;
        float threshold = (array[1] - array[0]) * 0.2f;
        for (int i = index; i >= 0 && i < array.Length; i += direction)
        {
            if (Math.Abs(i - index) <= 1 && MathF.Abs(array[i] - f) < threshold) return i;
            if (direction > 0 && array[i] > f) return i;
            if (direction < 0 && array[i] < f) return i;
        }
        return direction > 0 ? array.Length - 1 : 0;
    }

    public void ScaleEffect(int index, bool immediate)
    {
        var content = scroll?.content;
        if (content == null) return;
        for (int k = 0; k < content.ChildCount; k++)
        {
            float s = k == index ? scaleItem.scaleTo : scaleItem.scaleNormal;
            var child = content.GetChild(k);
            var to = new Vector3(s, s, 1f);
            if (immediate) child.localScale = to;
            else Tween.Scale(child, to, scaleItem.time);
        }
    }

    bool Scrolls => scroll != null && (scroll.horizontal || scroll.vertical);

    float Position
    {
        get => scroll == null ? 0 : scroll.horizontal ? scroll.horizontalNormalizedPosition : scroll.verticalNormalizedPosition;
        set
        {
            if (scroll == null) return;
            if (scroll.horizontal) scroll.horizontalNormalizedPosition = value;
            else scroll.verticalNormalizedPosition = value;
        }
    }
}
