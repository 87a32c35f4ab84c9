using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Graphics;

/// <summary>
/// The scene's drawables in drawing order, back to front. The host draws this list; the widget
/// event system walks it front to back, so what is drawn on top is what takes a press.
/// </summary>
/// <remarks>
/// Order: by sorting layer, then sorting order, then hierarchy order (depth first, children in
/// order). Graphics take the layer and order of their nearest canvas. A <see cref="SortingGroup"/>
/// is sorted as one entry with its own layer and order, and its members are sorted among
/// themselves inside it. Only active objects and enabled components take part.
/// </remarks>
public sealed class DrawList
{
    // Room for a busy battle from the start (some 130 items), so the list does not grow in one.
    private readonly List<DrawItem> items = new(512);
    private readonly Stack<Unit> freeUnits = new();
    private int sequence;
    private (int Layer, int Order) defaultCanvasKey;

    public IReadOnlyList<DrawItem> Items => items;

    // set for a build that keeps only what takes pointer events
    private bool raycastTargetsOnly;

    /// <summary>Rebuilds the list from the scene's current state.</summary>
    public void Build(EngineRuntime runtime) => Build(runtime, targetsOnly: false);

    /// <summary>
    /// Rebuilds the list with only the raycast-target graphics, in the order the whole list has them:
    /// hit tests need no sprites and no captions, and sorting only the widgets that take presses is
    /// far cheaper.
    /// </summary>
    public void BuildRaycastTargets(EngineRuntime runtime) => Build(runtime, targetsOnly: true);

    private void Build(EngineRuntime runtime, bool targetsOnly)
    {
        raycastTargetsOnly = targetsOnly;
        items.Clear();
        sequence = 0;
        var root = RentUnit((0, 0), 0);

        // The top unit holds most of the scene (it is the same one every frame, the last given back).
        root.Entries.EnsureCapacity(items.Capacity);
        defaultCanvasKey = (SortingLayers.IndexOf(SortingLayers.CanvasDefault), 0);
        var view = Camera.Main(runtime)?.ViewMatrix ?? Matrix3x2.Identity;
        // by index: a foreach over the read-only list would box its enumerator every frame
        var roots = runtime.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], view, root, null, null);
        }

        Flatten(root);
    }

    private void Visit(GameObject go, Matrix3x2 parentWorld, Unit unit, (int, int)? canvasKey, Rect? clip)
    {
        if (!go.activeSelf || go.IsDestroyed || (raycastTargetsOnly && go.GraphicsBelow == 0))
        {
            return;
        }

        var t = go.transform;
        var world = Local(t) * parentWorld;
        Rect? childClip = clip;
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed || !c.enabled)
            {
                continue;
            }

            switch (c)
            {
                case SortingGroup group:
                    var inner = RentUnit((SortingLayers.IndexOf(group.sortingLayerName), group.sortingOrder), sequence++);
                    unit.Entries.Add(new Entry(inner.Key, inner.Sequence, default, inner));
                    unit = inner;
                    break;
                case Canvas canvas:
                    canvasKey = (SortingLayers.IndexOf(canvas.sortingLayerName), canvas.sortingOrder);
                    if (canvas.IsRootCanvas)
                    {
                        // A root canvas lays its widgets out in design pixels, not through the camera.
                        world = Local(t);
                    }

                    break;
            }
        }

        foreach (var c in go.Components)
        {
            if (c.IsDestroyed || !c.enabled)
            {
                continue;
            }

            switch (c)
            {
                case SpriteRenderer sr when sr.sprite is not null:
                    if (raycastTargetsOnly)
                    {
                        break;
                    }

                    unit.Entries.Add(new Entry((SortingLayers.IndexOf(sr.sortingLayerName), sr.sortingOrder), sequence++, new DrawItem(sr, world, clip), null));
                    break;
                case Graphic g:
                    if (raycastTargetsOnly && !g.raycastTarget)
                    {
                        break;
                    }

                    unit.Entries.Add(new Entry(canvasKey ?? defaultCanvasKey, sequence++, new DrawItem(g, world, clip), null));
                    break;
                case IClipper clipper when clipper.GetClipRect() is { } r:
                    childClip = childClip is { } outer ? outer.Intersect(r) : r;
                    break;
            }
        }

        foreach (var child in t.Children)
        {
            Visit(child.gameObject, world, unit, canvasKey, childClip);
        }
    }

    /// <summary>
    /// Scale, then rotation, then translation, written out: the same numbers as multiplying the three
    /// matrices (each product has one term that is not zero), without two multiplications per object,
    /// and without the sine and cosine of the many objects that are not turned.
    /// </summary>
    private static Matrix3x2 Local(Transform t)
    {
        var scale = t.localScale;
        var position = t.localPosition;
        if (t.localRotation == 0f)
        {
            return new Matrix3x2(scale.X, 0f, 0f, scale.Y, position.X, position.Y);
        }

        var r = Matrix3x2.CreateRotation(t.localRotation * (MathF.PI / 180f));
        return new Matrix3x2(scale.X * r.M11, scale.X * r.M12, scale.Y * r.M21, scale.Y * r.M22, position.X, position.Y);
    }

    private void Flatten(Unit unit)
    {
        unit.Entries.Sort(static (a, b) =>
        {
            var c = a.Key.Layer.CompareTo(b.Key.Layer);
            if (c == 0)
            {
                c = a.Key.Order.CompareTo(b.Key.Order);
            }

            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
        foreach (var e in unit.Entries)
        {
            if (e.Group is { } group)
            {
                Flatten(group);
            }
            else
            {
                items.Add(e.Item);
            }
        }

        unit.Entries.Clear();
        freeUnits.Push(unit);
    }

    private Unit RentUnit((int, int) key, int seq)
    {
        var unit = freeUnits.Count > 0 ? freeUnits.Pop() : new Unit();
        unit.Key = key;
        unit.Sequence = seq;
        return unit;
    }

    private readonly record struct Entry((int Layer, int Order) Key, int Sequence, DrawItem Item, Unit? Group);

    private sealed class Unit
    {
        public (int Layer, int Order) Key;
        public int Sequence;
        public readonly List<Entry> Entries = [];
    }
}
