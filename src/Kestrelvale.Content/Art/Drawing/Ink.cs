using SkiaSharp;

namespace Kestrelvale.Content.Art.Drawing;

/// <summary>
/// The house style of every character and prop: a shape filled with a soft top-lit gradient, a
/// shadow and a highlight inside it, and a dark outline of its own hue. Coordinates are y-up
/// (see <see cref="PartPainter"/>), so "top" is the largest y.
/// </summary>
internal static class Ink
{
    /// <summary>Fills and outlines a shape. <paramref name="outline"/> 0 draws no outline.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, float outline = 4f, float shade = 1f)
    {
        var b = path.Bounds;
        using var shader1 = SKShader.CreateLinearGradient(new SKPoint(b.MidX - (b.Width * 0.2f), b.Bottom), new SKPoint(b.MidX + (b.Width * 0.2f), b.Top), [Tint.Lighten(fill, 0.22f * shade), fill, Tint.Darken(fill, 0.28f * shade)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            paint.Shader = shader1;
            canvas.DrawPath(path, paint);
        }

        if (shade > 0 && b.Width > 6 && b.Height > 6)
        {
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            var blur = Math.Max(2f, Math.Min(b.Width, b.Height) * 0.12f);
            using var blur2 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            using var soft = new SKPaint { IsAntialias = true, MaskFilter = blur2 };
            soft.Color = Tint.Darken(fill, 0.6f).WithAlpha((byte)(90 * shade));
            canvas.DrawOval(new SKRect(b.Left + (b.Width * 0.25f), b.Top - (b.Height * 0.25f), b.Right + (b.Width * 0.35f), b.Top + (b.Height * 0.4f)), soft);
            soft.Color = SKColors.White.WithAlpha((byte)(70 * shade));
            canvas.DrawOval(new SKRect(b.Left + (b.Width * 0.12f), b.Bottom - (b.Height * 0.38f), b.Left + (b.Width * 0.55f), b.Bottom - (b.Height * 0.08f)), soft);
            canvas.Restore();
        }

        if (outline > 0)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outline,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
                Color = Tint.Outline(fill),
            };
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>A flat fill without outline (glows, shadows, far scenery).</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor fill, float blur = 0f)
    {
        using var soft = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint { IsAntialias = true, Color = fill, MaskFilter = soft };

        canvas.DrawPath(path, paint);
    }

    /// <summary>A line in the outline colour (creases, mouths, cracks).</summary>
    public static void Line(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = color };
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A soft round glow.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var shader4 = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        paint.Shader = shader4;
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>An eye: white, iris, pupil and glint; a fierce eye glows and has a slit.</summary>
    public static void Eye(SKCanvas canvas, float x, float y, float r, SKColor iris, bool fierce = false, float lookX = -0.25f)
    {
        if (fierce)
        {
            Glow(canvas, x, y, r * 2.4f, iris.WithAlpha(150));
            using var e = Shapes.Ellipse(x, y, r, r * 0.72f);
            Shape(canvas, e, Tint.Lighten(iris, 0.35f), Math.Max(1.5f, r * 0.22f), 0.3f);
            using var slit = Shapes.Ellipse(x + (lookX * r * 0.3f), y, r * 0.18f, r * 0.62f);
            Flat(canvas, slit, new SKColor(20, 8, 10));
            return;
        }

        using (var white = Shapes.Ellipse(x, y, r, r))
        {
            Shape(canvas, white, new SKColor(250, 248, 240), Math.Max(1.5f, r * 0.22f), 0.25f);
        }

        using (var ir = Shapes.Ellipse(x + (lookX * r * 0.6f), y - (r * 0.05f), r * 0.58f, r * 0.62f))
        {
            Flat(canvas, ir, iris);
        }

        using (var pupil = Shapes.Ellipse(x + (lookX * r * 0.7f), y - (r * 0.05f), r * 0.3f, r * 0.34f))
        {
            Flat(canvas, pupil, new SKColor(16, 12, 24));
        }

        using var glint = Shapes.Ellipse(x + (lookX * r * 0.3f) + (r * 0.18f), y + (r * 0.25f), r * 0.16f, r * 0.16f);
        Flat(canvas, glint, SKColors.White);
    }
}
