namespace Kestrelvale.Engine.GameServices;

/// <summary>
/// The game-services platform: sign-in, leaderboards, achievements and saved-game slots. A host
/// registers one as a runtime service; a runtime without one has no platform at all.
/// </summary>
/// <remarks>
/// Every callback is delivered on the main thread, in the frame loop, because the game writes
/// records and opens popups from them. A provider may call back before the request returns.
/// </remarks>
public interface IGameServices
{
    /// <summary>Whether a platform is present on this system (on a phone: whether it runs on one).</summary>
    bool isAvailable { get; }

    /// <summary>Initialises the platform and makes it the active provider.</summary>
    void Activate(GameServicesConfig config);

    /// <summary>Whether the local player is signed in.</summary>
    bool isAuthenticated { get; }

    /// <summary>The signed-in player's display name, or "" when signed out.</summary>
    string userName { get; }

    void Authenticate(Action<bool> callback);

    void SignOut();

    /// <summary>Reports a score to a leaderboard; the callback learns whether it was taken.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> callback);

    /// <summary>Reports an achievement's progress in percent.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> callback);

    void ShowLeaderboardUI();

    void ShowAchievementsUI();

    /// <summary>The saved-game slots in the cloud.</summary>
    ISavedGameClient SavedGame { get; }

    /// <summary>
    /// Where the platform's own screens go on a system that has none of its own: the game draws
    /// them. Null until the game sets it; the show requests are then only logged.
    /// </summary>
    IGameServicesScreens? screens { get; set; }
}

/// <summary>How the platform is initialised.</summary>
public sealed record GameServicesConfig(bool EnableSavedGames);

/// <summary>The game's stand-ins for the platform's leaderboard and achievement screens.</summary>
public interface IGameServicesScreens
{
    void ShowLeaderboards(IReadOnlyList<LeaderboardHistory> boards);

    void ShowAchievements(IReadOnlyList<AchievementState> achievements);
}

/// <summary>One leaderboard as the local player sees it: the personal bests, oldest first.</summary>
public sealed record LeaderboardHistory(string Id, IReadOnlyList<ScoreRecord> Bests)
{
    /// <summary>The best score so far, or null when none was reported.</summary>
    public ScoreRecord? Best => Bests.Count == 0 ? null : Bests[^1];
}

/// <summary>A score and when it was reached (local time).</summary>
public sealed record ScoreRecord(long Value, DateTime Date);

/// <summary>An achievement and its progress in percent.</summary>
public sealed record AchievementState(string Id, double Progress);
