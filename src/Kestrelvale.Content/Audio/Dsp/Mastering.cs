namespace Kestrelvale.Content.Audio.Dsp;

/// <summary>The last steps every clip goes through: no DC, soft edges, a known loudness, a safe peak.</summary>
internal static class Mastering
{
    /// <summary>Peak ceiling of every clip: −1 dBFS leaves room for the 16-bit export and resampling.</summary>
    public const double Ceiling = 0.891;

    /// <summary>Removes DC and sub-audible rumble (one-pole high-pass near 20 Hz).</summary>
    public static void RemoveDc(Span<double> signal)
    {
        const double r = 0.9972;
        double x1 = 0, y1 = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var y = signal[i] - x1 + r * y1;
            x1 = signal[i];
            y1 = y;
            signal[i] = y;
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
    /// Loudness as heard: RMS of the loudest 50 ms after a rough ear weighting (less weight to the low
    /// end, a little more to the presence band), so a boom and a hiss of one kind end up alike.
    /// </summary>
    public static double Loudness(ReadOnlySpan<double> signal)
    {
        var weighted = signal.ToArray();
        var low = Biquad.HighPass(60, 0.5);
        var shelf = Biquad.HighShelf(1500, 4);
        for (var i = 0; i < weighted.Length; i++)
        {
            var w = shelf.Process(low.Process(weighted[i]));
            weighted[i] = w * w;
        }

        var window = Math.Min(Osc.Rate / 20, weighted.Length);
        double sum = 0, best = 0;
        for (var i = 0; i < weighted.Length; i++)
        {
            sum += weighted[i];
            if (i >= window)
            {
                sum -= weighted[i - window];
            }

            best = Math.Max(best, sum);
        }

        return Math.Sqrt(best / window);
    }

    /// <summary>
    /// Brings the clip to the loudness target, then pulls any peak above the ceiling down with a smooth
    /// gain curve (instant where needed, 1 ms ahead and 40 ms behind) instead of clipping it.
    /// </summary>
    public static void Normalize(Span<double> signal, double targetDb)
    {
        var loudness = Loudness(signal);
        if (loudness <= 0)
        {
            return;
        }

        var gain = Math.Pow(10, targetDb / 20) / loudness;
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] *= gain;
        }

        Limit(signal, Ceiling * 0.98);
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
        var behind = Math.Exp(-1.0 / (0.040 * Osc.Rate));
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
