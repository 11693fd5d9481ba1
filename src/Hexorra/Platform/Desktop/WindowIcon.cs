using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>The window's icon: a bevelled amber hexagon, painted like the cells of the board.</summary>
public static class WindowIcon
{
    public const int Size = 64;

    /// <summary>The icon as straight RGBA bytes, <see cref="Size"/> pixels square.</summary>
    public static byte[] Paint()
    {
        var cell = SpritePainter.Paint(Sprite.Hex(Color.Hex("#F5A623")), Size, (int)(Size * 0.866f), 0, 0);
        var icon = new Raster(Size, Size);
        var pixels = icon.ToRgba();
        var cellPixels = cell.ToRgba();
        int top = (Size - cell.height) / 2;
        Buffer.BlockCopy(cellPixels, 0, pixels, top * Size * 4, cellPixels.Length);
        return pixels;
    }

    public static unsafe void Apply()
    {
        var pixels = Paint();
        fixed (byte* p = pixels)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = p,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
