/*
 * Draws numbered emblems, one shadow and a burst per element, and serves them by name through a
 * single static PictureSet. A model number splits into an element (remainder by the number of
 * elements) and a style (quotient), which together decide colour, glyph and circle. Pictures only
 * describes the drawings; the lambdas run later, when the set renders a frame. Emblem, Shadow and
 * Create go through the set's stored sprites, while DrawEmblem renders afresh each time.
 */
using Kestrelvale.Content.Art.Drawing;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>
/// The numbered spell emblems shown one at a time by the capture tool: a magic circle around an
/// elemental orb, a shadow beneath, and a burst played when an emblem appears.
/// </summary>
public static class MagicArt
{
    /// <summary>Eight elements, each with three circle styles (the last style has four of them).</summary>
    public const int Count = 20;

    /// <summary>
    /// Position matters here: Element returns an index into this table, Glyph switches on the same
    /// index, and the Create pictures carry it in their names. Reordering entries therefore changes
    /// which colour goes with which glyph.
    /// </summary>
    private static readonly (string Name, SKColor Color)[] Elements =
    [
        ("Fire", ItemPalette.Hex(0xFF6A2A)), ("Ice", ItemPalette.Hex(0x7AD8FF)), ("Lightning", ItemPalette.Hex(0xFFE23C)),
        ("Nature", ItemPalette.Hex(0x5CD65C)), ("Shadow", ItemPalette.Hex(0x9A5CFF)), ("Holy", ItemPalette.Hex(0xFFF0A0)),
        ("Water", ItemPalette.Hex(0x3C8CFF)), ("Wind", ItemPalette.Hex(0x9CF0D0)),
    ];

    /// <summary>
    /// Must stay below Elements. Static fields initialise in textual order, and the PictureSet
    /// constructor runs the Pictures iterator to its end, which reads Elements.
    /// </summary>
    private static readonly PictureSet Set = new("Magics", Pictures());

    public static IEnumerable<string> Names => Set.Names;

    /// <summary>The emblem of model <paramref name="number"/> (1 to <see cref="Count"/>).</summary>
    public static Sprite Emblem(int number) => Set.Frames($"Magic{number}")[0];

    public static Sprite Shadow() => Set.Frames("Shadow")[0];

    /// <summary>The appearing burst, in the model's element colour.</summary>
    public static Sprite[] Create(int number) => Set.Frames($"Create{Element(number)}");

    /// <summary>
    /// Returns a new bitmap on each call, which the caller owns and should dispose.
    /// </summary>
    internal static SKBitmap DrawEmblem(int number) => Set.Draw($"Magic{number}", 0);

    /// <summary>
    /// Wraps round the table from a number that starts at 1: 1 gives 0, 8 gives 7, 9 gives 0 again
    /// and 20 gives 3. Zero would give -1, which is no valid index.
    /// </summary>
    public static int Element(int number) => (number - 1) % Elements.Length;

    private static IEnumerable<EffectPicture> Pictures()
    {
        for (var n = 1; n <= Count; n++)
        {
            // The lambda needs its own copy, because a for loop has one variable shared by all its
            // passes. By the time anything is drawn n has reached 21, and every emblem would come
            // out as that number.
            var number = n;
            yield return new EffectPicture($"Magic{n}", 1, 160, 1f, (canvas, _) => DrawMagic(canvas, 160, number));
        }

        yield return new EffectPicture("Shadow", 1, 128, 40, 1f, (canvas, _) =>
        {
            // The oval keeps 12 pixels free at the sides and 8 above and below, which gives the
            // blur room to fade before the canvas edge.
            using var blur1 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110), MaskFilter = blur1 };
            canvas.DrawOval(new SKRect(12, 8, 116, 32), paint);
        });
        for (var e = 0; e < Elements.Length; e++)
        {
            // Read now and not inside the lambda, where e would already be past the end of the
            // table.
            var color = Elements[e].Color;
            yield return new EffectPicture($"Create{e}", 5, 192, 1f, (canvas, p) => DrawCreate(canvas, 192, p, color));
        }
    }

    private static void DrawMagic(SKCanvas canvas, int size, int number)
    {
        var (_, color) = Elements[Element(number)];
        // Integer division gives 0 for models 1 to 8, 1 for 9 to 16 and 2 for 17 to 20.
        var style = (number - 1) / Elements.Length;
        var c = new SKPoint(size / 2f, size / 2f);
        var light = ItemPalette.Mix(color, SKColors.White, 0.55f);

        using var circle = new SKPath();
        circle.AddCircle(c.X, c.Y, size * 0.46f);
        circle.AddCircle(c.X, c.Y, size * 0.4f);
        // Style adds points (5, 6, 7) and turns the star by 15 degrees a step. Only style 1 pulls
        // the second radius in, to 0.28 of the size; styles 0 and 2 use 0.4 for both.
        circle.AddPath(ItemDrawing.Star(c, 5 + style, size * 0.4f, size * (0.4f - (0.12f * (style % 2))), style * 15f));
        ItemDrawing.Glow(canvas, circle, color.WithAlpha(200), 4f);
        ItemDrawing.Stroke(canvas, circle, light, 2.2f);
        // 8, 12 or 16 small marks by style, alternating 3 and 4 points. Radius 0.43 puts them
        // midway between the two circles at 0.4 and 0.46.
        for (var i = 0; i < 8 + (style * 4); i++)
        {
            using var rune = ItemDrawing.Star(EffectShapes.Polar(c, size * 0.43f, i * 360f / (8 + (style * 4))), 3 + (i % 2), size * 0.018f, size * 0.018f, i * 40f);
            ItemDrawing.Fill(canvas, rune, light);
        }

        var orb = ItemPalette.From(color, 0.6f, 0.45f);
        using var ball = ItemDrawing.CirclePath(c, size * 0.22f);
        ItemDrawing.Glow(canvas, ball, color.WithAlpha(230), 8f, 4f);
        // The centre sits up and left of the orb's, so the highlight looks lit from that side. The
        // far rim lies about 0.32 of the size away, beyond the 0.26 radius, where Clamp holds the
        // shade colour.
        using var shader2 = SKShader.CreateRadialGradient(new SKPoint(c.X - (size * 0.07f), c.Y - (size * 0.07f)), size * 0.26f, [SKColors.White, orb.Light, orb.Body, orb.Shade], [0f, 0.2f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = shader2;
            canvas.DrawPath(ball, fill);
        }

        ItemDrawing.Stroke(canvas, ball, orb.Outline, 2.4f);
        using var glyph = Glyph(Element(number), c, size * 0.12f);
        ItemDrawing.Flat(canvas, glyph, SKColors.White.WithAlpha(235), orb.Outline, 1.6f);
    }

    /// <summary>The element's sign on the orb: flame, snowflake, bolt, leaf, moon, sun, drop, swirl.</summary>
    private static SKPath Glyph(int element, SKPoint c, float r)
    {
        var path = new SKPath();
        switch (element)
        {
            case 0:
                path.MoveTo(c.X, c.Y - r);
                path.QuadTo(c.X + r, c.Y, c.X + (r * 0.5f), c.Y + r);
                path.LineTo(c.X - (r * 0.5f), c.Y + r);
                path.QuadTo(c.X - r, c.Y, c.X, c.Y - r);
                break;
            case 1:
                // Three diamonds through the centre, turned 60 degrees apart, make six arms. Ray
                // is widest at 0.3 of its length, so each one is thicker towards its starting
                // point.
                for (var i = 0; i < 3; i++)
                {
                    var a = EffectShapes.Polar(c, r, (i * 60) - 90);
                    var b = EffectShapes.Polar(c, r, (i * 60) + 90);
                    path.AddPath(EffectShapes.Ray(a, b, r * 0.4f));
                }

                break;
            case 2:
                path.AddPoly([new SKPoint(c.X + (r * 0.3f), c.Y - r), new SKPoint(c.X - (r * 0.5f), c.Y + (r * 0.1f)), new SKPoint(c.X, c.Y + (r * 0.1f)), new SKPoint(c.X - (r * 0.3f), c.Y + r), new SKPoint(c.X + (r * 0.5f), c.Y - (r * 0.15f)), new SKPoint(c.X, c.Y - (r * 0.15f))]);
                break;
            case 3:
                path.MoveTo(c.X - (r * 0.8f), c.Y + (r * 0.8f));
                path.QuadTo(c.X - (r * 0.8f), c.Y - (r * 0.8f), c.X + (r * 0.8f), c.Y - (r * 0.8f));
                path.QuadTo(c.X + (r * 0.8f), c.Y + (r * 0.8f), c.X - (r * 0.8f), c.Y + (r * 0.8f));
                break;
            case 4:
                path.AddCircle(c.X, c.Y, r);
                path.AddCircle(c.X + (r * 0.45f), c.Y - (r * 0.2f), r * 0.8f);
                // Even-odd leaves the overlap of the two circles empty, which cuts the crescent
                // out of the first.
                path.FillType = SKPathFillType.EvenOdd;
                break;
            case 5:
                path.AddPath(ItemDrawing.Star(c, 8, r, r * 0.55f));
                break;
            case 6:
                path.MoveTo(c.X, c.Y - r);
                path.QuadTo(c.X + r, c.Y + (r * 0.2f), c.X, c.Y + r);
                path.QuadTo(c.X - r, c.Y + (r * 0.2f), c.X, c.Y - r);
                break;
            default:
                path.AddPath(EffectShapes.Crescent(c, r, 0, 300, r * 0.45f));
                break;
        }

        path.Close();
        return path;
    }

    /// <summary>
    /// Glow and ring spread quickly and then slow, while the ring thins from 8 to 0.
    /// </summary>
    private static void DrawCreate(SKCanvas canvas, int size, float p, SKColor color)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        // Falls slowly at first: 1 at the start, 0.75 at p = 0.5 and 0 at the end, so the last
        // frame shows nothing.
        var fade = 1f - (p * p);
        ItemDrawing.RadialSpot(canvas, c, size * 0.45f * (0.4f + (0.6f * EffectShapes.EaseOut(p))), ItemPalette.Mix(color, SKColors.White, 0.6f).WithAlpha((byte)(230 * fade)), color.WithAlpha(0));
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8 * (1 - p), Color = color.WithAlpha((byte)(230 * fade)) };
        canvas.DrawCircle(c, size * (0.15f + (0.3f * EffectShapes.EaseOut(p))), ring);
    }
}
