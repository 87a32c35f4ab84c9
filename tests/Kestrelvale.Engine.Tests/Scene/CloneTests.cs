/*
 * Checks what a clone shares with its template and what it gets for itself. Each test builds a
 * template outside any scene, fills its component fields, clones it and compares both sides by
 * identity and by value. References that point into the cloned hierarchy must lead to the matching
 * part of the copy, while those pointing outside it stay as they are. Two tests clone into a live
 * scene instead and watch the callbacks through a ProbeLog, which template and copy share.
 */
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Tests.Scene;

public class CloneTests
{
    private sealed class Holder : Component
    {
        public Transform? inside;
        public GameObject? outside;
        public List<Holder> peers = [];
        public int[] numbers = [];
        /// <summary>
        /// Dictionaries are not carried over: the template puts an entry in, and the clone's cache
        /// is expected to be empty.
        /// </summary>
        public Dictionary<string, int> cache = [];
        /// <summary>
        /// The delegate's target is the holder itself, so a clone needs one bound to its own
        /// component.
        /// </summary>
        public Action? onHit;
        public int hits;

        public void Hit() => hits++;
    }

    [Fact]
    public void Clone_copies_fields_and_remaps_references_inside_the_hierarchy()
    {
        var outside = GameObject.CreateTemplate("Outside");
        var template = GameObject.CreateTemplate("Enemy");
        var center = GameObject.CreateTemplate("Center");
        center.transform.SetParent(template.transform);
        var holder = template.AddComponent<Holder>();
        var childHolder = center.AddComponent<Holder>();
        holder.inside = center.transform;
        holder.outside = outside;
        // Mixes a child's component with the holder itself, so the list must be rebuilt in the
        // same order with both entries remapped.
        holder.peers = [childHolder!, holder];
        holder.numbers = [1, 2, 3];
        holder.cache["x"] = 1;
        holder.onHit = holder.Hit;

        var copy = EngineObject.InstantiateTemplate(template);
        var copyHolder = copy.GetComponent<Holder>()!;

        Assert.Equal("Enemy(Clone)", copy.name);
        Assert.Same(copy.transform.Find("Center"), copyHolder.inside);
        Assert.Same(outside, copyHolder.outside);
        Assert.Equal([copy.transform.Find("Center")!.gameObject.GetComponent<Holder>()!, copyHolder], copyHolder.peers);
        Assert.NotSame(holder.peers, copyHolder.peers);
        Assert.Equal([1, 2, 3], copyHolder.numbers);
        Assert.NotSame(holder.numbers, copyHolder.numbers);
        Assert.Empty(copyHolder.cache);

        // Calling the clone's delegate must raise only the clone's counter, which gives 0 on the
        // template and 1 on the copy.
        copyHolder.onHit!();
        Assert.Equal((0, 1), (holder.hits, copyHolder.hits));
    }

    [Fact]
    public void Clone_into_a_running_scene_comes_alive_with_copied_fields()
    {
        var log = new ProbeLog();
        var template = GameObject.CreateTemplate("T");
        template.AddProbe(log, "t");
        GameObject parent = null!;
        var host = SceneFixture.Load(_ => parent = new GameObject("Parent"));
        Assert.Empty(log); // templates never run

        // The parent is in the running scene, so the clone joins it without MakeCurrent, and Awake
        // and OnEnable run before Instantiate returns.
        var copy = EngineObject.Instantiate(template, parent.transform);
        Assert.Equal(["t.Awake", "t.OnEnable"], log);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.True(copy.IsInScene);
        host.Step();
        Assert.Contains("t.Start", log);
    }

    [Fact]
    public void Cloning_an_inactive_template_keeps_it_inactive()
    {
        var log = new ProbeLog();
        var template = GameObject.CreateTemplate("T");
        template.AddProbe(log, "t");
        template.SetActive(false);
        var host = SceneFixture.Load(_ => { });
        GameObject copy;
        // Neither the template nor an argument names a scene here, so the runtime has to be made
        // current or Instantiate would throw.
        using (host.Runtime.MakeCurrent())
        {
            copy = EngineObject.Instantiate(template);
        }

        Assert.False(copy.activeSelf);
        Assert.Empty(log);
        // The first activation brings the copy to life, even though the runtime's scope has
        // already been closed.
        copy.SetActive(true);
        Assert.Equal(["t.Awake", "t.OnEnable"], log);
    }

    private sealed class Stats
    {
        public int hp;
        public Transform? anchor;
        /// <summary>
        /// Set to the object itself in the test, so copying has to recognise an object it has
        /// already met or it would never finish.
        /// </summary>
        public Stats? self;
    }

    private struct Slot
    {
        public Transform? at;
        public int n;
    }

    private sealed class Spawner : Component
    {
        public Stats stats = new();
        public List<Stats> waves = [];
        public Slot slot;
        public Slot[] slots = [];
    }

    [Fact]
    public void Plain_data_and_structs_are_copied_by_value_with_references_remapped()
    {
        var template = GameObject.CreateTemplate("Enemy");
        var anchor = GameObject.CreateTemplate("Anchor").transform;
        anchor.SetParent(template.transform);
        var spawner = template.AddComponent<Spawner>();
        spawner.stats = new Stats { hp = 10, anchor = anchor };
        spawner.stats.self = spawner.stats;
        var wave = new Stats { hp = 3 };
        spawner.waves = [wave, wave];
        spawner.slot = new Slot { at = anchor, n = 2 };
        spawner.slots = [new Slot { at = anchor, n = 1 }];

        var copy = EngineObject.InstantiateTemplate(template).GetComponent<Spawner>()!;
        var copyAnchor = copy.transform.Find("Anchor");
        // Both writes go to the copy before the template is read, so a shared Stats object would
        // show up as 99 or 7 on the template's side.
        copy.stats.hp = 99;
        copy.waves[0].hp = 7;

        Assert.Equal((10, 3), (spawner.stats.hp, wave.hp));
        Assert.Same(copyAnchor, copy.stats.anchor);
        Assert.Same(copy.stats, copy.stats.self);
        Assert.NotSame(wave, copy.waves[0]);
        Assert.Same(copy.waves[0], copy.waves[1]); // one object reached twice stays one object
        Assert.Equal((copyAnchor, 2), (copy.slot.at, copy.slot.n));
        Assert.Same(copyAnchor, copy.slots[0].at);
    }
}
