using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    // Kinds: stone, crystal, magma, ancient, bone, yeti, troll.
    private static CreatureRig Golem(CreatureKit kit)
    {
        var s = kit.Blueprint;
        kit.Ground(110);
        if (s.Regalia.HasFlag(Regalia.Mantle))
        {
            kit.Part("Mantle", "Body", 30, 140, 200, -4, PartRole.Dangle, c => RegaliaPainter.Mantle(kit, c, 100, 190));
        }

        var titan = s.Regalia.HasFlag(Regalia.Crown);
        kit.Part("LegBack", null, 34, 76, 120, -3, PartRole.LegBack, c => GolemLeg(kit, c, kit.Dark(0.22f), titan));
        kit.Part("ArmBack", "Body", titan ? 84 : 76, titan ? 118 : 108, 190, -2, PartRole.ArmBack, c => GolemArm(kit, c, kit.Dark(0.22f), titan), -8);
        kit.Part("Body", null, 0, 76, titan ? 290 : 180, 0, PartRole.Body, c => GolemTorso(kit, c, titan));
        kit.Part("LegFront", null, -30, 76, 120, 1, PartRole.LegFront, c => GolemLeg(kit, c, s.Body, titan));
        var headScale = titan ? 1.3f : 1f;
        // A titan's head sits low between its shoulders.
        kit.Part("Head", "Body", titan ? -14 : -20, titan ? 138 : 148, 110 * headScale, 3, PartRole.Head, c =>
        {
            c.Scale(headScale);
            GolemHead(kit, c);
        });
        kit.Part("ArmFront", "Body", titan ? -98 : -80, titan ? 104 : 112, s.Regalia.HasFlag(Regalia.Weapon) ? 270 : 190, 4, PartRole.ArmFront, c => GolemArm(kit, c, s.Body, titan), 6);
        return kit.Finish(250, 260, 140);
    }

    private static bool IsFleshy(CreatureKind kind) => kind is CreatureKind.Yeti or CreatureKind.Troll;

    /// <summary>One lump of a golem's body: smooth flesh for a troll or yeti, a jagged rock otherwise.</summary>
    private static SKPath GolemChunk(CreatureKit kit, float cx, float cy, float rx, float ry) => IsFleshy(kit.Blueprint.Kind)
        ? Shapes.Blob(cx, cy, rx, ry, 0.06f, kit.Rng, 10)
        : Shapes.Blob(cx, cy, rx, ry, 0.16f, kit.Rng, 7);

    /// <summary>What the golem's material shows on a lump: glowing cracks, fur tufts or ribs.</summary>
    private static void GolemMarks(CreatureKit kit, SKCanvas c, SKPath shape, float cx, float cy, float size)
    {
        var s = kit.Blueprint;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        switch (s.Kind)
        {
            case CreatureKind.Magma or CreatureKind.Ancient or CreatureKind.Crystal:
                GolemCrack(kit, c, cx, cy, size);
                break;
            case CreatureKind.Yeti:
                for (var i = 0; i < 8; i++)
                {
                    using var tuft = Shapes.Leaf(new SKPoint(cx + kit.Rng.Range(-size, size) * 0.7f, cy + kit.Rng.Range(-size, size) * 0.6f), 260, size * 0.25f, size * 0.1f);
                    Ink.Flat(c, tuft, Tint.Darken(s.Body, 0.15f));
                }

                break;
            case CreatureKind.Bone when size > 50:
                BoneCage(kit, c, cx, cy, size);
                break;
            case CreatureKind.Bone:
                for (var i = 0; i < 3; i++)
                {
                    using var rib = Shapes.Ellipse(cx, cy + ((i - 1) * size * 0.35f), size * 0.7f, size * 0.07f);
                    Ink.Flat(c, rib, Tint.Darken(s.Body, 0.35f));
                }

                break;
        }

        c.Restore();
    }

    /// <summary>A bone giant's chest: a dark hollow behind curved ribs either side of a breastbone.</summary>
    private static void BoneCage(CreatureKit kit, SKCanvas c, float cx, float cy, float size)
    {
        var s = kit.Blueprint;
        using var hollow = Shapes.Ellipse(cx, cy, size * 0.8f, size * 0.72f);
        Ink.Flat(c, hollow, new SKColor(44, 36, 46, 230), 3);
        using var ribs = new SKPath();
        for (var i = 0; i < 4; i++)
        {
            var y = cy + (size * 0.45f) - (i * size * 0.3f);
            ribs.MoveTo(cx - (size * 0.85f), y - (size * 0.12f));
            ribs.QuadTo(cx, y + (size * 0.14f), cx + (size * 0.85f), y - (size * 0.12f));
        }

        ribs.MoveTo(cx, cy + (size * 0.7f));
        ribs.LineTo(cx, cy - (size * 0.5f));
        Ink.Line(c, ribs, Tint.Outline(s.Body), size * 0.17f);
        Ink.Line(c, ribs, s.Body, size * 0.11f);
    }

    private static void GolemCrack(CreatureKit kit, SKCanvas c, float cx, float cy, float size)
    {
        var s = kit.Blueprint;
        var ancient = s.Kind == CreatureKind.Ancient;
        using var crack = new SKPath();
        crack.MoveTo(cx - (size * 0.6f), cy + (size * 0.2f));
        crack.LineTo(cx - (size * 0.1f), cy - (size * 0.1f));
        crack.LineTo(cx + (size * 0.2f), cy + (size * 0.3f));
        crack.LineTo(cx + (size * 0.6f), cy);
        Ink.Line(c, crack, ancient ? Tint.Darken(s.Body, 0.5f) : s.Accent, ancient ? 3 : 6);
        if (!ancient)
        {
            Ink.Glow(c, cx, cy, size * 0.5f, s.Accent.WithAlpha(90));
        }
    }

    private static void GolemLeg(CreatureKit kit, SKCanvas c, SKColor col, bool titan)
    {
        if (titan)
        {
            // a titan's leg is one great column of rock under the lumps of its thigh and shin
            using var column = Shapes.Limb(new SKPoint(0, 0), new SKPoint(-4, -56), 32, 28);
            kit.Shape(c, column, Tint.Darken(col, 0.06f));
        }

        using var leg = GolemChunk(kit, 0, -30, 30, 38);
        kit.Shape(c, leg, col);
        using var foot = GolemChunk(kit, -6, -62, 38, 16);
        kit.Shape(c, foot, Tint.Darken(col, 0.1f));
    }

    /// <summary>Shoulder, forearm and fist; the near arm also carries a titan's hammer and shoulder guard.</summary>
    private static void GolemArm(CreatureKit kit, SKCanvas c, SKColor col, bool titan)
    {
        var s = kit.Blueprint;
        // A titan's far shoulder is a boulder rising to its brow; the near one stays below its chin.
        var boulder = titan && col != s.Body;
        if (titan)
        {
            // one solid mass of arm from the shoulder to the fist, the lumps lying over it as plates
            using var mass = Shapes.Limb(new SKPoint(0, -4), new SKPoint(-8, -112), 40, 32);
            kit.Shape(c, mass, Tint.Darken(col, 0.06f));
        }

        using var shoulder = boulder ? GolemChunk(kit, 0, 8, 54, 48) : GolemChunk(kit, 0, 0, titan ? 46 : 40, titan ? 40 : 36);
        kit.Shape(c, shoulder, col);
        using var fore = GolemChunk(kit, -4, -62, 32, 36);
        kit.Shape(c, fore, col);
        using var fist = GolemChunk(kit, -8, -118, 40, 34);
        kit.Shape(c, fist, Tint.Darken(col, 0.08f));
        GolemMarks(kit, c, fist, -8, -118, 36);
        if (col == s.Body)
        {
            if (s.Kind == CreatureKind.Troll && !s.Regalia.HasFlag(Regalia.Weapon))
            {
                TrollClub(kit, c, -8, -112);
            }

            RegaliaPainter.Hammer(kit, c, -8, -112, 230);
            RegaliaPainter.Pauldron(kit, c, -14, 0, 46, spikeTurn: 50f);
        }

        if (s.Kind == CreatureKind.Crystal || s.Spikes)
        {
            // A shard on the shoulder; the near arm's leans forward, so that no swing of the arm brings it over the face.
            using var cr = col == s.Body
                ? Shapes.Polygon(new SKPoint(-24, 6), new SKPoint(-72, 22), new SKPoint(-68, 34), new SKPoint(4, 30))
                : Shapes.Polygon(new SKPoint(-12, 22), new SKPoint(-4, 70), new SKPoint(8, 74), new SKPoint(16, 20));
            kit.Shape(c, cr, s.Accent, 0.4f);
        }
    }

    private static void GolemTorso(CreatureKit kit, SKCanvas c, bool titan)
    {
        var s = kit.Blueprint;
        var fleshy = IsFleshy(s.Kind);
        if (titan)
        {
            TitanSpires(kit, c);
        }

        using var torso = fleshy
            ? Shapes.Smooth([new(-80, 10), new(-96, 80), new(-56, 148), new(50, 150), new(96, 86), new(80, 6), new(0, -14)])
            : titan ? TitanChest(kit) : GolemChunk(kit, 0, 76, 92, 80);
        kit.Shape(c, torso, s.Body);
        using var belly = Shapes.Ellipse(-10, 52, 56, 44);
        if (fleshy)
        {
            Ink.Flat(c, belly, s.Belly.WithAlpha(210), 6);
        }

        GolemMarks(kit, c, torso, -6, 80, 70);
        if (s.Kind == CreatureKind.Ancient)
        {
            using var rune = Shapes.Polygon(new SKPoint(-10, 110), new SKPoint(10, 86), new SKPoint(-10, 62), new SKPoint(-30, 86));
            Ink.Flat(c, rune, s.Accent);
            Ink.Glow(c, -10, 86, 30, s.Accent.WithAlpha(120));
        }

        if (titan)
        {
            HeartStone(kit, c);
        }

        RegaliaPainter.Plate(kit, c, -12, 84, 62, 46);
    }

    /// <summary>A troll's club: a gnarled log gripped at (x, y), thickening forward and up, with a knot or two.</summary>
    private static void TrollClub(CreatureKit kit, SKCanvas c, float x, float y)
    {
        using var club = Shapes.Limb(new SKPoint(x + 12, y - 14), new SKPoint(x - 72, y + 56), 8, 22);
        kit.Shape(c, club, Wood);
        foreach (var (kx, ky) in new[] { (-40f, 30f), (-60f, 48f) })
        {
            using var knot = Shapes.Ellipse(x + kx, y + ky, 5, 4);
            Ink.Flat(c, knot, Tint.Darken(Wood, 0.4f));
        }
    }

    /// <summary>A titan's chest: far broader at the shoulders than at the waist, its rock a little uneven.</summary>
    private static SKPath TitanChest(CreatureKit kit)
    {
        SKPoint[] corners = [new(-62, 4), new(-96, 70), new(-112, 132), new(-70, 166), new(70, 168), new(112, 132), new(98, 70), new(64, 2), new(0, -12)];
        return Shapes.Smooth([.. corners.Select(p => new SKPoint(p.X + kit.Rng.Range(-6f, 6f), p.Y + kit.Rng.Range(-6f, 6f)))], 0.6f);
    }

    /// <summary>A titan's back rises in a ridge of rock spires (crystal on a crystal titan), its mark from afar.</summary>
    private static void TitanSpires(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        foreach (var (x, y, dir, len) in new[] { (78f, 116f, 58f, 96f), (44f, 138f, 76f, 128f), (8f, 150f, 98f, 84f) })
        {
            using var spire = Shapes.Horn(new SKPoint(x, y), dir, len, len * 0.42f, 0.05f);
            kit.Shape(c, spire, s.Kind is CreatureKind.Crystal or CreatureKind.Magma ? s.Accent : Tint.Darken(s.Body, 0.18f), 0.7f);
        }
    }

    /// <summary>The heart-stone that wakes a titan, burning in its chest.</summary>
    private static void HeartStone(CreatureKit kit, SKCanvas c)
    {
        var eye = kit.Blueprint.Eye;
        Ink.Glow(c, -22, 100, 34, eye.WithAlpha(150));
        using var heart = Shapes.Polygon(new SKPoint(-22, 120), new SKPoint(-6, 100), new SKPoint(-22, 80), new SKPoint(-38, 100));
        kit.Shape(c, heart, Tint.Lighten(eye, 0.2f), 0.4f);
    }
}
