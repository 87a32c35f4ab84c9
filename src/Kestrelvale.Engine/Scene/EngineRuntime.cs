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
/// The runtime is the face of a few pieces, each in a file of its own: the scenes it can build
/// (<see cref="SceneRegistry"/>, loading in EngineRuntime.Scenes.cs), the frame (EngineRuntime.Frame.cs)
/// over the components that take part in it (<see cref="LiveComponents"/>), the destructions it
/// owes (<see cref="DestroyQueue"/>), the services other layers add (<see cref="ServiceBag"/>), the
/// queries over the scene (EngineRuntime.Queries.cs) and the runtime current on the thread
/// (<see cref="CurrentRuntime"/>).
/// </remarks>
public sealed partial class EngineRuntime
{
    private readonly List<GameObject> roots = [];
    private readonly LiveComponents live = new();
    private readonly DestroyQueue destroys = new();
    private readonly SceneRegistry scenes = new();
    private readonly ServiceBag services = new();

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
    public static EngineRuntime? Current => CurrentRuntime.Value;

    public GameTime Time { get; } = new();

    public IClock Clock { get; }

    public IRandomSource Random { get; }

    public IKeyValueStore Store { get; }

    public IApplicationServices Application { get; }

    public EngineLog Log { get; }

    public ResourceCatalog Resources { get; }

    public InputState Input { get; } = new();

    public RoutineScheduler Routines { get; }

    /// <summary>When true, exceptions in callbacks and routines propagate (tests); otherwise they are logged.</summary>
    public bool RethrowCallbackExceptions { get; set; }

    /// <summary>Makes this runtime the current one of the thread until the returned scope ends.</summary>
    public IDisposable MakeCurrent() => CurrentRuntime.Enter(this);

    // ---- services that other layers add (widgets, audio, capture) ----

    public void SetService<T>(T service) where T : class => services.Set(service);

    public T? GetService<T>() where T : class => services.Get<T>();

    // ---- bookkeeping used by objects and components ----

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal void Register(Component c) => live.Add(c);

    internal void Unregister(Component c) => live.Remove(c);

    internal void QueueStart(Component c) => live.QueueStart(c);

    internal void QueueDestroy(EngineObject target) => destroys.Queue(target);

    /// <summary>
    /// Destroys an object once the delay has passed on the timeline it was asked on: a request from a
    /// fixed step counts fixed steps (the object sees every step up to the due one), any other counts frame time.
    /// </summary>
    internal void ScheduleDestroy(EngineObject target, float delaySeconds) => destroys.Schedule(target, delaySeconds, Time);

    internal void ReportException(Component c, Exception ex) =>
        ReportException($"'{c.name}' ({c.GetType().Name})", ex);

    internal void ReportException(string where, Exception ex) =>
        Log.Error($"{ex.GetType().Name} in {where}: {ex.Message}\n{ex.StackTrace}");
}
