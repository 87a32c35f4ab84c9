namespace Kestrelvale.Engine.Input;

/// <summary>Receives the frame's pointer events before the Update callbacks (the widget event system).</summary>
public interface IPointerDispatcher
{
    void Dispatch(PointerEvent e);
}
