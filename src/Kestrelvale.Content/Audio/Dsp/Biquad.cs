/*
 * Filters a signal sample by sample from five coefficients and the last two inputs and outputs.
 * The factories start from an empty history and call the matching setter; setters work out a shape
 * and pass it to Set, which replaces only the coefficients, so a running filter can be retuned
 * without losing its history. Process changes the struct itself, so a copy carries on with a
 * separate history.
 */
namespace Kestrelvale.Content.Audio.Dsp;

/// <summary>A second-order filter with the usual audio-cookbook shapes, in double precision.</summary>
internal struct Biquad
{
    /// <summary>
    /// All zero in a default value, which therefore outputs silence until a setter has run.
    /// </summary>
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double freq, double q) { var f = default(Biquad); f.SetLowPass(freq, q); return f; }

    public static Biquad HighPass(double freq, double q) { var f = default(Biquad); f.SetHighPass(freq, q); return f; }

    public static Biquad BandPass(double freq, double q) { var f = default(Biquad); f.SetBandPass(freq, q); return f; }

    public static Biquad Peak(double freq, double q, double gainDb) { var f = default(Biquad); f.SetPeak(freq, q, gainDb); return f; }

    public static Biquad HighShelf(double freq, double gainDb) { var f = default(Biquad); f.SetHighShelf(freq, gainDb); return f; }

    /// <summary>A filter from raw coefficients (normalised here by <paramref name="a0"/>).</summary>
    public static Biquad Raw(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        var f = default(Biquad);
        f.Set(b0, b1, b2, a0, a1, a2);
        return f;
    }

    public void SetLowPass(double freq, double q)
    {
        var (cos, alpha) = Prewarp(freq, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double freq, double q)
    {
        var (cos, alpha) = Prewarp(freq, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre, so sweeping the centre keeps the level.</summary>
    public void SetBandPass(double freq, double q)
    {
        var (cos, alpha) = Prewarp(freq, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetPeak(double freq, double q, double gainDb)
    {
        // Dividing by 40 gives the square root of the gain; it multiplies above and divides below,
        // so the centre gets its square. At +6 dB a is about 1.41 and the gain about 2; at 0 dB
        // the signal passes unchanged.
        var a = Math.Pow(10, gainDb / 40);
        var (cos, alpha) = Prewarp(freq, q);
        Set(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
    }

    public void SetHighShelf(double freq, double gainDb)
    {
        var a = Math.Pow(10, gainDb / 40);
        // This fixed q, about 1/√2, gives the shelf a smooth step without a bump.
        var (cos, alpha) = Prewarp(freq, 0.7071);
        var s = 2 * Math.Sqrt(a) * alpha;
        Set(
            a * (a + 1 + (a - 1) * cos + s),
            -2 * a * (a - 1 + (a + 1) * cos),
            a * (a + 1 + (a - 1) * cos - s),
            a + 1 - (a - 1) * cos + s,
            2 * (a - 1 - (a + 1) * cos),
            a + 1 - (a - 1) * cos - s);
    }

    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value must move first, or x1 would be overwritten before x2 takes it; the
        // outputs follow the same order.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    public void ProcessInPlace(Span<double> signal)
    {
        // History carries over between calls, so a signal cut into blocks comes out the same as in
        // one piece.
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] = Process(signal[i]);
        }
    }

    private static (double Cos, double Alpha) Prewarp(double freq, double q)
    {
        // The clamp keeps the angle above zero and below 0.9π, where the sine, and so alpha, stays
        // positive. q must be above zero, as it divides.
        var w = 2 * Math.PI * Math.Clamp(freq, 10, Osc.Rate * 0.45) / Osc.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Dividing by na0 makes the leading feedback coefficient 1, which is why Process has no
        // term for it.
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
