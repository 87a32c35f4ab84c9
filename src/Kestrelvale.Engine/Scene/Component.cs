using System.Collections;
using Kestrelvale.Engine.Routines;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Engine.Scene;

/// <summary>
/// Base of all game behaviour. The engine calls, for a component on an object of a running scene:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first active in the hierarchy. At scene load
/// this happens for every active object after the whole scene is built, in hierarchy order; for
/// components added or cloned at run time it happens at once.</item>
/// <item><see cref="OnEnable"/> right after <see cref="Awake"/> and on every later change to being
/// active and enabled; <see cref="OnDisable"/> on every change away from it and before destruction.</item>
/// <item><see cref="Start"/> once, before the component's first frame: at scene load after every
/// <see cref="Awake"/> of that load, otherwise before the first fixed step, Update or LateUpdate that follows.</item>
/// <item>Each frame, for active and enabled components: <see cref="FixedUpdate"/> zero or more times
/// (one call per banked fixed step), then <see cref="Update"/>, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> when the host reports them.</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which destruction was requested.</item>
/// </list>
/// Components added or enabled during a callback get their Start before the next fixed step, Update or
/// LateUpdate that follows, and take part in it.
/// <para>Naming: what the game's component model names (<c>gameObject</c>, <c>transform</c>,
/// <c>enabled</c>, <c>deltaTime</c>, a widget's <c>text</c> …) stays a lowerCamelCase field or property,
/// so the game's code reads as its design does; everything else, here and in the game, is .NET style
/// (PascalCase types, methods and other properties). .editorconfig states the same rule.</para>
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;
    private bool isEnabled = true;
    private Hooks? hooks;

    protected Component() : base(string.Empty)
    {
    }

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component has no object.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? string.Empty;
        set
        {
            if (owner is not null)
            {
                owner.name = value;
            }
        }
    }

    /// <summary>Whether per-frame callbacks run; toggling it calls OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value)
            {
                return;
            }

            isEnabled = value;
            if (owner is not null)
            {
                Activation.ComponentEnabledChanged(this);
            }
        }
    }

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool isActiveAndEnabled => isEnabled && owner is not null && owner.activeInHierarchy && owner.IsInScene;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledCalled { get; set; }

    /// <summary>Where the component stands in its runtime's live list, or -1 while it is not live.</summary>
    internal int LiveSlot { get; set; } = -1;

    /// <summary>The runtime that runs this component's scene.</summary>
    /// <summary>
    /// Which per-frame callbacks this component's type overrides, looked up once per component: the
    /// frame asks for every live component in every phase, and a shared table behind a lock was most
    /// of a headless frame.
    /// </summary>
    internal Hooks CallbackHooks => hooks ??= Hooks.Of(this);

    protected EngineRuntime Engine => gameObject.Runtime ?? throw new InvalidOperationException($"'{name}' is not in a running scene.");

    /// <summary>Game time of the running scene.</summary>
    protected GameTime Time => Engine.Time;

    internal void Bind(GameObject go) => owner = go;

    internal void SetEnabledSilently(bool value) => isEnabled = value;

    public virtual void Awake()
    {
    }

    public virtual void OnEnable()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void FixedUpdate()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnApplicationPause(bool pause)
    {
    }

    public virtual void OnApplicationQuit()
    {
    }

    public virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a waiting routine owned by this component; its first step runs at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>Stops every routine of this component whose iterator method has this name.</summary>
    public void StopCoroutine(string methodName) => gameObject.Runtime?.Routines.StopByName(this, methodName);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            gameObject.Runtime?.Routines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => gameObject.Runtime?.Routines.StopAll(this);

    internal void RequestDestroy()
    {
        if (this is Transform)
        {
            throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its object.");
        }

        if (gameObject.Runtime is null)
        {
            DestroyNow();
            return;
        }

        gameObject.Runtime.QueueDestroy(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (EnabledCalled)
        {
            EnabledCalled = false;
            gameObject.Runtime?.Unregister(this);
            InvokeSafely(Callback.OnDisable);
        }

        gameObject.Runtime?.Routines.StopAll(this);
        if (gameObject.Runtime is not null && Awoken)
        {
            InvokeSafely(Callback.OnDestroy);
        }

        IsDestroyed = true;
        gameObject.RemoveComponent(this);
    }

    /// <summary>Runs one of the lifecycle callbacks without making a delegate for it; an exception is logged and does not stop the frame.</summary>
    internal void InvokeSafely(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake:
                    Awake();
                    break;
                case Callback.OnEnable:
                    OnEnable();
                    break;
                case Callback.Start:
                    Start();
                    break;
                case Callback.FixedUpdate:
                    FixedUpdate();
                    break;
                case Callback.Update:
                    Update();
                    break;
                case Callback.LateUpdate:
                    LateUpdate();
                    break;
                case Callback.OnDisable:
                    OnDisable();
                    break;
                case Callback.OnApplicationQuit:
                    OnApplicationQuit();
                    break;
                case Callback.OnDestroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception ex) when (gameObject.Runtime is { } rt && !rt.RethrowCallbackExceptions)
        {
            rt.ReportException(this, ex);
        }
    }

    /// <summary>Runs a callback; an exception is logged and does not stop the frame.</summary>
    internal void InvokeSafely(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex) when (gameObject.Runtime is { } rt && !rt.RethrowCallbackExceptions)
        {
            rt.ReportException(this, ex);
        }
    }
}
