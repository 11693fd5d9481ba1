using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hexorra.Platform;

/// <summary>
/// A fingerprint of what a draw list puts on screen: one for everything, one for ambient decoration alone.
/// Two frames with equal prints look the same, so the second need not be drawn. Ambient decoration beneath a
/// veil counts for nothing: the host shows what lies beneath a veil as it was.
/// </summary>
public readonly record struct ScreenPrint(ulong still, ulong ambient)
{
    /// <summary>Folds every drawn value of the list (and the window size) into the two prints.</summary>
    public static ScreenPrint Of(List<DrawItem> items, Camera camera) => Of(items, 0, items.Count, camera);

    /// <summary>The print of the items from <paramref name="from"/> up to (not including) <paramref name="to"/>.</summary>
    public static ScreenPrint Of(List<DrawItem> items, int from, int to, Camera camera)
    {
        var still = new Hasher();
        var ambient = new Hasher();
        still.Add(camera.screenSize);
        still.Add(camera.background);
        // Beneath a veil (a dialog's dimming) ambient decoration is not shown moving: it is left out.
        int veil = -1;
        for (int i = from; i < to; i++)
            if (items[i].kind == DrawKind.Image && items[i].transform.node.veil) veil = i;
        for (int i = from; i < to; i++)
        {
            var item = items[i];
            if (item.ambient && i < veil) continue;
            ref var h = ref item.ambient ? ref ambient : ref still;
            h.Add((int)item.kind);
            h.Add(item.alpha);
            var m = item.world;
            h.Add(m.M11); h.Add(m.M12); h.Add(m.M21); h.Add(m.M22); h.Add(m.M31); h.Add(m.M32);
            var t = item.transform;
            h.Add(t.size);
            h.Add(t.pivot);
            switch (item.graphic)
            {
                case Image image:
                    h.Add(image.color);
                    h.Add(image.sprite?.GetHashCode() ?? 0);
                    break;
                case Text text:
                    h.Add(text.color);
                    h.Add(text.text.GetHashCode(StringComparison.Ordinal));
                    h.Add(text.font?.GetHashCode() ?? 0);
                    h.Add(text.fontSize);
                    h.Add((int)text.alignment);
                    h.Add(text.wrap ? 1 : 0);
                    h.Add(text.outlineColor);
                    h.Add(text.outlineWidth);
                    h.Add(text.lineSpacing);
                    break;
            }
        }
        return new ScreenPrint(still.value, ambient.value);
    }

    /// <summary>64-bit FNV-1a over the values' bits: cheap, and a change of any one value changes it.</summary>
    struct Hasher
    {
        public ulong value;

        public Hasher() { value = 14695981039346656037UL; }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Add(int v)
        {
            value = (value ^ (uint)v) * 1099511628211UL;
            value ^= value >> 29;
        }

        public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));

        public void Add(Vector2 v) { Add(v.X); Add(v.Y); }

        public void Add(Color c) { Add(c.r); Add(c.g); Add(c.b); Add(c.a); }
    }
}
