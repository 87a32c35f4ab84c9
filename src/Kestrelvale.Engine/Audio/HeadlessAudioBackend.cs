namespace Kestrelvale.Engine.Audio;

/// <summary>
/// A backend without a device that keeps a log of what was played (the latest <see cref="LogLimit"/>
/// starts) and lets voices end after their clip's length on the given clock, so tests can read what
/// would have been heard and when.
/// </summary>
public sealed class HeadlessAudioBackend(Func<double> now) : IAudioBackend
{
    public const int LogLimit = 1024;

    private readonly List<HeadlessVoice> log = [];
    private readonly List<AudioClip> cued = [];

    /// <summary>The voices started, oldest first.</summary>
    public IReadOnlyList<HeadlessVoice> Played => log;

    /// <summary>The pieces cued ahead of their play, oldest first (the latest <see cref="LogLimit"/>).</summary>
    public IReadOnlyList<AudioClip> Cued => cued;

    public void Cue(AudioClip piece)
    {
        if (cued.Count == LogLimit)
        {
            cued.RemoveAt(0);
        }

        cued.Add(piece);
    }

    public VoiceHandle Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new HeadlessVoice(clip, volume, loop, now(), now) { take = clip.NextTake() };
        if (log.Count == LogLimit)
        {
            log.RemoveAt(0);
        }

        log.Add(voice);
        return new(voice, 0);
    }

    public void ClearLog()
    {
        log.Clear();
        cued.Clear();
    }
}
