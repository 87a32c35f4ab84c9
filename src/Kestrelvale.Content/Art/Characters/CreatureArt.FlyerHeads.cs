using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>The heads of the winged flyers: a crow's dagger beak, a parrot's hooked one, a bat's ears and snout.</summary>
public static partial class CreatureArt
{
    private static readonly SKColor BeakHorn = new(238, 228, 196);

    private static void FlyerHead(CreatureKit kit, SKCanvas c, float hr)
    {
        var s = kit.Blueprint;
        switch (s.Kind)
        {
            case CreatureKind.Mosquito:
                MosquitoHead(kit, c, hr);
                return;
            case CreatureKind.Parrot:
                ParrotHead(kit, c, hr);
                return;
            case CreatureKind.Bat:
                BatHead(kit, c, hr);
                return;
        }

        using var head = Shapes.Ellipse(0, 0, hr, hr * 0.9f);
        kit.Shape(c, head, s.Body);
        using (var beak = Shapes.Horn(new SKPoint(-hr * 0.7f, -hr * 0.1f), 195, hr * 1.1f, hr * 0.55f, 0.2f))
        {
            kit.Shape(c, beak, s.Accent);
        }

        using (var crest = Shapes.Spikes(new SKPoint(hr * 0.6f, hr * 0.6f), new SKPoint(-hr * 0.2f, hr * 0.9f), 3, hr * 0.6f))
        {
            kit.Shape(c, crest, s.Accent);
        }

        Horns(kit, c, 0, hr * 0.7f, hr * 0.8f);
        kit.Eye(c, -hr * 0.35f, hr * 0.2f, hr * 0.28f);
    }

    /// <summary>
    /// A parrot's big round head: a bare pale patch round the eye, a red brow, and a deep hooked beak,
    /// its pale upper half curling down over the dark lower one.
    /// </summary>
    private static void ParrotHead(CreatureKit kit, SKCanvas c, float hr)
    {
        var s = kit.Blueprint;
        using (var head = Shapes.Smooth([new(-hr * 0.95f, hr * 0.1f), new(-hr * 0.5f, hr * 0.95f), new(hr * 0.55f, hr * 0.9f), new(hr * 1.05f, hr * 0.1f), new(hr * 0.7f, -hr * 0.8f), new(-hr * 0.5f, -hr * 0.75f)]))
        {
            kit.Shape(c, head, s.Body);
        }

        using (var brow = Shapes.Smooth([new(-hr * 0.9f, hr * 0.35f), new(-hr * 0.45f, hr * 0.92f), new(hr * 0.35f, hr * 0.9f), new(-hr * 0.05f, hr * 0.6f)]))
        {
            kit.Shape(c, brow, s.Accent, 0.5f);
        }

        using (var patch = Shapes.Ellipse(-hr * 0.3f, hr * 0.05f, hr * 0.48f, hr * 0.42f))
        {
            kit.Shape(c, patch, new SKColor(246, 242, 232), 0.3f);
        }

        using (var stripes = new SKPath())
        {
            for (var i = 0; i < 3; i++)
            {
                stripes.MoveTo(-hr * 0.6f, -hr * (0.1f + (i * 0.12f)));
                stripes.LineTo(-hr * 0.1f, -hr * (0.05f + (i * 0.12f)));
            }

            Ink.Line(c, stripes, Tint.Darken(s.Body, 0.3f), kit.Outline * 0.35f);
        }

        kit.Eye(c, -hr * 0.3f, hr * 0.1f, hr * 0.24f);
        var lower = new SKColor(44, 40, 48);
        using (var jaw = Shapes.Smooth([new(-hr * 0.7f, -hr * 0.22f), new(-hr * 1.25f, -hr * 0.5f), new(-hr * 1.05f, -hr * 0.85f), new(-hr * 0.55f, -hr * 0.72f)]))
        {
            kit.Shape(c, jaw, lower, 0.4f);
        }

        // The upper bill: a deep arch from the brow out over the jaw, ending in a hook pointing down and back.
        using var bill = new SKPath();
        bill.MoveTo(-hr * 0.62f, hr * 0.45f);
        bill.CubicTo(-hr * 1.35f, hr * 0.6f, -hr * 1.85f, hr * 0.05f, -hr * 1.62f, -hr * 0.85f);
        bill.QuadTo(-hr * 1.45f, -hr * 0.62f, -hr * 1.32f, -hr * 0.4f);
        bill.QuadTo(-hr * 1.0f, -hr * 0.28f, -hr * 0.66f, -hr * 0.22f);
        bill.Close();
        kit.Shape(c, bill, BeakHorn, 0.6f);
        using var nostril = Shapes.Ellipse(-hr * 0.85f, hr * 0.36f, hr * 0.07f, hr * 0.06f);
        Ink.Flat(c, nostril, Tint.Outline(BeakHorn));
    }

    /// <summary>A parrot's tail: a few long narrow feathers streaming back and down, red over blue.</summary>
    private static void ParrotTail(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        SKColor[] colours = [ParrotBlue, s.Accent, Tint.Darken(s.Accent, 0.15f), ParrotBlue];
        for (var i = 0; i < colours.Length; i++)
        {
            using var feather = Shapes.Horn(new SKPoint(0, 0), -30 - (i * 9), r * (2.6f - (MathF.Abs(i - 1.5f) * 0.45f)), r * 0.3f, 0.04f);
            kit.Shape(c, feather, colours[i], 0.5f);
        }
    }

    private static readonly SKColor ParrotBlue = new(44, 96, 214);

    /// <summary>A bat's head: tall pointed ears, a pug nose, two bright eyes and a pair of fangs.</summary>
    private static void BatHead(CreatureKit kit, SKCanvas c, float hr)
    {
        var s = kit.Blueprint;
        foreach (var (dx, tilt, col) in new[] { (0.45f, -12f, Tint.Darken(s.Body, 0.15f)), (-0.35f, 12f, s.Body) })
        {
            using var ear = Shapes.Horn(new SKPoint(dx * hr, hr * 0.5f), 90 + tilt, hr * 1.35f, hr * 0.85f, 0.05f);
            kit.Shape(c, ear, col);
            using var inner = Shapes.Horn(new SKPoint(dx * hr, hr * 0.6f), 90 + tilt, hr * 0.95f, hr * 0.42f, 0.05f);
            Ink.Flat(c, inner, Tint.Mix(s.Belly, new SKColor(230, 140, 160), 0.35f));
        }

        using (var head = Shapes.Ellipse(0, 0, hr, hr * 0.88f))
        {
            kit.Shape(c, head, s.Body);
        }

        using (var snout = Shapes.Ellipse(-hr * 0.7f, -hr * 0.2f, hr * 0.34f, hr * 0.26f))
        {
            kit.Shape(c, snout, Tint.Lighten(s.Body, 0.15f), 0.4f);
        }

        using (var nostrils = new SKPath())
        {
            nostrils.AddOval(new SKRect(-hr * 0.92f, -hr * 0.18f, -hr * 0.8f, -hr * 0.08f));
            nostrils.AddOval(new SKRect(-hr * 0.68f, -hr * 0.16f, -hr * 0.56f, -hr * 0.06f));
            Ink.Flat(c, nostrils, Tint.Outline(s.Body));
        }

        foreach (var x in new[] { -0.78f, -0.5f })
        {
            using var fang = Shapes.Horn(new SKPoint(hr * x, -hr * 0.44f), 270, hr * 0.3f, hr * 0.14f, 0);
            Ink.Shape(c, fang, Bone, kit.Outline * 0.5f, 0.2f);
        }

        kit.Eye(c, -hr * 0.45f, hr * 0.22f, hr * 0.24f);
        kit.Eye(c, hr * 0.12f, hr * 0.24f, hr * 0.2f);
        Horns(kit, c, 0, hr * 0.7f, hr * 0.8f);
    }

    /// <summary>
    /// A bat's wings spread wide to both sides in a V: the far wing reaches forward over its head, the
    /// near one back, so the body hangs between two great membranes.
    /// </summary>
    private static void BatWings(CreatureKit kit, float r)
    {
        var s = kit.Blueprint;
        const float span = 96f;
        kit.Part("WingBack", "Body", -r * 0.1f, r * 0.3f, span * 1.1f, -6, PartRole.WingBack, c =>
        {
            c.Scale(-1, 1);
            DragonWing(kit, c, span, Tint.Darken(s.Body, 0.25f));
        }, 8);
        kit.Part("WingFront", "Body", r * 0.2f, r * 0.25f, span * 1.1f, 6, PartRole.WingFront, c => DragonWing(kit, c, span, s.Body), -4);
    }
}
