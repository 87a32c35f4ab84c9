using System.Collections.Concurrent;
using Kestrelvale.Content.Art;
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Content.Art.Interface;
using Kestrelvale.Content.Art.Maps;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The pictures the scene "Main" paints while it is built: the interface atlas, the home's backdrop
/// map (with its layers, which the battle shows), the swordsman and every battle effect. Painting them is most of the scene's building time;
/// a host paints them ahead on worker threads while it opens its window, and the builders then find
/// them made (a picture asked for while it is being painted waits for that one painting).
/// </summary>
public static class StartupPictures
{
    /// <summary>One job per picture or family of pictures, the longest first; they may run at once.</summary>
    public static IReadOnlyList<Action> Jobs() =>
    [
        () => _ = InterfaceArt.Atlas,
        () => _ = MapArt.Flatten(HomeViewBuilder.BackdropMap),

        // painting the backdrop paints its layers; read from the pictures kept by an earlier run, it does not
        () => _ = MapArt.Layers(HomeViewBuilder.BackdropMap),
        () => _ = SwordsmanArt.Rig(),
        .. EffectArt.Names.Select<string, Action>(name => () => _ = EffectArt.Frames(name)),
    ];

    /// <summary>
    /// Whether an earlier run kept the pictures (<see cref="KeptPictures"/>): the scene then reads what it
    /// shows as it is built, and a host reads the rest once the first frame is up. Reading them all
    /// ahead on every core while the window opened only slowed the window's own start (their page
    /// faults and code compiling competed with it).
    /// </summary>
    public static bool KeptByEarlierRun => KeptPictures.IsKept(InterfaceArt.AtlasName);

    /// <summary>
    /// Runs every job on the thread pool, handed out one at a time in their order (so the long ones
    /// start first, each on a thread of its own); the task ends when all have (faulted when one threw).
    /// </summary>
    public static Task PaintAheadAsync() =>
        Task.Run(() => Parallel.ForEach(Partitioner.Create(Jobs(), EnumerablePartitionerOptions.NoBuffering), job => job()));
}
