using System.Numerics;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.Resources;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Hosting;

/// <summary>
/// Runs a scene without a window or sound, one frame at a time with a given frame time, so tests can
/// press, click and release keys between frames and read the scene's state afterwards.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(
        IKeyValueStore? store = null,
        IClock? clock = null,
        IRandomSource? random = null,
        HeadlessApplication? application = null,
        ResourceCatalog? resources = null,
        EngineLog? log = null,
        bool rethrowExceptions = true)
    {
        Store = store ?? new MemoryStore();
        Clock = clock ?? new ManualClock();
        Application = application ?? new HeadlessApplication();
        var services = new EngineServices
        {
            Store = Store,
            Clock = Clock,
            Random = random ?? new SeededRandom(12345),
            Application = Application,
            Resources = resources ?? new ResourceCatalog(),
            Log = log ?? new EngineLog(),
            Realtime = () => Runtime is null ? 0 : Runtime.Time.timeAsDouble,
        };
        Runtime = new EngineRuntime(services) { RethrowCallbackExceptions = rethrowExceptions };
        Audio = new HeadlessAudioBackend(() => Runtime.Time.timeAsDouble);
        Runtime.SetService<IAudioBackend>(Audio);
        Events = EventSystem.Install(Runtime);
    }

    public EngineRuntime Runtime { get; }

    public IKeyValueStore Store { get; }

    public IClock Clock { get; }

    public HeadlessApplication Application { get; }

    /// <summary>What the scene played, in place of a sound device.</summary>
    public HeadlessAudioBackend Audio { get; }

    /// <summary>The widget event system the pointer events go to.</summary>
    public EventSystem Events { get; }

    /// <summary>Frame time used by <see cref="Step"/> when none is given: one frame at 60 fps.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public void RegisterScene(string name, Action<EngineRuntime> build) => Runtime.RegisterScene(name, build);

    public void LoadScene(string name) => Runtime.LoadSceneNow(name);

    /// <summary>Runs whole frames (update, then end of frame).</summary>
    public void Step(int frames = 1, float? frameTime = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(frameTime ?? FrameTime);
            Runtime.EndFrame();
            if (Clock is ManualClock manual)
            {
                manual.Advance(TimeSpan.FromSeconds(frameTime ?? FrameTime));
            }
        }
    }

    /// <summary>Runs frames until the given game seconds have passed.</summary>
    public void StepSeconds(float seconds, float? frameTime = null)
    {
        var dt = frameTime ?? FrameTime;
        var frames = (int)Math.Ceiling((seconds / dt) - 1e-6);
        Step(Math.Max(frames, 1), dt);
    }

    /// <summary>Queues a pointer press at a design-canvas position; it takes effect in the next frame.</summary>
    public void Press(Vector2 position) => Runtime.Input.QueuePointer(new PointerEvent(PointerPhase.Down, position));

    public void Release(Vector2 position) => Runtime.Input.QueuePointer(new PointerEvent(PointerPhase.Up, position));

    /// <summary>Press and release at one place, then one frame.</summary>
    public void Click(Vector2 position)
    {
        Press(position);
        Release(position);
        Step();
    }

    /// <summary>
    /// Clicks a widget (a button, an image, a press area …) at its centre, as a player would, then runs
    /// one frame. Throws when the widget is not drawn or something else lies on top of its centre, so a
    /// test never clicks a hidden or covered widget by mistake; click its <see cref="EventSystem.CenterOf"/>
    /// point to show that a cover blocks it.
    /// </summary>
    public void Click(Component widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var at = Events.CenterOf(widget)
            ?? throw new InvalidOperationException($"'{widget.name}' is not drawn as a raycast target (inactive, disabled or clipped away).");
        var top = Events.Raycast(at);
        if (top is null || !top.transform.IsChildOf(widget.transform))
        {
            throw new InvalidOperationException($"'{widget.name}' is covered at its centre {at} by '{top?.name}'.");
        }

        Click(at);
    }

    /// <summary>Moves the pointer (held or not); it takes effect in the next frame.</summary>
    public void Move(Vector2 position) => Runtime.Input.QueuePointer(new PointerEvent(PointerPhase.Move, position));

    /// <summary>Press, move in even steps and release, then one frame.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps));
        }

        Release(to);
        Step();
    }

    /// <summary>Turns the wheel by notches over a position, then one frame.</summary>
    public void Scroll(Vector2 position, float notches)
    {
        Runtime.Input.QueuePointer(new PointerEvent(PointerPhase.Scroll, position, notches));
        Step();
    }

    /// <summary>Presses and releases a key, then runs one frame in which the release is seen.</summary>
    public void KeyUp(KeyCode key)
    {
        Runtime.Input.QueueKeyDown(key);
        Runtime.Input.QueueKeyUp(key);
        Step();
    }

    public void Type(string text)
    {
        foreach (var c in text)
        {
            Runtime.Input.QueueCharacter(c);
        }

        Step();
    }

    public void Pause(bool pause) => Runtime.NotifyPause(pause);

    public void Quit() => Runtime.NotifyQuit();
}
