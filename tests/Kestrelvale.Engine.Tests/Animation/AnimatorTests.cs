/*
 * Tests the Animator on a small scene stepped by a headless host with a fixed frame length, so
 * every expected value can be worked out from the number of steps. Build makes an Enemy with an
 * Arm child, the three-state controller and a Listener that records which animation events arrived
 * and in which frame. The tests cover changing and restarting states, what happens at the end of a
 * clip, and how events reach methods by name on components of the same object. Tests about
 * handlers or loops build their own object and clip.
 */
using System.Numerics;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Records animation-event messages with the frame they arrived in.</summary>
    private sealed class Listener : Component
    {
        public List<string> heard = [];
        public Func<int>? frame;
        public Action<string>? onMessage;

        public void OnDieEnd() => Note("OnDieEnd");

        public void OnStep(string what) => Note("OnStep:" + what);

        private void Note(string m)
        {
            // The message is recorded before the callback runs, so it stays in the list even when
            // the callback switches the state.
            heard.Add($"{m}@{frame?.Invoke()}");
            onMessage?.Invoke(m);
        }
    }

    // handlers as game components declare them: private in a base class, overridden, returning a value
    private class BaseEars : Component
    {
        public List<string> heard = [];

        protected virtual void OnStep(string what) => heard.Add("base:" + what);

        private void OnDieEnd() => heard.Add("base end");
    }

    private sealed class DerivedEars : BaseEars
    {
        protected override void OnStep(string what) => heard.Add("derived:" + what);

        /// <summary>
        /// An event handler may return a value; the animator has to call it all the same.
        /// </summary>
        public int OnHit()
        {
            heard.Add("hit");
            return heard.Count;
        }
    }

    // Idle loops 1 s and sways the arm; Attack is a 0.5 s one-shot that lifts it; Die holds and calls back.
    private static AnimatorController Controller() => new(
        "Idle",
        new AnimatorState("Idle", new AnimationClip("Idle", 1f, loop: true, [new Track("Arm", AnimatedProperty.Rotation, Curve.Of(Interpolation.Linear, 0, 0, 1, 10))])),
        new AnimatorState("Attack", new AnimationClip("Attack", 0.5f, loop: false,
            [new Track("Arm", AnimatedProperty.PositionY, Curve.Of(Interpolation.Linear, 0, 0, 0.5f, 50))],
            events: [new AnimationEvent(0.25f, "OnStep", "swing")])),
        new AnimatorState("Die", new AnimationClip("Die", 0.5f, loop: false,
            [new Track("Arm", AnimatedProperty.ColorA, Curve.Of(Interpolation.Linear, 0, 1, 0.5f, 0))],
            events: [new AnimationEvent(0.5f, "OnDieEnd")]), StateEnd.Hold));

    private static (Engine.Hosting.HeadlessHost Host, Animator Anim, Transform Arm, Listener Ears) Build(float frame = 0.1f)
    {
        Animator anim = null!;
        Transform arm = null!;
        Listener ears = null!;
        var host = SceneFixture.Load(
            _ =>
            {
                var go = new GameObject("Enemy");
                arm = go.Child("Arm").transform;
                // A rest position other than zero makes it visible whether a state puts the arm
                // back. Clip values replace the property: Attack starts at Y 0, not at 7.
                arm.localPosition = new Vector2(5, 7);
                // Die fades the arm through its colour's alpha, which needs a renderer on it.
                arm.gameObject.AddComponent<SpriteRenderer>();
                anim = go.AddComponent<Animator>();
                anim.controller = Controller();
                ears = go.AddComponent<Listener>();
            },
            frame);
        // The host exists only once Load has returned, so the frame counter is connected
        // afterwards.
        ears.frame = () => host.Runtime.Time.frameCount;
        return (host, anim, arm, ears);
    }

    [Fact]
    public void Starts_in_the_default_state_and_play_restarts_a_state_from_its_start()
    {
        var (host, anim, arm, _) = Build();
        Assert.Equal("Idle", anim.CurrentStateName);
        // Five frames of 0.1 s are half of Idle's one second, so the sway from 0 to 10 degrees
        // stands at 5.
        host.Step(5);
        Assert.Equal(5f, arm.localRotation, 3);

        anim.Play("Attack");
        Assert.Equal("Attack", anim.CurrentStateName);
        Assert.Equal(0f, anim.NormalizedTime);
        Assert.Equal(0f, arm.localRotation); // Idle's sway is put back to rest
        host.Step(2);
        // Playing the state that is already running starts it over instead of being ignored.
        anim.Play("Attack");
        Assert.Equal(0f, anim.NormalizedTime);
        Assert.Equal(0f, arm.localPosition.Y);
        // One frame after the restart is 0.1 s of 0.5 s: 0.2 of the clip, and 0.2 of the 50 units
        // of lift.
        host.Step(1);
        Assert.Equal(0.2f, anim.NormalizedTime, 3);
        Assert.Equal(10f, arm.localPosition.Y, 3);
    }

    [Fact]
    public void A_one_shot_returns_to_the_default_state_and_puts_its_properties_back()
    {
        var (host, anim, arm, _) = Build();
        anim.Play("Attack");
        host.Step(4);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        Assert.Equal(0.8f, anim.NormalizedTime, 3);

        host.Step(2); // 0.6 s: the attack ended 0.1 s ago
        Assert.Equal("Idle", anim.CurrentStateName);
        Assert.Equal(0.1f, anim.CurrentStateTime, 3); // the rest of the frame goes on in Idle
        Assert.Equal(new Vector2(5, 7), arm.localPosition);
        // Idle has run for 0.1 s since the attack ended, and at 10 degrees a second that is 1
        // degree.
        Assert.Equal(1f, arm.localRotation, 3);
    }

    [Fact]
    public void Unknown_states_are_ignored()
    {
        var (_, anim, _, _) = Build();
        anim.Play("Attack");
        // A name the controller lacks neither throws nor disturbs the state that is playing.
        anim.Play("Dance");
        Assert.Equal("Attack", anim.CurrentStateName);
        Assert.False(anim.HasState("Dance"));
    }

    [Theory]
    [InlineData(0.1f)] // the end falls on a frame boundary
    [InlineData(0.3f)] // one frame jumps past the end
    [InlineData(1f / 60f)]
    public void The_end_event_of_a_held_state_fires_once_when_the_clip_ends(float frame)
    {
        var (host, anim, arm, ears) = Build(frame);
        var startFrame = host.Runtime.Time.frameCount;
        anim.Play("Die");
        // Sixty frames last 1 s at the shortest frame length, twice the clip, so an event that
        // fired again while the state is held would be caught.
        host.Step(60);

        Assert.Equal("OnDieEnd", Assert.Single(ears.heard).Split('@')[0]);
        // Counts the frames needed to reach 0.5 s: 5 at 0.1 s, 2 at 0.3 s (1.67 rounded up) and 30
        // at 1/60 s. The small subtraction stops a rounding error just above a whole number from
        // adding a frame.
        var framesToEnd = (int)Math.Ceiling((0.5f / frame) - 1e-3);
        Assert.Equal($"OnDieEnd@{startFrame + framesToEnd}", ears.heard[0]);
        Assert.Equal("Die", anim.CurrentStateName);
        // A held state stays exactly at its end, with the last values of its curves, instead of
        // going back to the default state.
        Assert.Equal(1f, anim.NormalizedTime);
        Assert.Equal(0f, arm.GetComponent<SpriteRenderer>()!.color.a);
    }

    [Fact]
    public void Events_pass_their_parameter_and_a_state_played_from_a_handler_is_kept()
    {
        var (host, anim, _, ears) = Build();
        ears.onMessage = m =>
        {
            // Die sends OnDieEnd to the same listener, so only the step message may start it.
            if (m.StartsWith("OnStep", StringComparison.Ordinal))
            {
                anim.Play("Die");
            }
        };
        anim.Play("Attack");
        // The event at 0.25 s is passed in the third frame, between 0.2 s and 0.3 s. Play is then
        // called in the middle of the animator's own update, which must not put Attack back
        // afterwards.
        host.Step(3);
        Assert.StartsWith("OnStep:swing@", ears.heard[0]);
        Assert.Equal("Die", anim.CurrentStateName);
    }

    [Fact]
    public void Events_reach_inherited_private_overridden_and_value_returning_handlers_once_each()
    {
        // The last event names a method that no component has; it must pass without an error.
        var clip = new AnimationClip("Hit", 0.5f, loop: false, events:
            [new AnimationEvent(0.1f, "OnDieEnd"), new AnimationEvent(0.2f, "OnStep", "x"), new AnimationEvent(0.3f, "OnHit"), new AnimationEvent(0.4f, "Nobody")]);
        Animator anim = null!;
        DerivedEars ears = null!;
        var host = SceneFixture.Load(_ =>
        {
            var go = new GameObject("Target");
            anim = go.AddComponent<Animator>();
            // Hit is also the default state. Holding it at its end keeps the clip from starting
            // over within the six frames and sending its events again.
            anim.controller = new AnimatorController("Hit", new AnimatorState("Hit", clip, StateEnd.Hold));
            ears = go.AddComponent<DerivedEars>();
        }, 0.1f);
        host.Step(6);
        // OnDieEnd is private in the base class, where a plain reflection lookup on the derived
        // type does not find it. OnStep must run only as overridden, with no extra call to the
        // base version.
        Assert.Equal(["base end", "derived:x", "hit"], ears.heard);
    }

    [Fact]
    public void Looping_clips_fire_an_event_on_every_turn()
    {
        // The event sits on the very end of the clip, where one turn meets the next and it could
        // easily be skipped or sent twice.
        var clip = new AnimationClip("Beat", 0.5f, loop: true, events: [new AnimationEvent(0.5f, "OnStep", "beat")]);
        Animator anim = null!;
        Listener ears = null!;
        var host = SceneFixture.Load(_ =>
        {
            var go = new GameObject("Drum");
            anim = go.AddComponent<Animator>();
            anim.controller = new AnimatorController("Beat", new AnimatorState("Beat", clip));
            ears = go.AddComponent<Listener>();
        }, 0.2f);
        host.Step(10); // 2 s
        // Two seconds hold four turns of 0.5 s. With frames of 0.2 s the ends are reached in
        // frames 3, 5, 8 and 10, the last one exactly on a frame boundary.
        Assert.Equal(4, ears.heard.Count);
        Assert.Equal(0f, anim.CurrentStateTime, 3);
        // The state's time wraps with each turn, but the normalized time goes on counting turns
        // and so passes 1.
        Assert.Equal(4f, anim.NormalizedTime, 3);
    }
}
