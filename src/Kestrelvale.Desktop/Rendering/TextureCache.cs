using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Kestrelvale.Engine.Graphics.Texture;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// Uploads an engine texture to the GPU the first time it is drawn and keeps the copy in its
/// <see cref="EngineTexture.HostHandle"/>; the pixels are premultiplied on the way, as the batch
/// blends premultiplied colour.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly List<Texture2D> uploaded = [];

    public int Uploads => uploaded.Count;

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.HostHandle is Texture2D { IsDisposed: false } ready)
        {
            return ready;
        }

        var src = texture.Pixels;
        var premultiplied = new byte[src.Length];
        for (var i = 0; i < src.Length; i += 4)
        {
            var a = src[i + 3];
            premultiplied[i] = (byte)((src[i] * a + 127) / 255);
            premultiplied[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            premultiplied[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            premultiplied[i + 3] = a;
        }

        var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        gpu.SetData(premultiplied);
        texture.HostHandle = gpu;
        uploaded.Add(gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var t in uploaded)
        {
            t.Dispose();
        }

        uploaded.Clear();
    }
}
