using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.Resources;
using Kestrelvale.Engine.Routines;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Engine.Scene;

/// <summary>
/// Runs one scene: its objects, the frame loop, the fixed step, waiting routines and the services
/// the game reaches through its components. A host (the desktop window or the headless host)
/// calls <see cref="RunFrame"/> and <see cref="EndFrame"/> once per frame, with drawing in between.
/// </summary>
/// <remarks>
/// Order inside one frame:
/// 1. time advances by the frame's duration (clamped to <see cref="GameTime.MaximumDeltaTime"/>);
/// 2. Start of the components enabled since the last frame;
/// 3. the banked fixed steps, each: FixedUpdate of every live component, then routines waiting for a fixed step;
/// 4. the frame's input (pointer events to the widget event system);
/// 5. Update, then routines waiting for a frame, for seconds, for a condition or for a routine, then LateUpdate.
/// Before each fixed step, before Update and before LateUpdate the components that came alive since
/// (created, activated or enabled by a callback, a routine or a click) get their Start, so no component
/// ever sees a fixed step, Update or LateUpdate before its Start.
/// — the host draws —
/// 6. routines waiting for the end of the frame, then the destructions requested in the frame,
///    then a requested scene load.
/// </remarks>
public sealed class EngineRuntime
{
    [ThreadStatic]
    private static EngineRuntime? current;

    private readonly List<GameObject> roots = [];
    private readonly List<Component> live = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly List<(EngineObject Target, double At, bool OnFixedTime)> delayedDestroys = [];
    private readonly Dictionary<string, Action<EngineRuntime>> scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, object> services = [];
    private string? requestedScene;
    private bool liveDirty = true;
    private Component[] liveSnapshot = [];
    private int liveSnapshotCount;

    public EngineRuntime(EngineServices services)
    {
        Store = services.Store;
        Clock = services.Clock;
        Random = services.Random;
        Application = services.Application;
        Log = services.Log;
        Resources = services.Resources;
        Routines = new RoutineScheduler(this);
        Time.RealtimeSource = services.Realtime;
    }

    /// <summary>The runtime whose scene is being run or built on this thread.</summary>
    public static EngineRuntime? Current => current;

    public GameTime Time { get; } = new();

    public IClock Clock { get; }

    public IRandomSource Random { get; }

    public IKeyValueStore Store { get; }

    public IApplicationServices Application { get; }

    public EngineLog Log { get; }

    public ResourceCatalog Resources { get; }

    public InputState Input { get; } = new();

    public RoutineScheduler Routines { get; }

    /// <summary>The name of the loaded scene, "" before the first load.</summary>
    public string SceneName { get; private set; } = string.Empty;

    /// <summary>True while a scene is being built; lifecycle callbacks wait until it is complete.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>When true, exceptions in callbacks and routines propagate (tests); otherwise they are logged.</summary>
    public bool RethrowCallbackExceptions { get; set; }

    /// <summary>Raised after a scene was built and its Start callbacks ran.</summary>
    public event Action<string>? SceneLoaded;

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Makes this runtime the current one of the thread until the returned scope ends.</summary>
    public IDisposable MakeCurrent() => Enter();

    // ---- services that other layers add (widgets, audio, capture) ----

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- scenes ----

    /// <summary>Registers the code that builds a scene by name.</summary>
    public void RegisterScene(string name, Action<EngineRuntime> build) => scenes[name] = build;

    /// <summary>Loads a scene at the end of the current frame (as a running game must).</summary>
    public void LoadScene(string name)
    {
        if (!scenes.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }

        requestedScene = name;
    }

    /// <summary>Destroys every object of the current scene and builds the named scene now.</summary>
    public void LoadSceneNow(string name)
    {
        if (!scenes.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }

        using var scope = Enter();
        requestedScene = null;
        foreach (var root in roots.ToArray())
        {
            root.DestroyNow();
        }

        roots.Clear();
        live.Clear();
        liveDirty = true;
        pendingStart.Clear();
        destroyQueue.Clear();
        delayedDestroys.Clear();
        Routines.StopAllRoutines();
        SceneName = name;
        IsLoading = true;
        try
        {
            build(this);
        }
        finally
        {
            IsLoading = false;
        }

        foreach (var root in roots.ToArray())
        {
            Activation.AwakeLoaded(root);
        }

        RunPendingStarts();
        SceneLoaded?.Invoke(name);
    }

    // ---- the frame ----

    /// <summary>Runs everything of one frame up to drawing.</summary>
    public void RunFrame(float deltaSeconds)
    {
        using var scope = Enter();
        Time.BeginFrame(deltaSeconds);
        RunPendingStarts();
        while (Time.TryTakeFixedStep())
        {
            try
            {
                // Whatever came alive in the previous step starts before its first fixed step.
                RunPendingStarts();
                foreach (var c in Snapshot())
                {
                    if (c.Started && c.EnabledCalled && !c.IsDestroyed && Hooks.Of(c).Fixed)
                    {
                        c.InvokeSafely(Callback.FixedUpdate);
                    }
                }

                Routines.ResumeFixed();
            }
            finally
            {
                Time.EndFixedStep();
            }
        }

        RunPendingStarts();
        Input.BeginFrame();
        RunPendingStarts();
        foreach (var c in Snapshot())
        {
            if (c.Started && c.EnabledCalled && !c.IsDestroyed && Hooks.Of(c).Update)
            {
                c.InvokeSafely(Callback.Update);
            }
        }

        Routines.ResumeFrame();
        RunPendingStarts();
        foreach (var c in Snapshot())
        {
            if (c.Started && c.EnabledCalled && !c.IsDestroyed && Hooks.Of(c).Late)
            {
                c.InvokeSafely(Callback.LateUpdate);
            }
        }
    }

    /// <summary>Runs the end of the frame, after drawing.</summary>
    public void EndFrame()
    {
        using var scope = Enter();
        Routines.ResumeEndOfFrame();
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (_, at, onFixedTime) = delayedDestroys[i];
            if ((onFixedTime ? Time.FixedTime : Time.FrameTime) >= at - 1e-7)
            {
                destroyQueue.Add(delayedDestroys[i].Target);
                delayedDestroys.RemoveAt(i);
            }
        }

        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                switch (target)
                {
                    case GameObject go:
                        go.DestroyNow();
                        break;
                    case Component c:
                        c.DestroyNow();
                        break;
                }
            }
        }

        if (requestedScene is { } scene)
        {
            LoadSceneNow(scene);
        }
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void NotifyPause(bool pause)
    {
        using var scope = Enter();

        // may come from inside a phase's callback: it walks a copy of its own
        foreach (var c in live.ToArray())
        {
            if (c.EnabledCalled && !c.IsDestroyed)
            {
                c.InvokeSafely(() => c.OnApplicationPause(pause));
            }
        }
    }

    /// <summary>The application is about to end.</summary>
    public void NotifyQuit()
    {
        using var scope = Enter();
        foreach (var c in live.ToArray())
        {
            if (c.EnabledCalled && !c.IsDestroyed)
            {
                c.InvokeSafely(Callback.OnApplicationQuit);
            }
        }
    }

    // ---- queries ----

    /// <summary>The first component of a type in the scene, depth first over the roots.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        [.. roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive))];

    /// <summary>Every component that currently receives callbacks, in registration order.</summary>
    public IReadOnlyList<Component> LiveComponents => live;

    // ---- bookkeeping used by objects and components ----

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal void Register(Component c)
    {
        live.Add(c);
        liveDirty = true;
    }

    internal void Unregister(Component c)
    {
        live.Remove(c);
        liveDirty = true;
    }

    internal void QueueStart(Component c) => pendingStart.Add(c);

    internal void QueueDestroy(EngineObject target) => destroyQueue.Add(target);

    /// <summary>
    /// Destroys an object once the delay has passed on the timeline it was asked on: a request from a
    /// fixed step counts fixed steps (the object sees every step up to the due one), any other counts frame time.
    /// </summary>
    internal void ScheduleDestroy(EngineObject target, float delaySeconds)
    {
        var onFixedTime = Time.InFixedStep;
        delayedDestroys.Add((target, (onFixedTime ? Time.FixedTime : Time.FrameTime) + delaySeconds, onFixedTime));
    }

    internal void ReportException(Component c, Exception ex) =>
        ReportException($"'{c.name}' ({c.GetType().Name})", ex);

    internal void ReportException(string where, Exception ex) =>
        Log.Error($"{ex.GetType().Name} in {where}: {ex.Message}\n{ex.StackTrace}");

    private void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (!c.Started && c.EnabledCalled && !c.IsDestroyed)
                {
                    c.Started = true;
                    c.InvokeSafely(Callback.Start);
                }
            }
        }
    }

    // The frame's phases walk a copy of the live list, since callbacks switch components on and
    // off. The copy is refreshed in place (it only grows), between phases, never during one: a
    // battle switches pooled effects on and off every few frames, and a new copy each time was
    // most of what a steady frame allocated.
    private ReadOnlySpan<Component> Snapshot()
    {
        if (liveDirty)
        {
            if (liveSnapshot.Length < live.Count)
            {
                liveSnapshot = new Component[Math.Max(live.Count, liveSnapshot.Length * 2)];
            }

            live.CopyTo(liveSnapshot);
            if (liveSnapshotCount > live.Count)
            {
                Array.Clear(liveSnapshot, live.Count, liveSnapshotCount - live.Count);
            }

            liveSnapshotCount = live.Count;
            liveDirty = false;
        }

        return liveSnapshot.AsSpan(0, liveSnapshotCount);
    }

    // The frame's own scope is a struct, so making the runtime current allocates nothing.
    private CurrentScope Enter()
    {
        var previous = current;
        current = this;
        return new CurrentScope(previous);
    }

    private readonly struct CurrentScope(EngineRuntime? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
