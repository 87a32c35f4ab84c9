using System.Collections.Concurrent;
using Kestrelvale.Content.Art.Drawing;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>A table of named frame sequences of the world under one resource folder, each drawn on first use.</summary>
internal sealed class PictureSet
{
    private readonly string folder;
    private readonly Dictionary<string, EffectPicture> table;
    private readonly ConcurrentDictionary<string, Sprite[]> made = new(StringComparer.Ordinal);

    public PictureSet(string folder, IEnumerable<EffectPicture> pictures)
    {
        this.folder = folder;
        table = pictures.ToDictionary(p => p.Name, StringComparer.Ordinal);
    }

    public IEnumerable<string> Names => table.Keys;

    public bool Has(string name) => table.ContainsKey(name);

    /// <summary>
    /// The frames of a picture, each pivoted where its canvas centre was; throws for an unknown name.
    /// The frames of a sequence are trimmed to what they show (most of an effect's canvas is empty
    /// in most of its frames, and the battle keeps every effect on the GPU); a single picture is
    /// kept whole, as an image stretched over a box shows all of it.
    /// </summary>
    public Sprite[] Frames(string name) =>
        made.GetOrAdd(name, n =>
        {
            var picture = Picture(n);
            return [.. Enumerable.Range(0, picture.Frames).Select(i => picture.Frames > 1
                ? PartPainter.Trimmed($"{folder}/{n}/{i}", () => picture.Render(i), picture.Resolution)
                : Whole(picture, i))];
        });

    /// <summary>A frame of a picture on its whole canvas, pivot at the centre (for an image stretched over a box).</summary>
    public Sprite Whole(string name, int frame) => Whole(Picture(name), frame);

    private Sprite Whole(EffectPicture picture, int frame)
    {
        var key = picture.Frames > 1 ? $"{folder}/{picture.Name}/{frame}/Whole" : $"{folder}/{picture.Name}/{frame}";
        return new Sprite(key, PictureCache.GetOrDraw(key, () => picture.Render(frame)), pixelsPerUnit: WorldUnits.PixelsPerUnit * picture.Resolution);
    }

    private EffectPicture Picture(string name) =>
        table.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"No picture '{name}' in {folder}.");

    /// <summary>Draws one frame afresh, bypassing every cache.</summary>
    public SKBitmap Draw(string name, int frame) => table[name].Render(frame);

    public int FrameCount(string name) => table[name].Frames;
}
