using System.Numerics;
using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Engine.UI;

/// <summary>What a widget learns of a pointer event, in design-canvas coordinates.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this drag.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Wheel notches of a scroll event (positive: away from the user).</summary>
    public float scrollDelta { get; internal set; }
}

/// <summary>Called when a press begins on the widget (the moment the button goes down).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

/// <summary>Called when the press that began on this widget ends, wherever it ends.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Called for a click: press and release on this same widget, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Receives a drag that began on it or on a widget below it.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e);

    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e);
}

/// <summary>Receives the wheel over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>A widget that takes the keyboard focus when pressed (an input field).</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}

/// <summary>Clips what is drawn and pressed below it to a rectangle on the design canvas.</summary>
public interface IClipper
{
    /// <summary>The clip rectangle, or null while it clips nothing.</summary>
    Rect? GetClipRect();
}
