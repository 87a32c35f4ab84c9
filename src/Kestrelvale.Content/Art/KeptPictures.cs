using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art;

/// <summary>A painted picture as kept between runs: straight RGBA rows from the top, and the pivot it was trimmed to.</summary>
public sealed record KeptPicture(int Width, int Height, byte[] Rgba, Vector2 Pivot);

/// <summary>What a kept picture's file says of it without its pixels: its size and pivot.</summary>
public readonly record struct KeptPictureShape(int Width, int Height, Vector2 Pivot);

/// <summary>Keeps painted pictures between runs, so a later run need not paint them again.</summary>
public interface IPictureStore
{
    /// <summary>The kept picture of that name, or null when none is kept or it cannot be read (it is then painted).</summary>
    KeptPicture? TryLoad(string name);

    /// <summary>Keeps a picture, possibly after returning; a failure to keep it is not an error (the next run paints it again).</summary>
    void Save(string name, KeptPicture picture);

    /// <summary>Whether a picture of that name seems kept (a later <see cref="TryLoad"/> may still find it unreadable).</summary>
    bool Contains(string name) => TryLoad(name) is not null;

    /// <summary>
    /// The size and pivot of the kept picture of that name, without reading its pixels; null when none
    /// is kept. A later <see cref="TryLoad"/> may still find the pixels unreadable (they are then painted).
    /// </summary>
    KeptPictureShape? TryShape(string name) => TryLoad(name) is { } kept ? new KeptPictureShape(kept.Width, kept.Height, kept.Pivot) : null;
}

/// <summary>
/// Where named pictures are kept between runs (the desktop's cache folder, keyed by <see cref="Version"/>);
/// none by default. A picture found there is not painted, and a texture that let go of its pixels
/// reads them back from there before it paints them again. Its texture is made from what the file
/// says of its size: the pixels are read when first needed (a start reads only what its first frame
/// shows, and <see cref="ReadAhead"/> the rest once it is up).
/// </summary>
public static class KeptPictures
{
    /// <summary>Set it before the first picture is made.</summary>
    public static IPictureStore? Store { get; set; }

    // Textures of kept pictures whose pixels are not read yet, in the order they were made.
    private static readonly ConcurrentQueue<WeakReference<Texture>> Unread = new();

    /// <summary>
    /// A name for the pictures this build paints: the painting code (this assembly and the engine's,
    /// each build's own identity) and the drawing library's version (read from its managed assembly,
    /// which ships with its native one: asking the native library would load it, and a start that
    /// finds every picture kept never needs it). Any change to how a picture is drawn is a change of
    /// code, so a kept picture is never one an older build painted.
    /// </summary>
    public static string Version { get; } = MakeVersion();

    /// <summary>Whether a picture of that name seems kept from an earlier run.</summary>
    public static bool IsKept(string name) => Store?.Contains(name) == true;

    /// <summary>The picture kept under that name as a texture (redrawn as <see cref="Redraw"/> says), with its pivot; null when none is kept.</summary>
    internal static (Texture Texture, Vector2 Pivot)? Load(string name, Func<byte[]> paint)
    {
        if (Store?.TryShape(name) is not { } kept)
        {
            return null;
        }

        var texture = new Texture(name, kept.Width, kept.Height, ReadLater(name, kept.Width, kept.Height, paint));
        Unread.Enqueue(new WeakReference<Texture>(texture));
        return (texture, kept.Pivot);
    }

    /// <summary>
    /// Reads the pixels of every kept picture made so far whose pixels nobody has read yet, oldest
    /// first, on the calling thread; returns how many it read. A picture whose texture is gone, or
    /// whose host already holds its copy, is passed over.
    /// </summary>
    public static int ReadAhead()
    {
        var read = 0;
        while (Unread.TryDequeue(out var made))
        {
            if (made.TryGetTarget(out var texture) && !texture.HoldsPixels)
            {
                texture.DrawAhead();
                read += texture.HoldsPixels ? 1 : 0;
            }
        }

        return read;
    }

    /// <summary>Keeps freshly painted pixels (the texture made of them must not change them).</summary>
    internal static void Keep(string name, int width, int height, byte[] rgba, Vector2 pivot = default) =>
        Store?.Save(name, new KeptPicture(width, height, rgba, pivot));

    /// <summary>
    /// The pixels of a picture whose size came from its kept file: the kept copy, else painted; clear
    /// for this run when the painting is of another size (the file's size was damaged, and the file is
    /// gone by then, so the next run paints the picture afresh).
    /// </summary>
    private static Func<byte[]> ReadLater(string name, int width, int height, Func<byte[]> paint)
    {
        var read = Redraw(name, width, height, paint);
        return () => read() is var pixels && pixels.Length == width * height * 4 ? pixels : new byte[width * height * 4];
    }

    /// <summary>Pixels drawn again: the kept copy when there is one of that size, else painted.</summary>
    internal static Func<byte[]> Redraw(string name, int width, int height, Func<byte[]> paint) => () =>
        Store?.TryLoad(name) is { } kept && kept.Width == width && kept.Height == height ? kept.Rgba : paint();

    private static string MakeVersion()
    {
        var identity = string.Join(
            '|',
            typeof(KeptPictures).Assembly.ManifestModule.ModuleVersionId,
            typeof(Texture).Assembly.ManifestModule.ModuleVersionId,
            typeof(SKBitmap).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? typeof(SKBitmap).Assembly.GetName().Version?.ToString());
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity)).AsSpan(0, 8));
    }
}
