namespace Kestrelvale.Engine.Scene;

/// <summary>
/// A scene object: a name, its own active flag, a transform with ordered children, and components.
/// An object either belongs to a running scene (it receives the lifecycle callbacks of
/// <see cref="Component"/>) or is a detached template (resources, prefabs) that only serves as the
/// original of <see cref="EngineObject.Instantiate{T}"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool ownActive = true;

    /// <summary>
    /// Creates an object in the scene that is being built or run on this thread. Outside a scene's
    /// build, a frame or a callback there is no such scene and this throws: an object made there would
    /// never run. Use <see cref="CreateTemplate"/> for a detached template.
    /// </summary>
    public GameObject(string name = "GameObject") : this(name, EngineRuntime.Current ?? throw NoScene(name))
    {
    }

    private GameObject(string name, EngineRuntime? runtime) : base(name)
    {
        transform = new Transform(this);
        components.Add(transform);
        Runtime = runtime;
        runtime?.AddRoot(this);
    }

    internal static InvalidOperationException NoScene(string what) => new(
        $"'{what}' is made outside a running scene, so it would never run. Make objects in a scene's build code, " +
        "a callback or a routine (tests: inside host.Runtime.MakeCurrent()), or call GameObject.CreateTemplate for a template.");

    /// <summary>Creates a detached template object that never receives lifecycle callbacks.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    public Transform transform { get; }

    /// <summary>The runtime whose scene holds this object, or null for a template.</summary>
    public EngineRuntime? Runtime { get; internal set; }

    /// <summary>True for objects that are part of a running scene (not templates).</summary>
    public bool IsInScene => Runtime is not null;

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => ownActive;

    /// <summary>Active itself and all its ancestors active.</summary>
    public bool activeInHierarchy { get; internal set; } = true;

    /// <summary>The object itself (Unity-style convenience for code that holds a component or object).</summary>
    public GameObject gameObject => this;

    // The list itself (not an interface), so walking it every frame needs no boxed enumerator.
    internal List<Component> Components => components;

    /// <summary>Sets the own active flag; activation callbacks run at once for objects in a scene.</summary>
    public void SetActive(bool value)
    {
        if (ownActive == value)
        {
            return;
        }

        ownActive = value;
        Activation.Refresh(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} is not an addable component type.", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.Bind(this);
        Add(component);
        Activation.ComponentAdded(this, component);
    }

    internal void AddRaw(Component component) => Add(component);

    internal void RemoveComponent(Component component)
    {
        if (components.Remove(component) && component is UI.Graphic)
        {
            CountGraphics(transform, -1);
        }
    }

    /// <summary>
    /// The graphics on this object and below it, whatever their state: a hit test passes over a
    /// subtree without any (a creature's bones, a map's layers) instead of walking it.
    /// </summary>
    internal int GraphicsBelow { get; private set; }

    /// <summary>Adds to the count of graphics below of an object and of everything above it.</summary>
    internal static void CountGraphics(Transform? from, int delta)
    {
        for (var t = delta == 0 ? null : from; t is not null; t = t.parent)
        {
            t.gameObject.GraphicsBelow += delta;
        }
    }

    private void Add(Component component)
    {
        components.Add(component);
        if (component is UI.Graphic)
        {
            CountGraphics(transform, 1);
        }
    }

    internal int IndexOfComponent(Component component) => components.IndexOf(component);

    internal Component GetComponentAt(int index) => components[index];

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (!c.IsDestroyed && type.IsInstanceOfType(c))
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        // counted first, so the answer is the one allocation (none when there is no such component)
        var count = 0;
        foreach (var c in components)
        {
            if (!c.IsDestroyed && c is T)
            {
                count++;
            }
        }

        if (count == 0)
        {
            return [];
        }

        var found = new T[count];
        var i = 0;
        foreach (var c in components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                found[i++] = t;
            }
        }

        return found;
    }

    /// <summary>Components of a type on this object and its descendants, depth first, children in order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(this, includeInactive, list);
        return [.. list];
    }

    /// <summary>The first component of a type on this object and its descendants, in the order of <see cref="GetComponentsInChildren{T}"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => FirstInChildren<T>(this, includeInactive);

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    // Searched without gathering them all: battle effects look up their first renderer when they first show.
    private static T? FirstInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy)
        {
            return null;
        }

        foreach (var c in go.components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                return t;
            }
        }

        foreach (var child in go.transform.Children)
        {
            if (!child.gameObject.IsDestroyed && FirstInChildren<T>(child.gameObject, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy)
        {
            return;
        }

        foreach (var c in go.components)
        {
            if (!c.IsDestroyed && c is T t)
            {
                into.Add(t);
            }
        }

        foreach (var child in go.transform.Children)
        {
            if (!child.gameObject.IsDestroyed)
            {
                CollectInChildren(child.gameObject, includeInactive, into);
            }
        }
    }

    internal void RequestDestroy()
    {
        if (Runtime is null)
        {
            DestroyNow();
            return;
        }

        Runtime.QueueDestroy(this);
    }

    /// <summary>Tears down the object and its subtree: disable callbacks, destroy callbacks, detach.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Activation.Deactivate(this, destroying: true);
        MarkDestroyed(this);
        transform.DetachFromParent();
        Runtime?.RemoveRoot(this);
    }

    private static void MarkDestroyed(GameObject go)
    {
        foreach (var child in go.transform.Children.ToArray())
        {
            MarkDestroyed(child.gameObject);
        }

        foreach (var c in go.components)
        {
            if (!c.IsDestroyed)
            {
                // Only components that came alive hear of their end, as only they were set up.
                if (go.Runtime is not null && c.Awoken)
                {
                    c.InvokeSafely(Callback.OnDestroy);
                }

                c.IsDestroyed = true;
            }
        }

        go.IsDestroyed = true;
    }

    internal void SetActiveSelfSilently(bool value) => ownActive = value;
}
