using System.Buffers;
using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// Renders a score to a stereo clip that loops without a seam: everything is rendered past the end of
/// the loop, and what rings past the end (note tails, the room) is added back onto the beginning, so the
/// first samples sound exactly as if the piece had just played through once.
/// </summary>
internal static class SongRenderer
{
    /// <summary>Longer than any note tail plus the room's decay to silence.</summary>
    private const double TailSeconds = 6;

    public static AudioClip Render(Score score, double room, double roomWet, double targetLufs)
    {
        var loop = LoopSamples(score);
        var (left, right) = Mix(score, room, roomWet, passes: 1);
        Fold(left, loop);
        Fold(right, loop);
        return new AudioClip(score.Name, Master(left, right, loop, targetLufs), 2);
    }

    public static int LoopSamples(Score score) => (int)Math.Round(score.LoopBeats * score.SecondsPerBeat * Osc.Rate);

    /// <summary>
    /// The unmastered stereo mix of <paramref name="passes"/> plays of the score in a row, with the tail
    /// that rings on after the last one.
    /// </summary>
    public static (double[] Left, double[] Right) Mix(Score score, double room, double roomWet, int passes)
    {
        var loop = LoopSamples(score);
        var total = loop * passes + (int)(TailSeconds * Osc.Rate);
        var left = new double[total];
        var right = new double[total];
        var send = new double[total];

        // Parts are independent until the mix (each note draws its own seeded noise), so a few are
        // rendered side by side; each batch is mixed in part order and let go before the next, which
        // keeps the sums the same whatever the batch size and holds only a few part buffers at once.
        var batch = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var rendered = new double[batch][];

        // The piece's own pool: its part and note buffers go with it once the piece is made, where the
        // shared pool would keep over a hundred megabytes of them alive for the rest of the run.
        var pool = ArrayPool<double>.Create(total, batch * 2);
        for (var first = 0; first < score.Parts.Count; first += batch)
        {
            var count = Math.Min(batch, score.Parts.Count - first);
            Parallel.For(0, count, b => rendered[b] = RenderPart(score, first + b, total, passes, loop, pool));
            for (var b = 0; b < count; b++)
            {
                MixPart(score.Parts[first + b], rendered[b].AsSpan(0, total), left, right, send);
                pool.Return(rendered[b]);
                rendered[b] = null!;
            }
        }

        new Reverb(room, 0.45).Process(send, left, right, roomWet);
        Mastering.RemoveDc(left);
        Mastering.RemoveDc(right);
        return (left, right);
    }

    /// <summary>Pan and send are fixed per part, so a part is rendered once in mono and spread here.</summary>
    private static void MixPart(Part part, ReadOnlySpan<double> mono, double[] left, double[] right, double[] send)
    {
        var angle = (part.Pan + 1) * Math.PI / 4;
        var gainL = Math.Cos(angle) * part.Gain;
        var gainR = Math.Sin(angle) * part.Gain;
        var gainSend = part.Gain * part.Send;
        for (var i = 0; i < mono.Length; i++)
        {
            left[i] += mono[i] * gainL;
            right[i] += mono[i] * gainR;
            send[i] += mono[i] * gainSend;
        }
    }

    /// <summary>Renders one part into a pooled buffer (at least <paramref name="total"/> long; the caller returns it).</summary>
    private static double[] RenderPart(Score score, int index, int total, int passes, int loop, ArrayPool<double> pool)
    {
        var part = score.Parts[index];
        var mono = pool.Rent(total);
        Array.Clear(mono, 0, total);
        for (var k = 0; k < passes * part.Notes.Count; k++)
        {
            var n = k % part.Notes.Count;
            var note = part.Notes[n];
            var start = loop * (k / part.Notes.Count) + (int)Math.Round(note.Beat * score.SecondsPerBeat * Osc.Rate);
            var seconds = note.Beats * score.SecondsPerBeat;
            var length = Math.Min((int)((seconds + part.Instrument.Release) * Osc.Rate), total - start);
            if (length <= 0)
            {
                continue;
            }

            var rented = pool.Rent(length);
            var buffer = rented.AsSpan(0, length);
            buffer.Clear();
            var noise = new Noise(score.Name, index * 100_003 + n);
            part.Instrument.Render(buffer, Osc.Hz(note.Midi), seconds, note.Velocity, ref noise);
            var into = mono.AsSpan(start, length);
            for (var i = 0; i < length; i++)
            {
                into[i] += buffer[i];
            }

            pool.Return(rented);
        }

        return mono;
    }

    /// <summary>Adds everything after the loop's end onto its start.</summary>
    public static void Fold(double[] channel, int loop)
    {
        for (var i = loop; i < channel.Length; i++)
        {
            channel[i % loop] += channel[i];
        }
    }

    /// <summary>
    /// Level to the loudness target, then a stateless soft knee for the drum peaks: a limiter with memory
    /// would treat the last and first samples differently and break the seam.
    /// </summary>
    private static float[] Master(double[] left, double[] right, int loop, double targetLufs)
    {
        var interleaved = new float[loop * 2];
        for (var i = 0; i < loop; i++)
        {
            interleaved[2 * i] = (float)left[i];
            interleaved[2 * i + 1] = (float)right[i];
        }

        var loudness = Loudness.Integrated(interleaved, 2);
        var gain = double.IsFinite(loudness) ? Math.Pow(10, (targetLufs - loudness) / 20) : 1;
        var output = interleaved;
        for (var i = 0; i < loop; i++)
        {
            output[2 * i] = (float)Mastering.SoftKnee(left[i] * gain, 0.6, Mastering.Ceiling * 0.985);
            output[2 * i + 1] = (float)Mastering.SoftKnee(right[i] * gain, 0.6, Mastering.Ceiling * 0.985);
        }

        return output;
    }
}
