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
        var stereo = new float[2 * send.Length];
        new Reverb(0.8, 0.45).Process(send, stereo, 1, looped: false, warmUp: 0);

        var peak = whole.Max(Math.Abs);
        var worst = Enumerable.Range(0, send.Length).Max(i => Math.Abs(stereo[2 * i] - (whole[i] - send[i])));
        Assert.True(worst <= 1e-5 * peak, $"the left side differs from the whole-signal room by {worst / peak:E2} of its peak");
        Assert.True(Enumerable.Range(60_000, 10_000).Any(i => stereo[2 * i + 1] != 0), "the right side does not ring on");
    }
}
