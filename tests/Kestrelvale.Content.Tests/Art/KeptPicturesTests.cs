/*
 * Checks that drawing by name goes through the process-wide KeptPictures.Store: a picture found
 * there stands in for the painting delegate, and a freshly painted one is saved there. The
 * constructor puts a MemoryStore in that static slot before each test and Dispose empties it. The
 * tests seed or clear store.Pictures, draw through PartPainter or SkiaTextures, then tell which
 * path was taken from Saved, Loads or a count of paintings. Loads is written by TryLoad alone, so
 * asking for a picture's shape leaves no trace in it.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Kestrelvale.Content.Art;
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Tests.Art;

/// <summary>
/// The picture store is one for the process: its tests run alone, so that no other test's picture
/// being painted or read meanwhile lands in the store under test.
/// </summary>
[CollectionDefinition(nameof(PictureStoreCollection), DisableParallelization = true)]
public sealed class PictureStoreCollection;

/// <summary>Pictures kept by an earlier run are read instead of painted; painted ones are kept with what the painting found out.</summary>
[Collection(nameof(PictureStoreCollection))]
public sealed class KeptPicturesTests : IDisposable
{
    private const string Prefix = "Tests/Kept/";
    private readonly MemoryStore store = new();

    public KeptPicturesTests() => KeptPictures.Store = store;

    /// <summary>
    /// The slot is static and would otherwise keep this test's store for whatever draws next.
    /// </summary>
    public void Dispose() => KeptPictures.Store = null;

    [Fact]
    public void A_kept_picture_is_read_with_its_pivot_and_never_painted()
    {
        // Four bytes a pixel: 2 × 1 pixels take 8 bytes.
        var kept = new KeptPicture(2, 1, [1, 2, 3, 4, 5, 6, 7, 8], new Vector2(0.25f, 0.75f));
        store.Pictures[Prefix + "part"] = kept;
        store.Pictures[Prefix + "plain"] = kept;

        // The delegates throw, so painting instead of reading fails the test.
        var part = PartPainter.Draw(Prefix + "part", 8, _ => throw new InvalidOperationException("painted"));
        var plain = SkiaTextures.Draw(Prefix + "plain", () => throw new InvalidOperationException("painted"));

        Assert.Equal((2, 1, kept.Rgba), (part.Texture.Width, part.Texture.Height, part.Texture.Pixels));
        Assert.Equal(kept.Pivot, part.Pivot);
        Assert.Equal(kept.Rgba, plain.Pixels);
        Assert.Empty(store.Saved);
    }

    [Fact]
    public void A_kept_picture_is_read_only_when_its_pixels_are_needed_or_read_ahead()
    {
        var kept = new KeptPicture(2, 1, [1, 2, 3, 4, 5, 6, 7, 8], new Vector2(0.5f, 0.5f));
        store.Pictures[Prefix + "shown"] = kept;
        store.Pictures[Prefix + "later"] = kept;
        store.Pictures[Prefix + "uploaded"] = kept;

        var shown = SkiaTextures.Draw(Prefix + "shown", () => throw new InvalidOperationException("painted"));
        var later = SkiaTextures.Draw(Prefix + "later", () => throw new InvalidOperationException("painted"));
        var uploaded = SkiaTextures.Draw(Prefix + "uploaded", () => throw new InvalidOperationException("painted"));
        Assert.Equal((2, 1), (later.Width, later.Height));
        // The size above came from TryShape, so no full load has happened yet. Loads also takes
        // names from outside this class, hence the filter by prefix.
        Assert.DoesNotContain(store.Loads, n => n.StartsWith(Prefix, StringComparison.Ordinal));

        Assert.Equal(kept.Rgba, shown.Pixels);
        // Released before its pixels were ever read, this picture has nothing left to fetch, and
        // ReadAhead must pass over it.
        Assert.True(uploaded.ReleasePixels());
        KeptPictures.ReadAhead();

        Assert.True(later.HoldsPixels);
        // Reading Pixels loaded "shown" first, then ReadAhead loaded "later"; "uploaded" is
        // missing and neither name comes twice.
        Assert.Equal([Prefix + "shown", Prefix + "later"], store.Loads.Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_kept_picture_found_unreadable_later_is_painted_and_one_painted_at_another_size_shows_clear()
    {
        store.Pictures[Prefix + "damaged"] = new KeptPicture(2, 1, new byte[8], Vector2.Zero);
        store.Pictures[Prefix + "resized"] = new KeptPicture(2, 1, new byte[8], Vector2.Zero);
        byte[] painted = [9, 9, 9, 9, 8, 8, 8, 8];
        var damaged = SkiaTextures.Draw(Prefix + "damaged", () => Bitmap(2, 1, painted));
        var resized = SkiaTextures.Draw(Prefix + "resized", () => Bitmap(3, 1, [.. painted, 7, 7, 7, 7]));
        // Cleared only after both draws: each texture already has its 2 × 1 size from the store,
        // but the later load finds nothing and falls back to painting.
        store.Pictures.Clear();

        Assert.Equal(painted, damaged.Pixels);
        // The painting is 3 × 1, 12 bytes, against the 2 × 1 already given out, so the texture
        // keeps its size and yields 8 zero bytes.
        Assert.Equal(new byte[8], resized.Pixels);
    }

    private static SKBitmap Bitmap(int width, int height, byte[] rgba)
    {
        var bitmap = SkiaTextures.NewBitmap(width, height);
        // Copies in one run from the first pixel, so rgba must hold width × height × 4 bytes.
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        return bitmap;
    }

    [Fact]
    public void A_painted_picture_is_kept_with_its_trimmed_pivot_and_redrawn_from_the_kept_copy()
    {
        var paintings = 0;
        // A small disc away from the middle leaves empty margins to trim, so the pivot depends on
        // the painting and has to be saved with it.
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
        // The entry put back has its own byte array, so the comparison below does not rest on an
        // array shared with the texture.
        Assert.True(sprite.Texture.ReleasePixels());
        Assert.Equal(kept.Picture.Rgba, sprite.Texture.Pixels);
        Assert.Equal(1, paintings);

        store.Pictures.Clear();
        Assert.True(sprite.Texture.ReleasePixels());
        // The delegate runs a second time here, so a painting must give the same bytes whenever it
        // is repeated.
        Assert.Equal(kept.Picture.Rgba, sprite.Texture.Pixels);
        Assert.Equal(2, paintings);
    }

    /// <summary>Holds only this class's pictures: every other test's paintings pass through it untouched.</summary>
    private sealed class MemoryStore : IPictureStore
    {
        public ConcurrentDictionary<string, KeptPicture> Pictures { get; } = new();

        /// <summary>
        /// Saving does not add to Pictures: a painted picture can be loaded only after a test puts
        /// it there itself.
        /// </summary>
        public ConcurrentQueue<(string Name, KeptPicture Picture)> Saved { get; } = new();

        public ConcurrentQueue<string> Loads { get; } = new();

        public KeptPicture? TryLoad(string name)
        {
            // Recorded before the lookup, so misses count as loads too.
            Loads.Enqueue(name);
            return Pictures.TryGetValue(name, out var p) ? p : null;
        }

        public KeptPictureShape? TryShape(string name) => Pictures.TryGetValue(name, out var p) ? new KeptPictureShape(p.Width, p.Height, p.Pivot) : null;

        public void Save(string name, KeptPicture picture)
        {
            if (name.StartsWith(Prefix, StringComparison.Ordinal))
            {
                Saved.Enqueue((name, picture));
            }
        }
    }
}
