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
/// megabytes: the next time it is asked for, it is read again from the sound cache). The piece a
/// screen about to open will play is cued ahead (<see cref="Cue"/>), one at a time, so that it starts
/// with its screen instead of after its conversion.
/// </summary>
internal sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    // Room for a busy fight's voices from the start, so that neither list grows in battle.
    private const int VoicesAhead = 48;

    // Instances made with each readied sound, for as many of its plays at once.
    private const int InstancesAhead = 6;

    private readonly List<Voice> voices = new(VoicesAhead);
    private readonly List<SoundEffect> effects = [];
    private readonly List<PendingVoice> pendings = [];
    private readonly Dictionary<AudioClip, Piece> pieces = new(ReferenceEqualityComparer.Instance);

    // Instances of finished voices, kept per sound to play it again: a battle's hits start hundreds
    // of voices a minute, and a new instance each time was most of what a frame allocated.
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> idle = [];

    // Voices whose sound ended, handed out again with their next generation.
    private readonly Stack<Voice> freeVoices = new(VoicesAhead);

    // Clips asked to be ready before they play: made, then their takes converted on the thread pool.
    private readonly List<AudioClip> preparing = [];
    private readonly List<(AudioClip Take, Task<byte[]> Pcm)> converting = [];
    private readonly EngineLog? log;

    // The piece cued and not yet asked to play.
    private Piece? cued;

    private MonoGameAudio(EngineLog? log = null)
    {
        this.log = log;
        for (var i = 0; i < VoicesAhead; i++)
        {
            freeVoices.Push(new Voice(this));
        }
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
            WarmPlayingLists(probe);
            return new MonoGameAudio(log);
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException or EntryPointNotFoundException)
        {
            log.Warn($"no audio device ({ex.GetType().Name}: {ex.Message}); the game runs without sound");
            return SilentAudioBackend.Instance;
        }
    }

    /// <summary>
    /// Plays as many silent instances at once as a busy fight plays sounds, and stops them: MonoGame
    /// keeps its playing instances and its OpenAL sources in lists that otherwise grow on the fight's
    /// first crowded moments (a few hundred bytes on each of its first plays in a row).
    /// </summary>
    private static void WarmPlayingLists(SoundEffect silent)
    {
        var warm = new SoundEffectInstance[VoicesAhead + InstancesAhead];
        for (var i = 0; i < warm.Length; i++)
        {
            warm[i] = silent.CreateInstance();
            warm[i].Volume = 0f;
            try
            {
                warm[i].Play();
            }
            catch (InstancePlayLimitException)
            {
                break; // the device plays fewer at once: the lists are as large as they can get
            }
        }

        foreach (var instance in warm)
        {
            instance?.Stop();
            instance?.Dispose();
        }
    }

    public int PlayingVoices => voices.Count(v => v.Playing);

    /// <summary>Pieces of music whose sound is held now (playing, or about to).</summary>
    internal int HeldPieces => pieces.Count;

    public VoiceHandle Play(AudioClip clip, float volume, bool loop)
    {
        if (loop)
        {
            // Music: made and converted off the frame, then started by Collect (a piece is seconds long).
            var piece = PieceOf(clip);
            if (cued == piece)
            {
                cued = null; // in use now: no later cue lets it go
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

            return new(pending, 0);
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

    public void Cue(AudioClip piece)
    {
        var next = PieceOf(piece);
        if (cued == next)
        {
            return;
        }

        if (cued is { Users: 0 } last)
        {
            // cued for a screen that did not come: its converted sound goes
            pieces.Remove(last.Clip);
        }

        cued = next.Users == 0 ? next : null;
        if (next.Effect is null)
        {
            next.Load();
        }
    }

    private Piece PieceOf(AudioClip clip)
    {
        if (!pieces.TryGetValue(clip, out var piece))
        {
            piece = new Piece(clip);
            pieces[clip] = piece;
        }

        return piece;
    }

    public void Prepare(AudioClip clip)
    {
        if (!preparing.Contains(clip))
        {
            _ = clip.PrepareAsync();
            preparing.Add(clip);
        }
    }

    private VoiceHandle Start(AudioClip take, float volume, bool loop) => Start(EffectOf(take), volume, loop, null);

    private VoiceHandle Start(SoundEffect effect, float volume, bool loop, Piece? piece)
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
            instance = null; // done at the next Collect, which lets its piece go
        }

        var voice = freeVoices.Count > 0 ? freeVoices.Pop() : new Voice(this);
        voice.Begin(instance, effect, piece);
        voices.Add(voice);
        return new(voice, voice.Generation);
    }

    /// <summary>
    /// Holds every voice where it is while the game is away (the window in the background) and lets
    /// them go on when it is back; a held voice counts as playing, so nothing releases it meanwhile.
    /// </summary>
    public void Pause(bool pause)
    {
        foreach (var voice in voices)
        {
            voice.Hold(pause);
        }
    }

    /// <summary>Starts the music whose sound became ready, and releases the instances that have finished.</summary>
    public void Collect()
    {
        CollectPrepared();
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
            var ended = voices[i];
            if (!ended.Playing)
            {
                var piece = ended.Piece;
                ended.Release();
                if (piece is not null)
                {
                    Drop(piece);
                }

                voices.RemoveAt(i);
                freeVoices.Push(ended);
            }
        }
    }

    private void CollectPrepared()
    {
        for (var i = preparing.Count - 1; i >= 0; i--)
        {
            var clip = preparing[i];
            if (!clip.IsReady)
            {
                continue;
            }

            preparing.RemoveAt(i);
            foreach (var take in clip.takes)
            {
                if (take.HostHandle is not SoundEffect { IsDisposed: false })
                {
                    converting.Add((take, Task.Run(() => ToPcm16(take.Samples))));
                }
            }
        }

        for (var i = converting.Count - 1; i >= 0; i--)
        {
            var (take, pcm) = converting[i];
            if (!pcm.IsCompleted)
            {
                continue;
            }

            converting.RemoveAt(i);
            if (pcm.IsCompletedSuccessfully && take.HostHandle is not SoundEffect { IsDisposed: false })
            {
                var effect = EffectOf(take, pcm.Result);
                var free = new Stack<SoundEffectInstance>(InstancesAhead);
                for (var n = 0; n < InstancesAhead; n++)
                {
                    free.Push(effect.CreateInstance());
                }

                idle[effect] = free;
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

            // the recording (tens of megabytes) is garbage now, also for a piece cued to wait a while
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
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
        private VoiceHandle started;
        private bool begun;
        private float pendingVolume;

        private readonly long asked = System.Diagnostics.Stopwatch.GetTimestamp();

        public PendingVoice(Piece piece, float volume)
        {
            Piece = piece;
            pendingVolume = volume;
            piece.Users++;
        }

        public Piece Piece { get; }

        public bool stopped { get; private set; }

        // counts as playing while it waits, so the music channel does not start it again
        public bool IsPlaying(int generation) => !stopped && (!begun || started.isPlaying);

        public float GetVolume(int generation) => begun ? started.volume : pendingVolume;

        public void SetVolume(int generation, float value)
        {
            pendingVolume = value;
            started.volume = value;
        }

        public void Stop(int generation)
        {
            stopped = true;
            started.Stop();
        }

        public void Begin(MonoGameAudio audio)
        {
            var waited = System.Diagnostics.Stopwatch.GetElapsedTime(asked).TotalMilliseconds;
            audio.log?.Info($"music: {Piece.Clip.name} starts {waited:0} ms after it was asked for");
            if (Piece.Sound() is { } effect)
            {
                started = audio.Start(effect, pendingVolume, loop: true, Piece);
                begun = true;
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
    /// A playing instance. When it ends its instance goes back to the backend for the next play of
    /// the same sound and the voice itself to the free voices, one generation on: whoever still
    /// holds the old generation can no longer stop or change what the voice plays next. One that
    /// could not start (too many sounds at once) has no instance and is done at the next Collect.
    /// </summary>
    private sealed class Voice(MonoGameAudio owner) : IAudioVoice
    {
        private SoundEffectInstance? instance;
        private SoundEffect? effect;

        public int Generation { get; private set; }

        /// <summary>The piece of music this voice plays, if it is one.</summary>
        public Piece? Piece { get; private set; }

        /// <summary>True while this generation's instance plays (or is held by a pause).</summary>
        public bool Playing => instance is { IsDisposed: false, State: SoundState.Playing or SoundState.Paused };

        public void Hold(bool pause)
        {
            if (instance is not { IsDisposed: false } i)
            {
                return;
            }

            if (pause && i.State == SoundState.Playing)
            {
                i.Pause();
            }
            else if (!pause && i.State == SoundState.Paused)
            {
                i.Resume();
            }
        }

        public void Begin(SoundEffectInstance? playing, SoundEffect of, Piece? piece)
        {
            instance = playing;
            effect = of;
            Piece = piece;
        }

        public bool IsPlaying(int generation) => generation == Generation && Playing;

        public float GetVolume(int generation) => generation == Generation && instance is { IsDisposed: false } i ? i.Volume : 0f;

        public void SetVolume(int generation, float value)
        {
            if (generation == Generation && instance is { IsDisposed: false } i)
            {
                i.Volume = Math.Clamp(value, 0f, 1f);
            }
        }

        public void Stop(int generation)
        {
            if (generation == Generation && instance is { IsDisposed: false } i)
            {
                i.Stop();
            }
        }

        /// <summary>Gives the instance back and moves on a generation.</summary>
        public void Release()
        {
            if (instance is not null)
            {
                owner.Idle(effect!, instance);
            }

            instance = null;
            effect = null;
            Piece = null;
            Generation++;
        }
    }
}
