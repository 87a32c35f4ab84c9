using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.App;

/// <summary>Base of a data singleton that exists even if no scene object holds it.</summary>
public abstract class MonoDataBase : Component
{
    /// <summary>Loads the singleton's resources; called on every <c>Load()</c>.</summary>
    public virtual void ResourceLoad()
    {
    }
}

/// <summary>
/// A data singleton: <see cref="inst"/> takes an existing component of the scene, or makes an object
/// named after the class with one; a second component of the type destroys its own object.
/// </summary>
public abstract class MonoDataBase<T> : MonoDataBase where T : MonoDataBase<T>, new()
{
    private static T? _inst;

    public static T inst
    {
        get
        {
            if (_inst == null)
            {
                Load();
            }

            return _inst!;
        }
    }

    public static void Load()
    {
        if (_inst == null)
        {
            var runtime = EngineRuntime.Current ?? throw new InvalidOperationException("No game runtime is running on this thread.");
            _inst = runtime.FindObjectOfType<T>(includeInactive: true);
            if (_inst == null)
            {
                _inst = new GameObject(typeof(T).Name).AddComponent<T>();
            }
        }

        _inst!.ResourceLoad();
    }

    public override void Awake()
    {
        if (_inst != null && !ReferenceEquals(_inst, this))
        {
            Destroy(gameObject);
            return;
        }

        _inst = (T)this;
    }
}
