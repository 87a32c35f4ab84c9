using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Graphics;

/// <summary>Draws a sprite at its object's transform, ordered by sorting layer and then by order.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.white;
    public string sortingLayerName = SortingLayers.Default;
    public int sortingOrder;
    public bool flipX;
    public bool flipY;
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
