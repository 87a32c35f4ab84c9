/*
 * Draws the extras that MidPainter.Paint lays among and over a map's props, each method painting
 * straight onto the canvas it is given. Fence follows the far row, GlowCaps runs per stalagmite,
 * and Mist and StillMotes come after all the rows. Apart from Mist, which gets a generator of its
 * own, they draw from the painter's shared one, so adding or dropping a random call here shifts
 * whatever is placed later.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>What the middle layer adds to some maps' props: the graveyard's fence and the cave's glowing mushrooms.</summary>
internal static class MidDressing
{
    /// <summary>A wrought-iron fence behind the nearer graves, in lengths with gaps where it has fallen: rails between spear-tipped posts.</summary>
    public static void Fence(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        // Mixing in Far lets the iron fade toward the distance it stands in.
        var iron = Tint.Mix(new SKColor(24, 22, 34), t.Far, 0.35f);
        var y = GroundTopY - 6;
        using var bars = new SKPath();
        using var tips = new SKPath();
        // Starts near or beyond the left edge and runs past 1920, so the fence doesn't visibly
        // begin or stop at the picture's sides.
        for (var x = rng.Range(-80f, 60f); x < 1940;)
        {
            var length = rng.Range(260f, 520f);
            bars.MoveTo(x, y - 70);
            bars.LineTo(x + length, y - 70);
            bars.MoveTo(x, y - 22);
            bars.LineTo(x + length, y - 22);
            // Posts step by 22 from the left end, so the rails may overhang the last one: a length
            // of 300 has its last post at 286.
            for (var px = x; px <= x + length; px += 22)
            {
                // The post within 11 of the middle, half the spacing, stands 12 taller. For a
                // length of 300 the middle is 150, so the post at 154 is raised and the one at 132
                // is not.
                var top = y - 92 - (MathF.Abs(px - x - (length / 2)) < 11 ? 12 : 0);
                bars.MoveTo(px, y);
                bars.LineTo(px, top);
                tips.AddPoly([new SKPoint(px - 5, top + 2), new SKPoint(px, top - 12), new SKPoint(px + 5, top + 2)]);
            }

            x += length + rng.Range(140f, 360f);
        }

        Ink.Line(c, bars, iron, 4);
        Ink.Flat(c, tips, iron);
    }

    /// <summary>A cluster of glowing mushrooms at a stalagmite's foot: the cave's lamps.</summary>
    public static void GlowCaps(SKCanvas c, float x, float y, float s, SKColor lamp, ArtRandom rng)
    {
        Ink.Glow(c, x, y - (20 * s), 70 * s, lamp.WithAlpha(90));
        for (var i = 0; i < 3; i++)
        {
            // Sets the three left, centre and right, 22 * s apart; the jitter of up to 6 pixels
            // does not grow with s.
            var cx = x + ((i - 1) * 22 * s) + rng.Range(-6f, 6f);
            var h = rng.Range(18f, 34f) * s;
            using var stem = Shapes.RoundRect(cx - (3 * s), y - h, 6 * s, h, 3 * s);
            Ink.Shape(c, stem, Tint.Lighten(lamp, 0.5f), 2.5f, 0.4f);
            using var cap = new SKPath();
            // Sweeps the upper half of an oval centred on the stem's top; closing the path gives
            // the cap its flat underside.
            cap.AddArc(new SKRect(cx - (14 * s), y - h - (11 * s), cx + (14 * s), y - h + (11 * s)), 180, 180);
            cap.Close();
            Ink.Shape(c, cap, lamp, 2.5f, 0.5f);
            Ink.Glow(c, cx, y - h - (4 * s), 16 * s, Tint.Lighten(lamp, 0.4f).WithAlpha(200));
        }
    }

    /// <summary>
    /// Banks of mist lying over the water, <paramref name="count"/> of them around <paramref name="y"/>
    /// and up to <paramref name="rise"/> above it: soft ovals of a radial fade, which cost far less than blurred ones.
    /// </summary>
    public static void Mist(SKCanvas c, MapTheme t, ArtRandom rng, float y, float rise, int count)
    {
        var white = Tint.Mix(t.SkyBottom, SKColors.White, 0.45f);
        for (var i = 0; i < count; i++)
        {
            var (x, my) = (rng.Range(0f, 1920f), y - rng.Range(0f, rise));
            var (rx, ry) = (rng.Range(280f, 520f), rng.Range(30f, 56f));
            c.Save();
            // Squashes the round glow about its own centre: with rx 400 and ry 40 the scale is
            // 0.1, giving an oval 400 by 40. Save and Restore keep one bank's scale from carrying
            // into the next.
            c.Scale(1f, ry / rx, x, my);
            Ink.Glow(c, x, my, rx, white.WithAlpha((byte)rng.Range(90, 150)));
            c.Restore();
        }
    }

    /// <summary>
    /// Scatters the theme's motes as a still picture, last of all, so they lie over the props. With
    /// None it returns before touching the generator.
    /// </summary>
    public static void StillMotes(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        if (t.Motes == Maps.Motes.None)
        {
            return;
        }

        var count = t.Motes is Maps.Motes.Snow or Maps.Motes.Embers ? 60 : 26;
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0f, 1920f);
            // Falling snow and rising embers span the view; the rest hover between 480 and 1000.
            var y = t.Motes is Maps.Motes.Snow or Maps.Motes.Embers ? rng.Range(40f, 1040f) : rng.Range(480f, 1000f);
            switch (t.Motes)
            {
                case Maps.Motes.Snow:
                    using (var flake = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) })
                    {
                        c.DrawCircle(x, y, rng.Range(3f, 7f), flake);
                    }

                    break;
                case Maps.Motes.Petals:
                    using (var petal = Shapes.Ellipse(x, y, 8, 5))
                    {
                        Ink.Flat(c, petal, Tint.Mix(t.GroundDetail, new SKColor(255, 190, 210), 0.6f).WithAlpha(200));
                    }

                    break;
                case Maps.Motes.Embers:
                    Ink.Glow(c, x, y, rng.Range(5f, 10f), new SKColor(255, 140, 40, 220));
                    break;
                case Maps.Motes.Spores:
                    Ink.Glow(c, x, y, rng.Range(4f, 9f), new SKColor(210, 230, 150, 160));
                    break;
                // Fireflies, Sparkles and Dust share this glow and differ only through the map's
                // GroundDetail colour.
                default:
                    Ink.Glow(c, x, y, rng.Range(4f, 9f), Tint.Lighten(t.GroundDetail, 0.3f).WithAlpha(210));
                    break;
            }
        }
    }
}
