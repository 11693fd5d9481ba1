using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Pictures of flattened subtrees (a sky of bands and glows), one window-sized render texture each, kept while
/// the subtree shows the same and the window keeps its size. A layer not drawn in a frame lets its texture go.
/// </summary>
public sealed class LayerCache : IDisposable
{
    sealed class Layer
    {
        public RenderTexture2D target;
        public ulong print;
        public bool valid;
        public long lastUsed;
    }

    readonly Dictionary<Node, Layer> layers = new();
    readonly List<Node> gone = new();
    long frame;

    public int Count => layers.Count;

    public void BeginFrame() => frame++;

    /// <summary>
    /// The texture for <paramref name="node"/>'s layer at the window's size, and whether it must be painted again
    /// (new, resized, or showing something else than <paramref name="print"/>).
    /// </summary>
    public (RenderTexture2D target, bool repaint) Get(Node node, int width, int height, ulong print)
    {
        if (layers.TryGetValue(node, out var layer) && (layer.target.Texture.Width != width || layer.target.Texture.Height != height))
        {
            Unload(layer.target);
            layers.Remove(node);
            layer = null;
        }
        if (layer == null)
        {
            layer = new Layer { target = ColourOnly(width, height) };
            layers[node] = layer;
        }
        layer.lastUsed = frame;
        bool repaint = !layer.valid || layer.print != print;
        layer.print = print;
        layer.valid = true;
        return (layer.target, repaint);
    }

    /// <summary>The layer's picture is not to be trusted (something in it was drawn at a stand-in size).</summary>
    public void Invalidate(Node node)
    {
        if (layers.TryGetValue(node, out var layer)) layer.valid = false;
    }

    /// <summary>Lets go of the textures of layers this frame did not draw.</summary>
    public void EndFrame()
    {
        gone.Clear();
        foreach (var (node, layer) in layers)
            if (layer.lastUsed < frame) gone.Add(node);
        foreach (var node in gone)
        {
            Unload(layers[node].target);
            layers.Remove(node);
        }
    }

    public void Dispose()
    {
        foreach (var layer in layers.Values) Unload(layer.target);
        layers.Clear();
    }

    /// <summary>A render texture with no depth buffer (a flat picture needs none): half the memory of Raylib's own.</summary>
    static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return target;
    }

    static void Unload(RenderTexture2D target)
    {
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Texture.Id);
    }
}
