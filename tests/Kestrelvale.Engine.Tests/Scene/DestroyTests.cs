/*
 * Pins down when destruction takes effect and how a destroyed object looks to code that still
 * holds it. Scene objects stay alive until the end of the frame, or until a delay has passed,
 * while templates go at once. Afterwards the reference still exists but compares equal to null and
 * converts to false, so the tests use the engine's operators and not a plain null assertion.
 */
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Tests.Scene;

public class DestroyTests
{
    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_then_reads_as_none()
    {
        var log = new ProbeLog();
        GameObject a = null!;
        Probe child = null!;
        var host = SceneFixture.Load(_ =>
        {
            a = new GameObject("A");
            child = a.Child("C").AddProbe(log, "c");
        });
        log.Clear();

        EngineObject.Destroy(a);
        Assert.True(a != null);
        Assert.True(child);

        host.Step();
        Assert.True(a == null);
        Assert.False(child);
        Assert.True(child.gameObject == null);
        // The request does not cut the frame short: Update and LateUpdate still run, then
        // OnDisable comes before OnDestroy.
        Assert.Equal(["c.Update", "c.Late", "c.OnDisable", "c.OnDestroy"], log);
        Assert.DoesNotContain(a, host.Runtime.RootObjects);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var log = new ProbeLog();
        Probe p = null!;
        var host = SceneFixture.Load(_ => p = new GameObject("A").AddProbe(log, "a"));
        var go = p.gameObject;
        EngineObject.Destroy(p);
        host.Step();
        Assert.True(go);
        Assert.Null(go.GetComponent<Probe>());
        Assert.Contains("a.OnDestroy", log);
    }

    /// <summary>
    /// Four frames reach 0.4 s, short of the delay, and six reach 0.6 s. Frame 5 falls on the limit
    /// itself and is left unchecked.
    /// </summary>
    [Fact]
    public void Destroy_after_a_delay_happens_in_the_first_frame_past_it()
    {
        GameObject a = null!;
        var host = SceneFixture.Load(_ => a = new GameObject("A"), frameTime: 0.1f);
        EngineObject.Destroy(a, 0.5f);
        host.Step(4);
        Assert.True(a);
        host.Step(2);
        Assert.False(a);
    }

    [Fact]
    public void Equality_treats_a_destroyed_object_as_null()
    {
        var template = GameObject.CreateTemplate("T");
        EngineObject? none = null;
        Assert.True(template != none);
        EngineObject.Destroy(template); // templates go at once
        Assert.True(template == none);
        Assert.False(template);
    }

    /// <summary>
    /// Both objects equal null once destroyed, but must not equal each other in Remove, which would
    /// then take a, the first entry, instead of b.
    /// </summary>
    [Fact]
    public void Lists_remove_exactly_the_destroyed_object_asked_for()
    {
        var a = GameObject.CreateTemplate("A");
        var b = GameObject.CreateTemplate("B");
        var list = new List<GameObject> { a, b };
        EngineObject.Destroy(a);
        EngineObject.Destroy(b);
        list.Remove(b);
        Assert.Same(a, Assert.Single(list));
    }

    private sealed class SelfDestroying : Component
    {
        /// <summary>
        /// The step that makes the request raises this from -1 to 0, so it then counts only the
        /// steps after it. The negative start also keeps the request from being repeated.
        /// </summary>
        public int stepsAfterRequest = -1;

        public override void FixedUpdate()
        {
            if (stepsAfterRequest < 0)
            {
                Destroy(gameObject, 0.09f);
            }

            stepsAfterRequest++;
        }
    }

    [Fact]
    public void A_delayed_destruction_asked_in_a_fixed_step_counts_fixed_steps()
    {
        SelfDestroying c = null!;
        // At 60 fps a frame holds at most one step, and frame time runs ahead of the steps' time.
        var host = SceneFixture.Load(_ => c = new GameObject("A").AddComponent<SelfDestroying>());
        host.Step(30);
        Assert.True(c.IsDestroyed);
        Assert.Equal(5, c.stepsAfterRequest); // the fifth 0.02 s step is the first at or past 0.09 s
    }
}
