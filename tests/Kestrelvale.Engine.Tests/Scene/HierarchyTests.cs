/*
 * Covers the transform tree: the order in which components are found, lookup by path, sibling
 * order, world positions and the ban on cycles. Everything is built from templates, so no host or
 * scene is needed. Attach links a new object under a parent and Add puts a Marker with an id on
 * it, which lets a test compare a whole walk as a list of ids. Tree combines the two into the
 * shared sample hierarchy, built afresh on each call.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Tests.Scene;

public class HierarchyTests
{
    private sealed class Marker : Component
    {
        public string id = "";
    }

    private static GameObject Tree()
    {
        // Root ─ A ─ A1 (inactive)
        //      │   └ A2
        //      └ B
        var root = GameObject.CreateTemplate("Root");
        Add(root, "root");
        var a = Add(Attach(root, "A"), "a");
        Add(Attach(a, "A1"), "a1").SetActive(false);
        Add(Attach(a, "A2"), "a2");
        Add(Attach(root, "B"), "b");
        return root;
    }

    private static GameObject Attach(GameObject parent, string name)
    {
        var go = GameObject.CreateTemplate(name);
        go.transform.SetParent(parent.transform);
        return go;
    }

    /// <summary>
    /// Returns the object it was given, so calls can be nested in Attach or followed by SetActive.
    /// </summary>
    private static GameObject Add(GameObject go, string id)
    {
        go.AddComponent<Marker>().id = id;
        return go;
    }

    /// <summary>
    /// A parent comes before its children, and a whole branch is finished before the next sibling,
    /// so a2 precedes b. Without includeInactive the switched-off a1 is left out.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "root", "a", "a2", "b" })]
    [InlineData(true, new[] { "root", "a", "a1", "a2", "b" })]
    public void Components_in_children_come_depth_first(bool includeInactive, string[] expected)
    {
        var ids = Tree().GetComponentsInChildren<Marker>(includeInactive).Select(m => m.id);
        Assert.Equal(expected, ids);
    }

    /// <summary>
    /// Neither Root nor A carries a marker here, so the search has to go down two levels and still
    /// prefer A2 to the shallower B.
    /// </summary>
    [Theory]
    [InlineData(false, "a2")]
    [InlineData(true, "a1")]
    public void The_first_component_in_children_is_the_first_of_the_same_walk(bool includeInactive, string expected)
    {
        // Root ─ A ─ A1 (inactive, marked)
        //      │   └ A2 (marked)
        //      └ B (marked)
        var root = GameObject.CreateTemplate("Root");
        var a = Attach(root, "A");
        Add(Attach(a, "A1"), "a1").SetActive(false);
        Add(Attach(a, "A2"), "a2");
        Add(Attach(root, "B"), "b");
        Assert.Equal(expected, root.GetComponentInChildren<Marker>(includeInactive)?.id);
        Assert.Null(Attach(root, "C").GetComponentInChildren<Marker>(includeInactive));
    }

    /// <summary>
    /// Each part of the path is matched against the direct children of the object reached so far.
    /// Inactive objects are found too, as A/A1 shows, and a missing part gives null.
    /// </summary>
    [Theory]
    [InlineData("A", "A")]
    [InlineData("A/A2", "A2")]
    [InlineData("A/A1", "A1")]
    [InlineData("B/X", null)]
    [InlineData("A2", null)] // only direct children by name
    public void Find_walks_a_path_of_child_names(string path, string? expected)
    {
        Assert.Equal(expected, Tree().transform.Find(path)?.gameObject.name);
    }

    [Fact]
    public void Children_by_index_and_sibling_order()
    {
        var root = Tree();
        Assert.Equal("B", root.transform.GetChild(1).gameObject.name);
        root.transform.GetChild(1).SetAsFirstSibling();
        Assert.Equal("B", root.transform.GetChild(0).gameObject.name);
        Assert.Equal(2, root.transform.childCount);
    }

    /// <summary>
    /// The child's (10, 0) is scaled by 2 to (20, 0), turned by 90 degrees to (0, 20) and moved by
    /// (100, 50), which gives (100, 70).
    /// </summary>
    [Fact]
    public void World_position_follows_the_parent_chain_and_survives_reparenting()
    {
        var parent = GameObject.CreateTemplate("P");
        parent.transform.localPosition = new Vector2(100, 50);
        parent.transform.localScale = new Vector2(2, 2);
        parent.transform.localRotation = 90;
        var child = Attach(parent, "C");
        child.transform.localPosition = new Vector2(10, 0);
        AssertNear(new Vector2(100, 70), child.transform.position);

        var other = GameObject.CreateTemplate("O");
        other.transform.localPosition = new Vector2(-5, -5);
        // Keeping the world position means recomputing the local one: (100, 70) less the new
        // parent's (-5, -5) is (105, 75).
        child.transform.SetParent(other.transform, worldPositionStays: true);
        AssertNear(new Vector2(100, 70), child.transform.position);
        AssertNear(new Vector2(105, 75), child.transform.localPosition);

        // Without worldPositionStays the local values are kept as they are, so the child moves in
        // the world.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        AssertNear(new Vector2(105, 75), child.transform.localPosition);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var root = Tree();
        Assert.Throws<InvalidOperationException>(() => root.transform.SetParent(root.transform.Find("A/A2")));
    }

    /// <summary>
    /// Rotation goes through floating-point arithmetic, so positions are compared by distance and
    /// not for exact equality.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
