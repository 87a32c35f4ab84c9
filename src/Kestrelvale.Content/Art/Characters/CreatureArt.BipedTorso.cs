/*
 * Paints an upright creature's torso in layers from back to front, sized by the width and torso
 * height in its BipedShape. BipedTorso hands a skeleton to its own painter and stops; other kinds
 * get what sticks out behind, the filled outline, marks clipped to that outline, then what hangs
 * in front, regalia and shoulder pads. The mark painters rely on that clip and on an origin at the
 * hips, with y rising and the front at negative x.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>An upright creature's torso: its shape and cloth, then one painter per kind for what marks it, then shoulders.</summary>
public static partial class CreatureArt
{
    private static void BipedTorso(CreatureKit kit, SKCanvas c, BipedShape b)
    {
        var s = kit.Blueprint;
        var w = b.W;
        var h = b.Torso;
        // A skeleton has no outline to fill or clip, so the early return also skips regalia and
        // shoulder pads, even when Spikes is set.
        if (s.Kind == CreatureKind.Skeleton)
        {
            SkeletonTorso(kit, c);
            return;
        }

        TorsoBehind(kit, c, w, h);
        using (var torso = TorsoOutline(s.Kind, w, h))
        {
            // Kinds listed here show their own skin, so the ground is Body; the rest wear Belly as
            // cloth. A new bare-skinned kind has to join this list, whichever mark painter it
            // uses.
            var cloth = s.Kind is CreatureKind.Imp or CreatureKind.Fiend or CreatureKind.Monkey or CreatureKind.Mummy or CreatureKind.Fishfolk or CreatureKind.Goblin or CreatureKind.Kobold ? s.Body : s.Belly;
            kit.Shape(c, torso, cloth);
            c.Save();
            // Several painters draw out to 1.2 w on both sides and count on this clip to trim
            // them. Restore must come before the front layer, or straw and bandage ends would be
            // cut at the edge.
            c.ClipPath(torso, SKClipOperation.Intersect, true);
            switch (s.Kind)
            {
                case CreatureKind.Goblin:
                    GoblinBelly(kit, c, w, h);
                    break;
                case CreatureKind.Kobold:
                    KoboldScales(kit, c, w, h);
                    break;
                case CreatureKind.Monkey:
                    MonkeyChest(kit, c, w, h);
                    break;
                case CreatureKind.Fishfolk:
                    BellyAndLoincloth(kit, c, w);
                    break;
                case CreatureKind.Mummy:
                    Wrappings(kit, c, w);
                    break;
                case CreatureKind.Knight or CreatureKind.Guardian:
                    Breastplate(kit, c, w);
                    break;
                case CreatureKind.Zombie or CreatureKind.Scarecrow or CreatureKind.Bandit:
                    RagsAndBelt(kit, c, w);
                    break;
                default:
                    BareChest(kit, c, w);
                    break;
            }

            c.Restore();
        }

        TorsoInFront(kit, c, w, h);
        RegaliaPainter.Plate(kit, c, -2, h * 0.6f, w * 0.85f, 30);
        RegaliaPainter.Pauldron(kit, c, -w * 0.75f, h * 0.84f, w * 0.55f);
        if (s.Spikes || s.Kind is CreatureKind.Knight or CreatureKind.Guardian)
        {
            ShoulderPads(kit, c, w);
        }
    }

    /// <summary>
    /// Sizes are fixed and ignore the BipedShape. The ribs lie over the spine at y 34, 46, 58 and
    /// 70, narrowing upward from 26 to 20, and the pelvis comes last to cover the spine's foot.
    /// </summary>
    private static void SkeletonTorso(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var spine = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, 82), 6, 6);
        kit.Shape(c, spine, s.Body);
        for (var i = 0; i < 4; i++)
        {
            using var rib = Shapes.Ellipse(0, 34 + (i * 12), 26 - (i * 2), 5);
            kit.Shape(c, rib, s.Body, 0.3f);
        }

        using var pelvis = Shapes.Ellipse(0, 4, 20, 10);
        kit.Shape(c, pelvis, s.Body);
    }

    private static void BellyAndLoincloth(CreatureKit kit, SKCanvas c, float w)
    {
        var s = kit.Blueprint;
        using var belly = Shapes.Ellipse(-6, 30, w * 0.7f, 30);
        Ink.Flat(c, belly, Tint.Lighten(s.Body, 0.25f), 4);
        using var cloth = Shapes.Polygon(new SKPoint(-w * 1.2f, 16), new SKPoint(w * 1.2f, 16), new SKPoint(w * 1.2f, -10), new SKPoint(-w * 1.2f, -10));
        Ink.Flat(c, cloth, s.Belly);
    }

    private static void Wrappings(CreatureKit kit, SKCanvas c, float w)
    {
        // Seven bands, 14 apart, each rise 10 from front to back: the first runs from y -4 to 6,
        // the last from 80 to 90. The count does not follow the torso's height.
        for (var i = 0; i < 7; i++)
        {
            using var band = new SKPath();
            band.MoveTo(-w * 1.2f, (i * 14) - 4);
            band.LineTo(w * 1.2f, (i * 14) + 6);
            Ink.Line(c, band, Tint.Darken(kit.Blueprint.Body, 0.3f), 2.5f);
        }
    }

    private static void Breastplate(CreatureKit kit, SKCanvas c, float w)
    {
        var s = kit.Blueprint;
        using var plate = Shapes.Ellipse(0, 56, w * 0.8f, 26);
        Ink.Flat(c, plate, Tint.Lighten(s.Belly, 0.2f), 3);
        // The diamond shares its centre, (0, 56), with the plate, so move both together.
        using var emblem = Shapes.Polygon(new SKPoint(0, 70), new SKPoint(10, 56), new SKPoint(0, 42), new SKPoint(-10, 56));
        Ink.Flat(c, emblem, s.Accent);
    }

    private static void RagsAndBelt(CreatureKit kit, SKCanvas c, float w)
    {
        using var rag = Shapes.Spikes(new SKPoint(-w * 1.2f, 2), new SKPoint(w * 1.2f, 2), 6, -12);
        Ink.Flat(c, rag, Tint.Darken(kit.Blueprint.Belly, 0.3f));
        using var belt = Shapes.Polygon(new SKPoint(-w * 1.2f, 22), new SKPoint(w * 1.2f, 26), new SKPoint(w * 1.2f, 14), new SKPoint(-w * 1.2f, 10));
        Ink.Flat(c, belt, Wood);
    }

    private static void BareChest(CreatureKit kit, SKCanvas c, float w)
    {
        using var chest = Shapes.Ellipse(-4, 54, w * 0.8f, 24);
        Ink.Flat(c, chest, Tint.Lighten(kit.Blueprint.Body, 0.18f), 5);
    }

    /// <summary>Round guards on both shoulders, spiked on a spiky creature.</summary>
    private static void ShoulderPads(CreatureKit kit, SKCanvas c, float w)
    {
        var s = kit.Blueprint;
        foreach (var side in new[] { -1f, 1f })
        {
            using var pad = Shapes.Ellipse(side * w * 0.85f, 80, w * 0.5f, 16);
            kit.Shape(c, pad, Iron);
            if (s.Spikes)
            {
                // An angle of 90 is straight up; side -1 gives 110 and side 1 gives 70, so both
                // spikes lean outward.
                using var spike = Shapes.Horn(new SKPoint(side * w * 0.9f, 90), 90 + (side * -20), 22, 12, 0);
                kit.Shape(c, spike, s.Accent);
            }
        }
    }
}
