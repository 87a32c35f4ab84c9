using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// The root of a widget tree. Every graphic below it draws in the canvas's sorting layer and order,
/// among the world's sprite renderers, in hierarchy order within the canvas. Coordinates are those
/// of the 1920×1080 design canvas: (0, 0) is the centre, y grows upwards. A canvas without a canvas
/// above it is laid out in design pixels whatever the camera shows; a nested canvas only changes the
/// sorting of its subtree.
/// </summary>
public sealed class Canvas : Component
{
    public string sortingLayerName = SortingLayers.CanvasDefault;
    public int sortingOrder;

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
