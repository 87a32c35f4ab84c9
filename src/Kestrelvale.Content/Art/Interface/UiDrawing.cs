/*
 * Paints the vector surfaces of the interface straight onto a canvas the caller supplies, keeping
 * no state between calls. The drawing methods first shrink the given rectangle with Inset, which
 * leaves room for strokes that straddle the path, then build rounded paths and paint them back to
 * front. Order therefore matters within each method: later fills and strokes cover parts of
 * earlier ones. Bars come in two halves, BarFrame for the trough and BarFill for the strip, drawn
 * by separate calls. UiIcons borrows Ink and Inset from here, so changing either alters the icons
 * too.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Interface;

/// <summary>
/// The interface's look: rounded slabs with a dark outline, a lit top and a darker lip at the
/// bottom (so buttons read as raised), gold-trimmed slate panels, and inset bars.
/// </summary>
internal static class UiDrawing
{
    public static readonly SKColor Ink = ItemPalette.Hex(0x1C1826);

    /// <summary>A raised button face; <paramref name="pressed"/> drops the lip so it reads as spent.</summary>
    public static void Button(SKCanvas canvas, SKRect r, SKColor color, bool pressed = false)
    {
        var palette = ItemPalette.From(color, 0.4f, 0.4f);
        // Corners scale with height up to a cap: a 40-tall button gets 12, and from about 54
        // upward the radius stays at 16.
        var radius = Math.Min(r.Height * 0.3f, 16f);
        var body = Inset(r, 2);
        // The lip is the strip of the shade-coloured body left showing below the face. Pressing
        // shrinks it from 6 to 2, so the face reaches 4 units lower while the outer shape keeps
        // its size.
        var lip = pressed ? 2f : 6f;
        using var shadowPath = ItemDrawing.RoundRectPath(body, radius);
        ItemDrawing.Fill(canvas, shadowPath, palette.Shade);
        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        using var facePath = ItemDrawing.RoundRectPath(face, radius);
        // The gradient is vertical, so x can stay 0; its y values are canvas coordinates and must
        // follow the face, not start from zero.
        using var shader1 = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [palette.Light, palette.Body, ItemPalette.Mix(palette.Body, palette.Shade, 0.3f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = shader1;
            canvas.DrawPath(facePath, fill);
        }

        // a soft shine across the upper half
        using var shine = ItemDrawing.RoundRectPath(new SKRect(face.Left + 5, face.Top + 3, face.Right - 5, face.Top + (face.Height * 0.42f)), radius * 0.7f);
        ItemDrawing.Fill(canvas, shine, SKColors.White.WithAlpha(pressed ? (byte)25 : (byte)55));
        // Stroked last and along the whole body rather than the face, so the lip ends up inside
        // the outline.
        ItemDrawing.Stroke(canvas, shadowPath, Ink, 2.5f);
    }

    /// <summary>A panel: slate body, inner gold trim, dark outline.</summary>
    public static void Panel(SKCanvas canvas, SKRect r, SKColor body, SKColor trim, float radius = 18f)
    {
        var outer = Inset(r, 2);
        using var path = ItemDrawing.RoundRectPath(outer, radius);
        using var shader2 = SKShader.CreateLinearGradient(new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom), [ItemPalette.Mix(body, SKColors.White, 0.12f), body, ItemPalette.Mix(body, SKColors.Black, 0.2f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = shader2;
            canvas.DrawPath(path, fill);
        }

        // The trim sits 6 inside the outer edge with a radius 5 smaller, 13 for the default 18,
        // which keeps its corners nearly parallel to the panel's.
        using var trimPath = ItemDrawing.RoundRectPath(Inset(outer, 6), radius - 5);
        ItemDrawing.Stroke(canvas, trimPath, trim, 2.5f);
        ItemDrawing.Stroke(canvas, path, Ink, 3f);
    }

    /// <summary>An empty frame for list cells: only the border is drawn, the middle stays clear.</summary>
    public static void Frame(SKCanvas canvas, SKRect r, SKColor color, float width, SKColor glow)
    {
        // Half the stroke lies outside the path, so the inset grows with width. At width 4 the
        // inset is 6 and the halo stroke reaches 4 outward, leaving 2 for its blur.
        var rect = Inset(r, (width / 2) + 4);
        using var path = ItemDrawing.RoundRectPath(rect, 12);
        // A fully transparent glow skips the halo. Otherwise it goes down first, so the ink and
        // colour cover its middle and only the soft edges show.
        if (glow.Alpha > 0)
        {
            using var blur3 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width + 4, Color = glow, MaskFilter = blur3 };
            canvas.DrawPath(path, halo);
        }

        using var outline = ItemDrawing.RoundRectPath(rect, 12);
        // Being 3 wider than the coloured stroke drawn over it, the ink shows as a 1.5 edge on
        // both sides.
        ItemDrawing.Stroke(canvas, outline, Ink, width + 3);
        using var palette = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        using var shader4 = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [ItemPalette.Mix(color, SKColors.White, 0.4f), color, ItemPalette.Mix(color, SKColors.Black, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        palette.Shader = shader4;
        canvas.DrawPath(path, palette);
    }

    /// <summary>The inset trough of a bar; fills are drawn into it by the widget.</summary>
    public static void BarFrame(SKCanvas canvas, SKRect r)
    {
        var rect = Inset(r, 1.5f);
        // A radius of half the height turns the ends into half circles, as in BarFill, so strip
        // and trough share a shape.
        using var path = ItemDrawing.RoundRectPath(rect, rect.Height / 2);
        ItemDrawing.Fill(canvas, path, ItemPalette.Hex(0x14111C).WithAlpha(230));
        // The darker band covers only the upper 45 percent, like a shadow cast by the top edge,
        // which makes the trough look sunken.
        using var inner = ItemDrawing.RoundRectPath(new SKRect(rect.Left + 2, rect.Top + 2, rect.Right - 2, rect.Top + (rect.Height * 0.45f)), rect.Height / 3);
        ItemDrawing.Fill(canvas, inner, SKColors.Black.WithAlpha(90));
        ItemDrawing.Stroke(canvas, path, ItemPalette.Hex(0xC9A45A), 2f);
    }

    /// <summary>A bar fill: a glossy rounded strip in the bar's colour.</summary>
    public static void BarFill(SKCanvas canvas, SKRect r, SKColor color)
    {
        var rect = Inset(r, 1);
        using var path = ItemDrawing.RoundRectPath(rect, rect.Height / 2);
        using var shader5 = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [ItemPalette.Mix(color, SKColors.White, 0.45f), color, ItemPalette.Mix(color, SKColors.Black, 0.35f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = shader5;
            canvas.DrawPath(path, fill);
        }

        // The gloss stops at 35 percent of the height: in a 20-tall bar the strip is 18 tall and
        // the gloss runs from 2 to 6.3 below its top.
        using var gloss = ItemDrawing.RoundRectPath(new SKRect(rect.Left + 3, rect.Top + 2, rect.Right - 3, rect.Top + (rect.Height * 0.35f)), rect.Height / 4);
        ItemDrawing.Fill(canvas, gloss, SKColors.White.WithAlpha(90));
    }

    /// <summary>
    /// Moves all four edges inward, so width and height each lose twice the amount: 48 by 48 inset
    /// by 2 becomes 44 by 44. Nothing is clamped, so the rectangle must be larger than that loss or
    /// its edges cross.
    /// </summary>
    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
