/*
 * Draws small self-contained pictures, each by one method that takes a canvas and a target
 * rectangle and keeps nothing afterwards. Positions are worked out from the rectangle's centre or
 * edges, and sizes mostly from its width, so the round icons expect a roughly square target.
 * Layers go from back to front: base shape, inner detail, then highlights or outlines, and
 * reordering them hides parts. Shapes and shading come from ItemDrawing and ItemPalette, while the
 * shared ink colour and insetting come from UiDrawing. Some margins and stroke widths are fixed
 * numbers that don't shrink with the target.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Interface;

/// <summary>Small interface pictures: currencies, switches, potion buttons, the new-feature mark, cell covers.</summary>
internal static class UiIcons
{
    /// <summary>
    /// Built from concentric parts sized off one radius: at 64 wide the radius is 29, the inner
    /// face about 21.5 and the star's points about 13.
    /// </summary>
    public static void Coin(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = (r.Width / 2) - 3;
        var gold = ItemPalette.From(ItemPalette.Hex(0xF2B632), 0.5f, 0.4f);
        using var rim = ItemDrawing.CirclePath(c, radius);
        ItemDrawing.Shaded(canvas, rim, gold, new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom));
        using var face = ItemDrawing.CirclePath(c, radius * 0.74f);
        // The two shading points are swapped compared with the rim, so the light runs the opposite
        // way and the face looks pressed into the coin.
        ItemDrawing.Shaded(canvas, face, ItemPalette.From(ItemPalette.Hex(0xE0A020), 0.35f, 0.3f), new SKPoint(r.Right, r.Bottom), new SKPoint(r.Left, r.Top), 1.5f);
        using var star = ItemDrawing.Star(c, 5, radius * 0.45f, radius * 0.2f);
        ItemDrawing.Flat(canvas, star, gold.Light, gold.Outline, 1.5f);
        using var glint = ItemDrawing.Twinkle(new SKPoint(c.X - (radius * 0.45f), c.Y - (radius * 0.5f)), radius * 0.3f);
        ItemDrawing.Fill(canvas, glint, SKColors.White.WithAlpha(230));
    }

    /// <summary>
    /// All corners derive from the half-width w and two heights, top and girdle. At 64 by 64, w is
    /// 28, the flat top lies near y 14, the widest line near 27 and the point at 59, measured from
    /// the rectangle's top.
    /// </summary>
    public static void Gem(SKCanvas canvas, SKRect r)
    {
        var color = ItemPalette.Hex(0xD23C9C);
        var palette = ItemPalette.From(color, 0.55f, 0.45f);
        var w = r.Width / 2 - 4;
        var top = r.Top + (r.Height * 0.22f);
        var girdle = r.Top + (r.Height * 0.42f);
        var c = r.MidX;
        using var body = ItemDrawing.Polygon([new(c - (w * 0.55f), top), new(c + (w * 0.55f), top), new(c + w, girdle), new(c, r.Bottom - 5), new(c - w, girdle)]);
        ItemDrawing.Shaded(canvas, body, palette, new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom));
        // The crown narrows from 0.55 w at the top to 0.35 w at the girdle; the facet below starts
        // from that same narrow edge, so the two must change together.
        using var crown = ItemDrawing.Polygon([new(c - (w * 0.55f), top), new(c + (w * 0.55f), top), new(c + (w * 0.35f), girdle), new(c - (w * 0.35f), girdle)]);
        ItemDrawing.Flat(canvas, crown, palette.Light.WithAlpha(200), palette.Outline, 1.2f);
        // The tip stops 3 above the body's point, which keeps the dark facet off the outline
        // there.
        using var facet = ItemDrawing.Polygon([new(c - (w * 0.35f), girdle), new(c + (w * 0.35f), girdle), new(c, r.Bottom - 8)]);
        ItemDrawing.Fill(canvas, facet, palette.Shade.WithAlpha(120));
        using var glint = ItemDrawing.Twinkle(new SKPoint(c - (w * 0.3f), top + 3), w * 0.35f);
        ItemDrawing.Fill(canvas, glint, SKColors.White);
    }

    /// <summary>A switch track with its knob on the right (on) or the left (off).</summary>
    public static void Switch(SKCanvas canvas, SKRect r, bool on)
    {
        var track = UiDrawing.Inset(r, 2);
        using var path = ItemDrawing.RoundRectPath(track, track.Height / 2);
        var color = on ? ItemPalette.Hex(0x45C460) : ItemPalette.Hex(0x6E6A78);
        // Dark at the top and lighter at the bottom, the reverse of a button face, so the track
        // reads as a groove.
        using var shader1 = SKShader.CreateLinearGradient(new SKPoint(0, track.Top), new SKPoint(0, track.Bottom), [ItemPalette.Mix(color, SKColors.Black, 0.35f), color, ItemPalette.Mix(color, SKColors.White, 0.2f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = shader1;
            canvas.DrawPath(path, fill);
        }

        ItemDrawing.Stroke(canvas, path, UiDrawing.Ink, 2.5f);
        var knobRadius = (track.Height / 2) - 4;
        // The knob's centre lies half the track's height from its end, sharing a centre with the
        // rounded end and leaving an even gap of 4. For a 40-tall target the track is 36, the knob
        // radius 14 and the centre 18 in.
        var knob = new SKPoint(on ? track.Right - knobRadius - 4 : track.Left + knobRadius + 4, track.MidY);
        using var knobPath = ItemDrawing.CirclePath(knob, knobRadius);
        ItemDrawing.Shaded(canvas, knobPath, ItemPalette.From(ItemPalette.Hex(0xF4F0E8), 0.5f, 0.25f), new SKPoint(knob.X - knobRadius, knob.Y - knobRadius), new SKPoint(knob.X + knobRadius, knob.Y + knobRadius));
    }

    /// <summary>A round potion button: a bottle of the potion's colour on a dark disc with a gold rim.</summary>
    public static void Potion(SKCanvas canvas, SKRect r, SKColor liquid)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = (r.Width / 2) - 3;
        using var disc = ItemDrawing.CirclePath(c, radius);
        ItemDrawing.Shaded(canvas, disc, ItemPalette.From(ItemPalette.Hex(0x3A3450), 0.3f, 0.4f), new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom));
        // With a 3-wide stroke centred 4 inside the edge, a thin band of the dark disc remains
        // outside the gold.
        using var rim = ItemDrawing.CirclePath(c, radius - 4);
        ItemDrawing.Stroke(canvas, rim, ItemPalette.Hex(0xD9A83E), 3f);

        // Bottle measurements are written for a disc of radius 40 and scaled by s, which is 1 when
        // the target is 86 wide.
        var s = radius / 40f;
        using var bottle = new SKPath();
        bottle.MoveTo(c.X - (7 * s), c.Y - (22 * s));
        bottle.LineTo(c.X + (7 * s), c.Y - (22 * s));
        bottle.LineTo(c.X + (7 * s), c.Y - (10 * s));
        // The two curves mirror each other about the centre line, so an edit to one needs the same
        // edit with the sign of x flipped in the other. The belly swells to just under 20 units
        // either side, which the liquid's gradient below matches.
        bottle.CubicTo(c.X + (26 * s), c.Y - (4 * s), c.X + (24 * s), c.Y + (24 * s), c.X, c.Y + (25 * s));
        bottle.CubicTo(c.X - (24 * s), c.Y + (24 * s), c.X - (26 * s), c.Y - (4 * s), c.X - (7 * s), c.Y - (10 * s));
        bottle.Close();
        ItemDrawing.Fill(canvas, bottle, ItemPalette.Hex(0xE8F4FF).WithAlpha(110));
        // The liquid is a plain rectangle wider than the bottle, cut to shape by the clip. Its
        // flat top edge, 2 units above centre, becomes the surface of the potion.
        canvas.Save();
        canvas.ClipPath(bottle, antialias: true);
        var fluid = ItemPalette.From(liquid, 0.45f, 0.35f);
        using var shader2 = SKShader.CreateLinearGradient(new SKPoint(c.X - (20 * s), 0), new SKPoint(c.X + (20 * s), 0), [fluid.Light, fluid.Body, fluid.Shade], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = shader2;
            canvas.DrawRect(new SKRect(r.Left, c.Y - (2 * s), r.Right, r.Bottom), fill);
        }

        // The clip must end here, since the outline's outer half and the cork lie outside the
        // bottle and would be cut away.
        canvas.Restore();
        using var glint = ItemDrawing.RoundRectPath(new SKRect(c.X - (15 * s), c.Y - (2 * s), c.X - (10 * s), c.Y + (14 * s)), 2.5f * s);
        ItemDrawing.Fill(canvas, glint, SKColors.White.WithAlpha(170));
        ItemDrawing.Stroke(canvas, bottle, UiDrawing.Ink, 2.5f);
        // The cork reaches 1 unit below the bottle's mouth and is drawn after the outline, so it
        // covers the line across the opening.
        using var cork = ItemDrawing.RoundRectPath(new SKRect(c.X - (8 * s), c.Y - (29 * s), c.X + (8 * s), c.Y - (21 * s)), 2 * s);
        ItemDrawing.Flat(canvas, cork, ItemPalette.Hex(0xA8743E), UiDrawing.Ink, 2f);
    }

    /// <summary>The new-feature mark: a red badge with a white exclamation mark.</summary>
    public static void NewMark(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = (r.Width / 2) - 2;
        using var badge = ItemDrawing.CirclePath(c, radius);
        ItemDrawing.Shaded(canvas, badge, ItemPalette.From(ItemPalette.Hex(0xE8383C), 0.45f, 0.35f), new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom));
        // Bar and dot together span from 0.62 of the radius above the centre to 0.61 below, so the
        // mark looks centred, with a gap of 0.11 between them.
        using var bar = ItemDrawing.RoundRectPath(new SKRect(c.X - (radius * 0.16f), c.Y - (radius * 0.62f), c.X + (radius * 0.16f), c.Y + (radius * 0.18f)), radius * 0.12f);
        ItemDrawing.Fill(canvas, bar, SKColors.White);
        using var dot = ItemDrawing.CirclePath(new SKPoint(c.X, c.Y + (radius * 0.45f)), radius * 0.16f);
        ItemDrawing.Fill(canvas, dot, SKColors.White);
    }

    /// <summary>The cover over a model not yet reached: a dark veil with a padlock.</summary>
    public static void Cover(SKCanvas canvas, SKRect r)
    {
        using var veil = ItemDrawing.RoundRectPath(UiDrawing.Inset(r, 4), 12);
        ItemDrawing.Fill(canvas, veil, ItemPalette.Hex(0x100C18).WithAlpha(175));
        // The lock reaches further above this point than below it: 39 units up with the shackle's
        // stroke, 22 down. Shifting the point down by 6 percent of the height, 7.7 at 128, nearly
        // balances that.
        var c = new SKPoint(r.MidX, r.MidY + (r.Height * 0.06f));
        var s = r.Width / 128f;
        using var shackle = new SKPath();
        // Sweeping 180 degrees from the left passes over the top to the right, giving the half
        // circle. The legs start at its ends and run 2 units past the top of the body, which is
        // drawn later and hides where they stop.
        shackle.AddArc(new SKRect(c.X - (14 * s), c.Y - (34 * s), c.X + (14 * s), c.Y - (6 * s)), 180, 180);
        shackle.MoveTo(c.X - (14 * s), c.Y - (20 * s));
        shackle.LineTo(c.X - (14 * s), c.Y - (8 * s));
        shackle.MoveTo(c.X + (14 * s), c.Y - (20 * s));
        shackle.LineTo(c.X + (14 * s), c.Y - (8 * s));
        // The same path is stroked twice, wide ink and then narrower grey, leaving a 2-unit dark
        // edge on both sides.
        ItemDrawing.Stroke(canvas, shackle, UiDrawing.Ink, 10 * s);
        ItemDrawing.Stroke(canvas, shackle, ItemPalette.Hex(0xB8B4C4), 6 * s);
        using var body = ItemDrawing.RoundRectPath(new SKRect(c.X - (22 * s), c.Y - (10 * s), c.X + (22 * s), c.Y + (22 * s)), 5 * s);
        ItemDrawing.Shaded(canvas, body, ItemPalette.From(ItemPalette.Hex(0xD9A83E), 0.45f, 0.4f), new SKPoint(c.X, c.Y - (10 * s)), new SKPoint(c.X, c.Y + (22 * s)));
        using var hole = ItemDrawing.CirclePath(new SKPoint(c.X, c.Y + (4 * s)), 4 * s);
        ItemDrawing.Fill(canvas, hole, UiDrawing.Ink);
    }

    /// <summary>The sign for "no shield": a circle with a slash.</summary>
    public static void None(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var radius = (r.Width * 0.3f);
        using var sign = new SKPath();
        sign.AddCircle(c.X, c.Y, radius);
        // The two angles are 180 degrees apart, so the slash is a full diameter and ends on the
        // circle.
        sign.MoveTo(EffectsPolar(c, radius, 225));
        sign.LineTo(EffectsPolar(c, radius, 45));
        // Ink goes first and is 5 wider than the red, leaving a 2.5 border. These widths are fixed
        // while the circle scales, so a smaller target gets a relatively heavier sign.
        ItemDrawing.Stroke(canvas, sign, UiDrawing.Ink, 13);
        ItemDrawing.Stroke(canvas, sign, ItemPalette.Hex(0xE04848), 8);
    }

    private static SKPoint EffectsPolar(SKPoint c, float r, float degrees) => Effects.EffectShapes.Polar(c, r, degrees);
}
