using System.Numerics;
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// The swordsman: a young knight in a blue tunic trimmed with gold and a long red cape, facing right, about 300 design
/// pixels (3 world units) tall. His sword hand carries the mount for the weapon models ("WeaponRoot", blade along the
/// mount's +y, grip at its origin) and his other hand the mount for the shield ("ShieldRoot").
/// </summary>
public static class SwordsmanArt
{
    public const string Name = "Swordsman";

    /// <summary>The drawing order of a weapon on his sword hand's mount: behind his body.</summary>
    public const int WeaponOrder = 0;

    /// <summary>The drawing order of a shield on his other hand: over his body, under his head and sword arm.</summary>
    public const int ShieldOrder = 6;

    private static readonly SKColor Skin = new(242, 198, 160);
    private static readonly SKColor Hair = new(92, 58, 34);
    private static readonly SKColor Tunic = new(59, 111, 212);
    private static readonly SKColor Trim = new(232, 186, 70);
    private static readonly SKColor Steel = new(184, 196, 210);
    private static readonly SKColor Pants = new(58, 53, 80);
    private static readonly SKColor Boots = new(107, 66, 38);
    private static readonly SKColor Cape = new(192, 57, 43);
    private static readonly SKColor Leather = new(120, 78, 44);

    /// <param name="fresh">Draw the parts anew instead of taking them from the picture cache.</param>
    public static CreatureRig Rig(bool fresh = false) => new(
        Name,
        [
            new RigPart("Shadow", null, Px(0, 0), Part("Shadow", DrawShadow, fresh), -10, PartRole.Shadow),
            new RigPart("LegBack", null, Px(-14, 122), Part("LegBack", c => DrawLeg(c, back: true), fresh), 0, PartRole.LegBack, -6),
            new RigPart("Body", null, Px(0, 118), Part("Body", DrawBody, fresh), 4, PartRole.Body),
            new RigPart("Cape", "Body", Px(-14, 92), Part("Cape", DrawCape, fresh), -2, PartRole.Dangle),
            new RigPart("ArmBack", "Body", Px(-22, 84), Part("ArmBack", c => DrawArm(c, back: true), fresh), 1, PartRole.ArmBack, -18),
            new RigPart("ShieldRoot", "ArmBack", Px(0, -64), null, 2, PartRole.Frame, 18),
            new RigPart("LegFront", null, Px(14, 122), Part("LegFront", c => DrawLeg(c, back: false), fresh), 3, PartRole.LegFront, 4),
            new RigPart("Head", "Body", Px(6, 96), Part("Head", DrawHead, fresh), 7, PartRole.Head),
            new RigPart("ArmFront", "Body", Px(24, 82), Part("ArmFront", c => DrawArm(c, back: false), fresh), 8, PartRole.ArmFront, 38),
            new RigPart("WeaponRoot", "ArmFront", Px(0, -64), null, 9, PartRole.Frame, -68),
        ],
        Px(0, 170),
        WorldUnits.FromPixels(300),
        WorldUnits.FromPixels(120));

    // The rig is laid out in the pixels its parts are drawn in (a hand at (0, -64) of its arm holds the mount there).
    private static Vector2 Px(float x, float y) => WorldUnits.FromPixels(x, y);

    private static Engine.Graphics.Sprite Part(string part, Action<SKCanvas> draw, bool fresh) => PartPainter.Draw($"Characters/{Name}/{part}", 160, draw, fresh: fresh);

    private static void DrawShadow(SKCanvas c)
    {
        using var p = Shapes.Ellipse(0, 0, 70, 14);
        Ink.Flat(c, p, new SKColor(0, 0, 0, 70), 4);
    }

    private static void DrawLeg(SKCanvas c, bool back)
    {
        var pants = back ? Tint.Darken(Pants, 0.2f) : Pants;
        var boots = back ? Tint.Darken(Boots, 0.2f) : Boots;
        using (var thigh = Shapes.Limb(new SKPoint(0, 0), new SKPoint(2, -70), 17, 14))
        {
            Ink.Shape(c, thigh, pants);
        }

        using var boot = new SKPath();
        boot.MoveTo(-14, -62);
        boot.LineTo(15, -62);
        boot.LineTo(17, -108);
        boot.QuadTo(40, -108, 42, -118);
        boot.LineTo(-16, -120);
        boot.Close();
        Ink.Shape(c, boot, boots);
        using var cuff = Shapes.RoundRect(-16, -70, 34, 12, 5);
        Ink.Shape(c, cuff, Tint.Lighten(boots, 0.15f), 3);
        using var strap = Shapes.RoundRect(-15, -94, 32, 7, 3);
        Ink.Shape(c, strap, Tint.Darken(boots, 0.3f), 2.5f);
        using var stud = Shapes.Ellipse(10, -90.5f, 3.5f, 3.5f);
        Ink.Shape(c, stud, back ? Tint.Darken(Trim, 0.2f) : Trim, 2f);
    }

    private static void DrawBody(SKCanvas c)
    {
        // Tunic skirt, torso, chest plate, belt with buckle.
        using (var skirt = Shapes.Polygon(new SKPoint(-34, 12), new SKPoint(34, 12), new SKPoint(42, -22), new SKPoint(-42, -22)))
        {
            Ink.Shape(c, skirt, Tunic);
        }

        using (var torso = new SKPath())
        {
            torso.MoveTo(-30, 10);
            torso.CubicTo(-40, 50, -38, 88, -26, 98);
            torso.LineTo(28, 98);
            torso.CubicTo(40, 88, 40, 50, 30, 10);
            torso.Close();
            Ink.Shape(c, torso, Tunic);
        }

        using (var plate = new SKPath())
        {
            plate.MoveTo(-24, 36);
            plate.CubicTo(-30, 62, -26, 86, -14, 92);
            plate.LineTo(20, 92);
            plate.CubicTo(32, 86, 34, 62, 26, 36);
            plate.QuadTo(2, 26, -24, 36);
            plate.Close();
            Ink.Shape(c, plate, Steel, 3.5f);
        }

        using (var trim = new SKPath())
        {
            trim.MoveTo(0, 90);
            trim.LineTo(0, 34);
            Ink.Line(c, trim, Tint.Darken(Steel, 0.4f), 2.5f);
        }

        // light on the plate's upper curve, a small gold crest, gold at the hem and the neckline
        using (var shine = new SKPath())
        {
            shine.MoveTo(-18, 80);
            shine.QuadTo(-22, 64, -18, 48);
            Ink.Line(c, shine, Tint.Lighten(Steel, 0.6f), 4f);
        }

        using (var crest = Shapes.Polygon(new SKPoint(10, 74), new SKPoint(22, 74), new SKPoint(22, 62), new SKPoint(16, 54), new SKPoint(10, 62)))
        {
            Ink.Shape(c, crest, Trim, 2.5f);
        }

        using (var hem = new SKPath())
        {
            hem.MoveTo(-41, -18);
            hem.LineTo(41, -18);
            hem.MoveTo(-22, 96);
            hem.QuadTo(2, 88, 24, 96);
            Ink.Line(c, hem, Trim, 4f);
        }

        using (var belt = Shapes.RoundRect(-36, 4, 72, 16, 4))
        {
            Ink.Shape(c, belt, Leather, 3);
        }

        using var buckle = Shapes.RoundRect(-9, 3, 18, 18, 4);
        Ink.Shape(c, buckle, Trim, 3);
    }

    private static void DrawCape(SKCanvas c)
    {
        // A long cape falling from the shoulders in two folds, its darker lining showing at the back
        // edge, a gold hem and the clasp that holds it.
        using var cape = new SKPath();
        cape.MoveTo(-8, 8);
        cape.CubicTo(-36, -24, -58, -84, -56, -146);
        cape.QuadTo(-40, -136, -28, -150);
        cape.QuadTo(-12, -134, 2, -146);
        cape.QuadTo(12, -132, 20, -140);
        cape.CubicTo(16, -90, 18, -30, 24, 4);
        cape.Close();
        Ink.Shape(c, cape, Cape);
        using (var lining = new SKPath())
        {
            lining.MoveTo(-10, 4);
            lining.CubicTo(-36, -26, -56, -84, -56, -146);
            lining.QuadTo(-48, -140, -42, -144);
            lining.CubicTo(-40, -90, -26, -34, -10, 4);
            lining.Close();
            Ink.Shape(c, lining, Tint.Darken(Cape, 0.35f), 3, 0.4f);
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
            hem.MoveTo(-42, -144);
            hem.QuadTo(-40, -136, -28, -148);
            hem.QuadTo(-12, -132, 2, -144);
            hem.QuadTo(12, -130, 19, -138);
            Ink.Line(c, hem, Trim, 3.5f);
        }

        using var clasp = Shapes.Ellipse(6, 2, 8, 8);
        Ink.Shape(c, clasp, Trim, 3);
    }

    private static void DrawArm(SKCanvas c, bool back)
    {
        var sleeve = back ? Tint.Darken(Tunic, 0.2f) : Tunic;
        using (var upper = Shapes.Limb(new SKPoint(0, 0), new SKPoint(0, -40), 15, 12))
        {
            Ink.Shape(c, upper, sleeve);
        }

        using (var fore = Shapes.Limb(new SKPoint(0, -36), new SKPoint(0, -58), 12, 11))
        {
            Ink.Shape(c, fore, back ? Tint.Darken(Steel, 0.2f) : Steel, 3.5f);
        }

        using var hand = Shapes.Ellipse(0, -64, 12, 11);
        Ink.Shape(c, hand, back ? Tint.Darken(Skin, 0.15f) : Skin, 3.5f);
        using var shoulder = Shapes.Ellipse(0, 0, 19, 15);
        Ink.Shape(c, shoulder, back ? Tint.Darken(Steel, 0.2f) : Steel, 3.5f);
        using var rim = new SKPath();
        rim.AddArc(new SKRect(-16, -12, 16, 12), 200, 140);
        Ink.Line(c, rim, back ? Tint.Darken(Trim, 0.2f) : Trim, 3f);
    }

    private static void DrawHead(SKCanvas c)
    {
        using (var neck = Shapes.RoundRect(-10, -4, 20, 20, 6))
        {
            Ink.Shape(c, neck, Tint.Darken(Skin, 0.12f), 3);
        }

        using (var back = Shapes.Ellipse(-10, 50, 36, 36))
        {
            Ink.Shape(c, back, Hair);
        }

        using (var face = Shapes.Smooth([new(0, 8), new(26, 20), new(34, 48), new(22, 78), new(-14, 80), new(-30, 48), new(-22, 20)]))
        {
            Ink.Shape(c, face, Skin);
        }

        // Spiky fringe swept back, a headband with its tails.
        using (var ear = Shapes.Ellipse(-12, 42, 6, 9))
        {
            Ink.Shape(c, ear, Skin, 3);
        }

        using (var fringe = new SKPath())
        {
            fringe.MoveTo(-40, 36);
            fringe.LineTo(-60, 58);
            fringe.LineTo(-40, 64);
            fringe.LineTo(-50, 86);
            fringe.LineTo(-22, 84);
            fringe.LineTo(-16, 100);
            fringe.LineTo(4, 88);
            fringe.LineTo(24, 94);
            fringe.LineTo(26, 78);
            fringe.LineTo(42, 70);
            fringe.QuadTo(20, 70, 4, 62);
            fringe.QuadTo(-20, 64, -28, 44);
            fringe.Close();
            Ink.Shape(c, fringe, Hair);
        }

        using (var band = new SKPath())
        {
            band.MoveTo(-34, 60);
            band.QuadTo(0, 72, 34, 62);
            band.LineTo(33, 54);
            band.QuadTo(0, 64, -33, 52);
            band.Close();
            Ink.Shape(c, band, Cape, 3);
        }

        using (var tails = Shapes.Polygon(new SKPoint(-32, 58), new SKPoint(-58, 48), new SKPoint(-52, 58), new SKPoint(-62, 62), new SKPoint(-34, 54)))
        {
            Ink.Shape(c, tails, Cape, 3);
        }

        Ink.Glow(c, 14, 32, 8, new SKColor(240, 120, 110, 110));
        Ink.Eye(c, 16, 44, 7, new SKColor(40, 90, 160), lookX: 0.4f);
        using (var brow = new SKPath())
        {
            brow.MoveTo(8, 56);
            brow.LineTo(26, 54);
            Ink.Line(c, brow, Tint.Outline(Hair), 3.5f);
        }

        using var mouth = new SKPath();
        mouth.MoveTo(14, 24);
        mouth.QuadTo(20, 22, 24, 26);
        Ink.Line(c, mouth, new SKColor(120, 60, 50), 2.5f);
    }
}
