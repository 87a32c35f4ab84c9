/*
 * Tests SkeletonAnimation, its cloning together with an Animator, and ClipPlayer. Most tests build
 * objects as templates and move time by calling Advance directly, so no scene or host is involved;
 * only the clone is loaded into a scene and stepped. Model builds a Boss whose Body holds a Jaw
 * and a Tail, starts it in Idle and connects the Complete event to a CompletionLog on the same
 * object. Skeleton curves are offsets or factors on the pose the bones had at setup, so expected
 * values combine both.
 */
using System.Numerics;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Tests.Animation;

public class SkeletonAndClipTests
{
    private sealed class CompletionLog : Component
    {
        public List<string> done = [];

        /// <summary>
        /// Writes down the play count with the name, so a test can see how many turns the finished
        /// animation was given.
        /// </summary>
        public void OnComplete(string name, SkeletonTrackEntry entry) => done.Add($"{name}/{entry.playCount}");
    }

    // Bones move relative to their setup pose: the jaw opens by 30 degrees, the tail swings by ±10.
    private static SkeletonData Skeleton() => new(
        0f,
        new SkeletalAnimation(new AnimationClip("Idle", 1f, true, [new Track("Body/Tail", AnimatedProperty.Rotation, Curve.Of(Interpolation.Linear, 0, -10, 0.5f, 10, 1, -10))])),
        new SkeletalAnimation(new AnimationClip("Attack", 0.4f, false, [new Track("Body/Jaw", AnimatedProperty.Rotation, Curve.Of(Interpolation.Linear, 0, 0, 0.2f, 30, 0.4f, 0))]), playCount: 2),
        new SkeletalAnimation(new AnimationClip("Damage", 0.3f, false, [new Track("Body", AnimatedProperty.ScaleX, Curve.Of(Interpolation.Linear, 0, 1, 0.3f, 0.5f))])));

    private static GameObject Model()
    {
        var boss = GameObject.CreateTemplate("Boss");
        var body = GameObject.CreateTemplate("Body");
        body.transform.SetParent(boss.transform);
        // The setup values are neither 0 for the angles nor 1 for the scale, so a curve that
        // replaced them instead of adding or multiplying would give other results.
        body.transform.localScale = new Vector2(2, 2);
        foreach (var (name, angle) in new[] { ("Jaw", 5f), ("Tail", 90f) })
        {
            var bone = GameObject.CreateTemplate(name);
            bone.transform.SetParent(body.transform);
            bone.transform.localRotation = angle;
        }

        var skeleton = boss.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = Skeleton();
        skeleton.startingAnimation = "Idle";
        var log = boss.AddComponent<CompletionLog>();
        // The handler is bound to this log object, a link that a clone must replace with one to
        // its own log.
        skeleton.Complete += log.OnComplete;
        return boss;
    }

    [Theory]
    [InlineData(2, 0.8f)]
    [InlineData(-1, 0.8f)] // the count stored with the animation
    [InlineData(1, 0.4f)]
    public void A_counted_animation_completes_once_after_its_turns_and_holds_its_pose(int count, float total)
    {
        var boss = Model();
        var skeleton = boss.GetComponent<SkeletonAnimation>()!;
        var log = boss.GetComponent<CompletionLog>()!;
        // A negative count means the one stored with the animation, which is 2 for Attack, so it
        // lasts 2 × 0.4 s = 0.8 s.
        skeleton.Play("Attack", count);
        var jaw = boss.transform.Find("Body/Jaw")!;

        skeleton.Advance(0.2f);
        Assert.Equal(35f, jaw.localRotation, 3); // setup pose 5 + 30
        // Stops 0.05 s before the end of the last turn. With two turns that is 0.75 s, well past
        // the end of the first one, which must not be reported.
        skeleton.Advance(total - 0.2f - 0.05f);
        Assert.Empty(log.done);
        skeleton.Advance(0.1f);
        // Another second after the end must bring no second completion.
        skeleton.Advance(1f);
        Assert.Equal([$"Attack/{(count < 0 ? 2 : count)}"], log.done);
        Assert.Equal("Attack", skeleton.AnimationName);
        // The curve ends at offset 0, so the held pose is the setup angle of 5.
        Assert.Equal(5f, jaw.localRotation, 3);
    }

    [Fact]
    public void An_endless_loop_never_completes_and_a_new_animation_resets_the_old_bones()
    {
        var boss = Model();
        var skeleton = boss.GetComponent<SkeletonAnimation>()!;
        Assert.Equal("Idle", skeleton.AnimationName);
        var tail = boss.transform.Find("Body/Tail")!;
        // After ten whole turns Idle is at 0.25 s, halfway from -10 to 10, so the offset is 0 and
        // the tail stands at its setup angle of 90.
        skeleton.Advance(10.25f);
        Assert.Equal(90f, tail.localRotation, 3);
        Assert.Empty(boss.GetComponent<CompletionLog>()!.done);

        skeleton.Play("Damage", -1);
        Assert.Equal(90f, tail.localRotation, 3);
        skeleton.Advance(0.3f);
        Assert.Equal(1f, boss.transform.Find("Body")!.localScale.X, 3); // factor 0.5 of the setup scale 2
        // Damage stores no count of its own, and -1 then gives a single turn.
        Assert.Equal(["Damage/1"], boss.GetComponent<CompletionLog>()!.done);
        // An unknown name returns false and leaves the current animation as it is.
        Assert.False(skeleton.Play("Roar", 0));
        Assert.Equal("Damage", skeleton.AnimationName);
    }

    [Fact]
    public void A_cloned_template_animates_its_own_parts_and_reports_to_its_own_components()
    {
        var template = Model();
        var templateAnimator = template.AddComponent<Animator>();
        templateAnimator.controller = new AnimatorController("Die", new AnimatorState("Die",
            new AnimationClip("Die", 1f, false, [new Track("Body", AnimatedProperty.PositionY, Curve.Of(Interpolation.Linear, 0, 0, 1, -100))]), StateEnd.Hold));

        // The template was sampled once before cloning; its bindings must not travel with the clone.
        template.GetComponent<SkeletonAnimation>()!.Advance(0.25f);
        templateAnimator.Advance(0.5f);
        // The template's pose is read after it was sampled and before the clone exists, so any
        // later change must come from the clone.
        var templateTail = template.transform.Find("Body/Tail")!.localRotation;
        var templateBodyY = template.transform.Find("Body")!.localPosition.Y;

        GameObject clone = null!;
        var host = SceneFixture.Load(_ => clone = EngineObject.Instantiate(template));
        var skeleton = clone.GetComponent<SkeletonAnimation>()!;
        // The two animations run side by side on one clone without touching the same values:
        // Attack turns the jaw and Die moves the body.
        skeleton.Play("Attack", 1);
        clone.GetComponent<Animator>()!.Play("Die");
        // The host steps what is in the scene, so the clone moves on while the template keeps the
        // time it had.
        host.Step(60);

        Assert.Equal(-100f, clone.transform.Find("Body")!.localPosition.Y, 3);
        Assert.Equal(templateBodyY, template.transform.Find("Body")!.localPosition.Y);
        Assert.Equal(templateTail, template.transform.Find("Body/Tail")!.localRotation);
        Assert.Equal(5f, template.transform.Find("Body/Jaw")!.localRotation);
        Assert.Equal(["Attack/1"], clone.GetComponent<CompletionLog>()!.done);
        // A clone still bound to the template's handler would write its completion here instead of
        // in its own log.
        Assert.Empty(template.GetComponent<CompletionLog>()!.done);
    }

    [Fact]
    public void A_clip_player_plays_named_clips_for_their_length()
    {
        // The empty path addresses the object that holds the player itself, here Overlay, rather
        // than a child.
        var fadeIn = new AnimationClip("LoadingViewOpen", 0.3f, false, [new Track("", AnimatedProperty.ScaleX, Curve.Of(Interpolation.Linear, 0, 0, 0.3f, 1))]);
        // A clip without tracks moves nothing but still has a length to play for.
        var fadeOut = new AnimationClip("LoadingViewClose", 0.5f, false);
        var go = GameObject.CreateTemplate("Overlay");
        var player = go.AddComponent<ClipPlayer>();
        player.clips = [fadeIn, fadeOut];

        // An unknown clip has length 0 instead of causing an error.
        Assert.Equal((0.3f, 0.5f, 0f), (player.GetClipLength("LoadingViewOpen"), player.GetClipLength("LoadingViewClose"), player.GetClipLength("Nope")));
        Assert.False(player.isPlaying);
        Assert.True(player.Play("LoadingViewOpen"));
        player.Advance(0.2f);
        Assert.True(player.IsPlaying("LoadingViewOpen"));
        player.Rewind("LoadingViewOpen");
        // Rewind applies the clip's first values at once, without waiting for the next Advance.
        Assert.Equal(0f, go.transform.localScale.X);
        // Counted from the rewind this is 0.29 s of 0.3 s, so the clip still plays. Had the
        // earlier 0.2 s remained, it would have ended.
        player.Advance(0.29f);
        Assert.True(player.isPlaying);
        player.Advance(0.02f);
        Assert.False(player.isPlaying);
        // The last step goes 0.01 s past the end, and the scale still lands exactly on the curve's
        // final value.
        Assert.Equal(1f, go.transform.localScale.X);
        Assert.False(player.Play("Nope"));
    }
}
