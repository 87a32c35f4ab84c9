/*
 * Draws a cobra's head and its lower jaw as two separate pieces that do not call each other.
 * Neither takes a size or position: both use fixed coordinates, facing negative x, under whatever
 * transform the canvas already has. Within each piece the drawing order decides what hides what.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A cobra's head, hissing: a broad plated head with a slit-eyed glare, two long fangs, and the lower jaw with its forked tongue.</summary>
public static partial class CreatureArt
{
    private static void CobraHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        // the fangs hang from the upper lip, behind it
        foreach (var x in new[] { -56f, -44f })
        {
            // An angle of -90 would hang straight down; -96 tips the fang slightly forward. The
            // root at y -4 lies where the head, drawn next, covers it.
            using var fang = Shapes.Horn(new SKPoint(x, -4), -96, 17, 6, 0.12f);
            Ink.Shape(c, fang, Bone, kit.Outline * 0.5f, 0.2f);
        }

        using (var head = Shapes.Smooth([new(16, 16), new(-18, 24), new(-46, 20), new(-70, 8), new(-68, -4), new(-36, -8), new(6, -8), new(20, 2)]))
        {
            kit.Shape(c, head, s.Body);
            c.Save();
            // The lip band runs down to y -14 and the first plate line starts at y 26, both beyond
            // the head's outline, so the clip gives them its exact edge.
            c.ClipPath(head, SKClipOperation.Intersect, true);
            using (var lip = Shapes.Smooth([new(-74, -2), new(-40, 0), new(10, -1), new(12, -14), new(-70, -14)]))
            {
                Ink.Flat(c, lip, s.Belly);
            }

            // the big plates over the crown and the snout
            using (var plates = new SKPath())
            {
                plates.MoveTo(-10, 26);
                plates.QuadTo(-14, 14, -4, 6);
                plates.MoveTo(-30, 24);
                plates.QuadTo(-28, 16, -20, 14);
                plates.MoveTo(-52, 18);
                plates.QuadTo(-46, 12, -48, 6);
                plates.MoveTo(-10, 16);
                plates.LineTo(-48, 14);
                Ink.Line(c, plates, Tint.Darken(s.Body, 0.32f), kit.Outline * 0.45f);
            }

            c.Restore();
        }

        using (var lipLine = new SKPath())
        {
            lipLine.MoveTo(-68, -2);
            lipLine.QuadTo(-30, -4, 8, -4);
            Ink.Line(c, lipLine, Tint.Outline(s.Body), kit.Outline * 0.7f);
        }

        using (var nostril = Shapes.Ellipse(-62, 6, 2.6f, 1.8f))
        {
            Ink.Flat(c, nostril, Tint.Outline(s.Body));
        }

        // Comes after the plates, so the lengthwise plate line, near y 15 here, cannot cross the
        // eye.
        SlitEye(kit, c, -34, 9, 7);
    }

    /// <summary>The lower jaw from its hinge, the pink mouth above it and the forked tongue flicking out.</summary>
    private static void CobraJaw(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using (var mouth = Shapes.Polygon(new SKPoint(4, 10), new SKPoint(-56, 8), new SKPoint(-58, -4), new SKPoint(4, -4)))
        {
            Ink.Flat(c, mouth, new SKColor(150, 46, 66));
        }

        using (var tongue = new SKPath())
        {
            // The tongue runs to the fork at (-78, 8) and out along one prong; the second MoveTo
            // returns to the fork for the other.
            tongue.MoveTo(-24, 2);
            tongue.QuadTo(-58, 0, -78, 8);
            tongue.LineTo(-90, 16);
            tongue.MoveTo(-78, 8);
            tongue.LineTo(-92, 4);
            Ink.Line(c, tongue, new SKColor(90, 20, 36), 5.4f);
            // The same path again but narrower, leaving 1.3 of the dark stroke showing on each
            // side.
            Ink.Line(c, tongue, new SKColor(222, 64, 86), 2.8f);
        }

        // The jaw's upper edge lies between y 2 and -2, above the mouth's bottom at -4, so the
        // overlap leaves no gap.
        using var jaw = Shapes.Smooth([new(6, 2), new(-30, 0), new(-58, -2), new(-54, -10), new(-20, -14), new(6, -8)]);
        kit.Shape(c, jaw, s.Belly, 0.6f);
        using var teeth = Shapes.Spikes(new SKPoint(-52, -1), new SKPoint(-14, 0), 4, 5);
        Ink.Shape(c, teeth, Bone, kit.Outline * 0.4f, 0.2f);
    }
}
