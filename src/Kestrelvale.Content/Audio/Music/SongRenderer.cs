using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// Renders a score to a stereo clip that loops without a seam: the piece is mixed onto one turn of the
/// loop, and what rings past the end (note tails, the room) lands on the beginning, so the first
/// samples sound exactly as if the piece had just played through once.
/// </summary>
/// <remarks>
/// A piece is tens of megabytes, so it is mixed straight into the clip's own buffer, a note at a time:
/// besides the clip only the few notes being rendered and the stretch of the room's send they cover
/// are held.
/// </remarks>
internal static class SongRenderer
{
    /// <summary>Longer than any note tail plus the room's decay to silence.</summary>
    private const double TailSeconds = 6;

    // one piece at a time: whoever asks for a second waits rather than holding two pieces' buffers
    private static readonly Lock OnePiece = new();

    public static AudioClip Render(Score score, double room, double roomWet, double targetLufs)
    {
        lock (OnePiece)
        {
            var bus = Mix(score, room, roomWet, passes: 1, looped: true);
            Master(bus.Stereo, targetLufs);
            return new AudioClip(score.Name, bus.Stereo, 2);
        }
    }

    public static int LoopSamples(Score score) => (int)Math.Round(score.LoopBeats * score.SecondsPerBeat * Osc.Rate);

    /// <summary>
    /// The unmastered mix of <paramref name="passes"/> plays of the score in a row. Looped, it is the
    /// length of the passes with what rings on after the last one laid onto the start; otherwise it
    /// runs on with that tail.
    /// </summary>
    public static MixBus Mix(Score score, double room, double roomWet, int passes, bool looped)
    {
        var loop = LoopSamples(score);
        var tail = (int)(TailSeconds * Osc.Rate);
        var total = loop * passes + tail;
        var notes = Notes(score, passes, loop, total);
        var bus = new MixBus(looped ? loop * passes : total, looped, new Reverb(room, 0.45), roomWet, notes.Max(n => n.Length));
        MixNotes(score, notes, bus);
        bus.Finish(total);
        RemoveDc(bus, warmUp: looped ? tail : 0);
        return bus;
    }

    /// <summary>Every note of the passes, in the order they start (for notes starting together, in score order).</summary>
    private static List<(int Part, int Note, int Start, int Length)> Notes(Score score, int passes, int loop, int total)
    {
        var notes = new List<(int Part, int Note, int Start, int Length)>();
        for (var p = 0; p < score.Parts.Count; p++)
        {
            var part = score.Parts[p];
            for (var k = 0; k < passes * part.Notes.Count; k++)
            {
                var n = k % part.Notes.Count;
                var note = part.Notes[n];
                var start = loop * (k / part.Notes.Count) + (int)Math.Round(note.Beat * score.SecondsPerBeat * Osc.Rate);
                var length = Math.Min((int)((note.Beats * score.SecondsPerBeat + part.Instrument.Release) * Osc.Rate), total - start);
                if (length > 0)
                {
                    notes.Add((p, n, start, length));
                }
            }
        }

        // a stable sort: the order, and so the sums, do not depend on anything but the score
        return [.. notes.OrderBy(n => n.Start)];
    }

    /// <summary>
    /// Every note is rendered on its own and added into the bus in a fixed order, which keeps the sums
    /// the same whatever the number of threads. Notes are independent (each draws its own seeded
    /// noise), so a few are rendered side by side on worker threads, each into one of a few scratch
    /// buffers that later notes reuse, while this thread adds them in order.
    /// </summary>
    private static void MixNotes(Score score, List<(int Part, int Note, int Start, int Length)> notes, MixBus bus)
    {
        var workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var scratch = new double[workers * 2][];
        var rendered = new int[scratch.Length];
        Array.Fill(rendered, -1);
        var gate = new object();
        var next = -1;
        var added = 0;
        Exception? failure = null;

        // The workers run ahead of the mix by at most one scratch buffer each way: note i goes into
        // buffer i % count once note i - count has been added, so no worker waits for the slowest
        // note of a batch and the mix and the room run while the next notes are being rendered.
        void Work()
        {
            try
            {
                for (var i = Interlocked.Increment(ref next); i < notes.Count; i = Interlocked.Increment(ref next))
                {
                    lock (gate)
                    {
                        while (added <= i - scratch.Length && failure is null)
                        {
                            Monitor.Wait(gate);
                        }

                        if (failure is not null)
                        {
                            return;
                        }
                    }

                    var slot = i % scratch.Length;
                    var (p, n, _, length) = notes[i];
                    if (scratch[slot] is null || scratch[slot].Length < length)
                    {
                        scratch[slot] = new double[length];
                    }

                    var part = score.Parts[p];
                    var note = part.Notes[n];
                    var buffer = scratch[slot].AsSpan(0, length);
                    buffer.Clear();
                    var noise = new Noise(score.Name, p * 100_003 + n);
                    part.Instrument.Render(buffer, Osc.Hz(note.Midi), note.Beats * score.SecondsPerBeat, note.Velocity, ref noise);
                    lock (gate)
                    {
                        rendered[slot] = i;
                        Monitor.PulseAll(gate);
                    }
                }
            }
            catch (Exception e)
            {
                lock (gate)
                {
                    failure ??= e;
                    Monitor.PulseAll(gate);
                }
            }
        }

        var running = Enumerable.Range(0, workers).Select(_ => Task.Run(Work)).ToArray();
        try
        {
            for (var i = 0; i < notes.Count; i++)
            {
                var slot = i % scratch.Length;
                lock (gate)
                {
                    while (rendered[slot] != i && failure is null)
                    {
                        Monitor.Wait(gate);
                    }

                    if (failure is not null)
                    {
                        break;
                    }
                }

                var (p, _, start, length) = notes[i];
                var part = score.Parts[p];

                // pan and send are fixed per part: equal-power pan, the send taken before it
                var angle = (part.Pan + 1) * Math.PI / 4;
                bus.Add(start, scratch[slot].AsSpan(0, length), Math.Cos(angle) * part.Gain, Math.Sin(angle) * part.Gain, part.Gain * part.Send);
                lock (gate)
                {
                    added = i + 1;
                    Monitor.PulseAll(gate);
                }
            }
        }
        catch (Exception e)
        {
            lock (gate)
            {
                failure ??= e;
                Monitor.PulseAll(gate);
            }
        }

        Task.WaitAll(running);
        if (failure is not null)
        {
            throw new InvalidOperationException($"{score.Name}: rendering the notes failed.", failure);
        }
    }

    /// <summary>
    /// The high-pass on each channel; on a loop it first runs over the last <paramref name="warmUp"/>
    /// frames, so the start follows on from the end as it does when the clip repeats.
    /// </summary>
    private static void RemoveDc(MixBus bus, int warmUp)
    {
        var stereo = bus.Stereo.AsSpan();
        for (var c = 0; c < 2; c++)
        {
            var filter = default(DcBlocker);
            for (var i = Math.Max(0, bus.Frames - warmUp); i < bus.Frames; i++)
            {
                filter.Process(stereo[2 * i + c]);
            }

            for (var i = 0; i < bus.Frames; i++)
            {
                stereo[2 * i + c] = (float)filter.Process(stereo[2 * i + c]);
            }
        }
    }

    /// <summary>
    /// Level to the loudness target, then a stateless soft knee for the drum peaks: a limiter with memory
    /// would treat the last and first samples differently and break the seam.
    /// </summary>
    private static void Master(float[] stereo, double targetLufs)
    {
        var loudness = Loudness.Integrated(stereo, 2);
        var gain = double.IsFinite(loudness) ? Math.Pow(10, (targetLufs - loudness) / 20) : 1;
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = (float)Mastering.SoftKnee(stereo[i] * gain, 0.6, Mastering.Ceiling * 0.985);
        }
    }
}
