/*
 * Checks how an AudioSource plays its own clip and overlapping one-shots, and how clips rotate
 * through their takes. Scene builds a headless host with a single source; the tests then step the
 * host's time and read host.Audio.Played, which lists started voices in order and keeps those that
 * have ended. Counts and indexes into that list therefore show whether a call started a new voice
 * or changed an existing one.
 */
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Tests.UI;

public class AudioChannelTests
{
    private static readonly AudioClip Home = new("home", new float[44100 * 2]); // 2 s
    private static readonly AudioClip Battle = new("battle", new float[44100 * 2]);
    private static readonly AudioClip Hit = new("hit", new float[4410]); // 0.1 s

    private static (HeadlessHost Host, AudioSource Source) Scene(bool loop = false)
    {
        // Assigned inside the build callback, so the non-null return relies on the scene being
        // built before Load returns.
        AudioSource? source = null;
        var host = SceneFixture.Load(_ =>
        {
            source = new GameObject("Sound").AddComponent<AudioSource>();
            source.loop = loop;
        });
        return (host, source!);
    }

    [Fact]
    public void The_music_channel_plays_one_clip_restarts_it_on_play_and_a_new_clip_stops_the_old()
    {
        var (host, music) = Scene(loop: true);
        Assert.False(music.isPlaying);
        music.Play(); // no clip: nothing
        Assert.Empty(host.Audio.Played);

        music.clip = Home;
        music.volume = 0.5f;
        music.Play();
        Assert.True(music.isPlaying);
        var first = host.Audio.Played[^1];
        Assert.Equal(("home", 0.5f, true), (first.clip.name, first.startVolume, first.loop));

        music.Play(); // from its beginning again
        // Restarting adds a second voice and silences the first; the old one is not rewound.
        Assert.Equal(2, host.Audio.Played.Count);
        Assert.False(first.isPlaying);

        var second = host.Audio.Played[^1];
        music.clip = Battle;
        // Assigning a different clip stops the voice but does not start the new clip, which needs
        // its own Play.
        Assert.False(second.isPlaying);
        Assert.False(music.isPlaying);
        Assert.Equal(Battle, music.clip);

        music.clip = Battle; // the same clip again stops nothing
        music.Play();
        music.clip = Battle;
        Assert.True(music.isPlaying);

        music.volume = 0.3f; // reaches the voice that plays
        Assert.Equal(0.3f, host.Audio.Played[^1].volume);

        // Five seconds is more than two lengths of the 2 s clip, so only looping can keep it
        // playing.
        host.StepSeconds(5);
        Assert.True(music.isPlaying); // it loops

        music.Stop();
        Assert.False(music.isPlaying);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_after_its_length()
    {
        var (host, music) = Scene();
        music.clip = Home;
        music.Play();
        host.StepSeconds(1.5f);
        Assert.True(music.isPlaying);
        // The total is now 2.5 s, past the clip's 2 s.
        host.StepSeconds(1f);
        Assert.False(music.isPlaying);
    }

    [Fact]
    public void One_shots_overlap_at_the_channel_volume_times_their_own_and_stop_with_the_object()
    {
        var (host, fx) = Scene();
        fx.volume = 0.5f;
        fx.PlayOneShot(Hit, 0.8f);
        fx.PlayOneShot(Hit, 0.8f);
        fx.PlayOneShot(null);

        Assert.Equal(2, fx.playingOneShots);
        // The channel's 0.5 times the shot's own 0.8 gives 0.4. The null clip started no voice, so
        // two remain.
        Assert.All(host.Audio.Played, v => Assert.Equal(0.4f, v.startVolume, 5));
        Assert.False(fx.isPlaying); // one-shots are not the channel's clip

        fx.gameObject.SetActive(false);
        Assert.All(host.Audio.Played, v => Assert.False(v.isPlaying));
        // On an inactive object a one-shot is ignored, so the count below stays at two.
        fx.PlayOneShot(Hit);
        Assert.Equal(2, host.Audio.Played.Count);
    }

    [Fact]
    public void The_channel_volume_reaches_the_one_shots_still_playing_after_finished_ones_are_dropped()
    {
        var (host, fx) = Scene();
        fx.PlayOneShot(Home);
        fx.PlayOneShot(Hit);
        fx.PlayOneShot(Battle);
        host.StepSeconds(0.5f); // the hit between the two pieces has ended
        fx.PlayOneShot(Hit);

        fx.volume = 0.25f;

        Assert.Equal(3, fx.playingOneShots);
        // In order of starting: Home, the ended Hit, Battle and the new Hit. The ended voice keeps
        // its volume of 1, and dropping it must not make the update miss a neighbour.
        Assert.Equal([0.25f, 1f, 0.25f, 0.25f], host.Audio.Played.Select(v => v.volume));
    }

    [Fact]
    public void A_clip_with_takes_sounds_them_in_turn_while_the_log_names_the_clip()
    {
        var (host, fx) = Scene();
        var swing = new AudioClip("swing", new float[441]);
        var higher = new AudioClip("swing~1", new float[430]);
        var lower = new AudioClip("swing~2", new float[452]);
        swing.SetTakes([higher, lower]);

        for (var i = 0; i < 4; i++)
        {
            fx.PlayOneShot(swing);
        }

        Assert.All(host.Audio.Played, v => Assert.Same(swing, v.clip));
        // The clip itself is the first take, followed by the two others, and the fourth shot wraps
        // round to the first.
        Assert.Equal(["swing", "swing~1", "swing~2", "swing"], host.Audio.Played.Select(v => v.take.name));
        Assert.Equal([swing, higher, lower], swing.takes);
        // A clip without takes answers with itself.
        Assert.Same(Hit, Hit.NextTake());
    }

    [Theory]
    [InlineData(2, 44100)]
    [InlineData(1, 22050)]
    public void A_take_must_share_its_clips_layout(int channels, int frequency)
    {
        var clip = new AudioClip("clip", new float[100]);

        Assert.Throws<ArgumentException>(() => clip.SetTakes([new AudioClip("take", new float[100], channels, frequency)]));
    }
}
