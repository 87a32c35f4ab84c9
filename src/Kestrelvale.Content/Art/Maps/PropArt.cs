using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The props of the middle layer, drawn standing on a base point (y down).</summary>
internal static class PropArt
{
    private static readonly SKColor Bark = new(110, 74, 48);

    private const float Line = 5f;

    /// <summary>One small painter per kind of prop.</summary>
    private static readonly Dictionary<Props, Action<PropSpot>> Painters = new()
    {
        [Props.RoundTrees] = LeafyTree,
        [Props.Maples] = LeafyTree,
        [Props.Jungle] = LeafyTree,
        [Props.Pines] = Pine,
        [Props.SnowPines] = Pine,
        [Props.DeadTrees] = DeadTree,
        [Props.Cacti] = Cactus,
        [Props.Rocks] = Hoodoo,
        [Props.LavaRocks] = Rock,
        [Props.VoidRocks] = Rock,
        [Props.Palms] = Palm,
        [Props.Stalagmites] = Spikes,
        [Props.IceSpikes] = Spikes,
        [Props.Crystals] = Spikes,
        [Props.Columns] = Column,
        [Props.Tombstones] = Tombstone,
        [Props.Clouds] = Cloud,
    };

    public static void Draw(SKCanvas c, MapTheme t, float x, float y, float s, SKColor col, ArtRandom rng) =>
        Painters[t.Props](new PropSpot(c, t, x, y, s, col, rng));

    private static void LeafyTree(PropSpot p)
    {
        var (c, t, x, y, s, col, rng) = p;
        using var trunk = Shapes.Polygon(new SKPoint(x - (14 * s), y), new SKPoint(x - (8 * s), y - (150 * s)), new SKPoint(x + (8 * s), y - (150 * s)), new SKPoint(x + (14 * s), y));
        Ink.Shape(c, trunk, t.Props == Props.Jungle ? Tint.Darken(Bark, 0.3f) : Bark, Line);
        var clumps = t.Props == Props.Jungle ? 3 : 4;
        for (var i = 0; i < clumps; i++)
        {
            var cx = x + rng.Range(-50f, 50f) * s;
            var cy = y - ((170 + rng.Range(-30f, 40f)) * s);
            using var leaf = t.Props == Props.Jungle
                ? Shapes.Leaf(new SKPoint(x, y - (160 * s)), -90 + ((i - 1) * 55), 140 * s, 50 * s)
                : Shapes.Blob(cx, cy, 70 * s, 58 * s, 0.12f, rng);
            Ink.Shape(c, leaf, i % 2 == 0 ? col : Tint.Lighten(col, 0.1f), Line);
        }
    }

    private static void Pine(PropSpot p)
    {
        var (c, t, x, y, s, col, _) = p;
        using var trunk = Shapes.RoundRect(x - (10 * s), y - (60 * s), 20 * s, 60 * s, 4);
        Ink.Shape(c, trunk, Bark, Line);
        for (var i = 0; i < 3; i++)
        {
            var w = (90 - (i * 22)) * s;
            var top = y - ((120 + (i * 70)) * s) - (50 * s);
            var bottom = y - ((40 + (i * 70)) * s);
            using var tier = Shapes.Polygon(new SKPoint(x - w, bottom), new SKPoint(x, top), new SKPoint(x + w, bottom));
            Ink.Shape(c, tier, col, Line);
            if (t.Props == Props.SnowPines)
            {
                using var snow = Shapes.Polygon(new SKPoint(x - (w * 0.45f), top + ((bottom - top) * 0.45f)), new SKPoint(x, top), new SKPoint(x + (w * 0.45f), top + ((bottom - top) * 0.45f)), new SKPoint(x, top + ((bottom - top) * 0.35f)));
                Ink.Flat(c, snow, SKColors.White);
            }
        }
    }

    private static void DeadTree(PropSpot p)
    {
        var (c, t, x, y, s, col, rng) = p;
        using var trunk = new SKPath();
        trunk.MoveTo(x, y);
        trunk.CubicTo(x - (10 * s), y - (80 * s), x + (20 * s), y - (140 * s), x - (6 * s), y - (230 * s));
        trunk.MoveTo(x + (2 * s), y - (120 * s));
        trunk.LineTo(x + (60 * s), y - (170 * s));
        trunk.MoveTo(x - (2 * s), y - (170 * s));
        trunk.LineTo(x - (54 * s), y - (200 * s));
        Ink.Line(c, trunk, Tint.Outline(col), 26 * s);
        Ink.Line(c, trunk, col, 16 * s);
        using var moss = Shapes.Blob(x + (20 * s), y - (160 * s), 24 * s, 12 * s, 0.3f, rng);
        Ink.Shape(c, moss, Tint.Lighten(t.Mid, 0.2f), 3);
    }

    private static void Cactus(PropSpot p)
    {
        var (c, _, x, y, s, col, _) = p;
        using var body = Shapes.RoundRect(x - (22 * s), y - (170 * s), 44 * s, 170 * s, 22 * s);
        Ink.Shape(c, body, col, Line);
        using var arm = Shapes.RoundRect(x + (16 * s), y - (130 * s), 50 * s, 22 * s, 11 * s);
        Ink.Shape(c, arm, col, Line);
        using var up = Shapes.RoundRect(x + (46 * s), y - (180 * s), 22 * s, 70 * s, 11 * s);
        Ink.Shape(c, up, col, Line);
    }

    /// <summary>A canyon's sandstone hoodoo: a spire of stacked layers tapering to a thin neck under a dark cap rock, a boulder at its foot.</summary>
    private static void Hoodoo(PropSpot p)
    {
        var (c, _, x, y, s, col, rng) = p;
        var bands = rng.Range(2, 4);
        var height = rng.Range(150f, 260f) * s;
        var step = height / bands;
        var half = rng.Range(40f, 58f) * s;
        for (var i = 0; i < bands; i++)
        {
            var bottom = y - (i * step);
            var w0 = half * (1f - (0.22f * i));
            var w1 = half * (1f - (0.22f * (i + 1))) * (i == bands - 1 ? 0.6f : 1f);
            using var band = new SKPath();
            band.MoveTo(x - w0, bottom + 2);
            band.QuadTo(x - (w0 * 0.7f) - (w1 * 0.45f), bottom - (step * 0.5f), x - w1, bottom - step - 2);
            band.LineTo(x + w1, bottom - step - 2);
            band.QuadTo(x + (w0 * 0.7f) + (w1 * 0.45f), bottom - (step * 0.5f), x + w0, bottom + 2);
            band.Close();
            Ink.Shape(c, band, i % 2 == 0 ? col : Tint.Lighten(col, 0.08f), Line, 0.8f);
        }

        using var cap = Shapes.Blob(x + rng.Range(-6f, 6f), y - height - (12 * s), half * 0.85f, 18 * s, 0.15f, rng, 7);
        Ink.Shape(c, cap, Tint.Darken(col, 0.3f), Line);
        using var boulder = Shapes.Blob(x + (half * 1.2f), y - (16 * s), 30 * s, 20 * s, 0.2f, rng, 7);
        Ink.Shape(c, boulder, Tint.Darken(col, 0.1f), Line);
    }

    private static void Rock(PropSpot p)
    {
        var (c, t, x, y, s, col, rng) = p;
        using var rock = Shapes.Blob(x, y - (50 * s), 90 * s, 60 * s, 0.22f, rng, 7);
        Ink.Shape(c, rock, col, Line);
        if (t.Glow is { } glow)
        {
            using var crack = new SKPath();
            crack.MoveTo(x - (10 * s), y - (100 * s));
            crack.LineTo(x + (6 * s), y - (70 * s));
            crack.LineTo(x - (8 * s), y - (45 * s));
            crack.LineTo(x + (4 * s), y - (10 * s));
            Ink.Line(c, crack, glow, 5);
            Ink.Glow(c, x, y - (50 * s), 70 * s, glow.WithAlpha(60));
        }

        if (t.Props == Props.VoidRocks)
        {
            using var floating = Shapes.Blob(x + (60 * s), y - (260 * s), 40 * s, 26 * s, 0.25f, rng, 6);
            Ink.Shape(c, floating, col, Line);
        }
    }

    private static void Palm(PropSpot p)
    {
        var (c, _, x, y, s, col, _) = p;
        using var trunk = new SKPath();
        trunk.MoveTo(x, y);
        trunk.QuadTo(x + (50 * s), y - (120 * s), x + (20 * s), y - (240 * s));
        Ink.Line(c, trunk, Tint.Outline(Bark), 28 * s);
        Ink.Line(c, trunk, new SKColor(170, 120, 70), 18 * s);
        for (var i = 0; i < 5; i++)
        {
            using var frond = Shapes.Leaf(new SKPoint(x + (20 * s), y - (240 * s)), 200 + (i * 35), 120 * s, 34 * s);
            c.Save();
            c.Scale(1, 1);
            Ink.Shape(c, frond, i % 2 == 0 ? col : Tint.Lighten(col, 0.12f), Line);
            c.Restore();
        }
    }

    private static void Spikes(PropSpot p)
    {
        var (c, t, x, y, s, col, _) = p;
        for (var i = -1; i <= 1; i++)
        {
            var h = (i == 0 ? 200 : 120) * s;
            var w = (i == 0 ? 40 : 28) * s;
            var bx = x + (i * 44 * s);
            using var spike = t.Props == Props.Crystals
                ? Shapes.Polygon(new SKPoint(bx - w, y), new SKPoint(bx - (w * 0.8f), y - (h * 0.8f)), new SKPoint(bx, y - h), new SKPoint(bx + (w * 0.8f), y - (h * 0.8f)), new SKPoint(bx + w, y))
                : Shapes.Polygon(new SKPoint(bx - w, y), new SKPoint(bx, y - h), new SKPoint(bx + w, y));
            Ink.Shape(c, spike, i == 0 ? Tint.Lighten(col, 0.1f) : col, Line);
            if (t.Props == Props.IceSpikes)
            {
                // ice: a shaded right face, a bright edge down the ridge and a frost line at the foot
                using var shade = Shapes.Polygon(new SKPoint(bx, y - h), new SKPoint(bx + w, y), new SKPoint(bx + (w * 0.1f), y));
                Ink.Flat(c, shade, Tint.Mix(col, new SKColor(60, 110, 170), 0.35f).WithAlpha(200));
                using var ridge = new SKPath();
                ridge.MoveTo(bx - (w * 0.05f), y - (h * 0.92f));
                ridge.LineTo(bx - (w * 0.3f), y - (h * 0.3f));
                Ink.Line(c, ridge, SKColors.White.WithAlpha(200), 4 * s);
            }

            if (t.Glow is { } glow && t.Props != Props.Stalagmites)
            {
                Ink.Glow(c, bx, y - (h * 0.5f), w * 2.2f, glow.WithAlpha(70));
            }
        }
    }

    private static void Column(PropSpot p)
    {
        var (c, _, x, y, s, col, rng) = p;
        var h = rng.Range(160f, 300f) * s;
        using var shaft = Shapes.Polygon(new SKPoint(x - (30 * s), y), new SKPoint(x - (26 * s), y - h), new SKPoint(x + (26 * s), y - h + (rng.Range(0f, 30f) * s)), new SKPoint(x + (30 * s), y));
        Ink.Shape(c, shaft, col, Line);
        using var flutes = new SKPath();
        flutes.MoveTo(x - (10 * s), y - 10);
        flutes.LineTo(x - (9 * s), y - h + 20);
        flutes.MoveTo(x + (10 * s), y - 10);
        flutes.LineTo(x + (9 * s), y - h + 30);
        Ink.Line(c, flutes, Tint.Darken(col, 0.3f), 3);
        using var capital = Shapes.RoundRect(x - (40 * s), y - h - (18 * s), 80 * s, 22 * s, 4);
        Ink.Shape(c, capital, col, Line);
        using var vine = new SKPath();
        vine.MoveTo(x - (28 * s), y - (h * 0.3f));
        vine.CubicTo(x, y - (h * 0.45f), x + (30 * s), y - (h * 0.5f), x + (10 * s), y - (h * 0.7f));
        Ink.Line(c, vine, new SKColor(90, 130, 60), 6);
    }

    /// <summary>A grave: a rounded headstone, a stone cross, an obelisk or a leaning slab, now and then with a bare tree behind.</summary>
    private static void Tombstone(PropSpot p)
    {
        var (c, t, x, y, s, col, rng) = p;
        var lit = Tint.Lighten(col, 0.12f);
        var carve = Tint.Darken(col, 0.4f);
        if (rng.Chance(0.35f))
        {
            using var tree = new SKPath();
            var tx = x + (rng.Chance(0.5f) ? 90 : -90) * s;
            tree.MoveTo(tx, y);
            tree.LineTo(tx - (10 * s), y - (200 * s));
            tree.LineTo(tx - (50 * s), y - (250 * s));
            tree.MoveTo(tx - (8 * s), y - (160 * s));
            tree.LineTo(tx + (40 * s), y - (210 * s));
            tree.MoveTo(tx - (9 * s), y - (190 * s));
            tree.LineTo(tx + (12 * s), y - (240 * s));
            Ink.Line(c, tree, Tint.Mix(new SKColor(30, 26, 40), col, 0.25f), 12 * s);
        }

        switch (rng.Range(0, 4))
        {
            case 0:
                {
                    using var stone = new SKPath();
                    stone.MoveTo(x - (36 * s), y);
                    stone.LineTo(x - (36 * s), y - (70 * s));
                    stone.ArcTo(new SKRect(x - (36 * s), y - (106 * s), x + (36 * s), y - (34 * s)), 180, 180, false);
                    stone.LineTo(x + (36 * s), y);
                    stone.Close();
                    Ink.Shape(c, stone, col, Line);
                    using var cross = new SKPath();
                    cross.MoveTo(x, y - (86 * s));
                    cross.LineTo(x, y - (40 * s));
                    cross.MoveTo(x - (14 * s), y - (70 * s));
                    cross.LineTo(x + (14 * s), y - (70 * s));
                    Ink.Line(c, cross, carve, 5 * s);
                    break;
                }

            case 1:
                {
                    // a Celtic cross with its ring
                    using var cross = new SKPath();
                    cross.AddRect(new SKRect(x - (11 * s), y - (150 * s), x + (11 * s), y));
                    cross.AddRect(new SKRect(x - (42 * s), y - (122 * s), x + (42 * s), y - (100 * s)));
                    cross.AddCircle(x, y - (111 * s), 30 * s);
                    cross.AddCircle(x, y - (111 * s), 20 * s, SKPathDirection.CounterClockwise);
                    cross.FillType = SKPathFillType.Winding;
                    Ink.Shape(c, cross, col, Line);
                    using var plinth = Shapes.RoundRect(x - (26 * s), y - (18 * s), 52 * s, 18 * s, 3 * s);
                    Ink.Shape(c, plinth, Tint.Darken(col, 0.1f), Line);
                    break;
                }

            case 2:
                {
                    // an obelisk on a stepped base
                    using var shaft = Shapes.Polygon(new SKPoint(x - (20 * s), y - (24 * s)), new SKPoint(x - (13 * s), y - (170 * s)), new SKPoint(x, y - (196 * s)), new SKPoint(x + (13 * s), y - (170 * s)), new SKPoint(x + (20 * s), y - (24 * s)));
                    Ink.Shape(c, shaft, col, Line);
                    using var face = Shapes.Polygon(new SKPoint(x, y - (24 * s)), new SKPoint(x, y - (196 * s)), new SKPoint(x + (13 * s), y - (170 * s)), new SKPoint(x + (20 * s), y - (24 * s)));
                    Ink.Flat(c, face, Tint.Darken(col, 0.15f));
                    using var step = Shapes.RoundRect(x - (34 * s), y - (26 * s), 68 * s, 26 * s, 3 * s);
                    Ink.Shape(c, step, lit, Line);
                    break;
                }

            default:
                {
                    // an old slab leaning in the soft ground, its top chipped
                    c.Save();
                    c.RotateDegrees(rng.Range(-14f, 14f), x, y);
                    using var slab = Shapes.Polygon(new SKPoint(x - (30 * s), y + 4), new SKPoint(x - (30 * s), y - (84 * s)), new SKPoint(x - (8 * s), y - (92 * s)), new SKPoint(x + (4 * s), y - (82 * s)), new SKPoint(x + (30 * s), y - (90 * s)), new SKPoint(x + (30 * s), y + 4));
                    Ink.Shape(c, slab, lit, Line);
                    using var lines = new SKPath();
                    for (var k = 0; k < 3; k++)
                    {
                        lines.MoveTo(x - (16 * s), y - ((64 - (k * 14)) * s));
                        lines.LineTo(x + (16 * s), y - ((64 - (k * 14)) * s));
                    }

                    Ink.Line(c, lines, carve, 3 * s);
                    c.Restore();
                    break;
                }
        }

        if (rng.Chance(0.4f))
        {
            // moss or grass at the stone's foot
            using var tuft = Shapes.Blob(x + rng.Range(-20f, 20f) * s, y - (4 * s), 26 * s, 8 * s, 0.3f, rng, 6);
            Ink.Flat(c, tuft, Tint.Mix(Tint.Darken(t.GroundDetail, 0.3f), col, 0.3f));
        }
    }

    /// <summary>A bank of cloud: sunlit puffs over a flat, shaded underside, outlined only lightly.</summary>
    private static void Cloud(PropSpot p)
    {
        var (c, t, x, y, s, col, rng) = p;
        var shade = Tint.Mix(col, t.SkyTop, 0.28f);
        using var belly = Shapes.Ellipse(x, y - (24 * s), 130 * s, 30 * s);
        Ink.Flat(c, belly, shade);
        for (var i = 0; i < 4; i++)
        {
            var px = x + ((i - 1.5f) * 60 * s);
            var py = y - (40 * s) - (i % 2 * 30 * s) - (rng.Range(0f, 10f) * s);
            using var puff = Shapes.Ellipse(px, py, 60 * s, 44 * s);
            Ink.Shape(c, puff, col, 3, 0.25f);
            using var lit = Shapes.Ellipse(px - (14 * s), py - (14 * s), 30 * s, 18 * s);
            Ink.Flat(c, lit, Tint.Lighten(col, 0.5f).WithAlpha(200));
        }

        using var under = Shapes.Ellipse(x, y - (16 * s), 120 * s, 18 * s);
        Ink.Flat(c, under, shade.WithAlpha(200));
    }

    /// <summary>Where and how one prop is drawn: its canvas, map, base point (y down), scale, colour and generator.</summary>
    private readonly record struct PropSpot(SKCanvas C, MapTheme T, float X, float Y, float S, SKColor Col, ArtRandom Rng);
}
