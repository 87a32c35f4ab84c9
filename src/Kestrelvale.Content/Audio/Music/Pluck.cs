using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// A plucked string (Karplus–Strong). An all-pass in the loop supplies the fraction of a sample that an
/// integer delay line lacks, which keeps high notes in tune.
/// </summary>
internal sealed class Pluck(double brightness = 0.6, double sustain = 0.996, double ring = 1.2) : Instrument
{
    public override double Release => ring;

    public override void Render(Span<double> output, double freq, double seconds, double velocity, ref Noise noise)
    {
        var period = Osc.Rate / freq;
        var length = Math.Max(2, (int)(period - 0.5));
        var frac = period - 0.5 - length;
        var a = (1 - frac) / (1 + frac);
        var line = new double[length];

        // the pick: noise, darker for soft notes, with its mean removed so the string holds no DC
        var smooth = 0.0;
        var k = 0.15 + 0.8 * brightness * (0.5 + 0.5 * velocity);
        for (var i = 0; i < length; i++)
        {
            smooth += k * (noise.Next() - smooth);
            line[i] = smooth;
        }

        var mean = line.Average();
        for (var i = 0; i < length; i++)
        {
            line[i] -= mean;
        }

        double last = 0, apIn = 0, apOut = 0;
        var p = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var x = line[p];
            var lp = 0.5 * (x + last);
            last = x;
            var ap = a * lp + apIn - a * apOut;
            apIn = lp;
            apOut = ap;
            line[p] = ap * sustain;
            p = p + 1 == length ? 0 : p + 1;
            var t = (double)i / Osc.Rate;
            output[i] = x * velocity * Asr(t, seconds, 0, ring) * 1.6;
        }

        Edges(output, 0.002);
    }
}
