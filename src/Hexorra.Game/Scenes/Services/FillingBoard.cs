using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Services;

/// <summary>
/// The picture of the gift video: a hexagonal board whose cells fill one piece at a time over <see cref="length"/>
/// seconds of real time, each cell popping in with its piece's colour.
/// </summary>
public sealed class FillingBoard : Component
{
    public float length = 5f;
    public float elapsed;
    /// <summary>The cells in the order they fill, with the sprite each takes.</summary>
    public readonly List<(Image cell, Sprite filled)> cells = new();
    int shown;

    public int filledCount => shown;

    protected override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        int due = cells.Count == 0 ? 0 : (int)Math.Clamp(MathF.Floor(elapsed / length * cells.Count), 0, cells.Count);
        while (shown < due)
        {
            var (cell, filled) = cells[shown++];
            cell.sprite = filled;
            cell.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
            Tween.Scale(cell.transform, Vector3.One, 0.25f).SetEase(Ease.OutBack);
        }
    }
}
