using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Services;

namespace Kestrelvale.Game.Scene;

/// <summary>Builds the scene "Main": the systems object and the main canvas with every screen.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build(EngineRuntime runtime)
    {
        // The world is seen at 100 design pixels per unit; the canvas is laid out in design pixels.
        new GameObject("Main Camera").AddComponent<Camera>();

        var systems = new GameObject("MainSystem");
        var main = systems.AddComponent<MainSystem>();
        var colors = systems.AddComponent<ColorSystem>();
        colors.enableGreenButtonTextColor = Color.FromHex("#FFFFFF");
        colors.enableBrownButtonTextColor = Color.FromHex("#FFF4D6");
        colors.disableBrownButtonTextColor = Color.FromHex("#8A8A8A");
        systems.AddComponent<GameDataBase>();
        systems.AddComponent<GoogleServiceSystem>();
        if (runtime.GetService<AutoPlayRequest>() is { } autoplay)
        {
            systems.AddComponent<AutoPlayer>().request = autoplay;
        }

        var kit = UiKit.For(runtime);
        ShellSystemsBuilder.Build(runtime, systems, kit);

        var canvas = new GameObject("MainCanvas");
        canvas.AddComponent<Canvas>();
        main.mainCanvas = canvas;
        MoneyViewBuilder.Build(canvas.transform, kit);
        var home = HomeViewBuilder.Build(canvas.transform, kit);
        HomeTabsBuilder.Build(canvas.transform, kit, home.Tabs);
        StageSelectViewBuilder.Build(canvas.transform, kit);
        SkinViewBuilder.BuildWeapon(canvas.transform, kit);
        SkinViewBuilder.BuildShield(canvas.transform, kit);
        BattleViewBuilder.Build(runtime, canvas, kit);
        ServiceScreens.Build(runtime, canvas, kit);
        OverlayLayer.Build(canvas, kit);

        var debug = new GameObject("DebugText");
        debug.transform.SetParent(canvas.transform, worldPositionStays: false);
        debug.transform.localPosition = new Vector2(-940, -150); // at the left edge, clear of the bars, the buttons and the banners
        var debugText = debug.AddComponent<Text>();
        debugText.fontSize = 20;
        debugText.pivot = new Vector2(0, 1);
        debugText.size = new Vector2(200, 30);
        debugText.alignment = TextAnchor.UpperLeft;
        main.debugText = debugText;

        // the read-out is for developers: players see the game only
        debug.SetActive((runtime.GetService<Engine.Application.HostSettings>() ?? Engine.Application.HostSettings.Default).DeveloperMode);
    }
}
