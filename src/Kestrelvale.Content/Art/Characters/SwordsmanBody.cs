/*
 * Paints the swordsman's limbs, torso and cape as separate pictures, which the rig in SwordsmanArt
 * then places, turns and stacks. Each method serves as a drawing callback there and treats (0, 0)
 * as the joint its part turns about. Within a method, later shapes cover earlier ones, so the
 * order of calls decides which seams stay hidden. The methods share no state, but their
 * coordinates must agree with the pivots and mounts in SwordsmanArt.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Characters.SwordsmanInk;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>The swordsman's legs, torso, cape and arms, each drawn around its own pivot (y up).</summary>
internal static class SwordsmanBody
{
    /// <summary>
    /// The hip is the origin. The rig puts it at y 122 and the sole reaches -120, so the foot rests
    /// about 2 pixels above the rig's origin before the leg's small turn; a longer boot needs a
    /// higher pivot.
    /// </summary>
    public static void Leg(SKCanvas c, bool back)
    {
        var pants = back ? Tint.Darken(Pants, 0.2f) : Pants;
        var boots = back ? Tint.Darken(Boots, 0.2f) : Boots;
        using (var thigh = Shapes.Limb(new SKPoint(0, 0), new SKPoint(2, -70), 17, 14))
        {
            Lit(c, thigh, pants, 6f);
        }

        using var boot = new SKPath();
        boot.MoveTo(-14, -62);
        boot.LineTo(15, -62);
        boot.LineTo(17, -108);
        boot.QuadTo(40, -108, 42, -118);
        boot.LineTo(-16, -120);
        boot.Close();
        Lit(c, boot, boots, 6f);
        // Spans y -70 to -58, hiding both the boot's top edge at -62 and the end of the thigh at
        // -70, so it has to come after them.
        using var cuff = Shapes.RoundRect(-16, -70, 34, 12, 5);
        Lit(c, cuff, Tint.Lighten(boots, 0.15f), 3f, 3f);
        using var strap = Shapes.RoundRect(-15, -94, 32, 7, 3);
        Ink.Shape(c, strap, Tint.Darken(boots, 0.3f), 2.5f);
        using var stud = Shapes.Ellipse(10, -90.5f, 3.5f, 3.5f);
        Ink.Shape(c, stud, back ? Tint.Darken(Trim, 0.2f) : Trim, 2f);
    }

    /// <summary>
    /// The skirt hangs to -22, which is y 96 in the rig, and so covers the leg tops at 122. The
    /// legs are not children of the body, so this overlap hides the joint when either moves.
    /// </summary>
    public static void Torso(SKCanvas c)
    {
        // tunic skirt and torso, the breastplate over them, the belt with its buckle
        using (var skirt = Shapes.Polygon(new SKPoint(-34, 12), new SKPoint(34, 12), new SKPoint(42, -22), new SKPoint(-42, -22)))
        {
            Lit(c, skirt, Tunic, 8f);
        }

        using (var torso = new SKPath())
        {
            torso.MoveTo(-30, 10);
            torso.CubicTo(-40, 50, -38, 88, -26, 98);
            torso.LineTo(28, 98);
            torso.CubicTo(40, 88, 40, 50, 30, 10);
            torso.Close();
            Lit(c, torso, Tunic, 10f);
        }

        using (var plate = new SKPath())
        {
            plate.MoveTo(-24, 36);
            plate.CubicTo(-30, 62, -26, 86, -14, 92);
            plate.LineTo(20, 92);
            plate.CubicTo(32, 86, 34, 62, 26, 36);
            plate.QuadTo(2, 26, -24, 36);
            plate.Close();
            Lit(c, plate, Steel, 9f);
        }

        using (var ridge = new SKPath())
        {
            // Stops at 34 because the plate's curved lower edge is at about 31 here: 36/4 + 26/2 +
            // 36/4.
            ridge.MoveTo(2, 90);
            ridge.LineTo(2, 34);
            Ink.Line(c, ridge, Tint.Darken(Steel, 0.4f), 2.5f);
        }

        // a bright glint on the plate's lit curve, a small gold crest, gold at the hem and the neckline
        using (var shine = new SKPath())
        {
            shine.MoveTo(20, 82);
            shine.QuadTo(26, 66, 22, 48);
            Ink.Line(c, shine, SKColors.White.WithAlpha(220), 4f);
        }

        using (var crest = Shapes.Polygon(new SKPoint(-16, 74), new SKPoint(-4, 74), new SKPoint(-4, 62), new SKPoint(-10, 54), new SKPoint(-16, 62)))
        {
            Ink.Shape(c, crest, Trim, 2.5f);
        }

        using (var hem = new SKPath())
        {
            hem.MoveTo(-41, -18);
            hem.LineTo(41, -18);
            // A second MoveTo starts a separate stroke, so the neckline is not joined to the hem.
            hem.MoveTo(-22, 96);
            hem.QuadTo(2, 88, 24, 96);
            Ink.Line(c, hem, Trim, 4f);
        }

        // Covers y 4 to 20, and with it the seam where the torso (from 10) overlaps the skirt (up
        // to 12).
        using (var belt = Shapes.RoundRect(-36, 4, 72, 16, 4))
        {
            Lit(c, belt, Leather, 4f, 3f);
        }

        using var buckle = Shapes.RoundRect(-9, 3, 18, 18, 4);
        Lit(c, buckle, Trim, 3f, 3f);
    }

    public static void Mantle(SKCanvas c)
    {
        // a long cape falling from the shoulders in two folds, its darker lining showing at the back
        // edge, a gold hem and the clasp that holds it
        using var cape = new SKPath();
        cape.MoveTo(-8, 8);
        cape.CubicTo(-36, -24, -58, -84, -56, -146);
        cape.QuadTo(-40, -136, -28, -150);
        cape.QuadTo(-12, -134, 2, -146);
        cape.QuadTo(12, -132, 20, -140);
        cape.CubicTo(16, -90, 18, -30, 24, 4);
        cape.Close();
        Lit(c, cape, Cape, 10f);
        using (var lining = new SKPath())
        {
            lining.MoveTo(-10, 4);
            lining.CubicTo(-36, -26, -56, -84, -56, -146);
            lining.QuadTo(-48, -140, -42, -144);
            lining.CubicTo(-40, -90, -26, -34, -10, 4);
            lining.Close();
            Ink.Shape(c, lining, Tint.Darken(Cape, 0.45f), 3, 0.4f);
        }

        using (var folds = new SKPath())
        {
            folds.MoveTo(-14, -20);
            folds.QuadTo(-22, -80, -28, -140);
            folds.MoveTo(4, -30);
            folds.QuadTo(2, -90, 0, -138);
            Ink.Line(c, folds, Tint.Darken(Cape, 0.3f), 3f);
        }

        using (var hem = new SKPath())
        {
            // Retraces the cape's scalloped edge about 2 units higher, starting where the lining
            // ends at x -42. If the cape's lower points move, move these and the lining's corner
            // too.
            hem.MoveTo(-42, -144);
            hem.QuadTo(-40, -136, -28, -148);
            hem.QuadTo(-12, -132, 2, -144);
            hem.QuadTo(12, -130, 19, -138);
            Ink.Line(c, hem, Trim, 3.5f);
        }

        using var clasp = Shapes.Ellipse(6, 2, 8, 8);
        Lit(c, clasp, Trim, 3f, 3f);
    }

    public static void Arm(SKCanvas c, bool back)
    {
        var sleeve = back ? Tint.Darken(Tunic, 0.2f) : Tunic;
        var steel = back ? Tint.Darken(Steel, 0.2f) : Steel;
        using (var upper = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, -40), 15, 12))
        {
            Lit(c, upper, sleeve, 6f);
        }

        using (var fore = Shapes.Limb(new SKPoint(0, -36), new SKPoint(0, -58), 12, 11))
        {
            Lit(c, fore, steel, 5f);
        }

        // The centre matches the (0, -64) at which SwordsmanArt mounts the shield and weapon;
        // change both together or the grip leaves the fist.
        using var hand = Shapes.Ellipse(0, -64, 12, 11);
        Lit(c, hand, back ? Tint.Darken(Leather, 0.1f) : Leather, 4f);
        using var shoulder = Shapes.Ellipse(0, 0, 19, 15);
        Lit(c, shoulder, steel, 6f);
        using var rim = new SKPath();
        // Angles grow towards +y, which is up here, so 200 to 340 degrees passes through (0, -12)
        // and trims the shoulder's lower edge.
        rim.AddArc(new SKRect(-16, -12, 16, 12), 200, 140);
        Ink.Line(c, rim, back ? Tint.Darken(Trim, 0.2f) : Trim, 3f);
    }
}
