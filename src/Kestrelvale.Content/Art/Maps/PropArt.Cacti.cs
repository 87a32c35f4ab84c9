using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The desert's plants and rocks: saguaros of one to three arms, barrel cacti, prickly pears and sandstone boulders.</summary>
internal static partial class PropArt
{
    private enum DesertPlant
    {
        Saguaro,
        Barrel,
        PricklyPear,
        Boulder,
    }

    /// <summary>Every desert prop is one of a few plants, each with its own green, so no two stands look alike.</summary>
    private static void Cactus(PropSpot p)
    {
        // far off only the tall saguaros show above the sand; near by the low plants fill in round them
        var roll = p.Rng.Next() * (p.Haze > 0.4f ? 0.6f : 1f);
        var plant = roll < 0.46f ? DesertPlant.Saguaro : roll < 0.66f ? DesertPlant.Barrel : roll < 0.86f ? DesertPlant.PricklyPear : DesertPlant.Boulder;
        // a green of its own: some sun-bleached and yellower, some blue-grey
        var green = Tint.TurnHue(p.Col, p.Rng.Range(-14f, 16f));
        green = p.Rng.Chance(0.5f) ? Tint.Lighten(green, p.Rng.Range(0f, 0.14f)) : Tint.Darken(green, p.Rng.Range(0f, 0.14f));
        switch (plant)
        {
            case DesertPlant.Saguaro:
                Saguaro(p, green);
                break;
            case DesertPlant.Barrel:
                Barrel(p, green);
                break;
            case DesertPlant.PricklyPear:
                PricklyPear(p, Tint.Mix(green, new SKColor(120, 156, 140), 0.45f));
                break;
            default:
                Boulder(p);
                break;
        }
    }

    /// <summary>A saguaro: a ribbed column with none to three arms that rise from it at heights of their own, one silhouette under one outline.</summary>
    private static void Saguaro(PropSpot p, SKColor green)
    {
        var (c, _, x, y, s, _, rng) = p;
        var height = rng.Range(150f, 220f) * s;
        var half = rng.Range(19f, 25f) * s;
        var body = Shapes.RoundRect(x - half, y - height, half * 2, height, half);
        var arms = rng.Range(0, 4);
        var side = rng.Chance(0.5f) ? -1f : 1f;
        for (var i = 0; i < arms; i++, side = -side)
        {
            // the elbow at a height of its own, the arm's reach and rise its own
            var elbow = y - (height * rng.Range(0.35f, 0.62f));
            var reach = rng.Range(34f, 52f) * s;
            var rise = rng.Range(46f, 86f) * s;
            var w = half * 0.78f;
            var (left, right) = side > 0 ? (x, x + half + reach) : (x - half - reach, x);
            using var stub = Shapes.RoundRect(left, elbow - w, right - left, w * 1.6f, w * 0.8f);
            var armX = side > 0 ? right - w : left + w;
            using var up = Shapes.RoundRect(armX - w, elbow - rise, w * 2, rise + (w * 0.6f), w);
            using var arm = stub.Op(up, SKPathOp.Union);
            using var joined = arm is null ? null : body.Op(arm, SKPathOp.Union);
            if (joined is not null)
            {
                body.Dispose();
                body = new SKPath(joined);
            }
        }

        MapInk.Shape(c, body, green, Line, 0.8f);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var ribs = new SKPath();
        var b = body.Bounds;
        for (var rx = b.Left + (half * 0.55f); rx < b.Right; rx += half * 0.62f)
        {
            ribs.MoveTo(rx, b.Top);
            ribs.LineTo(rx, b.Bottom);
        }

        Ink.Line(c, ribs, Tint.Darken(green, 0.3f).WithAlpha(120), Math.Max(1.5f, 3f * s));
        c.Restore();
        body.Dispose();
        if (rng.Chance(0.35f))
        {
            Blossoms(c, x, y - height + (4 * s), half * 0.8f, s, Tint.Mix(new SKColor(250, 244, 220), p.Air, p.Haze));
        }
    }

    /// <summary>A squat barrel cactus, its ribs curving round it, a crown of flowers on top.</summary>
    private static void Barrel(PropSpot p, SKColor green)
    {
        var (c, _, x, y, s, _, rng) = p;
        var (rx, ry) = (rng.Range(30f, 40f) * s, rng.Range(34f, 46f) * s);
        using var barrel = new SKPath();
        barrel.MoveTo(x - (rx * 0.8f), y);
        barrel.CubicTo(x - (rx * 1.15f), y - (ry * 0.9f), x - (rx * 0.7f), y - (ry * 2f), x, y - (ry * 2f));
        barrel.CubicTo(x + (rx * 0.7f), y - (ry * 2f), x + (rx * 1.15f), y - (ry * 0.9f), x + (rx * 0.8f), y);
        barrel.Close();
        MapInk.Shape(c, barrel, green, Line, 0.8f);
        using var ribs = new SKPath();
        for (var k = -2; k <= 2; k++)
        {
            ribs.MoveTo(x + (k * rx * 0.34f), y - 2);
            ribs.QuadTo(x + (k * rx * 0.5f), y - ry, x + (k * rx * 0.14f), y - (ry * 1.94f));
        }

        c.Save();
        c.ClipPath(barrel, SKClipOperation.Intersect, true);
        Ink.Line(c, ribs, Tint.Darken(green, 0.32f).WithAlpha(150), Math.Max(1.5f, 3f * s));
        c.Restore();
        Blossoms(c, x, y - (ry * 1.95f), rx * 0.55f, s, Tint.Mix(rng.Chance(0.5f) ? new SKColor(250, 200, 60) : new SKColor(236, 84, 110), p.Air, p.Haze));
    }

    /// <summary>A prickly pear: flat oval pads growing from each other, red fruit along the top ones' rims.</summary>
    private static void PricklyPear(PropSpot p, SKColor green)
    {
        var (c, _, x, y, s, _, rng) = p;
        // a low spreading clump: pads grow from the lowest two, so it stands three pads high at most
        var pads = new List<(float X, float Y, float Angle)> { (x, y - (34 * s), rng.Range(-10f, 10f)) };
        for (var i = 0; i < rng.Range(3, 6); i++)
        {
            var (px, py, _) = pads[rng.Range(0, Math.Min(pads.Count, 2))];
            var side = rng.Chance(0.5f) ? -1 : 1;
            pads.Add((px + (side * rng.Range(22f, 46f) * s), py - (rng.Range(26f, 42f) * s), side * rng.Range(10f, 40f)));
        }

        using var fruit = new SKPaint { IsAntialias = true, Color = Tint.Mix(new SKColor(200, 50, 80), p.Air, p.Haze) };
        foreach (var (px, py, angle) in pads)
        {
            using var pad = Shapes.Ellipse(px, py, 22 * s, 32 * s);
            pad.Transform(SKMatrix.CreateRotationDegrees(angle, px, py));
            MapInk.Shape(c, pad, green, Line, 0.7f);
            using var areoles = new SKPaint { IsAntialias = true, Color = Tint.Lighten(green, 0.4f).WithAlpha(200) };
            c.DrawCircle(px - (8 * s), py - (10 * s), 2f * s, areoles);
            c.DrawCircle(px + (9 * s), py + (6 * s), 2f * s, areoles);
        }

        foreach (var (px, py, _) in pads.Skip(pads.Count - 2))
        {
            c.DrawOval(px - (12 * s), py - (36 * s), 6 * s, 8 * s, fruit);
            c.DrawOval(px + (10 * s), py - (34 * s), 6 * s, 8 * s, fruit);
        }
    }

    /// <summary>A wind-worn sandstone boulder, banded, half sunk in the sand.</summary>
    private static void Boulder(PropSpot p)
    {
        var (c, t, x, y, s, _, rng) = p;
        var rock = Tint.Mix(Tint.Mix(t.GroundBottom, new SKColor(176, 104, 64), 0.45f), p.Air, p.Haze);
        using var boulder = Shapes.Blob(x, y - (34 * s), rng.Range(56f, 80f) * s, rng.Range(34f, 46f) * s, 0.18f, rng, 7);
        MapInk.Shape(c, boulder, rock, Line, 0.9f);
        c.Save();
        c.ClipPath(boulder, SKClipOperation.Intersect, true);
        using var bands = new SKPath();
        for (var k = 0; k < 3; k++)
        {
            var by = y - ((20 + (k * 20)) * s);
            bands.MoveTo(x - (90 * s), by);
            bands.QuadTo(x, by + (6 * s), x + (90 * s), by - (4 * s));
        }

        Ink.Line(c, bands, Tint.Darken(rock, 0.18f).WithAlpha(150), 3 * s);
        c.Restore();
        using var drift = Shapes.Ellipse(x, y - (2 * s), 80 * s, 10 * s);
        Ink.Flat(c, drift, Tint.Mix(t.GroundTop, p.Air, p.Haze));
    }

    /// <summary>A few flowers opening on a cactus's crown.</summary>
    private static void Blossoms(SKCanvas c, float x, float y, float spread, float s, SKColor petal)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = petal };
        using var heart = new SKPaint { IsAntialias = true, Color = new SKColor(250, 220, 90) };
        foreach (var dx in new[] { -0.8f, 0f, 0.8f })
        {
            var (fx, fy, r) = (x + (dx * spread), y - (MathF.Abs(dx) < 0.1f ? 6 * s : 0), 5.5f * s);
            for (var k = 0; k < 5; k++)
            {
                var a = k * MathF.Tau / 5;
                c.DrawCircle(fx + (MathF.Cos(a) * r * 0.7f), fy + (MathF.Sin(a) * r * 0.7f), r * 0.6f, paint);
            }

            c.DrawCircle(fx, fy, r * 0.4f, heart);
        }
    }
}
