/*
 * Paints a ShieldDesign onto a new transparent square bitmap, strictly from back to front, so the
 * order of calls in Draw is the layering. Outline supplies the contours: Draw takes one at full
 * half-sizes for the rim and one shrunk by the rim width for the face, and ShieldTrim asks for
 * further insets so its beads, studs and rivets follow the same shape. PaintField then fills the
 * face and draws planks, sheen and emblem under a clip to it. The trim, the centre gem and the
 * sparkles go on afterwards, unclipped.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>Draws a shield facing the viewer: halo and wings of the top tiers, rim, field, emblem, rivets and gems.</summary>
internal static class ShieldDrawer
{
    /// <summary>
    /// The bitmap is returned undisposed and belongs to the caller; the canvas and paths are
    /// released here.
    /// </summary>
    public static SKBitmap Draw(ShieldDesign d)
    {
        var bitmap = SkiaTextures.NewBitmap(ShieldDesign.Size, ShieldDesign.Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var g = d.Grade;
        var tier = g.Tier;
        var rng = g.Random();
        var c = d.Centre;
        // From here on w and h are half-sizes: shape 3 at height 160 is 112 wide, so w is 56 and h
        // is 80.
        var w = d.Width / 2;
        var h = d.Height / 2;
        using var outer = Outline(d.Shape, c, w, h);
        // Both half-sizes lose the rim's width, and the band left between the two outlines is what
        // shows as the rim.
        using var face = Outline(d.Shape, c, w - d.Rim, h - d.Rim);
        var rim = ItemPalette.From(tier.Fitting, 0.45f, 0.4f);

        // Halo and wings come before the plate, which then hides the wing roots.
        if (g.TierIndex >= 9)
        {
            ItemDrawing.RadialSpot(canvas, c, h * 1.15f, tier.Glow.WithAlpha((byte)(130 * g.Glow)), tier.Glow.WithAlpha(0));
            Wings(canvas, c, w, h, ItemPalette.From(ItemPalette.Mix(tier.Fitting, SKColors.White, 0.4f), 0.5f, 0.35f));
        }

        if (g.Glow > 0)
        {
            // The byte cast relies on Glow staying within 0 to 1; a Glow of 0.5 gives alpha 127
            // and the sizes 5.5 and 3.
            ItemDrawing.Glow(canvas, outer, tier.Glow.WithAlpha((byte)(255 * g.Glow)), 3f + (5f * g.Glow), 2f + (2f * g.Glow));
        }

        // This fills the whole shield with rim metal; PaintField covers all but the outer band.
        ItemDrawing.Shaded(canvas, outer, rim, new SKPoint(c.X - w, c.Y - h), new SKPoint(c.X + w, c.Y + h));
        PaintField(canvas, d, face, c, w, h);
        ShieldTrim.Rim(canvas, d, c, w, h, rim);
        // Taking off half the rim's width puts the rivets on the middle line of the band.
        ShieldTrim.Rivets(canvas, d, c, w - (d.Rim / 2), h - (d.Rim / 2), rim);
        ShieldTrim.Medallion(canvas, d, c, w, h, rim);
        if (g.TierIndex >= 4)
        {
            // The gem has to follow the medallion, which would otherwise cover it; at tier 4 there
            // is no medallion yet and the gem sits straight on the emblem.
            ItemDrawing.Gem(canvas, c, ItemDrawing.Lerp(5f, 11f, g.Progress), EquipmentTier.Gems[d.GemColor], g.TierIndex >= 7 ? 4 : 12);
        }

        if (g.TierIndex >= 8)
        {
            // The cast drops the fraction, so tier 8 gets 2 stars at InTier 0 and 3 from InTier
            // 0.5; tier 10 starts at 4.
            for (var i = 0; i < g.TierIndex - 6 + (int)(g.InTier * 2); i++)
            {
                // Positions are drawn from the bounding box, not the outline, so a star may land
                // beside the shield. The draws run x, y, size, and reordering them changes the
                // picture.
                using var star = ItemDrawing.Twinkle(new SKPoint(c.X + rng.Range(-w, w), c.Y + rng.Range(-h, h)), rng.Range(4f, 7.5f));
                ItemDrawing.Glow(canvas, star, tier.Glow.WithAlpha(200), 2.5f);
                ItemDrawing.Fill(canvas, star, SKColors.White);
            }
        }

        return bitmap;
    }

    /// <summary>
    /// Builds a closed contour around c from half-sizes, for the caller to dispose. Numbers without
    /// a case of their own become the hexagon, which serves shape 5.
    /// </summary>
    public static SKPath Outline(int shape, SKPoint c, float w, float h)
    {
        var path = new SKPath();
        switch (shape)
        {
            case 0:
                path.AddCircle(c.X, c.Y, Math.Min(w, h));
                break;
            case 1: // heater
                path.MoveTo(c.X - w, c.Y - (h * 0.82f));
                // The control point lies above the box, but the curve only goes halfway to it: the
                // arch peaks at 0.95 of h.
                path.QuadTo(c.X, c.Y - (h * 1.08f), c.X + w, c.Y - (h * 0.82f));
                path.CubicTo(c.X + w, c.Y + (h * 0.2f), c.X + (w * 0.55f), c.Y + (h * 0.7f), c.X, c.Y + h);
                path.CubicTo(c.X - (w * 0.55f), c.Y + (h * 0.7f), c.X - w, c.Y + (h * 0.2f), c.X - w, c.Y - (h * 0.82f));
                path.Close();
                break;
            case 2: // kite
                path.MoveTo(c.X, c.Y - h);
                // Control points level with the top and upright at the sides keep the head smooth
                // where the two halves join; the widest point is 0.3 of h above the centre.
                path.CubicTo(c.X + (w * 0.75f), c.Y - h, c.X + w, c.Y - (h * 0.6f), c.X + w, c.Y - (h * 0.3f));
                path.QuadTo(c.X + (w * 0.8f), c.Y + (h * 0.35f), c.X, c.Y + h);
                path.QuadTo(c.X - (w * 0.8f), c.Y + (h * 0.35f), c.X - w, c.Y - (h * 0.3f));
                path.CubicTo(c.X - w, c.Y - (h * 0.6f), c.X - (w * 0.75f), c.Y - h, c.X, c.Y - h);
                path.Close();
                break;
            case 3: // tower
                // Both radii come from w, so the corners stay circular on a tall shield.
                path.AddRoundRect(new SKRect(c.X - w, c.Y - h, c.X + w, c.Y + h), w * 0.3f, w * 0.3f);
                break;
            case 4:
                path.AddOval(new SKRect(c.X - w, c.Y - h, c.X + w, c.Y + h));
                break;
            default:
                // Starting at 30 degrees puts a corner at the top and one at the bottom, with
                // upright sides at about 0.87 of the radius.
                path.AddPoly([.. Enumerable.Range(0, 6).Select(i => Corner(c, Math.Min(w, h), 30 + (i * 60)))]);
                break;
        }

        return path;
    }

    /// <summary>
    /// Since y grows downwards, 90 degrees is the lowest point: radius 10 gives c.Y + 10.
    /// </summary>
    private static SKPoint Corner(SKPoint c, float r, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(c.X + (r * MathF.Cos(a)), c.Y + (r * MathF.Sin(a)));
    }

    /// <summary>
    /// The w and h passed in are those of the whole shield, not the face, so what is drawn here
    /// overruns the face and is trimmed by the clip.
    /// </summary>
    private static void PaintField(SKCanvas canvas, ShieldDesign d, SKPath face, SKPoint c, float w, float h)
    {
        var g = d.Grade;
        var field = ItemPalette.From(d.Field, 0.4f, 0.35f);
        // The bright centre sits up and to the left, agreeing with the rim's shading from the
        // upper left.
        using var shader1 = SKShader.CreateRadialGradient(new SKPoint(c.X - (w * 0.35f), c.Y - (h * 0.4f)), h * 1.6f, [field.Light, field.Body, field.Shade], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = shader1;
            canvas.DrawPath(face, fill);
        }

        // The clip lasts until Restore and shapes the ends of planks, straps and emblem bands to
        // the face.
        canvas.Save();
        canvas.ClipPath(face, antialias: true);
        if (g.TierIndex == 0)
        {
            using var planks = new SKPath();
            // Seams keep a fixed 17 pixel pitch, so a larger shield gets more planks: a width of
            // 94 has them at 0, 17, 34, 51, 68 and 85, the first lying under the rim.
            for (var x = c.X - w; x < c.X + w; x += 17)
            {
                planks.MoveTo(x, c.Y - h);
                planks.LineTo(x, c.Y + h);
            }

            ItemDrawing.Stroke(canvas, planks, field.Outline.WithAlpha(170), 1.6f);

            // two iron straps hold the planks together, nailed at the ends
            var iron = ItemPalette.From(g.Tier.Metal, 0.45f, 0.4f);
            foreach (var y in new[] { c.Y - (h * 0.45f), c.Y + (h * 0.4f) })
            {
                using var strap = ItemDrawing.Polygon([new(c.X - w, y - 5), new(c.X + w, y - 5), new(c.X + w, y + 5), new(c.X - w, y + 5)]);
                ItemDrawing.Shaded(canvas, strap, iron, new SKPoint(c.X, y - 5), new SKPoint(c.X, y + 5), 1.4f);
            }
        }

        // Tier 4 is also where ShieldDesign.Of switches the field to the tier's metal, so these
        // limits belong together. The sheen's peak alpha runs from 72 at tier 4 to 120 at tier 10.
        if (g.TierIndex >= 4)
        {
            // a polished face: a soft sheen slanting across it, brighter on the finer metals
            using var sheen = SKShader.CreateLinearGradient(
                new SKPoint(c.X - w, c.Y - h), new SKPoint(c.X + w, c.Y + h),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha((byte)(40 + (8 * g.TierIndex))), SKColors.White.WithAlpha(0)],
                [0.28f, 0.4f, 0.52f],
                SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = sheen };
            canvas.DrawPath(face, paint);
        }

        // painted fields carry a metal emblem; metal faces an embossed one of their own metal, darker
        // (obsidian is already dark: its emblem glows like lava instead)
        var emblemColor = g.TierIndex switch
        {
            < 4 => g.Tier.Fitting,
            7 => ItemPalette.Mix(g.Tier.Glow, SKColors.Black, 0.2f),
            _ => ItemPalette.Mix(g.Tier.Metal, SKColors.Black, 0.42f),
        };
        // A glow of 0 makes ShieldEmblem.Draw leave out the light, which keeps emblems below tier
        // 6 unlit.
        ShieldEmblem.Draw(canvas, d.Emblem, c, w, h, ItemPalette.From(emblemColor, 0.45f, 0.35f), g.TierIndex >= 6 ? g.Glow : 0, g.Tier.Glow);
        canvas.Restore();
        // Stroked after Restore, because the clip would cut away the outer half of the line.
        ItemDrawing.Stroke(canvas, face, field.Outline, 2f);
    }

    /// <summary>Feathered wings behind the shield: the mark of the last tiers.</summary>
    private static void Wings(SKCanvas canvas, SKPoint c, float w, float h, ItemPalette palette)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // Feathers go from the top down, each overlapping the one before and reaching less
            // far. On the right with w 60 and h 80, the first tip is 82 out and 56 up, the third
            // 72 out and 8 up.
            for (var f = 0; f < 3; f++)
            {
                using var feather = new SKPath();
                var baseX = c.X + (side * w * 0.6f);
                var baseY = c.Y - (h * 0.15f) + (f * h * 0.22f);
                var tipX = c.X + (side * (w + 22 - (f * 5)));
                var tipY = c.Y - (h * 0.7f) + (f * h * 0.3f);
                feather.MoveTo(baseX, baseY);
                feather.QuadTo(tipX, baseY - (h * 0.05f), tipX, tipY);
                feather.QuadTo(baseX + (side * (tipX - baseX) * 0.4f), tipY + (h * 0.2f), baseX, baseY + (h * 0.16f));
                feather.Close();
                ItemDrawing.Shaded(canvas, feather, palette, new SKPoint(baseX, tipY), new SKPoint(tipX, baseY), 2f);
            }
        }
    }
}
