/*
 * Draws a boar's torso and head as stacked shapes, with the front at negative x and y rising.
 * BoarTorso scales everything by the body radii Rx and Ry, and first has BristleRidge lay a jagged
 * strip along the back so that the body can cover its base. BoarHead works in units of r and
 * depends on the same kind of ordering: parts that pass behind the head come before it, and the
 * snout, mouth, near tusk and eye come after.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A boar chief: massive high shoulders sloping down to a small rump on short legs, a bristled ridge
/// from the nape along the back, a long wedge of a head carried low with a snout disc, great tusks and a scar.
/// </summary>
public static partial class CreatureArt
{
    private static void BoarTorso(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        // These points trace the back slightly outside or near the body's own upper edge, from
        // nape to rump. If the back of the body is reshaped, this line has to follow, or the
        // bristles will float or sink.
        BristleRidge(kit, c, [new(-b.Rx * 0.98f, b.Ry * 0.55f), new(-b.Rx * 0.8f, b.Ry * 1.02f), new(-b.Rx * 0.5f, b.Ry * 1.2f), new(-b.Rx * 0.1f, b.Ry * 1.06f), new(b.Rx * 0.3f, b.Ry * 0.78f), new(b.Rx * 0.6f, b.Ry * 0.58f)], b.Ry * 0.5f);
        using var body = Shapes.Smooth([new(-b.Rx, 0), new(-b.Rx * 0.92f, b.Ry * 0.7f), new(-b.Rx * 0.55f, b.Ry * 1.15f), new(0, b.Ry * 0.92f), new(b.Rx * 0.55f, b.Ry * 0.62f), new(b.Rx * 0.95f, b.Ry * 0.15f), new(b.Rx * 0.88f, -b.Ry * 0.5f), new(b.Rx * 0.4f, -b.Ry * 0.88f), new(-b.Rx * 0.4f, -b.Ry * 0.95f), new(-b.Rx * 0.85f, -b.Ry * 0.7f)]);
        kit.Shape(c, body, s.Body);
        c.Save();
        // The shoulder patch reaches 1.30 Ry while the back peaks near 1.15, and the belly patch
        // reaches -1.34 Ry, so both need the clip to stay inside the body.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // the shaggy dark coat of the shoulders and the paler belly
        using (var shoulders = Shapes.Ellipse(-b.Rx * 0.6f, b.Ry * 0.55f, b.Rx * 0.48f, b.Ry * 0.75f))
        {
            Ink.Flat(c, shoulders, Tint.Darken(s.Body, 0.18f), 6);
        }

        using (var belly = Shapes.Ellipse(0, -b.Ry * 0.98f, b.Rx * 0.8f, b.Ry * 0.36f))
        {
            Ink.Flat(c, belly, s.Belly, 3);
        }

        c.Restore();
        using var hair = new SKPath();
        foreach (var (x, y) in new[] { (-0.75f, 0.3f), (-0.55f, 0.1f), (-0.35f, 0.45f), (-0.15f, 0.05f), (0.2f, 0.35f), (0.5f, 0.05f) })
        {
            hair.MoveTo(b.Rx * x, b.Ry * y);
            hair.LineTo(b.Rx * (x + 0.06f), b.Ry * (y - 0.3f));
        }

        Ink.Line(c, hair, Tint.Darken(s.Body, 0.35f), kit.Outline * 0.5f);
    }

    /// <summary>Stiff dark bristles standing up from a line along the back, longest over the shoulders.</summary>
    private static void BristleRidge(CreatureKit kit, SKCanvas c, SKPoint[] along, float longest)
    {
        // Builds one zigzag polygon, a root and then a tip for each of 15 steps. The line must
        // have at least two points, since each step blends a pair of neighbours.
        var points = new List<SKPoint>();
        const int tufts = 14;
        for (var i = 0; i <= tufts; i++)
        {
            // Position along the line is counted in points, not distance, so closely set points
            // get denser bristles. With six points, step 7 gives t 2.5, halfway between the third
            // and fourth.
            var t = i / (float)tufts * (along.Length - 1);
            // At the last step t equals the last index; the cap keeps k + 1 in range and leaves f
            // at 1, which lands exactly on the end point.
            var k = Math.Min((int)t, along.Length - 2);
            var f = t - k;
            var at = new SKPoint(along[k].X + ((along[k + 1].X - along[k].X) * f), along[k].Y + ((along[k + 1].Y - along[k].Y) * f));
            // Height is 0.35 of longest at both ends and full about 40 percent of the way along,
            // because the power 0.75 pulls the sine's peak forward. On the boar that falls close
            // to the highest point of the back.
            var tall = longest * (0.35f + (0.65f * MathF.Sin(MathF.PI * MathF.Pow(i / (float)tufts, 0.75f))));
            points.Add(new SKPoint(at.X, at.Y - (longest * 0.3f)));
            points.Add(new SKPoint(at.X + (tall * 0.35f) + kit.Rng.Range(-2f, 2f), at.Y + tall));
        }

        // Repeats the last root so the outline drops back to the base before closing.
        points.Add(new SKPoint(along[^1].X, along[^1].Y - (longest * 0.3f)));
        using var ridge = Shapes.Polygon([.. points]);
        kit.Shape(c, ridge, Tint.Darken(kit.Blueprint.Body, 0.5f), 0.4f);
    }

    private static void BoarHead(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        // Head x positions are measured from cx, so changing it slides the whole head without
        // disturbing its parts.
        var cx = -r * 0.45f;
        var ivory = new SKColor(248, 240, 220);
        foreach (var (dx, shade) in new[] { (0.55f, 0.3f), (0.2f, 0f) })
        {
            // pointed ears pricked forward, the far one darker
            using var ear = Shapes.Polygon(new SKPoint(cx + (r * (dx + 0.35f)), r * 0.45f), new SKPoint(cx + (r * (dx - 0.1f)), r * 1.05f), new SKPoint(cx + (r * (dx - 0.15f)), r * 0.5f));
            kit.Shape(c, ear, Tint.Darken(s.Body, shade + 0.1f));
        }

        // Drawn before the head, which hides its root.
        using (var far = Shapes.Horn(new SKPoint(cx - (r * 0.82f), -r * 0.3f), 98, r * 0.7f, r * 0.2f, -0.4f))
        {
            kit.Shape(c, far, Tint.Darken(ivory, 0.2f), 0.3f);
        }

        using (var head = Shapes.Smooth([new(cx + (r * 0.75f), r * 0.55f), new(cx - (r * 0.1f), r * 0.7f), new(cx - (r * 0.9f), r * 0.3f), new(cx - (r * 1.45f), r * 0.05f), new(cx - (r * 1.5f), -r * 0.35f), new(cx - (r * 0.9f), -r * 0.5f), new(cx + (r * 0.1f), -r * 0.6f), new(cx + (r * 0.8f), -r * 0.2f)]))
        {
            kit.Shape(c, head, s.Body);
        }

        using (var crest = Shapes.Spikes(new SKPoint(cx + (r * 0.8f), r * 0.5f), new SKPoint(cx - (r * 0.05f), r * 0.66f), 4, -r * 0.3f))
        {
            kit.Shape(c, crest, Tint.Darken(s.Body, 0.5f), 0.4f);
        }

        using (var disc = Shapes.Ellipse(cx - (r * 1.5f), -r * 0.15f, r * 0.17f, r * 0.28f))
        {
            kit.Shape(c, disc, Tint.Mix(s.Belly, new SKColor(230, 150, 150), 0.4f), 0.4f);
        }

        foreach (var dy in new[] { 0f, -0.28f })
        {
            using var nostril = Shapes.Ellipse(cx - (r * 1.53f), dy * r, r * 0.05f, r * 0.07f);
            Ink.Flat(c, nostril, Tint.Outline(s.Body));
        }

        using (var mouth = new SKPath())
        {
            mouth.MoveTo(cx - (r * 1.38f), -r * 0.4f);
            mouth.QuadTo(cx - (r * 0.9f), -r * 0.5f, cx - (r * 0.45f), -r * 0.4f);
            Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline * 0.6f);
        }

        // the great tusk curling up and back from the lower lip
        using (var tusk = Shapes.Horn(new SKPoint(cx - (r * 1.0f), -r * 0.38f), 100, r * 0.92f, r * 0.27f, -0.42f))
        {
            kit.Shape(c, tusk, ivory, 0.3f);
        }

        kit.Eye(c, cx - (r * 0.3f), r * 0.22f, r * 0.15f);
        using (var brow = Shapes.Polygon(new SKPoint(cx - (r * 0.55f), r * 0.28f), new SKPoint(cx - (r * 0.05f), r * 0.46f), new SKPoint(cx - (r * 0.1f), r * 0.34f)))
        {
            Ink.Shape(c, brow, Tint.Darken(s.Body, 0.55f), kit.Outline * 0.5f, 0f);
        }

        // an old scar across the eye: a chief has fought for his herd
        using var scar = new SKPath();
        // At cx - 0.3 r this line is at about 0.27 r, close to the eye's centre at 0.22 r, so the
        // scar and brow must move with the eye.
        scar.MoveTo(cx - (r * 0.12f), r * 0.55f);
        scar.LineTo(cx - (r * 0.5f), -r * 0.05f);
        Ink.Line(c, scar, Tint.Mix(s.Belly, new SKColor(240, 170, 170), 0.5f), kit.Outline * 0.7f);
    }
}
