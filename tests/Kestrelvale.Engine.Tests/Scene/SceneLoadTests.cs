/*
 * Covers replacing a running scene and the rules on where objects may be made. A reload is only
 * requested by LoadScene and carried out at the end of the frame, when the old objects are
 * destroyed and the build action runs again. Creating or cloning needs a scene to join, taken from
 * the runtime made current or from the object being cloned.
 */
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Tests.Scene;

public class SceneLoadTests
{
    private static int builds;

    private sealed class Counter : Component
    {
        public static int liveInstances;

        public override void Awake() => liveInstances++;

        public override void OnDestroy() => liveInstances--;
    }

    [Fact]
    public void Reloading_rebuilds_the_scene_at_the_end_of_the_frame_and_statics_survive()
    {
        // Static values outlive a scene and also a test, so both counters start from zero here.
        builds = 0;
        Counter.liveInstances = 0;
        var host = SceneFixture.Load(_ =>
        {
            builds++;
            new GameObject("A").AddComponent<Counter>();
        });
        var first = host.Runtime.RootObjects[0];

        host.Runtime.LoadScene("Test");
        Assert.Same(first, host.Runtime.RootObjects[0]); // not yet
        host.Step();

        Assert.Equal(2, builds);
        Assert.True(first == null);
        Assert.Single(host.Runtime.RootObjects);
        // The new Counter adds one and the old one takes one away in OnDestroy; 2 would mean the
        // old object was never destroyed.
        Assert.Equal(1, Counter.liveInstances);
        Assert.Throws<ArgumentException>(() => host.Runtime.LoadScene("Nope"));
    }

    [Fact]
    public void Outside_a_running_scene_objects_and_clones_are_refused_instead_of_made_dead()
    {
        GameObject inScene = null!;
        var host = SceneFixture.Load(_ => inScene = new GameObject("InScene"));
        var template = GameObject.CreateTemplate("Template");

        Assert.Contains("outside a running scene", Assert.Throws<InvalidOperationException>(() => new GameObject("Stray")).Message);
        Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(template));
        // InstantiateTemplate is the way to copy without a scene: the result is another
        // template-like object that belongs to none.
        Assert.False(EngineObject.InstantiateTemplate(template).IsInScene);

        // A clone of a scene object joins that scene; inside the runtime's scope new objects join it.
        Assert.True(EngineObject.Instantiate(inScene).IsInScene);
        using (host.Runtime.MakeCurrent())
        {
            Assert.Contains(new GameObject("Joined"), host.Runtime.RootObjects);
            Assert.True(EngineObject.Instantiate(template).IsInScene);
        }
    }
}
