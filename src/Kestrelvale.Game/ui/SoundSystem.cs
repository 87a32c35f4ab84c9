using Kestrelvale.Engine.Audio;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.UI;

/// <summary>
/// All of the game's audio: one piece of music on the music channel, overlapping one-shots on the
/// effects channel, the two switches of the profile, and a filter that lets the same clip start at
/// most once per <see cref="DuplicateWindow"/> seconds for effects that can fire many times at once.
/// </summary>
public sealed class SoundSystem : SimpleStaticMono<SoundSystem>, ILateStart
{
    /// <summary>Seconds during which a filtered clip does not start again.</summary>
    public const float DuplicateWindow = 0.05f;

    public AudioSource bgmAudioSource = null!;
    public AudioSource fxAudioSource = null!;
    public bool bgmOn = true;
    public bool fxOn = true;

    /// <summary>
    /// Where the clips come from, by their member names ("dieSound", and "enemyHitSounds" for a
    /// folder of variants); set in the scene. Each clip is fetched on its first use and kept, so
    /// start-up never waits for a sound it does not play yet; a clip set directly wins.
    /// </summary>
    public Func<string, AudioClip?>? clipSource;

    public Func<string, AudioClip?[]>? clipVariantsSource;

    public AudioClip? defaultButtonSound { get => Clip(ref defaultButtonSoundClip, nameof(defaultButtonSound)); set => defaultButtonSoundClip = value; }

    public AudioClip? homeBgm { get => Clip(ref homeBgmClip, nameof(homeBgm)); set => homeBgmClip = value; }

    public AudioClip? normalBattleBgm { get => Clip(ref normalBattleBgmClip, nameof(normalBattleBgm)); set => normalBattleBgmClip = value; }

    public AudioClip? bossBattleBgm { get => Clip(ref bossBattleBgmClip, nameof(bossBattleBgm)); set => bossBattleBgmClip = value; }

    public AudioClip? advancedBattleBgm { get => Clip(ref advancedBattleBgmClip, nameof(advancedBattleBgm)); set => advancedBattleBgmClip = value; }

    public AudioClip? resultSound { get => Clip(ref resultSoundClip, nameof(resultSound)); set => resultSoundClip = value; }

    public AudioClip? successSound { get => Clip(ref successSoundClip, nameof(successSound)); set => successSoundClip = value; }

    public AudioClip? failedSound { get => Clip(ref failedSoundClip, nameof(failedSound)); set => failedSoundClip = value; }

    public AudioClip? upgradeSound { get => Clip(ref upgradeSoundClip, nameof(upgradeSound)); set => upgradeSoundClip = value; }

    /// <summary>Variants of the hit on an enemy.</summary>
    public AudioClip?[] enemyHitSounds { get => Variants(ref enemyHitSoundsClips, nameof(enemyHitSounds)); set => enemyHitSoundsClips = value; }

    public AudioClip? enemySkillHitSound { get => Clip(ref enemySkillHitSoundClip, nameof(enemySkillHitSound)); set => enemySkillHitSoundClip = value; }

    /// <summary>The player's swings, indexed by attack number − 1.</summary>
    public AudioClip?[] attackSounds { get => Variants(ref attackSoundsClips, nameof(attackSounds)); set => attackSoundsClips = value; }

    public AudioClip? attackCriSounds { get => Clip(ref attackCriSoundsClip, nameof(attackCriSounds)); set => attackCriSoundsClip = value; }

    public AudioClip? attackCenterSound { get => Clip(ref attackCenterSoundClip, nameof(attackCenterSound)); set => attackCenterSoundClip = value; }

    public AudioClip? swordWaveSound { get => Clip(ref swordWaveSoundClip, nameof(swordWaveSound)); set => swordWaveSoundClip = value; }

    public AudioClip? dieSound { get => Clip(ref dieSoundClip, nameof(dieSound)); set => dieSoundClip = value; }

    public AudioClip? healingSound { get => Clip(ref healingSoundClip, nameof(healingSound)); set => healingSoundClip = value; }

    public AudioClip? potionEffectSound { get => Clip(ref potionEffectSoundClip, nameof(potionEffectSound)); set => potionEffectSoundClip = value; }

    public AudioClip? bossAttackSound { get => Clip(ref bossAttackSoundClip, nameof(bossAttackSound)); set => bossAttackSoundClip = value; }

    public AudioClip? playerHitSound { get => Clip(ref playerHitSoundClip, nameof(playerHitSound)); set => playerHitSoundClip = value; }

    public Dictionary<AudioClip, int> duplicateAudioCounts = new(64);

    // One wait object for every release: the filter runs on hot battle frames.
    private readonly List<(AudioClip Clip, double Due, int Frame)> duplicateReleases = new(64);

    private AudioClip? defaultButtonSoundClip;
    private AudioClip? homeBgmClip;
    private AudioClip? normalBattleBgmClip;
    private AudioClip? bossBattleBgmClip;
    private AudioClip? advancedBattleBgmClip;
    private AudioClip? resultSoundClip;
    private AudioClip? successSoundClip;
    private AudioClip? failedSoundClip;
    private AudioClip? upgradeSoundClip;
    private AudioClip? enemySkillHitSoundClip;
    private AudioClip? attackCriSoundsClip;
    private AudioClip? attackCenterSoundClip;
    private AudioClip? swordWaveSoundClip;
    private AudioClip? dieSoundClip;
    private AudioClip? healingSoundClip;
    private AudioClip? potionEffectSoundClip;
    private AudioClip? bossAttackSoundClip;
    private AudioClip? playerHitSoundClip;
    private AudioClip?[]? enemyHitSoundsClips;
    private AudioClip?[]? attackSoundsClips;

    public void LateStart()
    {
        RefreshSoundOnOff();
        PrepareEffects();
    }

    /// <summary>
    /// Has the output make every effect now, off the frame: an effect not made yet when it is first
    /// asked for stays silent that time (the first click, swing or potion of a session would).
    /// </summary>
    public void PrepareEffects() => fxAudioSource.Prepare(Effects());

    /// <summary>Every effect clip: the clicks and results of the home screen and all sounds of a battle.</summary>
    public IEnumerable<AudioClip?> Effects() =>
    [
        defaultButtonSound, resultSound, successSound, failedSound, upgradeSound, enemySkillHitSound,
        attackCriSounds, attackCenterSound, swordWaveSound, dieSound, healingSound, potionEffectSound,
        bossAttackSound, playerHitSound, .. enemyHitSounds, .. attackSounds,
    ];

    public void RefreshSoundOnOff()
    {
        RefreshBgmOnOf();
        RefreshFxOnOff();
    }

    public void RefreshBgmOnOf()
    {
        bgmOn = UserDataBase<UserInfoDataBase>.Inst.soundBgmOn;
        PlayBgm();
    }

    /// <summary>New effects obey the switch; effects already sounding play to their end.</summary>
    public void RefreshFxOnOff() => fxOn = UserDataBase<UserInfoDataBase>.Inst.soundEffectOn;

    /// <summary>Starts the current piece from its beginning (also when it plays), or stops it when music is off.</summary>
    public void PlayBgm()
    {
        if (bgmOn)
        {
            bgmAudioSource.Play();
        }
        else
        {
            bgmAudioSource.Stop();
        }
    }

    /// <summary>
    /// Switches the music to <paramref name="clip"/>. Asking for the piece that already plays only
    /// changes its volume; with music off the piece becomes the current one but stays silent.
    /// </summary>
    public void PlayBgm(AudioClip? clip, float volume = 0.5f)
    {
        if (clip is null)
        {
            return;
        }

        if (!ReferenceEquals(bgmAudioSource.clip, clip))
        {
            bgmAudioSource.clip = clip;
        }

        bgmAudioSource.volume = volume;
        if (!bgmOn)
        {
            bgmAudioSource.Stop();
        }
        else if (!bgmAudioSource.isPlaying)
        {
            bgmAudioSource.Play();
        }
    }

    /// <summary>Readies the piece a screen about to open will play (with music on), so that it starts with the screen.</summary>
    public void CueBgm(AudioClip? clip)
    {
        if (bgmOn && !ReferenceEquals(bgmAudioSource.clip, clip))
        {
            bgmAudioSource.Cue(clip);
        }
    }

    public void PlayOneShot(AudioClip? clip, float volume = 0.6f)
    {
        if (fxOn && clip is not null)
        {
            fxAudioSource.PlayOneShot(clip, volume);
        }
    }

    /// <summary>Plays a clip unless the same clip started less than <see cref="DuplicateWindow"/> seconds ago.</summary>
    public void PlayNotDuplicateOneShot(AudioClip? clip, float volume = 0.6f)
    {
        if (!fxOn || clip is null)
        {
            return;
        }

        duplicateAudioCounts.TryAdd(clip, 0);
        if (duplicateAudioCounts[clip] != 0)
        {
            return;
        }

        duplicateAudioCounts[clip]++;
        fxAudioSource.PlayOneShot(clip, volume);

        // released from a list of due times (see LateUpdate), as the routine below would: every enemy
        // hit comes here, and a routine per hit is garbage each time
        duplicateReleases.Add((clip, Time.timeAsDouble + DuplicateWindow, Time.frameCount));
    }

    public override void LateUpdate()
    {
        var now = Time.timeAsDouble;
        for (var i = 0; i < duplicateReleases.Count; i++)
        {
            var (clip, due, frame) = duplicateReleases[i];
            if (due > now || frame == Time.frameCount)
            {
                continue;
            }

            duplicateReleases.RemoveAt(i--);
            duplicateAudioCounts[clip]--;
        }
    }

    public void PlayDefaultButtonSound(float volume = 0.4f) => PlayOneShot(defaultButtonSound, volume);

    /// <summary>A random hit variant; the second variant is louder by nature, so it plays 0.2 quieter.</summary>
    public void PlayEnemyNormalHitSound(float volume = 0.6f)
    {
        if (enemyHitSounds.Length == 0)
        {
            return;
        }

        var index = Engine.Random.Range(0, enemyHitSounds.Length);
        if (index == 1)
        {
            volume -= 0.2f;
        }

        PlayNotDuplicateOneShot(enemyHitSounds[index], volume);
    }

    public void PlayEnemyHitSkillSound(float volume = 0.6f) => PlayNotDuplicateOneShot(enemySkillHitSound, volume);

    public void PlayEnemyHitCriSound(float volume = 0.6f) => PlayOneShot(attackCriSounds, volume);

    public void PlayEnemyHitCenterSound(float volume = 0.6f) => PlayOneShot(attackCenterSound, volume);

    public void PlayDieSound(float volume = 0.8f) => PlayNotDuplicateOneShot(dieSound, volume);

    /// <summary>The swing of attack number <paramref name="num"/>, from 1 to the number of swing clips.</summary>
    public void PlayAttackSound(int num, float volume = 0.6f)
    {
        if (num >= 1 && num <= attackSounds.Length)
        {
            PlayOneShot(attackSounds[num - 1], volume);
        }
    }

    public void PlaySwordWaveSound(float volume = 0.6f) => PlayOneShot(swordWaveSound, volume);

    public void PlayHealingSound(float volume) => PlayOneShot(healingSound, volume);

    public void PlayBossAttackSound(float volume) => PlayOneShot(bossAttackSound, volume);

    public void PlayPlayerHitSound(float volume) => PlayOneShot(playerHitSound, volume);

    private AudioClip? Clip(ref AudioClip? slot, string name) => slot ??= clipSource?.Invoke(name);

    private AudioClip?[] Variants(ref AudioClip?[]? slot, string name) => slot ??= clipVariantsSource?.Invoke(name) ?? [];
}
