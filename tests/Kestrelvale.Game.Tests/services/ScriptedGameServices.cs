/*
 * Plays both the game-services provider and its saved-game client, so one object holds the script
 * and the log. Tests set the public answer fields before acting, and the methods invoke their
 * callbacks before returning, which lets a whole cloud flow finish inside one call. Most requests
 * append a line to calls, while reported scores go to scores and a successful commit to committed
 * and committedUpdate. Tests clear the lists themselves to drop what start-up recorded.
 */
using Kestrelvale.Engine.GameServices;

namespace Kestrelvale.Game.Tests.Services;

/// <summary>
/// A game-services provider whose every answer the test sets: signed in or not, which step of a
/// cloud flow fails, what a read returns. It calls back at once and writes down what it was asked.
/// </summary>
internal sealed class ScriptedGameServices : IGameServices, ISavedGameClient
{
    public bool signedIn = true;
    public bool signInSucceeds = true;
    public SavedGameRequestStatus openStatus = SavedGameRequestStatus.Success;
    public SavedGameRequestStatus commitStatus = SavedGameRequestStatus.Success;
    public SavedGameRequestStatus readStatus = SavedGameRequestStatus.Success;
    /// <summary>
    /// Empty by default, like a slot never written. Null makes a read succeed with no data, which
    /// is a different case from a failed readStatus.
    /// </summary>
    public byte[]? slotData = [];
    public TimeSpan slotPlayedTime = TimeSpan.FromHours(1);

    public List<string> calls = [];
    public List<(string Board, long Score)> scores = [];
    public byte[]? committed;
    public SavedGameMetadataUpdate? committedUpdate;

    public bool isAvailable => true;

    public bool isAuthenticated => signedIn;

    public string userName => signedIn ? "tester" : "";

    public ISavedGameClient SavedGame => this;

    public IGameServicesScreens? screens { get; set; }

    public void Activate(GameServicesConfig config) => calls.Add($"activate saved games {config.EnableSavedGames}");

    public void Authenticate(Action<bool> callback)
    {
        calls.Add("sign in");
        // The state changes before the callback runs, so code inside it already sees the new
        // isAuthenticated. A failed attempt leaves the player signed out.
        signedIn = signInSucceeds;
        callback(signInSucceeds);
    }

    public void SignOut()
    {
        calls.Add("sign out");
        signedIn = false;
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        // Kept out of calls, so a test can check the scores and the call order separately.
        scores.Add((leaderboardId, score));
        callback(true);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> callback) => callback(true);

    /// <summary>Shows the scores reported so far as the boards, each score a best of its own day.</summary>
    public void ShowLeaderboardUI()
    {
        calls.Add("leaderboards");
        // Groups keep the order in which boards were first reported, and scores keep their order
        // within a board. Without screens attached, nothing is shown but the call is still logged.
        screens?.ShowLeaderboards([.. scores.GroupBy(s => s.Board).Select(g => new LeaderboardHistory(g.Key, [.. g.Select(s => new ScoreRecord(s.Score, new DateTime(2026, 5, 10)))]))]);
    }

    public void ShowAchievementsUI()
    {
        calls.Add("achievements");
        screens?.ShowAchievements([]);
    }

    public void OpenWithAutomaticConflictResolution(string filename, DataSource source, ConflictResolutionStrategy resolution, Action<SavedGameRequestStatus, ISavedGameMetadata?> callback)
    {
        calls.Add($"open {filename} {source} {resolution}");
        // Metadata comes only with Success; any other status passes null.
        callback(openStatus, openStatus == SavedGameRequestStatus.Success ? new Metadata(filename, slotPlayedTime) : null);
    }

    public void CommitUpdate(ISavedGameMetadata metadata, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, ISavedGameMetadata?> callback)
    {
        calls.Add("commit");
        // A failed commit leaves committed null, so tests can tell that nothing reached the slot;
        // the metadata is passed back either way.
        if (commitStatus == SavedGameRequestStatus.Success)
        {
            committed = data;
            committedUpdate = update;
        }

        callback(commitStatus, metadata);
    }

    public void ReadBinaryData(ISavedGameMetadata metadata, Action<SavedGameRequestStatus, byte[]?> callback)
    {
        calls.Add("read");
        // Slot data is withheld unless the status is Success, even when slotData is set.
        callback(readStatus, readStatus == SavedGameRequestStatus.Success ? slotData : null);
    }

    private sealed record Metadata(string filename, TimeSpan totalTimePlayed) : ISavedGameMetadata
    {
        public DateTime lastModifiedTimestamp => new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

        public string description => "";

        public bool isOpen => true;
    }
}
