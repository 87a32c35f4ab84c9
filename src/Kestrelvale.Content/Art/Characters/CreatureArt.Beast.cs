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
        kit.Part("LegFrontFar", null, -legX + 10, hipY, hipY + 30, -4, PartRole.LegBack, c => BeastLeg(kit, c, fore, hipY, far));
        kit.Part("LegBackFar", null, legX + 10, hipY, hipY + 30, -4, PartRole.LegBack, c => BeastLeg(kit, c, hind, hipY, far));
        kit.Part("Tail", null, b.Rx * 0.88f, bodyY + (b.Ry * 0.2f), 140, -3, PartRole.Tail, c => BeastTailPart(kit, c, b));
        kit.Part("Body", null, 0, bodyY, b.Rx + 60, 0, PartRole.Body, c => BeastTorso(kit, c, b));
        kit.Part("LegFront", null, -legX, hipY, hipY + 30, 2, PartRole.LegFront, c => BeastLeg(kit, c, fore, hipY, s.Body));
        kit.Part("LegBack", null, legX, hipY, hipY + 30, 2, PartRole.LegFront, c => BeastLeg(kit, c, hind, hipY, s.Body));

        if (s.Kind == CreatureKind.Dragon)
        {
            // A dragon's wings are its silhouette: great membranes raised high over its back.
            WingPair(kit, "Body", b.Rx * 0.15f, b.Ry * 0.85f, b.Rx * 2.1f, feathered: false, raise: 24f);
        }
        else if (s.Wings || s.Kind is CreatureKind.Griffin)
        {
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
        kit.Part("Jaw", headParent, hx - (r * 0.5f), hy - (r * 0.35f), r * 2f, 3, PartRole.Jaw, c => BeastJaw(kit, c, b, r));
        kit.Part("Head", headParent, hx, hy, r * 3f, 4, PartRole.Head, c => BeastHead(kit, c, b, r));
        return kit.Finish(bodyY + b.Ry + (r * 1.2f), (b.Rx * 2) + r, bodyY);
    }

    private static void BeastLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color)
    {
        var s = kit.Blueprint;
        using var leg = Shapes.Limb(new SKPoint(0, 0), new SKPoint(-2, -hipY + (b.LegW * 0.7f)), b.LegW * 1.2f, b.LegW * 0.85f);
        kit.Shape(c, leg, color);
        using var paw = b.Snout == BeastSnout.Beak || s.Kind == CreatureKind.Dragon
            ? Shapes.Polygon(new SKPoint(-b.LegW * 1.5f, -hipY), new SKPoint(-b.LegW * 1.2f, -hipY + b.LegW), new SKPoint(b.LegW * 0.8f, -hipY + b.LegW), new SKPoint(b.LegW, -hipY))
            : Shapes.Ellipse(-b.LegW * 0.35f, -hipY + (b.LegW * 0.45f), b.LegW * 1.15f, b.LegW * 0.6f);
        kit.Shape(c, paw, s.Kind is CreatureKind.Boar or CreatureKind.Mammoth ? Tint.Darken(color, 0.35f) : Tint.Darken(color, 0.12f));
    }

    /// <summary>The barrel of the body with its belly and stripes, then what its kind wears on it, then a boss's regalia.</summary>
    private static void BeastTorso(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        if (s.Spikes || s.Kind == CreatureKind.Dragon)
        {
            BackSpikes(kit, c, new SKPoint(b.Rx * 0.7f, b.Ry * 0.8f), new SKPoint(-b.Rx * 0.6f, b.Ry * 0.95f), 6, b.Ry * 0.5f);
        }

        if (s.Kind is CreatureKind.Lion or CreatureKind.Griffin)
        {
            using var mane = Shapes.Blob(-b.Rx * 0.75f, b.Ry * 0.35f, b.Ry * 1.1f, b.Ry * 1.2f, 0.12f, kit.Rng, 12);
            // A lion's mane; a griffin's ruff of white eagle feathers.
            kit.Shape(c, mane, s.Kind == CreatureKind.Griffin ? Tint.Mix(s.Belly, s.Body, 0.2f) : Tint.Mix(s.Body, s.Accent, 0.5f));
        }

        var king = IsBeastKing(s);
        using var body = king
            ? Shapes.Smooth([new(-b.Rx, b.Ry * 0.2f), new(-b.Rx * 0.75f, b.Ry * 1.1f), new(-b.Rx * 0.3f, b.Ry * 1.3f), new(b.Rx * 0.35f, b.Ry * 0.85f), new(b.Rx * 0.95f, b.Ry * 0.45f), new(b.Rx * 0.8f, -b.Ry * 0.45f), new(b.Rx * 0.2f, -b.Ry * 0.62f), new(-b.Rx * 0.6f, -b.Ry * 0.95f)])
            : Shapes.Smooth([new(-b.Rx, b.Ry * 0.1f), new(-b.Rx * 0.6f, b.Ry), new(b.Rx * 0.5f, b.Ry * 0.95f), new(b.Rx, b.Ry * 0.2f), new(b.Rx * 0.6f, -b.Ry * 0.9f), new(-b.Rx * 0.6f, -b.Ry * 0.95f)]);
        kit.Shape(c, body, s.Body);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var belly = Shapes.Ellipse(-b.Rx * 0.1f, -b.Ry * 0.85f, b.Rx * 0.75f, b.Ry * 0.45f))
        {
            Ink.Flat(c, belly, s.Belly, 3);
        }

        if (s.Kind is CreatureKind.Wolf or CreatureKind.Lizard or CreatureKind.Salamander or CreatureKind.Dragon)
        {
            for (var i = 0; i < 4; i++)
            {
                using var stripe = Shapes.Leaf(new SKPoint((-b.Rx * 0.4f) + (i * b.Rx * 0.32f), b.Ry * 1.05f), 270, b.Ry * 0.6f, b.Rx * 0.12f);
                Ink.Flat(c, stripe, Tint.Darken(s.Body, 0.22f));
            }
        }

        c.Restore();
        switch (s.Kind)
        {
            case CreatureKind.Boar:
                BoarBristles(kit, c, b);
                break;
            case CreatureKind.Mammoth:
                MammothFur(kit, c, b);
                break;
        }

        if (s.Kind == CreatureKind.Dragon)
        {
            DragonBellyPlates(kit, c, b, body);
        }
        else
        {
            RegaliaPainter.Caparison(kit, c, b.Rx, b.Ry);
        }

        if (king)
        {
            ChestMane(kit, c, b);
        }

        RegaliaPainter.Plate(kit, c, b.Rx * 0.1f, b.Ry * 0.62f, b.Rx * 0.5f, b.Ry * 0.42f);
        RegaliaPainter.Plate(kit, c, -b.Rx * 0.62f, b.Ry * 0.1f, b.Ry * 0.45f, b.Ry * 0.55f, -20);
    }

    /// <summary>A beast king (every crowned beast but the dragon and the mammoth) has a body plan of its own: high heavy shoulders, a tucked waist, a smaller rump.</summary>
    private static bool IsBeastKing(CreatureBlueprint s) => s.Regalia.HasFlag(Regalia.Mantle) && s.Kind is not (CreatureKind.Dragon or CreatureKind.Mammoth);

    /// <summary>A shaggy mane hanging over a beast king's chest, in tufts; a griffin's is of white feathers.</summary>
    private static void ChestMane(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        var colour = s.Kind switch
        {
            CreatureKind.Lion => Tint.Mix(s.Body, s.Accent, 0.55f),
            CreatureKind.Griffin => Tint.Mix(s.Belly, s.Body, 0.15f),
            CreatureKind.Wolf => Tint.Lighten(s.Body, 0.25f),
            _ => Tint.Darken(s.Body, 0.22f),
        };
        var points = new List<SKPoint> { new(-b.Rx * 0.42f, b.Ry * 1.05f), new(-b.Rx * 1.08f, b.Ry * 0.65f) };
        const int tufts = 6;
        for (var i = 0; i <= tufts; i++)
        {
            var t = i / (float)tufts;
            var x = (-b.Rx * 1.1f) + (t * b.Rx * 0.75f);
            // longest at the breast, shorter toward the shoulder
            var y = (-b.Ry * (1.45f - (t * 0.7f))) + (i % 2 == 0 ? 0f : b.Ry * 0.3f);
            points.Add(new SKPoint(x + kit.Rng.Range(-3f, 3f), y));
        }

        using var mane = Shapes.Polygon([.. points]);
        kit.Shape(c, mane, colour, 0.5f);
        for (var i = 0; i < 4; i++)
        {
            using var strand = new SKPath();
            var x = (-b.Rx * 0.95f) + (i * b.Rx * 0.16f);
            strand.MoveTo(x + (b.Rx * 0.05f), b.Ry * 0.55f);
            strand.QuadTo(x - (b.Rx * 0.04f), 0, x, -b.Ry * (1.15f - (i * 0.15f)));
            Ink.Line(c, strand, Tint.Darken(colour, 0.3f), kit.Outline * 0.5f);
        }
    }

    /// <summary>A bristling ridge from the nape down the back.</summary>
    private static void BoarBristles(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        using var bristles = Shapes.Spikes(new SKPoint(-b.Rx * 0.85f, b.Ry * 0.72f), new SKPoint(b.Rx * 0.55f, b.Ry * 0.82f), 9, b.Ry * 0.38f);
        kit.Shape(c, bristles, Tint.Darken(kit.Blueprint.Body, 0.45f), 0.4f);
    }

    /// <summary>Shaggy fur hanging from the flanks and a hump over the shoulders.</summary>
    private static void MammothFur(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        using var hump = Shapes.Ellipse(-b.Rx * 0.45f, b.Ry * 0.75f, b.Rx * 0.45f, b.Ry * 0.4f);
        kit.Shape(c, hump, s.Body);
        using var fringe = Shapes.Spikes(new SKPoint(-b.Rx * 0.9f, -b.Ry * 0.55f), new SKPoint(b.Rx * 0.85f, -b.Ry * 0.6f), 10, -b.Ry * 0.38f);
        kit.Shape(c, fringe, Tint.Darken(s.Body, 0.18f), 0.4f);
        for (var i = 0; i < 7; i++)
        {
            using var strand = new SKPath();
            var x = (-b.Rx * 0.75f) + (i * b.Rx * 0.25f);
            strand.MoveTo(x, b.Ry * 0.5f);
            strand.QuadTo(x - (b.Rx * 0.06f), 0, x + (b.Rx * 0.02f), -b.Ry * 0.45f);
            Ink.Line(c, strand, Tint.Darken(s.Body, 0.3f), kit.Outline * 0.6f);
        }
    }

    /// <summary>Plated belly scales instead of a caparison, which a dragon's wings would hide.</summary>
    private static void DragonBellyPlates(CreatureKit kit, SKCanvas c, BeastShape b, SKPath body)
    {
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var i = 0; i < 6; i++)
        {
            using var plate = new SKPath();
            var x = (-b.Rx * 0.75f) + (i * b.Rx * 0.26f);
            plate.MoveTo(x, -b.Ry);
            plate.QuadTo(x - (b.Rx * 0.05f), -b.Ry * 0.6f, x + (b.Rx * 0.04f), -b.Ry * 0.42f);
            Ink.Line(c, plate, Tint.Darken(kit.Blueprint.Belly, 0.3f), kit.Outline * 0.6f);
        }

        c.Restore();
    }

    /// <summary>A dragon's long, raised neck, thick at the chest, with a ridge of spikes and a pale scaled throat.</summary>
    private static void DragonNeck(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var neck = Shapes.Smooth([new(-30, -22), new(-58, 40), new(-60, 100), new(-38, 116), new(-24, 96), new(-12, 52), new(26, 16), new(24, -20)]);
        kit.Shape(c, neck, s.Body);
        c.Save();
        c.ClipPath(neck, SKClipOperation.Intersect, true);
        using var throat = Shapes.Smooth([new(-36, -24), new(-64, 40), new(-66, 104), new(-52, 104), new(-44, 44), new(-16, -20)]);
        Ink.Flat(c, throat, s.Belly);
        for (var i = 0; i < 5; i++)
        {
            using var scale = new SKPath();
            scale.MoveTo(-68, 10 + (i * 20));
            scale.LineTo(-38, 4 + (i * 20));
            Ink.Line(c, scale, Tint.Darken(s.Belly, 0.25f), kit.Outline * 0.5f);
        }

        c.Restore();
        BackSpikes(kit, c, new SKPoint(24, 14), new SKPoint(-26, 104), 5, 14);
    }

    /// <summary>The lower jaw and its teeth (none under a beak or a trunk).</summary>
    private static void BeastJaw(CreatureKit kit, SKCanvas c, BeastShape b, float r)
    {
        if (b.Snout is BeastSnout.Beak or BeastSnout.Trunk)
        {
            return;
        }

        var s = kit.Blueprint;
        var len = b.Snout is BeastSnout.Long or BeastSnout.Dragon ? r * 1.25f : r * 0.8f;
        using var jaw = Shapes.Polygon(new SKPoint(r * 0.3f, 0), new SKPoint(-len, -r * 0.1f), new SKPoint(-len * 0.85f, -r * 0.38f), new SKPoint(r * 0.2f, -r * 0.42f));
        kit.Shape(c, jaw, Tint.Mix(s.Body, s.Belly, 0.4f));
        using var teeth = Shapes.Spikes(new SKPoint(-len * 0.9f, -r * 0.1f), new SKPoint(r * 0.1f, -r * 0.02f), 4, -r * 0.16f);
        Ink.Shape(c, teeth, new SKColor(250, 246, 230), kit.Outline * 0.5f, 0.2f);
    }

    private static void BeastHead(CreatureKit kit, SKCanvas c, BeastShape b, float r)
    {
        var s = kit.Blueprint;
        var cx = -r * 0.45f;
        if (s.Regalia.HasFlag(Regalia.Mantle) && s.Kind is CreatureKind.Lion or CreatureKind.Bear or CreatureKind.Wolf or CreatureKind.Boar)
        {
            KingRuff(kit, c, r, cx);
        }

        BeastEarsPart(kit, c, b, r, cx);

        if (b.Snout == BeastSnout.Trunk)
        {
            // A mammoth's high domed skull under a shock of hair.
            using var dome = Shapes.Ellipse(cx + (r * 0.1f), r * 0.6f, r * 0.72f, r * 0.6f);
            kit.Shape(c, dome, s.Body);
            using var shock = Shapes.Spikes(new SKPoint(cx - (r * 0.45f), r * 1.05f), new SKPoint(cx + (r * 0.7f), r * 0.9f), 5, r * 0.28f);
            kit.Shape(c, shock, Tint.Darken(s.Body, 0.25f), 0.4f);
        }

        var wide = b.Snout == BeastSnout.Wide ? 1.3f : 1f;
        using (var head = Shapes.Smooth([new(cx - (r * 1.0f * wide), -r * 0.15f), new(cx - (r * 0.6f), r * 0.75f), new(cx + (r * 0.5f), r * 0.85f), new(cx + (r * 0.95f), r * 0.1f), new(cx + (r * 0.5f), -r * 0.7f), new(cx - (r * 0.7f), -r * 0.6f)]))
        {
            // A griffin wears an eagle's white-feathered head on its lion's body.
            kit.Shape(c, head, s.Kind == CreatureKind.Griffin ? s.Belly : s.Body);
        }

        BeastSnoutPart(kit, c, b, r, cx);

        if (b.Snout is BeastSnout.Pig or BeastSnout.Trunk)
        {
            // A boar's tusks curl up beside its snout; a mammoth's sweep down, forward and up.
            using var tusk = b.Snout == BeastSnout.Trunk
                ? Shapes.Horn(new SKPoint(cx - (r * 0.7f), -r * 0.45f), 235, r * 1.9f, r * 0.3f, -0.7f)
                : Shapes.Horn(new SKPoint(cx - (r * 1.05f), -r * 0.42f), 120, r * 0.75f, r * 0.2f, 0.35f);
            kit.Shape(c, tusk, new SKColor(248, 240, 220), 0.3f);
        }

        if (s.Kind == CreatureKind.Raccoon)
        {
            using var mask = Shapes.Ellipse(cx - (r * 0.3f), r * 0.25f, r * 0.6f, r * 0.22f);
            Ink.Flat(c, mask, Tint.Darken(s.Body, 0.65f));
        }

        Horns(kit, c, cx + (r * 0.1f), r * 0.6f, r * 0.9f);
        if (s.Kind == CreatureKind.Dragon && s.Regalia != Regalia.None)
        {
            ReptileFace(kit, c, new ReptileFaceLayout(new SKPoint(cx - (r * 1.72f), -r * 0.26f), new SKPoint(cx - (r * 0.62f), -r * 0.32f), new SKPoint(cx - (r * 1.6f), r * 0.1f), new SKPoint(cx - (r * 0.35f), r * 0.3f), r * 0.22f, new SKPoint(cx + (r * 0.9f), r * 0.12f), r / 40f));
            return;
        }

        kit.Eye(c, cx - (r * 0.35f), r * 0.28f, r * 0.2f);
    }

    /// <summary>A beast king's shaggy royal ruff framing its head.</summary>
    private static void KingRuff(CreatureKit kit, SKCanvas c, float r, float cx)
    {
        var s = kit.Blueprint;
        foreach (var (grow, shade) in new[] { (1.35f, 0.42f), (1.05f, 0.24f) })
        {
            var tufts = new SKPoint[28];
            for (var i = 0; i < tufts.Length; i++)
            {
                var a = (i * MathF.Tau / tufts.Length) + kit.Rng.Range(-0.05f, 0.05f);
                var rr = r * grow * (i % 2 == 0 ? 1f : 0.72f);
                tufts[i] = new SKPoint(cx + (r * 0.3f) + (MathF.Cos(a) * rr), (r * 0.05f) + (MathF.Sin(a) * rr));
            }

            using var ruff = Shapes.Polygon(tufts);
            kit.Shape(c, ruff, Tint.Darken(Tint.Mix(s.Body, new SKColor(200, 150, 60), 0.25f), shade), 0.6f);
        }
    }
}
