using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Desktop.Services;

/// <summary>
/// Game services without a phone platform: the player signs in as the local user, the leaderboards
/// are personal-best histories in the data directory and the saved-game slots are files in a cloud
/// folder (which a file-sync tool may mirror between machines). Everything happens at once on the
/// calling (main) thread, so every callback arrives in the frame loop.
/// </summary>
internal sealed class LocalGameServices(LocalLeaderboards leaderboards, LocalSavedGames savedGames, EngineLog log, string? userName = null) : IGameServices
{
    private readonly string localUser = string.IsNullOrWhiteSpace(userName) ? Environment.UserName : userName;

    public bool isAvailable => true;

    public bool isAuthenticated { get; private set; }

    public string userName => isAuthenticated ? localUser : string.Empty;

    public ISavedGameClient SavedGame => isAuthenticated ? savedGames : NoGameServices.Instance;

    public IGameServicesScreens? screens { get; set; }

    /// <summary>Where the slots lie.</summary>
    public string CloudDirectory => savedGames.Directory;

    public static LocalGameServices Create(string dataDir, string cloudDir, IClock clock, EngineLog log) =>
        new(new LocalLeaderboards(Path.Combine(dataDir, LocalLeaderboards.FileName), clock, log), new LocalSavedGames(cloudDir, clock, log), log);

    public void Activate(GameServicesConfig config)
    {
    }

    public void Authenticate(Action<bool> callback)
    {
        isAuthenticated = true;
        log.Info($"signed in to the local game services as {localUser}");
        callback(true);
    }

    public void SignOut() => isAuthenticated = false;

    public void ReportScore(long score, string leaderboardId, Action<bool> callback) =>
        callback(isAuthenticated && leaderboards.Report(leaderboardId, score));

    // No achievements are defined; progress is accepted and forgotten.
    public void ReportProgress(string achievementId, double progress, Action<bool> callback) => callback(isAuthenticated);

    public void ShowLeaderboardUI()
    {
        if (isAuthenticated)
        {
            Show(s => s.ShowLeaderboards(leaderboards.ReadAll()));
        }
    }

    public void ShowAchievementsUI()
    {
        if (isAuthenticated)
        {
            Show(s => s.ShowAchievements([]));
        }
    }

    private void Show(Action<IGameServicesScreens> show)
    {
        if (screens is { } s)
        {
            show(s);
        }
        else
        {
            log.Warn("no screen is set for the game services");
        }
    }
}
