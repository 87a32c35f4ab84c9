/*
 * Checks SoundSystem: the limit on repeated effects, the switches for effects and music, the
 * choice of clips, and what is made ready at start-up. Started gives a running game with an
 * emptied audio log, and the tests then read from that log which voices were played and how
 * loudly. The limit works per clip through duplicateAudioCounts, whose entries fall again once a
 * short time window has passed. The settings live in the player's record, so a test changes the
 * flag there and then calls the matching Refresh method.
 */
using Kestrelvale.Content.Audio;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.UI;

public class SoundSystemTests
{
    private static (HeadlessHost Host, SoundSystem Sound) Started()
    {
        var host = GameFixture.Start();
        host.Step();
        host.Audio.ClearLog();

        // Short stand-ins for the pieces, which take seconds to make.
        var sound = SoundSystem.Inst;
        sound.homeBgm = new AudioClip("home", new float[44100]);
        sound.normalBattleBgm = new AudioClip("battle", new float[44100]);
        return (host, sound);
    }

    [Fact]
    public void Two_deaths_in_one_frame_sound_once_and_a_third_after_the_window_is_heard()
    {
        var (host, sound) = Started();
        host.FrameTime = 0.01f;

        sound.PlayDieSound();
        sound.PlayDieSound(0.5f);
        // The second call falls in the same frame and is swallowed, so the one voice has the
        // default volume of 0.8 and not the 0.5 asked for later.
        Assert.Single(host.Audio.Played);
        Assert.Equal(0.8f, host.Audio.Played[0].startVolume, 3);

        host.StepSeconds(0.06f);
        sound.PlayDieSound(0.5f);

        Assert.Equal(2, host.Audio.Played.Count(v => v.clip == sound.dieSound));
        // The count of 1 belongs to the third call, whose window is still open; another 0.06 s
        // brings it back to 0.
        Assert.Equal(1, sound.duplicateAudioCounts[sound.dieSound!]);
        host.StepSeconds(0.06f);
        Assert.Equal(0, sound.duplicateAudioCounts[sound.dieSound!]);
    }

    [Fact]
    public void The_window_is_per_clip()
    {
        var (host, sound) = Started();
        sound.PlayDieSound();
        sound.PlayEnemyHitSkillSound();
        sound.PlayEnemyHitSkillSound();
        // The repeated skill hit is swallowed, but the die sound just before it does not hold back
        // the first one.
        Assert.Equal([sound.dieSound, sound.enemySkillHitSound], host.Audio.Played.Select(v => v.clip));
    }

    [Fact]
    public void With_effects_off_nothing_new_plays_and_the_duplicate_counts_stay_untouched()
    {
        var (host, sound) = Started();
        sound.PlayOneShot(sound.resultSound);
        var sounding = Assert.Single(host.Audio.Played);
        UserDataBase<UserInfoDataBase>.Inst.soundEffectOn = false;
        sound.RefreshFxOnOff();
        host.Audio.ClearLog();

        sound.PlayDieSound();
        sound.PlayOneShot(sound.upgradeSound);
        Assert.Empty(host.Audio.Played);
        // Switching effects off stops new sounds only; a voice already playing runs on.
        Assert.True(sounding.isPlaying);
        // A muted call returns without being counted, so it cannot block the first sound after
        // effects are switched on again.
        Assert.Empty(sound.duplicateAudioCounts);

        UserDataBase<UserInfoDataBase>.Inst.soundEffectOn = true;
        sound.RefreshFxOnOff();
        sound.PlayDieSound();
        Assert.Single(host.Audio.Played);
    }

    [Fact]
    public void The_second_enemy_hit_variant_plays_quieter_by_a_fifth_and_the_others_as_asked()
    {
        var (host, sound) = Started();
        host.FrameTime = 0.06f; // past the window, so every hit is heard
        // The variant changes from call to call, and sixty hits give all three ample chance to
        // turn up.
        for (var i = 0; i < 60; i++)
        {
            sound.PlayEnemyNormalHitSound(0.5f);
            host.Step();
        }

        var byVariant = host.Audio.Played.GroupBy(v => Array.IndexOf(sound.enemyHitSounds, v.clip)).ToDictionary(g => g.Key, g => g.Select(v => v.startVolume).Distinct().ToArray());
        Assert.Equal([0, 1, 2], byVariant.Keys.Order());
        // For the variant at index 1 a requested 0.5 is played at 0.3, which is a drop of 0.2 in
        // volume.
        Assert.Equal(0.3f, Assert.Single(byVariant[1]), 3);
        Assert.Equal(0.5f, Assert.Single(byVariant[0]), 3);
        Assert.Equal(0.5f, Assert.Single(byVariant[2]), 3);
    }

    [Fact]
    public void Attack_numbers_run_from_one_and_pick_their_swing()
    {
        var (host, sound) = Started();
        // The loop begins one below the valid numbers and ends one above them. With four swings it
        // runs from 0 to 5, and only 1 to 4 may play, each picking the clip at n - 1.
        for (var n = 0; n <= sound.attackSounds.Length + 1; n++)
        {
            sound.PlayAttackSound(n, 0.7f);
        }

        Assert.Equal(sound.attackSounds, host.Audio.Played.Select(v => v.clip));
    }

    [Fact]
    public void Asking_for_the_playing_music_changes_only_its_volume()
    {
        var (host, sound) = Started();
        sound.PlayBgm(sound.bossBattleBgm, 0.5f); // the home screen plays its own music already
        var voice = Assert.Single(host.Audio.Played);

        sound.PlayBgm(sound.bossBattleBgm, 0.3f);

        // The log still holds one voice, so the piece was not started again; the running voice
        // took the new volume.
        Assert.Single(host.Audio.Played);
        Assert.True(voice.isPlaying);
        Assert.Equal(0.3f, voice.volume, 3);
    }

    [Fact]
    public void Music_off_keeps_the_piece_silent_and_switching_on_plays_it_from_the_start()
    {
        var (host, sound) = Started();
        var profile = UserDataBase<UserInfoDataBase>.Inst;
        profile.soundBgmOn = false;
        sound.RefreshBgmOnOf();

        sound.PlayBgm(sound.normalBattleBgm, 0.4f);
        // The piece is assigned even while music is off, so that switching it on later knows what
        // to play.
        Assert.Same(sound.normalBattleBgm, sound.bgmAudioSource.clip);
        Assert.False(sound.bgmAudioSource.isPlaying);
        Assert.Empty(host.Audio.Played);

        profile.soundBgmOn = true;
        sound.RefreshBgmOnOf();
        Assert.True(sound.bgmAudioSource.isPlaying);
        sound.RefreshBgmOnOf(); // the on control pressed again restarts the piece
        Assert.Equal(2, host.Audio.Played.Count(v => v.clip == sound.normalBattleBgm));
        // Two starts are logged but only one voice is playing, so the restart ended the earlier
        // one instead of layering over it.
        Assert.Equal(1, host.Audio.Played.Count(v => v.isPlaying));
    }

    [Fact]
    public void Every_clip_is_one_of_the_sound_library_and_fetched_on_first_use()
    {
        var (_, sound) = Started();
        // Reflection reads the property names, which must match names in the sound library. The
        // fixed count of 18 makes adding or removing a clip property fail here until the number is
        // updated.
        var names = typeof(SoundSystem).GetProperties().Where(p => p.PropertyType == typeof(AudioClip)).Select(p => p.Name).ToArray();
        Assert.Equal(18, names.Length);
        Assert.All(names, n => Assert.True(SoundLibrary.Contains(n), n));

        Assert.Equal("dieSound", sound.dieSound!.name);
        Assert.Equal(["enemyHitSounds/0", "enemyHitSounds/1", "enemyHitSounds/2"], sound.enemyHitSounds.Select(c => c!.name));
        Assert.Equal(4, sound.attackSounds.Length);
    }

    [Fact]
    public void Start_up_has_the_output_ready_every_effect_so_no_first_click_or_swing_is_silent()
    {
        var output = new PreparingOutput();
        // The recording backend is installed before the game loads, so clips prepared during
        // start-up are caught as well.
        var host = GameFixture.Start(beforeLoad: h => h.Runtime.SetService<IAudioBackend>(output));
        host.Step();
        var sound = SoundSystem.Inst;

        Assert.NotEmpty(sound.attackSounds);
        Assert.NotEmpty(sound.enemyHitSounds);
        AudioClip?[] mustBeReady = [sound.defaultButtonSound, sound.potionEffectSound, sound.swordWaveSound, sound.resultSound, .. sound.attackSounds, .. sound.enemyHitSounds];
        Assert.All(mustBeReady, clip => Assert.Contains(clip!, output.Prepared));
        Assert.DoesNotContain(sound.homeBgm!, output.Prepared); // pieces are made when they start, off the frame
    }

    /// <summary>
    /// Records which clips were prepared and passes playback on to the silent backend, so the game
    /// runs as usual without sound.
    /// </summary>
    private sealed class PreparingOutput : IAudioBackend
    {
        public List<AudioClip> Prepared { get; } = [];

        public VoiceHandle Play(AudioClip clip, float volume, bool loop) => SilentAudioBackend.Instance.Play(clip, volume, loop);

        public void Prepare(AudioClip clip) => Prepared.Add(clip);
    }
}
