using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    private sealed record BeastShape(float Rx, float Ry, float Leg, float LegW, float Head, BeastEars Ears, BeastSnout Snout, BeastTail Tail);

    private static BeastShape BeastShapeOf(CreatureKind kind) => kind switch
    {
        CreatureKind.Rabbit => new(54, 40, 24, 11, 34, BeastEars.Long, BeastSnout.Small, BeastTail.Puff),
        CreatureKind.Boar => new(80, 46, 30, 14, 40, BeastEars.Small, BeastSnout.Pig, BeastTail.Stub),
        CreatureKind.Toad => new(66, 40, 18, 13, 42, BeastEars.None, BeastSnout.Wide, BeastTail.None),
        CreatureKind.Lizard => new(80, 26, 24, 10, 30, BeastEars.None, BeastSnout.Long, BeastTail.Long),
        CreatureKind.Salamander => new(84, 28, 26, 11, 32, BeastEars.None, BeastSnout.Long, BeastTail.Flame),
        CreatureKind.Raccoon => new(62, 36, 28, 11, 34, BeastEars.Round, BeastSnout.Small, BeastTail.Ringed),
        CreatureKind.Bear => new(92, 54, 40, 20, 44, BeastEars.Round, BeastSnout.Short, BeastTail.Stub),
        CreatureKind.Mammoth => new(100, 70, 54, 26, 64, BeastEars.Flap, BeastSnout.Trunk, BeastTail.Thin),
        CreatureKind.Griffin => new(80, 40, 50, 12, 36, BeastEars.Tuft, BeastSnout.Beak, BeastTail.Lion),
        CreatureKind.Dragon => new(90, 52, 46, 22, 54, BeastEars.None, BeastSnout.Dragon, BeastTail.Long),
        CreatureKind.Lion => new(88, 44, 50, 15, 44, BeastEars.Round, BeastSnout.Short, BeastTail.Lion),
        _ => new(78, 34, 50, 12, 34, BeastEars.Pointy, BeastSnout.Long, BeastTail.Bushy), // wolf
    };

    private static CreatureRig Beast(CreatureKit kit)
    {
        var s = kit.Blueprint;
        var b = BeastShapeOf(s.Kind);
        if (s.Regalia.HasFlag(Regalia.Mantle) && s.Kind != CreatureKind.Dragon)
        {
            // A beast king is built heavier than any of its kind: a deeper chest on thicker legs.
            b = b with { Ry = b.Ry * 1.15f, LegW = b.LegW * 1.3f };
        }

        var bodyY = b.Leg + (b.Ry * 0.75f);
        var hipY = bodyY - (b.Ry * 0.3f);
        var legX = b.Rx * 0.62f;
        kit.Ground(b.Rx * 1.15f);

        var far = kit.Dark(0.25f);
        // A beast king stands on heavy forelegs under its shoulders, lighter hind legs under a smaller rump.
        var fore = IsBeastKing(s) ? b with { LegW = b.LegW * 1.25f } : b;
        var hind = IsBeastKing(s) ? b with { LegW = b.LegW * 0.85f } : b;
        kit.Part("LegFrontFar", null, -legX + 10, hipY, hipY + 30, -4, PartRole.LegBack, c => BeastLeg(kit, c, fore, hipY, far, hindLeg: false));
        kit.Part("LegBackFar", null, legX + 10, hipY, hipY + 30, -4, PartRole.LegBack, c => BeastLeg(kit, c, hind, hipY, far, hindLeg: true));
        kit.Part("Tail", null, b.Rx * 0.88f, bodyY + (b.Ry * 0.2f), 140, -3, PartRole.Tail, c => BeastTailPart(kit, c, b));
        kit.Part("Body", null, 0, bodyY, b.Rx + 60, 0, PartRole.Body, c => BeastTorso(kit, c, b));
        kit.Part("LegFront", null, -legX, hipY, hipY + 30, 2, PartRole.LegFront, c => BeastLeg(kit, c, fore, hipY, s.Body, hindLeg: false));
        kit.Part("LegBack", null, legX, hipY, hipY + 30, 2, PartRole.LegFront, c => BeastLeg(kit, c, hind, hipY, s.Body, hindLeg: true));
        if (IsBeastKing(s))
        {
            // The king's mane hangs over the tops of its forelegs, so it is a part of its own in front of them.
            kit.Part("ChestMane", "Body", 0, 0, b.Rx * 1.3f, 3, PartRole.Frame, c => ChestMane(kit, c, b));
        }

        if (s.Kind == CreatureKind.Dragon)
        {
            // A dragon's wings are its silhouette: great membranes raised high over its back.
            WingPair(kit, "Body", b.Rx * 0.15f, b.Ry * 0.85f, b.Rx * 2.1f, feathered: false, raise: 24f);
        }
        else if (s.Kind is CreatureKind.Griffin)
        {
            // Of the other beasts none flies: a winged boar or mammoth would belie its name.
            WingPair(kit, "Body", b.Rx * 0.05f, b.Ry * 0.7f, b.Rx * 1.6f, feathered: s.Kind == CreatureKind.Griffin);
        }

        var headParent = "Body";
        float hx = -b.Rx * 0.82f, hy = b.Ry * 0.45f;
        if (s.Kind == CreatureKind.Dragon)
        {
            kit.Part("Neck", "Body", -b.Rx * 0.72f, b.Ry * 0.25f, 150, 3, PartRole.Neck, c => DragonNeck(kit, c));
            headParent = "Neck";
            hx = -44;
            hy = 112;
        }

        var r = s.Regalia.HasFlag(Regalia.Mantle) && s.Kind != CreatureKind.Dragon ? b.Head * 1.15f : b.Head;
        kit.Part("Jaw", headParent, hx - (r * 0.5f), hy - (r * 0.35f), r * 2f, 4, PartRole.Jaw, c => BeastJaw(kit, c, b, r));
        kit.Part("Head", headParent, hx, hy, r * 3f, 5, PartRole.Head, c => BeastHead(kit, c, b, r));
        return kit.Finish(bodyY + b.Ry + (r * 1.2f), (b.Rx * 2) + r, bodyY);
    }

    private static void BeastLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hindLeg)
    {
        var s = kit.Blueprint;
        if (s.Kind == CreatureKind.Dragon)
        {
            DragonLeg(kit, c, b, hipY, color, hindLeg);
            return;
        }

        using var leg = Shapes.Limb(new SKPoint(0, 0), new SKPoint(-2, -hipY + (b.LegW * 0.7f)), b.LegW * 1.2f, b.LegW * 0.85f);
        kit.Shape(c, leg, color);
        using var paw = b.Snout == BeastSnout.Beak || s.Kind == CreatureKind.Dragon
            ? Shapes.Polygon(new SKPoint(-b.LegW * 1.5f, -hipY), new SKPoint(-b.LegW * 1.2f, -hipY + b.LegW), new SKPoint(b.LegW * 0.8f, -hipY + b.LegW), new SKPoint(b.LegW, -hipY))
            : Shapes.Ellipse(-b.LegW * 0.35f, -hipY + (b.LegW * 0.45f), b.LegW * 1.15f, b.LegW * 0.6f);
        kit.Shape(c, paw, s.Kind is CreatureKind.Boar or CreatureKind.Mammoth ? Tint.Darken(color, 0.35f) : Tint.Darken(color, 0.12f));
    }

    /// <summary>A beast king (every crowned beast but the dragon and the mammoth) has a body plan of its own: high heavy shoulders, a tucked waist, a smaller rump.</summary>
    private static bool IsBeastKing(CreatureBlueprint s) => s.Regalia.HasFlag(Regalia.Mantle) && s.Kind is not (CreatureKind.Dragon or CreatureKind.Mammoth);
}
