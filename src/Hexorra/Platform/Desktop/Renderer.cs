using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Draws the engine's draw list into the window: sprites as cached textures over their (possibly rotated)
/// rectangles, texts glyph by glyph through the same world-to-screen mapping, clips as scissor rectangles.
/// </summary>
public sealed class Renderer : IDisposable
{
    readonly Engine engine;
    readonly SpriteCache sprites = new();
    readonly LayerCache layers = new();
    readonly List<(Sprite sprite, float w, float h, float radiusPx, float rimPx, bool moving)> wanted = new();
    readonly SizeMotion motion = new();
    long framesDrawn;
    readonly FontCache fonts;
    readonly List<DrawItem> items = new();
    readonly Stack<(int x, int y, int w, int h)> clips = new();
    readonly HashSet<string> drawFailures = new(StringComparer.Ordinal);
    readonly Dictionary<(string text, GlyphSource glyphs, float width), List<TextLayout.Line>> layouts = new();
    /// <summary>The colour of the window around the canvas (the host clears to it).</summary>
    public RColor windowColour = new(0, 0, 0, 255);
    /// <summary>Screen pixels per window unit (above 1 on high-density screens).</summary>
    public float pixelDensity = 1f;

    /// <param name="fontTable">The game's text table, whose characters every font atlas holds from the start.</param>
    public Renderer(Engine engine, string? fontTable)
    {
        this.engine = engine;
        fonts = new FontCache(engine.resources, engine.log, fontTable);
    }

    /// <summary>Takes the frame's draw list from the engine and tells what it shows, so the host can skip a frame that changes nothing.</summary>
    public ScreenPrint Prepare()
    {
        engine.BuildDrawList(items);
        return ScreenPrint.Of(items, engine.camera);
    }

    /// <summary>
    /// Some picture of the last frame drawn stood in for one not painted yet, so the frame after it must be drawn
    /// even if nothing moves.
    /// </summary>
    public bool Unfinished => sprites.Borrowed;

    /// <summary>Draws the prepared frame of the canvas; the window around it is already cleared to the bar colour.</summary>
    public void Draw()
    {
        var cam = engine.camera;
        sprites.BeginFrame();

        var offset = cam.Offset;
        var canvas = new Vector2(Camera.DesignWidth, Camera.DesignHeight) * cam.Zoom;
        layers.BeginFrame();
        sprites.screenPixels = (long)Raylib.GetRenderWidth() * Raylib.GetRenderHeight();
        // A flattened sky drawn first holds the canvas's background too, so the canvas is not filled twice.
        // The very first frame draws its layers directly: making their pictures can wait for the second.
        bool useLayers = framesDrawn++ > 0;
        int covered = useLayers ? StillBeneathVeil() : 0;
        PaintAhead(covered);
        bool skyFirst = covered == 0 && useLayers && items.Count > 0 && items[0].kind == DrawKind.BeginLayer && items[0].alpha >= 0.999f;
        if (!skyFirst && covered == 0) Raylib.DrawRectangleV(offset, canvas, ToRaylib(cam.background, 1f));

        clips.Clear();
        // The whole window, not only the canvas: a screen's sky reaches past the canvas and fills a landscape or
        // odd-shaped window instead of flat bars (the canvas itself stays centred).
        var windowClip = (0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        PushScissor(windowClip);
        if (covered > 0) DrawBeneathVeil(covered);
        for (int i = covered; i < items.Count; i++)
        {
            if (items[i].kind == DrawKind.BeginLayer && useLayers) i = DrawLayer(i, holdsBackground: i == 0 && skyFirst);
            else DrawOne(items[i]);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        clips.Clear();
        layers.EndFrame();
    }

    void DrawOne(in DrawItem item)
    {
        try
        {
            switch (item.kind)
            {
                case DrawKind.Image: DrawImage(item); break;
                case DrawKind.Text: DrawText(item); break;
                case DrawKind.PushClip: PushClip(item); break;
                case DrawKind.PopClip: PopClip(); break;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // One element that cannot be drawn is skipped; the frame and the game go on.
            if (drawFailures.Count < 200 && drawFailures.Add($"{item.transform.node.name}:{e.GetType().Name}"))
                engine.log.Error($"[{item.transform.node.name}] could not be drawn: {e.GetType().Name}: {e.Message}");
        }
    }

    // ---- What lies beneath a veil ----

    ulong beneathPrint;
    int beneathStill;
    Node? veilNode;

    /// <summary>
    /// The index of the last veil when what lies beneath it has shown the same for two frames (its ambient motion
    /// left out: it holds still under a veil), else 0. Beneath a dialog's dimming the screen is then one picture.
    /// </summary>
    int StillBeneathVeil()
    {
        int veil = -1, depth = 0, veilDepth = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var kind = items[i].kind;
            if (kind is DrawKind.PushClip or DrawKind.BeginLayer) depth++;
            else if (kind is DrawKind.PopClip or DrawKind.EndLayer) depth--;
            else if (kind == DrawKind.Image && items[i].transform.node.veil) { veil = i; veilDepth = depth; }
        }
        // A veil inside a clip or layer would leave that clip half open in the picture: draw as usual then.
        if (veil <= 0 || veilDepth != 0) { beneathStill = 0; return 0; }
        var print = ScreenPrint.Of(items, 0, veil, engine.camera).still;
        beneathStill = print == beneathPrint && items[veil].transform.node == veilNode ? beneathStill + 1 : 0;
        beneathPrint = print;
        veilNode = items[veil].transform.node;
        return beneathStill >= 2 ? veil : 0;
    }

    /// <summary>Shows the items before <paramref name="veil"/> from one cached picture of the window, painting it when new.</summary>
    void DrawBeneathVeil(int veil)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var (target, repaint) = layers.Get(veilNode!, w, h, beneathPrint);
        if (repaint)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(windowColour);
            var cam = engine.camera;
            Raylib.DrawRectangleV(cam.Offset, new Vector2(Camera.DesignWidth, Camera.DesignHeight) * cam.Zoom, ToRaylib(cam.background, 1f));
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            bool borrowed = sprites.Borrowed;
            // Layers beneath are drawn straight into this picture (texture targets do not nest).
            for (int k = 0; k < veil; k++)
                if (items[k].kind is not (DrawKind.BeginLayer or DrawKind.EndLayer)) DrawOne(items[k]);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            if (sprites.Borrowed && !borrowed) layers.Invalidate(veilNode!);
        }
        // Everything beneath is in the picture, background and bars too: copied without blending.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Quad(target.Texture, 0, 1, 1, 0, Vector2.Zero, new Vector2(0, h), new Vector2(w, h), new Vector2(w, 0), new RColor(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // ---- Flattened layers ----

    const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    /// <summary>
    /// Shows the layer that begins at <paramref name="begin"/> from its cached picture, painting the picture first
    /// when the layer changed; returns the index of the layer's end.
    /// </summary>
    int DrawLayer(int begin, bool holdsBackground)
    {
        int end = begin + 1;
        for (int depth = 1; end < items.Count; end++)
        {
            if (items[end].kind == DrawKind.BeginLayer) depth++;
            else if (items[end].kind == DrawKind.EndLayer && --depth == 0) break;
        }
        var node = items[begin].transform.node;
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var print = ScreenPrint.Of(items, begin + 1, end, engine.camera);
        var (target, repaint) = layers.Get(node, w, h, print.still ^ (print.ambient * 31UL) ^ (holdsBackground ? 1UL : 0UL));
        if (repaint)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginTextureMode(target);
            if (holdsBackground)
            {
                // What the window shows where nothing is drawn: the bar colour, and the canvas's background.
                Raylib.ClearBackground(windowColour);
                var cam = engine.camera;
                Raylib.DrawRectangleV(cam.Offset, new Vector2(Camera.DesignWidth, Camera.DesignHeight) * cam.Zoom, ToRaylib(cam.background, 1f));
            }
            else Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            // Colour blends as usual; opacity adds up, so the picture holds premultiplied colour and true coverage.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            bool borrowed = sprites.Borrowed;
            for (int k = begin + 1; k < end; k++)
                if (items[k].kind is not (DrawKind.BeginLayer or DrawKind.EndLayer)) DrawOne(items[k]);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            if (sprites.Borrowed && !borrowed) layers.Invalidate(node);
        }
        // Render textures are stored bottom row first. A layer holding the background covers everything
        // behind it, so it is copied without blending, which spares reading the window back.
        byte a = B(items[begin].alpha);
        Rlgl.DrawRenderBatchActive();
        if (holdsBackground) Rlgl.DisableColorBlend();
        else Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Quad(target.Texture, 0, 1, 1, 0, Vector2.Zero, new Vector2(0, h), new Vector2(w, h), new Vector2(w, 0), new RColor(a, a, a, a));
        Rlgl.DrawRenderBatchActive();
        if (holdsBackground) Rlgl.EnableColorBlend();
        else Raylib.EndBlendMode();
        return end;
    }

    // ---- Pictures ----

    void DrawImage(in DrawItem item)
    {
        var image = (Image)item.graphic!;
        var t = item.transform;
        if (t.size.X <= 0 || t.size.Y <= 0) return;
        var (bl, br, tr, tl) = ScreenCorners(item);
        var tint = ToRaylib(image.color, item.alpha);
        var sprite = image.sprite;
        if (sprite == null || PlainFill(sprite))
        {
            var fill = sprite == null ? tint : ToRaylib(image.color * sprite.fill, item.alpha);
            Quad(WhiteTexture, 0, 0, 1, 1, tl, bl, br, tr, fill);
            return;
        }
        float w = Vector2.Distance(bl, br) * pixelDensity, h = Vector2.Distance(bl, tl) * pixelDensity;
        if (w < 0.5f || h < 0.5f) return;
        float perUnit = MathF.Min(w / t.size.X, h / t.size.Y);
        var r = sprites.Get(sprite, w, h, sprite.cornerRadius * perUnit, sprite.rimWidth * perUnit, motion.IsMoving(image));
        Quad(r.texture, r.u0, r.v0, r.u1, r.v1, tl, bl, br, tr, tint);
    }

    /// <summary>
    /// Paints ahead, on all cores, the pictures the prepared frame lacks. Needs no window, so the first frame's
    /// pictures can be painted while the window opens.
    /// </summary>
    /// <param name="from">The first item to look at: those before it are shown from a cached picture.</param>
    public void PaintAhead(int from = 0)
    {
        // Pictures inside flattened layers are left out: a layer shown from its cache asks for none.
        wanted.Clear();
        motion.BeginFrame();
        int layerDepth = 0;
        for (int i = from; i < items.Count; i++)
        {
            var item = items[i];
            if (item.kind == DrawKind.BeginLayer) layerDepth++;
            else if (item.kind == DrawKind.EndLayer) layerDepth--;
            else if (layerDepth == 0 && PictureOf(item, out var picture))
            {
                var image = (Image)item.graphic!;
                motion.Saw(image, picture.w, picture.h);
                wanted.Add((picture.sprite, picture.w, picture.h, picture.radiusPx, picture.rimPx, motion.IsMoving(image)));
            }
        }
        sprites.PaintAhead(wanted);
    }

    /// <summary>The painted picture an image item will ask the sprite cache for, if any (the same sums as <see cref="DrawImage"/>).</summary>
    bool PictureOf(in DrawItem item, out (Sprite sprite, float w, float h, float radiusPx, float rimPx) picture)
    {
        picture = default;
        if (item.kind != DrawKind.Image || item.graphic is not Image { sprite: { } sprite } || PlainFill(sprite)) return false;
        var t = item.transform;
        if (t.size.X <= 0 || t.size.Y <= 0) return false;
        var (bl, br, _, tl) = ScreenCorners(item);
        float w = Vector2.Distance(bl, br) * pixelDensity, h = Vector2.Distance(bl, tl) * pixelDensity;
        if (w < 0.5f || h < 0.5f) return false;
        float perUnit = MathF.Min(w / t.size.X, h / t.size.Y);
        picture = (sprite, w, h, sprite.cornerRadius * perUnit, sprite.rimWidth * perUnit);
        return true;
    }

    static bool PlainFill(Sprite s) => s.shape == SpriteShape.Rect && !s.bevel && !(s.rimWidth > 0 && s.rim.a > 0);

    (Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl) ScreenCorners(in DrawItem item)
    {
        var (bl, br, tr, tl) = item.Corners;
        var cam = engine.camera;
        return (cam.WorldToScreenPoint(new Vector3(bl, 0)), cam.WorldToScreenPoint(new Vector3(br, 0)),
                cam.WorldToScreenPoint(new Vector3(tr, 0)), cam.WorldToScreenPoint(new Vector3(tl, 0)));
    }

    static uint whiteId;

    static uint WhiteTexture => whiteId != 0 ? whiteId : whiteId = Rlgl.GetTextureIdDefault();

    static void Quad(Texture2D texture, float u0, float v0, float u1, float v1,
                     Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, RColor colour) =>
        Quad(texture.Id, u0, v0, u1, v1, tl, bl, br, tr, colour);

    static void Quad(uint textureId, float u0, float v0, float u1, float v1,
                     Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, RColor colour)
    {
        if (colour.A == 0) return;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // ---- Text ----

    void DrawText(in DrawItem item)
    {
        var text = (Text)item.graphic!;
        if (string.IsNullOrEmpty(text.text) || text.fontSize <= 0) return;
        var m = item.world;
        float unitsToPixels = engine.camera.PixelsPerWorldUnit;
        float scaleY = new Vector2(m.M21, m.M22).Length() * unitsToPixels;
        float pixelSize = text.fontSize * scaleY * pixelDensity;
        if (pixelSize < 1f) return;

        var t = item.transform;
        var (left, bottom, right, top) = t.LocalRect;
        float boxWidth = right - left;
        float maxWidth = text.wrap ? boxWidth : 0f;
        float fontSize = text.fontSize;
        var glyphs = Glyphs(text, fontSize, pixelSize);
        var lines = Layout(text.text, glyphs, maxWidth);

        // A single line wider than its box (a long translation, say) is drawn narrower, down to half its size.
        float fitted = fontSize;
        if (!text.wrap && boxWidth > 0)
        {
            float widest = 0;
            foreach (var l in lines) widest = MathF.Max(widest, l.width);
            if (widest > boxWidth) fitted = fontSize * MathF.Max(MinFit, boxWidth / widest);
        }
        if (fitted < fontSize)
        {
            fontSize = fitted;
            glyphs = Glyphs(text, fontSize, pixelSize * fitted / text.fontSize);
            lines = Layout(text.text, glyphs, maxWidth);
        }

        float lineStep = fontSize * text.lineSpacing;
        float blockHeight = BlockHeight(lines.Count, fontSize, text.lineSpacing);
        float blockTop = (top + bottom) / 2f + blockHeight / 2f;

        if (text.outlineWidth > 0 && text.outlineColor.a > 0)
        {
            var oc = ToRaylib(text.outlineColor, item.alpha * text.color.a);
            float ow = text.outlineWidth;
            for (int d = 0; d < 8; d++)
            {
                float a = d * MathF.PI / 4f;
                DrawLines(glyphs, lines, text.alignment, left, right, blockTop, lineStep, new Vector2(MathF.Cos(a) * ow, MathF.Sin(a) * ow), m, oc);
            }
        }
        DrawLines(glyphs, lines, text.alignment, left, right, blockTop, lineStep, Vector2.Zero, m, ToRaylib(text.color, item.alpha));
    }

    const float MinFit = 0.5f;

    static float BlockHeight(int lines, float fontSize, float lineSpacing) => fontSize + (lines - 1) * fontSize * lineSpacing;

    /// <summary>The atlases for a text at a size: its own font, and the default font for characters it lacks.</summary>
    GlyphSource Glyphs(Text text, float fontSize, float pixelSize)
    {
        var main = fonts.Get(text.font, pixelSize, text.text);
        LoadedFont? spare = null;
        foreach (var rune in text.text.EnumerateRunes())
            if (rune.Value > ' ' && !main.Has(rune.Value)) { spare = fonts.Get(Font.Default, pixelSize, text.text); break; }
        return new GlyphSource(main, spare == main ? null : spare, fontSize);
    }

    /// <summary>Where each character's glyph comes from: the text's font, else the spare one; sizes in local units.</summary>
    readonly record struct GlyphSource(LoadedFont main, LoadedFont? spare, float fontSize)
    {
        public (LoadedFont font, float k) For(int c)
        {
            var f = spare != null && !main.Has(c) && spare.Has(c) ? spare : main;
            return (f, fontSize / f.baseSize);
        }

        public float Advance(int c)
        {
            var (f, k) = For(c);
            return f.Advance(c) * k;
        }
    }

    /// <summary>Line breaking is remembered per text, fonts and width: most texts stay the same for many frames.</summary>
    List<TextLayout.Line> Layout(string s, GlyphSource glyphs, float maxWidth)
    {
        var key = (s, glyphs, maxWidth);
        if (layouts.TryGetValue(key, out var lines)) return lines;
        if (layouts.Count > 4000) layouts.Clear();
        lines = TextLayout.Wrap(s, maxWidth, glyphs.Advance);
        layouts[key] = lines;
        return lines;
    }

    void DrawLines(GlyphSource glyphs, List<TextLayout.Line> lines, TextAlign alignment, float left, float right,
                   float blockTop, float lineStep, Vector2 shift, Matrix3x2 world, RColor colour)
    {
        var cam = engine.camera;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float x = alignment switch
            {
                TextAlign.Left => left,
                TextAlign.Right => right - line.width,
                _ => (left + right) / 2f - line.width / 2f,
            } + shift.X;
            float lineTop = blockTop - li * lineStep + shift.Y;
            foreach (var c in line.codepoints)
            {
                var (font, k) = glyphs.For(c);
                int g = font.Glyph(c);
                if (g < 0) continue;
                var info = font.Info(g);
                var rec = font.Rect(g);
                if (c != ' ' && rec.Width > 0 && rec.Height > 0)
                {
                    var tex = font.texture;
                    float pad = font.padding;
                    float gx = x + (info.OffsetX - pad) * k;
                    float gy = lineTop - (info.OffsetY - pad) * k;
                    float gw = (rec.Width + 2 * pad) * k, gh = (rec.Height + 2 * pad) * k;
                    Vector2 S(float lx, float ly) => cam.WorldToScreenPoint(new Vector3(Vector2.Transform(new Vector2(lx, ly), world), 0));
                    float u0 = (rec.X - pad) / tex.Width, v0 = (rec.Y - pad) / tex.Height;
                    float u1 = (rec.X + rec.Width + pad) / tex.Width, v1 = (rec.Y + rec.Height + pad) / tex.Height;
                    Quad(tex, u0, v0, u1, v1, S(gx, gy), S(gx, gy - gh), S(gx + gw, gy - gh), S(gx + gw, gy), colour);
                }
                x += (info.AdvanceX != 0 ? info.AdvanceX : rec.Width) * k;
            }
        }
    }

    // ---- Clips ----

    void PushClip(in DrawItem item)
    {
        var (bl, br, tr, tl) = ScreenCorners(item);
        float x0 = MathF.Min(MathF.Min(bl.X, br.X), MathF.Min(tr.X, tl.X)), x1 = MathF.Max(MathF.Max(bl.X, br.X), MathF.Max(tr.X, tl.X));
        float y0 = MathF.Min(MathF.Min(bl.Y, br.Y), MathF.Min(tr.Y, tl.Y)), y1 = MathF.Max(MathF.Max(bl.Y, br.Y), MathF.Max(tr.Y, tl.Y));
        var outer = clips.Peek();
        int ix0 = Math.Max(outer.x, (int)MathF.Floor(x0)), iy0 = Math.Max(outer.y, (int)MathF.Floor(y0));
        int ix1 = Math.Min(outer.x + outer.w, (int)MathF.Ceiling(x1)), iy1 = Math.Min(outer.y + outer.h, (int)MathF.Ceiling(y1));
        PushScissor((ix0, iy0, Math.Max(0, ix1 - ix0), Math.Max(0, iy1 - iy0)));
    }

    void PopClip()
    {
        if (clips.Count <= 1) return;
        clips.Pop();
        var (x, y, w, h) = clips.Peek();
        Raylib.BeginScissorMode(x, y, w, h);
    }

    void PushScissor((int x, int y, int w, int h) r)
    {
        clips.Push(r);
        Raylib.BeginScissorMode(r.x, r.y, r.w, r.h);
    }

    static RColor ToRaylib(Color c, float alpha) => new(B(c.r), B(c.g), B(c.b), B(c.a * alpha));

    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>What the picture caches hold, for the frame statistics.</summary>
    public void NoteCaches(FrameStats stats)
    {
        stats.Note("sprite_pictures", sprites.EntryCount);
        stats.Note("sprite_pages", sprites.PageCount);
        stats.Note("sprite_own_kib", sprites.OwnBytes / 1024);
        stats.Note("font_atlases", fonts.AtlasCount);
        stats.Note("layers", layers.Count);
    }

    public void Dispose()
    {
        sprites.Dispose();
        layers.Dispose();
        fonts.Dispose();
    }
}
