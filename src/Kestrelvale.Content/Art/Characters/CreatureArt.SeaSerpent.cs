/*
 * Builds the rig for serpents of the sea kind with no more than one head: SeaSerpent registers the
 * parts, giving each a callback that paints it in its own coordinates, with y growing upward. The
 * three static tubes are the shared geometry: fins, hide and worn scales are measured along them,
 * and the joints and foam collars are placed to match their ends. On the neck and hump the fin
 * comes first, then SerpentTube, then WornScales, because each layer covers part of the one
 * before. Clip rectangles cut the tubes off at the waterline.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A sea serpent rising out of a tide pool: a long finned neck, a hump of its back arching out of the
/// water and its tail fluke behind, all in big water-worn scales under one running fin.
/// </summary>
public static partial class CreatureArt
{
    /// <summary>
    /// The neck's girths, 27 and 19, differ by more than 3, so SerpentTube with rooted set takes
    /// the tapering Outline. The hump's 21 and 20 do not, so RoundTube strokes its course at an
    /// even width of 41.
    /// </summary>
    private static readonly Tube SeaNeck = new(new(0, -10), new(-4, 70), new(40, 118), new(-6, 168), 27, 19);
    private static readonly Tube SeaHump = new(new(6, 0), new(14, 96), new(96, 96), new(104, 0), 21, 20);
    private static readonly Tube SeaTail = new(new(0, -6), new(4, 40), new(28, 66), new(52, 84), 16, 6);

    private static readonly HideLook SeaHide = new(1, 10, 16, 0);

    private static CreatureRig SeaSerpent(CreatureKit kit)
    {
        kit.Ground(125);
        kit.Part("Body", null, 0, 0, 185, 0, PartRole.Body, c => SeaPoolAndHump(kit, c));
        kit.Part("Tail", null, 128, 4, 135, -2, PartRole.Tail, c => SeaFluke(kit, c));
        kit.Part("Neck", "Body", -40, 4, 215, 1, PartRole.Neck, c => SeaSerpentNeck(kit, c));
        // Jaw and Head sit near the far end of SeaNeck, (-6, 168) in the neck's own coordinates,
        // so moving that end means moving both joints too.
        kit.Part("Jaw", "Neck", -2, 166, 100, 2, PartRole.Jaw, c => SeaSerpentJaw(kit, c), 14);
        kit.Part("Head", "Neck", -6, 174, 110, 3, PartRole.Head, c => SeaSerpentHead(kit, c));
        kit.Part("Foam", null, 0, 0, 175, 6, PartRole.Body, c => SeaFoam(kit, c));
        return kit.Finish(250, 270, 80);
    }

    /// <summary>Scales worn smooth by the sea: pale rims instead of dark, and a few barnacles.</summary>
    private static void WornScales(CreatureKit kit, SKCanvas c, Tube tube, int barnacles)
    {
        var s = kit.Blueprint;
        using (var rims = new SKPath())
        {
            var length = TubeLength(tube);
            // One step per 15 units of course, cut to a whole number but at least 3: a length of
            // 100 gives 6 steps, and so 7 arcs in a row.
            var steps = Math.Max(3, (int)(length / 15));
            for (var j = 0; j < 3; j++)
            {
                var across = -0.75f + (j * 0.55f);
                for (var i = 0; i <= steps; i++)
                {
                    // The middle row is shifted by half a step so the arcs interlock. Its last t
                    // passes 1 (1.05 with 10 steps), and the clip set by the caller trims what
                    // sticks out of the tube.
                    var t = (i + (j % 2 * 0.5f)) / steps;
                    var p = tube.At(t, across);
                    var n = tube.Normal(t);
                    var d = new SKPoint(n.Y, -n.X);
                    var w = 7.5f * tube.Radius(t) / tube.Radius(0);
                    rims.MoveTo(p.X + (n.X * w), p.Y + (n.Y * w));
                    rims.QuadTo(p.X + (d.X * w * 1.3f), p.Y + (d.Y * w * 1.3f), p.X - (n.X * w), p.Y - (n.Y * w));
                }
            }

            Ink.Line(c, rims, Tint.Lighten(s.Body, 0.35f).WithAlpha(120), kit.Outline * 0.45f);
        }

        var rng = kit.Rng;
        for (var i = 0; i < barnacles; i++)
        {
            var p = tube.At(rng.Range(0.15f, 0.85f), rng.Range(-0.8f, -0.1f));
            using var shell = Shapes.Ellipse(p.X, p.Y, 2.6f, 2f);
            Ink.Flat(c, shell, Tint.Mix(s.Body, new SKColor(226, 220, 200), 0.55f));
        }
    }

    /// <summary>A running fin of webbed spines along one edge of a tube, leaning back down its course.</summary>
    private static void RunningFin(CreatureKit kit, SKCanvas c, Tube tube, float side, float from, float to, int spines, float tall)
    {
        var s = kit.Blueprint;
        var points = new List<SKPoint>();
        var rays = new List<(SKPoint Root, SKPoint Tip)>();
        for (var i = 0; i <= spines; i++)
        {
            var t = from + ((to - from) * i / spines);
            // The root lies at 0.7 of the radius, inside the tube's edge, so the tube painted
            // afterwards hides the fin's base; callers must draw the fin first.
            var root = tube.At(t, side * 0.7f);
            var n = tube.Normal(t);
            var back = tube.Centre(MathF.Max(0, t - 0.06f)) - tube.Centre(t);
            // At t = 0 both centres coincide and the length is 0; the floor avoids dividing by it,
            // and the ray then stands straight out.
            var bl = MathF.Max(0.001f, back.Length);
            // Height follows half a sine wave: with tall 20 and 6 spines, the rays are 12 high at
            // both ends and 20 in the middle.
            var h = tall * (0.6f + (0.4f * MathF.Sin(MathF.PI * i / spines)));
            var tip = new SKPoint(root.X + (n.X * side * h) + (back.X / bl * h * 0.5f), root.Y + (n.Y * side * h) + (back.Y / bl * h * 0.5f));
            points.Add(tip);
            rays.Add((root, tip));
        }

        using var fin = new SKPath();
        fin.MoveTo(tube.At(from, side * 0.7f));
        for (var i = 0; i < points.Count; i++)
        {
            // The first tip is its own control point, giving a straight leading edge. Later ones
            // take the midpoint of two neighbouring tips, pulled 30% of a ray toward its root, so
            // the web sags between spines.
            var dip = i == 0 ? points[i] : SKPoint.Add(new SKPoint((points[i - 1].X + points[i].X) * 0.5f, (points[i - 1].Y + points[i].Y) * 0.5f), new SKPoint((rays[i].Root.X - rays[i].Tip.X) * 0.3f, (rays[i].Root.Y - rays[i].Tip.Y) * 0.3f));
            fin.QuadTo(dip, points[i]);
        }

        fin.LineTo(tube.At(to, side * 0.7f));
        fin.Close();
        kit.Shape(c, fin, s.Accent.WithAlpha(235), 0.5f);
        using var spinePath = new SKPath();
        foreach (var (root, tip) in rays)
        {
            spinePath.MoveTo(root);
            spinePath.LineTo(tip);
        }

        Ink.Line(c, spinePath, Tint.Darken(s.Accent, 0.4f), kit.Outline * 0.55f);
    }

    private static void SeaSerpentNeck(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        // under the water's face nothing shows
        c.Save();
        c.ClipRect(new SKRect(-200, 300, 200, -2));
        RunningFin(kit, c, SeaNeck, -1, 0.2f, 0.92f, 7, 26);
        SerpentTube(kit, c, SeaNeck, s.Body, SeaHide, rooted: true);
        // SerpentTube lifts its own clip before returning, so the worn scales need a new one, made
        // from the same outline it filled.
        using var outline = SeaNeck.Outline();
        c.Save();
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        WornScales(kit, c, SeaNeck, 3);
        c.Restore();
        c.Restore();
    }

    /// <summary>The tide pool on the ground and the hump of the back arching out of it, finned along its crest.</summary>
    private static void SeaPoolAndHump(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var water = Tint.Mix(s.Body, new SKColor(80, 190, 230), 0.6f);
        using (var pool = Shapes.Ellipse(20, 4, 150, 16))
        {
            Ink.Shape(c, pool, water.WithAlpha(230), kit.Outline * 0.6f, 0.4f);
            using var ripples = new SKPath();
            foreach (var (x, w) in new[] { (-90f, 24f), (-10f, 30f), (70f, 20f), (140f, 16f) })
            {
                ripples.MoveTo(x - w, 4);
                ripples.QuadTo(x, 8, x + w, 4);
            }

            Ink.Line(c, ripples, SKColors.White.WithAlpha(150), kit.Outline * 0.5f);
        }

        c.Save();
        // Shifts the hump's feet from x 6 and 104 to 0 and 98, where SeaFoam centres two of its
        // collars.
        c.Translate(-6, 0);
        c.ClipRect(new SKRect(-200, 200, 200, 4));
        // The course runs up, right and down, so its left side is the crest: the fin takes side 1
        // and the belly flips to -1, underneath.
        RunningFin(kit, c, SeaHump, 1, 0.18f, 0.82f, 6, 20);
        SerpentTube(kit, c, SeaHump, Tint.Darken(s.Body, 0.08f), SeaHide with { BellySide = -1 });
        using (var outline = RoundTube(SeaHump))
        {
            c.ClipPath(outline, SKClipOperation.Intersect, true);
            WornScales(kit, c, SeaHump, 2);
        }

        c.Restore();
    }

    /// <summary>The tail rising from the water into a broad forked fluke.</summary>
    private static void SeaFluke(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using (var fluke = Shapes.Smooth([new(44, 80), new(30, 118), new(46, 108), new(60, 92), new(92, 110), new(82, 86), new(58, 76)]))
        {
            kit.Shape(c, fluke, s.Accent, 0.6f);
            using var rays = new SKPath();
            foreach (var (x, y) in new[] { (34f, 112f), (44f, 102f), (86f, 104f), (76f, 92f) })
            {
                rays.MoveTo(52, 82);
                rays.LineTo(x, y);
            }

            Ink.Line(c, rays, Tint.Darken(s.Accent, 0.4f), kit.Outline * 0.5f);
        }

        c.Save();
        c.ClipRect(new SKRect(-200, 200, 200, -2));
        SerpentTube(kit, c, SeaTail, Tint.Darken(s.Body, 0.12f), SeaHide with { Plates = 5 }, rooted: true);
        c.Restore();
    }

    /// <summary>White water breaking where the body leaves the pool: a ragged collar of foam and a few flung drops.</summary>
    private static void SeaFoam(CreatureKit kit, SKCanvas c)
    {
        var rng = kit.Rng;
        var foam = new SKColor(236, 250, 255);
        foreach (var (x, w) in new[] { (-40f, 34f), (0f, 24f), (98f, 24f), (128f, 20f) })
        {
            var points = new List<SKPoint>();
            for (var i = 0; i <= 6; i++)
            {
                var t = i / 6f;
                // Even points get a random lift and odd ones none, which makes ragged peaks on a
                // low arch: the middle point stands at 4 + 5 + 0 = 9, its neighbours at about 11.3
                // to 14.3.
                points.Add(new SKPoint(x - w + (2 * w * t), 4 + (MathF.Sin(t * MathF.PI) * 5) + (i % 2 == 0 ? rng.Range(3f, 6f) : 0)));
            }

            points.Add(new SKPoint(x + w, 0));
            points.Add(new SKPoint(x - w, 0));
            using var collar = Shapes.Smooth(points);
            Ink.Shape(c, collar, foam, kit.Outline * 0.5f, 0.3f);
            using var drop = Shapes.Ellipse(x + rng.Range(-12f, 12f), 24 + rng.Range(0f, 10f), 3, 4);
            Ink.Shape(c, drop, new SKColor(220, 244, 255), kit.Outline * 0.4f, 0.2f);
        }
    }
}
