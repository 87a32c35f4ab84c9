/*
 * Checks what DrawList collects from a loaded scene: which drawables, in what order, and with what
 * world matrix. The ordering tests describe a scene in a delegate and hand it to Order, which
 * loads it, builds the list and returns the drawables' names in list order. The last test builds
 * its own list and compares the item's matrix with the transform's own arithmetic.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Tests.UI;

public class DrawListTests
{
    private static readonly Sprite Dot = new("dot", new Texture("dot", 1, 1, [255, 255, 255, 255]));

    /// <summary>
    /// With worldPositionStays false the new object keeps its local values, so it lands at the
    /// parent's origin.
    /// </summary>
    private static SpriteRenderer Sprite(string name, string layer, int order, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent, worldPositionStays: false);
        }

        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Dot;
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>
    /// The delegate runs while the scene loads, so its objects belong to the runtime that the list
    /// is then built from.
    /// </summary>
    private static string[] Order(Action build)
    {
        var host = SceneFixture.Load(_ => build());
        var list = new DrawList();
        list.Build(host.Runtime);
        return [.. list.Items.Select(i => i.Drawable.name)];
    }

    [Fact]
    public void Layers_come_first_then_orders_then_the_hierarchy()
    {
        var order = Order(() =>
        {
            Sprite("effect", "Effect", -5);
            Sprite("back", "Background", 10);
            Sprite("char2", "Character", 2);
            Sprite("char1a", "Character", 1);
            Sprite("char1b", "Character", 1);
            Sprite("unknownLayer", "NoSuchLayer", 0); // drawn with Default
        });

        // Layer outranks order: "effect" comes last despite -5 and "back" first despite 10. The
        // two Character sprites with order 1 tie and keep their creation order.
        Assert.Equal(["back", "unknownLayer", "char1a", "char1b", "char2", "effect"], order);
    }

    [Fact]
    public void A_sorting_group_draws_its_subtree_as_one_unit_at_its_own_layer()
    {
        var order = Order(() =>
        {
            var boss = new GameObject("boss");
            var group = boss.AddComponent<SortingGroup>();
            group.sortingLayerName = "Character";
            Sprite("bossArm", "Effect", 0, boss.transform); // inside the group its Effect layer only ranks it among the boss's parts
            Sprite("bossBody", "Background", 0, boss.transform);
            Sprite("hero", "Character", 1);
            Sprite("spark", "Effect", -100);
        });

        // The group's order is left at its default, which places the whole boss before "hero" at
        // 1. Inside it Background still precedes Effect, and "spark" stays last because its layer
        // is later, whatever its order.
        Assert.Equal(["bossBody", "bossArm", "hero", "spark"], order);
    }

    [Fact]
    public void Canvases_place_their_widgets_among_the_sprites_and_inactive_or_disabled_parts_are_left_out()
    {
        var order = Order(() =>
        {
            // Order 5 in the Character layer puts the canvas's widgets after "hero" at 1 and
            // before anything in Effect.
            var hud = Widgets.Canvas("hud", "Character", 5);
            Widgets.Image(hud, "hpBar", Vector2.Zero, Vector2.One);
            Widgets.Image(hud, "hidden", Vector2.Zero, Vector2.One).gameObject.SetActive(false);
            Widgets.Image(hud, "off", Vector2.Zero, Vector2.One).enabled = false;
            Sprite("hero", "Character", 1);
            Sprite("spark", "Effect", 0);
            new GameObject("looseText").AddComponent<Text>(); // no canvas: UI layer
            Sprite("top", "Top", 0);
        });

        Assert.Equal(["hero", "hpBar", "spark", "looseText", "top"], order);
    }

    /// <summary>
    /// First row with point (3, 4): scaling by (2, 0.5) gives (6, 2), the child's position makes it
    /// (16, -18), and the parent's makes it (116, 32). The last row mirrors the child with a
    /// negative x scale.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 2f, 0.5f)]
    [InlineData(30f, 2f, -45f, 1f, 3f)]
    [InlineData(90f, 1f, 180f, 0.5f, 2f)]
    [InlineData(-120f, 0.5f, 0f, -1f, 1f)]
    public void A_drawn_object_sits_where_its_transform_chain_puts_it(float parentTurn, float parentScale, float turn, float scaleX, float scaleY)
    {
        SpriteRenderer child = null!;
        var host = SceneFixture.Load(_ =>
        {
            var parent = new GameObject("parent").transform;
            parent.localPosition = new Vector2(100, 50);
            parent.localRotation = parentTurn;
            parent.localScale = new Vector2(parentScale, parentScale);
            child = Sprite("child", "Character", 0, parent);
            child.transform.localPosition = new Vector2(10, -20);
            child.transform.localRotation = turn;
            child.transform.localScale = new Vector2(scaleX, scaleY);
        });
        var list = new DrawList();
        list.Build(host.Runtime);

        var world = Assert.Single(list.Items).World;
        // The zero point shows only the translation; the other two also expose a wrong rotation or
        // scale, or a wrong order of the two.
        foreach (var point in new[] { Vector2.Zero, new Vector2(3, 4), new Vector2(-7, 1) })
        {
            var expected = child.transform.TransformPoint(point);
            var drawn = Vector2.Transform(point, world);
            Assert.Equal(expected.X, drawn.X, 3);
            Assert.Equal(expected.Y, drawn.Y, 3);
        }
    }
}
