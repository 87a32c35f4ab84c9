namespace Kestrelvale.Desktop.Tests;

/// <summary>The first channel of a PCM or float WAV file (plain or extensible header), as floats.</summary>
internal sealed class WaveFile(float[] samples, int rate)
{
    public int Rate { get; } = rate;

    public double Seconds => samples.Length / (double)Rate;

    public static WaveFile Read(string path)
    {
        var (samples, rate) = Checks.WaveSamples.ReadFirstChannel(path);
        return new WaveFile(samples, rate);
    }

    public WaveFile Slice(double fromSeconds, double toSeconds)
    {
        var from = Math.Clamp((int)(fromSeconds * Rate), 0, samples.Length);
        var to = Math.Clamp((int)(toSeconds * Rate), from, samples.Length);
        return new WaveFile(samples[from..to], Rate);
    }

    /// <summary>Amplitude of one frequency (Goertzel), about half the peak of a pure tone of it.</summary>
    public double Strength(double hz)
    {
        if (samples.Length == 0)
        {
            return 0;
        }

        var k = 2 * Math.Cos(2 * Math.PI * hz / Rate);
        double s1 = 0, s2 = 0;
        foreach (var v in samples)
        {
            var s = v + (k * s1) - s2;
            s2 = s1;
            s1 = s;
        }

        return Math.Sqrt(Math.Max(0, (s1 * s1) + (s2 * s2) - (k * s1 * s2))) / samples.Length;
    }
}
