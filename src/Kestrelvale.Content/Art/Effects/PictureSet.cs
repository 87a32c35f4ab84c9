using System.Collections.Concurrent;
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

    /// <summary>The frames of a picture, with centred pivots; throws for an unknown name.</summary>
    public Sprite[] Frames(string name) =>
        made.GetOrAdd(name, n =>
        {
            var picture = table.TryGetValue(n, out var p) ? p : throw new KeyNotFoundException($"No picture '{n}' in {folder}.");
            return [.. Enumerable.Range(0, picture.Frames).Select(i =>
            {
                var key = $"{folder}/{n}/{i}";
                var texture = PictureCache.GetOrDraw(key, () => picture.Render(i));
                return new Sprite(key, texture, pixelsPerUnit: WorldUnits.PixelsPerUnit * picture.Resolution);
            })];
        });

    /// <summary>Draws one frame afresh, bypassing every cache.</summary>
    public SKBitmap Draw(string name, int frame) => table[name].Render(frame);

    public int FrameCount(string name) => table[name].Frames;
}
