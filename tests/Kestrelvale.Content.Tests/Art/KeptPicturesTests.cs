using System.Collections.Concurrent;
using System.Numerics;
using Kestrelvale.Content.Art;
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Tests.Art;

/// <summary>Pictures kept by an earlier run are read instead of painted; painted ones are kept with what the painting found out.</summary>
[Collection(nameof(KeptPicturesTests))] // the store is the process's one: no other test of this class runs beside
public sealed class KeptPicturesTests : IDisposable
{
    private const string Prefix = "Tests/Kept/";
    private readonly MemoryStore store = new();

    public KeptPicturesTests() => KeptPictures.Store = store;

    public void Dispose() => KeptPictures.Store = null;

    [Fact]
    public void A_kept_picture_is_read_with_its_pivot_and_never_painted()
    {
        var kept = new KeptPicture(2, 1, [1, 2, 3, 4, 5, 6, 7, 8], new Vector2(0.25f, 0.75f));
        store.Pictures[Prefix + "part"] = kept;
        store.Pictures[Prefix + "plain"] = kept;

        var part = PartPainter.Draw(Prefix + "part", 8, _ => throw new InvalidOperationException("painted"));
        var plain = SkiaTextures.Draw(Prefix + "plain", () => throw new InvalidOperationException("painted"));

        Assert.Equal((2, 1, kept.Rgba), (part.Texture.Width, part.Texture.Height, part.Texture.Pixels));
        Assert.Equal(kept.Pivot, part.Pivot);
        Assert.Equal(kept.Rgba, plain.Pixels);
        Assert.Empty(store.Saved);
    }

    [Fact]
    public void A_painted_picture_is_kept_with_its_trimmed_pivot_and_redrawn_from_the_kept_copy()
    {
        var paintings = 0;
        var sprite = PartPainter.Draw(Prefix + "dot", 16, c =>
        {
            paintings++;
            using var paint = new SKPaint { Color = SKColors.Red };
            c.DrawCircle(5, 3, 2, paint);
        });

        var kept = Assert.Single(store.Saved);
        Assert.Equal(Prefix + "dot", kept.Name);
        Assert.Equal((sprite.Texture.Width, sprite.Texture.Height, sprite.Texture.Pixels), (kept.Picture.Width, kept.Picture.Height, kept.Picture.Rgba));
        Assert.Equal(sprite.Pivot, kept.Picture.Pivot);

        // let go, the pixels come back from the kept copy; with that copy gone, from painting
        store.Pictures[Prefix + "dot"] = kept.Picture with { Rgba = [.. kept.Picture.Rgba] };
        Assert.True(sprite.Texture.ReleasePixels());
        Assert.Equal(kept.Picture.Rgba, sprite.Texture.Pixels);
        Assert.Equal(1, paintings);

        store.Pictures.Clear();
        Assert.True(sprite.Texture.ReleasePixels());
        Assert.Equal(kept.Picture.Rgba, sprite.Texture.Pixels);
        Assert.Equal(2, paintings);
    }

    /// <summary>Holds only this class's pictures: every other test's paintings pass through it untouched.</summary>
    private sealed class MemoryStore : IPictureStore
    {
        public ConcurrentDictionary<string, KeptPicture> Pictures { get; } = new();

        public ConcurrentQueue<(string Name, KeptPicture Picture)> Saved { get; } = new();

        public KeptPicture? TryLoad(string name) => Pictures.TryGetValue(name, out var p) ? p : null;

        public void Save(string name, KeptPicture picture)
        {
            if (name.StartsWith(Prefix, StringComparison.Ordinal))
            {
                Saved.Enqueue((name, picture));
            }
        }
    }
}
