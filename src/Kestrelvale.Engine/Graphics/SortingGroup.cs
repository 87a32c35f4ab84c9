using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Graphics;

/// <summary>
/// Draws everything below its object (sprites and canvases) as one unit at the group's sorting layer
/// and order; inside the unit the members keep their own layers and orders among themselves. A boss
/// model made of many sprites moves to another layer by this one component.
/// </summary>
public sealed class SortingGroup : Component
{
    public string sortingLayerName = SortingLayers.Default;
    public int sortingOrder;
}
