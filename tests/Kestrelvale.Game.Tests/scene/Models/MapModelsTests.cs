/*
 * Loads two maps into a headless scene and checks that the front layer sorts above the fighters
 * and that the motes keep moving without leaving the view.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Tests.Scene.Models;

public class MapModelsTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(12)]
    public void A_map_draws_its_foreground_over_the_fighters_and_its_motes_drift_inside_the_view(int number)
    {
        GameObject map = null!;
        var host = new HeadlessHost();
        KestrelvaleGame.Register(host.Runtime);
        // The map is created inside the scene callback, so the variable stays null until LoadScene
        // has run.
        host.RegisterScene("T", runtime => map = EngineObject.Instantiate(runtime.Resources.Load<GameObject>($"Maps/{number}")!));
        host.LoadScene("T");

        var front = map.transform.Find("Front")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal("Character", front.sortingLayerName);
        Assert.True(front.sortingOrder >= 1000);

        var motes = map.transform.Find("Air")!.GetComponentsInChildren<SpriteRenderer>().Select(r => r.transform).ToList();
        Assert.True(motes.Count >= 10);
        var before = motes.Select(m => m.localPosition).ToList();
        host.StepSeconds(30f);
        var after = motes.Select(m => m.localPosition).ToList();
        // Both snapshots come from one transform list, so Zip pairs each mote with itself 30
        // seconds later.
        Assert.All(before.Zip(after), p => Assert.True(Vector2.Distance(p.First, p.Second) > 0.05f, "a mote stood still"));
        Assert.All(after, p => Assert.True(MathF.Abs(p.X) <= 9.9f && MathF.Abs(p.Y) <= 5.7f, $"a mote left the view at {p}"));
    }
}
