/*
 * Two pitched instruments that fill the output span sample by sample and finish with Edges. Bass
 * follows the note's length through Asr, whereas Bell does not read the length and simply decays
 * from its strike. Oscillators and filter are local to Render, so no state carries over between
 * notes.
 */
using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>A synth bass: saw over a sine sub, with a filter that snaps shut after each attack.</summary>
internal sealed class Bass(double snap = 1200, double body = 300, double decay = 0.12, double release = 0.05) : Instrument
{
    public override double Release => release;

    public override void Render(Span<double> output, double freq, double seconds, double velocity, ref Noise noise)
    {
        var saw = new Osc(0);
        var sub = new Osc(0);
        var filter = default(Biquad);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.Rate;
            if (i % 16 == 0)
            {
                // Velocity scales the sweep as well as the level, so soft notes are duller: with
                // the defaults the cutoff starts at 1200 Hz for velocity 1 but 750 Hz for 0.5.
                // Sample 0 passes the test above, so the filter is tuned before its first use.
                filter.SetLowPass(body + (snap - body) * velocity * Math.Exp(-t / decay), 1.1);
            }

            var x = filter.Process(saw.Saw(freq)) * 0.7 + sub.Sine(freq) * 0.5;
            output[i] = x * Asr(t, seconds, 0.003, release) * velocity;
        }

        Edges(output);
    }
}

/// <summary>A bell or celesta: two-operator FM whose brightness fades faster than its ring.</summary>
internal sealed class Bell(double ratio = 3.5, double index = 2.0, double ring = 1.4) : Instrument
{
    /// <summary>
    /// The amplitude's time constant is ring * 0.35, so this is about seven of them, whatever the
    /// ring; the level is then below 0.1 percent.
    /// </summary>
    public override double Release => ring * 2.5;

    public override void Render(Span<double> output, double freq, double seconds, double velocity, ref Noise noise)
    {
        var mod = new Osc(0);
        var car = 0.0;
        var depth = index * velocity;
        var depthStep = Math.Exp(-1.0 / (0.25 * Osc.Rate));
        var env = velocity;
        var envStep = Math.Exp(-1.0 / (ring * 0.35 * Osc.Rate));
        for (var i = 0; i < output.Length; i++)
        {
            var m = mod.Sine(freq * ratio) * depth;
            output[i] = Math.Sin(2 * Math.PI * car + m) * env;
            depth *= depthStep;
            env *= envStep;
            car += freq / Osc.Rate;
            car -= Math.Floor(car);
        }

        Edges(output, 0.002, ring * 0.6);
    }
}
