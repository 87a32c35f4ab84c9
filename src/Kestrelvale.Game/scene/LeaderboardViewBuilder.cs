/*
 * Builds the leaderboard window and leaves its results for LeaderboardView to fill in. Boards
 * pairs each service id with a caption, and Build turns each pair into a row whose name is fixed
 * here while best, date and history start empty. Each BoardRow carries the id beside its three
 * texts, so a result can be matched to its row by id.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Services;

namespace Kestrelvale.Game.Scene;

/// <summary>The leaderboard window: one dark row per board with its name, the best, its day and the earlier bests.</summary>
public static class LeaderboardViewBuilder
{
    /// <summary>
    /// One above the settings window, so that the boards cover it when both are open.
    /// </summary>
    public const int Order = SettingViewBuilder.Order + 1;

    public static readonly Vector2 WindowSize = new(1400, 960);

    private static readonly (string Id, string Name)[] Boards =
    [
        (GoogleServiceSystem.leaderboard_damage, "최고 데미지"),
        (GoogleServiceSystem.leaderboard_hp, "최고 체력"),
        (GoogleServiceSystem.leaderboard_highest_normal_stage, "모험 최고 스테이지"),
        (GoogleServiceSystem.leaderboard_highest_chaos_stage, "혼돈 최고 스테이지"),
    ];

    public static LeaderboardView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "LeaderboardView", Order);
        var view = go.AddComponent<LeaderboardView>();
        UiKit.Veil(root, "Veil", UiLook.Veil);
        var window = kit.Panel(root, "Window", Vector2.Zero, WindowSize).transform;
        ServiceScreens.Title(window, kit, "리더보드", WindowSize);
        // Bound to this very view, not looked up through Inst, so the component has to be added
        // before the button.
        kit.Button(window, "ButtonClose", "닫기", new Vector2(540, 420), UiLook.SmallButtonSize, view.Close, UiLook.ButtonBrown);

        view.boardRows = new LeaderboardView.BoardRow[Boards.Length];
        for (var i = 0; i < Boards.Length; i++)
        {
            // The centres fall at 245, 65, -115 and -295, with 15 between rows; a fifth at -475
            // would cross the window's lower edge at -480.
            var row = kit.Panel(window, $"Board{i}", new Vector2(0, 245 - (i * 180)), new Vector2(1280, 165), UiLook.PanelDark).transform;
            UiKit.Label(row, "NameText", Boards[i].Name, new Vector2(-370, 30), new Vector2(500, 60), UiLook.BodySize, UiLook.TitleOnDark, TextAnchor.MiddleLeft);
            var best = UiKit.Label(row, "BestText", string.Empty, new Vector2(330, 30), new Vector2(560, 70), UiLook.TitleSize, UiLook.Gold, TextAnchor.MiddleRight);
            best.fontStyle = FontStyle.Bold;
            var date = UiKit.Label(row, "DateText", string.Empty, new Vector2(-370, -35), new Vector2(500, 50), UiLook.SmallSize, UiLook.TextOnDark, TextAnchor.MiddleLeft);
            var history = UiKit.Label(row, "HistoryText", string.Empty, new Vector2(230, -35), new Vector2(760, 50), UiLook.SmallSize - 4, UiLook.TextOnDark, TextAnchor.MiddleRight);
            view.boardRows[i] = new LeaderboardView.BoardRow { id = Boards[i].Id, bestText = best, dateText = date, historyText = history };
        }

        return view;
    }
}
