namespace Kestrelvale.Engine.Graphics;

/// <summary>
/// A picture in memory: straight (not premultiplied) RGBA bytes, rows from the top. The host uploads
/// it to the GPU once and keeps the handle in <see cref="HostHandle"/>. A texture made with a way to
/// draw its pixels again may let go of them once the host holds its own copy
/// (<see cref="ReleasePixels"/>), so a picture on screen is not kept twice; reading
/// <see cref="Pixels"/> afterwards draws them anew. A texture may also be made before its pixels are
/// (a picture kept by an earlier run, whose size is known from its file): they are drawn when first
/// read, or ahead of that by <see cref="DrawAhead"/>.
/// </summary>
public sealed class Texture
{
    private readonly Func<byte[]>? redraw;
    private readonly Lock gate = new();
    private byte[]? pixels;
    private bool letGo;

    public Texture(string name, int width, int height, byte[] rgba, Func<byte[]>? redraw = null)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}': {width}×{height} does not match {rgba.Length} bytes.");
        }

        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
        this.redraw = redraw;
        Made?.Invoke(this);
    }

    /// <summary>A texture whose pixels <paramref name="draw"/> makes when they are first read.</summary>
    public Texture(string name, int width, int height, Func<byte[]> draw)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Texture '{name}': {width}×{height} is no size.");
        }

        Name = name;
        Width = width;
        Height = height;
        redraw = draw;
        Made?.Invoke(this);
    }

    /// <summary>
    /// Raised for every new texture, on the thread that made it, so a host can upload it ahead of its
    /// first draw. Its pixels are final by then: a texture never changes once made.
    /// </summary>
    public static event Action<Texture>? Made;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bytes of the pixels (whether they are held now or not).</summary>
    public long ByteCount => (long)Width * Height * 4;

    /// <summary>Whether the pixels are in memory now (false after <see cref="ReleasePixels"/>, until read again).</summary>
    public bool HoldsPixels => Volatile.Read(ref pixels) is not null;

    public byte[] Pixels => Volatile.Read(ref pixels) ?? Redraw();

    /// <summary>The host's GPU copy; engine code never looks inside.</summary>
    public object? HostHandle { get; set; }

    /// <summary>
    /// Lets go of the pixels when they can be drawn again; a texture without a way to redraw them
    /// keeps them. Returns whether they were let go.
    /// </summary>
    public bool ReleasePixels()
    {
        if (redraw is null)
        {
            return false;
        }

        lock (gate)
        {
            pixels = null;
            letGo = true;
        }

        return true;
    }

    /// <summary>
    /// Draws the pixels of a texture made before them, so that whoever reads them next finds them
    /// ready; pixels held already, or let go by <see cref="ReleasePixels"/> (the host holds its copy), are left as they are.
    /// </summary>
    public void DrawAhead()
    {
        if (Volatile.Read(ref pixels) is not null)
        {
            return;
        }

        lock (gate)
        {
            if (!letGo)
            {
                _ = DrawLocked();
            }
        }
    }

    private byte[] Redraw()
    {
        lock (gate)
        {
            return DrawLocked();
        }
    }

    // under the gate
    private byte[] DrawLocked()
    {
        if (pixels is null)
        {
            var again = redraw!();
            if (again.Length != ByteCount)
            {
                throw new InvalidOperationException($"Texture '{Name}' was drawn again at another size.");
            }

            pixels = again;
        }

        return pixels;
    }
}
