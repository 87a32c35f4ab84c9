using System.Numerics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Graphics;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,

    /// <summary>Nine-slice at <see cref="SpriteRenderer.size"/>: the border keeps its size, the middle stretches.</summary>
    Sliced,
}

/// <summary>
/// Draws a sprite at its object's transform (the sprite's pivot on the object's position), ordered
/// by sorting layer, then by order, then by hierarchy order.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.white;
    public string sortingLayerName = SortingLayers.Default;
    public int sortingOrder;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;

    /// <summary>Size in world units of a sliced sprite.</summary>
    public Vector2 size = new(1, 1);
}
