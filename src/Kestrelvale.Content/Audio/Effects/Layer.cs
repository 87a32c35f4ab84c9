using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Audio.Effects;

internal enum Shape
{
    Sine,
    Triangle,
    Saw,
    Square,
}

internal enum NoiseFilter
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>The building blocks of the effects: each adds one layer into a mono buffer.</summary>
internal static class Layer
{
    private const int FilterUpdate = 16;

    /// <summary>An oscillator with a pitch curve and an amplitude curve.</summary>
    public static void Tone(double[] buffer, double start, double length, Shape shape,
        Func<double, double> freq, Func<double, double> env, double amp, double phase = 0)
    {
        var osc = new Osc(phase);
        var (from, count) = Span(buffer, start, length);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Osc.Rate;
            var f = freq(t);
            var v = shape switch
            {
                Shape.Sine => osc.Sine(f),
                Shape.Triangle => osc.Triangle(f),
                Shape.Saw => osc.Saw(f),
                _ => osc.Square(f),
            };
            buffer[from + i] += v * env(t) * amp * Taper(i, count);
        }
    }

    /// <summary>Filtered white noise; the filter's corner may move over time.</summary>
    public static void Noise(double[] buffer, double start, double length, NoiseFilter filter,
        Func<double, double> corner, double q, Func<double, double> env, double amp, ref Noise noise)
    {
        var biquad = default(Biquad);
        var second = default(Biquad);
        var (from, count) = Span(buffer, start, length);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Osc.Rate;
            if (i % FilterUpdate == 0)
            {
                Tune(ref biquad, filter, corner(t), q);
                Tune(ref second, filter, corner(t), q);
            }

            // two stages: a steeper skirt makes the swishes sound like air instead of hiss
            var v = second.Process(biquad.Process(noise.Next()));
            buffer[from + i] += v * env(t) * amp * Taper(i, count);
        }
    }

    /// <summary>
    /// Inharmonic partials that ring out, higher ones faster: struck metal (blades, armour, anvils).
    /// </summary>
    public static void Metal(double[] buffer, double start, double length, double baseFreq,
        double[] ratios, double decay, double amp)
    {
        var (from, count) = Span(buffer, start, length);
        for (var p = 0; p < ratios.Length; p++)
        {
            var f = baseFreq * ratios[p];
            if (f > Osc.Rate * 0.4)
            {
                continue;
            }

            var d = decay / (1 + 0.35 * p);
            var weight = amp / (1 + 0.25 * p);
            var osc = new Osc(0.13 * p);
            for (var i = 0; i < count; i++)
            {
                var t = (double)i / Osc.Rate;
                var attack = Math.Min(1, t / 0.0015);
                buffer[from + i] += osc.Sine(f) * Math.Exp(-t / d) * attack * weight * Taper(i, count);
            }
        }
    }

    /// <summary>Two-operator FM: a bell or a chime whose brightness dies away with <paramref name="index"/>.</summary>
    public static void Fm(double[] buffer, double start, double length, double carrier, double ratio,
        Func<double, double> index, Func<double, double> env, double amp)
    {
        var (from, count) = Span(buffer, start, length);
        var mod = new Osc(0);
        var car = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Osc.Rate;
            var m = mod.Sine(carrier * ratio) * index(t);
            buffer[from + i] += Math.Sin(2 * Math.PI * car + m) * env(t) * amp * Taper(i, count);
            car += carrier / Osc.Rate;
            car -= Math.Floor(car);
        }
    }

    /// <summary>Seconds to a sample index, clipped to the buffer.</summary>
    public static (int From, int Count) Span(double[] buffer, double start, double length)
    {
        var from = Math.Clamp((int)(start * Osc.Rate), 0, buffer.Length);
        var count = Math.Clamp((int)(length * Osc.Rate), 0, buffer.Length - from);
        return (from, count);
    }

    /// <summary>A 4 ms ramp down at the end of a layer, so cutting one off never clicks.</summary>
    private static double Taper(int i, int count) => Math.Min(1.0, (count - i) / (0.004 * Osc.Rate));

    public static double[] Buffer(double seconds) => new double[(int)(seconds * Osc.Rate)];

    private static void Tune(ref Biquad biquad, NoiseFilter filter, double corner, double q)
    {
        switch (filter)
        {
            case NoiseFilter.LowPass:
                biquad.SetLowPass(corner, q);
                break;
            case NoiseFilter.HighPass:
                biquad.SetHighPass(corner, q);
                break;
            default:
                biquad.SetBandPass(corner, q);
                break;
        }
    }
}
