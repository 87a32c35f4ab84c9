/*
 * Connects the game to the game-services provider for sign-in, leaderboards, achievements and one
 * cloud slot. Save and load are chains of callbacks: the slot is opened, the On... handler checks
 * the status, then the data is committed or read, and the last handler ends in Complete. Both
 * chains share cloudSaveCompleteAction, which Complete hands the result to. Every request needs a
 * signed-in player; without one it starts a sign-in instead and is not repeated once that
 * succeeds.
 */
using System.Globalization;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Services;

/// <summary>
/// The game's only door to the game-services platform: sign-in at every scene start, the four
/// leaderboards, and the whole record registry moved to and from one cloud slot. The platform is
/// whatever provider the host registered; without one the player simply stays signed out.
/// </summary>
public sealed class GoogleServiceSystem : SimpleStaticMono<GoogleServiceSystem>
{
    /// <summary>
    /// Save and load must open the same slot, and a changed name would leave existing saves unread
    /// under the old one.
    /// </summary>
    public const string CloudSaveName = "KestrelvaleVIP-MORVANE";

    public const string leaderboard_damage = "leaderboard_damage";
    public const string leaderboard_hp = "leaderboard_hp";
    public const string leaderboard_highest_normal_stage = "leaderboard_highest_normal_stage";
    public const string leaderboard_highest_chaos_stage = "leaderboard_highest_chaos_stage";

    public const string LoadFailedText = "클라우드 불러오기에 문제가 있습니다.";

    /// <summary>The callback of the cloud save or load in flight; invoked at most once, then cleared.</summary>
    public Action<bool>? cloudSaveCompleteAction;

    /// <summary>
    /// Looked up on every use, with NoGameServices standing in when no provider is registered, so
    /// callers need no null check.
    /// </summary>
    private IGameServices Platform => Engine.GetService<IGameServices>() ?? NoGameServices.Instance;

    private bool IsMobilePlatform => Platform.isAvailable;

    private bool IsAuthenticated => Platform.isAuthenticated;

    public string GetCloudSaveName() => CloudSaveName;

    // ---- sign-in ----

    public void InitializeLogin()
    {
        if (!IsMobilePlatform)
        {
            return;
        }

        Log("gpgs login start");
        // Activation comes before the sign-in and asks for saved games, which the cloud save and
        // load below rely on.
        Platform.Activate(new GameServicesConfig(EnableSavedGames: true));
        LoginGPGS(success =>
        {
            if (success)
            {
                Log("gpgs login success");
            }
            else
            {
                Log("gpgs login false");
                PopupView.Inst.OpenTextPopup("GPGS Login Failed", false, "안내");
            }
        });
    }

    /// <summary>
    /// The callback is passed on only when a sign-in really starts; with no platform, or when
    /// already signed in, it is never invoked, so don't put work there that must always run.
    /// </summary>
    public void LoginGPGS(Action<bool> loginCallBack)
    {
        if (IsMobilePlatform && !IsAuthenticated)
        {
            Platform.Authenticate(loginCallBack);
        }
    }

    public void LogoutGPGS()
    {
        if (IsMobilePlatform && IsAuthenticated)
        {
            Platform.SignOut();
        }
    }

    public void EmptyAction(bool result) => Log("google empty action result : " + (result ? "True" : "False"));

    // ---- leaderboards and achievements ----

    public void PostLeaderboardScore(string id, long point)
    {
        // The score of a signed-out player is dropped, not queued; the caller has to post it again
        // after the sign-in.
        if (!IsAuthenticated)
        {
            LoginGPGS(_ => { });
            return;
        }

        Platform.ReportScore(point, id, _ => { });
    }

    public void PostAchievementProgress(string id, float point = 100)
    {
        if (!IsAuthenticated)
        {
            LoginGPGS(_ => { });
            return;
        }

        Platform.ReportProgress(id, point, _ => { });
    }

    /// <summary>Reports the four scores, then shows the leaderboards (or starts a sign-in).</summary>
    public void ShowLeaderboardUI()
    {
        var s = GameDataBase.Inst.GetAllStats();
        PostLeaderboardScore(leaderboard_damage, TotalOf(s, StatType.Damage, StatType.DamagePer, StatType.DamagePer2));
        PostLeaderboardScore(leaderboard_hp, TotalOf(s, StatType.Hp, StatType.HpPer, StatType.HpPer2));
        var progress = UserDataBase<UserBattleDataBase>.Inst;
        PostLeaderboardScore(leaderboard_highest_normal_stage, progress.highestNormalStage);
        PostLeaderboardScore(leaderboard_highest_chaos_stage, progress.highestAdvancedStage);
        if (IsAuthenticated)
        {
            Platform.ShowLeaderboardUI();
        }
        else
        {
            LoginGPGS(EmptyAction);
        }
    }

    public void ShowAchievementsUI()
    {
        if (IsAuthenticated)
        {
            Platform.ShowAchievementsUI();
        }
        else
        {
            LoginGPGS(EmptyAction);
        }
    }

    /// <summary>A base value times its two percent bonuses, in 32-bit floats left to right, truncated.</summary>
    internal static long TotalOf(Dictionary<StatType, float> s, StatType value, StatType percent, StatType percent2)
    {
        // Base 33 with bonuses of 50 and 50 gives 33 * 1.5 = 49.5, then 74.25, returned as 74. The
        // bonuses multiply each other instead of adding up, and all three stats must be in the
        // dictionary, since the indexer throws on a missing key.
        var total = s[value] * ((s[percent] * 0.01f) + 1f);
        total *= (s[percent2] * 0.01f) + 1f;
        return (long)total;
    }

    // ---- cloud save ----

    public void SaveGameData(Action<bool>? nextAction)
    {
        if (!IsAuthenticated)
        {
            // The caller hears false at once, before the sign-in is even started, so it never
            // waits on the player's answer.
            nextAction?.Invoke(false);
            LoginGPGS(EmptyAction);
            return;
        }

        // Must be set before the slot is opened, because the handlers know the caller only through
        // this field.
        cloudSaveCompleteAction = nextAction;
        Platform.SavedGame.OpenWithAutomaticConflictResolution(
            GetCloudSaveName(), DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, OnSaveGameData);
    }

    public void OnSaveGameData(SavedGameRequestStatus status, ISavedGameMetadata? metadata)
    {
        if (status != SavedGameRequestStatus.Success || metadata is null)
        {
            Log("google cloud save client failed");
            Complete(false);
            return;
        }

        Log("google cloud save client success");
        Log("마지막 저장 시간 : " + metadata.lastModifiedTimestamp.ToString(CultureInfo.CurrentCulture));
        var played = PlayedTime();
        // The comparison only picks the log line; the save goes on even when the cloud copy has
        // the longer played time.
        Log((metadata.totalTimePlayed > played ? "저장되어있는 게 더 오래했는데 덮어쓰게? : " : "지금 플레이한게 더 길어 정상이다. : ")
            + metadata.totalTimePlayed + " // " + played);
        SaveGameData(metadata);
    }

    public void SaveGameData(ISavedGameMetadata metadata)
    {
        var blob = DataBaseRoot.BuildCloudBlob();
        // The played time is stored with the save because UseLongestPlaytime compares it when two
        // copies of the slot conflict.
        var update = new SavedGameMetadataUpdate(PlayedTime(), "Saved game at " + GameClock.Now.ToString(CultureInfo.CurrentCulture));
        Platform.SavedGame.CommitUpdate(metadata, update, blob, OnSaveGameResult);
    }

    public void OnSaveGameResult(SavedGameRequestStatus status, ISavedGameMetadata? metadata)
    {
        var success = status == SavedGameRequestStatus.Success;
        Log(success ? "google cloud save result is success" : "google cloud save result is failed");
        Complete(success);
    }

    // ---- cloud load ----

    public void LoadGameData(Action<bool>? nextAction)
    {
        if (!IsAuthenticated)
        {
            nextAction?.Invoke(false);
            LoginGPGS(EmptyAction);
            return;
        }

        cloudSaveCompleteAction = nextAction;
        Platform.SavedGame.OpenWithAutomaticConflictResolution(
            GetCloudSaveName(), DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, OnLoadGameData);
    }

    public void OnLoadGameData(SavedGameRequestStatus status, ISavedGameMetadata? metadata)
    {
        if (status != SavedGameRequestStatus.Success || metadata is null)
        {
            Log("google cloud load client failed");
            Complete(false);
            return;
        }

        Log("google cloud load client success");
        var played = PlayedTime();
        // As in saving, this only chooses the message, and a cloud copy with less played time is
        // still loaded.
        Log((metadata.totalTimePlayed < played ? "불러올 거 보다 지금 플레이한 게 더 긴데 불러오게? : " : "불러올 게 오래했어 정상이야. : ")
            + metadata.totalTimePlayed + " // " + played);
        LoadGameData(metadata);
    }

    public void LoadGameData(ISavedGameMetadata metadata) => Platform.SavedGame.ReadBinaryData(metadata, OnLoadGameDataResult);

    public void OnLoadGameDataResult(SavedGameRequestStatus status, byte[]? data)
    {
        if (status != SavedGameRequestStatus.Success)
        {
            Log("google cloud load result failed");
            Complete(false);
            return;
        }

        Log("google cloud load result success");
        // The data may be null or unusable; ApplyCloudBlob judges that, and its false result is
        // the only load failure that also shows the player a popup.
        if (!DataBaseRoot.ApplyCloudBlob(data))
        {
            PopupView.Inst.OpenTextPopup(LoadFailedText, false, "안내");
            Complete(false);
            return;
        }

        Complete(true);
    }

    /// <summary>
    /// Calendar time since the first start, including the time the game was closed: a player who
    /// first started three days ago counts as 72 hours.
    /// </summary>
    private static TimeSpan PlayedTime() => GameClock.Now - UserDataBase<UserInfoDataBase>.Inst.firstStartTime;

    private void Complete(bool result)
    {
        // The field is cleared before the call, so a callback that starts another save or load
        // keeps the new action it stores, and a second Complete finds nothing to invoke.
        var action = cloudSaveCompleteAction;
        cloudSaveCompleteAction = null;
        action?.Invoke(result);
    }

    private void Log(string line) => Engine.Log.Info(line);
}
