using System.Globalization;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Services;

/// <summary>
/// The leaderboard screen on a system whose platform draws none of its own: the four boards, each
/// with the player's best, the day it was reached and the bests before it. It is the platform's
/// screen, so it opens when the platform is asked to show the leaderboards.
/// </summary>
public sealed class LeaderboardView : BaseViewEscapeStatic<LeaderboardView>, IGameServicesScreens
{
    public const string NoRecordText = "기록 없음";

    public const string EarlierText = "이전 기록";

    /// <summary>Earlier bests shown under the best one.</summary>
    public const int ShownHistory = 3;

    /// <summary>One row per board, in the order of <see cref="GoogleServiceSystem"/>'s reports.</summary>
    public BoardRow[] boardRows = [];

    public sealed class BoardRow
    {
        public string id = string.Empty;
        public Text bestText = null!;
        public Text dateText = null!;
        public Text historyText = null!;
    }

    public override void Awake()
    {
        base.Awake();
        if (Engine.GetService<IGameServices>() is { } platform)
        {
            platform.screens = this;
        }
    }

    public void ShowLeaderboards(IReadOnlyList<LeaderboardHistory> boards)
    {
        foreach (var row in boardRows)
        {
            var bests = boards.FirstOrDefault(b => b.Id == row.id)?.Bests ?? [];
            if (bests.Count == 0)
            {
                row.bestText.text = GameDataBase.Inst.FindLocalizationsText(NoRecordText);
                row.dateText.text = string.Empty;
                row.historyText.text = string.Empty;
                continue;
            }

            var best = bests[^1];
            row.bestText.text = Score(best.Value);
            row.dateText.text = Day(best.Date);
            var earlier = bests.Reverse().Skip(1).Take(ShownHistory).Select(b => $"{Score(b.Value)} ({Day(b.Date)})").ToArray();
            row.historyText.text = earlier.Length == 0 ? string.Empty : GameDataBase.Inst.FindLocalizationsText(EarlierText) + " : " + string.Join("   ", earlier);
        }

        if (!IsActive())
        {
            Open();
        }
    }

    public void ShowAchievements(IReadOnlyList<AchievementState> achievements) => AchievementView.Inst.Open();

    public static string Score(long value) => value.ToString("#,##0", CultureInfo.InvariantCulture);

    public static string Day(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
