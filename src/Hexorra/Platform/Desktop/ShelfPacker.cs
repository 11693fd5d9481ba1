namespace Hexorra.Platform.Desktop;

/// <summary>
/// Places rectangles on one square page in shelves (rows): a rectangle goes on the first shelf about as tall as it
/// with room left, else on a new shelf below. Nothing is freed one by one; the whole page is cleared at once.
/// </summary>
public sealed class ShelfPacker
{
    sealed class Shelf
    {
        public int y, height, used;
    }

    public readonly int size;
    readonly List<Shelf> shelves = new();
    int top;

    public ShelfPacker(int size) { this.size = size; }

    public bool IsEmpty => shelves.Count == 0;

    /// <summary>The top-left corner for a w x h rectangle, or null when the page has no room for it.</summary>
    public (int x, int y)? Place(int w, int h)
    {
        if (w > size || h > size) return null;
        foreach (var s in shelves)
        {
            // Shelves a little taller than the rectangle are fine; much taller would waste the page.
            if (h <= s.height && h * 4 >= s.height * 3 && s.used + w <= size)
            {
                var at = (s.used, s.y);
                s.used += w;
                return at;
            }
        }
        if (top + h > size) return null;
        var shelf = new Shelf { y = top, height = h, used = w };
        shelves.Add(shelf);
        top += h;
        return (0, shelf.y);
    }

    public void Clear()
    {
        shelves.Clear();
        top = 0;
    }
}
