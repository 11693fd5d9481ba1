using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>Keeps the shown buttons of a row evenly spaced and centred, however many of them are shown.</summary>
public sealed class ButtonRow : Component
{
    public float spacing = 170f;

    protected override void Update()
    {
        var shown = transform.Children.Where(c => c.node.ActiveSelf).ToList();
        float x = -spacing * (shown.Count - 1) / 2f;
        foreach (var child in shown)
        {
            child.localPosition = new Vector3(x, child.localPosition.Y, child.localPosition.Z);
            x += spacing;
        }
    }
}
