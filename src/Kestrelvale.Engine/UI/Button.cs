namespace Kestrelvale.Engine.UI;

/// <summary>
/// A button: <see cref="onClick"/> runs when a press and its release both land on it (and no drag
/// happened in between), and only while it is <see cref="Selectable.interactable"/>. It needs a
/// raycast-target graphic on its object or below it to be pressed.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (interactable && isActiveAndEnabled)
        {
            onClick.Invoke();
        }
    }
}
