using System.Numerics;

namespace Kestrelvale.Engine.Input;

/// <summary>
/// The input of the current frame, filled by the host before the frame runs: key releases,
/// characters typed, and pointer events, which go to the registered dispatcher in order.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> keysUp = [];
    private readonly HashSet<KeyCode> keysDown = [];
    private readonly HashSet<KeyCode> keysHeld = [];
    private List<PointerEvent> pendingPointer = [];
    private readonly List<char> pendingChars = [];

    /// <summary>The widget event system, set by the widget layer.</summary>
    public IPointerDispatcher? PointerDispatcher { get; set; }

    /// <summary>Where the pointer was last seen, on the design canvas.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Characters typed this frame (for the focused input field).</summary>
    public IReadOnlyList<char> TypedCharacters => typedThisFrame;

    private readonly List<char> typedThisFrame = [];
    private List<PointerEvent> dispatching = [];

    /// <summary>True in the frame in which the key was released.</summary>
    public bool GetKeyUp(KeyCode key) => keysUp.Contains(key);

    /// <summary>True in the frame in which the key was pressed.</summary>
    public bool GetKeyDown(KeyCode key) => keysDown.Contains(key);

    public bool GetKey(KeyCode key) => keysHeld.Contains(key);

    // Host side: queue what happened since the last frame.
    public void QueuePointer(PointerEvent e) => pendingPointer.Add(e);

    public void QueueKeyDown(KeyCode key)
    {
        pendingDown.Add(key);
        keysHeldNext.Add(key);
    }

    public void QueueKeyUp(KeyCode key)
    {
        pendingUp.Add(key);
        keysHeldNext.Remove(key);
    }

    public void QueueCharacter(char c) => pendingChars.Add(c);

    private readonly List<KeyCode> pendingDown = [];
    private readonly List<KeyCode> pendingUp = [];
    private readonly HashSet<KeyCode> keysHeldNext = [];

    /// <summary>Makes the queued input current and hands the pointer events to the dispatcher.</summary>
    internal void BeginFrame()
    {
        keysUp.Clear();
        keysDown.Clear();
        keysUp.UnionWith(pendingUp);
        keysDown.UnionWith(pendingDown);
        keysHeld.Clear();
        keysHeld.UnionWith(keysHeldNext);
        pendingUp.Clear();
        pendingDown.Clear();
        // Swap the reused lists instead of copying them: a frame makes no garbage here.
        typedThisFrame.Clear();
        typedThisFrame.AddRange(pendingChars);
        pendingChars.Clear();
        (dispatching, pendingPointer) = (pendingPointer, dispatching);
        pendingPointer.Clear();
        foreach (var e in dispatching)
        {
            PointerPosition = e.Position;
            if (e.Phase is PointerPhase.Down or PointerPhase.Up)
            {
                PointerHeld = e.Phase == PointerPhase.Down;
            }

            PointerDispatcher?.Dispatch(e);
        }
    }
}
