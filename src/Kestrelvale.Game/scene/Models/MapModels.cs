/*
 * Builds a map's template tree from its number, taking the art and placement from MapArt. Build
 * makes one sprite child per layer, then AddMotes may hang an "Air" child whose MoteDrift moves
 * the mote sprites under it. MoteDrift matches children to velocities by index, so both are filled
 * in the same loop.
 */
using System.Globalization;
using Kestrelvale.Content.Art.Maps;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// Map templates named by their number: one child per depth layer on the background sorting layer,
/// the foreground over the fighters, and "Air": the map's motes drifting across the view.
/// </summary>
public static class MapModels
{
    public const string SortingLayer = "Background";

    /// <summary>The foreground sits on the characters' layer above any character's own order.</summary>
    public const int FrontOrder = 1000;

    /// <summary>
    /// Returns null when the map number has no layers, so a caller must check before using the
    /// root.
    /// </summary>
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
            renderer.sortingLayerName = layer.InFront ? "Character" : SortingLayer;
            // A front layer's own Order is ignored: front layers share order 1000, while the
            // others keep theirs on the background layer.
            renderer.sortingOrder = layer.InFront ? FrontOrder : layer.Order;
        }

        AddMotes(root, number);
        return root;
    }

    private static void AddMotes(GameObject root, int number)
    {
        var places = MapArt.MotePlaces(number);
        // Without both places and a sprite the map gets no "Air" child at all.
        if (places.Count == 0 || MapArt.Mote(number) is not { } mote)
        {
            return;
        }

        var air = GameObject.CreateTemplate("Air");
        air.transform.SetParent(root.transform, worldPositionStays: false);
        var drift = air.AddComponent<MoteDrift>();
        // One slot per mote: velocities[i] belongs to child i of "Air", so adding any other child
        // before the motes would shift the pairing.
        drift.velocities = new System.Numerics.Vector2[places.Count];
        for (var i = 0; i < places.Count; i++)
        {
            var go = GameObject.CreateTemplate("Mote");
            go.transform.SetParent(air.transform, worldPositionStays: false);
            go.transform.localPosition = places[i].Position;
            go.transform.localScale = new System.Numerics.Vector2(places[i].Scale, places[i].Scale);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = mote;
            renderer.sortingLayerName = SortingLayer;
            renderer.sortingOrder = 10;
            drift.velocities[i] = places[i].Velocity;
        }
    }
}
