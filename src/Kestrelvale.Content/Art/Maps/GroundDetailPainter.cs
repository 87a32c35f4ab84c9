/*
 * Paints one small piece of ground detail at a point, its kind chosen by the map's props: a tuft
 * of grass, a crack or glint in ice, a glint on cloud, or else a pebble. GroundPainter calls it up
 * to 160 times, clipped to the ground, with s growing from 0.6 at the horizon to 1.6 at the front.
 * Those calls share one rng, so adding or dropping a draw here moves the pieces that follow.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The small detail strewn over the ground: grass, frost, glints or pebbles, by the map's props.</summary>
internal static class GroundDetailPainter
{
    public static void Paint(SKCanvas c, MapTheme t, float x, float y, float s, ArtRandom rng)
    {
        switch (t.Props)
        {
            case Props.RoundTrees:
            case Props.Pines:
            case Props.Jungle:
            case Props.Maples:
            case Props.DeadTrees:
            case Props.Tombstones:
            case Props.Columns:
                {
                    using var blade = new SKPath();
                    for (var k = -1; k <= 1; k++)
                    {
                        // The blades fan out from roots 5 apart: at s = 1, k = 1 bends from x + 5
                        // to a tip at x + 10, 16 up, while k = 0 stands straight.
                        blade.MoveTo(x + (k * 5 * s), y);
                        blade.QuadTo(x + (k * 6 * s), y - (10 * s), x + (k * 10 * s), y - (16 * s));
                    }

                    // the graveyard's grass is sparse and withered, grey-green in the moonlight
                    var grass = t.Props == Props.Tombstones ? Tint.Mix(t.GroundDetail, t.GroundTop, 0.45f) : Tint.Darken(t.GroundTop, 0.3f);
                    Ink.Line(c, blade, grass, 2.5f * s);
                    if (t.Props == Props.Tombstones)
                    {
                        // Leaving here keeps the graveyard's grass free of flowers and takes
                        // nothing from rng.
                        break;
                    }

                    if (rng.Chance(0.18f))
                    {
                        // The flower sits on the tip of the middle blade, 16 * s up.
                        Ink.Glow(c, x, y - (16 * s), 6 * s, t.GroundDetail);
                        using var dot = new SKPaint { IsAntialias = true, Color = t.GroundDetail };
                        c.DrawCircle(x, y - (16 * s), 3.5f * s, dot);
                    }

                    break;
                }

            case Props.IceSpikes:
                {
                    // frost glinting on the ice, and now and then a thin blue crack
                    if (rng.Chance(0.25f))
                    {
                        using var crack = new SKPath();
                        crack.MoveTo(x, y);
                        for (var k = 0; k < 3; k++)
                        {
                            // Steps are measured from the crack's start, not its last point: at s
                            // = 1 they lie 12 to 22, 24 to 44 and 36 to 66 along.
                            crack.LineTo(x + ((k + 1) * rng.Range(12f, 22f) * s), y + (rng.Range(-5f, 5f) * s));
                        }

                        Ink.Line(c, crack, Tint.Mix(t.GroundBottom, new SKColor(60, 120, 190), 0.5f).WithAlpha(190), 2.2f * s);
                    }
                    else if (rng.Chance(0.4f))
                    {
                        // Rolled only when the crack's roll fails, so about 30% of calls glint
                        // (0.75 * 0.4) and 45% paint nothing.
                        Ink.Glow(c, x, y, 5 * s, SKColors.White.WithAlpha(230));
                    }

                    break;
                }

            case Props.Clouds:
                {
                    // a few pale gold glints where the sun catches the cloud floor
                    if (rng.Chance(0.16f))
                    {
                        Ink.Glow(c, x, y, 12 * s, Tint.Mix(t.GroundDetail, SKColors.White, 0.55f).WithAlpha(150));
                    }

                    break;
                }

            default:
                {
                    // a pebble: its shadow, its body and the light on its top
                    var w = 6 * s * rng.Range(0.6f, 1.6f);
                    var stone = Tint.Mix(t.GroundBottom, t.GroundDetail, rng.Range(0.2f, 0.6f));
                    // One paint serves all three ovals, so its colour must change between them,
                    // from the shadow up to the highlight.
                    using var p = new SKPaint { IsAntialias = true, Color = Tint.Darken(t.GroundBottom, 0.5f).WithAlpha(90) };
                    c.DrawOval(x - (w * 0.15f), y + (1.8f * s), w * 1.05f, 2.4f * s, p);
                    p.Color = stone.WithAlpha(220);
                    c.DrawOval(x, y, w, 3.5f * s, p);
                    p.Color = Tint.Lighten(stone, 0.3f).WithAlpha(170);
                    c.DrawOval(x + (w * 0.15f), y - (1.4f * s), w * 0.6f, 1.6f * s, p);
                    break;
                }
        }
    }
}
