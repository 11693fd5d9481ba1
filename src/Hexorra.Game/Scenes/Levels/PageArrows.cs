using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Levels;

/// <summary>The page arrows fade out and take no press where there is no page to turn to.</summary>
public sealed class PageArrows : Component
{
    public SnapScrollRect snap = null!;
    public Button previous = null!;
    public Button next = null!;

    protected override void Update()
    {
        Show(previous, snap.index > 0);
        Show(next, snap.index < snap.screens - 1);
    }

    static void Show(Button arrow, bool usable)
    {
        var group = arrow.GetComponent<CanvasGroup>() ?? arrow.AddComponent<CanvasGroup>();
        group.alpha = usable ? 1f : 0f;
        group.interactable = usable;
        group.blocksRaycasts = usable;
    }
}
