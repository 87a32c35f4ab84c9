using Kestrelvale.Content.Audio;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Bench;

/// <summary>A clip store that takes every clip and keeps none, for measuring what making them costs.</summary>
internal sealed class DiscardingStore : IClipStore
{
    public AudioClip? TryLoad(string name) => null;

    public void Save(AudioClip clip)
    {
    }

    public bool Contains(string name) => false;
}
