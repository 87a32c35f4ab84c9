namespace Kestrelvale.Engine.Scene;

/// <summary>
/// Keeps each object's active-in-hierarchy flag and its components' callback state in step with
/// the own active flags, the enabled flags and scene membership. All changes to those go through here,
/// so the order of Awake / OnEnable / OnDisable is decided in one place.
/// </summary>
internal static class Activation
{
    public static void Refresh(GameObject go) => Apply(go);

    public static void ComponentAdded(GameObject go, Component component)
    {
        if (go.Runtime is { IsLoading: false } && go.activeInHierarchy)
        {
            MakeLive(component);
        }
    }

    public static void ComponentEnabledChanged(Component component)
    {
        var go = component.gameObject;
        if (go.Runtime is null || go.Runtime.IsLoading || !go.activeInHierarchy || component.IsDestroyed)
        {
            return;
        }

        if (component.enabled)
        {
            MakeLive(component);
        }
        else
        {
            MakeDormant(component, stopRoutines: false);
        }
    }

    public static void MoveToRuntime(GameObject go, EngineRuntime? runtime)
    {
        if (go.Runtime is not null && runtime is null)
        {
            Deactivate(go, destroying: false);
        }

        SetRuntime(go, runtime);
        Apply(go);
    }

    /// <summary>Runs the disable side of the subtree, e.g. before destruction.</summary>
    public static void Deactivate(GameObject go, bool destroying)
    {
        using var components = Copy(go.Components);
        foreach (var c in components.Items)
        {
            if (!c.IsDestroyed)
            {
                MakeDormant(c, stopRoutines: true);
            }
        }

        using var children = Copy(go.transform.Children);
        foreach (var child in children.Items)
        {
            Deactivate(child.gameObject, destroying);
        }
    }

    /// <summary>Brings every active object under a freshly loaded root to life, in hierarchy order.</summary>
    public static void AwakeLoaded(GameObject go)
    {
        Apply(go);
    }

    private static void SetRuntime(GameObject go, EngineRuntime? runtime)
    {
        go.Runtime = runtime;
        foreach (var child in go.transform.Children)
        {
            SetRuntime(child.gameObject, runtime);
        }
    }

    private static void Apply(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        var parent = go.transform.parent;
        var now = go.activeSelf && (parent is null || parent.gameObject.activeInHierarchy);
        if (!now && !go.activeInHierarchy)
        {
            // Off already, and so is all below it, with every component dormant and no routine
            // running (none starts on an inactive object): a pool's hidden objects are passed over
            // each time their parent is switched.
            return;
        }

        go.activeInHierarchy = now;
        if (go.Runtime is { IsLoading: false })
        {
            using var components = Copy(go.Components);
            foreach (var c in components.Items)
            {
                if (c.IsDestroyed)
                {
                    continue;
                }

                if (now && go.activeInHierarchy)
                {
                    MakeLive(c);
                }
                else if (!now)
                {
                    MakeDormant(c, stopRoutines: true);
                }
            }
        }

        using var children = Copy(go.transform.Children);
        foreach (var child in children.Items)
        {
            Apply(child.gameObject);
        }
    }

    private static void MakeLive(Component c)
    {
        if (c is Transform)
        {
            return; // transforms have no callbacks; keeping them out of the frame lists saves a pass
        }

        var go = c.gameObject;
        var runtime = go.Runtime!;
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.InvokeSafely(Callback.Awake);
        }

        // Awake may have switched the object or the component off again.
        if (c.IsDestroyed || !go.activeInHierarchy || !c.enabled || c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = true;
        runtime.Register(c);
        c.InvokeSafely(Callback.OnEnable);
        if (!c.Started)
        {
            runtime.QueueStart(c);
        }
    }

    private static void MakeDormant(Component c, bool stopRoutines)
    {
        var runtime = c.gameObject.Runtime;
        if (stopRoutines)
        {
            runtime?.Routines.StopAll(c);
        }

        if (!c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = false;
        runtime?.Unregister(c);
        c.InvokeSafely(Callback.OnDisable);
    }

    // Callbacks may add or remove components and children while a subtree is walked, so the walk
    // goes over a copy; the copies are rented, since pooled effects are switched on and off all
    // through a battle.
    private static RentedCopy<T> Copy<T>(List<T> items) => new(items);

    private readonly struct RentedCopy<T> : IDisposable
    {
        private readonly T[] array;
        private readonly int count;

        public RentedCopy(List<T> items)
        {
            count = items.Count;
            array = System.Buffers.ArrayPool<T>.Shared.Rent(count);
            items.CopyTo(array);
        }

        public ReadOnlySpan<T> Items => array.AsSpan(0, count);

        public void Dispose()
        {
            Array.Clear(array, 0, count);
            System.Buffers.ArrayPool<T>.Shared.Return(array);
        }
    }
}
