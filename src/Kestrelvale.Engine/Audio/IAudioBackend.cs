namespace Kestrelvale.Engine.Audio;

/// <summary>
/// The sound output a host provides: the desktop plays through its audio device, the headless host
/// records what was asked. Every clip starts a voice of its own, so one-shots overlap.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at a volume from 0 to 1; a looping voice plays until it is stopped.</summary>
    VoiceHandle Play(AudioClip clip, float volume, bool loop);

    /// <summary>Readies a clip for its first play ahead of time (made and converted off the frame); a backend that needs nothing ignores it.</summary>
    void Prepare(AudioClip clip)
    {
    }

    /// <summary>
    /// Readies a looping piece of music to start without delay when it is next played (read and
    /// converted off the frame); a backend holds at most one piece cued and not yet playing, so a new
    /// cue lets the last one go. A backend that needs nothing ignores it.
    /// </summary>
    void Cue(AudioClip piece)
    {
    }
}
