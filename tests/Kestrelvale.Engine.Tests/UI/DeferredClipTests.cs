using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Engine.Tests.UI;

public class DeferredClipTests
{
    [Fact]
    public async Task A_deferred_clip_is_made_once_when_first_needed_and_then_reads_as_its_recording()
    {
        var made = 0;
        var recording = new AudioClip("swing", [0.5f, -0.5f]);
        recording.SetTakes([new AudioClip("swing~1", [0.25f, -0.25f])]);
        var clip = new AudioClip("swing", () =>
        {
            Interlocked.Increment(ref made);
            return recording;
        });

        Assert.False(clip.IsReady);
        Assert.Equal(0, made);

        await Task.WhenAll(clip.PrepareAsync(), clip.PrepareAsync());
        Assert.True(clip.IsReady);
        Assert.Equal(1, made);
        Assert.Equal(recording.Samples, clip.Samples);
        Assert.Equal([recording, recording.takes[1], recording], new[] { clip.NextTake(), clip.NextTake(), clip.NextTake() });
        Assert.Throws<InvalidOperationException>(() => clip.SetTakes([]));
    }
}
