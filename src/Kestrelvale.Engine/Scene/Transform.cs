using System.Numerics;

namespace Kestrelvale.Engine.Scene;

/// <summary>
/// Position (x, y), rotation about z in degrees and scale of an object relative to its parent, and
/// the ordered list of children. Every object has exactly one; it cannot be removed.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];

    public Transform()
    {
    }

    internal Transform(GameObject owner) => Bind(owner);

    public Transform? parent { get; private set; }

    public Vector2 localPosition { get; set; }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float localRotation { get; set; }

    public Vector2 localScale { get; set; } = Vector2.One;

    public int childCount => children.Count;

    // The list itself (not an interface), so walking it every frame needs no boxed enumerator.
    internal List<Transform> Children => children;

    public Transform root => parent is null ? this : parent.root;

    /// <summary>World position through the parent chain.</summary>
    public Vector2 position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float rotation
    {
        get => parent is null ? localRotation : parent.rotation + localRotation;
        set => localRotation = parent is null ? value : value - parent.rotation;
    }

    /// <summary>World scale (exact while no rotated parent scales unevenly).</summary>
    public Vector2 lossyScale => parent is null ? localScale : parent.lossyScale * localScale;

    public Vector2 TransformPoint(Vector2 local)
    {
        var scaled = local * localScale;
        var rad = localRotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(rad);
        var rotated = new Vector2((scaled.X * cos) - (scaled.Y * sin), (scaled.X * sin) + (scaled.Y * cos));
        var inParent = rotated + localPosition;
        return parent is null ? inParent : parent.TransformPoint(inParent);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var inParent = parent is null ? world : parent.InverseTransformPoint(world);
        var d = inParent - localPosition;
        var rad = -localRotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(rad);
        var unrotated = new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
        return new Vector2(
            localScale.X == 0 ? 0 : unrotated.X / localScale.X,
            localScale.Y == 0 ? 0 : unrotated.Y / localScale.Y);
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by a path of child names separated by '/' ("CostRoot/TextCost").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (!child.gameObject.IsDestroyed && child.gameObject.name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }

        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves this object under a new parent (null: to the top of its scene). With
    /// <paramref name="worldPositionStays"/> the world position is kept, otherwise the local one.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{gameObject.name}' cannot become a child of its own descendant.");
        }

        var world = position;
        var worldRotation = rotation;
        var oldRuntime = gameObject.Runtime;
        if (parent is not null)
        {
            GameObject.CountGraphics(parent, -gameObject.GraphicsBelow);
            parent.children.Remove(this);
        }
        else
        {
            oldRuntime?.RemoveRoot(gameObject);
        }

        parent = newParent;
        var newRuntime = newParent is null ? oldRuntime : newParent.gameObject.Runtime;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            GameObject.CountGraphics(newParent, gameObject.GraphicsBelow);
        }
        else
        {
            newRuntime?.AddRoot(gameObject);
        }

        if (worldPositionStays)
        {
            position = world;
            rotation = worldRotation;
        }

        if (!ReferenceEquals(oldRuntime, newRuntime))
        {
            Activation.MoveToRuntime(gameObject, newRuntime);
        }
        else
        {
            Activation.Refresh(gameObject);
        }
    }

    internal void DetachFromParent()
    {
        GameObject.CountGraphics(parent, -gameObject.GraphicsBelow);
        parent?.children.Remove(this);
        parent = null;
    }

    internal void AddChildRaw(Transform child)
    {
        child.parent = this;
        children.Add(child);
        GameObject.CountGraphics(this, child.gameObject.GraphicsBelow);
    }
}
