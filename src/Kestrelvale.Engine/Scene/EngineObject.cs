namespace Kestrelvale.Engine.Scene;

/// <summary>
/// Base of everything that lives in a scene (objects and components). A destroyed object compares
/// equal to null through <c>==</c> and converts to false, so game code can test a reference that may
/// have been destroyed with <c>x == null</c> or <c>!x</c>. Pattern tests (<c>x is null</c>, <c>?.</c>)
/// see only real nulls and must not be used for that purpose.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    protected EngineObject(string name)
    {
        this.name = name;
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    /// <summary>The object's name; for a component it is the name of its scene object.</summary>
    public virtual string name { get; set; }

    /// <summary>A process-wide unique number, handy in logs.</summary>
    public int InstanceId { get; }

    /// <summary>True once the object has been destroyed (at the end of the frame of the request).</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNone = a is null || a.IsDestroyed;
        var bNone = b is null || b.IsDestroyed;
        if (aNone || bNone)
        {
            return aNone && bNone;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>
    /// Identity, unlike <c>==</c>: lists and dictionaries must find exactly this object, also after
    /// it was destroyed (two destroyed objects are both "none" to <c>==</c>, but not the same entry).
    /// </summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            case GameObject go:
                go.RequestDestroy();
                break;
            case Component c:
                c.RequestDestroy();
                break;
        }
    }

    /// <summary>Destroys an object after the given number of game seconds.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var runtime = target switch
        {
            GameObject go => go.Runtime,
            Component c => c.gameObject.Runtime,
            _ => null,
        };
        if (runtime is null || delaySeconds <= 0)
        {
            Destroy(target);
            return;
        }

        runtime.ScheduleDestroy(target, delaySeconds);
    }

    /// <summary>
    /// Clones an object with its whole hierarchy (see <see cref="Cloner"/>). The clone goes under the
    /// parent, or without one into the scene being run (or else the original's scene); with neither
    /// there is no scene to join and this throws.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        Clone(original, parent, asTemplate: false);

    /// <summary>Clones an object with its whole hierarchy as a detached template that never runs.</summary>
    public static T InstantiateTemplate<T>(T original) where T : EngineObject => Clone(original, null, asTemplate: true);

    private static T Clone<T>(T original, Transform? parent, bool asTemplate) where T : EngineObject
    {
        return original switch
        {
            GameObject go => (T)(EngineObject)Cloner.Clone(go, parent, asTemplate),
            Component c => (T)(EngineObject)Cloner.Clone(c.gameObject, parent, asTemplate).GetComponentAt(c.gameObject.IndexOfComponent(c)),
            _ => throw new ArgumentException("Only objects and components can be cloned.", nameof(original)),
        };
    }
}
