/*
 * Checks audio clips built from a factory delegate: when the factory runs, how often, and when its
 * result is dropped. Both tests count factory runs in a local counter and compare it with the
 * clip's readiness and samples after each step.
 */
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

        // Two overlapping prepares have to share one factory run.
        await Task.WhenAll(clip.PrepareAsync(), clip.PrepareAsync());
        Assert.True(clip.IsReady);
        Assert.Equal(1, made);
        Assert.Equal(recording.Samples, clip.Samples);
        // Takes cycle: the recording itself is take 0, the added take is 1, and the third call
        // wraps back to 0.
        Assert.Equal([recording, recording.takes[1], recording], new[] { clip.NextTake(), clip.NextTake(), clip.NextTake() });
        Assert.Throws<InvalidOperationException>(() => clip.SetTakes([]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_releasable_clip_lets_go_of_its_recording_and_is_made_again_when_next_needed(bool releasable)
    {
        var made = 0;
        // A new array per run lets the reference check below tell a remade recording from a kept
        // one.
        var clip = new AudioClip("piece", () => new AudioClip("piece", [++made * 0.1f, 0f]), releasable);
        var first = clip.Samples;

        Assert.Equal(releasable, clip.ReleaseRecording());
        Assert.Equal(!releasable, clip.IsReady);
        Assert.Equal(1, made); // nothing is made again until the sound is asked for

        var second = clip.Samples;
        Assert.Equal(releasable ? 2 : 1, made);
        Assert.Equal(releasable, !ReferenceEquals(first, second));
    }
}
