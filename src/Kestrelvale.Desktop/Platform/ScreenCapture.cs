using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Graphics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Screen capture for the developer tools and the --screenshot option: requests wait until the
/// window has drawn the frame, then read the back buffer and write PNG files. A relative path (the
/// developer tools') lies under <paramref name="folder"/>, the captures folder of the data directory.
/// </summary>
internal sealed class ScreenCapture(GraphicsDevice device, EngineLog log, string folder) : IScreenCapture
{
    public const string FolderName = "captures";

    private readonly List<(RectInt? Area, string Path, Action<bool>? Done)> pending = [];

    public (int Width, int Height) screenSize => (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);

    public void Capture(RectInt? area, string path, Action<bool>? done = null) => pending.Add((area, Path.GetFullPath(path, folder), done));

    /// <summary>Fulfils the requests from the back buffer; call after the frame was drawn, before it is shown.</summary>
    public void Fulfil()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var requests = pending.ToArray();
        pending.Clear();
        foreach (var (area, path, done) in requests)
        {
            var ok = Write(area, path);
            done?.Invoke(ok);
        }
    }

    private bool Write(RectInt? area, string path)
    {
        var (w, h) = screenSize;
        // The caller counts y from the bottom of the window; the back buffer from the top.
        var r = area is { } a ? new Microsoft.Xna.Framework.Rectangle(a.X, h - a.Y - a.Height, a.Width, a.Height) : new Microsoft.Xna.Framework.Rectangle(0, 0, w, h);
        r = Microsoft.Xna.Framework.Rectangle.Intersect(r, new Microsoft.Xna.Framework.Rectangle(0, 0, w, h));
        if (r.Width <= 0 || r.Height <= 0)
        {
            log.Warn($"capture of {area} lies outside the {w}×{h} window");
            return false;
        }

        try
        {
            var pixels = new XnaColor[r.Width * r.Height];
            device.GetBackBufferData(r, pixels, 0, pixels.Length);
            return Save(pixels, r.Width, r.Height, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            log.Error($"capture to {path} failed: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Writes the window's picture as it is composed (the canvas in its letterbox), drawn again by
    /// <paramref name="draw"/> into an off-screen target of the window's size, not read from the back
    /// buffer: right after start-up the window system may not yet have grown the back buffer to the
    /// window's size, and a read of it would hold only its old corner.
    /// </summary>
    public bool WriteComposed(Microsoft.Xna.Framework.Rectangle canvas, Action<Microsoft.Xna.Framework.Rectangle> draw, string path)
    {
        var (w, h) = screenSize;
        try
        {
            using var target = new RenderTarget2D(device, w, h);
            device.SetRenderTarget(target);
            try
            {
                draw(canvas);
            }
            finally
            {
                device.SetRenderTarget(null);
            }

            var pixels = new XnaColor[w * h];
            target.GetData(pixels);
            return Save(pixels, w, h, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            log.Error($"capture to {path} failed: {ex.Message}");
            return false;
        }
    }

    private bool Save(XnaColor[] pixels, int width, int height, string path)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i].A = 255; // the window is opaque; what the buffer keeps in alpha is not shown
        }

        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        using (var file = File.Create(path))
        {
            texture.SaveAsPng(file, width, height);
        }

        log.Info($"captured {width}×{height} to {path}");
        return true;
    }
}
