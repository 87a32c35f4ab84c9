using System.Collections.Concurrent;
using Kestrelvale.Content.Audio;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Tests.Audio;

/// <summary>
/// The sound store is one for the process: its tests run alone, so that no other test's clip being made
/// meanwhile lands in the store under test.
/// </summary>
[CollectionDefinition(nameof(SoundStoreCollection), DisableParallelization = true)]
public sealed class SoundStoreCollection;

/// <summary>With a store, music is kept there and read again when needed, not held in memory for the whole run.</summary>
[Collection(nameof(SoundStoreCollection))]
public class StoredMusicTests
{
    /// <summary>Keeps clips as a file store does: each load is a new copy of what was saved.</summary>
    private sealed class MemoryStore : IClipStore
    {
        private readonly ConcurrentDictionary<string, AudioClip> kept = new(StringComparer.Ordinal);

        public ConcurrentDictionary<string, int> Saves { get; } = new(StringComparer.Ordinal);

        public AudioClip? TryLoad(string name) =>
            kept.TryGetValue(name, out var c) ? new AudioClip(c.name, (float[])c.Samples.Clone(), c.channels, c.frequency) : null;

        public void Save(AudioClip clip)
        {
            kept[clip.name] = clip;
            Saves.AddOrUpdate(clip.name, 1, (_, n) => n + 1);
        }
    }

    [Fact]
    public void A_piece_is_rendered_into_the_store_once_and_read_from_it_on_every_use()
    {
        var store = new MemoryStore();
        SoundLibrary.Store = store;
        try
        {
            var clips = new AudioClip[4];
            Parallel.For(0, clips.Length, i => clips[i] = SoundLibrary.Get("homeBgm"));

            Assert.Equal(1, store.Saves["homeBgm"]);
            Assert.Equal(clips.Length, clips.Distinct().Count()); // nobody keeps a copy between uses
            Assert.All(clips, c => Assert.Equal(clips[0].Samples, c.Samples));

            Assert.True(SoundLibrary.GetDeferred("homeBgm").ReleaseRecording());
            Assert.False(SoundLibrary.GetDeferred("defaultButtonSound").ReleaseRecording());
        }
        finally
        {
            SoundLibrary.Store = null;
        }
    }
}
