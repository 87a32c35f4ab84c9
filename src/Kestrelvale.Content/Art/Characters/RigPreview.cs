using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>Draws a rig in its rest pose, for contact sheets and composed previews.</summary>
internal static class RigPreview
{
    /// <summary>Draws the rig with its origin (feet) at (x, y) of a y-down canvas, at <paramref name="scale"/> canvas pixels per design pixel.</summary>
    public static void Draw(SKCanvas canvas, CreatureRig rig, float x, float y, float scale = 1f)
    {
        var unit = scale * WorldUnits.PixelsPerUnit;
        var pose = RigPose.Rest(rig);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var part in rig.Parts.Where(p => p.Sprite is not null).OrderBy(p => p.Order))
        {
            var (pos, rot) = pose[part.Name];
            var sprite = part.Sprite!;
            using var image = ToImage(sprite.Texture);
            var w = sprite.Size.X;
            var h = sprite.Size.Y;
            canvas.Save();
            canvas.Translate(x + (pos.X * unit), y - (pos.Y * unit));
            canvas.RotateDegrees(-rot);
            canvas.Scale(unit * part.Scale);
            canvas.DrawImage(image, SKRect.Create(-sprite.Pivot.X * w, -(1 - sprite.Pivot.Y) * h, w, h), new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Which pixels the chosen parts of the rig cover, as drawn on a square canvas around it
    /// (row by row, true where a pixel is mostly opaque); the overlap checks compare two such masks.
    /// </summary>
    public static bool[] CoverageMask(CreatureRig rig, Func<RigPart, bool> include, int side = 200)
    {
        var scale = side / (MathF.Max(rig.Height, rig.Width) * 2.2f * WorldUnits.PixelsPerUnit);
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Draw(canvas, rig with { Parts = [.. rig.Parts.Select(p => include(p) ? p : p with { Sprite = null })] }, side / 2f, side * 0.8f, scale);
        }

        var span = bitmap.GetPixelSpan();
        var mask = new bool[side * side];
        for (var i = 0; i < mask.Length; i++)
        {
            mask[i] = span[(i * 4) + 3] > 100;
        }

        return mask;
    }

    /// <summary>
    /// The rig on a transparent picture with a little room around it, framed on what its pictures cover
    /// (shadow and aura too), so a body moved aside from its standing point stays whole in the picture.
    /// </summary>
    public static Texture Render(CreatureRig rig, int size = 0)
    {
        var (l, b, r, t) = RigPose.DrawnBounds(rig, _ => true);
        var extent = MathF.Max(MathF.Max(r - l, t - b), MathF.Max(rig.Height, rig.Width)) * 1.12f * WorldUnits.PixelsPerUnit;
        var side = size > 0 ? size : (int)extent;
        var scale = side / extent;
        var unit = scale * WorldUnits.PixelsPerUnit;
        using var bitmap = SkiaTextures.NewBitmap(side, side);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Draw(canvas, rig, (side / 2f) - ((l + r) / 2f * unit), (side / 2f) + ((t + b) / 2f * unit), scale);
        }

        return SkiaTextures.ToTexture(rig.Name, bitmap);
    }

    internal static SKImage ToImage(Texture t)
    {
        var info = new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, t.Pixels, info.RowBytes);
    }
}
