using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>What the strip the fighters stand on is made of.</summary>
public enum Trail
{
    /// <summary>Only a paler wear in the ground.</summary>
    Worn,
    Dirt,
    Mud,
    Sand,
    Flagstones,
    Rails,
    Polished,
}

/// <summary>
/// The strip of ground the fight stands on, drawn in its own material and value so that the fighters
/// read against it: a dirt track, a wet mud bank, a caravan track, a paved road, a mine's rails, a
/// polished floor. It runs the width of the field, its far edge just behind the fighters' feet.
/// </summary>
internal static class TrailPainter
{
    /// <summary>The band's far and near edge below the ground's top (ground layer pixels); the fighters' feet are about 150 below it.</summary>
    public const float FarEdge = 104f;

    public const float NearEdge = 236f;

    /// <summary>Whether grass and loose stones are kept off that height of the ground (the trail is clear of them).</summary>
    public static bool Clears(MapTheme t, float y, float top) =>
        t.Trail is not (Trail.Worn or Trail.Sand or Trail.Polished) && y > top + FarEdge + 8 && y < top + NearEdge - 4;

    public static void Paint(SKCanvas c, MapTheme t, float top)
    {
        var rng = ArtRandom.For($"Maps/{t.Number}/Trail");
        var tone = t.TrailTone ?? Tint.Mix(t.GroundTop, t.SkyBottom, 0.3f);
        var far = Edge(top + FarEdge, 10f, rng);
        var near = Edge(top + NearEdge, 12f, rng);
        using var band = Band(far, near);
        switch (t.Trail)
        {
            case Trail.Worn:
                Ink.Flat(c, band, Tint.Mix(Tint.Mix(t.GroundTop, t.GroundDetail, 0.1f), t.SkyBottom, 0.3f).WithAlpha(90), 18);
                return;
            case Trail.Flagstones:
                TrailStones.Road(c, t, band, far, near, tone, rng);
                return;
        }

        // an earthen strip: lighter where it lies far, darker near, its edges soft where grass grows over them
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, top + FarEdge), new SKPoint(0, top + NearEdge), [Tint.Lighten(tone, 0.08f), Tint.Darken(tone, 0.12f)], SKShaderTileMode.Clamp))
        using (var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, t.Trail == Trail.Sand ? 6f : 4f))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = soft })
        {
            c.DrawPath(band, paint);
        }

        if (t.Trail is Trail.Dirt or Trail.Mud or Trail.Rails)
        {
            // the far lip, where the ground's surface breaks off onto the track, in the shade
            using var lip = Open(far);
            Ink.Line(c, lip, Tint.Darken(tone, 0.35f).WithAlpha(150), 4);
        }

        if (t.Trail is Trail.Dirt or Trail.Mud)
        {
            TrailVerge.Grass(c, t, far, near, rng);
            TrailVerge.Strewn(c, t, far, near, rng);
        }

        switch (t.Trail)
        {
            case Trail.Dirt:
                Ruts(c, far, near, tone, rng);
                break;
            case Trail.Mud:
                Ruts(c, far, near, tone, rng);
                TrailStones.Puddles(c, t, far, near, rng);
                break;
            case Trail.Sand:
                Ruts(c, far, near, tone, rng);
                Berms(c, t, far, near);
                TrailStones.Hoofprints(c, far, near, tone, rng);
                break;
            case Trail.Rails:
                TrailStones.Rails(c, far, tone);
                break;
            case Trail.Polished:
                TrailStones.Sheen(c, t, band, far, near, tone, rng);
                break;
        }

        TrailStones.Pebbles(c, far, near, tone, rng, t.Trail == Trail.Polished ? 0 : 40);
    }

    /// <summary>A point every 160 pixels across the field around <paramref name="y"/>.</summary>
    private static SKPoint[] Edge(float y, float wobble, ArtRandom rng) =>
        [.. Enumerable.Range(0, 15).Select(i => new SKPoint((i * 160) - 160, y + rng.Range(-wobble, wobble)))];

    /// <summary>A height between the two edges at x: 0 the far edge, 1 the near one.</summary>
    public static float Across(SKPoint[] far, SKPoint[] near, float x, float u)
    {
        var i = Math.Clamp((int)((x + 160) / 160), 0, far.Length - 2);
        var f = Math.Clamp((x + 160 - (i * 160)) / 160f, 0f, 1f);
        var a = far[i].Y + ((far[i + 1].Y - far[i].Y) * f);
        var b = near[i].Y + ((near[i + 1].Y - near[i].Y) * f);
        return a + ((b - a) * u);
    }

    /// <summary>A smooth open line through the points (each point a control, the midpoints on the line).</summary>
    public static SKPath Open(IReadOnlyList<SKPoint> pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (var i = 1; i < pts.Count - 1; i++)
        {
            p.QuadTo(pts[i], new SKPoint((pts[i].X + pts[i + 1].X) / 2, (pts[i].Y + pts[i + 1].Y) / 2));
        }

        p.LineTo(pts[^1]);
        return p;
    }

    private static SKPath Band(SKPoint[] far, SKPoint[] near)
    {
        var p = Open(far);
        using var back = Open([.. near.Reverse()]);
        p.LineTo(near[^1]);
        p.AddPath(back, SKPathAddMode.Extend);
        p.Close();
        return p;
    }

    /// <summary>
    /// The low banks of loose sand that wheels and hooves push aside: each a lit crest with its shade
    /// on the track's side, so the packed track reads as a way cut through the dunes.
    /// </summary>
    private static void Berms(SKCanvas c, MapTheme t, SKPoint[] far, SKPoint[] near)
    {
        var sand = Tint.Lighten(t.GroundTop, 0.35f);
        foreach (var (u, toward) in new[] { (-0.04f, 1f), (1.03f, -1f) })
        {
            var line = Enumerable.Range(0, 15).Select(i => new SKPoint(far[i].X, Across(far, near, far[i].X, u))).ToArray();
            using var crest = Open(line);
            using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            using var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = Tint.Darken(t.GroundBottom, 0.3f).WithAlpha(110), MaskFilter = soft };
            c.Save();
            c.Translate(0, toward * 7);
            c.DrawPath(crest, shade);
            c.Restore();
            Ink.Line(c, crest, sand.WithAlpha(200), 4);
        }
    }

    /// <summary>Two wheel ruts along the track, darker, a pale crown of packed earth between them.</summary>
    private static void Ruts(SKCanvas c, SKPoint[] far, SKPoint[] near, SKColor tone, ArtRandom rng)
    {
        foreach (var (u, width) in new[] { (0.3f, 7f), (0.72f, 10f) })
        {
            var line = Enumerable.Range(0, 15).Select(i => new SKPoint(far[i].X, Across(far, near, far[i].X, u) + rng.Range(-3f, 3f))).ToArray();
            using var rut = Open(line);
            using var gaps = SKPathEffect.CreateDash([rng.Range(260f, 420f), rng.Range(60f, 160f)], rng.Range(0f, 300f));
            using var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = Tint.Darken(tone, 0.22f).WithAlpha(150), PathEffect = gaps };
            c.DrawPath(rut, dark);
            using var lit = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.4f, StrokeCap = SKStrokeCap.Round, Color = Tint.Lighten(tone, 0.25f).WithAlpha(70), PathEffect = gaps };
            c.Save();
            c.Translate(0, width * 0.7f);
            c.DrawPath(rut, lit);
            c.Restore();
        }
    }
}
