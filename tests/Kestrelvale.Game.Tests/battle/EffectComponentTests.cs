/*
 * Runs effect components on a headless host and reads back their transforms, sprites and colours
 * after simulated time has passed. A template is built by hand or loaded from the Effects
 * resources, copied into the scene, and then moved on with StepSeconds. Reuse is imitated by
 * switching the same object off and on, so what is checked is the reset on activation, with no
 * pool taking part. Every test starts its own host.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Scene.Models;
using Kestrelvale.Game.Tests.Scene;

namespace Kestrelvale.Game.Tests.Battle;

public class EffectComponentTests
{
    [Fact]
    public void SelfDestruct_removes_its_object_after_its_time_and_not_before()
    {
        var host = ItemHost.Start();
        var template = GameObject.CreateTemplate("Burst");
        template.AddComponent<SelfDestruct>().selfdestruct_in = 0.5f;
        var burst = Spawn(host, template);

        // 0.4 s stays short of the 0.5 s limit and the next 0.2 s makes 0.6 s, so neither check
        // sits on the boundary.
        host.StepSeconds(0.4f);
        Assert.True(burst);
        host.StepSeconds(0.2f);
        // The variable still holds its reference after the removal; the engine's own equality
        // reports a destroyed object as null, which a plain reference test would miss.
        Assert.True(burst == null);
    }

    [Fact]
    public void EffectAutoRotate_tilts_in_world_space_within_its_range()
    {
        var host = ItemHost.Start();
        var template = GameObject.CreateTemplate("Spark");
        var rotate = template.AddComponent<EffectAutoRotate>();
        rotate.angleMin = 30;
        rotate.angleMax = 60;
        using var _ = host.Runtime.MakeCurrent();
        var parent = new GameObject("Turned");
        // With the parent turned by 90, a tilt of 30 to 60 applied locally would read 120 to 150
        // in world space and fail the range check.
        parent.transform.localRotation = 90;

        var angles = Enumerable.Range(0, 20).Select(_ => EngineObject.Instantiate(template, parent.transform).transform.rotation).ToArray();

        Assert.All(angles, a => Assert.InRange(a, 30f, 60f));
        Assert.True(angles.Distinct().Count() > 1, "every spark got the same tilt");
    }

    [Theory]
    [InlineData(EffectNames.Slash2)]
    [InlineData(EffectNames.Hit_Effect)]
    [InlineData(EffectNames.Hit_Cri_Effect_Center)]
    public void A_pooled_effect_plays_its_frames_and_starts_over_when_taken_again(string name)
    {
        var host = ItemHost.Start();
        var effect = Spawn(host, host.Runtime.Resources.Load<GameObject>($"Effects/{name}")!);
        var frames = effect.GetComponentInChildren<EffectFrames>()!;
        var renderer = frames.target!;

        host.StepSeconds(0.15f);
        Assert.NotSame(frames.frames[0], renderer.sprite);

        effect.SetActive(false);
        effect.SetActive(true);
        // No step runs after the reactivation, so the first frame and full opacity must be
        // restored by SetActive itself.
        Assert.Same(frames.frames[0], renderer.sprite);
        Assert.Equal(1f, renderer.color.a);
    }

    [Fact]
    public void Fading_a_tinted_slash_keeps_its_tint()
    {
        var host = ItemHost.Start();
        var slash = Spawn(host, host.Runtime.Resources.Load<GameObject>($"Effects/{EffectNames.Slash1}")!);
        var renderer = slash.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)[0];
        renderer.color = Color.red;

        host.StepSeconds(0.3f);
        // The tint is compared without alpha, because at 0.3 s the fade is under way; at 0.5 s in
        // all it must have reached exactly 0.
        Assert.Equal((1f, 0f, 0f), (renderer.color.r, renderer.color.g, renderer.color.b));
        Assert.InRange(renderer.color.a, 0.01f, 0.99f);
        host.StepSeconds(0.2f);
        Assert.Equal(0f, renderer.color.a);
    }

    [Fact]
    public void A_sword_wave_crosses_the_field_in_its_second_on_screen()
    {
        var host = ItemHost.Start();
        var wave = Spawn(host, host.Runtime.Resources.Load<GameObject>($"Effects/{EffectNames.SwordWave3}")!);
        wave.transform.position = new Vector2(-7, 0);

        host.StepSeconds(1f);
        // Starting at -7, the wave has to cover more than 16.6 units in this one second.
        Assert.True(wave.transform.position.X > 9.6f, $"the wave only reached x = {wave.transform.position.X}"); // the right edge of the field
        Assert.Equal(0f, wave.transform.position.Y);
    }

    [Fact]
    public void Moving_parts_of_a_reused_effect_return_home_when_shown_again()
    {
        var host = ItemHost.Start();
        var healing = Spawn(host, host.Runtime.Resources.Load<GameObject>($"Effects/{EffectNames.Healing}")!);
        var cross = healing.transform.Find("Cross1")!;
        var home = cross.localPosition;

        host.StepSeconds(0.3f);
        Assert.True(cross.localPosition.Y > home.Y + 0.2f);
        healing.SetActive(false);
        healing.SetActive(true);
        Assert.Equal(home, cross.localPosition);
    }

    private static GameObject Spawn(HeadlessHost host, GameObject template)
    {
        // The runtime has to be current while the copy is made; the scope ends when the method
        // returns.
        using var _ = host.Runtime.MakeCurrent();
        return EngineObject.Instantiate(template);
    }
}
