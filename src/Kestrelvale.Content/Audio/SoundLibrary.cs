using System.Collections.Concurrent;
using Kestrelvale.Content.Audio.Effects;
using Kestrelvale.Content.Audio.Music;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio;

/// <summary>
/// Every sound of the game, synthesized from code on first use and kept for the life of the process.
/// Names are the sound system's field names; the elements of the two arrays are "enemyHitSounds/0" to
/// "enemyHitSounds/2" and "attackSounds/0" to "attackSounds/3" (attack number n plays "attackSounds/{n-1}").
/// The swings and hits carry alternative takes (<see cref="AudioClip.takes"/>, "attackSounds/0~1"), which
/// the audio backends play in turn, so the game asks for the clip alone. The same name always gives
/// the same samples; <see cref="Version"/> names them for clips kept on disk.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Resource folder under which <see cref="CreateProvider"/> serves the clips: "Sounds/attackSounds/0".</summary>
    public const string Folder = "Sounds";

    // Volume: what the game passes when it plays the clip (the music channel's volume for a piece), which
    // the mastering makes up for, so each family sounds alike in the game. Takes: recordings rotated in
    // turn, the first being the clip itself. Trim: LU off the family's level where a clip should sit
    // under its kin (a failure under a success, the lighter hit the game plays softer, the potion that
    // can sound twice at once).
    private static readonly Recipe[] Recipes =
    [
        new("defaultButtonSound", SoundKind.Interface, 0.4, 1, InterfaceSounds.Button),
        new("resultSound", SoundKind.Interface, 0.6, 1, InterfaceSounds.Result),
        new("successSound", SoundKind.Interface, 0.3, 1, InterfaceSounds.Success),
        new("failedSound", SoundKind.Interface, 0.6, 1, InterfaceSounds.Failed, Trim: -1.0),
        new("upgradeSound", SoundKind.Interface, 0.6, 1, InterfaceSounds.Upgrade),
        new("enemyHitSounds/0", SoundKind.Hit, 0.5, 3, n => HitSounds.EnemyHit(n, 0)),
        new("enemyHitSounds/1", SoundKind.Hit, 0.3, 3, n => HitSounds.EnemyHit(n, 1), Trim: -1.4),
        new("enemyHitSounds/2", SoundKind.Hit, 0.5, 3, n => HitSounds.EnemyHit(n, 2)),
        new("enemySkillHitSound", SoundKind.Hit, 0.8, 3, HitSounds.SkillHit),
        new("attackSounds/0", SoundKind.Swing, 0.7, 3, SwingSounds.Flick),
        new("attackSounds/1", SoundKind.Swing, 0.7, 3, SwingSounds.Cut),
        new("attackSounds/2", SoundKind.Swing, 0.7, 3, SwingSounds.Double),
        new("attackSounds/3", SoundKind.Swing, 0.7, 3, SwingSounds.Heavy),
        new("attackCriSounds", SoundKind.Hit, 0.8, 3, HitSounds.Critical),
        new("attackCenterSound", SoundKind.Hit, 1.0, 3, HitSounds.Center),
        new("swordWaveSound", SoundKind.Swing, 0.7, 1, SwingSounds.SwordWave),
        new("dieSound", SoundKind.Body, 0.5, 1, BodySounds.Die),
        new("healingSound", SoundKind.Magic, 0.7, 1, MagicSounds.Healing),
        new("potionEffectSound", SoundKind.Magic, 0.8, 1, MagicSounds.Potion, Trim: -1.8),
        new("bossAttackSound", SoundKind.Body, 1.0, 1, BodySounds.BossAttack),
        new("playerHitSound", SoundKind.Body, 1.0, 1, BodySounds.PlayerHit),
        new("homeBgm", SoundKind.Music, 0.5, 1, Songs.Home.Render),
        new("normalBattleBgm", SoundKind.Music, 0.4, 1, Songs.NormalBattle.Render),
        new("bossBattleBgm", SoundKind.Music, 0.3, 1, Songs.BossBattle.Render),
        new("advancedBattleBgm", SoundKind.Music, 0.4, 1, Songs.AdvancedBattle.Render),
    ];

    private static readonly Dictionary<string, int> Index =
        Recipes.Select((r, i) => (r.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new(StringComparer.Ordinal);

    private static readonly ConcurrentDictionary<string, AudioClip> Deferred = new(StringComparer.Ordinal);

    /// <summary>
    /// Where rendered clips are kept between runs (the desktop's cache folder, keyed by
    /// <see cref="Version"/>); none by default. Set it before the first clip is made.
    /// </summary>
    public static IClipStore? Store { get; set; }

    /// <summary>
    /// The synthesis revision: bump it with every change to how any clip sounds (a layer, a score, the
    /// mastering), so that clips stored from an older build are made again. A check over the rendered
    /// clips fails until it is bumped.
    /// </summary>
    public const int Revision = 4;

    /// <summary>
    /// A stable name for the audio this build makes, for keying clips stored on disk: the synthesis
    /// revision and a hash of the recipe table (names, families, volumes, trims, takes).
    /// </summary>
    public static string Version { get; } = $"{Revision}-{RecipeHash():x16}";

    /// <summary>Every clip name, effects first, in a stable order.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Select(r => r.Name).ToArray();

    public static bool Contains(string name) => Index.ContainsKey(name);

    /// <summary>The family a clip belongs to; clips of one family are mastered alike.</summary>
    public static SoundKind KindOf(string name) => Recipes[IndexOf(name)].Kind;

    /// <summary>The volume the game plays the clip at (for a piece, the music channel's volume).</summary>
    public static double PlayVolume(string name) => Recipes[IndexOf(name)].Volume;

    /// <summary>LU the clip sits off its family's level in the game.</summary>
    public static double Trim(string name) => Recipes[IndexOf(name)].Trim;

    /// <summary>
    /// The clip of that name, synthesized the first time any thread asks for it. With a
    /// <see cref="Store"/>, a piece of music is not kept here: each call reads it from the store
    /// (it is tens of megabytes, and only whoever plays it keeps it).
    /// </summary>
    public static AudioClip Get(string name)
    {
        var index = IndexOf(name);
        if (Store is { } store && Recipes[index].Kind == SoundKind.Music)
        {
            if (store.TryLoad(name) is { } kept)
            {
                return kept;
            }

            EnsureStored(store, index, name);

            // a store that cannot keep it leaves the piece here, as without a store
            return store.TryLoad(name) ?? Cache.GetOrAdd(name, _ => new Lazy<AudioClip>(() => Recipes[index].Render(name))).Value;
        }

        return Cache.GetOrAdd(name, _ => new Lazy<AudioClip>(() => Load(index, name))).Value;
    }

    /// <summary>
    /// The clip of that name as a deferred clip: nothing is made until its sound is needed, then it is
    /// <see cref="Get"/>'s clip. The same name gives the same object.
    /// </summary>
    /// <remarks>A piece of music may let go of its recording again (<see cref="AudioClip.ReleaseRecording"/>).</remarks>
    public static AudioClip GetDeferred(string name)
    {
        var index = IndexOf(name);
        return Deferred.GetOrAdd(name, n => new AudioClip(n, () => Get(n), releasable: Recipes[index].Kind == SoundKind.Music));
    }

    /// <summary>
    /// Synthesizes every clip on the thread pool, so that the first play of a piece (the home music at
    /// start-up takes about a second to render) does not stall the frame that asks for it. A
    /// <see cref="Get"/> meanwhile waits for the clip's rendering instead of starting another.
    /// </summary>
    /// <remarks>
    /// The effects are made side by side; the pieces one after another in the order they are listed
    /// (the home piece first, as the home screen opens first), each using a few cores of its own, so
    /// the working buffers of only one piece are alive at a time. With a <see cref="Store"/> the
    /// pieces are only written there, not kept in memory.
    /// </remarks>
    public static Task PrepareAllAsync() => Task.Run(() =>
    {
        Parallel.ForEach(Names.Where(n => KindOf(n) != SoundKind.Music), name => Get(name));
        foreach (var piece in Names.Where(n => KindOf(n) == SoundKind.Music))
        {
            if (Store is { } store)
            {
                // Music is tens of megabytes: with a store it is only made ready there, and read
                // from it (off the frame) when its screen plays it, instead of all of it staying in memory.
                if (!Cache.ContainsKey(piece) && !store.Contains(piece))
                {
                    EnsureStored(store, IndexOf(piece), piece);
                }
            }
            else
            {
                Get(piece);
            }
        }
    });

    /// <summary>A fresh rendering that bypasses the cache (for checks and measurements).</summary>
    public static AudioClip Synthesize(string name) => Recipes[IndexOf(name)].Render(name);

    /// <summary>A provider that serves every clip as "Sounds/{name}".</summary>
    public static SoundResourceProvider CreateProvider() => new();

    /// <summary>
    /// Writes every clip as a 16-bit WAV file into <paramref name="directory"/> (created if missing), the
    /// '/' of array elements written as '_' ("attackSounds_0.wav"). Returns the paths written.
    /// </summary>
    public static IReadOnlyList<string> WriteWavFiles(string directory)
    {
        Directory.CreateDirectory(directory);
        var paths = Names.Select(n => Path.Combine(directory, FileNameOf(n))).ToArray();
        Parallel.For(0, Names.Count, i => WavFile.Write(paths[i], Get(Names[i])));
        var takes = Names.SelectMany(n => Get(n).takes.Skip(1)).ToArray();
        var takePaths = takes.Select(t => Path.Combine(directory, FileNameOf(t.name))).ToArray();
        Parallel.For(0, takes.Length, i => WavFile.Write(takePaths[i], takes[i]));
        return [.. paths, .. takePaths];
    }

    /// <summary>The WAV file name of a clip or take ("attackSounds_0~1.wav").</summary>
    public static string FileNameOf(string name) => name.Replace('/', '_') + ".wav";

    private static readonly ConcurrentDictionary<(IClipStore Store, string Name), Lazy<bool>> Storing = new();

    /// <summary>Renders a piece of music into the store unless it is there (once, however many threads ask at once).</summary>
    private static void EnsureStored(IClipStore store, int index, string name) =>
        _ = Storing.GetOrAdd((store, name), _ => new Lazy<bool>(() =>
        {
            if (!store.Contains(name))
            {
                store.Save(Recipes[index].Render(name));
            }

            return true;
        })).Value;

    private static AudioClip Load(int index, string name)
    {
        if (Store?.TryLoad(name) is { } kept)
        {
            return kept;
        }

        var clip = Recipes[index].Render(name);
        Store?.Save(clip);
        return clip;
    }

    private static ulong RecipeHash() => Dsp.Noise.Seed(string.Join(';', Recipes.Select(r =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{r.Name}|{r.Kind}|{r.Volume}|{r.Trim}|{r.Takes}"))));

    private static int IndexOf(string name) =>
        Index.TryGetValue(name, out var index) ? index : throw new KeyNotFoundException($"No sound named '{name}'.");

    private sealed record Recipe(string Name, SoundKind Kind, double Volume, int Takes, Func<string, AudioClip> Make, double Trim = 0)
    {
        /// <summary>The clip with its alternative takes: seeded by their own names, each a little off in pitch.</summary>
        public AudioClip Render(string name)
        {
            var clip = Make(name);
            if (Takes > 1)
            {
                clip.SetTakes(Enumerable.Range(1, Takes - 1)
                    .Select(k => Take.Match(Take.Repitch(Make(Take.NameOf(name, k)), Take.PitchOf(k)), clip))
                    .ToArray());
            }

            return clip;
        }
    }
}
