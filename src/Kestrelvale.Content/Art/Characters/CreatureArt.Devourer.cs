using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// An abyss devourer: no snake at all but a thing rising out of a rift in the ground, a stalk of flesh
/// carrying a domed head that is nearly all maw, crowded with glowing eyes, and tentacles writhing up
/// from the rift around it.
/// </summary>
public static partial class CreatureArt
{
    private static readonly Tube DevourerStalk = new(new(0, -10), new(6, 50), new(-8, 92), new(-16, 120), 30, 38);

    // Each tentacle: its root on the rift, its course, and whether it writhes in front of the stalk.
    private static readonly (string Name, float X, Tube Course, bool Front)[] Tentacles =
    [
        ("TentacleBackLeft", -46, new(new(0, 0), new(-14, 70), new(-66, 104), new(-44, 170), 13, 2), false),
        ("TentacleBackRight", 52, new(new(0, 0), new(30, 64), new(74, 96), new(62, 156), 13, 2), false),
        ("TentacleFrontLeft", -84, new(new(0, 0), new(-22, 40), new(-54, 46), new(-58, 86), 11, 2), true),
        ("TentacleFrontRight", 96, new(new(0, 0), new(22, 34), new(52, 36), new(50, 74), 11, 2), true),
    ];

    private static CreatureRig Devourer(CreatureKit kit)
    {
        kit.Ground(125);
        kit.Part("Body", null, 0, 0, 140, 0, PartRole.Body, c => AbyssRift(kit, c));
        foreach (var (name, x, course, front) in Tentacles)
        {
            kit.Part(name, "Body", x, 4, 190, front ? 6 : -2, front ? PartRole.Tail : PartRole.Dangle, c => Tentacle(kit, c, course, front));
        }

        kit.Part("Neck", "Body", 10, 8, 175, 1, PartRole.Neck, c => DevourerStalkPainter(kit, c));
        kit.Part("Jaw", "Neck", 4, 110, 120, 2, PartRole.Jaw, c => DevourerJaw(kit, c), 26);
        kit.Part("Head", "Neck", -16, 122, 130, 3, PartRole.Head, c => DevourerHead(kit, c));
        return kit.Finish(240, 260, 90);
    }

    /// <summary>The rift it rises from: a pit of dark, lit at its lip, with the dark swirling in it.</summary>
    private static void AbyssRift(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        // the rift's light spills along the ground, not down into it
        c.Save();
        c.Scale(1, 0.3f);
        Ink.Glow(c, 0, 40, 130, s.Accent.WithAlpha(90));
        c.Restore();
        using (var pit = Shapes.Ellipse(0, 4, 116, 17))
        {
            Ink.Shape(c, pit, new SKColor(22, 8, 38), kit.Outline * 0.8f, 0.2f);
            c.Save();
            c.ClipPath(pit, SKClipOperation.Intersect, true);
            using var swirl = new SKPath();
            foreach (var (x, w) in new[] { (-70f, 30f), (-10f, 40f), (56f, 32f) })
            {
                swirl.MoveTo(x - w, 2);
                swirl.QuadTo(x, 14, x + w, 6);
            }

            Ink.Line(c, swirl, Tint.Lighten(s.Accent, 0.1f).WithAlpha(150), kit.Outline * 0.6f);
            c.Restore();
        }

        using var lip = new SKPath();
        lip.AddArc(new SKRect(-116, -13, 116, 21), 200, 140);
        Ink.Line(c, lip, Tint.Lighten(s.Accent, 0.3f), kit.Outline * 0.9f);
    }

    /// <summary>The stalk of flesh under the head: folds across it and glowing veins up its front.</summary>
    private static void DevourerStalkPainter(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        c.Save();
        c.ClipRect(new SKRect(-200, 300, 200, -6));
        using var outline = DevourerStalk.Outline();
        Ink.Shape(c, outline, s.Body, 0f);
        c.Save();
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        using (var folds = new SKPath())
        {
            for (var i = 1; i < 6; i++)
            {
                var t = i / 6f;
                folds.MoveTo(DevourerStalk.At(t, 1.2f));
                folds.QuadTo(DevourerStalk.At(t - 0.05f, 0), DevourerStalk.At(t + 0.03f, -1.2f));
            }

            Ink.Line(c, folds, Tint.Darken(s.Body, 0.4f), kit.Outline * 0.6f);
        }

        using (var veins = new SKPath())
        {
            foreach (var across in new[] { 0.55f, 0.1f })
            {
                veins.MoveTo(DevourerStalk.At(0.05f, across));
                for (var i = 1; i <= 6; i++)
                {
                    var t = i / 6f;
                    veins.LineTo(DevourerStalk.At(t, across + (i % 2 == 0 ? 0.15f : -0.15f)));
                }
            }

            Ink.Line(c, veins, s.Accent.WithAlpha(90), kit.Outline * 1.6f);
            Ink.Line(c, veins, Tint.Lighten(s.Accent, 0.4f), kit.Outline * 0.5f);
        }

        c.Restore();
        foreach (var side in new[] { 1f, -1f })
        {
            using var edge = DevourerStalk.Edge(side, 0f, 1f);
            Ink.Line(c, edge, Tint.Outline(s.Body), kit.Outline);
        }

        c.Restore();
    }

    /// <summary>A tentacle from the rift: tapering, curling at its tip, pale suckers down its inner side.</summary>
    private static void Tentacle(CreatureKit kit, SKCanvas c, Tube course, bool front)
    {
        var s = kit.Blueprint;
        var colour = front ? s.Body : Tint.Darken(s.Body, 0.22f);
        using (var outline = course.Outline())
        {
            kit.Shape(c, outline, colour, 0.8f);
        }

        var side = course.Centre(1).X < 0 ? -1f : 1f;
        for (var i = 1; i < 8; i++)
        {
            var t = i / 8.5f;
            var p = course.At(t, side * 0.5f);
            var r = course.Radius(t) * 0.36f;
            using var sucker = Shapes.Ellipse(p.X, p.Y, r, r * 0.8f);
            Ink.Shape(c, sucker, s.Belly, kit.Outline * 0.35f, 0.3f);
        }
    }
}
