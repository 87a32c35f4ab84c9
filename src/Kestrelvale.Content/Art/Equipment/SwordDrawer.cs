/*
 * Paints one sword back to front onto a fresh bitmap, in the frame's local coordinates, where a
 * runs along the weapon, w across it and the guard's centre is the origin. Draw builds the outline
 * through BladePath first, because the halo, the fill, the clip and the final outline all use that
 * one path. BladePath also hands back the centre function, which PaintBlade and the runes share so
 * that ridge, marks and runes follow the same bend. TierIndex decides which extras appear, and
 * later layers cover the joints of earlier ones.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>Draws a sword from its design: glow, grip and pommel, bevelled blade, guard, gems and runes.</summary>
internal static class SwordDrawer
{
    /// <summary>
    /// Steps along the blade, so each edge array holds 61 points, both ends included.
    /// </summary>
    private const int Samples = 60;

    /// <summary>
    /// The caller owns the returned bitmap; the canvas and the blade path are disposed here.
    /// </summary>
    public static SKBitmap Draw(SwordDesign d)
    {
        var (bitmap, canvas) = WeaponCanvas.Begin(d.Frame);
        using var _ = canvas;
        var g = d.Grade;
        var tier = g.Tier;
        var rng = g.Random();
        var (metal, fitting) = WeaponCanvas.Palettes(tier);
        var bladeBase = d.GuardThickness / 2;

        using var blade = BladePath(d, out var centre);
        var glow = g.Glow;
        WeaponCanvas.TierGlow(canvas, blade, g);

        // The grip hangs below the guard on the negative side of a. With GuardThickness 10 and
        // GripLength 30, the blade starts at 5 and the grip runs from -5 to -35.
        var gripTop = -bladeBase;
        var gripBottom = gripTop - d.GripLength;
        HiltParts.Grip(canvas, gripTop, gripBottom, 4.2f + g.Progress, tier.Grip, 4 + (g.TierIndex / 3));
        // The centre sits 0.8 of a radius below the grip's end, so the pommel overlaps the grip
        // and leaves no gap.
        PommelPainter.Draw(canvas, d.Pommel, gripBottom - (d.PommelRadius * 0.8f), d.PommelRadius, fitting);
        if (g.TierIndex >= 4)
        {
            // The index moves two places on from the guard gem's and wraps, while the guard gem
            // uses GemColor unwrapped, so GemColor must be a valid index of Gems.
            ItemDrawing.Gem(canvas, P(0, gripBottom - (d.PommelRadius * 0.8f)), d.PommelRadius * 0.55f, EquipmentTier.Gems[(d.GemColor + 2) % EquipmentTier.Gems.Count], 12);
        }

        PaintBlade(canvas, d, blade, centre, metal);
        if (g.TierIndex >= 5)
        {
            var runeColor = WeaponCanvas.RuneColor(g);
            // At TierIndex 5 the glow passed is 0, which makes Runes skip its halo and matches the
            // engraved colour RuneColor picks there.
            WeaponOrnaments.Runes(canvas, d.Runes, bladeBase + (d.BladeLength * 0.12f), bladeBase + (d.BladeLength * 0.6f), 2.6f, centre, runeColor, g.TierIndex == 5 ? 0 : glow);
        }

        // The guard parts come after the blade and the grip, so they cover the seam where the two
        // meet.
        HiltParts.Flourish(canvas, g.TierIndex, d.GuardHalfWidth, d.GuardThickness, fitting, tier.Glow);
        GuardPainter.Draw(canvas, d.Guard, d.GuardHalfWidth, d.GuardThickness, fitting);
        if (g.TierIndex >= 2)
        {
            var radius = ItemDrawing.Lerp(3f, 6.5f, g.Progress);
            ItemDrawing.Gem(canvas, P(0, 0), radius, EquipmentTier.Gems[d.GemColor], g.TierIndex >= 6 ? 4 : 12);
        }

        if (g.TierIndex >= 8)
        {
            // The cast drops the fraction: TierIndex 8 with InTier 0.5 gives 2 + 1 = 3 twinkles.
            WeaponOrnaments.Sparkles(canvas, ref rng, g.TierIndex - 6 + (int)(g.InTier * 2), bladeBase, d.Top - 10, d.BladeHalfWidth * 2.6f, tier.Glow);
        }

        return bitmap;
    }

    /// <summary>The blade's outline; <paramref name="centre"/> gives the centre line's w at each a.</summary>
    private static SKPath BladePath(SwordDesign d, out Func<float, float> centre)
    {
        var left = new SKPoint[Samples + 1];
        var right = new SKPoint[Samples + 1];
        var bladeBase = d.GuardThickness / 2;
        var w = d.BladeHalfWidth;
        for (var i = 0; i <= Samples; i++)
        {
            var t = i / (float)Samples;
            var a = bladeBase + (t * d.BladeLength);
            var c = BladeProfile.Bend(d.Blade, t) * w;
            var hw = BladeProfile.HalfWidth(d.Blade, t) * w;
            var share = BladeProfile.EdgeShare(d.Blade, t);
            // Share splits the full width 2 * hw about the centre: with hw 10 and share 0.75, the
            // left edge lies 5 out and the right edge 15.
            var l = c - (hw * 2 * (1 - share));
            var r = c + (hw * 2 * share);
            if (d.Serrated && t is > 0.12f and < 0.62f)
            {
                // Tooth climbs from 0 to 1 and drops back, so the left edge juts out furthest at
                // the start of each tooth. At t = 0.15, 3.9 leaves 0.9 and a push of 0.032 w.
                var tooth = (t * 26f) % 1f;
                l -= w * 0.32f * (1f - tooth);
            }

            l -= BladeProfile.BackBarbs(d.Blade, t) * w;

            left[i] = P(l, a);
            right[i] = P(r, a);
        }

        var blade = d.Blade;
        var length = d.BladeLength;
        // The clamp lets callers ask for points past either end of the blade; they get the bend at
        // that end.
        centre = a => BladeProfile.Bend(blade, Math.Clamp((a - bladeBase) / length, 0, 1)) * w;
        var path = new SKPath();
        path.MoveTo(left[0]);
        for (var i = 1; i <= Samples; i++)
        {
            path.LineTo(left[i]);
        }

        var notch = BladeProfile.TipNotch(d.Blade);
        // A notch pulls a point on the centre line back from the top, between the two edges, which
        // forks the tip.
        if (notch > 0)
        {
            var a = d.Top - (notch * d.BladeLength);
            path.LineTo(P(BladeProfile.Bend(d.Blade, 1f) * w, a));
        }

        // Walks back down the right edge so that the outline is one closed loop; the last left
        // point already stands at the tip.
        for (var i = Samples - 1; i >= 0; i--)
        {
            path.LineTo(right[i]);
        }

        path.Close();
        return path;
    }

    private static void PaintBlade(SKCanvas canvas, SwordDesign d, SKPath blade, Func<float, float> centre, ItemPalette metal)
    {
        var w = d.BladeHalfWidth * 1.4f;
        var bladeBase = d.GuardThickness / 2;
        using var shader1 = SKShader.CreateLinearGradient(P(-w, 0), P(w, 0), [metal.Light, metal.Body, metal.Shade], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = shader1;
            canvas.DrawPath(blade, fill);
        }

        // The clip confines bevel, fuller, marks and edge light to the blade. It is lifted before
        // the dark outline, which would otherwise lose its outer half.
        canvas.Save();
        canvas.ClipPath(blade, antialias: true);

        // the lit bevel: everything left of the centre ridge
        using (var bevel = new SKPath())
        {
            bevel.MoveTo(P(centre(bladeBase), bladeBase));
            for (var i = 0; i <= 30; i++)
            {
                var a = bladeBase + (d.BladeLength * i / 30f);
                bevel.LineTo(P(centre(a), a));
            }

            // These corners lie far outside the blade on the left; the clip trims the shape to the
            // real edge.
            bevel.LineTo(P(-w * 4, d.Top + 10));
            bevel.LineTo(P(-w * 4, bladeBase));
            bevel.Close();
            ItemDrawing.Fill(canvas, bevel, metal.Light.WithAlpha(120));
        }

        FullerPainter.Draw(canvas, d.Fuller, bladeBase, d.BladeLength, d.BladeHalfWidth, centre, metal);
        BladeMarks.Draw(canvas, d, centre, metal);
        if (d.Grade.TierIndex >= 6)
        {
            // an edge that catches the tier's light, inside the outline
            // (thinner on obsidian, whose black glass should show between its edges)
            var edge = ItemPalette.Mix(d.Grade.Tier.Glow, SKColors.White, 0.2f).WithAlpha((byte)(110 + (110 * d.Grade.Glow)));
            // The stroke is centred on the outline and clipped, so about half its width shows: 2.5
            // of 5, or 1.5 of 3.
            ItemDrawing.Stroke(canvas, blade, edge, d.Grade.TierIndex == 7 ? 3f : 5f);
        }

        canvas.Restore();
        ItemDrawing.Stroke(canvas, blade, metal.Outline, ItemDrawing.Outline);
    }
}
