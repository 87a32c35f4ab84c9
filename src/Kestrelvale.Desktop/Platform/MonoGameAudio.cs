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
    private readonly List<PendingVoice> pendings = [];

    // Instances of finished voices, kept per sound to play it again: a battle's hits start hundreds
    // of voices a minute, and a new instance each time was most of what a frame allocated.
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> idle = [];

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
        if (loop && !(clip.IsReady && clip.takes.All(t => t.HostHandle is SoundEffect { IsDisposed: false })))
        {
            // Music: made and converted off the frame, then started by Collect (a piece is seconds long).
            var pending = new PendingVoice(clip, volume);
            pendings.Add(pending);
            return pending;
        }

        if (!clip.IsReady)
        {
            // A one-shot that is not made yet is not waited for: it is made for its next play.
            _ = clip.PrepareAsync();
            return SilentAudioBackend.Instance.Play(clip, volume, loop);
        }

        // a clip with takes sounds the next one each time it plays
        return Start(clip.NextTake(), volume, loop);
    }

    /// <summary>Makes a deferred clip on the thread pool, so that its first play is not a silent one.</summary>
    public void Prepare(AudioClip clip) => _ = clip.PrepareAsync();

    private IAudioVoice Start(AudioClip take, float volume, bool loop)
    {
        var effect = EffectOf(take);
        var instance = idle.TryGetValue(effect, out var free) && free.Count > 0 ? free.Pop() : effect.CreateInstance();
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
            return SilentAudioBackend.Instance.Play(take, volume, loop);
        }

        var voice = new Voice(instance, effect, this);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Starts the music whose sound became ready, and releases the instances that have finished.</summary>
    public void Collect()
    {
        for (var i = pendings.Count - 1; i >= 0; i--)
        {
            var pending = pendings[i];
            if (pending.stopped)
            {
                pendings.RemoveAt(i);
            }
            else if (pending.Pcm.IsCompleted)
            {
                pendings.RemoveAt(i);
                pending.Begin(this);
            }
        }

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
        foreach (var free in idle.Values)
        {
            foreach (var instance in free)
            {
                instance.Dispose();
            }
        }

        idle.Clear();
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

    private SoundEffect EffectOf(AudioClip clip, byte[]? pcm = null)
    {
        if (clip.HostHandle is SoundEffect { IsDisposed: false } ready)
        {
            return ready;
        }

        var effect = new SoundEffect(pcm ?? ToPcm16(clip.Samples), clip.frequency, clip.channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        clip.HostHandle = effect;
        effects.Add(effect);
        return effect;
    }

    /// <summary>A looping piece waiting for its sound: it plays from the frame its samples are converted.</summary>
    private sealed class PendingVoice : IAudioVoice
    {
        private IAudioVoice? started;
        private float pendingVolume;

        public PendingVoice(AudioClip clip, float volume)
        {
            pendingVolume = volume;
            Pcm = Task.Run(() =>
            {
                var take = clip.NextTake();
                return (take, take.HostHandle is SoundEffect { IsDisposed: false } ? null : ToPcm16(take.Samples));
            });
        }

        public Task<(AudioClip Take, byte[]? Bytes)> Pcm { get; }

        public bool stopped { get; private set; }

        // counts as playing while it waits, so the music channel does not start it again
        public bool isPlaying => !stopped && (started?.isPlaying ?? true);

        public float volume
        {
            get => started?.volume ?? pendingVolume;
            set
            {
                pendingVolume = value;
                if (started is not null)
                {
                    started.volume = value;
                }
            }
        }

        public void Stop()
        {
            stopped = true;
            started?.Stop();
        }

        public void Begin(MonoGameAudio audio)
        {
            if (Pcm.IsCompletedSuccessfully)
            {
                var (take, bytes) = Pcm.Result;
                audio.EffectOf(take, bytes);
                started = audio.Start(take, pendingVolume, loop: true);
            }
            else
            {
                stopped = true; // the sound could not be made; the game plays on without this piece
            }
        }
    }

    private void Idle(SoundEffect effect, SoundEffectInstance instance)
    {
        if (instance.IsDisposed || effect.IsDisposed)
        {
            return;
        }

        instance.Stop();
        if (!idle.TryGetValue(effect, out var free))
        {
            free = new Stack<SoundEffectInstance>();
            idle[effect] = free;
        }

        free.Push(instance);
    }

    /// <summary>
    /// A playing instance. Released when it ends, its instance goes back to the backend for the next
    /// play of the same sound, and this voice lets go of it: whoever still holds the voice can no
    /// longer stop or change the instance's next use.
    /// </summary>
    private sealed class Voice(SoundEffectInstance instance, SoundEffect effect, MonoGameAudio owner) : IAudioVoice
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
                owner.Idle(effect, instance);
            }
        }
    }
}
