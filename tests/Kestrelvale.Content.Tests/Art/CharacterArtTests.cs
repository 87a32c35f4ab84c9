/*
 * Checks that creature, map and swordsman art comes out identical on each drawing, that names and
 * boss traits follow their rules, and that the rig cache shares rigs without keeping unused ones
 * alive. Drawings are compared through Pixels, which turns a rig into one line of text per part,
 * and Hash, which condenses a texture. BlueprintOf turns the short names in the test data into
 * blueprints.
 */
using Kestrelvale.Content.Art;
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Content.Art.Maps;
using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Content.Tests.Art;

public class CharacterArtTests
{
    // One creature of every body plan, the swordsman's plan aside, plus a regular and an advanced boss.
    public static TheoryData<string> Creatures() =>
        ["1/GreenSlime", "2/ForestWolf", "4/DesertBandit", "5/CanyonHarpy", "8/MapleSprite", "12/MagmaGolem", "17/AbyssDevourer", "9/GiantTarantula", "boss 7", "advanced 13"];

    /// <summary>
    /// Reads two forms: "boss 7" or "advanced 13" gives that boss, and "2/ForestWolf" gives the
    /// enemy with that id on map 2. An unknown name isn't handled and fails the test that uses it.
    /// </summary>
    private static CreatureBlueprint BlueprintOf(string name)
    {
        if (name.StartsWith("boss ", StringComparison.Ordinal) || name.StartsWith("advanced ", StringComparison.Ordinal))
        {
            var parts = name.Split(' ');
            return BossArt.Blueprint(parts[0] == "advanced", int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture))!;
        }

        var (map, id) = (int.Parse(name.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture), name.Split('/')[1]);
        return EnemyRoster.Blueprint(EnemyNames.Find(map, id)!)!;
    }

    [Theory]
    [MemberData(nameof(Creatures))]
    public void Creatures_draw_the_same_pixels_every_time_and_match_the_cached_parts(string name)
    {
        var blueprint = BlueprintOf(name);
        var first = CreatureArt.Render(blueprint);
        var second = CreatureArt.Render(blueprint);
        var cached = CreatureArt.Build(blueprint);
        Assert.Equal(Pixels(first), Pixels(second));
        // Build must agree with a new drawing as well, or the game could show something other than
        // what Render produces.
        Assert.Equal(Pixels(first), Pixels(cached));
        Assert.True(first.Parts.Count(p => p.Sprite is { Texture.Width: > 8 }) >= 3, "a creature is drawn in several parts");
    }

    /// <summary>
    /// Both sets are asked for fresh, since comparing a cached set with itself would prove nothing.
    /// The order of the layer names is checked too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(17)]
    public void Maps_draw_the_same_pixels_every_time(int map)
    {
        var a = MapArt.Layers(map, fresh: true);
        var b = MapArt.Layers(map, fresh: true);
        Assert.Equal(["Sky", "Far", "Mid", "Ground", "Front"], a.Select(l => l.Name));
        Assert.Equal(a.Select(l => Hash(l.Sprite.Texture)), b.Select(l => Hash(l.Sprite.Texture)));
        Assert.All(a, l => Assert.Equal(1920f, l.Sprite.Size.X * WorldUnits.PixelsPerUnit, 2)); // the field's width in design pixels
    }

    [Fact]
    public void The_swordsman_draws_the_same_pixels_every_time()
    {
        Assert.Equal(Pixels(SwordsmanArt.Rig(fresh: true)), Pixels(SwordsmanArt.Rig(fresh: true)));
    }

    /// <summary>
    /// Enemies and both series of bosses share one pool of names, so a boss may not reuse an
    /// enemy's name either.
    /// </summary>
    [Fact]
    public void Every_enemy_and_boss_has_a_distinct_name_in_every_language()
    {
        for (var map = 1; map <= EnemyRoster.MapCount; map++)
        {
            var kinds = EnemyNames.OfMap(map).ToList();
            Assert.True(kinds.Count >= 4, $"map {map}");
            Assert.All(kinds, k => Assert.NotNull(EnemyRoster.Blueprint(k)));
            // Each map has exactly one large enemy among its kinds.
            Assert.Equal(1, kinds.Count(EnemyRoster.IsLarge));
        }

        var names = EnemyNames.All.Select(n => (n.KR, n.EN, n.TH, n.JP))
            .Concat(Enumerable.Range(1, BossArt.BossCount).Select(i => BossArt.Name(false, i)!).Concat(Enumerable.Range(1, BossArt.AdvancedCount).Select(i => BossArt.Name(true, i)!)).Select(b => (b.KR, b.EN, b.TH, b.JP)))
            .ToList();
        Assert.All(names, n => Assert.DoesNotContain(new[] { n.KR, n.EN, n.TH, n.JP }, string.IsNullOrWhiteSpace));
        // Each language is checked by itself, so the same spelling in two languages is no
        // duplicate.
        foreach (var column in new Func<(string KR, string EN, string TH, string JP), string>[] { n => n.KR, n => n.EN, n => n.TH, n => n.JP })
        {
            var duplicates = names.GroupBy(column).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            Assert.True(duplicates.Count == 0, "used twice: " + string.Join(", ", duplicates));
        }

        // Numbers outside the known range give null, or no layers for a map, instead of throwing.
        Assert.Null(BossArt.Blueprint(false, 35));
        Assert.Null(BossArt.Name(true, 21));
        Assert.Empty(MapArt.Layers(18));
    }

    [Fact]
    public void Advanced_bosses_are_bigger_than_the_regular_bosses_of_their_plan_and_burn()
    {
        var regular = Enumerable.Range(1, BossArt.BossCount).Select(i => BossArt.Blueprint(false, i)!).ToList();
        var advanced = Enumerable.Range(1, BossArt.AdvancedCount).Select(i => BossArt.Blueprint(true, i)!).ToList();
        // Only plans that advanced bosses use are compared. Each of them needs a regular boss as
        // well, because Average throws on an empty sequence.
        foreach (var plan in advanced.Select(a => a.Plan).Distinct())
        {
            // On average: a wide advanced dragon is held to the width of the field and may stand lower than a regular one.
            var regularHeight = regular.Where(r => r.Plan == plan).Average(r => CreatureArt.Build(r).Height);
            var advancedHeight = advanced.Where(a => a.Plan == plan).Average(a => CreatureArt.Build(a).Height);
            Assert.True(advancedHeight > regularHeight, $"{plan}: advanced {advancedHeight} vs regular {regularHeight}");
        }

        Assert.All(advanced, a => Assert.True(a.Fierce && a.Aura is not null && a.Horns >= 2 && a.Spikes, a.Key));
        // Horns and spikes aren't ruled out for regular bosses; only fierceness and an aura set
        // the advanced ones apart here.
        Assert.All(regular, r => Assert.False(r.Fierce || r.Aura is not null, r.Key));
        Assert.Equal(Enum.GetValues<BodyPlan>().Length - 1, regular.Select(r => r.Plan).Distinct().Count()); // every plan but the slime
    }

    /// <summary>
    /// Covers both sides of the cache: a rig that is held is handed out again, and one that is
    /// dropped doesn't stay in memory.
    /// </summary>
    [Fact]
    public void A_rig_in_use_is_shared_and_one_nobody_holds_any_more_can_be_collected()
    {
        // Keys of their own, so no other test holds these rigs.
        var wolf = BlueprintOf("2/ForestWolf");
        var held = RigCache.Get(wolf with { Key = "rig-cache-test/held" });
        // Each with expression creates a new blueprint object, so this also shows that an equal
        // blueprint finds the rig, not just the same instance.
        Assert.Same(held, RigCache.Get(wolf with { Key = "rig-cache-test/held" }));

        var gone = RigNobodyHolds(wolf with { Key = "rig-cache-test/gone" });
        // The first pass finds the rig unreachable, then pending finalizers run, and the second
        // pass reclaims what they had kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _), "the rig cache keeps a rig nobody uses");
        // Keeps the held rig reachable up to this point; otherwise the runtime may treat the local
        // as dead after its last use.
        GC.KeepAlive(held);
    }

    /// <summary>
    /// Must not be inlined: the strong reference to the rig has to end with this method's stack
    /// frame, or the caller could keep the rig alive and fail the test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<CreatureRig> RigNobodyHolds(CreatureBlueprint blueprint) => new(RigCache.Get(blueprint));

    /// <summary>
    /// Position and pivot are included, so a part that moved counts as a difference even when its
    /// texture is unchanged. A part without a sprite gets an empty hash.
    /// </summary>
    private static List<string> Pixels(CreatureRig rig) =>
        rig.Parts.Select(p => $"{p.Name} {p.Position} {p.Sprite?.Pivot} {(p.Sprite is null ? "" : Hash(p.Sprite.Texture))}").ToList();

    /// <summary>
    /// The size goes in front because the same bytes can form different pictures, such as 2x8 and
    /// 4x4.
    /// </summary>
    private static string Hash(Texture t) => $"{t.Width}x{t.Height}:{Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(t.Pixels))}";
}
