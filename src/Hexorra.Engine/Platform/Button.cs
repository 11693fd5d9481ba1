using System.Numerics;

namespace Hexorra.Platform;

/// <summary>A pressable element: dips while held and raises <see cref="onClick"/> when released over itself.</summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly Signal onClick = new();
    public bool interactable = true;
    /// <summary>Scale while the pointer holds the button.</summary>
    public float pressedScale = 0.94f;
    Vector3 restScale;
    bool held;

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

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable() || held) return;
        held = true;
        restScale = transform.localScale;
        transform.localScale = restScale * pressedScale;
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Engine.Require().GuardNode(gameObject, "click", onClick.Invoke);
    }

    protected internal override void OnDisable() => Release();

    void Release()
    {
        if (!held) return;
        held = false;
        transform.localScale = restScale;
    }
}
