/*
 * Exercises how coroutines are started, resumed and ended, using a small component whose iterators
 * log the frame number at each stage. Setup builds a headless host with one Runner in its scene, a
 * test starts one or more iterators on it, steps the host a known number of frames and compares
 * the log. The body up to the first yield runs inside StartCoroutine, at frame 0, so the first
 * entry is there before any step. The frame time passed to Setup decides which frame a wait ends
 * in and which frames hold a fixed step.
 */
using System.Collections;
using Kestrelvale.Engine.Routines;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public List<string> log = [];

        public IEnumerator Seconds(float s)
        {
            log.Add($"start@{Time.frameCount}");
            yield return new WaitForSeconds(s);
            log.Add($"resumed@{Time.frameCount}");
        }

        /// <summary>
        /// Passes through three kinds of wait in a row. Each entry carries the frame number, and
        /// the last one also tells whether it resumed inside a fixed step.
        /// </summary>
        public IEnumerator Frames()
        {
            log.Add($"a@{Time.frameCount}");
            yield return null;
            log.Add($"b@{Time.frameCount}");
            yield return WaitForEndOfFrame.Instance;
            log.Add($"end@{Time.frameCount}");
            yield return WaitForFixedUpdate.Instance;
            log.Add($"fixed@{Time.frameCount}:{Time.InFixedStep}");
        }

        /// <summary>
        /// Yields the bare iterator instead of a started coroutine, so the engine has to run Inner
        /// itself and come back here when it ends.
        /// </summary>
        public IEnumerator Outer()
        {
            log.Add("outer-in");
            yield return Inner();
            log.Add($"outer-out@{Time.frameCount}");
        }

        public IEnumerator Inner()
        {
            log.Add($"inner@{Time.frameCount}");
            yield return null;
            log.Add($"inner2@{Time.frameCount}");
        }

        /// <summary>
        /// Has no end of its own, so only a stop call, deactivation or destruction can finish it.
        /// </summary>
        public IEnumerator Forever(string tag)
        {
            while (true)
            {
                log.Add(tag);
                yield return null;
            }
        }
    }

    /// <summary>
    /// The Runner is made inside the build callback, where a scene is current, and captured for the
    /// test. It is null until Load has run that callback.
    /// </summary>
    private static (Kestrelvale.Engine.Hosting.HeadlessHost Host, Runner Runner) Setup(float frameTime = 0.1f)
    {
        Runner r = null!;
        var host = SceneFixture.Load(_ => r = new GameObject("R").AddComponent<Runner>(), frameTime);
        return (host, r);
    }

    [Theory]
    [InlineData(0.25f, 3)] // frames at 0.1, 0.2, 0.3: resumes when 0.25 s have passed
    [InlineData(0.3f, 3)]
    [InlineData(0f, 1)] // never in the frame of the yield
    public void Wait_for_seconds_resumes_in_the_first_frame_past_the_time(float seconds, int frame)
    {
        var (host, r) = Setup();
        r.StartCoroutine(r.Seconds(seconds));
        host.Step(5);
        Assert.Equal(["start@0", $"resumed@{frame}"], r.log);
    }

    /// <summary>
    /// With 0.01 s frames the null wait ends in frame 1, the end-of-frame wait later in that same
    /// frame, and the fixed wait in frame 2, when 0.02 s have been banked.
    /// </summary>
    [Fact]
    public void Next_frame_end_of_frame_and_fixed_step_waits()
    {
        var (host, r) = Setup(frameTime: 0.01f); // a fixed step every second frame
        r.StartCoroutine(r.Frames());
        host.Step(4);
        Assert.Equal(["a@0", "b@1", "end@1", "fixed@2:True"], r.log);
    }

    [Fact]
    public void A_nested_routine_runs_at_once_and_the_outer_one_waits_for_it()
    {
        var (host, r) = Setup();
        r.StartCoroutine(r.Outer());
        Assert.Equal(["outer-in", "inner@0"], r.log);
        host.Step(2);
        Assert.Equal(["outer-in", "inner@0", "inner2@1", "outer-out@1"], r.log);
    }

    /// <summary>
    /// Both routines log once on starting. After the stop by name two frames add no second x, while
    /// the ten-second wait is still counted as the one live routine.
    /// </summary>
    [Fact]
    public void Stop_by_name_stops_only_routines_of_that_method()
    {
        var (host, r) = Setup();
        r.StartCoroutine(r.Forever("x"));
        r.StartCoroutine(r.Seconds(10));
        r.StopCoroutine(nameof(Runner.Forever));
        host.Step(2);
        Assert.Equal(["x", "start@0"], r.log);
        Assert.Equal(1, host.Runtime.Routines.Count);
        r.StopAllCoroutines();
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    /// <summary>
    /// The log has two entries after the first step, one from the start and one from frame 1.
    /// Deactivation stops it there, while destruction lets frame 2 add a third.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_ends_with_its_object(bool destroy)
    {
        var (host, r) = Setup();
        var co = r.StartCoroutine(r.Forever("x"));
        host.Step();
        if (destroy)
        {
            EngineObject.Destroy(r.gameObject);
        }
        else
        {
            r.gameObject.SetActive(false);
        }

        host.Step(3);
        Assert.True(co.IsDone);
        Assert.Equal(destroy ? 3 : 2, r.log.Count); // a destroyed object still runs the frame of the request
        if (!destroy)
        {
            r.gameObject.SetActive(true);
            host.Step(2);
            Assert.Equal(2, r.log.Count); // reactivation does not bring it back
        }
    }

    [Fact]
    public void A_routine_waits_for_another_routine()
    {
        var (host, r) = Setup();
        // A wait of 0.15 s at 0.1 s per frame ends in frame 2, and the waiter must go on in that
        // frame, not in frame 3.
        var inner = r.StartCoroutine(r.Seconds(0.15f));
        IEnumerator Waiter()
        {
            yield return inner;
            r.log.Add($"after@{host.Runtime.Time.frameCount}");
        }

        r.StartCoroutine(Waiter());
        host.Step(3);
        Assert.Equal(["start@0", "resumed@2", "after@2"], r.log);
    }

    /// <summary>
    /// Three waits of 0.5 s are 1.5 s, or 90 frames at 60 fps. A frame lost at each hand-over from
    /// the inner routine to the chain would push the end past 90.
    /// </summary>
    [Fact]
    public void Chained_waits_for_started_routines_take_exactly_their_time()
    {
        var (host, r) = Setup(frameTime: 1f / 60f);
        IEnumerator Half()
        {
            yield return new WaitForSeconds(0.5f);
        }

        IEnumerator Chain()
        {
            yield return r.StartCoroutine(Half());
            yield return r.StartCoroutine(Half());
            yield return r.StartCoroutine(Half());
            r.log.Add($"done@{host.Runtime.Time.frameCount}");
        }

        r.StartCoroutine(Chain());
        host.Step(100);
        Assert.Equal(["done@90"], r.log);
    }

    /// <summary>
    /// Names the last wait of the inner routine; any text other than fixed or end selects a plain
    /// next-frame wait.
    /// </summary>
    public static TheoryData<string> LastWaits => ["frame", "fixed", "end"];

    [Theory]
    [MemberData(nameof(LastWaits))]
    public void A_waiter_resumes_in_the_pass_in_which_the_awaited_routine_ends(string lastWait)
    {
        var (host, r) = Setup(frameTime: 0.01f); // a fixed step every second frame
        IEnumerator Inner()
        {
            // Moves the inner routine into frame 1 first, so its last wait begins during a frame
            // pass and not inside the StartCoroutine call.
            yield return null;
            yield return lastWait switch
            {
                "fixed" => WaitForFixedUpdate.Instance,
                "end" => WaitForEndOfFrame.Instance,
                _ => null,
            };
            r.log.Add($"{host.Runtime.Time.frameCount}:{host.Runtime.Time.InFixedStep}");
        }

        IEnumerator Waiter()
        {
            // The waiter is older than the routine it waits for, so it comes first in every pass.
            yield return r.StartCoroutine(Inner());
            r.log.Add($"{host.Runtime.Time.frameCount}:{host.Runtime.Time.InFixedStep}");
        }

        r.StartCoroutine(Waiter());
        host.Step(6);
        Assert.Equal(2, r.log.Count);
        Assert.Equal(r.log[0], r.log[1]); // same frame, and a fixed step when the inner one ended in one
    }

    /// <summary>
    /// A routine made from a local function must be found by the plain name that nameof gives, just
    /// like one made from a method. The single tick comes from the start itself.
    /// </summary>
    [Fact]
    public void A_routine_from_a_local_function_stops_by_its_name()
    {
        var (host, r) = Setup();
        IEnumerator Ticker()
        {
            while (true)
            {
                r.log.Add("tick");
                yield return null;
            }
        }

        r.StartCoroutine(Ticker());
        r.StopCoroutine(nameof(Ticker));
        host.Step(3);
        Assert.Equal(["tick"], r.log);
    }
}
