using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Plays the engine's channels through MonoGame's sound effects: each clip becomes a 16-bit
/// <see cref="SoundEffect"/> once (kept in the clip's host handle), each voice an instance of it,
/// so one-shots overlap; a clip with alternative takes plays them in turn. Finished instances are released by <see cref="Collect"/> every frame.
/// </summary>
internal sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    private readonly List<Voice> voices = [];
    private readonly List<SoundEffect> effects = [];

    private MonoGameAudio()
    {
    }

    /// <summary>
    /// Opens the audio device; with none (or no working OpenAL) returns the silent backend and
    /// says so once in the log, so the game plays on without sound.
    /// </summary>
    public static IAudioBackend Open(EngineLog log)
    {
        try
        {
            // Touching the master volume initialises OpenAL; a missing device throws here.
            SoundEffect.MasterVolume = 1f;
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
            return new MonoGameAudio();
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException or EntryPointNotFoundException)
        {
            log.Warn($"no audio device ({ex.GetType().Name}: {ex.Message}); the game runs without sound");
            return SilentAudioBackend.Instance;
        }
    }

    public int PlayingVoices => voices.Count(v => v.isPlaying);

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        // a clip with takes sounds the next one each time it plays
        var effect = EffectOf(clip.NextTake());
        var instance = effect.CreateInstance();
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is dropped rather than the game stopped.
            instance.Dispose();
            return SilentAudioBackend.Instance.Play(clip, volume, loop);
        }

        var voice = new Voice(instance);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Releases the instances that have finished.</summary>
    public void Collect()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].isPlaying)
            {
                voices[i].Release();
                voices.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var v in voices)
        {
            v.Release();
        }

        voices.Clear();
        foreach (var e in effects)
        {
            e.Dispose();
        }

        effects.Clear();
    }

    /// <summary>Float samples to 16-bit little-endian PCM.</summary>
    internal static byte[] ToPcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            bytes[i * 2] = (byte)s;
            bytes[(i * 2) + 1] = (byte)(s >> 8);
        }

        return bytes;
    }

    private SoundEffect EffectOf(AudioClip clip)
    {
        if (clip.HostHandle is SoundEffect { IsDisposed: false } ready)
        {
            return ready;
        }

        var effect = new SoundEffect(ToPcm16(clip.Samples), clip.frequency, clip.channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        clip.HostHandle = effect;
        effects.Add(effect);
        return effect;
    }

    private sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        private bool released;

        public bool isPlaying => !released && !instance.IsDisposed && instance.State == SoundState.Playing;

        public float volume
        {
            get => released ? 0f : instance.Volume;
            set
            {
                if (!released && !instance.IsDisposed)
                {
                    instance.Volume = Math.Clamp(value, 0f, 1f);
                }
            }
        }

        public void Stop()
        {
            if (!released && !instance.IsDisposed)
            {
                instance.Stop();
            }
        }

        public void Release()
        {
            if (!released)
            {
                released = true;
                instance.Dispose();
            }
        }
    }
}
