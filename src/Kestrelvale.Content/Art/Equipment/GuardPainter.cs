/*
 * Builds a sword guard as one path and paints it with the shared shading helper. Draw halves the
 * thickness, gets the contour from Outline, fills it and adds a highlight on the three plain
 * shapes. Sizes are multiples of the half width and half thickness, so a shape scales with the
 * sword. P takes (w, a) with a growing toward the blade, while SKRect and AddCircle take canvas
 * coordinates, where y is -a; the rectangles and circles here are centred on 0, so they need no
 * sign change.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>Draws a sword's cross-guard centred at a = 0 of the weapon's local frame.</summary>
internal static class GuardPainter
{
    public static void Draw(SKCanvas canvas, GuardShape shape, float halfWidth, float thickness, ItemPalette palette)
    {
        // Outline and the shading work from the centre line, so they take half the thickness: a
        // guard 8 thick gives t = 4 and a bar from a = -4 to a = 4.
        var t = thickness / 2;
        using var path = Outline(shape, halfWidth, t);
        ItemDrawing.Shaded(canvas, path, palette, P(-halfWidth, t * 2), P(halfWidth, -t * 2));
        if (shape is GuardShape.Bar or GuardShape.Stub or GuardShape.Drooping)
        {
            // a bright line along the bar's lit top edge gives the plain guards some body
            using var light = new SKPath();
            // The line starts left of centre and stops short on the right, which keeps the shine
            // on the lit side. With a half width of 20 it runs from w = -12 to 6, or from -10 to 2
            // on the narrower stub.
            light.MoveTo(P(-halfWidth * (shape == GuardShape.Stub ? 0.5f : 0.6f), t * 0.35f));
            light.LineTo(P(halfWidth * (shape == GuardShape.Stub ? 0.1f : 0.3f), t * 0.35f));
            ItemDrawing.Stroke(canvas, light, palette.Light.WithAlpha(200), 1.4f);
        }
    }

    private static SKPath Outline(GuardShape shape, float hw, float t)
    {
        // The caller owns the returned path and must dispose it, as Draw does with its using.
        var path = new SKPath();
        switch (shape)
        {
            case GuardShape.Bar:
                // A corner radius equal to the half thickness turns the bar's ends into half
                // circles.
                path.AddRoundRect(new SKRect(-hw, -t, hw, t), t, t);
                break;
            case GuardShape.Crescent:
                // Runs along the grip side from tip to tip, then back along the blade side. The
                // last curve ends on the starting point, so the contour needs no Close; keep both
                // tips at the same a when changing the bend.
                path.MoveTo(P(-hw, t * 2.6f));
                path.QuadTo(P(-hw * 0.5f, -t * 1.4f), P(0, -t));
                path.QuadTo(P(hw * 0.5f, -t * 1.4f), P(hw, t * 2.6f));
                path.QuadTo(P(hw * 0.45f, t * 0.6f), P(0, t));
                path.QuadTo(P(-hw * 0.45f, t * 0.6f), P(-hw, t * 2.6f));
                break;
            case GuardShape.Quillons:
                // The crescent's scheme turned over: the tips lie at -2.8t, below the bar, and the
                // blade side is traced first.
                path.MoveTo(P(-hw, -t * 2.8f));
                path.QuadTo(P(-hw * 0.55f, t * 1.3f), P(0, t));
                path.QuadTo(P(hw * 0.55f, t * 1.3f), P(hw, -t * 2.8f));
                path.QuadTo(P(hw * 0.4f, -t * 0.5f), P(0, -t));
                path.QuadTo(P(-hw * 0.4f, -t * 0.5f), P(-hw, -t * 2.8f));
                break;
            case GuardShape.SweptWings:
                path.AddPoly(
                [
                    P(0, -t), P(-hw * 0.55f, -t * 1.2f), P(-hw * 1.08f, t * 3.2f), P(-hw * 0.7f, t * 0.9f),
                    P(-hw * 0.25f, t * 1.5f), P(0, t * 2.2f), P(hw * 0.25f, t * 1.5f), P(hw * 0.7f, t * 0.9f),
                    P(hw * 1.08f, t * 3.2f), P(hw * 0.55f, -t * 1.2f),
                ]);
                break;
            case GuardShape.RoundPlate:
                path.AddOval(new SKRect(-hw * 0.72f, -t * 1.7f, hw * 0.72f, t * 1.7f));
                break;
            case GuardShape.BallCross:
                path.AddRoundRect(new SKRect(-hw * 0.85f, -t * 0.75f, hw * 0.85f, t * 0.75f), t * 0.7f, t * 0.7f);
                // The balls sit just past the bar's ends at 0.85 of the half width and overlap
                // them, so no gap opens between bar and ball.
                path.AddCircle(-hw * 0.9f, 0, t * 1.15f);
                path.AddCircle(hw * 0.9f, 0, t * 1.15f);
                break;
            case GuardShape.Claws:
                path.AddRoundRect(new SKRect(-hw * 0.45f, -t, hw * 0.45f, t), t * 0.6f, t * 0.6f);
                for (var side = -1; side <= 1; side += 2)
                {
                    for (var k = 0; k < 3; k++)
                    {
                        // Roots and tips step outward with k while the tips drop: k = 0 reaches
                        // 0.75 of the half width at 3.4t, k = 2 reaches 1.09 at only 0.4t. The
                        // last root, at 0.44, still lies within the block's 0.45, so the talon
                        // stays attached.
                        var root = side * hw * (0.2f + (0.12f * k));
                        var tipW = side * hw * (0.75f + (0.17f * k));
                        var tipA = t * (3.4f - (1.5f * k));
                        using var claw = new SKPath();
                        claw.MoveTo(P(root - (side * t * 0.7f), -t * 0.6f));
                        claw.QuadTo(P(tipW * 1.05f, -t * 0.4f), P(tipW, tipA));
                        claw.QuadTo(P(tipW * 0.8f, t * 0.2f), P(root + (side * t * 0.7f), t * 0.6f));
                        claw.Close();
                        // AddPath copies the contour, so the claw can be disposed at the end of
                        // the pass.
                        path.AddPath(claw);
                    }
                }

                break;
            case GuardShape.SunRing:
                for (var side = -1; side <= 1; side += 2)
                {
                    path.AddPoly([P(side * t * 2.1f, t * 0.7f), P(side * hw * 1.05f, 0), P(side * t * 2.1f, -t * 0.7f)]);
                    path.AddPoly([P(side * t * 1.6f, t * 1.7f), P(side * hw * 0.62f, t * 2.6f), P(side * t * 2.2f, t * 0.5f)]);
                }

                path.AddCircle(0, 0, t * 2.3f);
                // The opposite direction cancels the outer circle's winding and leaves the middle
                // open. The rays start at least 1.6t from the centre line, clear of this hole of
                // radius 1.3t.
                path.AddCircle(0, 0, t * 1.3f, SKPathDirection.CounterClockwise);
                break;
            case GuardShape.Stub:
                path.AddRoundRect(new SKRect(-hw * 0.7f, -t * 1.45f, hw * 0.7f, t * 1.45f), t * 0.6f, t * 0.6f);
                break;
            default: // drooping: the arms bend down along the grip
                path.AddPoly(
                [
                    P(-hw * 0.45f, t), P(hw * 0.45f, t), P(hw * 1.02f, -t * 3.4f), P(hw * 0.78f, -t * 3.7f),
                    P(hw * 0.3f, -t * 0.9f), P(-hw * 0.3f, -t * 0.9f), P(-hw * 0.78f, -t * 3.7f), P(-hw * 1.02f, -t * 3.4f),
                ]);
                break;
        }

        return path;
    }
}
