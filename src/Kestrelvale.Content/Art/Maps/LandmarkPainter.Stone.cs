/*
 * Draws three of the landmarks straight onto a Skia canvas as shapes laid back to front, so later
 * calls cover earlier ones. Paint looks the map's landmark up in Painters and hands the matching
 * method a Spot; the method takes its foot point from there and places its shapes by offsets from
 * it, with y growing downward. Clips and transforms are undone within the method that sets them.
 * The arch and the mine take numbers from Spot.Rng in turn, so adding or moving a draw changes the
 * shapes after it.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The landmarks of worked stone and timber: the buried statue, the ruined arch, the mine's gate.</summary>
internal static partial class LandmarkPainter
{
    /// <summary>A colossal stone head half sunk in a dune, tipped on its side: a striped headdress, a calm face, a crack across it.</summary>
    private static void BuriedStatue(Spot p)
    {
        var (c, x, y) = (p.C, p.X, p.Y + 10);
        // a darker, redder sandstone than the dunes, so the head stands out of the sand it sinks in
        var stone = p.Tone(new SKColor(176, 118, 70));
        var face = p.Tone(new SKColor(200, 144, 90));
        c.Save();
        // Scaling about the foot keeps it in place: a point 262 above it lands about 314 above.
        // The dune is drawn under this scale too, until the last Restore.
        c.Scale(1.2f, 1.2f, x, y);
        c.Save();
        // On a y-down canvas a negative angle turns counter-clockwise, so the crown tips about 34
        // to the left. The inner Save keeps this tilt off the dune.
        c.RotateDegrees(-12, x, y - 100);
        using var headdress = Shapes.Polygon(new SKPoint(x - 140, y), new SKPoint(x - 118, y - 200), new SKPoint(x - 64, y - 262), new SKPoint(x + 64, y - 262), new SKPoint(x + 118, y - 200), new SKPoint(x + 140, y));
        MapInk.Shape(c, headdress, stone, 5, 0.7f);
        c.Save();
        // The stripes are plain bars wider than the headdress, and this clip trims them to its
        // outline. It must be lifted before the head, which reaches 14 below the headdress.
        c.ClipPath(headdress, SKClipOperation.Intersect, true);
        using var stripes = new SKPaint { IsAntialias = true, Color = p.Tone(new SKColor(96, 128, 150)).WithAlpha(150) };
        // Ten bars, from y - 250 to y - 16, each 11 high with a gap of 15.
        for (var sy = y - 250; sy < y; sy += 26)
        {
            c.DrawRect(x - 150, sy, 300, 11, stripes);
        }

        c.Restore();
        using var head = Shapes.RoundRect(x - 74, y - 236, 148, 250, 60);
        MapInk.Shape(c, head, face, 5, 0.7f);
        // the sun stands on the right: the head's left side and the headdress's left lappet turned away into the shade
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(x - 140, 0), new SKPoint(x + 20, 0), [Tint.Darken(stone, 0.45f).WithAlpha(200), Tint.Darken(stone, 0.2f).WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var shade = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.Save();
            c.ClipPath(headdress, SKClipOperation.Intersect, true);
            // The bar runs to x + 30, past the gradient's end at x + 20, where the clamped alpha
            // is already 0, so its right edge leaves no line on the stone.
            c.DrawRect(x - 150, y - 270, 180, 280, shade);
            c.Restore();
        }
        var dark = new SKColor(58, 38, 30);
        // The sign mirrors each offset about x: the eyes centre on x - 32 and x + 32, and the
        // kohl's outer ends fall at x - 70 and x + 70.
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Shapes.Ellipse(x + (side * 32), y - 150, 20, 8);
            Ink.Flat(c, eye, dark);
            using var kohl = new SKPath();
            kohl.MoveTo(x + (side * 14), y - 168);
            kohl.QuadTo(x + (side * 34), y - 176, x + (side * 56), y - 166);
            kohl.MoveTo(x + (side * 50), y - 150);
            kohl.LineTo(x + (side * 70), y - 146);
            Ink.Line(c, kohl, dark, 4);
        }

        using var nose = Shapes.Polygon(new SKPoint(x + 2, y - 140), new SKPoint(x - 12, y - 86), new SKPoint(x + 14, y - 84));
        Ink.Flat(c, nose, Tint.Darken(face, 0.2f));
        using var lips = new SKPath();
        lips.MoveTo(x - 24, y - 52);
        lips.QuadTo(x, y - 44, x + 24, y - 52);
        Ink.Line(c, lips, Tint.Darken(face, 0.45f), 4);
        using var crack = new SKPath();
        crack.MoveTo(x + 60, y - 230);
        crack.LineTo(x + 30, y - 190);
        crack.LineTo(x + 42, y - 160);
        crack.LineTo(x + 10, y - 110);
        Ink.Line(c, crack, Tint.Darken(face, 0.5f), 3);
        using var cobra = Shapes.Ellipse(x, y - 244, 12, 16);
        MapInk.Shape(c, cobra, p.Tone(new SKColor(212, 168, 70)), 3, 0.5f);
        // Drops the tilt but keeps the scale, so the sand lies level while still matching the
        // head's size.
        c.Restore();

        // the dune it sinks in: a smooth crest lit by the sun, its lee side in a soft shade
        var sand = Tint.Mix(p.T.GroundTop, p.T.Far, 0.2f);
        using var dune = new SKPath();
        dune.MoveTo(x - 360, y + 30);
        dune.QuadTo(x - 200, y - 96, x - 40, y - 66);
        // The control points either side of the joint at (x - 40, y - 66) lie almost on one line,
        // with slopes of 30/160 and 32/180, so the crest has no kink. Move one and the other must
        // follow.
        dune.QuadTo(x + 140, y - 34, x + 360, y + 30);
        dune.Close();
        Ink.Flat(c, dune, sand);
        using var lee = new SKPath();
        lee.MoveTo(x - 360, y + 30);
        // The same curve as the dune's left flank, so the shade ends exactly on the dune's edge;
        // change both together.
        lee.QuadTo(x - 200, y - 96, x - 40, y - 66);
        lee.QuadTo(x - 160, y - 40, x - 200, y + 30);
        lee.Close();
        Ink.Flat(c, lee, Tint.Mix(sand, Tint.Darken(p.T.GroundBottom, 0.2f), 0.35f), 6);
        using var crest = new SKPath();
        crest.MoveTo(x - 200, y - 66);
        crest.QuadTo(x - 100, y - 74, x - 40, y - 66);
        crest.QuadTo(x + 140, y - 34, x + 300, y + 10);
        Ink.Line(c, crest, Tint.Lighten(sand, 0.4f).WithAlpha(200), 4);
        c.Restore();
    }

    /// <summary>A triumphal arch left standing alone: coursed blocks round a round opening, its right side broken off, vines down its left pier, a fallen block.</summary>
    private static void RuinedArch(Spot p)
    {
        var (c, x, y) = (p.C, p.X, p.Y);
        // a warmer stone than the columns round it, so the arch is the one thing the eye finds first
        var stone = Tint.Mix(p.T.PropColor, new SKColor(196, 160, 112), 0.4f);
        using var whole = new SKPath();
        whole.AddRect(new SKRect(x - 190, y - 380, x + 190, y));
        using var opening = new SKPath();
        // The legs run 2 below the block's base so that the subtraction leaves no sliver across
        // the gateway. The half circle above has radius 96 about (x, y - 210), which the voussoirs
        // use again.
        opening.MoveTo(x - 96, y + 2);
        opening.LineTo(x - 96, y - 210);
        opening.ArcTo(new SKRect(x - 96, y - 306, x + 96, y - 114), 180, 180, false);
        opening.LineTo(x + 96, y + 2);
        opening.Close();
        // Only the jagged left side shapes the break; the far corner lies outside the block, so
        // everything right of the jags down to about y - 155 is cut away.
        using var broken = Shapes.Polygon(new SKPoint(x + 40, y - 400), new SKPoint(x + 60, y - 350), new SKPoint(x + 100, y - 330), new SKPoint(x + 110, y - 270), new SKPoint(x + 150, y - 250), new SKPoint(x + 160, y - 170), new SKPoint(x + 200, y - 150), new SKPoint(x + 220, y - 400));
        using var open = whole.Op(opening, SKPathOp.Difference);
        using var arch = open?.Op(broken, SKPathOp.Difference);
        // Op gives null when Skia can't combine the paths, and ?. passes that on. Leaving here,
        // before anything is drawn or saved, skips the vine and fallen block too and leaves the
        // canvas as it was.
        if (arch is null)
        {
            return;
        }

        MapInk.Shape(c, arch, stone, 5, 0.7f);
        c.Save();
        c.ClipPath(arch, SKClipOperation.Intersect, true);
        using var joints = new SKPath();
        // Nine courses of 40. Odd rows start 30 further right, half a block: row 0 has upright
        // joints at x - 190 and x - 130, row 1 at x - 160 and x - 100.
        for (var (row, jy) = (0, y - 40f); jy > y - 380; row++, jy -= 40)
        {
            joints.MoveTo(x - 190, jy);
            joints.LineTo(x + 190, jy);
            for (var jx = x - 190 + (row % 2 * 30); jx < x + 190; jx += 60)
            {
                joints.MoveTo(jx, jy);
                joints.LineTo(jx, jy - 40);
            }
        }

        Ink.Line(c, joints, Tint.Darken(stone, 0.3f).WithAlpha(140), 2.5f);
        using var voussoirs = new SKPath();
        // With y down, 180 degrees is the left springing and 270 the crown. Seven joints reach
        // 300, a little past the crown, and leave out the broken side.
        for (var a = 180f; a <= 300f; a += 20)
        {
            var r = a * MathF.PI / 180;
            voussoirs.MoveTo(x + (MathF.Cos(r) * 96), y - 210 + (MathF.Sin(r) * 96));
            voussoirs.LineTo(x + (MathF.Cos(r) * 140), y - 210 + (MathF.Sin(r) * 140));
        }

        Ink.Line(c, voussoirs, Tint.Darken(stone, 0.35f), 3);
        // The clip has to go before the keystone, which hangs 6 into the opening, and the cornice,
        // which juts out above and to the left of the block.
        c.Restore();
        using var keystone = Shapes.Polygon(new SKPoint(x - 18, y - 300), new SKPoint(x + 18, y - 300), new SKPoint(x + 12, y - 350), new SKPoint(x - 12, y - 350));
        MapInk.Shape(c, keystone, Tint.Lighten(stone, 0.1f), 3, 0.4f);
        using var cornice = Shapes.RoundRect(x - 200, y - 392, 250, 20, 3);
        MapInk.Shape(c, cornice, Tint.Lighten(stone, 0.08f), 4, 0.4f);

        using var vine = new SKPath();
        vine.MoveTo(x - 160, y - 372);
        vine.CubicTo(x - 130, y - 300, x - 180, y - 220, x - 140, y - 140);
        vine.CubicTo(x - 120, y - 90, x - 170, y - 50, x - 150, y);
        Ink.Line(c, vine, p.Tone(new SKColor(86, 128, 60)), 6);
        for (var k = 0; k < 9; k++)
        {
            using var leaf = Shapes.Leaf(new SKPoint(x - 150 + p.Rng.Range(-16f, 16f), y - 360 + (k * 40)), k % 2 == 0 ? 20 : 160, 28, 14);
            MapInk.Shape(c, leaf, p.Tone(new SKColor(110, 150, 70)), 2.5f, 0.5f);
        }

        using var fallen = Shapes.Polygon(new SKPoint(x + 200, y + 6), new SKPoint(x + 206, y - 40), new SKPoint(x + 290, y - 50), new SKPoint(x + 300, y + 6));
        MapInk.Shape(c, fallen, Tint.Darken(stone, 0.06f), 4, 0.6f);
    }

    /// <summary>A mine driven into a rock face: a dark mouth framed in timber, braces at its corners, a lantern hanging either side.</summary>
    private static void MineGate(Spot p)
    {
        var (c, x, y) = (p.C, p.X, p.Y + 8);
        var rock = p.Tone(Tint.Mix(p.T.PropColor, p.T.Far, 0.3f));
        using var face = Shapes.Blob(x, y - 120, 260, 170, 0.12f, p.Rng, 9);
        c.Save();
        // Cuts the rock off level at y + 4, outline included, so it seems to rise from the ground.
        // The mouth and posts end at y + 2, just above the cut.
        c.ClipRect(new SKRect(x - 400, y - 400, x + 400, y + 4));
        MapInk.Shape(c, face, rock, 5, 0.8f);
        c.Restore();
        using var mouth = new SKPath();
        mouth.MoveTo(x - 80, y + 2);
        mouth.LineTo(x - 80, y - 150);
        mouth.QuadTo(x, y - 200, x + 80, y - 150);
        mouth.LineTo(x + 80, y + 2);
        mouth.Close();
        using (var deep = SKShader.CreateLinearGradient(new SKPoint(0, y - 190), new SKPoint(0, y), [new SKColor(8, 6, 12), new SKColor(30, 24, 30)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = deep })
        {
            c.DrawPath(mouth, paint);
        }

        var timber = p.Tone(new SKColor(126, 88, 54));
        foreach (var side in new[] { -1f, 1f })
        {
            // The 12 is not mirrored, because RoundRect takes a left edge: the posts span x - 100
            // to x - 76 and x + 76 to x + 100, each covering the mouth's edge at 80.
            using var post = Shapes.RoundRect(x + (side * 88) - 12, y - 196, 24, 198, 4);
            MapInk.Shape(c, post, timber, 4, 0.6f);
            using var brace = Shapes.Polygon(new SKPoint(x + (side * 78), y - 150), new SKPoint(x + (side * 78), y - 130), new SKPoint(x + (side * 40), y - 180), new SKPoint(x + (side * 60), y - 182));
            MapInk.Shape(c, brace, Tint.Darken(timber, 0.1f), 3, 0.4f);
        }

        // Drawn after the posts, to cover their top 8.
        using var lintel = Shapes.RoundRect(x - 124, y - 214, 248, 26, 4);
        MapInk.Shape(c, lintel, Tint.Lighten(timber, 0.06f), 4, 0.6f);
        // The map's own glow colour lights the lanterns; a map without one gets amber.
        var lamp = p.T.Glow ?? new SKColor(240, 176, 80);
        foreach (var lx in new[] { x - 112f, x + 112f })
        {
            using var chain = new SKPath();
            chain.MoveTo(lx, y - 190);
            chain.LineTo(lx, y - 164);
            Ink.Line(c, chain, new SKColor(40, 34, 40), 2.5f);
            // The glow goes down before the lantern's body, so the body stays crisp on top of it.
            Ink.Glow(c, lx, y - 146, 90, lamp.WithAlpha(120));
            using var body = Shapes.RoundRect(lx - 11, y - 164, 22, 30, 5);
            MapInk.Shape(c, body, Tint.Lighten(lamp, 0.5f), 3, 0.2f);
        }
    }
}
