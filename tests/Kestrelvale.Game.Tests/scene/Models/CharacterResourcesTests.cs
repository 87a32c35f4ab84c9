/*
 * Checks the character templates that CharacterResources builds on request: maps, bosses, advanced
 * bosses, ordinary enemies and the swordsman. It covers both what a template must contain to be
 * usable in battle and how long the provider holds on to one. Tests of content share one static
 * provider, while the tests of eviction and release create their own, because the outcome there
 * depends on which names were asked for before. AssertEndsWithCall holds the rule for death
 * animations that all the fighters share.
 */
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Resources;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Scene.Models;

namespace Kestrelvale.Game.Tests.Scene.Models;

public class CharacterResourcesTests
{
    /// <summary>
    /// Shared by the tests that look only at content, so a template built for one may be handed to
    /// another; they must not change what they load.
    /// </summary>
    private static readonly CharacterResources Provider = new();

    private static GameObject? Load(string name) => Provider.Load(name, typeof(GameObject)) as GameObject;

    public static TheoryData<string, int> Families() => new() { { "Maps", 17 }, { "Bosss", 34 }, { "Advanceds", 20 } };

    [Fact]
    public void Templates_asked_for_long_ago_are_let_go_but_the_swordsman_stays()
    {
        var provider = new CharacterResources();
        GameObject? Get(string name) => provider.Load(name, typeof(GameObject)) as GameObject;
        var map = Get("Maps/2");
        var swordsman = Get(CharacterResources.SwordsmanName);
        // Shows that a repeated request returns the kept object, without which the NotSame further
        // down would prove nothing.
        Assert.Same(map, Get("Maps/2"));

        // Kept further requests under other names are enough to push the map out. The swordsman
        // was also asked for only once before them, yet is still there afterwards.
        for (var i = 0; i < CharacterResources.Kept; i++)
        {
            Get($"Nothing/{i}");
        }

        Assert.NotSame(map, Get("Maps/2"));
        // A dropped template is simply built again on the next request, under the same name.
        Assert.Equal("2", Get("Maps/2")!.name);
        Assert.Same(swordsman, Get(CharacterResources.SwordsmanName));
    }

    [Fact]
    public void Releasing_a_map_or_an_enemy_folder_lets_only_its_templates_go()
    {
        var provider = new CharacterResources();
        GameObject? Get(string name) => provider.Load(name, typeof(GameObject)) as GameObject;
        var enemy = Kestrelvale.Game.Scene.Models.EnemyModels.Folder(1).First();
        // Maps/12 is loaded because its name begins with "Maps/1": a release that compared bare
        // prefixes would drop it as well.
        var (map1, map12, enemy1, swordsman) = (Get("Maps/1"), Get("Maps/12"), Get(enemy), Get(CharacterResources.SwordsmanName));

        provider.Release("Maps/1");
        // The new instance shows that Maps/1 was let go, while the enemy of the same map number
        // stays until its own folder is released.
        Assert.NotSame(map1, Get("Maps/1"));
        Assert.Same(map12, Get("Maps/12"));
        Assert.Same(enemy1, Get(enemy));

        provider.Release("Enemys/1");
        // Asking for the swordsman to be released has no effect; the same object is returned
        // below.
        provider.Release(CharacterResources.SwordsmanName);
        Assert.NotSame(enemy1, Get(enemy));
        Assert.Same(map12, Get("Maps/12"));
        Assert.Same(swordsman, Get(CharacterResources.SwordsmanName));
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_numbered_model_resolves_named_by_its_number(string family, int count)
    {
        for (var n = 1; n <= count; n++)
        {
            var model = Load($"{family}/{n}");
            Assert.True(model is not null, $"{family}/{n} is missing");
            Assert.Equal(n.ToString(System.Globalization.CultureInfo.InvariantCulture), model!.name);
            Assert.NotEmpty(model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
            // Maps have no fighter's parts, so the checks below apply to the two boss families
            // only.
            if (family != "Maps")
            {
                var boss = model.GetComponent<EnemyBehaviour>()!;
                Assert.False(string.IsNullOrWhiteSpace(boss.displayName), $"{family}/{n} has no name");
                Assert.Same(model.transform.Find("centerTrans"), boss.centerTrans);
                var skeleton = model.GetComponent<SkeletonAnimation>()!;
                // These three motions come from the skeleton, while "Die" is a state of the
                // Animator and is checked there.
                Assert.All(new[] { "Idle", "Attack", "Damage" }, a => Assert.True(skeleton.HasAnimation(a), $"{family}/{n} lacks {a}"));
                Assert.Equal("Idle", skeleton.AnimationName);
                AssertEndsWithCall(model.GetComponent<Animator>()!, "Die", "OnDieEnd");
            }
        }
    }

    /// <summary>
    /// Besides numbers out of range, these are numbers in another spelling ("07", "+7"), a child of
    /// a map, an enemy listed under the wrong map and names in folders that belong to no character.
    /// </summary>
    [Theory]
    [InlineData("Maps/0")]
    [InlineData("Maps/18")]
    [InlineData("Maps/07")]
    [InlineData("Maps/+7")]
    [InlineData("Maps/1/Sky")]
    [InlineData("Bosss/35")]
    [InlineData("Bosss/0")]
    [InlineData("Advanceds/21")]
    [InlineData("Advanceds/-1")]
    [InlineData("Enemys/18/GreenSlime")]
    [InlineData("Enemys/2/GreenSlime")] // a kind of another map
    [InlineData("Enemys/1/Nobody")]
    [InlineData("Swords/1")]
    [InlineData("Player/Nobody")]
    public void Names_outside_the_ranges_yield_nothing(string name)
    {
        Assert.Null(Load(name));
    }

    /// <summary>
    /// Listing works on the numbered enemy folders alone. The path of a single enemy is not a
    /// folder, and "Maps" lists nothing although its members load by number.
    /// </summary>
    [Theory]
    [InlineData("Enemys/0")]
    [InlineData("Enemys/18")]
    [InlineData("Enemys/1/GreenSlime")]
    [InlineData("Maps")]
    public void Only_the_map_folders_list_enemies(string folder) => Assert.Empty(Provider.List(folder));

    [Fact]
    public void Every_map_folder_holds_three_ordinary_enemies_and_a_large_one_ready_for_battle()
    {
        var catalog = new ResourceCatalog();
        catalog.AddProvider(Provider);
        // Kept across all 17 maps, so a display name may not be used again even on a different
        // map; Add returns false for a repeat.
        var seenNames = new HashSet<string>();
        for (var map = 1; map <= 17; map++)
        {
            var enemies = catalog.LoadAll<GameObject>($"Enemys/{map}").Select(e => e.GetComponent<EnemyBehaviour>()!).ToArray();
            Assert.True(enemies.Count(e => !e.isBigScale) >= 3, $"map {map} has too few ordinary enemies");
            Assert.True(enemies.Count(e => e.isBigScale) >= 1, $"map {map} has no large enemy");
            foreach (var e in enemies)
            {
                Assert.True(seenNames.Add(e.displayName!), $"'{e.displayName}' is used twice");
                // The range is Unicode's block of Hangul syllables, so the shown name must contain
                // at least one Korean character.
                Assert.Contains(e.displayName!, c => c is >= '\uAC00' and <= '\uD7A3');
                Assert.Same(e.transform.Find("centerTrans"), e.centerTrans);
                Assert.True(e.idx > 0);
                var anim = e.GetComponent<Animator>()!;
                Assert.All(new[] { "Idle", "Attack", "Damage" }, s => Assert.True(anim.HasState(s), $"{e.name} lacks {s}"));
                AssertEndsWithCall(anim, "Die", "OnDieEnd");
            }
        }
    }

    [Fact]
    public void The_swordsman_has_his_mounts_and_states()
    {
        // Built directly instead of through the provider, to get at the SwordsmanParts whose
        // fields are compared with the transforms in the tree.
        var model = SwordsmanModel.Build();
        Assert.Same(model.Root.transform.Find("Rig/Body/ArmFront/WeaponRoot"), model.weaponRootTrans);
        Assert.Same(model.Root.transform.Find("Rig/Body/ArmBack/ShieldRoot"), model.shieldRootTrans);
        Assert.Same(model.Root.transform.Find("centerTrans"), model.centerTrans);
        Assert.All(new[] { "Idle", "Hit", "Attack1", "Attack2", "Attack3", "Attack4" }, s => Assert.True(model.anim.HasState(s), s));
        AssertEndsWithCall(model.anim, "Die", "OnDeadEnd");
        Assert.NotNull(Load(CharacterResources.SwordsmanName));

        // The four swings move the sword arm differently.
        var swings = Enumerable.Range(1, 4).Select(i => Pose(model, $"Attack{i}")).ToArray();
        Assert.Equal(4, swings.Distinct().Count());
    }

    /// <summary>Sword arm angle and body position (to a design pixel) a third into the state, as a comparable text.</summary>
    private static string Pose(SwordsmanParts model, string state)
    {
        // Plays on a copy so that the model keeps its rest pose and each state starts from the
        // same place.
        var copy = EngineObject.InstantiateTemplate(model.Root);
        var anim = copy.GetComponent<Animator>()!;
        anim.Play(state);
        anim.Advance(0.1f);
        var arm = copy.transform.Find("Rig/Body/ArmFront")!;
        var rig = copy.transform.Find("Rig")!;
        // The rounding makes tiny differences vanish: positions of 0.101 and 0.104 both read 0.10,
        // so two swings count as distinct only when they differ noticeably.
        return $"{arm.localRotation:F0} {rig.localPosition.X:F2} {rig.localPosition.Y:F2}";
    }

    /// <summary>
    /// Requires a state that plays once, sends a single message exactly when the clip ends and then
    /// holds its last pose. A looping clip or an earlier event would announce the death more than
    /// once or before the fall is over.
    /// </summary>
    private static void AssertEndsWithCall(Animator anim, string state, string message)
    {
        Assert.True(anim.HasState(state), $"no state {state}");
        var clip = anim.controller!.Find(state)!.clip;
        Assert.False(clip.Loop);
        var e = Assert.Single(clip.Events);
        Assert.Equal((clip.Length, message), (e.time, e.functionName));
        Assert.Equal(StateEnd.Hold, anim.controller.Find(state)!.end);
    }
}
