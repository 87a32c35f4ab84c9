/*
 * Builds canvases, buttons and images for the UI tests, and counts event calls. Canvas makes the
 * root object, and the other builders add a child to a given parent at a position local to it.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Tests.UI;

/// <summary>Small builders for widget scenes.</summary>
internal static class Widgets
{
    public static GameObject Canvas(string name = "Canvas", string layer = "UI", int order = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingLayerName = layer;
        canvas.sortingOrder = order;
        return go;
    }

    public static Button Button(GameObject parent, string name, Vector2 at, Vector2? size = null)
    {
        var go = parent.Child(name);
        go.transform.localPosition = at;
        // The image gives the button its size and its area for hit tests.
        var image = go.AddComponent<Image>();
        image.size = size ?? new Vector2(200, 100);
        return go.AddComponent<Button>();
    }

    public static Image Image(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = parent.Child(name);
        go.transform.localPosition = at;
        var image = go.AddComponent<Image>();
        image.size = size;
        return image;
    }

    /// <summary>Counts the clicks of a button.</summary>
    public static Func<int> Counter(this UIEvent e)
    {
        // The listener and the returned function share this variable, so the result is live and
        // counts only calls made after the listener was added.
        var n = 0;
        e.AddListener(() => n++);
        return () => n;
    }
}
