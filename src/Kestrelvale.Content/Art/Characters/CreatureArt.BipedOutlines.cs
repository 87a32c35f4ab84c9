using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>Each upright kind's torso outline, and what sticks out of it: a fin, straw, loose bandages.</summary>
public static partial class CreatureArt
{
    /// <summary>The torso's outline from the hips (y 0) to the shoulders (y <paramref name="h"/>), front to the left.</summary>
    private static SKPath TorsoOutline(CreatureKind kind, float w, float h) => Shapes.Smooth(kind switch
    {
        // A pot belly low in front and a hunched back behind narrow shoulders.
        CreatureKind.Goblin => [new(-w * 0.8f, 2), new(-w * 1.3f, h * 0.32f), new(-w * 0.95f, h * 0.72f), new(-w * 0.55f, h), new(w * 0.55f, h * 1.03f), new(w * 1.05f, h * 0.78f), new(w * 0.85f, h * 0.3f), new(w * 0.7f, 0), new(0, -8)],
        // Pear-shaped like a standing lizard: narrow sloping shoulders over a wide belly and hips.
        CreatureKind.Kobold => [new(-w * 1.05f, 0), new(-w * 1.25f, h * 0.36f), new(-w * 0.9f, h * 0.8f), new(-w * 0.45f, h), new(w * 0.5f, h * 0.98f), new(w * 0.95f, h * 0.66f), new(w * 1.2f, h * 0.22f), new(w * 1.0f, -2), new(0, -10)],
        // A barrel chest over narrow hips, its shoulders broad.
        CreatureKind.Monkey => [new(-w * 0.62f, 0), new(-w * 0.92f, h * 0.45f), new(-w * 1.12f, h * 0.82f), new(-w * 0.6f, h * 1.03f), new(w * 0.7f, h * 1.03f), new(w * 1.12f, h * 0.8f), new(w * 0.85f, h * 0.4f), new(w * 0.62f, 0), new(0, -8)],
        // A cloak that flares out over the hips.
        CreatureKind.Bandit => [new(-w * 1.3f, -8), new(-w * 1.05f, h * 0.5f), new(-w * 0.75f, h), new(w * 0.75f, h), new(w * 1.1f, h * 0.5f), new(w * 1.45f, -10), new(0, -16)],
        // A deep round fish's belly in front, a hunched back.
        CreatureKind.Fishfolk => [new(-w * 0.85f, 0), new(-w * 1.25f, h * 0.42f), new(-w * 0.9f, h * 0.88f), new(-w * 0.3f, h * 1.02f), new(w * 0.75f, h * 0.96f), new(w * 1.1f, h * 0.6f), new(w * 0.9f, 0), new(0, -8)],
        // A stuffed shirt, broad across the crossbar of its shoulders and tied at the waist.
        CreatureKind.Scarecrow => [new(-w * 0.7f, 0), new(-w * 0.85f, h * 0.45f), new(-w * 1.35f, h * 0.92f), new(-w * 0.6f, h * 1.02f), new(w * 0.6f, h * 1.02f), new(w * 1.35f, h * 0.92f), new(w * 0.85f, h * 0.45f), new(w * 0.7f, 0), new(0, -6)],
        // Lopsided and slumped, one shoulder dropped.
        CreatureKind.Zombie => [new(-w * 0.95f, 0), new(-w * 1.15f, h * 0.55f), new(-w * 0.9f, h * 0.92f), new(w * 0.45f, h * 1.04f), new(w * 1.15f, h * 0.72f), new(w * 1.0f, h * 0.2f), new(w * 0.9f, 0), new(0, -8)],
        // A round little pot belly under narrow shoulders.
        CreatureKind.Imp => [new(-w * 0.9f, 2), new(-w * 1.3f, h * 0.4f), new(-w * 0.8f, h * 0.85f), new(-w * 0.45f, h), new(w * 0.45f, h), new(w * 0.9f, h * 0.7f), new(w * 0.9f, h * 0.2f), new(0, -6)],
        // Broad armoured shoulders tapering to the waist.
        // A block of carved stone, square at the shoulders and hips.
        CreatureKind.Guardian => [new(-w * 1.0f, -2), new(-w * 1.08f, h * 0.55f), new(-w * 1.15f, h * 1.0f), new(w * 1.15f, h * 1.0f), new(w * 1.08f, h * 0.55f), new(w * 1.0f, -2)],
        CreatureKind.Knight => [new(-w * 0.75f, 0), new(-w * 0.95f, h * 0.5f), new(-w * 1.15f, h * 0.95f), new(w * 1.15f, h * 0.95f), new(w * 0.95f, h * 0.5f), new(w * 0.75f, 0), new(0, -8)],
        // Gaunt: a narrow chest, the ribs drawn in.
        CreatureKind.Mummy => [new(-w * 0.8f, 0), new(-w * 0.8f, h * 0.55f), new(-w * 0.95f, h * 0.95f), new(w * 0.85f, h), new(w * 0.95f, h * 0.55f), new(w * 0.85f, 0), new(0, -6)],
        _ => [new(-w, 0), new(-w * 1.1f, h * 0.57f), new(-w * 0.8f, h), new(w * 0.8f, h), new(w * 1.1f, h * 0.57f), new(w, 0), new(0, -8)],
    });

    /// <summary>What shows behind the torso's outline: a fishfolk's back fin.</summary>
    private static void TorsoBehind(CreatureKit kit, SKCanvas c, float w, float h)
    {
        var s = kit.Blueprint;
        if (s.Kind != CreatureKind.Fishfolk)
        {
            return;
        }

        using var fin = Shapes.Smooth([new(w * 0.5f, h * 0.95f), new(w * 1.35f, h * 0.9f), new(w * 1.7f, h * 0.55f), new(w * 1.2f, h * 0.3f), new(w * 0.8f, h * 0.35f)]);
        kit.Shape(c, fin, s.Accent, 0.6f);
        using var rays = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            rays.MoveTo(w * 0.8f, h * (0.45f + (i * 0.18f)));
            rays.LineTo(w * (1.3f + (i * 0.12f)), h * (0.4f + (i * 0.2f)));
        }

        Ink.Line(c, rays, Tint.Darken(s.Accent, 0.35f), kit.Outline * 0.5f);
    }

    /// <summary>What hangs over the torso's outline: straw from a scarecrow's cuffs and hem, a mummy's loose bandage ends.</summary>
    private static void TorsoInFront(CreatureKit kit, SKCanvas c, float w, float h)
    {
        var s = kit.Blueprint;
        switch (s.Kind)
        {
            case CreatureKind.Scarecrow:
                {
                    var straw = new SKColor(230, 196, 96);
                    foreach (var (x, y, direction) in new[] { (-w * 1.3f, h * 0.9f, 200f), (w * 1.3f, h * 0.9f, -20f), (-w * 0.5f, -2f, 255f), (w * 0.3f, -2f, 280f), (w * 0.7f, 0f, 300f) })
                    {
                        for (var i = -1; i <= 1; i++)
                        {
                            using var tuft = Shapes.Leaf(new SKPoint(x, y), direction + (i * 16), 18, 5);
                            Ink.Shape(c, tuft, straw, kit.Outline * 0.45f, 0.2f);
                        }
                    }

                    break;
                }

            case CreatureKind.Mummy:
                {
                    foreach (var (x, y, len) in new[] { (w * 0.7f, h * 0.5f, 34f), (-w * 0.3f, 4f, 26f) })
                    {
                        using var strip = Taper(new SKPoint(x, y), new SKPoint(x + 10, y - 10), new SKPoint(x + 18, y - (len * 0.6f)), new SKPoint(x + 12, y - len), 4.5f, 3f);
                        kit.Shape(c, strip, Tint.Darken(s.Body, 0.08f), 0.3f);
                    }

                    break;
                }
        }
    }
}
