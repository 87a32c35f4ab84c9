using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A mammoth: a back sloping down from high shoulders, shaggy hair hanging over its flanks and its legs,
/// pillar legs on round feet, a high domed head, a trunk hanging near the ground and long curved tusks.
/// </summary>
public static partial class CreatureArt
{
    private static readonly SKColor TuskIvory = new(246, 238, 218);

    private static void MammothTorso(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        // shaggy along the back: locks standing from the rump up over the shoulders
        SKPoint[] back = [new(b.Rx * 0.98f, b.Ry * 0.12f), new(b.Rx * 0.7f, b.Ry * 0.62f), new(b.Rx * 0.1f, b.Ry * 0.92f), new(-b.Rx * 0.5f, b.Ry * 1.06f), new(-b.Rx * 0.86f, b.Ry * 0.84f)];
        for (var i = 1; i < back.Length; i++)
        {
            using var locks = Shapes.Spikes(back[i - 1], back[i], 3, -b.Ry * 0.2f);
            kit.Shape(c, locks, MammothHair(s), 0.4f);
        }

        using var body = Shapes.Smooth([new(-b.Rx, b.Ry * 0.2f), new(-b.Rx * 0.85f, b.Ry * 0.88f), new(-b.Rx * 0.5f, b.Ry * 1.1f), new(b.Rx * 0.1f, b.Ry * 0.95f), new(b.Rx * 0.7f, b.Ry * 0.66f), new(b.Rx, b.Ry * 0.1f), new(b.Rx * 0.9f, -b.Ry * 0.55f), new(0, -b.Ry * 0.8f), new(-b.Rx * 0.8f, -b.Ry * 0.65f)]);
        kit.Shape(c, body, s.Body);
        using var shoulder = new SKPath();
        shoulder.MoveTo(-b.Rx * 0.78f, b.Ry * 0.7f);
        shoulder.QuadTo(-b.Rx * 0.3f, b.Ry * 0.95f, b.Rx * 0.2f, b.Ry * 0.7f);
        Ink.Line(c, shoulder, Tint.Darken(s.Body, 0.3f), kit.Outline * 0.6f);
    }

    /// <summary>The long outer coat hanging from the flanks in a ragged hem over the tops of the legs (a part in front of them).</summary>
    private static void MammothCoat(CreatureKit kit, SKCanvas c, BeastShape b) =>
        HairCurtain(kit, c, MammothHair(kit.Blueprint), -b.Rx * 0.98f, b.Rx * 0.95f, b.Ry * 0.05f, -b.Ry * 0.95f, 11, arch: b.Ry * 0.3f);

    /// <summary>The colour of the long outer coat: darker and warmer than the skin under it.</summary>
    private static SKColor MammothHair(CreatureBlueprint s) => Tint.Mix(Tint.Darken(s.Body, 0.15f), new SKColor(120, 80, 60), 0.3f);

    /// <summary>
    /// A curtain of long hair: tufts along its top where it grows out of the shorter coat, sides bulging a
    /// little, pointed locks of uneven length down to a ragged hem, each streaked with a darker strand.
    /// The top rises by <paramref name="arch"/> over the front third, as a coat grows longest from the shoulders.
    /// </summary>
    private static void HairCurtain(CreatureKit kit, SKCanvas c, SKColor hair, float left, float right, float top, float hem, int locks, float arch = 0f)
    {
        var fall = hem - top;
        var points = new List<SKPoint>();
        for (var i = 0; i <= locks; i++)
        {
            var t = i / (float)locks;
            var x = right + ((left - right) * t);
            var rise = arch * MathF.Sin(MathF.PI * MathF.Pow(t, 1.6f));
            points.Add(new SKPoint(x, top + rise - (i % 2 == 0 ? 0f : fall * 0.1f)));
        }

        points.Add(new SKPoint(left - (fall * 0.06f), top + (fall * 0.5f)));
        for (var i = 0; i <= locks * 2; i++)
        {
            var x = left + ((right - left) * i / (locks * 2));
            var drop = i % 2 == 0 ? kit.Rng.Range(0.85f, 1.05f) : kit.Rng.Range(0.5f, 0.62f);
            points.Add(new SKPoint(x + kit.Rng.Range(-1.5f, 1.5f), top + (fall * drop)));
        }

        points.Add(new SKPoint(right + (fall * 0.06f), top + (fall * 0.5f)));
        using var curtain = Shapes.Polygon([.. points]);
        kit.Shape(c, curtain, hair, 0.5f);
        using var strands = new SKPath();
        for (var i = 1; i < locks; i++)
        {
            var x = right + ((left - right) * i / locks);
            strands.MoveTo(x, top + (fall * 0.15f));
            strands.QuadTo(x - ((right - left) * 0.015f), top + (fall * 0.5f), x + ((right - left) * 0.005f), top + (fall * 0.8f));
        }

        Ink.Line(c, strands, Tint.Darken(hair, 0.35f), kit.Outline * 0.55f);
    }

    /// <summary>A straight pillar of a leg under a shaggy sleeve, on a round foot with toenails.</summary>
    private static void MammothLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hind)
    {
        var w = b.LegW;
        var ground = -hipY;
        using (var leg = Shapes.Limb(new SKPoint(0, 0), new SKPoint(hind ? w * 0.1f : -w * 0.1f, ground + (w * 0.6f)), w * 1.05f, w * 0.95f))
        {
            kit.Shape(c, leg, color);
        }

        using (var foot = Shapes.Ellipse(0, ground + (w * 0.32f), w * 1.12f, w * 0.36f))
        {
            kit.Shape(c, foot, Tint.Darken(color, 0.3f));
        }

        for (var i = 0; i < 3; i++)
        {
            using var nail = Shapes.Ellipse((-w * 0.75f) + (i * w * 0.55f), ground + (w * 0.2f), w * 0.22f, w * 0.18f);
            kit.Shape(c, nail, TuskIvory, 0.3f);
        }

    }

    private static void MammothHead(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        var cx = -r * 0.45f;
        using (var far = Tusk(new SKPoint(cx - (r * 0.45f), -r * 0.5f), r * 0.9f))
        {
            kit.Shape(c, far, Tint.Darken(TuskIvory, 0.22f), 0.3f);
        }

        using (var ear = Shapes.Ellipse(cx + (r * 0.55f), r * 0.05f, r * 0.32f, r * 0.42f))
        {
            kit.Shape(c, ear, Tint.Darken(s.Body, 0.18f));
        }

        using (var head = Shapes.Smooth([new(cx - (r * 0.92f), -r * 0.35f), new(cx - (r * 0.85f), r * 0.5f), new(cx - (r * 0.3f), r * 1.2f), new(cx + (r * 0.35f), r * 1.05f), new(cx + (r * 0.82f), r * 0.35f), new(cx + (r * 0.6f), -r * 0.45f), new(cx - (r * 0.4f), -r * 0.65f)]))
        {
            kit.Shape(c, head, s.Body);
        }

        // a shock of hair on the dome
        using (var shock = Shapes.Spikes(new SKPoint(cx + (r * 0.62f), r * 0.85f), new SKPoint(cx - (r * 0.45f), r * 1.12f), 5, r * 0.3f))
        {
            kit.Shape(c, shock, Tint.Darken(s.Body, 0.22f), 0.4f);
        }

        var trunk = new Tube(new SKPoint(cx - (r * 0.72f), r * 0.05f), new SKPoint(cx - (r * 1.3f), -r * 0.6f), new SKPoint(cx - (r * 0.95f), -r * 1.5f), new SKPoint(cx - (r * 1.4f), -r * 2.4f), r * 0.34f, r * 0.13f);
        using (var outline = trunk.Outline())
        {
            kit.Shape(c, outline, s.Body);
        }

        using (var rings = new SKPath())
        {
            for (var t = 0.25f; t < 0.95f; t += 0.12f)
            {
                rings.MoveTo(trunk.At(t, 0.8f));
                rings.LineTo(trunk.At(t + 0.02f, -0.8f));
            }

            Ink.Line(c, rings, Tint.Darken(s.Body, 0.3f), kit.Outline * 0.5f);
        }

        kit.Eye(c, cx - (r * 0.38f), r * 0.28f, r * 0.14f);
        // the near tusk, heavy at the root, sweeps down, forward and up past the trunk
        using var tusk = Tusk(new SKPoint(cx - (r * 0.72f), -r * 0.42f), r);
        kit.Shape(c, tusk, TuskIvory, 0.3f);
    }

    /// <summary>A tusk from its root: thick, curving down, forward and up again to a blunt point.</summary>
    private static SKPath Tusk(SKPoint root, float r) =>
        new Tube(root, new SKPoint(root.X - (r * 0.25f), root.Y - (r * 0.95f)), new SKPoint(root.X - (r * 1.25f), root.Y - (r * 1.1f)), new SKPoint(root.X - (r * 1.65f), root.Y - (r * 0.2f)), r * 0.17f, r * 0.05f).Outline();
}
