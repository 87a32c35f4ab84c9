using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Tests.Audio;

public class RoomTests
{
    /// <summary>
    /// The room runs a long send in blocks: a delay line not carried over from one block to the next
    /// would click at every join. Fed in blocks, it must ring exactly as when fed whole.
    /// </summary>
    [Fact]
    public void A_send_fed_in_blocks_rings_as_when_fed_whole()
    {
        var noise = new Noise("room", 1);
        var send = new float[70_000];
        for (var i = 0; i < 3000; i++)
        {
            send[i] = (float)noise.Next();
        }

        send[40_000] = 1; // a second burst on the far side of the first joins

        var whole = send.Select(s => (double)s).ToArray();
        new Reverb(0.8, 0.45).ProcessMono(whole, 1);
        var room = new Reverb(0.8, 0.45).Stereo();
        var left = new double[send.Length];
        var right = new double[send.Length];
        int[] sizes = [5000, Reverb.StereoRoom.BlockFrames, 1, 777];
        for (int at = 0, b = 0; at < send.Length; b++)
        {
            var count = Math.Min(sizes[b % sizes.Length], send.Length - at);
            for (var i = 0; i < count; i++)
            {
                room.Input[i] = send[at + i];
            }

            room.Process(count);
            room.WetLeft.AsSpan(0, count).CopyTo(left.AsSpan(at));
            room.WetRight.AsSpan(0, count).CopyTo(right.AsSpan(at));
            at += count;
        }

        var peak = whole.Max(Math.Abs);
        var worst = Enumerable.Range(0, send.Length).Max(i => Math.Abs(left[i] - (whole[i] - send[i])));
        Assert.True(worst <= 1e-9 * peak, $"the left side differs from the whole-signal room by {worst / peak:E2} of its peak");
        Assert.True(right.Skip(60_000).Any(x => x != 0), "the right side does not ring on");
    }
}
