using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art;

/// <summary>
/// Every picture is drawn by code on first use and kept here under its name, so a name in use is drawn
/// once. The cache is bounded by the bytes of its pixels: past <see cref="Budget"/> the pictures used
/// longest ago are let go (whoever still shows one keeps it, and asking for it finds that one again;
/// once nothing shows it, it is drawn anew). Drawing is deterministic: the same name always gives the
/// same pixels.
/// </summary>
internal static class PictureCache
{
    /// <summary>
    /// Bytes of pixels kept at most of pictures nothing shows any more, for a quick return to them:
    /// about one battlefield's map and figures. A picture kept here keeps its GPU copy too (which the
    /// software GL driver holds in the process's memory), so more would mostly keep the maps of
    /// battles long over.
    /// </summary>
    public const long Budget = 16L * 1024 * 1024;

    private static readonly BoundedPictures Shared = new(Budget);

    /// <summary>The texture of that name, drawn by <paramref name="draw"/> the first time it is asked for.</summary>
    public static Texture GetOrDraw(string name, Func<SKBitmap> draw) =>
        GetOrMake(name, () => SkiaTextures.Draw(name, draw), t => t.ByteCount);

    /// <inheritdoc cref="BoundedPictures.GetOrMake{T}"/>
    public static T GetOrMake<T>(string name, Func<T> make, Func<T, long> bytes) where T : class => Shared.GetOrMake(name, make, bytes);

    /// <summary>How many pictures are held and their bytes, for the memory read-outs.</summary>
    public static (int Count, long Bytes) Usage => Shared.Usage;

    /// <inheritdoc cref="BoundedPictures.Forget"/>
    public static int Forget(Func<string, bool> which) => Shared.Forget(which);
}

/// <summary>
/// Pictures kept by name up to a bound on their bytes; past it the ones used longest ago are let go.
/// The picture just made is always kept, however large. A picture let go that is still alive (shown
/// by someone) is handed out again when asked for, never made a second time beside it.
/// </summary>
internal sealed class BoundedPictures(long budget)
{
    // Dead references are dropped from the table of made pictures after this many makings.
    private const int PruneEvery = 256;

    private readonly Lock gate = new();
    private readonly Dictionary<string, LinkedListNode<Entry>> entries = new(StringComparer.Ordinal);
    private readonly LinkedList<Entry> recent = []; // most recently used first
    private readonly Dictionary<string, WeakReference<object>> made = new(StringComparer.Ordinal); // every picture made, weakly
    private long held;
    private int madeSincePrune;

    /// <summary>
    /// The picture (a texture, or a sprite around one) kept under <paramref name="name"/>, made by
    /// <paramref name="make"/> when it is not held; <paramref name="bytes"/> tells what it weighs.
    /// Two threads asking for the same name at once share one making.
    /// </summary>
    public T GetOrMake<T>(string name, Func<T> make, Func<T, long> bytes) where T : class
    {
        Entry entry;
        lock (gate)
        {
            if (entries.TryGetValue(name, out var node))
            {
                recent.Remove(node);
                recent.AddFirst(node);
                entry = node.Value;
            }
            else
            {
                Func<object> making = made.TryGetValue(name, out var weak) && weak.TryGetTarget(out var alive) ? () => alive : make;
                entry = new Entry(name, new Lazy<object>(making, LazyThreadSafetyMode.ExecutionAndPublication));
                entries[name] = recent.AddFirst(entry);
            }
        }

        var value = entry.Value.Value as T ?? throw new InvalidOperationException($"The picture '{name}' is kept as another kind of picture.");
        lock (gate)
        {
            if (entry.Bytes < 0 && entries.TryGetValue(name, out var node) && node.Value == entry)
            {
                entry.Bytes = bytes(value);
                held += entry.Bytes;
                Remember(name, value);
                Trim(keep: entry);
            }
        }

        return value;
    }

    /// <summary>How many pictures are held and their bytes.</summary>
    public (int Count, long Bytes) Usage
    {
        get
        {
            lock (gate)
            {
                var made = recent.Where(e => e.Bytes >= 0).ToArray();
                return (made.Length, made.Sum(e => e.Bytes));
            }
        }
    }

    /// <summary>
    /// Stops keeping the made pictures whose names <paramref name="which"/> picks (a map left behind):
    /// whoever still shows one keeps it, and it is found again while it lives. Returns how many went.
    /// </summary>
    public int Forget(Func<string, bool> which)
    {
        var forgotten = 0;
        lock (gate)
        {
            for (var node = recent.First; node is not null;)
            {
                var next = node.Next;
                if (node.Value.Bytes >= 0 && which(node.Value.Name))
                {
                    held -= node.Value.Bytes;
                    entries.Remove(node.Value.Name);
                    recent.Remove(node);
                    forgotten++;
                }

                node = next;
            }
        }

        return forgotten;
    }

    // Called under the gate.
    private void Remember(string name, object value)
    {
        if (made.TryGetValue(name, out var weak) && weak.TryGetTarget(out var known) && ReferenceEquals(known, value))
        {
            return;
        }

        made[name] = new WeakReference<object>(value);
        if (++madeSincePrune >= PruneEvery)
        {
            madeSincePrune = 0;
            foreach (var (key, reference) in made)
            {
                if (!reference.TryGetTarget(out _))
                {
                    made.Remove(key);
                }
            }
        }
    }

    // Called under the gate: lets go of the least recently used made pictures until the rest fit.
    private void Trim(Entry keep)
    {
        for (var node = recent.Last; node is not null && held > budget;)
        {
            var previous = node.Previous;
            if (node.Value != keep && node.Value.Bytes >= 0)
            {
                held -= node.Value.Bytes;
                entries.Remove(node.Value.Name);
                recent.Remove(node);
            }

            node = previous;
        }
    }

    private sealed class Entry(string name, Lazy<object> value)
    {
        public string Name { get; } = name;

        public Lazy<object> Value { get; } = value;

        /// <summary>Bytes of the made picture; -1 while it is being made.</summary>
        public long Bytes { get; set; } = -1;
    }
}

/// <summary>Conversion from SkiaSharp bitmaps to engine textures.</summary>
internal static class SkiaTextures
{
    /// <summary>A new bitmap in straight-alpha RGBA, which is what <see cref="Texture"/> holds.</summary>
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));

    /// <summary>
    /// The texture <paramref name="paint"/> draws, able to draw itself again: once the host has its
    /// own copy of the pixels, the texture may let go of them (drawing is deterministic).
    /// </summary>
    /// <remarks>A picture kept from an earlier run (<see cref="KeptPictures"/>) is read instead of painted, and a painted one is kept.</remarks>
    public static Texture Draw(string name, Func<SKBitmap> paint)
    {
        if (KeptPictures.Load(name, Again) is { } kept)
        {
            return kept.Texture;
        }

        using var bitmap = paint();
        var (width, height, rgba) = Rgba(bitmap);
        KeptPictures.Keep(name, width, height, rgba);
        return new Texture(name, width, height, rgba, KeptPictures.Redraw(name, width, height, Again));

        byte[] Again()
        {
            using var again = paint();
            return Rgba(again).Pixels;
        }
    }

    public static Texture ToTexture(string name, SKBitmap bitmap, Func<byte[]>? redraw = null)
    {
        var (width, height, rgba) = Rgba(bitmap);
        return new Texture(name, width, height, rgba, redraw);
    }

    /// <summary>The bitmap's pixels in straight-alpha RGBA, in a new array.</summary>
    public static (int Width, int Height, byte[] Pixels) Rgba(SKBitmap bitmap)
    {
        using var converted = bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Unpremul
            ? null
            : bitmap.Copy(SKColorType.Rgba8888);
        var source = converted ?? bitmap;
        if (source.AlphaType != SKAlphaType.Unpremul)
        {
            using var pixmap = source.PeekPixels();
            var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var bytes = new byte[info.BytesSize];
            unsafe
            {
                fixed (byte* p = bytes)
                {
                    pixmap.ReadPixels(info, (nint)p, info.RowBytes, 0, 0);
                }
            }

            return (source.Width, source.Height, bytes);
        }

        return (source.Width, source.Height, source.Bytes);
    }
}
