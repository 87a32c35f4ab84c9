using System.Collections;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Routines;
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

    public AudioClip? defaultButtonSound;
    public AudioClip? homeBgm;
    public AudioClip? normalBattleBgm;
    public AudioClip? bossBattleBgm;
    public AudioClip? advancedBattleBgm;
    public AudioClip? resultSound;
    public AudioClip? successSound;
    public AudioClip? failedSound;
    public AudioClip? upgradeSound;
    public AudioClip?[] enemyHitSounds = [];
    public AudioClip? enemySkillHitSound;
    public AudioClip?[] attackSounds = [];
    public AudioClip? attackCriSounds;
    public AudioClip? attackCenterSound;
    public AudioClip? swordWaveSound;
    public AudioClip? dieSound;
    public AudioClip? healingSound;
    public AudioClip? potionEffectSound;
    public AudioClip? bossAttackSound;
    public AudioClip? playerHitSound;

    public Dictionary<AudioClip, int> duplicateAudioCounts = [];

    // One wait object for every release: the filter runs on hot battle frames.
    private static readonly WaitForSeconds DuplicateWait = new(DuplicateWindow);

    public void LateStart() => RefreshSoundOnOff();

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
        StartCoroutine(ReleaseDuplicate(clip));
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

    private IEnumerator ReleaseDuplicate(AudioClip clip)
    {
        yield return DuplicateWait;
        duplicateAudioCounts[clip]--;
    }
}
