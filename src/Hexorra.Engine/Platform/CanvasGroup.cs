namespace Hexorra.Platform;

/// <summary>A group setting the opacity of everything below it, and whether that part of the tree takes the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    /// <summary>When false, buttons below it do not react.</summary>
    public bool interactable = true;
    /// <summary>When false, the pointer passes through everything below it.</summary>
    public bool blocksRaycasts = true;
}
