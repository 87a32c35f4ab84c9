using System.Runtime.CompilerServices;
using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Engine.Tests;

/// <summary>The engine knows no layer names but "Default"; its tests draw in layers of their own, set once as the assembly loads.</summary>
internal static class TestSortingLayers
{
#pragma warning disable CA2255 // a test assembly's one-time set-up
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() =>
        SortingLayers.Register(["Background", SortingLayers.Default, "Character", "Effect", "UI", "Popup", "Top"], "UI");
}
