using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Plays the engine's channels through MonoGame's sound effects: each clip becomes a 16-bit
/// <see cref="SoundEffect"/> once (kept in the clip's host handle), each voice an instance of it,
/// so one-shots overlap; a clip with alternative takes plays them in turn. Finished instances are released by <see cref="Collect"/> every frame.
/// A looping piece of music is converted off the frame, and its clip lets go of its recording once
/// converted; the piece's sound effect lives only while a voice plays it (a piece is tens of
/// megabytes: the next time it is asked for, it is read again from the sound cache).
/// </summary>
internal sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    private readonly List<Voice> voices = [];
    private readonly List<SoundEffect> effects = [];
    private readonly List<PendingVoice> pendings = [];
    private readonly Dictionary<AudioClip, Piece> pieces = new(ReferenceEqualityComparer.Instance);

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

    /// <summary>Pieces of music whose sound is held now (playing, or about to).</summary>
    internal int HeldPieces => pieces.Count;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (loop)
        {
            // Music: made and converted off the frame, then started by Collect (a piece is seconds long).
            if (!pieces.TryGetValue(clip, out var piece))
            {
                piece = new Piece(clip);
                pieces[clip] = piece;
            }

            var pending = new PendingVoice(piece, volume);
            if (piece.Effect is not null)
            {
                pending.Begin(this);
            }
            else
            {
                piece.Load();
                pendings.Add(pending);
            }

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

    private IAudioVoice Start(AudioClip take, float volume, bool loop) => Start(EffectOf(take), volume, loop, null);

    private IAudioVoice Start(SoundEffect effect, float volume, bool loop, Piece? piece)
    {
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
            var silent = new Voice(null, effect, this, piece);
            voices.Add(silent); // done at the next Collect, which lets its piece go
            return silent;
        }

        var voice = new Voice(instance, effect, this, piece);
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
                Drop(pending.Piece);
            }
            else if (pending.Piece.Ready)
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
                if (voices[i].Piece is { } piece)
                {
                    Drop(piece);
                }

                voices.RemoveAt(i);
            }
        }
    }

    // One voice of the piece is done: the last one takes the piece's sound with it.
    private void Drop(Piece piece)
    {
        if (--piece.Users == 0)
        {
            if (piece.Effect is { } effect && idle.Remove(effect, out var free))
            {
                foreach (var instance in free)
                {
                    instance.Dispose();
                }
            }

            piece.Effect?.Dispose();
            piece.Effect = null;
            pieces.Remove(piece.Clip);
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
        foreach (var piece in pieces.Values)
        {
            piece.Effect?.Dispose();
        }

        pieces.Clear();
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

    /// <summary>
    /// A piece of music and its one sound effect, shared by the voices that play it; made from its
    /// clip's recording on the thread pool, after which the clip lets go of the recording.
    /// </summary>
    private sealed class Piece(AudioClip clip)
    {
        private Task<(byte[] Pcm, int Frequency, int Channels)>? loading;

        public AudioClip Clip { get; } = clip;

        public SoundEffect? Effect { get; set; }

        /// <summary>Voices playing the piece or waiting for it.</summary>
        public int Users { get; set; }

        public bool Ready => Effect is not null || loading is { IsCompleted: true };

        public void Load() => loading ??= Task.Run(() =>
        {
            var take = Clip.NextTake();
            var pcm = ToPcm16(take.Samples);
            var layout = (take.frequency, take.channels);
            Clip.ReleaseRecording();
            return (pcm, layout.frequency, layout.channels);
        });

        /// <summary>The piece's sound effect, made from the converted samples on first use; null if they could not be made.</summary>
        public SoundEffect? Sound()
        {
            if (Effect is null && loading is { IsCompletedSuccessfully: true })
            {
                var (pcm, frequency, channels) = loading.Result;
                Effect = new SoundEffect(pcm, frequency, channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            }

            if (loading is not null)
            {
                // The piece's recording and its converted copy (tens of megabytes) are garbage now:
                // a background collection gives them back while the music plays.
                GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            }

            loading = null; // the converted bytes are in the effect now, or could not be made
            return Effect;
        }
    }

    /// <summary>A looping piece waiting for its sound: it plays from the frame its samples are converted.</summary>
    private sealed class PendingVoice : IAudioVoice
    {
        private IAudioVoice? started;
        private float pendingVolume;

        public PendingVoice(Piece piece, float volume)
        {
            Piece = piece;
            pendingVolume = volume;
            piece.Users++;
        }

        public Piece Piece { get; }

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
            if (Piece.Sound() is { } effect)
            {
                started = audio.Start(effect, pendingVolume, loop: true, Piece);
            }
            else
            {
                stopped = true; // the sound could not be made; the game plays on without this piece
                audio.Drop(Piece);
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
    /// longer stop or change the instance's next use. One that could not start (too many sounds at
    /// once) has no instance and is done at once.
    /// </summary>
    private sealed class Voice(SoundEffectInstance? instance, SoundEffect effect, MonoGameAudio owner, Piece? piece) : IAudioVoice
    {
        private bool released = instance is null;

        /// <summary>The piece of music this voice plays, if it is one.</summary>
        public Piece? Piece { get; } = piece;

        public bool isPlaying => !released && !instance!.IsDisposed && instance.State == SoundState.Playing;

        public float volume
        {
            get => released ? 0f : instance!.Volume;
            set
            {
                if (!released && !instance!.IsDisposed)
                {
                    instance.Volume = Math.Clamp(value, 0f, 1f);
                }
            }
        }

        public void Stop()
        {
            if (!released && !instance!.IsDisposed)
            {
                instance.Stop();
            }
        }

        public void Release()
        {
            if (!released)
            {
                released = true;
                owner.Idle(effect, instance!);
            }
        }
    }
}
