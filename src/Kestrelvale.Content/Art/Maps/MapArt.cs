using System.Numerics;
using Kestrelvale.Content.Art.Drawing;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// One layer of a map: its picture, where its pivot sits in the world (the field's centre is the
/// origin, y up) and its order; a layer <see cref="InFront"/> is drawn over the fighters.
/// </summary>
public sealed record MapLayer(string Name, Sprite Sprite, Vector2 Position, int Order, bool InFront = false);

/// <summary>
/// The maps' layered pictures, covering the 19.2 × 10.8 units the default camera shows. Sky and far
/// scenery are drawn at a quarter and half resolution (they are soft and take most of the screen),
/// the props at half, the ground at full resolution.
/// </summary>
public static class MapArt
{
    /// <summary>Height of the ground picture in design pixels.</summary>
    public const int GroundHeight = 420;

    /// <summary>Where characters stand on every map, in world units (230 design pixels above the bottom edge).</summary>
    public const float StandY = -3.1f;

    public static bool Exists(int map) => map >= 1 && map <= MapThemes.Count;

    /// <summary>The layers from back to front; empty for a map number outside 1 to 17.</summary>
    /// <param name="map">The map number.</param>
    /// <param name="fresh">Draw anew instead of taking the pictures from the cache.</param>
    public static IReadOnlyList<MapLayer> Layers(int map, bool fresh = false)
    {
        if (!Exists(map))
        {
            return [];
        }

        // The five layers are painted side by side on the thread pool: a new map is a screenful of pictures.
        var t = MapThemes.All[map - 1];
        var sprites = new Sprite[5];
        Parallel.Invoke(
            () => sprites[0] = Layer(t, "Sky", 4, SkyPainter.Paint, fresh),
            () => sprites[1] = Layer(t, "Far", 2, FarPainter.Paint, fresh),
            () => sprites[2] = Layer(t, "Mid", 2, MidPainter.Paint, fresh),
            () => sprites[3] = GroundLayer(t, fresh),
            () => sprites[4] = Layer(t, "Front", 2, ForegroundPainter.Front, fresh));
        return
        [
            new("Sky", sprites[0], Vector2.Zero, 0),
            new("Far", sprites[1], Vector2.Zero, 1),
            new("Mid", sprites[2], Vector2.Zero, 2),
            new("Ground", sprites[3], WorldUnits.FromPixels(0, -540), 3),
            new("Front", sprites[4], Vector2.Zero, 4, InFront: true),
        ];
    }

    /// <summary>
    /// Stops keeping the map's battle pictures (its layers and mote; its flattened pictures stay): a
    /// map left behind is a screenful of pixels, as much again on the GPU. Asked for again, they are
    /// read back from the kept pictures or painted anew.
    /// </summary>
    public static void Release(int map)
    {
        if (Exists(map))
        {
            var folder = $"Maps/{map}/";
            PictureCache.Forget(name => name.StartsWith(folder, StringComparison.Ordinal) && !name.AsSpan(folder.Length).StartsWith("Flat/", StringComparison.Ordinal));
        }
    }

    /// <summary>The one small picture of what drifts in a map's air (a leaf, an ember, a flake, a mote).</summary>
    public static Sprite? Mote(int map, bool fresh = false) =>
        Exists(map) ? PartPainter.Draw($"Maps/{map}/Mote", 24, c => MotePainter.Paint(c, MapThemes.All[map - 1]), fresh: fresh) : null;

    /// <summary>
    /// Where the map's drifting motes start (world units, inside the view) and how they move: a
    /// velocity in units per second and a size factor. Snow and leaves fall, embers and sparks rise.
    /// </summary>
    public static IReadOnlyList<(Vector2 Position, Vector2 Velocity, float Scale)> MotePlaces(int map)
    {
        if (!Exists(map))
        {
            return [];
        }

        var t = MapThemes.All[map - 1];
        var rng = ArtRandom.For($"Maps/{map}/Motes");
        var (count, fall) = MotePainter.Drift(t);
        return [.. Enumerable.Range(0, count).Select(_ => (
            new Vector2(rng.Range(-9.6f, 9.6f), rng.Range(-4.5f, 5f)),
            new Vector2(rng.Range(-0.5f, -0.1f), fall * rng.Range(0.6f, 1.3f)),
            rng.Range(0.6f, 1.3f)))];
    }

    /// <summary>The whole map flattened into one picture (the home's backdrop, previews and the gallery), drawn once per size.</summary>
    public static Texture Flatten(int map, int width = 960) =>
        PictureCache.GetOrDraw($"Maps/{map}/Flat/{width}", () =>
        {
            var bitmap = SkiaTextures.NewBitmap(width, width * 9 / 16);
            using var canvas = new SKCanvas(bitmap);
            DrawInto(canvas, map, width / 1920f);
            return bitmap;
        });

    /// <summary>
    /// Draws the map's layers into a y-down canvas of the field at <paramref name="scale"/> canvas
    /// pixels per design pixel: the layers behind the fighters, the ones in front, or (null) all.
    /// </summary>
    internal static void DrawInto(SKCanvas canvas, int map, float scale, bool? inFront = null)
    {
        var unit = scale * WorldUnits.PixelsPerUnit;
        foreach (var layer in Layers(map).Where(l => inFront is null || l.InFront == inFront))
        {
            var s = layer.Sprite;
            using var image = Characters.RigPreview.ToImage(s.Texture);
            var w = s.Size.X * unit;
            var h = s.Size.Y * unit;
            var x = (960 * scale) + (layer.Position.X * unit) - (s.Pivot.X * w);
            var y = (540 * scale) - (layer.Position.Y * unit) - ((1 - s.Pivot.Y) * h);
            canvas.DrawImage(image, SKRect.Create(x, y, w, h), new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    private static Sprite Layer(MapTheme t, string layer, int reduce, Action<SKCanvas, MapTheme, ArtRandom> paint, bool fresh) =>
        PartPainter.Plain($"Maps/{t.Number}/{layer}", 1920 / reduce, 1080 / reduce, c =>
        {
            c.Scale(1f / reduce);
            paint(c, t, ArtRandom.For($"Maps/{t.Number}/{layer}"));
        }, 1f / reduce, fresh: fresh);

    private static Sprite GroundLayer(MapTheme t, bool fresh) =>
        PartPainter.Plain($"Maps/{t.Number}/Ground", 1920, GroundHeight, c =>
            GroundPainter.Paint(c, t, ArtRandom.For($"Maps/{t.Number}/Ground"), GroundHeight), 1f, new Vector2(0.5f, 0f), fresh);
}
