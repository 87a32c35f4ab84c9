using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Game.App;

/// <summary>The game's sorting layers, back to front: the map, the battlefield, its effects, then the interface.</summary>
public static class GameSortingLayers
{
    public const string Background = "Background";
    public const string Character = "Character";
    public const string Effect = "Effect";
    public const string UI = "UI";
    public const string Popup = "Popup";
    public const string Top = "Top";

    public static readonly IReadOnlyList<string> Order = [Background, SortingLayers.Default, Character, Effect, UI, Popup, Top];

    /// <summary>Makes them the engine's layers; canvases that name none draw in <see cref="UI"/>.</summary>
    public static void Register() => SortingLayers.Register(Order, UI);
}
