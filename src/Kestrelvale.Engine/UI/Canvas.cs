using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// The root of a widget tree. Every graphic below it draws in the canvas's sorting layer and order,
/// among the world's sprite renderers, in hierarchy order within the canvas. Coordinates are those
/// of the 1920×1080 design canvas, which is also the world: (0, 0) is the centre, y grows upwards.
/// </summary>
public sealed class Canvas : Component
{
    public string sortingLayerName = "UI";
    public int sortingOrder;
}
