using System.Numerics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The services' screens: settings, the leaderboards and the achievements, and with the developer
/// tools the rating popup and the test panel.
/// </summary>
public static class ServiceScreens
{
    public static void Build(EngineRuntime runtime, GameObject canvas, UiKit kit)
    {
        SettingViewBuilder.Build(canvas.transform, kit);
        LeaderboardViewBuilder.Build(canvas.transform, kit);
        AchievementViewBuilder.Build(canvas.transform, kit);
        if ((runtime.GetService<Engine.Application.HostSettings>() ?? Engine.Application.HostSettings.Default).DeveloperMode)
        {
            RatePopupViewBuilder.Build(canvas.transform, kit);
            DeveloperToolsBuilder.Build(canvas.transform, kit);
        }
    }

    /// <summary>A window's title ribbon at its top edge.</summary>
    public static void Title(Transform window, UiKit kit, string text, Vector2 windowSize)
    {
        var y = (windowSize.Y / 2) - 52;
        kit.Ribbon(window, "TitleBar", y, 600);
        UiKit.OnRibbon(UiKit.Label(window, "TitleText", text, new Vector2(0, y + UiKit.RibbonTextLift), new Vector2(490, 70), UiLook.TitleSize));
    }
}
