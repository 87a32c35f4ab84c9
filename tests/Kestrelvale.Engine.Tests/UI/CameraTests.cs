/*
 * Checks where the draw list places world sprites and canvas items, with and without an enabled
 * camera. One scene holds a slightly shifted camera, a sprite in the world and an image under a
 * canvas; positions come from transforming the origin by each item's World matrix.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Tests.UI;

public class CameraTests
{
    private static readonly Sprite Dot = new("dot", new Texture("dot", 1, 1, [255, 255, 255, 255]));

    [Fact]
    public void World_sprites_are_seen_through_the_camera_and_canvases_are_not()
    {
        var host = SceneFixture.Load(_ =>
        {
            var cam = new GameObject("Camera");
            cam.AddComponent<Camera>();
            cam.transform.localPosition = new Vector2(0.04f, 0); // a shake of the view

            var hero = new GameObject("Hero");
            hero.transform.localPosition = new Vector2(-3, 1.5f);
            hero.AddComponent<SpriteRenderer>().sprite = Dot;

            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var label = new GameObject("Label");
            label.transform.SetParent(canvas.transform, worldPositionStays: false);
            label.transform.localPosition = new Vector2(-900, 500);
            label.AddComponent<Image>();
        });

        var list = new DrawList();
        list.Build(host.Runtime);
        var at = list.Items.ToDictionary(i => i.Drawable.name, i => Vector2.Transform(Vector2.Zero, i.World));

        // The camera's offset is subtracted and a unit becomes 100 design pixels: (-3 - 0.04) *
        // 100 = -304 and 1.5 * 100 = 150.
        AssertNear(new Vector2(-304, 150), at["Hero"]);
        // Seen through the camera, the label would be shifted and scaled as well; under a canvas
        // its own position stands.
        AssertNear(new Vector2(-900, 500), at["Label"]);
        var camera = Camera.Main(host.Runtime)!;
        AssertNear(new Vector2(-304, 150), camera.WorldToDesign(new Vector2(-3, 1.5f)));
        // The two conversions must undo each other, offset included.
        AssertNear(new Vector2(-3, 1.5f), camera.DesignToWorld(new Vector2(-304, 150)));

        camera.enabled = false; // without a camera the world is drawn at one unit per design pixel
        // The list is rebuilt because the matrices read earlier came from the enabled camera.
        list.Build(host.Runtime);
        Assert.Null(Camera.Main(host.Runtime));
        AssertNear(new Vector2(-3, 1.5f), Vector2.Transform(Vector2.Zero, list.Items.First(i => i.Drawable.name == "Hero").World));
    }

    /// <summary>
    /// The small tolerance absorbs float rounding, as 0.04 has no exact binary form.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
