using System.Numerics;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Graphics;

/// <summary>The rectangles a sprite renderer or an image is drawn with: one, nine for a nine-slice, a part for a fill.</summary>
public static class SpriteGeometry
{
    /// <summary>Adds the quads of a sprite renderer; its sprite must be set.</summary>
    public static void Build(SpriteRenderer sr, List<Quad> into)
    {
        var sprite = sr.sprite!;
        var size = sr.drawMode == SpriteDrawMode.Sliced ? sr.size : sprite.Size;
        var local = new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        var start = into.Count;
        if (sr.drawMode == SpriteDrawMode.Sliced && sprite.Border != Vector4.Zero)
        {
            NineSlice(sprite, local, into);
        }
        else
        {
            into.Add(Whole(sprite, local));
        }

        if (sr.flipX || sr.flipY)
        {
            Flip(into, start, local, sr.flipX, sr.flipY);
        }
    }

    /// <summary>Adds the quads of an image; without a sprite, one quad over the rectangle (drawn in plain colour).</summary>
    public static void Build(Image image, List<Quad> into)
    {
        var local = image.rect;
        var sprite = image.sprite;
        if (sprite is null)
        {
            into.Add(new Quad(Filled(image, local, out _), 0, 0, 1, 1));
            return;
        }

        switch (image.type)
        {
            case ImageType.Sliced when sprite.Border != Vector4.Zero:
                NineSlice(sprite, local, into);
                break;
            case ImageType.Filled:
                var part = Filled(image, local, out _);
                if (part.width > 0 && part.height > 0)
                {
                    into.Add(Crop(sprite, local, part));
                }

                break;
            default:
                into.Add(Whole(sprite, local));
                break;
        }
    }

    private static Quad Whole(Sprite s, Rect local) => new(local, s.Rect.X, s.Rect.Y, s.Rect.X + s.Rect.Width, s.Rect.Y + s.Rect.Height);

    // The part of the rectangle a filled image shows.
    private static Rect Filled(Image image, Rect r, out float t)
    {
        t = image.type == ImageType.Filled ? image.fillAmount : 1f;
        if (t >= 1f)
        {
            return r;
        }

        return (image.fillMethod, image.fillOrigin) switch
        {
            (FillMethod.Horizontal, 0) => new Rect(r.x, r.y, r.width * t, r.height),
            (FillMethod.Horizontal, _) => new Rect(r.xMax - (r.width * t), r.y, r.width * t, r.height),
            (FillMethod.Vertical, 0) => new Rect(r.x, r.y, r.width, r.height * t),
            _ => new Rect(r.x, r.yMax - (r.height * t), r.width, r.height * t),
        };
    }

    // The texels under `part`, a piece of `whole`.
    private static Quad Crop(Sprite s, Rect whole, Rect part)
    {
        float U(float x) => s.Rect.X + ((x - whole.xMin) / whole.width * s.Rect.Width);
        float V(float y) => s.Rect.Y + ((whole.yMax - y) / whole.height * s.Rect.Height);
        return new Quad(part, U(part.xMin), V(part.yMax), U(part.xMax), V(part.yMin));
    }

    private static void NineSlice(Sprite s, Rect r, List<Quad> into)
    {
        // Border: left, bottom, right, top in texels; on screen in world units, shrunk when the rectangle is too small.
        var b = s.Border;
        var ppu = s.PixelsPerUnit;
        var sx = Math.Min(1f, r.width / Math.Max(1e-6f, (b.X + b.Z) / ppu));
        var sy = Math.Min(1f, r.height / Math.Max(1e-6f, (b.Y + b.W) / ppu));
        // spans, not arrays: a panel's frame is built every frame it is drawn
        Span<float> xs = [r.xMin, r.xMin + (b.X / ppu * sx), r.xMax - (b.Z / ppu * sx), r.xMax];
        Span<float> ys = [r.yMax, r.yMax - (b.W / ppu * sy), r.yMin + (b.Y / ppu * sy), r.yMin];
        Span<float> us = [s.Rect.X, s.Rect.X + b.X, s.Rect.X + s.Rect.Width - b.Z, s.Rect.X + s.Rect.Width];
        Span<float> vs = [s.Rect.Y, s.Rect.Y + b.W, s.Rect.Y + s.Rect.Height - b.Y, s.Rect.Y + s.Rect.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var local = Rect.MinMax(xs[col], ys[row + 1], xs[col + 1], ys[row]);
                if (local.width > 0 && local.height > 0)
                {
                    into.Add(new Quad(local, us[col], vs[row], us[col + 1], vs[row + 1]));
                }
            }
        }
    }

    // Mirrors the quads about the middle of `whole` and swaps their texels.
    private static void Flip(List<Quad> quads, int start, Rect whole, bool x, bool y)
    {
        for (var i = start; i < quads.Count; i++)
        {
            var q = quads[i];
            var r = q.Local;
            if (x)
            {
                r = new Rect(whole.xMin + whole.xMax - r.xMax, r.y, r.width, r.height);
                q = q with { U0 = q.U1, U1 = q.U0 };
            }

            if (y)
            {
                r = new Rect(r.x, whole.yMin + whole.yMax - r.yMax, r.width, r.height);
                q = q with { V0 = q.V1, V1 = q.V0 };
            }

            quads[i] = q with { Local = r };
        }
    }
}
