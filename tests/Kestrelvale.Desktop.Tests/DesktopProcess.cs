using System.Diagnostics;
using System.Numerics;
using Kestrelvale.Desktop.Rendering;
using SkiaSharp;

namespace Kestrelvale.Desktop.Tests;

/// <summary>Runs the built game program as its own process, as a player would start it.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(IEnumerable<string> args, IDictionary<string, string>? environment = null, int timeoutSeconds = 120)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Kestrelvale.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (k, v) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[k] = v;
        }

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Kestrelvale {string.Join(' ', args)} did not end within {timeoutSeconds} s.");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    public static string TempDir() => Directory.CreateTempSubdirectory("kestrelvale-test-").FullName;
}

/// <summary>A screenshot read back, looked at through design coordinates.</summary>
internal sealed class Screenshot : IDisposable
{
    private readonly SKBitmap bitmap;

    public Screenshot(string path)
    {
        bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a readable PNG.");
        Box = Letterbox.Fit(bitmap.Width, bitmap.Height);
    }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public Letterbox Box { get; }

    public SKColor Window(int x, int y) => bitmap.GetPixel(x, y);

    /// <summary>The pixel that shows a design-canvas point.</summary>
    public SKColor At(Vector2 design)
    {
        var x = Box.X + ((design.X + 960) / 1920 * Box.Width);
        var y = Box.Y + ((540 - design.Y) / 1080 * Box.Height);
        return bitmap.GetPixel((int)x, (int)y);
    }

    /// <summary>How many pixels inside a design rectangle (centre and size) are brighter than a level.</summary>
    public int BrightPixels(Vector2 center, Vector2 size, int level = 200)
    {
        var n = 0;
        for (var dy = -size.Y / 2; dy < size.Y / 2; dy += 1.5f)
        {
            for (var dx = -size.X / 2; dx < size.X / 2; dx += 1.5f)
            {
                var c = At(center + new Vector2(dx, dy));
                if (c.Red > level && c.Green > level && c.Blue > level)
                {
                    n++;
                }
            }
        }

        return n;
    }

    public void Dispose() => bitmap.Dispose();
}

/// <summary>A test that needs a display (an X server, such as Xvfb under CI); skipped without one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Skip = "no display: run under xvfb-run";
        }
    }
}
