namespace Kestrelvale.Content.Audio.Dsp;

/// <summary>
/// A phase-accumulating oscillator. Saw and square are band-limited with PolyBLEP so that high notes and
/// fast sweeps do not fold back into audible aliasing.
/// </summary>
internal struct Osc
{
    public const int Rate = 44100;

    private double phase;

    public Osc(double startPhase) => phase = startPhase - Math.Floor(startPhase);

    public double Sine(double freq)
    {
        var v = Math.Sin(2 * Math.PI * phase);
        Advance(freq);
        return v;
    }

    public double Saw(double freq)
    {
        var dt = Math.Min(freq / Rate, 0.5);
        var v = 2 * phase - 1 - Blep(phase, dt);
        Advance(freq);
        return v;
    }

    public double Square(double freq, double duty = 0.5)
    {
        var dt = Math.Min(freq / Rate, 0.5);
        var v = phase < duty ? 1.0 : -1.0;
        v += Blep(phase, dt);
        var shifted = phase - duty;
        if (shifted < 0)
        {
            shifted += 1;
        }

        v -= Blep(shifted, dt);
        Advance(freq);
        return v;
    }

    /// <summary>A plain triangle: its harmonics fall fast enough that aliasing stays inaudible.</summary>
    public double Triangle(double freq)
    {
        var v = phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase;
        Advance(freq);
        return v;
    }

    private const double InvRate = 1.0 / Rate;

    private void Advance(double freq)
    {
        phase += freq * InvRate;
        if (phase >= 1 || phase < 0)
        {
            phase -= Math.Floor(phase);
        }
    }

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
