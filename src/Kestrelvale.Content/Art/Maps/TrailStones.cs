/*
 * Paints the surface detail of a trail crossing a canvas about 1920 pixels wide. The methods share
 * no state: each is handed the trail's far and near edges, walks or scatters positions along x,
 * and asks TrailPainter.Across for the height at a fraction between them, 0 on the far edge and 1
 * on the near one. Later strokes cover earlier ones, so the order of drawing within a method
 * matters. Where an ArtRandom is passed in, its draws are taken in sequence, so adding, dropping
 * or reordering one changes everything drawn after it.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The detail of a trail: paving, rails, puddles, prints, a polished sheen and loose pebbles.</summary>
internal static class TrailStones
{
    /// <summary>
    /// An old paved road: rows of worn slabs, larger in the nearer rows, a slab missing here and there,
    /// set in a dark grout (in the abyss the void's light, on the volcano the lava's, wells up through the joints).
    /// </summary>
    public static void Road(SKCanvas c, MapTheme t, SKPath band, SKPoint[] far, SKPoint[] near, SKColor tone, ArtRandom rng)
    {
        // The pattern takes both rock kinds before the && applies, so either one needs a Glow; the
        // grout colour below relies on that when it reads t.Glow.
        var glowing = t.Props is Props.VoidRocks or Props.LavaRocks && t.Glow is not null;
        // the sky road is laid tight, its joints fine
        var joint = t.Props == Props.Clouds ? 0.3f : 0.5f;
        // joint is an amount of darkening, not a width: 0.3 for the clouds leaves a paler grout
        // than the usual 0.5.
        var grout = glowing ? Tint.Mix(Tint.Darken(tone, joint), t.Glow!.Value, 0.4f) : Tint.Darken(tone, joint);
        // The grout fills the whole band first; the joints and missing slabs are simply places
        // where nothing covers it.
        using (var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f))
        using (var fill = new SKPaint { IsAntialias = true, Color = grout, MaskFilter = soft })
        {
            c.DrawPath(band, fill);
        }

        // Fill and rim share this effect so that both round the slab's corners alike and the
        // outline stays on the edge of the fill.
        using var corner = SKPathEffect.CreateCorner(6);
        using var slab = new SKPaint { IsAntialias = true, PathEffect = corner };
        using var rim = new SKPaint { IsAntialias = true, PathEffect = corner, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Tint.Darken(tone, joint + 0.1f).WithAlpha(200) };
        using var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Tint.Darken(tone, 0.45f).WithAlpha(170) };
        // Row boundaries as fractions from far to near; the rows take 0.3, 0.33 and 0.37 of the
        // width, growing towards the viewer.
        float[] rows = [0f, 0.3f, 0.63f, 1f];
        for (var r = 0; r < rows.Length - 1; r++)
        {
            // The inset on each side of a slab is 3, 4 or 5 pixels by row, so neighbours in the
            // far row stand 6 apart at the top. The lower corners splay by 2 each, which narrows
            // that joint to 2 at the bottom.
            var gap = 3f + r;
            // Each row starts at its own random point left of the canvas, so the upright joints of
            // the rows do not line up and the left edge is covered.
            for (var x = rng.Range(-120f, -20f); x < 1940;)
            {
                // The row factor is 0.8, 1.05 or 1.3, giving slabs of 64 to 120 pixels in the far
                // row and 104 to 195 in the near one, before the clouds' 1.8.
                var w = rng.Range(80f, 150f) * (0.8f + (r * 0.25f)) * (t.Props == Props.Clouds ? 1.8f : 1f);
                if (!rng.Chance(0.07f))
                {
                    var (x0, x1) = (x + gap, x + w - gap);
                    using var stone = Shapes.Polygon(
                        new SKPoint(x0, TrailPainter.Across(far, near, x0, rows[r]) + gap),
                        new SKPoint(x1, TrailPainter.Across(far, near, x1, rows[r]) + gap),
                        new SKPoint(x1 + 2, TrailPainter.Across(far, near, x1, rows[r + 1]) - gap),
                        new SKPoint(x0 - 2, TrailPainter.Across(far, near, x0, rows[r + 1]) - gap));
                    var own = Tint.Mix(tone, rng.Chance(0.5f) ? Tint.Lighten(tone, 0.3f) : Tint.Darken(tone, 0.3f), rng.Range(0f, 0.45f));
                    var b = stone.Bounds;
                    // The gradient runs in canvas coordinates from this stone's top to its bottom,
                    // so each stone needs its own shader.
                    using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [Tint.Lighten(own, 0.16f), own, Tint.Darken(own, 0.16f)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
                    slab.Shader = shader;
                    c.DrawPath(stone, slab);
                    // The paint outlives the shader, which is disposed at the end of this block,
                    // so it is detached here.
                    slab.Shader = null;
                    c.DrawPath(stone, rim);
                    if (rng.Chance(0.3f))
                    {
                        // Even the narrowest slab is about 62 pixels across its bounds, so
                        // insetting 10 on both sides still leaves a valid range.
                        var cx = rng.Range(b.Left + 10, b.Right - 10);
                        c.DrawLine(cx, b.Top + 4, cx + rng.Range(-20f, 20f), b.Bottom - 4, crack);
                    }
                }

                // This also runs for a skipped slab, which leaves a hole one slab wide and keeps
                // the loop moving.
                x += w;
            }
        }

        // Kerbs come last so that they cover the slabs' ends along both edges.
        if (t.Props == Props.Clouds)
        {
            Kerbs(c, t, far, near, rng);
        }
    }

    /// <summary>The sky road's gilded kerbs along both edges, the cloud floor lapping over them here and there.</summary>
    private static void Kerbs(SKCanvas c, MapTheme t, SKPoint[] far, SKPoint[] near, ArtRandom rng)
    {
        var gold = Tint.Mix(t.GroundDetail, new SKColor(214, 160, 64), 0.5f);
        foreach (var u in new[] { 0f, 1f })
        {
            // Both kerbs are sampled at the far edge's x positions, with u choosing which edge the
            // height follows.
            using var edge = TrailPainter.Open([.. Enumerable.Range(0, far.Length).Select(i => new SKPoint(far[i].X, TrailPainter.Across(far, near, far[i].X, u)))]);
            Ink.Line(c, edge, Tint.Darken(gold, 0.4f), 12);
            c.Save();
            // The shifts add up, so the gold sits 2 pixels and the highlight 4 above the dark
            // base, which shows beneath as thickness; Restore undoes both.
            c.Translate(0, -2f);
            Ink.Line(c, edge, gold, 7);
            c.Translate(0, -2f);
            Ink.Line(c, edge, Tint.Lighten(gold, 0.6f).WithAlpha(220), 2f);
            c.Restore();
        }

        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        using var wisp = new SKPaint { IsAntialias = true, Color = t.GroundTop.WithAlpha(230), MaskFilter = blur };
        for (var i = 0; i < 16; i++)
        {
            var x = rng.Range(0f, 1920f);
            // The ranges straddle u = 0 and u = 1, so a wisp lies over one kerb or the other and
            // not in mid-road.
            var u = rng.Chance(0.5f) ? rng.Range(-0.06f, 0.02f) : rng.Range(0.98f, 1.08f);
            c.DrawOval(x, TrailPainter.Across(far, near, x, u), rng.Range(50f, 120f), rng.Range(9f, 16f), wisp);
        }
    }

    /// <summary>A mine's narrow-gauge track along the far edge: wooden sleepers under two steel rails lit along their tops.</summary>
    public static void Rails(SKCanvas c, SKPoint[] far, SKColor tone)
    {
        var wood = Tint.Mix(new SKColor(96, 66, 44), tone, 0.3f);
        using var sleeper = new SKPaint { IsAntialias = true, Color = wood };
        using var sleeperRim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Tint.Outline(wood).WithAlpha(200) };
        for (var x = -20f; x < 1940; x += 52)
        {
            // With the far edge passed as both edges, the height is that of the far line itself.
            var y = TrailPainter.Across(far, far, x, 0);
            // A sleeper spans 14 to 50 pixels below the edge, so the rails at 22 and 42 both rest
            // on it; moving either means checking the other.
            var r = SKRect.Create(x, y + 14, 18, 36);
            c.DrawRect(r, sleeper);
            c.DrawRect(r, sleeperRim);
        }

        foreach (var dy in new[] { 22f, 42f })
        {
            using var rail = TrailPainter.Open([.. far.Select(p => new SKPoint(p.X, p.Y + dy))]);
            Ink.Line(c, rail, new SKColor(40, 38, 46), 7);
            c.Save();
            c.Translate(0, -2);
            Ink.Line(c, rail, new SKColor(190, 186, 196), 2.5f);
            c.Restore();
        }
    }

    /// <summary>Puddles in the mud mirroring the sky, each with a glint and a darker wet rim.</summary>
    public static void Puddles(SKCanvas c, MapTheme t, SKPoint[] far, SKPoint[] near, ArtRandom rng)
    {
        var water = Tint.Mix(t.SkyBottom, t.GroundBottom, 0.35f);
        for (var i = 0; i < 6; i++)
        {
            // One puddle per 330-pixel slot keeps them spread out: the first lies at 40 to 260,
            // the last at 1690 to 1910.
            var x = (i * 330) + rng.Range(40f, 260f);
            var y = TrailPainter.Across(far, near, x, rng.Range(0.6f, 0.85f));
            var (w, h) = (rng.Range(50f, 110f), rng.Range(7f, 12f));
            // The wet patch is larger and set 2 pixels lower than the pool drawn over it, so its
            // rim shows thicker below.
            using var wet = Shapes.Ellipse(x, y + 2, w + 8, h + 4);
            Ink.Flat(c, wet, Tint.Darken(t.GroundBottom, 0.3f).WithAlpha(150), 3);
            using var pool = Shapes.Ellipse(x, y, w, h);
            Ink.Flat(c, pool, water);
            using var glint = new SKPath();
            glint.MoveTo(x - (w * 0.4f), y - (h * 0.2f));
            glint.LineTo(x + (w * 0.2f), y - (h * 0.2f));
            Ink.Line(c, glint, Tint.Lighten(t.SkyBottom, 0.5f).WithAlpha(190), 2.5f);
        }
    }

    /// <summary>A caravan's hoofprints pressed into the track in a loose line.</summary>
    public static void Hoofprints(SKCanvas c, SKPoint[] far, SKPoint[] near, SKColor tone, ArtRandom rng)
    {
        using var dent = new SKPaint { IsAntialias = true, Color = Tint.Darken(tone, 0.22f).WithAlpha(140) };
        using var lit = new SKPaint { IsAntialias = true, Color = Tint.Lighten(tone, 0.35f).WithAlpha(140) };
        for (var x = rng.Range(0f, 40f); x < 1920; x += rng.Range(34f, 52f))
        {
            // The line meanders by 0.12 about the middle, one wave every 628 pixels or so, and
            // prints step 0.06 to either side by 40-pixel column: x = 50 goes nearer, x = 90
            // farther. Strides of 34 to 52 can put two prints in one column, which loosens the
            // pattern.
            var y = TrailPainter.Across(far, near, x, 0.5f + (MathF.Sin(x * 0.01f) * 0.12f) + ((x / 40 % 2 < 1 ? -1 : 1) * 0.06f));
            c.DrawOval(x, y, 7, 3.2f, dent);
            c.DrawOval(x + 1, y + 3, 6, 1.4f, lit);
        }
    }

    /// <summary>A floor worn smooth: the light of the crystals mirrored in it as soft upright streaks, and long pale glints.</summary>
    public static void Sheen(SKCanvas c, MapTheme t, SKPath band, SKPoint[] far, SKPoint[] near, SKColor tone, ArtRandom rng)
    {
        var light = t.Glow ?? Tint.Lighten(tone, 0.5f);
        c.Save();
        // Streaks hang 120 pixels down from the far edge whatever the band's depth, and their blur
        // spreads further, so the clip holds them and the glints inside the trail.
        c.ClipPath(band, SKClipOperation.Intersect, true);
        for (var i = 0; i < 9; i++)
        {
            var x = (i * 220) + rng.Range(0f, 160f);
            var y = TrailPainter.Across(far, near, x, 0);
            var w = rng.Range(26f, 60f);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + 120), [light.WithAlpha(90), light.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = soft };
            c.DrawRect(x - (w / 2), y, w, 120, paint);
        }

        using var glint = new SKPaint { IsAntialias = true, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = Tint.Lighten(light, 0.6f).WithAlpha(120) };
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(0f, 1880f);
            var y = TrailPainter.Across(far, near, x, rng.Range(0.15f, 0.9f));
            c.DrawLine(x, y, x + rng.Range(30f, 90f), y, glint);
        }

        // Lifts the clip, which would otherwise cut off whatever is drawn on this canvas next.
        c.Restore();
    }

    /// <summary>Loose pebbles on the trail, each with its shadow and a lit top.</summary>
    public static void Pebbles(SKCanvas c, SKPoint[] far, SKPoint[] near, SKColor tone, ArtRandom rng, int count)
    {
        using var p = new SKPaint { IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0f, 1920f);
            var u = rng.Range(0.05f, 0.95f);
            var y = TrailPainter.Across(far, near, x, u);
            // Nearer pebbles are larger: the factor runs from 0.85 at u = 0.05 to 1.75 at u =
            // 0.95.
            var w = rng.Range(3f, 7f) * (0.8f + u);
            p.Color = Tint.Darken(tone, 0.5f).WithAlpha(110);
            // The shadow reaches 0.7w below the centre and the body only 0.55w, so a sliver stays
            // visible under the pebble.
            c.DrawOval(x - 1, y + (w * 0.35f), w * 1.1f, w * 0.35f, p);
            p.Color = Tint.Mix(tone, Tint.Darken(tone, 0.3f), rng.Range(0f, 1f));
            c.DrawOval(x, y, w, w * 0.55f, p);
            p.Color = Tint.Lighten(tone, 0.35f).WithAlpha(170);
            c.DrawOval(x + (w * 0.2f), y - (w * 0.2f), w * 0.5f, w * 0.22f, p);
        }
    }
}
