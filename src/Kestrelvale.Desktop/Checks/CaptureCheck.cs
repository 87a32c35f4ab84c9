/*
 * Measures a picture and a recording separately and joins the two verdicts into one exit code. Run
 * takes both measurements before it prints, so a failed picture still leaves the sound's figures
 * in the log, while a missing picture file throws and prints nothing.
 */
using System.Globalization;
using StbImageSharp;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// Judges what a run left behind, for CI: a screenshot that shows a picture (not one flat colour) and
/// a recording that holds sound (not silence). Prints its figures; exit code 0 when both pass.
/// </summary>
internal static class CaptureCheck
{
    public static int Run(string png, string wav)
    {
        var picture = Picture(png);
        var sound = Sound(wav);
        Console.WriteLine(picture.Message);
        Console.WriteLine(sound.Message);
        return picture.Ok && sound.Ok ? 0 : 1;
    }

    private static (bool Ok, string Message) Picture(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        var counts = new Dictionary<int, int>();
        var pixels = image.Width * image.Height;
        for (var i = 0; i < pixels; i++)
        {
            // Packs the three bytes into one number, so that equal pixels share a key: pure red
            // becomes 0xFF0000.
            var c = (image.Data[i * 3] << 16) | (image.Data[(i * 3) + 1] << 8) | image.Data[(i * 3) + 2];
            colours.Add(c);
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }

        var commonest = counts.Values.Max() / (double)pixels;
        // Both tests must hold: a thousand colours still fail when one of them covers 95% of the
        // pixels.
        var ok = colours.Count >= 64 && commonest < 0.9;
        return (ok, string.Create(CultureInfo.InvariantCulture,
            $"screenshot {image.Width}x{image.Height}: {colours.Count} colours, the commonest covers {commonest:P0}: {(ok ? "a picture" : "BLANK")}"));
    }

    private static (bool Ok, string Message) Sound(string path)
    {
        var (samples, rate) = WaveSamples.ReadFirstChannel(path);
        double sum = 0;
        var peak = 0f;
        foreach (var s in samples)
        {
            sum += s * s;
            peak = Math.Max(peak, Math.Abs(s));
        }

        var rms = samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
        // The floor keeps the logarithm finite: pure silence, or no samples, gives -240 dB.
        var db = 20 * Math.Log10(Math.Max(rms, 1e-12));
        // More samples than the rate means longer than one second, and -60 dB is an RMS of 0.001
        // of full scale.
        var ok = samples.Length > rate && db > -60;
        return (ok, string.Create(CultureInfo.InvariantCulture,
            $"recording {samples.Length / (double)Math.Max(rate, 1):0.0} s: RMS {db:0.0} dBFS, peak {peak:0.000}: {(ok ? "sound" : "SILENT")}"));
    }
}
