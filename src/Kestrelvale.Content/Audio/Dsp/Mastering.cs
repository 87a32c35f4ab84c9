namespace Kestrelvale.Content.Audio.Dsp;

/// <summary>The last steps every clip goes through: no DC, soft edges, a known loudness, a safe peak.</summary>
internal static class Mastering
{
    /// <summary>Peak ceiling of every clip: −1 dBFS leaves room for the 16-bit export and resampling.</summary>
    public const double Ceiling = 0.891;

    /// <summary>Removes DC and sub-audible rumble (one-pole high-pass near 20 Hz).</summary>
    public static void RemoveDc(Span<double> signal)
    {
        var filter = default(DcBlocker);
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] = filter.Process(signal[i]);
        }
    }

    /// <summary>Raised-cosine fade-in and fade-out, so no effect starts or ends on a step.</summary>
    public static void Fade(Span<double> signal, double inSeconds, double outSeconds)
    {
        var fadeIn = Math.Min((int)(inSeconds * Osc.Rate), signal.Length / 2);
        var fadeOut = Math.Min((int)(outSeconds * Osc.Rate), signal.Length / 2);
        for (var i = 0; i < fadeIn; i++)
        {
            signal[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn);
        }

        for (var i = 0; i < fadeOut; i++)
        {
            signal[signal.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut);
        }
    }

    /// <summary>
    /// Brings the clip to <paramref name="targetLufs"/> of integrated loudness, pulling any peak above
    /// the ceiling down with a smooth gain curve (instant where needed, 1 ms ahead and 15 ms behind)
    /// instead of clipping it. The limiter takes a little loudness off a spiky clip, so the level is
    /// measured and set again.
    /// </summary>
    public static void Normalize(Span<double> signal, double targetLufs)
    {
        for (var pass = 0; pass < 3; pass++)
        {
            var loudness = Loudness.Integrated(signal);
            if (double.IsNegativeInfinity(loudness))
            {
                return;
            }

            var gain = Math.Pow(10, (targetLufs - loudness) / 20);
            for (var i = 0; i < signal.Length; i++)
            {
                signal[i] *= gain;
            }

            Limit(signal, Ceiling * 0.98);
        }
    }

    public static void Limit(Span<double> signal, double ceiling)
    {
        var need = new double[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            var a = Math.Abs(signal[i]);
            need[i] = a > ceiling ? ceiling / a : 1;
        }

        var ahead = Math.Exp(-1.0 / (0.001 * Osc.Rate));
        var behind = Math.Exp(-1.0 / (0.015 * Osc.Rate));
        var forward = new double[need.Length];
        var g = 1.0;
        for (var i = 0; i < need.Length; i++)
        {
            g = Math.Min(need[i], 1 - (1 - g) * behind);
            forward[i] = g;
        }

        g = 1.0;
        for (var i = need.Length - 1; i >= 0; i--)
        {
            g = Math.Min(need[i], 1 - (1 - g) * ahead);
            signal[i] *= Math.Min(g, forward[i]);
        }
    }

    /// <summary>
    /// A memoryless soft knee: linear below <paramref name="knee"/>, bending towards (never reaching)
    /// <paramref name="ceiling"/>. Having no state, it keeps a looped piece seamless.
    /// </summary>
    public static double SoftKnee(double x, double knee, double ceiling)
    {
        var a = Math.Abs(x);
        if (a <= knee)
        {
            return x;
        }

        var room = ceiling - knee;
        return Math.Sign(x) * (knee + room * Math.Tanh((a - knee) / room));
    }

    public static float[] ToFloats(ReadOnlySpan<double> signal)
    {
        var result = new float[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            result[i] = (float)signal[i];
        }

        return result;
    }
}
