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
        Assert.Equal(1, Counter.liveInstances);
        Assert.Throws<ArgumentException>(() => host.Runtime.LoadScene("Nope"));
    }
}
