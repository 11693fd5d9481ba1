using System.Numerics;

namespace Hexorra.Platform;

/// <summary>
/// A pressable element: dips while held and raises <see cref="onClick"/> when released over itself. Under a resting
/// mouse it brightens its face and rises a little; a key press (<see cref="Press"/>) clicks it as a tap would.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
                      IPointerEnterHandler, IPointerExitHandler, IPressable
{
    /// <summary>How much lighter the face gets, and how much larger the button, under the mouse.</summary>
    public const float HoverLighten = 0.14f, HoverScale = 1.05f;

    public readonly Signal onClick = new();
    public bool interactable = true;
    /// <summary>Scale while the pointer holds the button.</summary>
    public float pressedScale = 0.94f;
    Vector3 restScale;
    bool held;

    bool hovering;
    Vector3 hoverRestScale;
    Image? hoverFace;
    Sprite? restSprite, litSprite;

    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t != null; t = t.Parent)
        {
            var g = t.node.GetComponent<CanvasGroup>();
            if (g != null && !g.interactable) return false;
        }
        return true;
    }

    public bool CanPress => IsInteractable();

    /// <summary>Under the mouse right now (and lit).</summary>
    public bool IsHovered => hovering;

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable() || held) return;
        held = true;
        restScale = transform.localScale;
        transform.localScale = restScale * pressedScale;
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerClick(PointerEventData e) => Press();

    /// <summary>Clicks the button as a tap on it would: nothing while it cannot be pressed.</summary>
    public bool Press()
    {
        if (!IsInteractable() || !isActiveAndEnabled) return false;
        Engine.Require().GuardNode(gameObject, "click", onClick.Invoke);
        return true;
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (!IsInteractable() || IsHovered) return;
        hovering = true;
        hoverRestScale = transform.localScale;
        transform.localScale = hoverRestScale * HoverScale;
        hoverFace = Face();
        restSprite = hoverFace?.sprite;
        if (hoverFace != null && restSprite is { shape: not SpriteShape.Icon })
        {
            litSprite = restSprite with { fill = restSprite.fill.Lighter(HoverLighten), rim = restSprite.rim.Lighter(HoverLighten) };
            hoverFace.sprite = litSprite;
        }
    }

    public void OnPointerExit(PointerEventData e) => Unhover();

    protected internal override void OnDisable()
    {
        Release();
        Unhover();
    }

    void Unhover()
    {
        if (!IsHovered) return;
        // A press still held keeps its dip; the rest size it returns to is the size before the hover.
        if (held) restScale = hoverRestScale;
        else transform.localScale = hoverRestScale;
        // Someone else may have changed the picture meanwhile (a locked card opening): theirs stays.
        if (hoverFace != null && ReferenceEquals(hoverFace.sprite, litSprite)) hoverFace.sprite = restSprite;
        hoverFace = null;
        restSprite = litSprite = null;
        hovering = false;
    }

    /// <summary>The picture that lights up: the button's own, else its child "Face".</summary>
    Image? Face() => GetComponent<Image>() ?? gameObject.Find("Face")?.GetComponent<Image>();

    void Release()
    {
        if (!held) return;
        held = false;
        transform.localScale = restScale;
    }
}
