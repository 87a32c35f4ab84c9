using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A sand worm's face: no eyes, only a round maw ringed with teeth, three lips peeled back from it, the fourth below.</summary>
public static partial class CreatureArt
{
    // The maw faces down the body's course, tilted toward the swordsman.
    private const float MawTurn = 28f;

    private static void WormMaw(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        // the peeled lips behind the rim: up, forward and back
        foreach (var (angle, length) in new[] { (140f, 36f), (62f, 40f) })
        {
            WormLip(kit, c, angle, length);
        }

        c.Save();
        c.RotateDegrees(MawTurn);
        using (var rim = Shapes.Ellipse(-8, 0, 26, 38))
        {
            kit.Shape(c, rim, s.Body);
        }

        using (var throat = Shapes.Ellipse(-12, 0, 19, 30))
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(-13, -2), 30, [new SKColor(30, 6, 14), new SKColor(96, 24, 40), new SKColor(178, 70, 84)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(throat, paint);
            Ink.Line(c, throat, Tint.Outline(s.Body), kit.Outline * 0.7f);
        }

        // rings of teeth pointing into the throat, the inner ring smaller
        TeethRing(kit, c, new SKPoint(-12, 0), 18, 29, 12, 9);
        TeethRing(kit, c, new SKPoint(-13, -1), 10, 17, 9, 6);
        c.Restore();
    }

    /// <summary>The lowest lip, which swings down as the worm lunges.</summary>
    private static void WormLowerLip(CreatureKit kit, SKCanvas c) => WormLip(kit, c, -120, 38);

    /// <summary>One fleshy lip peeled back from the maw's rim: a broad rounded flap, pale and ridged inside, a hooked tooth at its tip.</summary>
    private static void WormLip(CreatureKit kit, SKCanvas c, float angle, float length)
    {
        var s = kit.Blueprint;
        var a = angle * MathF.PI / 180f;
        var (dir, side) = (new SKPoint(MathF.Cos(a), MathF.Sin(a)), new SKPoint(-MathF.Sin(a), MathF.Cos(a)));
        var root = new SKPoint(-8 + (dir.X * 14), dir.Y * 18);
        SKPoint At(float along, float across) => new(root.X + (dir.X * along) + (side.X * across), root.Y + (dir.Y * along) + (side.Y * across));
        using (var lip = Shapes.Smooth([At(0, -20), At(length * 0.55f, -17), At(length, -6), At(length * 1.05f, 4), At(length * 0.6f, 16), At(0, 20)]))
        {
            kit.Shape(c, lip, Tint.Darken(s.Body, 0.06f));
            using var inside = Shapes.Smooth([At(4, -12), At(length * 0.55f, -10), At(length * 0.86f, -2), At(length * 0.55f, 9), At(4, 12)]);
            Ink.Shape(c, inside, Tint.Mix(s.Belly, new SKColor(200, 96, 100), 0.35f), kit.Outline * 0.5f, 0.3f);
            using var ridges = new SKPath();
            foreach (var across in new[] { -5f, 3f })
            {
                ridges.MoveTo(At(6, across));
                ridges.LineTo(At(length * 0.7f, across * 0.6f));
            }

            Ink.Line(c, ridges, Tint.Darken(s.Belly, 0.3f).WithAlpha(160), kit.Outline * 0.45f);
        }

        using var hook = Shapes.Horn(At(length * 0.98f, 0), angle - 150, 9, 5, 0.3f);
        Ink.Shape(c, hook, Bone, kit.Outline * 0.5f, 0.2f);
    }

    /// <summary>Teeth standing round an ellipse (radii <paramref name="rx"/>, <paramref name="ry"/>), each pointing to its centre.</summary>
    private static void TeethRing(CreatureKit kit, SKCanvas c, SKPoint centre, float rx, float ry, int count, float tall)
    {
        using var teeth = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var a = ((i + 0.5f) / count) * MathF.PI * 2;
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            var half = MathF.PI / count * 0.8f;
            var b1 = new SKPoint(centre.X + (MathF.Cos(a - half) * rx), centre.Y + (MathF.Sin(a - half) * ry));
            var b2 = new SKPoint(centre.X + (MathF.Cos(a + half) * rx), centre.Y + (MathF.Sin(a + half) * ry));
            var tip = new SKPoint(centre.X + (cos * (rx - (tall * rx / ry))), centre.Y + (sin * (ry - tall)));
            teeth.AddPoly([b1, tip, b2], close: true);
        }

        Ink.Shape(c, teeth, Bone, kit.Outline * 0.4f, 0.2f);
    }
}
