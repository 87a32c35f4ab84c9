/*
 * Fixes the order and number of callbacks a component gets, from creation through frames to pause
 * and quit. Probes write each callback into a ProbeLog, the host is stepped by hand, and the tests
 * compare the log, often clearing it first to drop what loading wrote. During a load the callbacks
 * wait until the build action has returned; later changes run Awake and OnEnable at once and leave
 * Start for the next frame or callback pass. The frame time matters wherever fixed steps are
 * counted, since one step covers 0.02 s.
 */
using System.Collections;
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Tests.UI;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// Awake and OnEnable run as a pair for each object, parents before children, and Start follows
    /// only when the whole scene has been through both.
    /// </summary>
    [Fact]
    public void Scene_load_runs_every_creation_step_before_any_first_start()
    {
        var log = new ProbeLog();
        SceneFixture.Load(_ =>
        {
            var a = new GameObject("A");
            a.AddProbe(log, "a");
            a.Child("B").AddProbe(log, "b");
            new GameObject("C").AddProbe(log, "c");
        });

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable", "a.Start", "b.Start", "c.Start"],
            log);
    }

    [Fact]
    public void Inactive_object_is_created_on_first_activation_and_started_next_frame()
    {
        var log = new ProbeLog();
        GameObject hidden = null!;
        var host = SceneFixture.Load(_ =>
        {
            hidden = new GameObject("Hidden");
            hidden.AddProbe(log, "h");
            // Switching the object off inside the build action is early enough to hold back even
            // Awake.
            hidden.SetActive(false);
        });
        host.Step();
        Assert.Empty(log);

        hidden.SetActive(true);
        Assert.Equal(["h.Awake", "h.OnEnable"], log);
        host.Step();
        Assert.Equal("h.Start", log[2]);

        // Awake and Start happen once in a component's life, so a second switch off and on gives
        // only OnDisable and OnEnable.
        log.Clear();
        hidden.SetActive(false);
        hidden.SetActive(true);
        Assert.Equal(["h.OnDisable", "h.OnEnable"], log);
    }

    [Fact]
    public void Parent_deactivation_disables_children_and_stops_their_frames()
    {
        var log = new ProbeLog();
        GameObject parent = null!;
        var host = SceneFixture.Load(_ =>
        {
            parent = new GameObject("P");
            parent.Child("C").AddProbe(log, "c");
        });
        log.Clear();

        parent.SetActive(false);
        host.Step();
        Assert.Equal(["c.OnDisable"], log);
        Assert.False(parent.transform.GetChild(0).gameObject.activeInHierarchy);
        // Only the parent was switched off: the child keeps its own activeSelf and is inactive
        // just through the hierarchy.
        Assert.True(parent.transform.GetChild(0).gameObject.activeSelf);
    }

    /// <summary>
    /// Time left over from one frame counts towards the next. At 0.05 s the first frame runs two
    /// steps and keeps 0.01 s, so the second has 0.06 s and runs three.
    /// </summary>
    [Theory]
    [InlineData(0.01f, new[] { 0, 1, 0, 1 })] // half a step per frame
    [InlineData(0.02f, new[] { 1, 1, 1, 1 })]
    [InlineData(0.05f, new[] { 2, 3, 2, 3 })] // 2.5 steps banked per frame
    public void Fixed_steps_are_banked_by_an_accumulator(float frameTime, int[] stepsPerFrame)
    {
        var log = new ProbeLog();
        var host = SceneFixture.Load(_ => new GameObject("A").AddProbe(log, "a"), frameTime);
        foreach (var expected in stepsPerFrame)
        {
            log.Clear();
            host.Step();
            Assert.Equal(expected, log.Count(l => l == "a.Fixed"));
            Assert.Equal(["a.Update", "a.Late"], log.Where(l => l is "a.Update" or "a.Late"));
        }
    }

    /// <summary>
    /// The five seconds are cut to a third of a second, and 0.333 / 0.02 gives 16 whole steps
    /// instead of 250.
    /// </summary>
    [Fact]
    public void A_long_frame_is_not_caught_up_beyond_the_maximum_frame_time()
    {
        var log = new ProbeLog();
        var host = SceneFixture.Load(_ => new GameObject("A").AddProbe(log, "a"));
        log.Clear();
        host.Step(1, 5f);
        Assert.Equal(16, log.Count(l => l == "a.Fixed")); // one third of a second at 0.02 s
    }

    [Fact]
    public void Disabled_component_gets_no_frames_and_its_start_waits_until_enabled()
    {
        var log = new ProbeLog();
        Probe probe = null!;
        var host = SceneFixture.Load(_ =>
        {
            probe = new GameObject("A").AddProbe(log, "a");
            probe.enabled = false;
        });
        host.Step();
        Assert.Equal(["a.Awake"], log);

        probe.enabled = true;
        host.Step();
        // Fixed steps are filtered out because whether one falls into these short frames depends
        // on the time banked so far.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Late"], log.Where(l => l != "a.Fixed"));
    }

    /// <summary>
    /// Switching b off and on moves it behind d, and c is destroyed. Object a returns last, after
    /// b, which leaves d, b, a.
    /// </summary>
    [Fact]
    public void Frames_reach_components_in_the_order_they_came_alive_and_one_switched_back_on_comes_last()
    {
        var log = new ProbeLog();
        var probes = new Dictionary<string, Probe>();
        var host = SceneFixture.Load(_ =>
        {
            foreach (var tag in new[] { "a", "b", "c", "d" })
            {
                probes[tag] = new GameObject(tag).AddProbe(log, tag);
            }
        });
        host.Step();

        probes["b"].enabled = false;
        probes["a"].gameObject.SetActive(false);
        probes["b"].enabled = true;
        EngineObject.Destroy(probes["c"]);
        host.Step(); // the destruction lands at the end of this frame
        probes["a"].gameObject.SetActive(true);
        log.Clear();
        host.Step();

        Assert.Equal(["d.Update", "b.Update", "a.Update"], log.Where(l => l.EndsWith(".Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Pause_and_quit_reach_active_components_only()
    {
        var log = new ProbeLog();
        var host = SceneFixture.Load(_ =>
        {
            new GameObject("A").AddProbe(log, "a");
            var off = new GameObject("B");
            off.AddProbe(log, "b");
            off.SetActive(false);
        });
        log.Clear();
        host.Pause(true);
        host.Pause(false);
        host.Quit();
        Assert.Equal(["a.Pause(True)", "a.Pause(False)", "a.Quit"], log);
    }

    [Fact]
    public void Component_added_at_run_time_is_created_at_once_and_started_next_frame()
    {
        var log = new ProbeLog();
        GameObject a = null!;
        var host = SceneFixture.Load(_ => a = new GameObject("A"));
        a.AddProbe(log, "x");
        Assert.Equal(["x.Awake", "x.OnEnable"], log);
        host.Step();
        Assert.Equal(["x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.Late"], log.Where(l => l != "x.Fixed"));
    }

    /// <summary>Runs an action once, in the callback it is told (or from a routine, or a click).</summary>
    private sealed class Trigger : Component
    {
        public string when = "";
        public Action act = () => { };
        /// <summary>
        /// Makes the action run once only, although the chosen callback keeps coming.
        /// </summary>
        private bool done;
        /// <summary>
        /// Keeps Update from starting a new routine in each frame before the first one has fired.
        /// </summary>
        private bool waiting;

        public override void FixedUpdate() => Fire("fixed");

        public override void Update()
        {
            // The routine is started here but fires one frame later, when it resumes, so the
            // action runs in the routine pass and not in Update.
            if (when == "routine" && !waiting)
            {
                waiting = true;
                StartCoroutine(Later());
            }

            Fire("update");
        }

        public override void LateUpdate() => Fire("late");

        public void Fire(string phase)
        {
            if (!done && phase == when)
            {
                done = true;
                act();
            }
        }

        private IEnumerator Later()
        {
            yield return null;
            Fire("routine");
        }
    }

    /// <summary>
    /// Pairs the moment of the change with the way a component comes alive: newly created,
    /// activated with its object, or enabled. Whatever callback comes next, Start has to precede
    /// it.
    /// </summary>
    [Theory]
    [InlineData("fixed", "create")]
    [InlineData("update", "activate")]
    [InlineData("routine", "enable")]
    [InlineData("click", "create")]
    [InlineData("late", "activate")]
    public void A_component_brought_to_life_mid_frame_starts_before_its_first_fixed_step_update_or_late_update(string when, string how)
    {
        var log = new ProbeLog();
        GameObject hidden = null!;
        Probe disabled = null!;
        Trigger trigger = null!;
        Button button = null!;
        // 2.5 fixed steps a frame, so a step follows the one that brings the component to life.
        var host = SceneFixture.Load(_ =>
        {
            hidden = new GameObject("Hidden");
            hidden.AddProbe(log, "x");
            hidden.SetActive(false);
            disabled = new GameObject("Disabled").AddProbe(log, "x");
            disabled.enabled = false;
            button = Widgets.Button(Widgets.Canvas(), "Go", Vector2.Zero);
            trigger = new GameObject("Trigger").AddComponent<Trigger>();
        }, frameTime: 0.05f);
        // Removes the Awake that the disabled probe logged during loading. All probes here share
        // the tag x, but each case brings just one of them to life.
        log.Clear();
        // Set only after the load; until then the empty value matches no phase, so the trigger
        // cannot fire early.
        trigger.when = when;
        trigger.act = how switch
        {
            "create" => () => new GameObject("Made").AddProbe(log, "x"),
            "activate" => () => hidden.SetActive(true),
            _ => () => disabled.enabled = true,
        };
        // Added in every case, but Fire ignores the click unless that is the phase being tested.
        button.onClick.AddListener(() => trigger.Fire("click"));

        host.Step();
        host.Click(button);
        host.Step(2);

        var start = log.IndexOf("x.Start");
        // Finds the earliest per-frame callback of any kind, since which one comes first depends
        // on the phase of the change.
        var firstFrame = log.FindIndex(l => l is "x.Fixed" or "x.Update" or "x.Late");
        Assert.True(start >= 0 && firstFrame > start, string.Join(", ", log));
        Assert.Single(log, "x.Start");
        // Start must follow OnEnable directly, with no other callback of the probe between them.
        Assert.Equal("x.OnEnable", log[start - 1]);
    }
}
