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
}
