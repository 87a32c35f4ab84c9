using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Audio;

/// <summary>
/// An audio channel. As the music channel it has one current <see cref="clip"/>: <see cref="Play"/>
/// starts it from the beginning (restarting it when it already plays), <see cref="Stop"/> stops it,
/// and giving it another clip stops the old one. As the effects channel it mixes any number of
/// <see cref="PlayOneShot"/> clips over each other. <see cref="volume"/> scales both, at once, also
/// for what is already playing. A channel falls silent when its object is deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    // What plays belongs to this channel alone; a clone starts silent.
    [NonCloned]
    private readonly List<(VoiceHandle Voice, float Scale)> oneShots = new(64); // a battle's hits overlap by the dozen: never grown in battle
    [NonCloned]
    private VoiceHandle voice;
    private AudioClip? current;
    private float level = 1f;

    public bool loop;

    public AudioClip? clip
    {
        get => current;
        set
        {
            if (!ReferenceEquals(value, current))
            {
                StopVoice();
                current = value;
            }
        }
    }

    /// <summary>Volume from 0 to 1 (clamped).</summary>
    public float volume
    {
        get => level;
        set
        {
            level = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            voice.volume = level;

            foreach (var (v, scale) in oneShots)
            {
                v.volume = level * scale;
            }
        }
    }

    /// <summary>True while the current clip plays (one-shots do not count).</summary>
    public bool isPlaying => voice.isPlaying;

    /// <summary>Starts the current clip from its beginning; nothing without a clip.</summary>
    public void Play()
    {
        StopVoice();
        if (current is not null && isActiveAndEnabled)
        {
            voice = Backend.Play(current, level, loop);
        }
    }

    /// <summary>Stops the current clip and every one-shot of this channel.</summary>
    public void Stop()
    {
        StopVoice();
        foreach (var (v, _) in oneShots)
        {
            v.Stop();
        }

        oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever already plays, at <see cref="volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !isActiveAndEnabled)
        {
            return;
        }

        DropFinished();
        var scale = Math.Clamp(volumeScale, 0f, 1f);
        oneShots.Add((Backend.Play(oneShot, level * scale, loop: false), scale));
    }

    // In place, without a predicate: its delegate would be made on the first one-shot, which is
    // often a fight's first strike.
    private void DropFinished()
    {
        var kept = 0;
        for (var i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].Voice.isPlaying)
            {
                oneShots[kept++] = oneShots[i];
            }
        }

        oneShots.RemoveRange(kept, oneShots.Count - kept);
    }

    /// <summary>Readies these clips for their first play, so that playing them later costs the frame nothing.</summary>
    public void Prepare(IEnumerable<AudioClip?> clips)
    {
        foreach (var c in clips)
        {
            if (c is not null)
            {
                Backend.Prepare(c);
            }
        }
    }

    /// <summary>Readies the piece this channel is likely to play next, so that it starts at once when asked for.</summary>
    public void Cue(AudioClip? next)
    {
        if (next is not null)
        {
            Backend.Cue(next);
        }
    }

    /// <summary>One-shots of this channel still playing.</summary>
    public int playingOneShots => oneShots.Count(static s => s.Voice.isPlaying);

    public override void OnDisable() => Stop();

    private IAudioBackend Backend => Engine.GetService<IAudioBackend>() ?? SilentAudioBackend.Instance;

    private void StopVoice()
    {
        voice.Stop();
        voice = default;
    }
}
