using Kestrelvale.Desktop.Platform;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// Draws a scene's draw list onto the 1920×1080 design canvas, wherever it lies on the target (the
/// window's letterbox, set as the viewport, maps the canvas onto it): sprite renderers and images as
/// textured quads through their world matrices (so rotation, scale, pivot and flips come out as the
/// engine computed them), texts with the bundled fonts.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Vector2[] OutlineOffsets = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-1, -1), new(1, 1), new(-1, 1), new(1, -1)];

    private readonly DrawList drawList = new();

    // Each text's lines, kept until its string, font or box changes; the table lets go of destroyed texts.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Text, TextLines> layouts = new();
    private readonly List<Quad> quads = [];
    private readonly QuadBatch batch;
    private readonly TextureCache textures;
    private readonly FontLibrary fonts;
    private readonly Texture2D white;
    private const int SweepEvery = 60;
    private readonly FrameTimes? times;
    private int framesSinceSweep;
    private bool uploadingAhead;
    private bool swept;
    private int framesPrepared;
    private int reclaimAfter = -1; // frames prepared when the content let go of pictures
    private int fullCollectionsSwept;

    // Pictures made ahead of their first draw go up in slices of this much time per frame.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    public SceneRenderer(GraphicsDevice device, FontLibrary fonts, FrameTimes? times = null)
    {
        this.times = times;
        batch = new QuadBatch(device, times);
        textures = new TextureCache(device);
        this.fonts = fonts;
        white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
    }

    /// <summary>Items drawn in the last frame.</summary>
    public int LastItemCount { get; private set; }

    public int LastDrawCalls { get; private set; }

    /// <summary>Pictures uploaded when a frame first drew them (not ahead), since the start.</summary>
    public int UploadedWhenDrawn => textures.UploadedWhenDrawn;

    /// <summary>
    /// Asks the next frame to reclaim what the content just let go (a battlefield left behind), before
    /// it uploads anything new: a full collection finds the pictures dead (the objects that showed
    /// them were destroyed at this frame's end) and the frame's sweep frees their GPU copies.
    /// </summary>
    public void ReclaimSoon() => reclaimAfter = framesPrepared;

    /// <summary>
    /// Builds the frame's draw list and readies on the GPU what it shows before anything of the frame
    /// is drawn: pictures made since the last frame (a few milliseconds' worth) and any picture or
    /// glyph the list needs that is not there yet. An upload waits until the GPU has drawn everything
    /// already sent to it, so done in the middle of the frame it would wait for half a frame.
    /// </summary>
    public void Prepare(EngineRuntime runtime)
    {
        drawList.Build(runtime);
        times?.Mark(FramePhase.DrawList);
        if (framesPrepared++ > 0)
        {
            // the first frame is on the screen as soon as it can be: only what it draws goes up with it
            textures.WarmReleases();
            if (reclaimAfter >= 0 && framesPrepared > reclaimAfter + 1)
            {
                reclaimAfter = -1;
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
            }

            UploadAhead();
        }

        var items = drawList.Items;
        for (var i = 0; i < items.Count; i++)
        {
            switch (items[i].Drawable)
            {
                case SpriteRenderer sr:
                    textures.Get(sr.sprite!.Texture);
                    break;
                case Image { sprite: { } s }:
                    textures.Get(s.Texture);
                    break;
                case Text text when !string.IsNullOrEmpty(text.text) && text.drawColor.a > 0f:
                    var (font, layout) = Layout(text);
                    if (layout.Changed)
                    {
                        fonts.Rasterise(font, layout.Lines, batch.GraphicsDevice);
                    }

                    break;
            }
        }

        times?.Mark(FramePhase.Upload);
    }

    private void UploadAhead()
    {
        if (textures.UploadMade(UploadBudget) > 0)
        {
            uploadingAhead = true;
        }
        else if (uploadingAhead)
        {
            // A burst of pictures made and uploaded (a screen or a battle being readied) is over.
            // The pictures it replaced (the last battle's map and figures) are garbage now, but
            // long-lived objects are found dead only by a full collection: one now (a short blocking
            // one, as the process runs without background collections) lets the next sweeps free
            // their GPU copies. The painting and the uploads also left
            // freed native memory behind, given back now.
            uploadingAhead = false;
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            NativeHeap.GiveBack();
        }
    }

    /// <summary>
    /// Draws the list <see cref="Prepare"/> built into the viewport the caller set, which is
    /// <paramref name="canvas"/>: where the design canvas lies on the target, in its pixels.
    /// </summary>
    public void Draw(XnaRectangle canvas)
    {
        batch.Begin();
        var items = drawList.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            batch.SetClip(item.Clip is { } c ? ToScissor(c, canvas) : null);
            switch (item.Drawable)
            {
                case SpriteRenderer sr:
                    quads.Clear();
                    SpriteGeometry.Build(sr, quads);
                    DrawQuads(textures.Get(sr.sprite!.Texture), sr.sprite.Texture, sr.color, item.World);
                    break;
                case Image image:
                    quads.Clear();
                    SpriteGeometry.Build(image, quads);
                    DrawQuads(image.sprite is { } s ? textures.Get(s.Texture) : white, image.sprite?.Texture, image.drawColor, item.World);
                    break;
                case Text text:
                    DrawText(text, item.World);
                    break;
            }
        }

        batch.Flush();
        // a full collection (the renderer's own, or the runtime's) may have found pictures dead: sweep at once
        var fullCollections = GC.CollectionCount(2);
        if (++framesSinceSweep >= SweepEvery || textures.SweepUnfinished || fullCollections != fullCollectionsSwept)
        {
            fullCollectionsSwept = fullCollections;
            // Pictures the content let go and nothing shows any more give their GPU memory back.
            framesSinceSweep = 0;
            swept |= textures.Sweep() > 0;
            if (swept && !textures.SweepUnfinished)
            {
                // their driver memory is free now: back to the system with it
                swept = false;
                NativeHeap.GiveBack();
            }
        }

        times?.Mark(FramePhase.Batch);
        LastItemCount = drawList.Items.Count;
        LastDrawCalls = batch.DrawCalls;
    }

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
        white.Dispose();
    }

    private static XnaColor Premultiplied(Color c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    // Design rectangle to the target's pixels (y downwards), where the canvas lies on the target.
    internal static XnaRectangle ToScissor(Rect r, XnaRectangle canvas)
    {
        const float W = Letterbox.DesignWidth, H = Letterbox.DesignHeight;
        var x0 = canvas.X + (int)MathF.Floor((r.xMin + (W / 2)) * canvas.Width / W);
        var y0 = canvas.Y + (int)MathF.Floor(((H / 2) - r.yMax) * canvas.Height / H);
        var x1 = canvas.X + (int)MathF.Ceiling((r.xMax + (W / 2)) * canvas.Width / W);
        var y1 = canvas.Y + (int)MathF.Ceiling(((H / 2) - r.yMin) * canvas.Height / H);
        x0 = Math.Clamp(x0, canvas.Left, canvas.Right);
        x1 = Math.Clamp(x1, canvas.Left, canvas.Right);
        y0 = Math.Clamp(y0, canvas.Top, canvas.Bottom);
        y1 = Math.Clamp(y1, canvas.Top, canvas.Bottom);
        return new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private void DrawQuads(Texture2D gpu, Kestrelvale.Engine.Graphics.Texture? source, Color color, Matrix3x2 world)
    {
        if (color.a <= 0f)
        {
            return;
        }

        var tint = Premultiplied(color);
        float tw = source?.Width ?? 1, th = source?.Height ?? 1;
        foreach (var q in quads)
        {
            var r = q.Local;
            batch.Add(
                gpu,
                tint,
                Vector2.Transform(new Vector2(r.xMin, r.yMax), world),
                Vector2.Transform(new Vector2(r.xMax, r.yMax), world),
                Vector2.Transform(new Vector2(r.xMin, r.yMin), world),
                Vector2.Transform(new Vector2(r.xMax, r.yMin), world),
                new XnaVector2(q.U0 / tw, q.V0 / th),
                new XnaVector2(q.U1 / tw, q.V1 / th));
        }
    }

    private void DrawText(Text text, Matrix3x2 world)
    {
        if (string.IsNullOrEmpty(text.text) || text.drawColor.a <= 0f)
        {
            return;
        }

        var size = Math.Max(1, (int)MathF.Round(text.fontSize));
        var (font, layout) = Layout(text);
        var box = text.rect;
        var lines = layout.Lines;
        var lineHeight = font.LineHeight * text.lineSpacing;
        var total = lineHeight * lines.Count;
        var (column, row) = ((int)text.alignment % 3, (int)text.alignment / 3);
        var top = row switch
        {
            0 => box.yMax,
            1 => box.center.Y + (total / 2),
            _ => box.yMin + total,
        };
        var color = Premultiplied(text.drawColor);
        var outline = text.outlineWidth > 0 ? Premultiplied(text.outlineColor with { a = text.outlineColor.a * text.drawColor.a }) : (XnaColor?)null;
        var bold = text.fontStyle == FontStyle.Bold ? Math.Max(1f, size / 24f) : 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var width = layout.Widths[i];
            var left = column switch
            {
                0 => box.xMin,
                1 => box.center.X - (width / 2),
                _ => box.xMax - width,
            };
            var origin = new Vector2(left, top - (i * lineHeight));
            if (outline is { } o)
            {
                foreach (var offset in OutlineOffsets)
                {
                    DrawLine(font, line, origin + (offset * text.outlineWidth), world, o, bold);
                }
            }

            DrawLine(font, line, origin, world, color, bold);
        }
    }

    /// <summary>
    /// Lays a text out (and rasterises its glyphs) before it is first drawn, whether it shows now or
    /// not: its first layout makes the lists that keep its lines.
    /// </summary>
    public void LayOutAhead(Text text)
    {
        if (text.IsDestroyed || text.text is null)
        {
            return;
        }

        var (font, layout) = Layout(text);
        if (layout.Changed)
        {
            fonts.Rasterise(font, layout.Lines, batch.GraphicsDevice);
        }
    }

    // The text's font and its lines, laid out anew when the string, font or box changed.
    private (FontStashSharp.SpriteFontBase Font, TextLines Layout) Layout(Text text)
    {
        var font = fonts.Get(text.text, Math.Max(1, (int)MathF.Round(text.fontSize)));
        var wrapWidth = text.horizontalOverflow == HorizontalWrapMode.Wrap ? text.rect.width : (float?)null;
        var layout = layouts.GetValue(text, static _ => new TextLines());
        layout.Update(text.text, font, wrapWidth);
        return (font, layout);
    }

    // One line with its top-left corner at `origin` in the text's own space (y upwards).
    private void DrawLine(FontStashSharp.SpriteFontBase font, string line, Vector2 origin, Matrix3x2 world, XnaColor color, float bold)
    {
        batch.TextTransform = new Matrix3x2(1, 0, 0, -1, origin.X, origin.Y) * world;
        font.DrawText(batch, line, XnaVector2.Zero, color);
        if (bold > 0)
        {
            font.DrawText(batch, line, new XnaVector2(bold, 0), color);
        }
    }
}
