/*
 * Paints the mark that belongs to a sword's tier along the middle of its blade, and nothing for
 * tiers 0 to 3, which match no case. Positions are chosen as a share of the blade's length, turned
 * into a distance along it, and then shifted sideways by the caller's centre function so that they
 * follow a bent blade. No clip is set here, so marks wider than the blade stay inside it only
 * under a clip the caller has set.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>The marks a sword's material leaves on its blade.</summary>
internal static class BladeMarks
{
    /// <summary>
    /// What the material itself shows on the blade, drawn inside its outline: a fitting-coloured inlay
    /// on gold and jade, facets on crystal, glowing cracks in obsidian, a bright core on mythril,
    /// scales at a dragon blade's foot and a line of starlight on the celestial ones.
    /// </summary>
    public static void Draw(SKCanvas canvas, SwordDesign d, Func<float, float> centre, ItemPalette metal)
    {
        var g = d.Grade;
        var bladeBase = d.GuardThickness / 2;
        var w = d.BladeHalfWidth;
        // Turns a share of the blade, 0 at the guard's upper face and 1 at the tip, into a local
        // a. The centre function takes this a, not the share.
        float A(float t) => bladeBase + (t * d.BladeLength);
        using var line = new SKPath();
        switch (g.TierIndex)
        {
            case 4 or 5:
                line.MoveTo(P(centre(A(0.02f)), A(0.02f)));
                // Twelve short pieces let the inlay bend with a curved blade; a single line would
                // cut across the curve.
                for (var i = 1; i <= 12; i++)
                {
                    var a = A(ItemDrawing.Lerp(0.02f, 0.3f, i / 12f));
                    line.LineTo(P(centre(a), a));
                }

                ItemDrawing.Stroke(canvas, line, g.Tier.Fitting.WithAlpha(230), w * 0.5f);
                break;
            case 6:
                for (var i = 0; i < 6; i++)
                {
                    var a = A(0.1f + (i * 0.14f));
                    // The arms reach 1.4 half-widths to each side so that the facets run out to
                    // the edges, and the middle stands 1.1 half-widths nearer the tip.
                    line.MoveTo(P(centre(a) - (w * 1.4f), a - (w * 0.6f)));
                    line.LineTo(P(centre(a), a + (w * 0.5f)));
                    line.LineTo(P(centre(a) + (w * 1.4f), a - (w * 0.6f)));
                }

                ItemDrawing.Stroke(canvas, line, SKColors.White.WithAlpha(150), 1.3f);
                break;
            case 7:
                // a vein of lava down the glass with two branches, white-hot at its core
                var rng = g.Random();
                var wAt = 0f;
                line.MoveTo(P(centre(A(0.06f)), A(0.06f)));
                for (var i = 1; i <= 11; i++)
                {
                    var a = A(0.06f + (i * 0.07f));
                    // A random walk: each step starts from the last offset, and the clamp keeps
                    // the vein near the middle, so 0.5 plus 0.3 gives 0.6.
                    wAt = Math.Clamp(wAt + rng.Range(-0.6f, 0.6f), -0.6f, 0.6f);
                    line.LineTo(P(centre(a) + (wAt * w), a));
                    if (i is 3 or 7)
                    {
                        var side = i == 3 ? 1 : -1;
                        line.LineTo(P(centre(a) + (side * w * 1.1f), a + (w * 1.2f)));
                        // Returns to the vein after the branch, or the next piece would start from
                        // the branch's end.
                        line.MoveTo(P(centre(a) + (wAt * w), a));
                    }
                }

                // The same path is drawn three times, each narrower than the last; another order
                // would bury the white core.
                ItemDrawing.Glow(canvas, line, g.Tier.Glow.WithAlpha(235), 4.5f, 1.5f);
                ItemDrawing.Stroke(canvas, line, ItemPalette.Mix(g.Tier.Glow, ItemPalette.Hex(0xFFE27A), 0.6f), 2.2f);
                ItemDrawing.Stroke(canvas, line, SKColors.White.WithAlpha(200), 0.8f);
                break;
            case 8:
                line.MoveTo(P(centre(A(0.04f)), A(0.04f)));
                for (var i = 1; i <= 20; i++)
                {
                    var a = A(ItemDrawing.Lerp(0.04f, 0.78f, i / 20f));
                    line.LineTo(P(centre(a), a));
                }

                ItemDrawing.Glow(canvas, line, g.Tier.Glow.WithAlpha(160), 3f);
                ItemDrawing.Stroke(canvas, line, metal.Light.WithAlpha(230), w * 0.35f);
                break;
            case 9:
                for (var row = 0; row < 3; row++)
                {
                    var a = A(0.05f + (row * 0.07f));
                    for (var k = -1; k <= 1; k++)
                    {
                        // Odd rows shift by 0.35 of the half-width, half the spacing of 0.7, so
                        // their scales sit between those of the rows beside them.
                        var c = P(centre(a) + (k * w * 0.7f) + (row % 2 * w * 0.35f), a);
                        // Skia measures angles clockwise from the right, so 200 to 340 degrees is
                        // an arch over the top of the circle.
                        line.AddArc(new SKRect(c.X - (w * 0.4f), c.Y - (w * 0.4f), c.X + (w * 0.4f), c.Y + (w * 0.4f)), 200f, 140f);
                    }
                }

                ItemDrawing.Stroke(canvas, line, g.Tier.Fitting.WithAlpha(220), 1.4f);
                break;
            case 10:
                for (var i = 0; i < 4; i++)
                {
                    var a = A(0.15f + (i * 0.18f));
                    using var star = ItemDrawing.Twinkle(P(centre(a), a), w * (0.55f + (0.1f * (i % 2))));
                    ItemDrawing.Glow(canvas, star, g.Tier.Glow.WithAlpha(200), 2f);
                    ItemDrawing.Fill(canvas, star, SKColors.White);
                }

                break;
        }
    }
}
