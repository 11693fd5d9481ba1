using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>On the content of a paged view: a tap jumps to the page that was tapped.</summary>
public sealed class ScrollViewContent : Component, IPointerClickHandler
{
    public SnapScrollRect? snapScroll;
    public int numItems = 1;

    public void OnPointerClick(PointerEventData e)
    {
        if (snapScroll == null || numItems <= 0 || transform.size.X <= 0) return;
        var local = transform.InverseTransformPoint(e.worldPosition);
        // Measured from the content's left edge, where page 0 begins.
        float x = local.X + transform.pivot.X * transform.size.X;
        int page = (int)(x / (transform.size.X / numItems));
        snapScroll.MoveToPage(page);
    }
}
