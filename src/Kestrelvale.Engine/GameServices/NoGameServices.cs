/*
 * Completes each callback inside the call that received it, so nothing is queued and no caller is
 * left waiting. One object plays both roles: SavedGame returns the provider itself, and its
 * requests report AuthenticationError with null.
 */
namespace Kestrelvale.Engine.GameServices;

/// <summary>
/// The provider of a system without a platform: never signed in, and every request fails at once.
/// </summary>
public sealed class NoGameServices : IGameServices, ISavedGameClient
{
    /// <summary>
    /// Holds no state but screens, so a value set there through this instance is seen by all who
    /// share it.
    /// </summary>
    public static readonly NoGameServices Instance = new();

    public bool isAvailable => false;

    public bool isAuthenticated => false;

    public string userName => string.Empty;

    public ISavedGameClient SavedGame => this;

    public IGameServicesScreens? screens { get; set; }

    public void Activate(GameServicesConfig config)
    {
    }

    /// <summary>
    /// The callback runs before this returns, so the caller's state must be ready beforehand.
    /// </summary>
    public void Authenticate(Action<bool> callback) => callback(false);

    public void SignOut()
    {
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> callback) => callback(false);

    public void ReportProgress(string achievementId, double progress, Action<bool> callback) => callback(false);

    public void ShowLeaderboardUI()
    {
    }

    public void ShowAchievementsUI()
    {
    }

    /// <summary>
    /// Metadata is null here, so callbacks must check the status before using it.
    /// </summary>
    public void OpenWithAutomaticConflictResolution(string filename, DataSource source, ConflictResolutionStrategy resolution, Action<SavedGameRequestStatus, ISavedGameMetadata?> callback) =>
        callback(SavedGameRequestStatus.AuthenticationError, null);

    /// <summary>
    /// The data is dropped, not kept for later.
    /// </summary>
    public void CommitUpdate(ISavedGameMetadata metadata, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, ISavedGameMetadata?> callback) =>
        callback(SavedGameRequestStatus.AuthenticationError, null);

    public void ReadBinaryData(ISavedGameMetadata metadata, Action<SavedGameRequestStatus, byte[]?> callback) =>
        callback(SavedGameRequestStatus.AuthenticationError, null);
}
