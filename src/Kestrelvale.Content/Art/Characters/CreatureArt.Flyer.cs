/*
 * Assembles the rig of a flying creature from the blueprint's kind. Flyer registers named parts on
 * the kit, each with a callback that paints it, and kit.Finish turns them into the returned rig.
 * The body is the root at a fixed height, and wings, tail, head and feet name it as their parent,
 * so their offsets are measured from it. Nearly all sizes follow from one radius, r. The remaining
 * methods paint single parts around their own origin, facing -x with +y up.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    // Kinds: bat, bird, mosquito, wisp, ghost, eye; a harpy has a body of her own.
    private static CreatureRig Flyer(CreatureKit kit)
    {
        var s = kit.Blueprint;
        if (s.Kind == CreatureKind.Harpy)
        {
            return Harpy(kit);
        }

        var eye = s.Kind == CreatureKind.Eye;
        // An eye gets 52, a wisp or ghost 40 and the rest 34; the ground, part offsets and final
        // bounds scale from this.
        var r = eye ? 52f : IsWisp(s.Kind) || s.Kind == CreatureKind.Ghost ? 40f : 34f;
        const float y = 130f;
        kit.Ground(r * 1.1f);

        // The first match wins: mosquitoes, bats and birds get wings whatever s.Wings says, while
        // other kinds need that flag and an eye gets none.
        if (s.Kind == CreatureKind.Mosquito)
        {
            kit.Part("WingBack", "Body", 6, r * 0.5f, 90, -6, PartRole.WingBack, c => MosquitoWing(kit, c, 150), 20);
            kit.Part("WingFront", "Body", 0, r * 0.4f, 90, 6, PartRole.WingFront, c => MosquitoWing(kit, c, 190), -10);
        }
        else if (s.Kind == CreatureKind.Bat)
        {
            BatWings(kit, r);
        }
        else if (s.Kind is CreatureKind.Bird or CreatureKind.Parrot || (s.Wings && !eye))
        {
            // A watcher floats wingless: a wing in front of it hid its crown and stalked eyes.
            WingPair(kit, "Body", 4, r * 0.35f, eye ? 110 : 90, feathered: s.Kind is CreatureKind.Bird or CreatureKind.Parrot);
        }

        if (s.Kind == CreatureKind.Bird)
        {
            kit.Part("Tail", "Body", r * 0.7f, -r * 0.3f, r * 2f, -2, PartRole.Tail, c => BirdTail(kit, c, r));
        }
        else if (s.Kind == CreatureKind.Parrot)
        {
            kit.Part("Tail", "Body", r * 0.6f, -r * 0.4f, r * 3.2f, -2, PartRole.Tail, c => ParrotTail(kit, c, r));
        }

        kit.Part("Body", null, 0, y, r * 2.6f, 0, PartRole.Body, c =>
        {
            switch (s.Kind)
            {
                // Kinds without a case here fall to FlyerBody, which paints no face. Such a kind
                // must also be listed for the Head part below, or it stays headless.
                case CreatureKind.Wisp or CreatureKind.Glow or CreatureKind.Gust or CreatureKind.Frost:
                    SpiritOf(kit, c, r);
                    break;
                case CreatureKind.Ghost:
                    SpiritBody(kit, c, r);
                    break;
                case CreatureKind.Eye:
                    WatcherBall(kit, c, r);
                    break;
                case CreatureKind.Mosquito:
                    MosquitoBody(kit, c, r);
                    break;
                default:
                    FlyerBody(kit, c, r);
                    break;
            }
        });

        if (s.Kind is CreatureKind.Bat or CreatureKind.Bird or CreatureKind.Parrot or CreatureKind.Mosquito)
        {
            kit.Part("Head", "Body", -r * 0.75f, r * 0.35f, 90, 3, PartRole.Head, c => FlyerHead(kit, c, r * 0.62f));
        }

        if (s.Kind == CreatureKind.Mosquito)
        {
            MosquitoLegs(kit, r);
        }

        // Feet, a tail or tendrils hanging below.
        var tendrils = eye ? (s.Regalia == Regalia.None ? 4 : 6) : s.Kind is CreatureKind.Bat or CreatureKind.Bird or CreatureKind.Parrot ? 2 : 0;
        for (var i = 0; i < tendrils; i++)
        {
            // Centres the row under the body at steps of 0.4r. Two feet at r = 34 land at -6.8 and
            // 6.8; six tendrils at r = 52 run from -52 to 52, the full width of the ball.
            var tx = (i - ((tendrils - 1) / 2f)) * (r * 0.4f);
            // The name is built at once, but the callback must not read i: lambdas share a for
            // loop's variable, so one run after the loop would see its final value. Copy it inside
            // the loop first.
            kit.Part($"Dangle{i + 1}", "Body", tx, -r * 0.6f, 90, -1, PartRole.Dangle, c =>
            {
                if (eye)
                {
                    Tendril(kit, c);
                }
                else if (s.Kind == CreatureKind.Bat)
                {
                    TalonFoot(kit, c);
                }
                else
                {
                    Talons(kit, c);
                }
            });
        }

        return kit.Finish(y + (r * 1.5f), r * 5f, y);
    }

    /// <summary>A ghost's trailing sheet, glowing faintly, with a small face.</summary>
    private static void SpiritBody(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        // Painted before the sheet, so the body covers the middle of the glow and leaves a halo.
        // The trailing tip, about 2.2r from the centre, reaches beyond it.
        Ink.Glow(c, 0, 0, r * 1.8f, s.Accent.WithAlpha(110));
        using (var body = Shapes.Smooth([new(-r, r * 0.2f), new(-r * 0.5f, r), new(r * 0.6f, r * 0.9f), new(r * 0.95f, 0), new(r * 1.6f, -r * 1.5f), new(r * 0.3f, -r * 1.0f), new(-r * 0.2f, -r * 1.3f), new(-r * 0.6f, -r * 0.8f)]))
        {
            kit.Shape(c, body, s.Body, 0.6f);
        }

        kit.Eye(c, -r * 0.42f, r * 0.2f, r * 0.22f);
        kit.Eye(c, r * 0.05f, r * 0.22f, r * 0.2f);
        using var mouth = Shapes.Ellipse(-r * 0.2f, -r * 0.3f, r * 0.16f, r * 0.12f);
        Ink.Flat(c, mouth, Tint.Outline(s.Body));
    }

    /// <summary>The round body of a bat or bird; its head is a part of its own.</summary>
    private static void FlyerBody(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        using var body = Shapes.Ellipse(0, 0, r, r * 0.9f);
        kit.Shape(c, body, s.Body);
        // Shifted forward and down, the belly reaches 0.75r to the front and 0.7r below, still
        // inside the body's ellipse, so it needs no clip.
        using var belly = Shapes.Ellipse(-r * 0.2f, -r * 0.2f, r * 0.55f, r * 0.5f);
        Ink.Flat(c, belly, s.Belly.WithAlpha(200), 3);
    }

    private static void TalonFoot(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        // A bat tucks short dark feet under its body; a bird stands on longer legs in its beak's colour.
        var bat = s.Kind == CreatureKind.Bat;
        var (colour, length) = bat ? (Tint.Darken(s.Body, 0.35f), 12f) : (s.Accent, 24f);
        using var leg = Shapes.Limb(new SKPoint(0, 0), new SKPoint(2, -length), 5, 4);
        kit.Shape(c, leg, colour);
        // The claws' base follows the leg's length: a bat's 12 ends the leg at y = -12 and sets
        // the base at -14.
        using var claw = Shapes.Spikes(new SKPoint(-8, -length - 2), new SKPoint(8, -length - 2), 3, -7);
        kit.Shape(c, claw, colour, 0.3f);
    }
}
