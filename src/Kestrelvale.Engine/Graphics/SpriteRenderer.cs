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

/// <summary>The named sorting layers, drawn from first to last.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Order = ["Background", Default, "Character", "Effect", "UI", "Popup", "Top"];

    /// <summary>The drawing rank of a layer name; unknown names draw with the default layer.</summary>
    public static int IndexOf(string name)
    {
        var i = Order.IndexOf(name);
        return i >= 0 ? i : Order.IndexOf(Default);
    }

    public static IReadOnlyList<string> All => Order;
}
