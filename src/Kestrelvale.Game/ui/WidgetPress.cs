using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.UI;

/// <summary>
/// Presses a widget the way the mouse does: a press and a release at its centre, queued for the next
/// frame. Only a widget that a player could press now is pressed: shown, and not covered at its centre
/// by a popup, an overlay or another widget.
/// </summary>
public static class WidgetPress
{
    public static bool TryPress(EngineRuntime runtime, Transform target)
    {
        if (!target.gameObject.activeInHierarchy || runtime.GetService<EventSystem>() is not { } events
            || events.ReachablePointOf(target) is not { } at)
        {
            return false;
        }

        runtime.Input.QueuePointer(new PointerEvent(PointerPhase.Down, at));
        runtime.Input.QueuePointer(new PointerEvent(PointerPhase.Up, at));
        return true;
    }
}
