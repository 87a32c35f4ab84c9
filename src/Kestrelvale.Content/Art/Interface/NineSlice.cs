using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Content.Art.Interface;

/// <summary>
/// Stretches a sprite to a size the way a nine-slice image does (corners kept, edges and middle
/// stretched), into a texture of its own: for the gallery, which shows pieces at their real sizes.
/// </summary>
public static class NineSlice
{
    public static Texture Cut(Sprite sprite, int width, int height)
    {
        var source = sprite.Texture;
        var rect = sprite.Rect;
        var (left, bottom, right, top) = ((int)sprite.Border.X, (int)sprite.Border.Y, (int)sprite.Border.Z, (int)sprite.Border.W);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var sy = Map(y, height, rect.Height, top, bottom);
            for (var x = 0; x < width; x++)
            {
                var sx = Map(x, width, rect.Width, left, right);
                Array.Copy(source.Pixels, (((rect.Y + sy) * source.Width) + rect.X + sx) * 4, pixels, ((y * width) + x) * 4, 4);
            }
        }

        return new Texture($"{sprite.Name} {width}x{height}", width, height, pixels);
    }

    /// <summary>A target coordinate to a source one: the two borders map one to one, the middle stretches.</summary>
    private static int Map(int t, int target, int source, int start, int end)
    {
        if (t < start)
        {
            return t;
        }

        if (t >= target - end)
        {
            return source - (target - t);
        }

        var middle = source - start - end;
        var span = target - start - end;
        return middle <= 0 || span <= 0 ? start : start + Math.Min(middle - 1, (t - start) * middle / span);
    }
}
