using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// Hands the frame's pointer events to the widgets. A press goes to the topmost raycast-target
/// graphic under the pointer (the last one drawn there) and from it up the hierarchy to the first
/// handler of each kind; a graphic without a handler above it swallows the event, which is how an
/// open popup or overlay blocks what lies beneath. A click is a press and a release that find the
/// same click handler; once the pointer moves further than <see cref="dragThreshold"/> with a drag
/// handler above the press, the gesture becomes a drag and no click follows.
/// </summary>
public sealed class EventSystem : IPointerDispatcher
{
    private readonly EngineRuntime runtime;
    private readonly DrawList drawList = new();
    private readonly PointerEventData data = new();
    private IPointerDownHandler? downTarget;
    private IPointerClickHandler? clickTarget;
    private IDragHandler? dragTarget;
    private bool pressing;
    private bool dragging;
    private Vector2 lastPosition;

    public EventSystem(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>Distance in design pixels a press must travel before it turns into a drag.</summary>
    public float dragThreshold { get; set; } = 12f;

    /// <summary>The widget holding the keyboard focus (an input field), or null.</summary>
    public ISelectHandler? currentSelected { get; private set; }

    /// <summary>Creates the event system of a runtime and makes it the runtime's pointer dispatcher.</summary>
    public static EventSystem Install(EngineRuntime runtime)
    {
        var system = new EventSystem(runtime);
        runtime.Input.PointerDispatcher = system;
        runtime.SetService(system);
        return system;
    }

    /// <summary>The topmost raycast-target graphic at a design-canvas point, or null.</summary>
    public Graphic? Raycast(Vector2 position)
    {
        drawList.BuildRaycastTargets(runtime);
        return TopmostAt(position);
    }

    /// <summary>
    /// Where a press reaches a widget: the centre of the widget as drawn (see <see cref="CenterOf"/>)
    /// when the topmost graphic there is the widget's own; null when the widget is not shown or
    /// something covers its centre.
    /// </summary>
    public Vector2? ReachablePointOf(Component widget)
    {
        drawList.BuildRaycastTargets(runtime);
        return FirstCenterOf(widget) is { } at && TopmostAt(at) is { } top && top.transform.IsChildOf(widget.transform)
            ? at
            : null;
    }

    private Graphic? TopmostAt(Vector2 position)
    {
        var items = drawList.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Drawable is Graphic { raycastTarget: true } g &&
                (item.Clip is not { } clip || clip.Contains(position)) &&
                Matrix3x2.Invert(item.World, out var inverse) &&
                g.rect.Contains(Vector2.Transform(position, inverse)))
            {
                return g;
            }
        }

        return null;
    }

    /// <summary>
    /// Hands one pointer event to the widgets. A handler's exception is logged like any other
    /// callback's and ends the gesture; the frame and the next events go on.
    /// </summary>
    /// <summary>
    /// The design-canvas point at the centre of a widget as drawn: of the first raycast-target graphic
    /// on its object or below it. Null when the widget shows none (inactive, disabled, not drawn).
    /// </summary>
    public Vector2? CenterOf(Component widget)
    {
        drawList.BuildRaycastTargets(runtime);
        return FirstCenterOf(widget);
    }

    private Vector2? FirstCenterOf(Component widget)
    {
        foreach (var item in drawList.Items)
        {
            if (item.Drawable is Graphic { raycastTarget: true } g && g.transform.IsChildOf(widget.transform))
            {
                var center = Vector2.Transform(g.rect.center, item.World);
                if (item.Clip is not { } clip || clip.Contains(center))
                {
                    return center;
                }
            }
        }

        return null;
    }

    public void Dispatch(PointerEvent e)
    {
        try
        {
            Route(e);
        }
        catch (Exception ex) when (!runtime.RethrowCallbackExceptions)
        {
            runtime.ReportException($"the {e.Phase} pointer handler", ex);
            pressing = false;
            dragging = false;
            downTarget = null;
            clickTarget = null;
            dragTarget = null;
        }
    }

    private void Route(PointerEvent e)
    {
        data.position = e.Position;
        switch (e.Phase)
        {
            case PointerPhase.Down:
                Down(e.Position);
                break;
            case PointerPhase.Move:
                Move(e.Position);
                break;
            case PointerPhase.Up:
                Up(e.Position);
                break;
            case PointerPhase.Scroll:
                data.scrollDelta = e.ScrollDelta;
                Find<IScrollHandler>(Raycast(e.Position))?.OnScroll(data);
                break;
        }
    }

    private void Down(Vector2 position)
    {
        if (pressing)
        {
            Up(lastPosition);
        }

        var hit = Raycast(position);
        pressing = true;
        dragging = false;
        lastPosition = position;
        data.pressPosition = position;
        data.delta = Vector2.Zero;
        downTarget = Find<IPointerDownHandler>(hit);
        clickTarget = Find<IPointerClickHandler>(hit);
        dragTarget = Find<IDragHandler>(hit);
        var select = Find<ISelectHandler>(hit);
        if (!ReferenceEquals(select, currentSelected))
        {
            var previous = currentSelected;
            currentSelected = select;
            previous?.OnDeselect();
            select?.OnSelect();
        }

        downTarget?.OnPointerDown(data);
    }

    private void Move(Vector2 position)
    {
        data.delta = position - lastPosition;
        lastPosition = position;
        if (!pressing || dragTarget is null || !Alive(dragTarget))
        {
            return;
        }

        if (!dragging && Vector2.Distance(position, data.pressPosition) > dragThreshold)
        {
            dragging = true;
            clickTarget = null;
            dragTarget.OnBeginDrag(data);
        }

        if (dragging)
        {
            dragTarget.OnDrag(data);
        }
    }

    private void Up(Vector2 position)
    {
        if (!pressing)
        {
            return;
        }

        if (position != lastPosition)
        {
            Move(position);
        }

        pressing = false;
        var wasDragging = dragging;
        dragging = false;
        if (wasDragging && dragTarget is not null && Alive(dragTarget))
        {
            dragTarget.OnEndDrag(data);
        }

        if (downTarget is IPointerUpHandler up && Alive(downTarget))
        {
            up.OnPointerUp(data);
        }

        if (!wasDragging && clickTarget is not null && ReferenceEquals(Find<IPointerClickHandler>(Raycast(position)), clickTarget))
        {
            clickTarget.OnPointerClick(data);
        }

        downTarget = null;
        clickTarget = null;
        dragTarget = null;
    }

    // The first active, enabled component of a kind on the hit graphic's object or above it.
    private static T? Find<T>(Graphic? hit) where T : class
    {
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.Components)
            {
                if (!c.IsDestroyed && c is T found && c.isActiveAndEnabled)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static bool Alive(object handler) => handler is Component { IsDestroyed: false, isActiveAndEnabled: true };
}
