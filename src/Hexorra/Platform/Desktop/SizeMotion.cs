using System.Runtime.CompilerServices;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Which pictures are changing size on screen: one whose drawn size changed within the last
/// <see cref="SettleFrames"/> frames is moving, and gets coarse pictures until it holds still.
/// </summary>
public sealed class SizeMotion
{
    public const int SettleFrames = 8;

    sealed class Seen
    {
        public float w, h;
        public long changed = long.MinValue / 2;
    }

    readonly ConditionalWeakTable<Image, Seen> seen = new();
    long frame;

    /// <summary>Notes the size an image is drawn at this frame.</summary>
    public void Saw(Image image, float w, float h)
    {
        if (!seen.TryGetValue(image, out var s))
        {
            seen.Add(image, new Seen { w = w, h = h });
            return;
        }
        if (MathF.Abs(s.w - w) > 0.5f || MathF.Abs(s.h - h) > 0.5f) s.changed = frame;
        s.w = w;
        s.h = h;
    }

    public bool IsMoving(Image image) => seen.TryGetValue(image, out var s) && frame - s.changed < SettleFrames;

    public void BeginFrame() => frame++;
}
