using SkiaSharp;

namespace Kestrelvale.Content.Art.Drawing;

/// <summary>
/// The common look of equipment and interface pictures: a shape filled with a soft gradient from its
/// lit side to its shadow side, a dark outline, and optional glow beneath.
/// </summary>
internal static class ItemDrawing
{
    public const float Outline = 2.6f;

    /// <summary>Fills a path with a gradient from <paramref name="lit"/> to <paramref name="dark"/> and outlines it.</summary>
    public static void Shaded(SKCanvas canvas, SKPath path, ItemPalette palette, SKPoint lit, SKPoint dark, float outline = Outline)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var shader1 = SKShader.CreateLinearGradient(lit, dark, [palette.Light, palette.Body, palette.Shade], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        fill.Shader = shader1;
        canvas.DrawPath(path, fill);
        Stroke(canvas, path, palette.Outline, outline);
    }

    /// <summary>A flat fill with an outline (small parts where a gradient would only be noise).</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor color, SKColor outline, float width = Outline)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        canvas.DrawPath(path, fill);
        if (width > 0)
        {
            Stroke(canvas, path, outline, width);
        }
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        canvas.DrawPath(path, fill);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = cap,
        };
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A soft halo of the path's shape, drawn before the shape itself.</summary>
    public static void Glow(SKCanvas canvas, SKPath path, SKColor color, float radius, float spread = 0)
    {
        if (radius <= 0 || color.Alpha == 0)
        {
            return;
        }

        using var blur2 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = spread,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color,
            MaskFilter = blur2,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft radial spot: the body of glows, sparks and auras.</summary>
    public static void RadialSpot(SKCanvas canvas, SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var shader3 = SKShader.CreateRadialGradient(centre, radius, [inner, outer], [0f, 1f], SKShaderTileMode.Clamp);
        paint.Shader = shader3;
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A four-pointed twinkle, the sparkle of polished and magic things.</summary>
    public static SKPath Twinkle(SKPoint c, float radius, float waist = 0.18f)
    {
        var path = new SKPath();
        var w = radius * waist;
        path.MoveTo(c.X, c.Y - radius);
        path.QuadTo(c.X + w, c.Y - w, c.X + radius, c.Y);
        path.QuadTo(c.X + w, c.Y + w, c.X, c.Y + radius);
        path.QuadTo(c.X - w, c.Y + w, c.X - radius, c.Y);
        path.QuadTo(c.X - w, c.Y - w, c.X, c.Y - radius);
        path.Close();
        return path;
    }

    /// <summary>A regular star or polygon (inner == outer gives a polygon).</summary>
    public static SKPath Star(SKPoint c, int points, float outer, float inner, float rotationDegrees = -90)
    {
        var path = new SKPath();
        var n = inner == outer ? points : points * 2;
        for (var i = 0; i < n; i++)
        {
            var r = inner == outer || i % 2 == 0 ? outer : inner;
            var a = (rotationDegrees + (i * 360f / n)) * MathF.PI / 180f;
            var p = new SKPoint(c.X + (r * MathF.Cos(a)), c.Y + (r * MathF.Sin(a)));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        return path;
    }

    /// <summary>A cut gem: a shaded polygon with a bright facet and a glint.</summary>
    public static void Gem(SKCanvas canvas, SKPoint c, float radius, SKColor color, int sides = 6)
    {
        var palette = ItemPalette.From(color, 0.55f, 0.45f);
        using var body = sides >= 12
            ? CirclePath(c, radius)
            : Star(c, sides, radius, radius, sides == 4 ? -90 : -90 + (180f / sides));
        Shaded(canvas, body, palette, new SKPoint(c.X - radius, c.Y - radius), new SKPoint(c.X + radius, c.Y + radius), Math.Max(1.4f, radius * 0.28f));
        using var facet = Star(new SKPoint(c.X - (radius * 0.18f), c.Y - (radius * 0.18f)), sides >= 12 ? 8 : sides, radius * 0.45f, radius * 0.45f);
        Fill(canvas, facet, palette.Light.WithAlpha(150));
        using var glint = Twinkle(new SKPoint(c.X - (radius * 0.35f), c.Y - (radius * 0.4f)), radius * 0.42f);
        Fill(canvas, glint, SKColors.White.WithAlpha(230));
    }

    public static SKPath CirclePath(SKPoint c, float r)
    {
        var path = new SKPath();
        path.AddCircle(c.X, c.Y, r);
        return path;
    }

    public static SKPath OvalPath(SKRect r)
    {
        var path = new SKPath();
        path.AddOval(r);
        return path;
    }

    public static SKPath RoundRectPath(SKRect r, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(r, radius, radius);
        return path;
    }

    /// <summary>A closed polygon through the points.</summary>
    public static SKPath Polygon(IReadOnlyList<SKPoint> points)
    {
        var path = new SKPath();
        path.AddPoly([.. points], close: true);
        return path;
    }

    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
