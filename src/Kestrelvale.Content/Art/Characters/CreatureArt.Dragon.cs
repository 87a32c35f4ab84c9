using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>What only a dragon has on a four-legged body: its long raised neck and the plated scales of its belly.</summary>
public static partial class CreatureArt
{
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
}
