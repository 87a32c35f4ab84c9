/*
 * Builds an upright creature's head around a fixed centre, choosing the parts by the blueprint's
 * Kind. BipedHead is the entry: fishfolk, kobold and monkey are handed to a painter of their own
 * and end there, while the other kinds get optional ears, a skull outline, a face or helm, and
 * then horns. The order of calls is the layering, so moving a call changes what hides what. The
 * painters share no fields; they receive the kit, the canvas and the same cx, cy and r, with y
 * growing upward and the face toward negative x.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>An upright creature's head: ears or fins, the skull's shape, one face painter per kind, then horns and crown.</summary>
public static partial class CreatureArt
{
    /// <summary>
    /// Works in two passes over Kind. The first either paints a complete head and returns or adds
    /// what belongs behind the skull; the second paints the features on top of the skull.
    /// </summary>
    private static void BipedHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        // Every size and offset below scales with r, so changing a kind's number here resizes its
        // whole head, including hat, hood or horns.
        var r = s.Kind switch { CreatureKind.Guardian => 36f, CreatureKind.Goblin => 34f, CreatureKind.Monkey => 30f, _ => 32f };
        const float cx = -6f;
        // The common skull has a vertical radius of 0.95r, so this rests its lowest edge on y = 0.
        // With r = 32 the centre is at 30.4.
        var cy = r * 0.95f;
        var skin = s.Body;
        switch (s.Kind)
        {
            case CreatureKind.Fishfolk:
                FishHead(kit, c, cx, cy, r);
                return;
            case CreatureKind.Kobold:
                KoboldHead(kit, c, cx, cy, r);
                return;
            case CreatureKind.Monkey:
                MonkeyHead(kit, c, cx, cy, r);
                return;
            // Ears must be painted before the skull so that it covers their roots; this case
            // therefore breaks and carries on instead of returning.
            case CreatureKind.Goblin or CreatureKind.Imp:
                PointedEars(kit, c, cx, cy, r, s.Kind == CreatureKind.Goblin ? 1.25f : 0.95f);
                break;
        }

        // The scarecrow's blob is given kit.Rng, so its outline can depend on how much the
        // generator was used before this point. Kinds without an arm of their own get the plain
        // ellipse.
        using (var head = s.Kind switch
        {
            CreatureKind.Skeleton => Shapes.Smooth([new(cx - r, cy), new(cx - r * 0.6f, cy + r), new(cx + r * 0.7f, cy + r * 0.9f), new(cx + r * 0.9f, cy - r * 0.1f), new(cx + r * 0.3f, cy - r * 0.8f), new(cx - r * 0.6f, cy - r * 0.9f)]),
            CreatureKind.Scarecrow => Shapes.Blob(cx, cy, r, r * 0.95f, 0.08f, kit.Rng, 8),
            // A goblin's skull is wide at the jaw and low at the brow.
            CreatureKind.Goblin => Shapes.Smooth([new(cx - r * 1.05f, cy - r * 0.2f), new(cx - r * 0.8f, cy + r * 0.75f), new(cx + r * 0.3f, cy + r * 0.95f), new(cx + r * 1.0f, cy + r * 0.3f), new(cx + r * 0.8f, cy - r * 0.6f), new(cx - r * 0.4f, cy - r * 0.95f)]),
            _ => Shapes.Ellipse(cx, cy, r, r * 0.95f),
        })
        {
            // A scarecrow's head takes the Belly colour, not Body, and the stitched mouth in
            // ScarecrowFace is tinted from Belly to match.
            kit.Shape(c, head, s.Kind == CreatureKind.Scarecrow ? s.Belly : skin);
        }

        switch (s.Kind)
        {
            case CreatureKind.Skeleton:
                SkullFace(kit, c, cx, cy, r);
                break;
            case CreatureKind.Mummy:
                MummyFace(kit, c, cx, cy, r);
                break;
            case CreatureKind.Scarecrow:
                ScarecrowFace(kit, c, cx, cy, r);
                break;
            case CreatureKind.Knight or CreatureKind.Guardian:
                Helm(kit, c, cx, cy, r);
                break;
            case CreatureKind.Zombie:
                ZombieFace(kit, c, cx, cy, r);
                break;
            case CreatureKind.Goblin:
                GoblinFace(kit, c, cx, cy, r);
                break;
            // Imp, fiend, bandit and any kind not named above end up here. The hood goes first
            // because its scarf would otherwise cover the eyes that Face paints.
            default:
                if (s.Kind == CreatureKind.Bandit)
                {
                    Hood(kit, c, cx, cy, r);
                }

                Face(kit, c, cx, cy, r);
                break;
        }

        // Painted over the finished face, hood or helm. Kinds that returned from the first switch
        // do not get here.
        Horns(kit, c, cx + r * 0.1f, cy + r * 0.75f, r * 0.75f);
    }

    /// <summary>
    /// Paints dark sockets first and then a slightly smaller glow at the same centres, so a dark
    /// rim stays around each eye. The socket farther back is smaller, which turns the skull a
    /// little to the side.
    /// </summary>
    private static void SkullFace(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        using var socket1 = Shapes.Ellipse(cx - r * 0.45f, cy + r * 0.1f, r * 0.26f, r * 0.3f);
        Ink.Flat(c, socket1, new SKColor(30, 24, 36));
        using var socket2 = Shapes.Ellipse(cx + r * 0.15f, cy + r * 0.12f, r * 0.22f, r * 0.27f);
        Ink.Flat(c, socket2, new SKColor(30, 24, 36));
        Ink.Glow(c, cx - r * 0.45f, cy + r * 0.1f, r * 0.22f, s.Eye);
        Ink.Glow(c, cx + r * 0.15f, cy + r * 0.12f, r * 0.18f, s.Eye);
        using var teeth = new SKPath();
        // Each MoveTo starts a separate stroke, so the four tooth gaps are not joined. They are
        // 0.22r apart, from 0.6r in front of cx to 0.06r behind it; at r = 32 that is a step of
        // about 7.
        for (var i = 0; i < 4; i++)
        {
            teeth.MoveTo(cx - r * 0.6f + (i * r * 0.22f), cy - r * 0.45f);
            teeth.LineTo(cx - r * 0.6f + (i * r * 0.22f), cy - r * 0.75f);
        }

        Ink.Line(c, teeth, Tint.Outline(s.Body), 2.5f);
    }

    /// <summary>
    /// Four parallel wrappings climb 0.2r from front to back and sit 0.42r apart, their front ends
    /// running from 0.6r below cy to 0.66r above it. The single eye glow follows them so it shines
    /// over the cloth.
    /// </summary>
    private static void MummyFace(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        for (var i = 0; i < 4; i++)
        {
            using var band = new SKPath();
            band.MoveTo(cx - r, cy - r * 0.6f + (i * r * 0.42f));
            band.LineTo(cx + r, cy - r * 0.4f + (i * r * 0.42f));
            Ink.Line(c, band, Tint.Darken(s.Body, 0.3f), 2.5f);
        }

        Ink.Glow(c, cx - r * 0.35f, cy + r * 0.1f, r * 0.3f, s.Eye);
    }

    /// <summary>
    /// The hat brim lies about 0.5r above cy and the glows reach at most 0.36r, so the eyes stay
    /// clear below it. The crown ends at 1.9r, well above the skull.
    /// </summary>
    private static void ScarecrowFace(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        using var hat = Shapes.Polygon(new SKPoint(cx - r * 1.5f, cy + r * 0.5f), new SKPoint(cx + r * 1.4f, cy + r * 0.55f), new SKPoint(cx + r * 0.3f, cy + r * 1.9f), new SKPoint(cx - r * 0.2f, cy + r * 1.9f));
        kit.Shape(c, hat, Wood);
        using var stitch = new SKPath();
        stitch.MoveTo(cx - r * 0.7f, cy - r * 0.4f);
        stitch.LineTo(cx + r * 0.3f, cy - r * 0.45f);
        Ink.Line(c, stitch, Tint.Outline(s.Belly), 3);
        Ink.Glow(c, cx - r * 0.4f, cy + r * 0.1f, r * 0.26f, s.Eye);
        Ink.Glow(c, cx + r * 0.2f, cy + r * 0.1f, r * 0.22f, s.Eye);
    }

    /// <summary>A closed helm with a dark visor slit, eyes glowing through it, and a plume.</summary>
    private static void Helm(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        // Slightly larger than the skull ellipse at front, back and top, so that the helm replaces
        // it as the visible outline.
        using var helm = Shapes.Smooth([new(cx - r * 1.05f, cy - r * 0.2f), new(cx - r * 0.8f, cy + r * 0.9f), new(cx + r * 0.6f, cy + r * 1.1f), new(cx + r * 1.05f, cy), new(cx + r * 0.7f, cy - r * 0.9f), new(cx - r * 0.6f, cy - r * 0.9f)]);
        kit.Shape(c, helm, s.Belly);
        using var visor = Shapes.RoundRect(cx - r * 1.0f, cy - r * 0.05f, r * 1.3f, r * 0.28f, 4);
        Ink.Flat(c, visor, new SKColor(24, 20, 34));
        // The slit spans 0.05r below cy to 0.23r above it, so a glow centred at 0.08r sits in its
        // middle. Move both together.
        Ink.Glow(c, cx - r * 0.55f, cy + r * 0.08f, r * 0.22f, s.Eye);
        using var plume = Shapes.Leaf(new SKPoint(cx + r * 0.2f, cy + r * 0.95f), 40, r * 1.2f, r * 0.45f);
        kit.Shape(c, plume, s.Accent);
    }

    /// <summary>A miner's hard hat with a lamp burning over the brow.</summary>
    private static void MinerHelmet(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        using var hat = Shapes.Smooth([new(cx - r * 1.05f, cy + r * 0.45f), new(cx - r * 0.7f, cy + r * 1.05f), new(cx + r * 0.6f, cy + r * 1.1f), new(cx + r * 1.0f, cy + r * 0.45f)]);
        kit.Shape(c, hat, s.Accent, 0.8f);
        // The brim spans 0.36r to 0.56r and hides the hat's lower edge at 0.45r.
        using var brim = Shapes.RoundRect(cx - r * 1.25f, cy + r * 0.36f, r * 2.3f, r * 0.2f, r * 0.08f);
        kit.Shape(c, brim, Tint.Darken(s.Accent, 0.2f), 0.6f);
        // The translucent halo (alpha 150) goes under the lamp, which is then painted as a sharp
        // disc on it. For the kobold's hat, r = 28.8, the halo is 14.4 in radius and the lamp
        // 5.76.
        Ink.Glow(c, cx - r * 0.75f, cy + r * 0.78f, r * 0.5f, new SKColor(255, 236, 150, 150));
        using var lamp = Shapes.Ellipse(cx - r * 0.75f, cy + r * 0.78f, r * 0.2f, r * 0.2f);
        kit.Shape(c, lamp, new SKColor(255, 246, 200), 0.3f);
    }

    /// <summary>A bandit's hood and the scarf over its mouth.</summary>
    private static void Hood(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        // The outline doubles back along 0.55r and 0.5r above cy, which leaves the face open below
        // the brow instead of covering it.
        using var hood = Shapes.Smooth([new(cx - r * 1.1f, cy - r * 0.1f), new(cx - r * 0.8f, cy + r * 1.1f), new(cx + r * 0.9f, cy + r * 1.1f), new(cx + r * 1.4f, cy - r * 0.6f), new(cx + r * 0.8f, cy - r * 0.3f), new(cx + r * 0.2f, cy + r * 0.55f), new(cx - r * 0.7f, cy + r * 0.5f)]);
        kit.Shape(c, hood, s.Belly);
        // The scarf wraps the lower face up to the nose and is knotted at the back of the head.
        var cloth = Tint.Darken(s.Accent, 0.15f);
        // The knot's loose end comes before the scarf so that the scarf hides its root.
        using (var tail = Shapes.Leaf(new SKPoint(cx + (r * 0.7f), cy - (r * 0.35f)), -40, r * 0.8f, r * 0.32f))
        {
            kit.Shape(c, tail, Tint.Darken(cloth, 0.15f), 0.5f);
        }

        using var scarf = Shapes.Smooth([new(cx - (r * 1.12f), cy - (r * 0.02f)), new(cx + (r * 0.75f), cy + (r * 0.02f)), new(cx + (r * 0.7f), cy - (r * 0.62f)), new(cx - (r * 0.2f), cy - (r * 0.95f)), new(cx - (r * 1.0f), cy - (r * 0.7f))], 0.7f);
        kit.Shape(c, scarf, cloth, 0.7f);
        using var folds = new SKPath();
        folds.MoveTo(cx - (r * 0.9f), cy - (r * 0.3f));
        folds.LineTo(cx + (r * 0.5f), cy - (r * 0.25f));
        folds.MoveTo(cx - (r * 0.7f), cy - (r * 0.6f));
        folds.LineTo(cx + (r * 0.4f), cy - (r * 0.52f));
        Ink.Line(c, folds, Tint.Darken(cloth, 0.35f), kit.Outline * 0.5f);
    }

    /// <summary>Eyes (one in profile for a snouted face), a mouth, and a fang on the brutish kinds.</summary>
    private static void Face(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        // Both eyes are painted for each kind that gets here, the farther one smaller.
        kit.Eye(c, cx - r * 0.5f, cy + r * 0.15f, r * 0.24f);
        kit.Eye(c, cx + r * 0.15f, cy + r * 0.18f, r * 0.2f);

        if (s.Kind == CreatureKind.Bandit)
        {
            // The scarf hides the mouth.
            return;
        }

        using var mouth = new SKPath();
        mouth.MoveTo(cx - r * 0.75f, cy - r * 0.45f);
        // A fierce creature's control point lies lower, which bows the mouth more: halfway along
        // the curve it is about 0.59r below cy instead of 0.51r.
        mouth.QuadTo(cx - r * 0.3f, cy - r * (s.Fierce ? 0.75f : 0.6f), cx + r * 0.1f, cy - r * 0.4f);
        Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline * 0.8f);
        if (s.Kind is CreatureKind.Imp or CreatureKind.Fiend)
        {
            using var fang = Shapes.Horn(new SKPoint(cx - r * 0.55f, cy - r * 0.5f), 270, r * 0.25f, r * 0.15f, 0);
            Ink.Shape(c, fang, Bone, kit.Outline * 0.5f, 0.2f);
        }
    }
}
