using System.Numerics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A rig in its rest pose: where every part sits in the rig's own space, and what its pictures cover.</summary>
public static class RigPose
{
    /// <summary>Every part's pivot and turn (degrees) in the rig's space, parents resolved.</summary>
    public static Dictionary<string, (Vector2 Position, float Rotation)> Rest(CreatureRig rig)
    {
        var byName = rig.Parts.ToDictionary(p => p.Name);
        var world = new Dictionary<string, (Vector2 Position, float Rotation)>(StringComparer.Ordinal);
        (Vector2, float) Resolve(RigPart p)
        {
            if (world.TryGetValue(p.Name, out var w))
            {
                return w;
            }

            var (pp, pr) = p.Parent is null ? (Vector2.Zero, 0f) : Resolve(byName[p.Parent]);
            world[p.Name] = (pp + Rotate(p.Position, pr), pr + p.Rotation);
            return world[p.Name];
        }

        foreach (var p in rig.Parts)
        {
            Resolve(p);
        }

        return world;
    }

    /// <summary>
    /// The box (world units, y up, origin at the feet) covered by the opaque pixels of the parts chosen,
    /// in the rest pose, to a quarter of a design pixel; by default the body without its ground shadow
    /// and aura. Empty for a rig drawn in measure-only mode.
    /// </summary>
    public static (float Left, float Bottom, float Right, float Top) DrawnBounds(CreatureRig rig, Func<RigPart, bool>? include = null)
    {
        include ??= p => p.Role is not (PartRole.Shadow or PartRole.Aura);
        var chosen = rig with { Parts = [.. rig.Parts.Select(p => include(p) ? p : p with { Sprite = null })] };
        var (l, b, r, t) = RectBounds(chosen);
        if (l > r)
        {
            return (0, 0, 0, 0);
        }

        // The pictures' rectangles hold the body; the pixels inside them say where it really ends.
        const float scale = 0.25f;
        var unit = WorldUnits.PixelsPerUnit * scale;
        var w = (int)MathF.Ceiling((r - l) * unit) + 4;
        var h = (int)MathF.Ceiling((t - b) * unit) + 4;
        using var bitmap = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            RigPreview.Draw(canvas, chosen, 2 - (l * unit), 2 + (t * unit), scale);
        }

        var span = bitmap.GetPixelSpan();
        int pl = w, pt = h, pr = -1, pb = -1;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (span[(((y * w) + x) * 4) + 3] > 3)
                {
                    pl = Math.Min(pl, x);
                    pr = Math.Max(pr, x);
                    pt = Math.Min(pt, y);
                    pb = y;
                }
            }
        }

        if (pr < 0)
        {
            return (0, 0, 0, 0);
        }

        var x0 = l - (2 / unit);
        var y0 = t + (2 / unit);
        return (x0 + (pl / unit), y0 - ((pb + 1) / unit), x0 + ((pr + 1) / unit), y0 - (pt / unit));
    }

    // The box of the pictures' rectangles, turned with their parts.
    private static (float Left, float Bottom, float Right, float Top) RectBounds(CreatureRig rig)
    {
        var pose = Rest(rig);
        float l = float.MaxValue, b = float.MaxValue, r = float.MinValue, t = float.MinValue;
        foreach (var part in rig.Parts)
        {
            if (part.Sprite is not { } sprite)
            {
                continue;
            }

            var (pos, rot) = pose[part.Name];
            var size = sprite.Size;
            var min = -sprite.Pivot * size;
            foreach (var corner in new[] { min, min + new Vector2(size.X, 0), min + size, min + new Vector2(0, size.Y) })
            {
                var p = pos + Rotate(corner, rot);
                l = MathF.Min(l, p.X);
                b = MathF.Min(b, p.Y);
                r = MathF.Max(r, p.X);
                t = MathF.Max(t, p.Y);
            }
        }

        return (l, b, r, t);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }
}
