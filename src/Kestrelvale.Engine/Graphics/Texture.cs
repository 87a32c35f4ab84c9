namespace Kestrelvale.Engine.Graphics;

/// <summary>
/// A picture in memory: straight (not premultiplied) RGBA bytes, rows from the top. The host uploads
/// it to the GPU once and keeps the handle in <see cref="HostHandle"/>.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}': {width}×{height} does not match {rgba.Length} bytes.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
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

    public byte[] Pixels { get; }

    /// <summary>The host's GPU copy; engine code never looks inside.</summary>
    public object? HostHandle { get; set; }
}
