using System.Numerics;
using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// Where a piece is mixed: interleaved stereo in single precision (the clip's own format, so the mix
/// becomes the clip without a copy) and the send to the room. A looped bus is one turn of the loop:
/// whatever is written past its end lands on its start, as the piece sounds coming round again.
/// </summary>
/// <remarks>
/// Voices come in the order they start, so the send behind the earliest start still to come is
/// final: it goes through the room a block at a time and only the stretch still open is held, in a
/// ring a little longer than the longest voice.
/// </remarks>
internal sealed class MixBus
{
    private const int Block = Reverb.StereoRoom.BlockFrames;

    private readonly Reverb.StereoRoom room;
    private readonly double wet;
    private readonly double[] send;
    private readonly int mask;

    // frames of the send before this one have been through the room; no voice starts earlier
    private long roomAt;

    /// <param name="frames">Length of the stereo mix.</param>
    /// <param name="looped">Whether a voice or the room running past the end lands on the start.</param>
    /// <param name="room">The room the send goes through.</param>
    /// <param name="wet">How much of the room's return is added into the stereo.</param>
    /// <param name="longestVoice">The longest voice that will be added, in frames.</param>
    public MixBus(int frames, bool looped, Reverb room, double wet, int longestVoice)
    {
        Frames = frames;
        Looped = looped;
        Stereo = new float[2 * frames];
        this.room = room.Stereo();
        this.wet = wet;
        send = new double[BitOperations.RoundUpToPowerOf2((uint)(longestVoice + Block))];
        mask = send.Length - 1;
    }

    public int Frames { get; }

    public bool Looped { get; }

    public float[] Stereo { get; }

    /// <summary>
    /// Adds a mono voice from frame <paramref name="start"/> on, spread by the given gains; no voice
    /// may start before the one added last.
    /// </summary>
    public void Add(int start, ReadOnlySpan<double> mono, double gainLeft, double gainRight, double gainSend)
    {
        if (start < roomAt || mono.Length + Block > send.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(start), "A voice starts before the one added last, or is longer than the bus was made for.");
        }

        while (start - roomAt >= Block)
        {
            RunRoom(Block);
        }

        for (var i = 0; i < mono.Length; i++)
        {
            send[(start + i) & mask] += mono[i] * gainSend;
        }

        var at = start;
        while (!mono.IsEmpty)
        {
            var stereo = Stretch(at, mono.Length, out var run);
            for (var i = 0; i < run; i++)
            {
                var x = mono[i];
                stereo[2 * i] = (float)(stereo[2 * i] + x * gainLeft);
                stereo[2 * i + 1] = (float)(stereo[2 * i + 1] + x * gainRight);
            }

            mono = mono[run..];
            at += run;
        }
    }

    /// <summary>Runs what is left of the send, up to frame <paramref name="end"/>, through the room.</summary>
    public void Finish(long end)
    {
        while (roomAt < end)
        {
            RunRoom((int)Math.Min(Block, end - roomAt));
        }
    }

    /// <summary>Takes the next <paramref name="count"/> frames off the send, through the room, into the stereo.</summary>
    private void RunRoom(int count)
    {
        for (var i = 0; i < count; i++)
        {
            ref var x = ref send[(roomAt + i) & mask];
            room.Input[i] = x;
            x = 0;
        }

        room.Process(count);
        var done = 0;
        while (done < count)
        {
            var stereo = Stretch(roomAt + done, count - done, out var run);
            for (var i = 0; i < run; i++)
            {
                stereo[2 * i] = (float)(stereo[2 * i] + room.WetLeft[done + i] * wet);
                stereo[2 * i + 1] = (float)(stereo[2 * i + 1] + room.WetRight[done + i] * wet);
            }

            done += run;
        }

        roomAt += count;
    }

    /// <summary>The stereo frames from <paramref name="at"/> on, as far as they run without a wrap (at most <paramref name="count"/>).</summary>
    private Span<float> Stretch(long at, int count, out int run)
    {
        if (Looped)
        {
            at %= Frames;
        }
        else if (at + count > Frames)
        {
            throw new ArgumentOutOfRangeException(nameof(count), "The mix runs past the end of the bus.");
        }

        run = (int)Math.Min(count, Frames - at);
        return Stereo.AsSpan((int)(2 * at), 2 * run);
    }
}
