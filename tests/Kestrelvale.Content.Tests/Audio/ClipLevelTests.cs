/*
 * Runs each name in SoundLibrary.Names through level checks, measured by Measure, and through
 * length checks that depend on whether the clip is music or an effect.
 */
using Kestrelvale.Content.Audio;

namespace Kestrelvale.Content.Tests.Audio;

public class ClipLevelTests
{
    public static TheoryData<string> AllNames => [.. SoundLibrary.Names];

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_is_sound_pcm_that_never_clips_and_is_audible(string name)
    {
        var clip = SoundLibrary.Get(name);

        Assert.Equal(44100, clip.frequency);
        // Max ranks NaN below every number, so the peak check alone could miss one.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        // −1 dBFS is an amplitude of about 0.891.
        Assert.True(Measure.Db(Measure.Peak(clip)) <= -1.0, $"{name} peaks at {Measure.Db(Measure.Peak(clip)):F2} dBFS");
        // −30 dB is an RMS of about 0.032, reached in at least one channel's loudest 50 ms.
        Assert.True(Measure.Db(Measure.LoudestWindowRms(clip)) > -30, $"{name} is nearly silent");
        for (var c = 0; c < clip.channels; c++)
        {
            // Taken per channel, because opposite offsets in two channels would cancel in a common
            // mean.
            var mean = Measure.Channel(clip, c).Average(s => (double)s);
            Assert.True(Math.Abs(mean) < 1e-3, $"{name} channel {c} carries DC {mean:E2}");
        }
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Effects_are_short_and_start_and_end_in_silence_and_music_is_long(string name)
    {
        var clip = SoundLibrary.Get(name);
        if (SoundLibrary.KindOf(name) == SoundKind.Music)
        {
            // the ordinary battle is where the player spends longest: it must not come round every half minute
            var least = name == "normalBattleBgm" ? 60 : 30;
            Assert.True(clip.length >= least, $"{name} lasts only {clip.length:F1} s");
            return;
        }

        // Only effects get here; music has returned above.
        Assert.InRange(clip.length, 0.05f, 3f);

        // a step at either end is a click every time the effect plays
        Assert.True(Math.Abs(clip.Samples[0]) < 1e-3, $"{name} starts on {clip.Samples[0]}");
        Assert.True(Math.Abs(clip.Samples[^1]) < 1e-3, $"{name} ends on {clip.Samples[^1]}");
    }
}
