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
        public Dictionary<string, int> cache = [];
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
        using (host.Runtime.MakeCurrent())
        {
            copy = EngineObject.Instantiate(template);
        }

        Assert.False(copy.activeSelf);
        Assert.Empty(log);
        copy.SetActive(true);
        Assert.Equal(["t.Awake", "t.OnEnable"], log);
    }
}
