using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Tests.Audio;

/// <summary>Plain measurements of a clip's samples, independent of how the library masters them.</summary>
internal static class Measure
{
    public static double Db(double amplitude) => 20 * Math.Log10(amplitude);

    public static float[] Channel(AudioClip clip, int channel)
    {
        var result = new float[clip.samples];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = clip.Samples[i * clip.channels + channel];
        }

        return result;
    }

    public static double Peak(AudioClip clip) => clip.Samples.Max(s => Math.Abs((double)s));

    /// <summary>RMS of the loudest 50 ms, over all channels.</summary>
    public static double LoudestWindowRms(AudioClip clip)
    {
        var window = Math.Min(clip.frequency / 20, clip.samples);
        var best = 0.0;
        for (var c = 0; c < clip.channels; c++)
        {
            var x = Channel(clip, c);
            var sum = 0.0;
            for (var i = 0; i < x.Length; i++)
            {
                sum += (double)x[i] * x[i];
                if (i >= window)
                {
                    sum -= (double)x[i - window] * x[i - window];
                }

                best = Math.Max(best, sum / window);
            }
        }

        return Math.Sqrt(best);
    }

    public static double Rms(ReadOnlySpan<float> x)
    {
        var sum = 0.0;
        foreach (var v in x)
        {
            sum += (double)v * v;
        }

        return Math.Sqrt(sum / x.Length);
    }

    /// <summary>
    /// Power spectrum of a mono clip (Welch: Hann windows of <paramref name="size"/> samples, half
    /// overlapping, averaged); bin k is k × rate / size Hz.
    /// </summary>
    public static double[] Spectrum(AudioClip clip, int size = 2048)
    {
        var x = Channel(clip, 0);
        var power = new double[size / 2];
        var m = (int)Math.Log2(size);
        var frames = 0;
        for (var start = 0; start + size <= Math.Max(x.Length, size); start += size / 2, frames++)
        {
            var data = new NAudio.Dsp.Complex[size];
            for (var i = 0; i < size; i++)
            {
                var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size);
                data[i].X = start + i < x.Length ? (float)(x[start + i] * hann) : 0;
            }

            NAudio.Dsp.FastFourierTransform.FFT(true, m, data);
            for (var k = 0; k < power.Length; k++)
            {
                power[k] += (double)data[k].X * data[k].X + (double)data[k].Y * data[k].Y;
            }
        }

        return power.Select(p => p / frames).ToArray();
    }

    /// <summary>Share of the spectrum's power from <paramref name="low"/> to <paramref name="high"/> Hz.</summary>
    public static double Share(double[] spectrum, double low, double high, int rate = 44100)
    {
        var hz = rate / (2.0 * spectrum.Length);
        var band = 0.0;
        for (var k = 0; k < spectrum.Length; k++)
        {
            band += k * hz >= low && k * hz < high ? spectrum[k] : 0;
        }

        return band / spectrum.Sum();
    }

    /// <summary>
    /// The level in dB, every <paramref name="hopMs"/> ms, of the RMS over the following
    /// <paramref name="windowMs"/> ms (of what lies above <paramref name="aboveHz"/>, if given).
    /// </summary>
    public static double[] Envelope(AudioClip clip, double windowMs = 5, double hopMs = 1, double aboveHz = 0)
    {
        var x = aboveHz > 0 ? Above(Channel(clip, 0), aboveHz) : Channel(clip, 0);

        var window = (int)(clip.frequency * windowMs / 1000);
        var hop = (int)(clip.frequency * hopMs / 1000);
        var levels = new List<double>();
        for (var start = 0; start + window <= x.Length; start += hop)
        {
            levels.Add(Db(Math.Max(Rms(x.AsSpan(start, window)), 1e-9)));
        }

        return [.. levels];
    }

    /// <summary>
    /// How far, in dB, the strongest bin from <paramref name="low"/> to <paramref name="high"/> Hz rises
    /// over the median of its neighbourhood (a third of an octave each way): a ringing partial stands
    /// out as a spike, air and noise do not.
    /// </summary>
    public static double Prominence(double[] spectrum, double low, double high, int rate = 44100)
    {
        var hz = rate / (2.0 * spectrum.Length);
        var worst = double.NegativeInfinity;
        for (var k = (int)(low / hz); k < Math.Min(spectrum.Length, high / hz); k++)
        {
            var from = Math.Max(1, (int)(k / 1.26));
            var to = Math.Min(spectrum.Length - 1, (int)(k * 1.26) + 1);
            var around = spectrum[from..(to + 1)].Order().ToArray();
            worst = Math.Max(worst, 10 * Math.Log10(spectrum[k] / around[around.Length / 2]));
        }

        return worst;
    }

    /// <summary>Spectral flatness from <paramref name="low"/> to <paramref name="high"/> Hz: near 1 for hiss, near 0 for tones.</summary>
    public static double Flatness(double[] spectrum, double low, double high, int rate = 44100)
    {
        var hz = rate / (2.0 * spectrum.Length);
        var band = spectrum.Where((_, k) => k * hz >= low && k * hz < high).Select(p => Math.Max(p, 1e-30)).ToArray();
        return Math.Exp(band.Average(Math.Log)) / band.Average();
    }

    /// <summary>What of <paramref name="x"/> lies above <paramref name="hz"/> (two high-pass stages).</summary>
    public static float[] Above(float[] x, double hz)
    {
        var first = Biquad.HighPass(hz, 0.7071);
        var second = Biquad.HighPass(hz, 0.7071);
        return x.Select(v => (float)second.Process(first.Process(v))).ToArray();
    }
}
