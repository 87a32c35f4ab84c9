/*
 * Plays death and attack animations on cloned character templates and checks state, callbacks and
 * fading after fixed spans of simulated time. Each test loads a template through
 * CharacterResources and hands it to Place, which clones it into a scene of its own and attaches
 * an Ears component. Stepping the returned host advances the animation, while Ears keeps the calls
 * it receives in order.
 */
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Scene.Models;

namespace Kestrelvale.Game.Tests.Scene.Models;

/// <summary>The templates come alive in a scene: deaths call back once, a boss's attack completes by name.</summary>
public class ModelAnimationTests
{
    /// <summary>
    /// No test subscribes OnDieEnd or OnDeadEnd: the animation reaches them on the clone's own
    /// component, so their names matter. OnAniEndEvent is hooked up by hand.
    /// </summary>
    private sealed class Ears : Component
    {
        public List<string> heard = [];

        public void OnDieEnd() => heard.Add("OnDieEnd");

        public void OnDeadEnd() => heard.Add("OnDeadEnd");

        public void OnAniEndEvent(string message, SkeletonTrackEntry entry) => heard.Add("complete:" + message);
    }

    /// <summary>
    /// LoadScene runs the callback that assigns the clone, so Ears can only be added after it.
    /// </summary>
    private static (HeadlessHost Host, GameObject Clone, Ears Ears) Place(GameObject template)
    {
        GameObject clone = null!;
        var host = new HeadlessHost();
        host.RegisterScene("T", _ => clone = EngineObject.Instantiate(template));
        host.LoadScene("T");
        return (host, clone, clone.AddComponent<Ears>());
    }

    [Theory]
    [InlineData("Enemys/3/BogSlime", "OnDieEnd")]
    [InlineData("Enemys/12/MagmaGolem", "OnDieEnd")]
    [InlineData("Bosss/5", "OnDieEnd")]
    [InlineData("Advanceds/20", "OnDieEnd")]
    [InlineData(CharacterResources.SwordsmanName, "OnDeadEnd")]
    public void A_clone_plays_its_death_to_the_end_and_calls_back_once(string name, string message)
    {
        var template = (GameObject)new CharacterResources().Load(name, typeof(GameObject))!;
        var (host, clone, ears) = Place(template);
        var anim = clone.GetComponent<Animator>()!;
        anim.Play("Die");
        host.StepSeconds(0.5f);
        // The death is still running at 0.5 seconds and over by 3.5; comparing with a one-element
        // list also catches a second call.
        Assert.Empty(ears.heard);
        host.StepSeconds(3f);
        Assert.Equal([message], ears.heard);
        Assert.Equal("Die", anim.CurrentStateName);
        Assert.Equal(1f, anim.NormalizedTime);
    }

    [Theory]
    [InlineData("Enemys/12/MagmaGolem", "Rig/Whole", 0.8f)]
    [InlineData("Bosss/5", "Fall/Rig/Whole", 1.2f)]
    public void A_dying_creature_fades_as_one_picture(string name, string wholePath, float length)
    {
        var template = (GameObject)new CharacterResources().Load(name, typeof(GameObject))!;
        var (host, clone, _) = Place(template);
        var whole = clone.transform.Find(wholePath)!.gameObject.GetComponent<SpriteRenderer>()!;
        // The single whole picture is left out because it fades by itself; Shadow and Aura are not
        // held to the body's alpha.
        var body = clone.GetComponentsInChildren<SpriteRenderer>().Where(r => r != whole && r.gameObject.name is not ("Shadow" or "Aura")).ToList();
        host.StepSeconds(0.1f);
        Assert.Equal(0f, whole.color.a);
        Assert.All(body, r => Assert.Equal(1f, r.color.a));

        clone.GetComponent<Animator>()!.Play("Die");
        // At 60 % of the death (0.48 of 0.8 seconds, 0.72 of 1.2) the parts are already hidden and
        // only the whole picture carries the fade.
        host.StepSeconds(length * 0.6f);
        Assert.InRange(whole.color.a, 0.2f, 0.9f);
        Assert.All(body, r => Assert.Equal(0f, r.color.a));
    }

    [Fact]
    public void An_enemy_attack_returns_to_idle_and_a_boss_attack_completes_by_name()
    {
        var provider = new CharacterResources();
        var (host, enemy, _) = Place((GameObject)provider.Load("Enemys/1/GreenSlime", typeof(GameObject))!);
        var anim = enemy.GetComponent<Animator>()!;
        anim.Play("Attack");
        host.StepSeconds(0.3f);
        Assert.Equal("Attack", anim.CurrentStateName);
        host.StepSeconds(0.5f);
        Assert.Equal("Idle", anim.CurrentStateName);

        var template = (GameObject)provider.Load("Bosss/1", typeof(GameObject))!;
        // Read from the template before cloning, so the later comparison shows that the lunge
        // moved the clone and left the template alone.
        var rest = template.transform.Find("Fall/Rig")!.localPosition;
        var (bossHost, boss, ears) = Place(template);
        var skeleton = boss.GetComponent<SkeletonAnimation>()!;
        skeleton.Complete += ears.OnAniEndEvent;
        skeleton.Play("Attack", -1);
        bossHost.StepSeconds(0.35f);
        Assert.True(boss.transform.Find("Fall/Rig")!.localPosition.X < rest.X - 0.1f, "the boss lunges at the swordsman");
        Assert.Equal(rest, template.transform.Find("Fall/Rig")!.localPosition);
        bossHost.StepSeconds(2f);
        Assert.Equal(["complete:Attack"], ears.heard);
        Assert.Equal("Attack", skeleton.AnimationName);
    }
}
