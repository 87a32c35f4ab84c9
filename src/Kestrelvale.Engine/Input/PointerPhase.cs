namespace Kestrelvale.Engine.Input;

public enum PointerPhase
{
    Down,
    Up,

    /// <summary>The pointer moved (pressed or not); drags are built from these.</summary>
    Move,

    /// <summary>The wheel turned by <see cref="PointerEvent.ScrollDelta"/> notches (positive: away from the user).</summary>
    Scroll,
}
