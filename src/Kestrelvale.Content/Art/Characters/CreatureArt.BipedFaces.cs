/*
 * Paints the ears, face or whole head of the goblin, kobold and monkey in painter's order, later
 * shapes covering earlier ones. BipedHead chooses the pieces: it calls PointedEars before the
 * skull and GoblinFace after it, but hands the kobold and the monkey over completely and returns.
 * Positions are fractions of the head radius r around the centre (cx, cy), with y growing upward
 * and the creature facing negative x. Colours and line widths come from the CreatureKit, and each
 * path is disposed once it is painted.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>The heads that set the goblin, the kobold and the monkey apart: a hooked nose, a reptile's snout, an ape's face.</summary>
public static partial class CreatureArt
{
    /// <summary>Long pointed ears sweeping back and out, the far one darker; <paramref name="length"/> in head radii.</summary>
    private static void PointedEars(CreatureKit kit, SKCanvas c, float cx, float cy, float r, float length)
    {
        var skin = kit.Blueprint.Body;
        // The darker ear is listed first so the nearer one is painted after it. The sign of dx
        // also sets the root height below: the positive side is raised by 0.2r, the negative side
        // stays at cy. For a goblin (r = 34, length 1.25) an ear is 42.5 long and its inner part
        // 29.75.
        foreach (var (dx, direction, col) in new[] { (r * 0.55f, 28f, Tint.Darken(skin, 0.15f)), (-r * 0.4f, 172f, skin) })
        {
            using var ear = Shapes.Horn(new SKPoint(cx + dx, cy + (dx < 0 ? 0 : r * 0.2f)), direction, r * length, r * 0.5f, 0.12f);
            kit.Shape(c, ear, col);
            using var inner = Shapes.Horn(new SKPoint(cx + (dx * 1.1f), cy + (dx < 0 ? 0 : r * 0.2f)), direction, r * length * 0.7f, r * 0.22f, 0.12f);
            // Mixing from the ear's own colour keeps the inside of the darker ear darker too.
            Ink.Flat(c, inner, Tint.Mix(col, new SKColor(200, 90, 90), 0.3f));
        }
    }

    /// <summary>A goblin's scowl: a heavy brow over two close yellow eyes, a long hooked nose and a wide mouth with crooked fangs.</summary>
    private static void GoblinFace(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        kit.Eye(c, cx - (r * 0.5f), cy + (r * 0.2f), r * 0.22f);
        kit.Eye(c, cx + (r * 0.08f), cy + (r * 0.22f), r * 0.19f);
        // The brow has to follow the eyes, because its line, 0.38r to 0.5r above cy, is meant to
        // lie across their upper part and give the scowl.
        using (var brow = new SKPath())
        {
            brow.MoveTo(cx - (r * 0.85f), cy + (r * 0.48f));
            brow.LineTo(cx - (r * 0.2f), cy + (r * 0.38f));
            brow.LineTo(cx + (r * 0.35f), cy + (r * 0.5f));
            Ink.Line(c, brow, Tint.Darken(s.Body, 0.45f), kit.Outline * 1.1f);
        }

        // The tip reaches 1.32r forward while the goblin's skull outline stops at 1.05r, so the
        // hook breaks the silhouette. It is painted after the eyes and brow and may overlap them.
        using (var nose = Shapes.Smooth([new(cx - (r * 0.42f), cy + (r * 0.12f)), new(cx - (r * 1.05f), cy - (r * 0.12f)), new(cx - (r * 1.32f), cy - (r * 0.36f)), new(cx - (r * 0.95f), cy - (r * 0.3f)), new(cx - (r * 0.35f), cy - (r * 0.22f))], 0.8f))
        {
            kit.Shape(c, nose, Tint.Darken(s.Body, 0.06f), 0.6f);
        }

        using (var mouth = new SKPath())
        {
            mouth.MoveTo(cx - (r * 0.95f), cy - (r * 0.52f));
            mouth.QuadTo(cx - (r * 0.35f), cy - (r * 0.72f), cx + (r * 0.35f), cy - (r * 0.42f));
            Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline * 0.8f);
        }

        foreach (var (x, len) in new[] { (-0.75f, 0.28f), (-0.1f, 0.22f) })
        {
            // Direction 90 is the opposite of the 270 used for the fang in Face, so these grow up
            // from the mouth instead of hanging. At r = 34 they are about 9.5 and 7.5 long.
            using var fang = Shapes.Horn(new SKPoint(cx + (r * x), cy - (r * 0.6f)), 90, r * len, r * 0.15f, 0.1f);
            Ink.Shape(c, fang, Bone, kit.Outline * 0.5f, 0.2f);
        }

        Horns(kit, c, cx + (r * 0.1f), cy + (r * 0.75f), r * 0.75f);
    }

    /// <summary>A kobold's reptile head: a long snout with fangs and a nostril, a brow ridge over one slit eye, and its miner's hat.</summary>
    private static void KoboldHead(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        using (var head = Shapes.Smooth([new(cx - (r * 1.75f), cy - (r * 0.32f)), new(cx - (r * 1.72f), cy + (r * 0.08f)), new(cx - (r * 0.9f), cy + (r * 0.5f)), new(cx - (r * 0.05f), cy + (r * 0.9f)), new(cx + (r * 0.85f), cy + (r * 0.6f)), new(cx + (r * 0.95f), cy - (r * 0.2f)), new(cx + (r * 0.35f), cy - (r * 0.8f)), new(cx - (r * 0.9f), cy - (r * 0.6f))]))
        {
            kit.Shape(c, head, s.Body);
            // The jaw ellipse reaches 1.3r below cy while the head's lowest point is at 0.8r, so
            // it is clipped to the head outline. Save and Restore must stay paired around it, or
            // the clip would also cut the lip, face and helmet that follow.
            c.Save();
            c.ClipPath(head, SKClipOperation.Intersect, true);
            using var jaw = Shapes.Ellipse(cx - (r * 0.6f), cy - (r * 0.85f), r * 1.3f, r * 0.45f);
            Ink.Flat(c, jaw, Tint.Mix(s.Body, new SKColor(246, 226, 170), 0.55f));
            c.Restore();
        }

        using (var lip = new SKPath())
        {
            lip.MoveTo(cx - (r * 1.72f), cy - (r * 0.3f));
            lip.QuadTo(cx - (r * 1.0f), cy - (r * 0.42f), cx - (r * 0.25f), cy - (r * 0.3f));
            Ink.Line(c, lip, Tint.Outline(s.Body), kit.Outline * 0.8f);
        }

        // Scale relative to a head of radius 40: the kobold's r of 32 gives u = 0.8.
        var u = r / 40f;
        ReptileFace(kit, c, new ReptileFaceLayout(new SKPoint(cx - (r * 1.55f), cy - (r * 0.36f)), new SKPoint(cx - (r * 0.55f), cy - (r * 0.38f)), new SKPoint(cx - (r * 1.5f), cy + (r * 0.02f)), new SKPoint(cx - (r * 0.3f), cy + (r * 0.3f)), r * 0.22f, new SKPoint(cx + (r * 0.75f), cy + (r * 0.05f)), u));
        // Comes last so that the hat covers the top of the skull and whatever ReptileFace painted
        // there. Its radius is 0.9r, 28.8 for r = 32.
        MinerHelmet(kit, c, cx + (r * 0.15f), cy + (r * 0.12f), r * 0.9f);
    }

    /// <summary>
    /// A monkey's round head: its ear, a pale heart-shaped face with a jutting muzzle, two eyes under a
    /// brow ridge, and a warrior's golden circlet.
    /// </summary>
    private static void MonkeyHead(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        // The ear precedes the skull, which hides its inner half: it spans 0.58r to 1.26r behind
        // cx and the skull ends at 1.0r, leaving about 7.8 units showing at r = 30.
        MonkeyEar(kit, c, cx + (r * 0.92f), cy + (r * 0.1f), r);
        using (var head = Shapes.Ellipse(cx, cy, r, r * 0.98f))
        {
            kit.Shape(c, head, s.Body);
        }

        // The heart shape comes from the upper edge: two points at 0.62r with a dip to 0.35r
        // between them.
        using (var face = Shapes.Smooth([new(cx - (r * 0.95f), cy + (r * 0.1f)), new(cx - (r * 0.55f), cy + (r * 0.62f)), new(cx - (r * 0.22f), cy + (r * 0.35f)), new(cx + (r * 0.18f), cy + (r * 0.62f)), new(cx + (r * 0.45f), cy + (r * 0.05f)), new(cx - (r * 0.2f), cy - (r * 0.8f)), new(cx - (r * 0.9f), cy - (r * 0.55f))]))
        {
            kit.Shape(c, face, s.Belly, 0.4f);
        }

        // Reaches 1.2r forward, 0.2r past the skull, which makes the muzzle jut out in profile.
        // Nostrils and mouth are painted on it, so they must come later.
        using (var muzzle = Shapes.Ellipse(cx - (r * 0.72f), cy - (r * 0.42f), r * 0.48f, r * 0.36f))
        {
            kit.Shape(c, muzzle, Tint.Lighten(s.Belly, 0.1f), 0.4f);
        }

        using (var nostrils = new SKPath())
        {
            // SKRect takes left, top, right, bottom. The smaller y goes in as top, although with y
            // growing upward it is the lower edge of the nostril.
            nostrils.AddOval(new SKRect(cx - (r * 1.08f), cy - (r * 0.3f), cx - (r * 0.96f), cy - (r * 0.2f)));
            nostrils.AddOval(new SKRect(cx - (r * 0.9f), cy - (r * 0.28f), cx - (r * 0.78f), cy - (r * 0.18f)));
            Ink.Flat(c, nostrils, Tint.Outline(s.Belly));
        }

        using (var mouth = new SKPath())
        {
            mouth.MoveTo(cx - (r * 1.05f), cy - (r * 0.55f));
            mouth.QuadTo(cx - (r * 0.7f), cy - (r * 0.68f), cx - (r * 0.35f), cy - (r * 0.5f));
            Ink.Line(c, mouth, Tint.Outline(s.Belly), kit.Outline * 0.7f);
        }

        kit.Eye(c, cx - (r * 0.55f), cy + (r * 0.22f), r * 0.2f);
        kit.Eye(c, cx + (r * 0.02f), cy + (r * 0.24f), r * 0.18f);
        using (var brow = new SKPath())
        {
            brow.MoveTo(cx - (r * 0.85f), cy + (r * 0.45f));
            brow.QuadTo(cx - (r * 0.28f), cy + (r * 0.62f), cx + (r * 0.28f), cy + (r * 0.48f));
            Ink.Line(c, brow, Tint.Darken(s.Body, 0.35f), kit.Outline * 0.9f);
        }

        // The circlet: a gold band round the brow, seen from the side, with a red jewel.
        using (var band = new SKPath())
        {
            band.MoveTo(cx - (r * 0.92f), cy + (r * 0.66f));
            band.QuadTo(cx, cy + (r * 0.86f), cx + (r * 0.98f), cy + (r * 0.5f));
            // The same path is stroked twice, wide and dark, then narrower in gold. The difference
            // of 2.4 and 1.4 leaves half an outline width of dark edge on each side; swapping the
            // calls would bury the gold.
            Ink.Line(c, band, Tint.Outline(new SKColor(230, 180, 60)), kit.Outline * 2.4f);
            Ink.Line(c, band, new SKColor(236, 190, 70), kit.Outline * 1.4f);
        }

        using (var jewel = Shapes.Ellipse(cx - (r * 0.6f), cy + (r * 0.76f), r * 0.1f, r * 0.12f))
        {
            // The colour follows the blueprint's Accent, so the jewel is red only when the accent
            // is.
            kit.Shape(c, jewel, s.Accent, 0.3f);
        }

        // BipedHead returns straight after MonkeyHead and does not reach its own Horns call, so
        // the monkey makes the call here, with the same offsets.
        Horns(kit, c, cx + (r * 0.1f), cy + (r * 0.75f), r * 0.75f);
    }

    /// <summary>A monkey's round ear with its pale inside.</summary>
    private static void MonkeyEar(CreatureKit kit, SKCanvas c, float x, float y, float r)
    {
        using var ear = Shapes.Ellipse(x, y, r * 0.34f, r * 0.38f);
        kit.Shape(c, ear, kit.Blueprint.Body);
        using var inner = Shapes.Ellipse(x - (r * 0.04f), y, r * 0.18f, r * 0.22f);
        Ink.Flat(c, inner, kit.Blueprint.Belly);
    }
}
