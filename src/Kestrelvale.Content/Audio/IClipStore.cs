using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio;

/// <summary>Keeps rendered clips, with their takes, so a later run need not synthesize them again.</summary>
public interface IClipStore
{
    /// <summary>The kept clip of that name, or null when there is none or it cannot be read.</summary>
    AudioClip? TryLoad(string name);

    /// <summary>Keeps a clip; a failure to keep it is not an error (the next run renders it again).</summary>
    void Save(AudioClip clip);

    /// <summary>Whether a clip of that name seems kept (a later <see cref="TryLoad"/> may still find it unreadable).</summary>
    bool Contains(string name) => TryLoad(name) is not null;
}
