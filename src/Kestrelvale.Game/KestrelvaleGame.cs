/*
 * Hands a runtime the game's one scene builder and four resource providers; the scene is passed as
 * a delegate under its name, so registering does not itself build it.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Scene;

namespace Kestrelvale.Game;

/// <summary>Wires the game into a runtime: its sorting layers, its scenes and its content.</summary>
public static class KestrelvaleGame
{
    /// <summary>
    /// Aliases the same constant Register uses as the scene's key, so the two cannot drift apart.
    /// </summary>
    public const string FirstScene = MainScene.Name;

    public static void Register(EngineRuntime runtime)
    {
        // Set through a static call, not on the runtime passed in.
        App.GameSortingLayers.Register();
        runtime.RegisterScene(MainScene.Name, MainScene.Build);
        runtime.Resources.AddProvider(new GameDataResources());
        runtime.Resources.AddProvider(new Scene.Models.ItemResources());
        runtime.Resources.AddProvider(new Scene.Models.CharacterResources());
        runtime.Resources.AddProvider(Content.Audio.SoundLibrary.CreateProvider());
    }
}
