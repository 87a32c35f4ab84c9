using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    private static readonly SKColor Bone = new(236, 228, 206);
    private static readonly SKColor Wood = new(132, 88, 52);
    private static readonly SKColor Iron = new(170, 178, 190);

    // Kinds: goblin, bandit, kobold, fishfolk, scarecrow, monkey, skeleton, imp, guardian, mummy, zombie, knight, fiend, demon.
    private static CreatureRig Biped(CreatureKit kit)
    {
        var s = kit.Blueprint;
        var bony = s.Kind is "skeleton";
        var stocky = s.Kind is "guardian" or "demon" or "knight";
        var demon = s.Kind == "demon";
        var w = demon ? 52f : stocky ? 44f : 34f;
        kit.Ground(60);

        void Leg(SKCanvas c, SKColor color)
        {
            using var leg = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, -58), bony ? 7 : w * 0.36f, bony ? 6 : w * 0.3f);
            kit.Shape(c, leg, color);
            using var foot = Shapes.Ellipse(-8, -64, bony ? 13 : w * 0.45f, 9);
            kit.Shape(c, foot, s.Kind is "knight" or "guardian" ? Iron : Tint.Darken(color, 0.2f));
        }

        var legColor = s.Kind is "mummy" or "skeleton" or "zombie" or "imp" or "fiend" or "demon" or "monkey" ? s.Body : s.Belly;
        kit.Part("LegBack", null, 10, 70, 90, -2, PartRole.LegBack, c => Leg(c, Tint.Darken(legColor, 0.2f)), 6);

        void Arm(SKCanvas c, SKColor color, bool front)
        {
            using var arm = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, -54), bony ? 7 : w * 0.3f, bony ? 6 : w * 0.26f);
            kit.Shape(c, arm, color);
            if (front)
            {
                Weapon(kit, c, 0, -58);
            }

            using var hand = s.Kind is "imp" or "fiend" or "demon" or "monkey"
                ? Shapes.Horn(new SKPoint(0, -54), 270, 22, 20, 0.2f)
                : Shapes.Ellipse(0, -58, bony ? 8 : w * 0.28f, bony ? 8 : w * 0.26f);
            kit.Shape(c, hand, s.Kind is "knight" or "guardian" ? Iron : s.Body);
        }

        var sleeve = s.Kind is "bandit" or "knight" or "scarecrow" or "guardian" ? s.Belly : s.Body;
        if (s.Regalia.HasFlag(Regalia.Mantle))
        {
            kit.Part("Mantle", "Body", w * 0.3f, 84, 140, -3, PartRole.Dangle, c => RegaliaPainter.Mantle(kit, c, w * 1.4f, 92));
        }

        if (demon)
        {
            kit.Part("Tail", "Body", w * 0.7f, 6, 130, -4, PartRole.Tail, c => DemonTail(kit, c));
        }

        kit.Part("Body", null, 0, 70, demon ? 130 : 110, 0, PartRole.Body, c => BipedTorso(kit, c, w));
        kit.Part("ArmBack", "Body", demon ? 30 : 16, demon ? 80 : 70, 110, -1, PartRole.ArmBack, c => Arm(c, Tint.Darken(sleeve, 0.22f), false), -14);
        kit.Part("LegFront", null, -10, 70, 90, 1, PartRole.LegFront, c => Leg(c, legColor), -4);
        if (s.Wings || s.Kind is "imp" or "demon")
        {
            WingPair(kit, "Body", 14, 66, s.Kind == "imp" ? 70 : demon ? 150 : 120, feathered: s.Kind == "knight", raise: demon ? 14f : 0f);
        }

        kit.Part("Head", "Body", -4, demon ? 88 : 82, demon ? 130 : 110, 3, PartRole.Head, c => BipedHead(kit, c));
        kit.Part("ArmFront", "Body", demon ? -40 : -22, demon ? 78 : 68, demon ? 190 : 150, 4, PartRole.ArmFront, c => Arm(c, sleeve, true), 28);
        return kit.Finish(230, 130, 110);
    }

    private static void BipedTorso(CreatureKit kit, SKCanvas c, float w)
    {
        var s = kit.Blueprint;
        if (s.Kind == "skeleton")
        {
            using var spine = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, 82), 6, 6);
            kit.Shape(c, spine, s.Body);
            for (var i = 0; i < 4; i++)
            {
                using var rib = Shapes.Ellipse(0, 34 + (i * 12), 26 - (i * 2), 5);
                kit.Shape(c, rib, s.Body, 0.3f);
            }

            using var pelvis = Shapes.Ellipse(0, 4, 20, 10);
            kit.Shape(c, pelvis, s.Body);
            return;
        }

        using (var torso = s.Kind == "demon"
            // A demon lord's chest: broad shoulders over a narrow waist.
            ? Shapes.Smooth([new(-w * 0.7f, 0), new(-w * 1.15f, 60), new(-w * 1.1f, 92), new(w * 1.1f, 92), new(w * 1.15f, 60), new(w * 0.7f, 0), new(0, -8)])
            : Shapes.Smooth([new(-w, 0), new(-w * 1.1f, 50), new(-w * 0.8f, 88), new(w * 0.8f, 88), new(w * 1.1f, 50), new(w, 0), new(0, -8)]))
        {
            var cloth = s.Kind is "imp" or "fiend" or "demon" or "monkey" or "zombie" or "mummy" or "fishfolk" or "goblin" or "kobold" ? s.Body : s.Belly;
            kit.Shape(c, torso, cloth);
            c.Save();
            c.ClipPath(torso, SKClipOperation.Intersect, true);
            switch (s.Kind)
            {
                case "goblin":
                case "kobold":
                case "monkey":
                case "fishfolk":
                    using (var belly = Shapes.Ellipse(-6, 30, w * 0.7f, 30))
                    {
                        Ink.Flat(c, belly, Tint.Lighten(s.Body, 0.25f), 4);
                    }

                    using (var cloth2 = Shapes.Polygon(new SKPoint(-w * 1.2f, 16), new SKPoint(w * 1.2f, 16), new SKPoint(w * 1.2f, -10), new SKPoint(-w * 1.2f, -10)))
                    {
                        Ink.Flat(c, cloth2, s.Belly);
                    }

                    break;
                case "mummy":
                    for (var i = 0; i < 7; i++)
                    {
                        using var band = new SKPath();
                        band.MoveTo(-w * 1.2f, (i * 14) - 4);
                        band.LineTo(w * 1.2f, (i * 14) + 6);
                        Ink.Line(c, band, Tint.Darken(s.Body, 0.3f), 2.5f);
                    }

                    break;
                case "knight":
                case "guardian":
                    using (var plate = Shapes.Ellipse(0, 56, w * 0.8f, 26))
                    {
                        Ink.Flat(c, plate, Tint.Lighten(s.Belly, 0.2f), 3);
                    }

                    using (var emblem = Shapes.Polygon(new SKPoint(0, 70), new SKPoint(10, 56), new SKPoint(0, 42), new SKPoint(-10, 56)))
                    {
                        Ink.Flat(c, emblem, s.Accent);
                    }

                    break;
                case "zombie":
                case "scarecrow":
                case "bandit":
                    using (var rag = Shapes.Spikes(new SKPoint(-w * 1.2f, 2), new SKPoint(w * 1.2f, 2), 6, -12))
                    {
                        Ink.Flat(c, rag, Tint.Darken(s.Belly, 0.3f));
                    }

                    using (var belt = Shapes.Polygon(new SKPoint(-w * 1.2f, 22), new SKPoint(w * 1.2f, 26), new SKPoint(w * 1.2f, 14), new SKPoint(-w * 1.2f, 10)))
                    {
                        Ink.Flat(c, belt, Wood);
                    }

                    break;
                default:
                    using (var chest = Shapes.Ellipse(-4, 54, w * 0.8f, 24))
                    {
                        Ink.Flat(c, chest, Tint.Lighten(s.Body, 0.18f), 5);
                    }

                    break;
            }

            c.Restore();
        }

        RegaliaPainter.Plate(kit, c, -2, 54, w * 0.85f, 30);
        RegaliaPainter.Pauldron(kit, c, -w * 0.75f, 74, w * 0.55f);
        if (s.Spikes || s.Kind is "demon" or "knight" or "guardian")
        {
            foreach (var side in new[] { -1f, 1f })
            {
                using var pad = Shapes.Ellipse(side * w * 0.85f, 80, w * 0.5f, 16);
                kit.Shape(c, pad, s.Kind == "demon" ? s.Accent : Iron);
                if (s.Spikes)
                {
                    using var spike = Shapes.Horn(new SKPoint(side * w * 0.9f, 90), 90 + (side * -20), 22, 12, 0);
                    kit.Shape(c, spike, s.Accent);
                }
            }
        }
    }

    private static void BipedHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var r = s.Kind is "demon" or "guardian" ? 36f : 32f;
        const float cx = -6f;
        var cy = r * 0.95f;
        var skin = s.Body;
        if (s.Kind == "goblin" || s.Kind == "imp")
        {
            foreach (var (dx, col) in new[] { (r * 0.7f, Tint.Darken(skin, 0.15f)), (-r * 0.8f, skin) })
            {
                using var ear = Shapes.Horn(new SKPoint(cx + (dx * 0.8f), cy + 4), dx > 0 ? 20 : 160, r * 0.95f, r * 0.5f, 0.1f);
                kit.Shape(c, ear, col);
            }
        }

        if (s.Kind == "fishfolk")
        {
            using var fin = Shapes.Spikes(new SKPoint(cx + r * 0.8f, cy - 8), new SKPoint(cx - r * 0.2f, cy + r * 0.9f), 3, 16);
            kit.Shape(c, fin, s.Accent);
        }

        using (var head = s.Kind switch
        {
            "kobold" or "monkey" => Shapes.Smooth([new(cx - r * 1.4f, cy - r * 0.3f), new(cx - r * 0.8f, cy + r * 0.9f), new(cx + r * 0.8f, cy + r * 0.8f), new(cx + r, cy - r * 0.2f), new(cx, cy - r * 0.9f)]),
            "skeleton" => Shapes.Smooth([new(cx - r, cy), new(cx - r * 0.6f, cy + r), new(cx + r * 0.7f, cy + r * 0.9f), new(cx + r * 0.9f, cy - r * 0.1f), new(cx + r * 0.3f, cy - r * 0.8f), new(cx - r * 0.6f, cy - r * 0.9f)]),
            "scarecrow" => Shapes.Blob(cx, cy, r, r * 0.95f, 0.08f, kit.Rng, 8),
            _ => Shapes.Ellipse(cx, cy, r, r * 0.95f),
        })
        {
            kit.Shape(c, head, s.Kind == "scarecrow" ? s.Belly : skin);
        }

        switch (s.Kind)
        {
            case "skeleton":
                {
                    using var socket1 = Shapes.Ellipse(cx - r * 0.45f, cy + r * 0.1f, r * 0.26f, r * 0.3f);
                    Ink.Flat(c, socket1, new SKColor(30, 24, 36));
                    using var socket2 = Shapes.Ellipse(cx + r * 0.15f, cy + r * 0.12f, r * 0.22f, r * 0.27f);
                    Ink.Flat(c, socket2, new SKColor(30, 24, 36));
                    Ink.Glow(c, cx - r * 0.45f, cy + r * 0.1f, r * 0.22f, s.Eye);
                    Ink.Glow(c, cx + r * 0.15f, cy + r * 0.12f, r * 0.18f, s.Eye);
                    using var teeth = new SKPath();
                    for (var i = 0; i < 4; i++)
                    {
                        teeth.MoveTo(cx - r * 0.6f + (i * r * 0.22f), cy - r * 0.45f);
                        teeth.LineTo(cx - r * 0.6f + (i * r * 0.22f), cy - r * 0.75f);
                    }

                    Ink.Line(c, teeth, Tint.Outline(skin), 2.5f);
                    break;
                }

            case "mummy":
                for (var i = 0; i < 4; i++)
                {
                    using var band = new SKPath();
                    band.MoveTo(cx - r, cy - r * 0.6f + (i * r * 0.42f));
                    band.LineTo(cx + r, cy - r * 0.4f + (i * r * 0.42f));
                    Ink.Line(c, band, Tint.Darken(skin, 0.3f), 2.5f);
                }

                Ink.Glow(c, cx - r * 0.35f, cy + r * 0.1f, r * 0.3f, s.Eye);
                break;
            case "scarecrow":
                {
                    using var hat = Shapes.Polygon(new SKPoint(cx - r * 1.5f, cy + r * 0.5f), new SKPoint(cx + r * 1.4f, cy + r * 0.55f), new SKPoint(cx + r * 0.3f, cy + r * 1.9f), new SKPoint(cx - r * 0.2f, cy + r * 1.9f));
                    kit.Shape(c, hat, Wood);
                    using var stitch = new SKPath();
                    stitch.MoveTo(cx - r * 0.7f, cy - r * 0.4f);
                    stitch.LineTo(cx + r * 0.3f, cy - r * 0.45f);
                    Ink.Line(c, stitch, Tint.Outline(s.Belly), 3);
                    Ink.Glow(c, cx - r * 0.4f, cy + r * 0.1f, r * 0.26f, s.Eye);
                    Ink.Glow(c, cx + r * 0.2f, cy + r * 0.1f, r * 0.22f, s.Eye);
                    break;
                }

            default:
                {
                    if (s.Kind is "kobold" or "monkey")
                    {
                        using var muzzle = Shapes.Ellipse(cx - r * 0.85f, cy - r * 0.3f, r * 0.5f, r * 0.35f);
                        kit.Shape(c, muzzle, s.Kind == "monkey" ? s.Belly : Tint.Lighten(skin, 0.2f));
                        using var nose = Shapes.Ellipse(cx - r * 1.2f, cy - r * 0.15f, r * 0.15f, r * 0.12f);
                        Ink.Flat(c, nose, Tint.Outline(skin));
                    }

                    if (s.Kind == "bandit")
                    {
                        using var hood = Shapes.Smooth([new(cx - r * 1.1f, cy - r * 0.1f), new(cx - r * 0.8f, cy + r * 1.1f), new(cx + r * 0.9f, cy + r * 1.1f), new(cx + r * 1.4f, cy - r * 0.6f), new(cx + r * 0.8f, cy - r * 0.3f), new(cx + r * 0.2f, cy + r * 0.55f), new(cx - r * 0.7f, cy + r * 0.5f)]);
                        kit.Shape(c, hood, s.Belly);
                        using var scarf = Shapes.RoundRect(cx - r * 1.05f, cy - r * 0.75f, r * 1.6f, r * 0.6f, 8);
                        kit.Shape(c, scarf, s.Accent);
                    }

                    if (s.Kind is "knight" or "guardian")
                    {
                        using var helm = Shapes.Smooth([new(cx - r * 1.05f, cy - r * 0.2f), new(cx - r * 0.8f, cy + r * 0.9f), new(cx + r * 0.6f, cy + r * 1.1f), new(cx + r * 1.05f, cy), new(cx + r * 0.7f, cy - r * 0.9f), new(cx - r * 0.6f, cy - r * 0.9f)]);
                        kit.Shape(c, helm, s.Belly);
                        using var visor = Shapes.RoundRect(cx - r * 1.0f, cy - r * 0.05f, r * 1.3f, r * 0.28f, 4);
                        Ink.Flat(c, visor, new SKColor(24, 20, 34));
                        Ink.Glow(c, cx - r * 0.55f, cy + r * 0.08f, r * 0.22f, s.Eye);
                        using var plume = Shapes.Leaf(new SKPoint(cx + r * 0.2f, cy + r * 0.95f), 40, r * 1.2f, r * 0.45f);
                        kit.Shape(c, plume, s.Accent);
                        break;
                    }

                    kit.Eye(c, cx - r * 0.5f, cy + r * 0.15f, r * 0.24f);
                    if (s.Kind is not ("kobold" or "monkey"))
                    {
                        kit.Eye(c, cx + r * 0.15f, cy + r * 0.18f, r * 0.2f);
                    }

                    using var mouth = new SKPath();
                    mouth.MoveTo(cx - r * 0.75f, cy - r * 0.45f);
                    mouth.QuadTo(cx - r * 0.3f, cy - r * (s.Fierce ? 0.75f : 0.6f), cx + r * 0.1f, cy - r * 0.4f);
                    Ink.Line(c, mouth, Tint.Outline(skin), kit.Outline * 0.8f);
                    if (s.Kind is "goblin" or "imp" or "fiend" or "demon" or "zombie")
                    {
                        using var fang = Shapes.Horn(new SKPoint(cx - r * 0.55f, cy - r * 0.5f), 270, r * 0.25f, r * 0.15f, 0);
                        Ink.Shape(c, fang, Bone, kit.Outline * 0.5f, 0.2f);
                    }

                    break;
                }
        }

        if (s.Kind == "demon")
        {
            DemonHorns(kit, c, cx, cy, r);
        }
        else
        {
            Horns(kit, c, cx + r * 0.1f, cy + r * 0.75f, r * 0.75f);
        }
    }

    /// <summary>A demon lord's great horns sweeping out from the sides of its skull, its crown between them.</summary>
    private static void DemonHorns(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        RegaliaPainter.Crown(kit, c, cx + (r * 0.05f), cy + (r * 0.72f), r * 1.2f);
        var pairs = Math.Max(1, s.Horns / 2);
        for (var i = 0; i < pairs; i++)
        {
            var len = r * (1.6f - (i * 0.45f));
            using var far = Shapes.Horn(new SKPoint(cx + (r * 0.55f), cy + (r * 0.5f) - (i * r * 0.3f)), 30 - (i * 20), len, r * 0.42f, 0.55f);
            kit.Shape(c, far, Tint.Darken(s.Accent, 0.2f), 0.7f);
            using var near = Shapes.Horn(new SKPoint(cx - (r * 0.6f), cy + (r * 0.5f) - (i * r * 0.3f)), 150 + (i * 20), len, r * 0.42f, -0.55f);
            kit.Shape(c, near, s.Accent, 0.7f);
        }
    }

    /// <summary>A demon's long whip of a tail, curling back and up to a barbed spade.</summary>
    private static void DemonTail(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var tail = new SKPath();
        tail.MoveTo(0, 0);
        tail.CubicTo(40, -20, 80, 10, 86, 60);
        Ink.Line(c, tail, Tint.Outline(s.Body), 14);
        Ink.Line(c, tail, Tint.Darken(s.Body, 0.15f), 9);
        using var spade = Shapes.Polygon(new SKPoint(86, 56), new SKPoint(104, 76), new SKPoint(88, 104), new SKPoint(70, 76));
        kit.Shape(c, spade, s.Accent, 0.6f);
    }

    /// <summary>The weapon in a biped's front hand, pointing forward and up from the hand.</summary>
    private static void Weapon(CreatureKit kit, SKCanvas c, float x, float y)
    {
        var s = kit.Blueprint;
        var metal = s.Fierce ? Tint.Mix(Iron, s.Accent, 0.35f) : Iron;
        switch (s.Kind)
        {
            case "goblin":
            case "zombie":
            case "monkey":
                {
                    using var club = Shapes.Limb(new SKPoint(x, y), new SKPoint(x - 56, y + 34), 6, 15);
                    kit.Shape(c, club, Wood);
                    break;
                }

            case "scarecrow":
            case "fishfolk":
            case "kobold":
                {
                    using var shaft = Shapes.Limb(new SKPoint(x + 20, y - 12), new SKPoint(x - 80, y + 50), 4, 4);
                    kit.Shape(c, shaft, Wood);
                    var tip = new SKPoint(x - 80, y + 50);
                    var prongs = s.Kind == "kobold" ? 1 : 3;
                    for (var i = 0; i < prongs; i++)
                    {
                        using var p = Shapes.Horn(new SKPoint(tip.X + (i - (prongs / 2)) * 6, tip.Y + (i - (prongs / 2)) * 4), 148, 26, 9, 0);
                        kit.Shape(c, p, s.Kind == "kobold" ? metal : s.Accent);
                    }

                    break;
                }

            case "imp":
            case "fiend":
                break;
            default:
                {
                    // A blade: bandit dagger, knight and guardian sword, demon's great cleaver.
                    var great = s.Regalia.HasFlag(Regalia.Weapon);
                    if (s.Kind == "demon" && great)
                    {
                        Cleaver(kit, c, x, y, metal);
                        break;
                    }

                    var len = s.Kind switch { "bandit" => 40f, "demon" => 120f, "mummy" or "skeleton" => 60f, _ => 80f };
                    var width = s.Kind == "demon" ? 26f : 11f;
                    using var blade = Shapes.Polygon(new SKPoint(x - 6, y + 8), new SKPoint(x - (len * 0.8f), y + (len * 0.62f)), new SKPoint(x - (len * 0.86f) - 6, y + (len * 0.66f) + 6), new SKPoint(x - 4 - (width * 0.6f), y + 8 + width));
                    kit.Shape(c, blade, metal, 0.7f);
                    using var guard = Shapes.Limb(new SKPoint(x + 4, y + 18), new SKPoint(x - 12, y - 2), 4, 4);
                    kit.Shape(c, guard, s.Accent);
                    break;
                }
        }
    }

    /// <summary>
    /// A demon lord's great cleaver held at (x, y) and pointing forward and up: a broad blade, widening to a
    /// squared, hooked tip, with a spiked back, a heavy guard and the creature's accent along its edge.
    /// </summary>
    private static void Cleaver(CreatureKit kit, SKCanvas c, float x, float y, SKColor metal)
    {
        var s = kit.Blueprint;
        var d = new SKPoint(-0.78f, 0.63f);
        var n = new SKPoint(d.Y, -d.X); // to the blade's back (up and right)
        SKPoint At(float along, float across) => new(x + (d.X * along) + (n.X * across), y + (d.Y * along) + (n.Y * across));
        using (var grip = Shapes.Limb(At(-22, 0), At(14, 0), 6, 6))
        {
            kit.Shape(c, grip, Wood);
        }

        using (var blade = Shapes.Polygon(At(18, -10), At(160, -22), At(178, -8), At(172, 30), At(150, 40), At(26, 24)))
        {
            kit.Shape(c, blade, metal, 0.8f);
        }

        using (var edge = new SKPath())
        {
            edge.MoveTo(At(24, -6));
            edge.LineTo(At(158, -16));
            Ink.Line(c, edge, Tint.Mix(Tint.Lighten(metal, 0.5f), s.Accent, 0.35f), kit.Outline * 1.1f);
        }

        using (var spikes = Shapes.Spikes(At(140, 38), At(40, 24), 4, 12))
        {
            kit.Shape(c, spikes, Tint.Darken(metal, 0.15f), 0.5f);
        }

        using var guard = Shapes.Limb(At(16, -22), At(16, 34), 7, 7);
        kit.Shape(c, guard, s.Accent, 0.6f);
    }
}
