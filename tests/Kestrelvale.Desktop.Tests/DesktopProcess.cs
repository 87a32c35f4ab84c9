/*
 * Starts the built game and helper tools as child processes for the tests, and reads back what
 * they leave: exit codes, printed text and screenshots. Run waits for the game to end, while
 * StartAndWaitForFirstFrame returns a live process that the caller must end and dispose. Both
 * launch Kestrelvale.dll from the test's own output folder through the dotnet host, with software
 * OpenGL asked for. Screenshot turns design coordinates into pixels through the same Letterbox the
 * game's rendering code offers, and DisplayFact skips a test where the display or tool it needs is
 * missing.
 */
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
        // A variable that is set but empty counts as missing, so the plain dotnet found on the
        // PATH is used then.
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
        // Applied after the software rendering default, so a caller's value for the same variable
        // wins.
        foreach (var (k, v) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[k] = v;
        }

        using var process = Process.Start(info)!;
        // Both pipes are drained while the child runs. Waiting first would hang as soon as the
        // child filled one of them and blocked on its next write.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Kestrelvale {string.Join(' ', args)} did not end within {timeoutSeconds} s.");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the program and returns once it has drawn its first frame.</summary>
    public static Process StartAndWaitForFirstFrame(IEnumerable<string> args, int timeoutSeconds = 60)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Kestrelvale.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var process = Process.Start(info)!;
        // The error lines are read and dropped, just to keep that pipe from filling up while the
        // loop below reads standard output.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        // A null line means the child closed its output, so a game that ends before drawing leaves
        // the loop too and is reported by the same exception as a late one.
        while (DateTime.UtcNow < deadline && process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("first-frame", StringComparison.Ordinal))
            {
                // Keep reading so the child never blocks on a full pipe.
                _ = process.StandardOutput.ReadToEndAsync();
                return process;
            }
        }

        process.Kill(entireProcessTree: true);
        throw new TimeoutException("The window drew no first frame.");
    }

    /// <summary>Runs a tool to the end; its exit code.</summary>
    public static int Tool(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit(20_000);
        return process.ExitCode;
    }

    /// <summary>Runs a tool to the end; what it printed.</summary>
    public static string Output(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        // Trimmed so that callers can split at line breaks and parse the first piece as a number
        // without a trailing newline.
        var text = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit(20_000);
        return text;
    }

    /// <summary>
    /// Looks for a file of exactly this name in the PATH's folders; a missing PATH is treated as an
    /// empty one.
    /// </summary>
    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, tool)));

    /// <summary>
    /// Makes a new, uniquely named folder on each call; the caller has to delete it.
    /// </summary>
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
        // The design canvas runs from -960 to 960 and from 540 at the top to -540 at the bottom,
        // so y is flipped. In a 1000 by 700 window the box is (0, 69, 1000, 562), and the centre
        // (0, 0) lands on pixel (500, 350).
        var x = Box.X + ((design.X + 960) / 1920 * Box.Width);
        var y = Box.Y + ((540 - design.Y) / 1080 * Box.Height);
        return bitmap.GetPixel((int)x, (int)y);
    }

    /// <summary>How many pixels inside a design rectangle (centre and size) are brighter than a level.</summary>
    public int BrightPixels(Vector2 center, Vector2 size, int level = 200)
    {
        var n = 0;
        // Samples every 1.5 design units, which is one sample per pixel in a window 1280 wide. The
        // result counts samples: a 30 by 15 rectangle gives at most 20 x 10 = 200, and in a
        // smaller window one pixel can count more than once.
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

/// <summary>
/// A test that needs a display (an X server, such as Xvfb under CI) and, when <see cref="Tool"/>
/// is set, that program on the PATH; skipped without them.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public string? Tool { get; set; }

    public override string? Skip
    {
        // A reason written on the attribute wins over the one worked out here; null lets the test
        // run.
        get => base.Skip ?? Missing();
        set => base.Skip = value;
    }

    private string? Missing()
    {
        // Either variable is enough to count as a display. Other systems are taken to have one, so
        // there the tool alone decides.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return "no display: run under xvfb-run";
        }

        return Tool is { } tool && !DesktopProcess.OnPath(tool) ? $"{tool} is not installed" : null;
    }
}
