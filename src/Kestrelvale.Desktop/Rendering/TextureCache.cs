using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Kestrelvale.Engine.Graphics.Texture;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// Uploads an engine texture to the GPU the first time it is drawn and keeps the copy in its
/// <see cref="EngineTexture.HostHandle"/>; the pixels are premultiplied on the way, as the batch
/// blends premultiplied colour. The cache holds its pictures only weakly: once a picture is gone
/// (the content let it go and nothing shows it), <see cref="Sweep"/> frees its GPU copy. Once uploaded, a
/// picture that can draw itself again lets go of its own pixels. Pictures made since
/// <see cref="ListenForMadePictures"/> are uploaded ahead of their first draw by
/// <see cref="UploadMade"/>, so a battle does not upload its effects' frames as they first show.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private static readonly ConcurrentQueue<WeakReference<EngineTexture>> Made = new();
    private static bool listening;

    /// <summary>
    /// Bytes of the buffer pixels are premultiplied into on their way up: a picture larger than that
    /// goes up in bands of rows. A buffer as large as the largest picture (a map's ground, the
    /// interface atlas: 3-4 MiB) was held for the whole run, and touching it first cost a page fault
    /// every 4 KiB in the first frame.
    /// </summary>
    internal const int BandBytes = 256 << 10;

    private readonly List<(WeakReference<EngineTexture> Picture, Texture2D Gpu)> uploaded = [];
    private readonly byte[] premultiplied = new byte[BandBytes];
    private bool uploadingAhead;

    // MonoGame deletes a disposed texture's GL name at a later frame's end, from two lists it swaps
    // and grows on the first frames that free more textures than any before: a battle opened from
    // the home screen frees the home's pictures at its first sweeps. Both lists grow to this in the
    // first frames, by textures made and freed for the purpose, and a sweep frees no more a frame.
    private const int ReleasesPerFrame = 32;
    private int releaseWarmFrames = 2;

    /// <summary>
    /// From now on every picture made (on any thread) waits for <see cref="UploadMade"/>; called once,
    /// before the window's pictures are painted. Held weakly: a picture let go before its turn is skipped.
    /// </summary>
    public static void ListenForMadePictures()
    {
        if (!listening)
        {
            listening = true;
            EngineTexture.Made += t => Made.Enqueue(new WeakReference<EngineTexture>(t));
        }
    }

    /// <summary>Uploads pictures made since the last call, oldest first, until <paramref name="budget"/> is spent; returns how many.</summary>
    public int UploadMade(TimeSpan budget)
    {
        var started = Stopwatch.GetTimestamp();
        var count = 0;
        uploadingAhead = true;
        try
        {
            while (Stopwatch.GetElapsedTime(started) < budget && Made.TryDequeue(out var made))
            {
                if (made.TryGetTarget(out var texture) && texture.HostHandle is not Texture2D { IsDisposed: false })
                {
                    Get(texture);
                    count++;
                }
            }
        }
        finally
        {
            uploadingAhead = false;
        }

        return count;
    }

    /// <summary>Pictures uploaded only when a frame first drew them, not ahead.</summary>
    public int UploadedWhenDrawn { get; private set; }

    /// <summary>GPU copies alive now.</summary>
    public int Uploads => uploaded.Count;

    /// <summary>Bytes of the GPU copies alive now, of every cache (the software GL driver keeps them in the process's memory).</summary>
    public static long GpuBytes { get; private set; }

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.HostHandle is Texture2D { IsDisposed: false } ready)
        {
            return ready;
        }

        if (!uploadingAhead)
        {
            UploadedWhenDrawn++;
        }

        var src = texture.Pixels;
        var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        Upload(src, texture.Width, texture.Height, gpu);
        texture.HostHandle = gpu;

        // The GPU copy is the one drawn from now on: a picture that can draw itself again need not
        // keep its pixels in memory as well.
        texture.ReleasePixels();

        // The GPU copy is memory the collector cannot see; told of it, it collects let-go pictures
        // (and so lets Sweep free their copies) as soon as their weight calls for it.
        GC.AddMemoryPressure(src.Length);
        GpuBytes += src.Length;
        uploaded.Add((new WeakReference<EngineTexture>(texture), gpu));
        return gpu;
    }

    /// <summary>In each of the first two frames after the first, makes and frees as many tiny textures as a sweep frees at most.</summary>
    public void WarmReleases()
    {
        if (releaseWarmFrames <= 0)
        {
            return;
        }

        releaseWarmFrames--;
        for (var i = 0; i < ReleasesPerFrame; i++)
        {
            new Texture2D(device, 1, 1).Dispose();
        }
    }

    /// <summary>True when the last <see cref="Sweep"/> stopped at its most for a frame: the next frame sweeps on.</summary>
    public bool SweepUnfinished { get; private set; }

    /// <summary>Frees the GPU copies of pictures that no longer exist, at most a frame's share; returns how many.</summary>
    public int Sweep()
    {
        var freed = 0;
        SweepUnfinished = false;
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            if (freed == ReleasesPerFrame)
            {
                SweepUnfinished = true;
                break;
            }

            if (!uploaded[i].Picture.TryGetTarget(out _))
            {
                Release(uploaded[i].Gpu);
                uploaded[i] = uploaded[^1];
                uploaded.RemoveAt(uploaded.Count - 1);
                freed++;
            }
        }

        return freed;
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in uploaded)
        {
            Release(gpu);
        }

        uploaded.Clear();
    }

    /// <summary>Premultiplies the rows and sends them up, a band of rows at a time.</summary>
    private void Upload(byte[] straight, int width, int height, Texture2D gpu)
    {
        var rowBytes = width * 4;
        var bandRows = Math.Max(1, premultiplied.Length / rowBytes);
        if (bandRows >= height)
        {
            Premultiply.Apply(straight, premultiplied);
            gpu.SetData(premultiplied, 0, straight.Length);
            return;
        }

        for (var y = 0; y < height; y += bandRows)
        {
            var rows = Math.Min(bandRows, height - y);
            var bytes = rows * rowBytes;
            Premultiply.Apply(straight.AsSpan(y * rowBytes, bytes), premultiplied);
            gpu.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y, width, rows), premultiplied, 0, bytes);
        }
    }

    private static void Release(Texture2D gpu)
    {
        GC.RemoveMemoryPressure((long)gpu.Width * gpu.Height * 4);
        GpuBytes -= (long)gpu.Width * gpu.Height * 4;
        gpu.Dispose();
    }
}
