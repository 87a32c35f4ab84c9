using BenchmarkDotNet.Attributes;
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Content.Art.Maps;

namespace Kestrelvale.Bench;

/// <summary>
/// Time to draw one model of each living family from nothing (the picture cache bypassed, as on first
/// use): the swordsman, an ordinary and a large enemy, a regular and an advanced boss, and a map;
/// and the one-picture body a boss fades out as when it dies.
/// </summary>
[MemoryDiagnoser]
public class CharacterArtBenchmark
{
    private readonly CreatureBlueprint ordinary = EnemyRoster.Blueprint(EnemyNames.Find(2, "ForestGoblin")!)!;
    private readonly CreatureBlueprint large = EnemyRoster.Blueprint(EnemyNames.Find(12, "MagmaGolem")!)!;
    private readonly CreatureBlueprint boss = BossArt.Blueprint(false, 1)!;
    private readonly CreatureBlueprint advanced = BossArt.Blueprint(true, 1)!;

    [Benchmark]
    public int Swordsman() => SwordsmanArt.Rig(fresh: true).Parts.Count;

    [Benchmark]
    public int OrdinaryEnemy() => CreatureArt.Render(ordinary).Parts.Count;

    [Benchmark]
    public int LargeEnemy() => CreatureArt.Render(large).Parts.Count;

    [Benchmark]
    public int Boss() => CreatureArt.Render(boss).Parts.Count;

    [Benchmark]
    public int AdvancedBoss() => CreatureArt.Render(advanced).Parts.Count;

    [Benchmark]
    public int Map() => MapArt.Layers(9, fresh: true).Count;

    [Benchmark]
    public int BossWholePicture() => RigPicture.Whole(BossArt.Rig(false, 1)!, fresh: true).Texture.Width;
}
