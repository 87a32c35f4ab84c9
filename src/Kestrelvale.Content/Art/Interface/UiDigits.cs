using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Interface;

/// <summary>The kinds of hit a floating number reports, each with its own colours.</summary>
public enum HitKind
{
    Normal,
    Critical,
    Healing,

    /// <summary>A sword wave's hit.</summary>
    Wave,
}

/// <summary>
/// The face of floating damage numbers: bold stroked digits (and a plus for healing) with a thick dark
/// outline and a two-tone fill, drawn from strokes so they look the same on every machine. Sprites are
/// named "dmg_{kind}_{digit}" ("dmg_normal_7", "dmg_critical_0", "dmg_healing_3"), "dmg_{kind}_comma"
/// and "dmg_healing_plus"; every one is <see cref="Width"/> × <see cref="Height"/> with its glyph centred.
/// </summary>
public static class UiDigits
{
    public const int Width = 48;
    public const int Height = 64;

    /// <summary>How far apart digits stand, and a comma after its digit: their outlines just touch.</summary>
    public const float DigitAdvance = 37f;
    public const float CommaAdvance = 18f;

    public static string Name(HitKind kind, int digit) => $"dmg_{KindName(kind)}_{digit}";

    public static string CommaName(HitKind kind) => $"dmg_{KindName(kind)}_comma";

    public static string PlusName => "dmg_healing_plus";

    public static string KindName(HitKind kind) => kind switch
    {
        HitKind.Critical => "critical",
        HitKind.Healing => "healing",
        HitKind.Wave => "wave",
        _ => "normal",
    };

    internal static IEnumerable<InterfacePicture> Pictures() =>
        Enum.GetValues<HitKind>().SelectMany(kind => Enumerable.Range(0, 10).Select(d => new InterfacePicture(Name(kind, d), Width, Height, 0, (c, r) => Draw(c, r, Glyph(d), kind)))
            .Append(new InterfacePicture(CommaName(kind), Width, Height, 0, (c, r) => Draw(c, r, Comma, kind))))
            .Append(new InterfacePicture(PlusName, Width, Height, 0, (c, r) => Draw(c, r, Plus, HitKind.Healing)));

    // Ordinary hits in the warm orange of the battle's hit colour, criticals hotter, waves in the
    // sword wave's blue, healing green; each with a dark outline of its own hue.
    private static (SKColor Top, SKColor Bottom, SKColor Outline) Colours(HitKind kind) => kind switch
    {
        HitKind.Critical => (ItemPalette.Hex(0xFFE85A), ItemPalette.Hex(0xFF3A24), ItemPalette.Hex(0x3A0808)),
        HitKind.Healing => (ItemPalette.Hex(0xD8FFB0), ItemPalette.Hex(0x2EC45A), ItemPalette.Hex(0x0A2E14)),
        HitKind.Wave => (ItemPalette.Hex(0xE8FBFF), ItemPalette.Hex(0x3C8CFF), ItemPalette.Hex(0x0A1640)),
        _ => (ItemPalette.Hex(0xFFF4D0), ItemPalette.Hex(0xFF9A1E), ItemPalette.Hex(0x2E1808)),
    };

    private static void Draw(SKCanvas canvas, SKRect r, Action<SKPath> glyph, HitKind kind)
    {
        // Glyphs are drawn on a grid one unit wide and 1.4 tall inside the outline's margin.
        const float margin = 9f;
        var unit = r.Width - (2 * margin);
        using var path = new SKPath();
        glyph(path);
        path.Transform(SKMatrix.CreateScale(unit, (r.Height - (2 * margin)) / 1.4f).PostConcat(SKMatrix.CreateTranslation(r.Left + margin, r.Top + margin)));
        var (top, bottom, outline) = Colours(kind);
        var stroke = unit * 0.24f;
        using (var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke + 8f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = outline })
        {
            canvas.DrawPath(path, dark);
        }

        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top + margin), new SKPoint(0, r.Bottom - margin), [top, top, bottom], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Shader = shader };
        canvas.DrawPath(path, fill);
    }

    private static void Comma(SKPath p)
    {
        p.MoveTo(0.56f, 1.16f);
        p.LineTo(0.44f, 1.36f);
    }

    private static void Plus(SKPath p)
    {
        p.MoveTo(0.5f, 0.3f);
        p.LineTo(0.5f, 1.1f);
        p.MoveTo(0.1f, 0.7f);
        p.LineTo(0.9f, 0.7f);
    }

    private static Action<SKPath> Glyph(int digit) => digit switch
    {
        0 => p => p.AddOval(new SKRect(0.12f, 0.12f, 0.88f, 1.28f)),
        1 => p =>
        {
            p.MoveTo(0.22f, 0.36f);
            p.LineTo(0.55f, 0.12f);
            p.LineTo(0.55f, 1.28f);
        }
        ,
        2 => p =>
        {
            p.MoveTo(0.14f, 0.42f);
            p.CubicTo(0.14f, 0.02f, 0.86f, 0.02f, 0.86f, 0.42f);
            p.CubicTo(0.86f, 0.75f, 0.3f, 0.95f, 0.14f, 1.28f);
            p.LineTo(0.88f, 1.28f);
        }
        ,
        3 => p =>
        {
            p.MoveTo(0.14f, 0.3f);
            p.CubicTo(0.3f, 0.04f, 0.86f, 0.06f, 0.84f, 0.4f);
            p.CubicTo(0.82f, 0.6f, 0.6f, 0.66f, 0.44f, 0.66f);
            p.CubicTo(0.96f, 0.66f, 0.94f, 1.3f, 0.5f, 1.29f);
            p.CubicTo(0.3f, 1.29f, 0.18f, 1.2f, 0.12f, 1.1f);
        }
        ,
        4 => p =>
        {
            p.MoveTo(0.66f, 1.28f);
            p.LineTo(0.66f, 0.12f);
            p.LineTo(0.1f, 0.92f);
            p.LineTo(0.92f, 0.92f);
        }
        ,
        5 => p =>
        {
            p.MoveTo(0.84f, 0.13f);
            p.LineTo(0.24f, 0.13f);
            p.LineTo(0.19f, 0.62f);
            p.CubicTo(0.5f, 0.48f, 0.9f, 0.58f, 0.88f, 0.92f);
            p.CubicTo(0.86f, 1.32f, 0.3f, 1.36f, 0.12f, 1.1f);
        }
        ,
        6 => p =>
        {
            p.MoveTo(0.8f, 0.2f);
            p.CubicTo(0.45f, 0.02f, 0.14f, 0.3f, 0.14f, 0.9f);
            p.AddOval(new SKRect(0.14f, 0.6f, 0.86f, 1.28f));
        }
        ,
        7 => p =>
        {
            p.MoveTo(0.12f, 0.13f);
            p.LineTo(0.88f, 0.13f);
            p.LineTo(0.4f, 1.28f);
        }
        ,
        8 => p =>
        {
            p.AddOval(new SKRect(0.2f, 0.12f, 0.8f, 0.68f));
            p.AddOval(new SKRect(0.13f, 0.68f, 0.87f, 1.29f));
        }
        ,
        _ => p =>
        {
            p.AddOval(new SKRect(0.14f, 0.12f, 0.86f, 0.8f));
            p.MoveTo(0.86f, 0.5f);
            p.CubicTo(0.86f, 1.1f, 0.55f, 1.32f, 0.2f, 1.2f);
        }
        ,
    };
}
