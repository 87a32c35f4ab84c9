using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>Clips the objects below it to the rectangle of the graphic on its own object.</summary>
public sealed class RectMask : Component, IClipper
{
    public Rect? GetClipRect() => GetComponent<Graphic>()?.worldBounds;
}
