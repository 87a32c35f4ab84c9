namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// Where a piece is mixed: interleaved stereo and the mono send to the room, in single precision (the
/// clip's own format, so the stereo becomes the clip without a copy). A looped bus is one turn of the
/// loop: whatever is written past its end lands on its start, as the piece sounds coming round again.
/// </summary>
internal sealed class MixBus
{
    public MixBus(int frames, bool looped)
    {
        Frames = frames;
        Looped = looped;
        Stereo = new float[2 * frames];
        Send = new float[frames];
    }

    public int Frames { get; }

    public bool Looped { get; }

    public float[] Stereo { get; }

    public float[] Send { get; }

    /// <summary>Adds a mono voice from frame <paramref name="start"/> on, spread by the given gains.</summary>
    public void Add(int start, ReadOnlySpan<double> mono, double gainLeft, double gainRight, double gainSend)
    {
        var at = Looped ? start % Frames : start;
        while (!mono.IsEmpty)
        {
            if (at >= Frames)
            {
                if (!Looped)
                {
                    throw new ArgumentOutOfRangeException(nameof(mono), "The voice runs past the end of the mix.");
                }

                at = 0;
            }

            var run = Math.Min(mono.Length, Frames - at);
            var stereo = Stereo.AsSpan(2 * at, 2 * run);
            var send = Send.AsSpan(at, run);
            for (var i = 0; i < run; i++)
            {
                var x = mono[i];
                stereo[2 * i] = (float)(stereo[2 * i] + x * gainLeft);
                stereo[2 * i + 1] = (float)(stereo[2 * i + 1] + x * gainRight);
                send[i] = (float)(send[i] + x * gainSend);
            }

            mono = mono[run..];
            at += run;
        }
    }
}
