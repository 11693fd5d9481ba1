using Hexorra.Framework;
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>
/// The game's mark: a flower of seven hexagon cells that pop in one after another, then the whole mark floats
/// gently while the cells breathe one at a time.
/// </summary>
public sealed class HexLogo : Component
{
    public const float PopDelay = 0.25f, PopStep = 0.09f, PopLength = 0.45f;

    public Transform[] cells = Array.Empty<Transform>();

    /// <summary>Builds the mark at a place, cells of the given width.</summary>
    public static HexLogo Build(Transform parent, Vector2 at, float cellWidth)
    {
        var node = Widgets.Place(parent, "Logo", at);
        node.AddComponent<Bob>().height = 10f;
        float h = cellWidth * 0.866f;
        // The centre, then the ring round it clockwise from the top (flat-topped cells touch along their sides).
        var offsets = new List<Vector2> { Vector2.Zero };
        for (int i = 0; i < 6; i++)
        {
            float angle = MathF.PI / 2f - i * MathF.PI / 3f;
            offsets.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * h * 1.04f);
        }
        var cells = new Transform[offsets.Count];
        for (int i = 0; i < offsets.Count; i++)
        {
            var colour = Palette.Logo[i % Palette.Logo.Length];
            var cell = Widgets.Picture(node.transform, "Cell" + i, offsets[i], new Vector2(cellWidth, h),
                                       new Sprite(SpriteShape.Hexagon, colour, colour.Darker(0.25f), cellWidth * 0.05f, bevel: true));
            cells[i] = cell.transform;
        }
        var logo = node.AddComponent<HexLogo>();
        logo.cells = cells;
        return logo;
    }

    protected override void Start()
    {
        // The pop-in is drawn at the full frame rate; the floating and breathing after it are ambient.
        gameObject.ambient = false;
        if (Comfort.reducedMotion) return; // the mark simply stands there
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            cell.localScale = new Vector3(0f, 0f, 1f);
            Tween.Scale(cell, Vector3.One, PopLength).SetEase(Ease.OutBack).SetDelay(PopDelay + i * PopStep);
        }
        After(PopDelay + cells.Length * PopStep + PopLength, Breathe);
    }

    int next;

    // One cell at a time swells a little and settles, round and round.
    void Breathe()
    {
        if (cells.Length == 0) return;
        gameObject.ambient = true;
        if (Ambient.holdStill) { After(0.7f, Breathe); return; }
        var cell = cells[1 + next % (cells.Length - 1)];
        next++;
        Tween.Scale(cell, new Vector3(1.12f, 1.12f, 1f), 0.25f).OnComplete(() => Tween.Scale(cell, Vector3.One, 0.35f));
        After(0.7f, Breathe);
    }
}
