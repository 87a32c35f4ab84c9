using System.Globalization;
using Kestrelvale.Content.Art.Maps;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>Map templates named by their number: one child per depth layer on the background sorting layer.</summary>
public static class MapModels
{
    public const string SortingLayer = "Background";

    public static GameObject? Build(int number)
    {
        var layers = MapArt.Layers(number);
        if (layers.Count == 0)
        {
            return null;
        }

        var root = GameObject.CreateTemplate(number.ToString(CultureInfo.InvariantCulture));
        foreach (var layer in layers)
        {
            var go = GameObject.CreateTemplate(layer.Name);
            go.transform.SetParent(root.transform, worldPositionStays: false);
            go.transform.localPosition = layer.Position;
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = layer.Sprite;
            renderer.sortingLayerName = SortingLayer;
            renderer.sortingOrder = layer.Order;
        }

        return root;
    }
}
