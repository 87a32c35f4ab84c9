using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The props of the middle layer, drawn standing on a base point (y down).</summary>
internal static partial class PropArt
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
        [Props.Rocks] = CanyonRock,
        [Props.LavaRocks] = Rock,
        [Props.VoidRocks] = Rock,
        [Props.Palms] = Palm,
        [Props.Stalagmites] = Spikes,
        [Props.IceSpikes] = IceShards,
        [Props.Crystals] = Spikes,
        [Props.Columns] = Column,
        [Props.Tombstones] = Tombstone,
        [Props.Clouds] = Cloud,
    };

    /// <summary>Draws one prop; <paramref name="haze"/> of the <paramref name="air"/>'s colour veils its own colours (bark, vines) as it veils <paramref name="col"/>.</summary>
    public static void Draw(SKCanvas c, MapTheme t, float x, float y, float s, SKColor col, ArtRandom rng, SKColor air, float haze) =>
        Painters[t.Props](new PropSpot(c, t, x, y, s, col, rng, air, haze));

    private static void LeafyTree(PropSpot p)
    {
        var (c, t, x, y, s, col, rng) = p;
        using var trunk = Shapes.Polygon(new SKPoint(x - (14 * s), y), new SKPoint(x - (8 * s), y - (150 * s)), new SKPoint(x + (8 * s), y - (150 * s)), new SKPoint(x + (14 * s), y));
        MapInk.Shape(c, trunk, p.Tone(t.Props == Props.Jungle ? Tint.Mix(Bark, new SKColor(150, 140, 96), 0.35f) : Bark), Line);
        var clumps = t.Props == Props.Jungle ? 3 : 4;
        for (var i = 0; i < clumps; i++)
        {
            var cx = x + rng.Range(-50f, 50f) * s;
            var cy = y - ((170 + rng.Range(-30f, 40f)) * s);
            using var leaf = t.Props == Props.Jungle
                ? Shapes.Leaf(new SKPoint(x, y - (160 * s)), -90 + ((i - 1) * 55), 140 * s, 50 * s)
                : Shapes.Blob(cx, cy, 70 * s, 58 * s, 0.12f, rng);
            MapInk.Shape(c, leaf, i % 2 == 0 ? col : Tint.Lighten(col, 0.1f), Line);
        }
    }

    private static void Pine(PropSpot p)
    {
        var (c, t, x, y, s, col, _) = p;
        using var trunk = Shapes.RoundRect(x - (10 * s), y - (60 * s), 20 * s, 60 * s, 4);
        MapInk.Shape(c, trunk, p.Tone(Bark), Line);
        SKPath? below = null;
        for (var i = 0; i < 3; i++)
        {
            var w = (90 - (i * 22)) * s;
            var top = y - ((120 + (i * 70)) * s) - (50 * s);
            var bottom = y - ((40 + (i * 70)) * s);
            var tier = Shapes.Polygon(new SKPoint(x - w, bottom), new SKPoint(x, top), new SKPoint(x + w, bottom));
            if (below is not null && t.Props == Props.Pines)
            {
                // each tier casts a shade on the one below, so a tree reads as boughs and not one flat cone
                // (unblurred: the clip to the tier below already gives it its edge, and a blur per tier of every pine is slow)
                c.Save();
                c.ClipPath(below, SKClipOperation.Intersect, true);
                using var shadow = Shapes.Ellipse(x - (6 * s), bottom + (8 * s), w * 0.95f, 16 * s);
                Ink.Flat(c, shadow, Tint.Darken(col, 0.5f).WithAlpha(130));
                c.Restore();
            }

            MapInk.Shape(c, tier, col, Line);
            if (t.Props == Props.Pines)
            {
                // the sun on the boughs' right-hand side
                using var lit = Shapes.Polygon(new SKPoint(x + (w * 0.12f), top + ((bottom - top) * 0.2f)), new SKPoint(x + (w * 0.92f), bottom - (4 * s)), new SKPoint(x + (w * 0.45f), bottom - (4 * s)));
                Ink.Flat(c, lit, Tint.Mix(col, new SKColor(200, 230, 120), 0.3f).WithAlpha(140));
            }

            below?.Dispose();
            below = tier;
            if (t.Props == Props.SnowPines)
            {
                using var snow = Shapes.Polygon(new SKPoint(x - (w * 0.45f), top + ((bottom - top) * 0.45f)), new SKPoint(x, top), new SKPoint(x + (w * 0.45f), top + ((bottom - top) * 0.45f)), new SKPoint(x, top + ((bottom - top) * 0.35f)));
                Ink.Flat(c, snow, Tint.Mix(SKColors.White, p.Air, p.Haze * 0.6f));
            }
        }

        below?.Dispose();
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
        MapInk.Shape(c, moss, Tint.Lighten(t.Mid, 0.2f), 3);
    }

    private static void Palm(PropSpot p)
    {
        var (c, _, x, y, s, col, _) = p;
        using var trunk = new SKPath();
        trunk.MoveTo(x, y);
        trunk.QuadTo(x + (50 * s), y - (120 * s), x + (20 * s), y - (240 * s));
        Ink.Line(c, trunk, Tint.Outline(p.Tone(Bark)), 28 * s);
        Ink.Line(c, trunk, p.Tone(new SKColor(170, 120, 70)), 18 * s);
        for (var i = 0; i < 5; i++)
        {
            using var frond = Shapes.Leaf(new SKPoint(x + (20 * s), y - (240 * s)), 200 + (i * 35), 120 * s, 34 * s);
            MapInk.Shape(c, frond, i % 2 == 0 ? col : Tint.Lighten(col, 0.12f), Line);
        }
    }

    /// <summary>Where and how one prop is drawn: its canvas, map, base point (y down), scale, colour, generator and the air veiling it.</summary>
    private readonly record struct PropSpot(SKCanvas C, MapTheme T, float X, float Y, float S, SKColor Col, ArtRandom Rng, SKColor Air, float Haze)
    {
        /// <summary>A colour of the prop's own (bark, a vine) taken into the map's palette and veiled as far as the prop stands.</summary>
        public SKColor Tone(SKColor own) => Tint.Mix(Tint.Mix(own, Tint.Mix(T.GroundBottom, T.PropColor, 0.5f), 0.25f), Air, Haze);

        public void Deconstruct(out SKCanvas c, out MapTheme t, out float x, out float y, out float s, out SKColor col, out ArtRandom rng) =>
            (c, t, x, y, s, col, rng) = (C, T, X, Y, S, Col, Rng);
    }
}
