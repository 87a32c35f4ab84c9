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

    // The buffer pixels are premultiplied into, made and touched on a worker while the window opens:
    // the first frame uploads a few megabytes of pictures, and writing into fresh memory first costs a
    // page fault every 4 KiB (some 4 ms of that frame).
    private static Task<byte[]>? scratch;

    /// <summary>Bytes of the largest picture the home screen shows (the interface atlas), with room to spare.</summary>
    private const int FirstFrameScratch = 4 << 20;

    private readonly List<(WeakReference<EngineTexture> Picture, Texture2D Gpu)> uploaded = [];
    private byte[] premultiplied = scratch is { IsCompletedSuccessfully: true } ready ? ready.Result : [];
    private bool uploadingAhead;

    // MonoGame deletes a disposed texture's GL name at a later frame's end, from two lists it swaps
    // and grows on the first frames that free more textures than any before: a battle opened from
    // the home screen frees the home's pictures at its first sweeps. Both lists grow to this in the
    // first frames, by textures made and freed for the purpose, and a sweep frees no more a frame.
    private const int ReleasesPerFrame = 32;
    private int releaseWarmFrames = 2;

    /// <summary>
    /// From now on every picture made (on any thread) waits for <see cref="UploadMade"/>; called once,
    /// before the window's pictures are painted (and a buffer for the first uploads is readied). Held weakly: a picture let go before its turn is skipped.
    /// </summary>
    public static void ListenForMadePictures()
    {
        if (!listening)
        {
            listening = true;
            EngineTexture.Made += t => Made.Enqueue(new WeakReference<EngineTexture>(t));
            scratch = Task.Run(() =>
            {
                var buffer = GC.AllocateUninitializedArray<byte>(FirstFrameScratch);
                buffer.AsSpan().Clear();
                return buffer;
            });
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
        if (premultiplied.Length < src.Length)
        {
            premultiplied = new byte[src.Length];
        }

        Premultiply.Apply(src, premultiplied);

        var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        gpu.SetData(premultiplied, 0, src.Length);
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

        if (freed > 0 && uploaded.Count == 0)
        {
            premultiplied = [];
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

    private static void Release(Texture2D gpu)
    {
        GC.RemoveMemoryPressure((long)gpu.Width * gpu.Height * 4);
        GpuBytes -= (long)gpu.Width * gpu.Height * 4;
        gpu.Dispose();
    }
}
