using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// Fires <see cref="onPress"/> the moment a press lands on it, without waiting for the release
/// (the battlefield's tap to strike). Needs a raycast-target graphic on its object or below it.
/// </summary>
public sealed class PointerPressArea : Component, IPointerDownHandler
{
    public UIEvent onPress = new();

    public void OnPointerDown(PointerEventData e)
    {
        if (isActiveAndEnabled)
        {
            onPress.Invoke();
        }
    }
}
