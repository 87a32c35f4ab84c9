using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>A voice that renders one note at a time into a mono buffer.</summary>
internal abstract class Instrument
{
    /// <summary>Seconds the note keeps sounding after its written length.</summary>
    public abstract double Release { get; }

    /// <summary>
    /// Renders a note of <paramref name="seconds"/> (plus <see cref="Release"/>, the length of
    /// <paramref name="output"/>) at <paramref name="freq"/>; <paramref name="velocity"/> is 0..1.
    /// </summary>
    public abstract void Render(Span<double> output, double freq, double seconds, double velocity, ref Noise noise);

    /// <summary>Attack-sustain-release gain at time <paramref name="t"/> of a note held for <paramref name="held"/> seconds.</summary>
    protected static double Asr(double t, double held, double attack, double release)
    {
        var rise = attack <= 0 ? 1 : Math.Min(1, t / attack);
        if (t <= held)
        {
            return rise;
        }

        // release from where the attack had got to, down to silence at held + release
        var u = (t - held) / release;
        return u >= 1 ? 0 : rise * (1 - u) * (1 - u);
    }

    /// <summary>Starts from zero and ends at zero whatever the voice did, so no note clicks.</summary>
    protected static void Edges(Span<double> output, double inSeconds = 0.002, double outSeconds = 0.006)
    {
        var fadeIn = Math.Min((int)(inSeconds * Osc.Rate), output.Length / 2);
        var fadeOut = Math.Min((int)(outSeconds * Osc.Rate), output.Length / 2);
        for (var i = 0; i < fadeIn; i++)
        {
            output[i] *= (double)i / fadeIn;
        }

        for (var i = 0; i < fadeOut; i++)
        {
            output[output.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut);
        }
    }
}
