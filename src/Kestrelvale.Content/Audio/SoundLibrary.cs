using System.Collections.Concurrent;
using Kestrelvale.Content.Audio.Effects;
using Kestrelvale.Content.Audio.Music;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio;

/// <summary>
/// Every sound of the game, synthesized from code on first use and kept for the life of the process.
/// Names are the sound system's field names; the elements of the two arrays are "enemyHitSounds/0" to
/// "enemyHitSounds/2" and "attackSounds/0" to "attackSounds/3" (attack number n plays "attackSounds/{n-1}").
/// The same name always gives the same samples.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Resource folder under which <see cref="CreateProvider"/> serves the clips: "Sounds/attackSounds/0".</summary>
    public const string Folder = "Sounds";

    private static readonly (string Name, SoundKind Kind, Func<string, AudioClip> Make)[] Recipes =
    [
        ("defaultButtonSound", SoundKind.Interface, InterfaceSounds.Button),
        ("resultSound", SoundKind.Interface, InterfaceSounds.Result),
        ("successSound", SoundKind.Interface, InterfaceSounds.Success),
        ("failedSound", SoundKind.Interface, InterfaceSounds.Failed),
        ("upgradeSound", SoundKind.Interface, InterfaceSounds.Upgrade),
        ("enemyHitSounds/0", SoundKind.Hit, n => HitSounds.EnemyHit(n, 0)),
        ("enemyHitSounds/1", SoundKind.Hit, n => HitSounds.EnemyHit(n, 1)),
        ("enemyHitSounds/2", SoundKind.Hit, n => HitSounds.EnemyHit(n, 2)),
        ("enemySkillHitSound", SoundKind.Hit, HitSounds.SkillHit),
        ("attackSounds/0", SoundKind.Swing, SwingSounds.Flick),
        ("attackSounds/1", SoundKind.Swing, SwingSounds.Cut),
        ("attackSounds/2", SoundKind.Swing, SwingSounds.Double),
        ("attackSounds/3", SoundKind.Swing, SwingSounds.Heavy),
        ("attackCriSounds", SoundKind.Hit, HitSounds.Critical),
        ("attackCenterSound", SoundKind.Hit, HitSounds.Center),
        ("swordWaveSound", SoundKind.Swing, SwingSounds.SwordWave),
        ("dieSound", SoundKind.Body, BodySounds.Die),
        ("healingSound", SoundKind.Magic, MagicSounds.Healing),
        ("potionEffectSound", SoundKind.Magic, MagicSounds.Potion),
        ("bossAttackSound", SoundKind.Body, BodySounds.BossAttack),
        ("playerHitSound", SoundKind.Body, BodySounds.PlayerHit),
        ("homeBgm", SoundKind.Music, Songs.Home.Render),
        ("normalBattleBgm", SoundKind.Music, Songs.NormalBattle.Render),
        ("bossBattleBgm", SoundKind.Music, Songs.BossBattle.Render),
        ("advancedBattleBgm", SoundKind.Music, Songs.AdvancedBattle.Render),
    ];

    private static readonly Dictionary<string, int> Index =
        Recipes.Select((r, i) => (r.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new(StringComparer.Ordinal);

    /// <summary>Every clip name, effects first, in a stable order.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Select(r => r.Name).ToArray();

    public static bool Contains(string name) => Index.ContainsKey(name);

    /// <summary>The family a clip belongs to; clips of one family are mastered alike.</summary>
    public static SoundKind KindOf(string name) => Recipes[IndexOf(name)].Kind;

    /// <summary>The clip of that name, synthesized the first time any thread asks for it.</summary>
    public static AudioClip Get(string name)
    {
        var index = IndexOf(name);
        return Cache.GetOrAdd(name, _ => new Lazy<AudioClip>(() => Recipes[index].Make(name))).Value;
    }

    /// <summary>
    /// Synthesizes every clip on the thread pool, so that the first play of a piece (the home music at
    /// start-up takes about a second to render) does not stall the frame that asks for it. A
    /// <see cref="Get"/> meanwhile waits for the clip's rendering instead of starting another.
    /// </summary>
    /// <remarks>
    /// The effects are made side by side; the pieces one after another in the order they are listed
    /// (the home piece first, as the home screen opens first), each using a few cores of its own, so
    /// the working buffers of only one piece are alive at a time.
    /// </remarks>
    public static Task PrepareAllAsync() => Task.Run(() =>
    {
        Parallel.ForEach(Names.Where(n => KindOf(n) != SoundKind.Music), name => Get(name));
        foreach (var piece in Names.Where(n => KindOf(n) == SoundKind.Music))
        {
            Get(piece);
        }
    });

    /// <summary>A fresh rendering that bypasses the cache (for checks and measurements).</summary>
    public static AudioClip Synthesize(string name) => Recipes[IndexOf(name)].Make(name);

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
        return paths;
    }

    /// <summary>The WAV file name of a clip.</summary>
    public static string FileNameOf(string name) => name.Replace('/', '_') + ".wav";

    private static int IndexOf(string name) =>
        Index.TryGetValue(name, out var index) ? index : throw new KeyNotFoundException($"No sound named '{name}'.");
}
