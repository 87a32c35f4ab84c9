using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>Grips, guards and pommels, drawn in a weapon's local frame (a along the weapon, w across).</summary>
internal static class HiltParts
{
    /// <summary>A wrapped grip from <paramref name="from"/> down to <paramref name="to"/>.</summary>
    public static void Grip(SKCanvas canvas, float from, float to, float halfWidth, SKColor color, int wraps)
    {
        var palette = ItemPalette.From(color, 0.35f, 0.4f);
        using var body = ItemDrawing.RoundRectPath(new SKRect(-halfWidth, -from, halfWidth, -to), halfWidth * 0.6f);
        ItemDrawing.Shaded(canvas, body, palette, P(-halfWidth, 0), P(halfWidth, 0), 2f);
        if (wraps <= 0)
        {
            return;
        }

        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        using var wrap = new SKPath();
        var step = (from - to) / wraps;
        for (var i = 0; i <= wraps; i++)
        {
            var a = to + (i * step);
            wrap.MoveTo(P(-halfWidth - 1, a - (step * 0.4f)));
            wrap.LineTo(P(halfWidth + 1, a + (step * 0.4f)));
        }

        ItemDrawing.Stroke(canvas, wrap, palette.Outline.WithAlpha(170), 1.4f);
        canvas.Restore();
    }

    /// <summary>A cross-guard of one of <see cref="SwordDesign.Guards"/> shapes centred at a = 0.</summary>
    public static void Guard(SKCanvas canvas, int shape, float halfWidth, float thickness, ItemPalette palette)
    {
        var t = thickness / 2;
        using var path = new SKPath();
        switch (shape)
        {
            case 0: // straight bar with rounded ends
                path.AddRoundRect(new SKRect(-halfWidth, -t, halfWidth, t), t, t);
                break;
            case 1: // crescent, tips reaching toward the blade
                path.MoveTo(P(-halfWidth, t * 2.6f));
                path.QuadTo(P(-halfWidth * 0.5f, -t * 1.4f), P(0, -t));
                path.QuadTo(P(halfWidth * 0.5f, -t * 1.4f), P(halfWidth, t * 2.6f));
                path.QuadTo(P(halfWidth * 0.45f, t * 0.6f), P(0, t));
                path.QuadTo(P(-halfWidth * 0.45f, t * 0.6f), P(-halfWidth, t * 2.6f));
                break;
            case 2: // quillons curling toward the grip
                path.MoveTo(P(-halfWidth, -t * 2.8f));
                path.QuadTo(P(-halfWidth * 0.55f, t * 1.3f), P(0, t));
                path.QuadTo(P(halfWidth * 0.55f, t * 1.3f), P(halfWidth, -t * 2.8f));
                path.QuadTo(P(halfWidth * 0.4f, -t * 0.5f), P(0, -t));
                path.QuadTo(P(-halfWidth * 0.4f, -t * 0.5f), P(-halfWidth, -t * 2.8f));
                break;
            case 3: // swept wings
                path.AddPoly(
                [
                    P(0, -t), P(-halfWidth * 0.55f, -t * 1.2f), P(-halfWidth * 1.08f, t * 3.2f), P(-halfWidth * 0.7f, t * 0.9f),
                    P(-halfWidth * 0.25f, t * 1.5f), P(0, t * 2.2f), P(halfWidth * 0.25f, t * 1.5f), P(halfWidth * 0.7f, t * 0.9f),
                    P(halfWidth * 1.08f, t * 3.2f), P(halfWidth * 0.55f, -t * 1.2f),
                ]);
                break;
            case 4: // round plate
                path.AddOval(new SKRect(-halfWidth * 0.72f, -t * 1.7f, halfWidth * 0.72f, t * 1.7f));
                break;
            case 5: // slim cross with ball ends
                path.AddRoundRect(new SKRect(-halfWidth * 0.85f, -t * 0.75f, halfWidth * 0.85f, t * 0.75f), t * 0.7f, t * 0.7f);
                path.AddCircle(-halfWidth * 0.9f, 0, t * 1.15f);
                path.AddCircle(halfWidth * 0.9f, 0, t * 1.15f);
                break;
            case 6: // claws: three hooked talons on each side gripping the blade's foot
                path.AddRoundRect(new SKRect(-halfWidth * 0.45f, -t, halfWidth * 0.45f, t), t * 0.6f, t * 0.6f);
                for (var side = -1; side <= 1; side += 2)
                {
                    for (var k = 0; k < 3; k++)
                    {
                        var root = side * halfWidth * (0.2f + (0.12f * k));
                        var tipW = side * halfWidth * (0.75f + (0.17f * k));
                        var tipA = t * (3.4f - (1.5f * k));
                        using var claw = new SKPath();
                        claw.MoveTo(P(root - (side * t * 0.7f), -t * 0.6f));
                        claw.QuadTo(P(tipW * 1.05f, -t * 0.4f), P(tipW, tipA));
                        claw.QuadTo(P(tipW * 0.8f, t * 0.2f), P(root + (side * t * 0.7f), t * 0.6f));
                        claw.Close();
                        path.AddPath(claw);
                    }
                }

                break;
            default: // a sun ring around the blade's foot with short rays
                for (var side = -1; side <= 1; side += 2)
                {
                    path.AddPoly([P(side * t * 2.1f, t * 0.7f), P(side * halfWidth * 1.05f, 0), P(side * t * 2.1f, -t * 0.7f)]);
                    path.AddPoly([P(side * t * 1.6f, t * 1.7f), P(side * halfWidth * 0.62f, t * 2.6f), P(side * t * 2.2f, t * 0.5f)]);
                }

                path.AddCircle(0, 0, t * 2.3f);
                path.AddCircle(0, 0, t * 1.3f, SKPathDirection.CounterClockwise);
                break;
        }

        ItemDrawing.Shaded(canvas, path, palette, P(-halfWidth, t * 2), P(halfWidth, -t * 2));
    }

    /// <summary>A pommel of one of <see cref="SwordDesign.Pommels"/> shapes centred at a = <paramref name="at"/>.</summary>
    public static void Pommel(SKCanvas canvas, int shape, float at, float radius, ItemPalette palette)
    {
        var c = P(0, at);
        using var path = new SKPath();
        switch (shape)
        {
            case 0:
                path.AddCircle(c.X, c.Y, radius);
                break;
            case 1:
                path.AddPoly([P(0, at + (radius * 1.2f)), P(radius, at), P(0, at - (radius * 1.5f)), P(-radius, at)]);
                break;
            case 2:
                path.AddCircle(c.X, c.Y, radius * 1.05f);
                path.AddCircle(c.X, c.Y, radius * 0.5f);
                path.FillType = SKPathFillType.EvenOdd;
                break;
            case 3:
                path.AddPoly([P(-radius, at + radius), P(radius, at + radius), P(radius * 0.5f, at - (radius * 0.4f)), P(0, at - (radius * 1.9f)), P(-radius * 0.5f, at - (radius * 0.4f))]);
                break;
            case 4:
                path.AddRoundRect(new SKRect(-radius * 1.2f, c.Y - (radius * 0.6f), radius * 1.2f, c.Y + (radius * 0.6f)), radius * 0.4f, radius * 0.4f);
                path.AddCircle(c.X, c.Y + (radius * 0.9f), radius * 0.55f);
                break;
            case 5: // an orb held by two claws
                path.AddCircle(c.X, c.Y - (radius * 0.3f), radius * 0.95f);
                for (var side = -1; side <= 1; side += 2)
                {
                    path.AddPoly([P(side * radius * 0.5f, at + (radius * 1.1f)), P(side * radius * 1.45f, at - (radius * 0.2f)), P(side * radius * 0.7f, at - (radius * 1.3f)), P(side * radius * 1.0f, at - (radius * 0.2f))]);
                }

                break;
            default: // a four-pointed star
                using (var star = ItemDrawing.Star(c, 4, radius * 1.6f, radius * 0.55f, 0))
                {
                    path.AddPath(star);
                }

                break;
        }

        ItemDrawing.Shaded(canvas, path, palette, P(-radius, at + radius), P(radius, at - radius), 2.2f);
    }

    /// <summary>
    /// What the top tiers add behind the guard: blade-catching spikes from obsidian on, dragon horns,
    /// and the wings of the legendary swords.
    /// </summary>
    public static void Flourish(SKCanvas canvas, int tier, float halfWidth, float thickness, ItemPalette palette, SKColor glow)
    {
        if (tier < 7)
        {
            return;
        }

        var t = thickness / 2;
        for (var side = -1; side <= 1; side += 2)
        {
            using var path = new SKPath();
            if (tier >= 10)
            {
                for (var f = 0; f < 3; f++)
                {
                    var root = P(side * halfWidth * 0.35f, -t * 0.5f);
                    var tip = P(side * (halfWidth * (1.25f - (f * 0.18f))), t * (5.5f - (f * 2.2f)));
                    path.MoveTo(root);
                    path.QuadTo(P(side * halfWidth * 1.1f, t * (1.5f - f)), tip);
                    path.QuadTo(P(side * halfWidth * 0.6f, t * (1.2f - (f * 0.6f))), P(side * halfWidth * 0.3f, t));
                    path.Close();
                }
            }
            else if (tier == 9)
            {
                path.MoveTo(P(side * halfWidth * 0.5f, -t));
                path.CubicTo(P(side * halfWidth * 1.3f, -t), P(side * halfWidth * 1.4f, t * 2f), P(side * halfWidth * 0.95f, t * 5.5f));
                path.CubicTo(P(side * halfWidth * 1.05f, t * 2f), P(side * halfWidth * 0.8f, t * 0.8f), P(side * halfWidth * 0.4f, t));
                path.Close();
            }
            else
            {
                path.AddPoly([P(side * halfWidth * 0.45f, 0), P(side * halfWidth * 0.7f, t * 3.6f), P(side * halfWidth * 0.85f, 0)]);
            }

            ItemDrawing.Glow(canvas, path, glow.WithAlpha(150), 3f);
            ItemDrawing.Shaded(canvas, path, palette, P(-halfWidth, t * 4), P(halfWidth, -t), 2f);
        }
    }
}
