namespace Kestrelvale.Engine.Graphics;

/// <summary>
/// The named sorting layers, drawn from first to last. The engine knows only <see cref="Default"/>;
/// the game registers its own layers and their order once, before it builds a scene.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static string[] order = [Default];
    private static string canvasDefault = Default;

    /// <summary>The layer of canvases that name none, and of graphics with no canvas above them.</summary>
    public static string CanvasDefault => canvasDefault;

    public static IReadOnlyList<string> All => order;

    /// <summary>
    /// Sets the layers in drawing order (<see cref="Default"/> among them) and the layer canvases take
    /// when they name none. Registering again replaces the order, so a test may set one of its own.
    /// </summary>
    public static void Register(IReadOnlyList<string> layers, string canvasLayer)
    {
        ArgumentNullException.ThrowIfNull(layers);
        if (!layers.Contains(Default) || layers.Distinct(StringComparer.Ordinal).Count() != layers.Count || !layers.Contains(canvasLayer))
        {
            throw new ArgumentException($"The layers must be distinct and hold \"{Default}\" and the canvas layer \"{canvasLayer}\".", nameof(layers));
        }

        order = [.. layers];
        canvasDefault = canvasLayer;
    }

    /// <summary>The drawing rank of a layer name; unknown names draw with the default layer.</summary>
    public static int IndexOf(string name)
    {
        var layers = order;
        var i = Array.IndexOf(layers, name);
        return i >= 0 ? i : Array.IndexOf(layers, Default);
    }
}
