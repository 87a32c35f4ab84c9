using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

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
        var y = (windowSize.Y / 2) - 60;
        kit.Panel(window, "TitleBar", new Vector2(0, y), new Vector2(560, 96), UiLook.PanelMain).raycastTarget = false;
        UiKit.Label(window, "TitleText", text, new Vector2(0, y), new Vector2(520, 80), UiLook.TitleSize, UiLook.TitleOnDark).fontStyle = FontStyle.Bold;
    }
}
