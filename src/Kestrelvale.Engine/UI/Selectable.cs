using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// Base of the widgets a player presses: whether they react (<see cref="interactable"/>) and the tint
/// of their target graphic while pressed or disabled. A disabled widget still takes the pointer,
/// so a press on it does not fall through to what lies beneath.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool canInteract = true;
    private bool pressed;

    /// <summary>The graphic that shows the state; the graphic on the same object when not set.</summary>
    public Graphic? targetGraphic;
    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool interactable
    {
        get => canInteract;
        set
        {
            canInteract = value;
            RefreshTint();
        }
    }

    protected bool isPressed => pressed;

    public override void Awake() => RefreshTint();

    public override void OnDisable()
    {
        pressed = false;
        RefreshTint();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        pressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        pressed = false;
        RefreshTint();
    }

    protected void RefreshTint()
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }

        targetGraphic ??= GetComponent<Graphic>();
        if (targetGraphic is not null)
        {
            targetGraphic.stateTint = !canInteract ? disabledColor : pressed ? pressedColor : normalColor;
        }
    }
}
