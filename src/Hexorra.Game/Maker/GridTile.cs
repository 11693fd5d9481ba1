using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Maker;

/// <summary>
/// Fills a container with copies of a tile in a square grid mirrored around its origin: <see cref="numRight"/>
/// columns and <see cref="numTop"/> rows on each side. The maker lays its faint backdrop with it.
/// </summary>
public sealed class GridTile : Component
{
    public Template? tile;
    public Transform? parentTransform;
    public int numRight;
    public int numTop;
    // Kept for scenes that set them; the grid is always mirrored, so they change nothing.
    public int numBottom;
    public int numLeft;
    public Vector3 centerPosition;

    protected override void Start()
    {
        if (tile == null || parentTransform == null) return;
        var first = tile.Instantiate(parentTransform);
        float w = first.transform.size.X, h = first.transform.size.Y;
        Node.Destroy(first);
        for (int i = 0; i < numRight; i++)
            for (int j = 0; j < numTop; j++)
                foreach (var (sx, sy) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
                {
                    var copy = tile.Instantiate(parentTransform);
                    copy.transform.localScale = Vector3.One;
                    copy.transform.localPosition = new Vector3(sx * (w / 2f + w * i), sy * (h / 2f + h * j), 0f);
                }
    }
}
