/*
 * Exercises the sound library by three routes: through a ResourceCatalog with the library's
 * provider, through the provider alone, and through the library's own lookup. Resource paths carry
 * the Sounds/ folder while library names do not, and the two differ on a miss: the provider
 * returns null, the library throws. The remaining tests cover the sharing of clips, repeatable
 * synthesis and the export to WAV files.
 */
using Kestrelvale.Content.Audio;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Resources;
using NAudio.Wave;

namespace Kestrelvale.Content.Tests.Audio;

public class SoundLibraryTests
{
    [Theory]
    [InlineData("defaultButtonSound")]
    [InlineData("resultSound")]
    [InlineData("successSound")]
    [InlineData("failedSound")]
    [InlineData("upgradeSound")]
    [InlineData("enemySkillHitSound")]
    [InlineData("attackCriSounds")]
    [InlineData("attackCenterSound")]
    [InlineData("swordWaveSound")]
    [InlineData("dieSound")]
    [InlineData("healingSound")]
    [InlineData("potionEffectSound")]
    [InlineData("bossAttackSound")]
    [InlineData("playerHitSound")]
    [InlineData("homeBgm")]
    [InlineData("normalBattleBgm")]
    [InlineData("bossBattleBgm")]
    [InlineData("advancedBattleBgm")]
    public void Every_sound_field_is_served_under_its_name(string field)
    {
        var catalog = new ResourceCatalog();
        catalog.AddProvider(SoundLibrary.CreateProvider());

        var clip = catalog.Load<AudioClip>("Sounds/" + field);

        Assert.NotNull(clip);
        Assert.Equal(field, clip.name);
    }

    [Theory]
    [InlineData("Sounds/attackSounds", 4)]
    [InlineData("Sounds/enemyHitSounds", 3)]
    public void Array_fields_list_their_elements_in_index_order(string folder, int count)
    {
        var catalog = new ResourceCatalog();
        catalog.AddProvider(SoundLibrary.CreateProvider());

        var clips = catalog.LoadAll<AudioClip>(folder);

        // The range cuts the folder off, so Sounds/attackSounds becomes attackSounds and the
        // expected names run from attackSounds/0 to attackSounds/3. Comparing the sequences checks
        // count and order together.
        var prefix = folder["Sounds/".Length..];
        Assert.Equal(Enumerable.Range(0, count).Select(i => $"{prefix}/{i}"), clips.Select(c => c.name));
    }

    /// <summary>
    /// The rows are an unknown name, an index one past the last element, a name without its folder,
    /// and a real name under the wrong folder.
    /// </summary>
    [Theory]
    [InlineData("Sounds/nothing")]
    [InlineData("Sounds/attackSounds/4")]
    [InlineData("homeBgm")]
    [InlineData("Swords/homeBgm")]
    public void Paths_outside_the_sounds_yield_nothing(string path)
    {
        Assert.Null(SoundLibrary.CreateProvider().Load(path, typeof(AudioClip)));
    }

    /// <summary>
    /// Sounds/homeBgm is a valid resource path but not a library name, so the prefix must be
    /// removed before asking the library.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("attackSounds/4")]
    [InlineData("Sounds/homeBgm")]
    public void Unknown_names_are_refused_by_the_library(string name)
    {
        Assert.False(SoundLibrary.Contains(name));
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get(name));
    }

    [Fact]
    public void A_clip_asked_for_another_type_is_not_served()
    {
        // The same path loads as an AudioClip, so the null here comes from the requested type
        // alone.
        Assert.Null(SoundLibrary.CreateProvider().Load("Sounds/dieSound", typeof(TextAsset)));
    }

    [Fact]
    public void Concurrent_first_requests_share_one_clip()
    {
        var clips = new AudioClip[16];
        // Each iteration writes only its own slot, so the array needs no lock.
        Parallel.For(0, clips.Length, i => clips[i] = SoundLibrary.Get("upgradeSound"));

        Assert.All(clips, c => Assert.Same(clips[0], c));
    }

    [Theory]
    [MemberData(nameof(ClipLevelTests.AllNames), MemberType = typeof(ClipLevelTests))]
    public void Synthesis_is_deterministic(string name)
    {
        var first = SoundLibrary.Get(name);
        var again = SoundLibrary.Synthesize(name);

        // Synthesize has to return a new object, or the sample comparison below would compare a
        // clip with itself.
        Assert.NotSame(first, again);
        Assert.Equal(first.channels, again.channels);
        // The samples must match exactly, with no tolerance, so any unseeded randomness in a clip
        // fails here.
        Assert.True(first.Samples.AsSpan().SequenceEqual(again.Samples), $"{name} differs between renderings");
    }

    [Fact]
    public void Wav_files_hold_every_clip_as_16_bit_pcm()
    {
        // The file count below is exact, so the directory must be new to this run; the GUID keeps
        // leftovers and parallel runs out of it.
        var directory = Path.Combine(Path.GetTempPath(), "kestrelvale-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var paths = SoundLibrary.WriteWavFiles(directory);

            // One file is written per take, so a clip with three takes counts three times.
            var takes = SoundLibrary.Names.Sum(n => SoundLibrary.Get(n).takes.Count);
            Assert.Equal(takes, Directory.GetFiles(directory, "*.wav").Length);
            // The slash of an element name becomes an underscore in the file name, and the take
            // number follows the tilde.
            Assert.Contains(Path.Combine(directory, "attackSounds_0~1.wav"), paths);
            foreach (var name in new[] { "attackSounds/2", "bossBattleBgm" })
            {
                var clip = SoundLibrary.Get(name);
                var path = Path.Combine(directory, SoundLibrary.FileNameOf(name));
                Assert.Contains(path, paths);
                // Disposed at the end of each pass, so no file is still open when the directory is
                // deleted.
                using var reader = new WaveFileReader(path);
                Assert.Equal(16, reader.WaveFormat.BitsPerSample);
                Assert.Equal(clip.channels, reader.WaveFormat.Channels);
                Assert.Equal(44100, reader.WaveFormat.SampleRate);
                var pcm = new byte[reader.Length];
                Assert.Equal(pcm.Length, reader.Read(pcm, 0, pcm.Length));
                // A sample takes two bytes and Samples holds the channels interleaved, so both
                // sides count the samples of all channels.
                Assert.Equal(clip.Samples.Length, pcm.Length / 2);
                // The odd stride keeps long clips quick to check and still alternates between left
                // and right in stereo.
                for (var i = 0; i < clip.Samples.Length; i += 997)
                {
                    // One 16-bit step is about 0.00003, so the tolerance of 0.0001 allows for
                    // rounding but not for a wrong scale or a shifted sample.
                    var value = BitConverter.ToInt16(pcm, 2 * i) / 32767f;
                    Assert.Equal(clip.Samples[i], value, 1e-4f);
                }
            }
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }
}
