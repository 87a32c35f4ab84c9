namespace Kestrelvale.Engine.GameServices;

/// <summary>
/// Saved-game slots opened by name. A slot is opened first (which resolves conflicting copies),
/// then read or committed through the metadata the open returned.
/// </summary>
public interface ISavedGameClient
{
    void OpenWithAutomaticConflictResolution(
        string filename,
        DataSource source,
        ConflictResolutionStrategy resolution,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> callback);

    /// <summary>Writes new data and metadata to an opened slot, both or neither.</summary>
    void CommitUpdate(
        ISavedGameMetadata metadata,
        SavedGameMetadataUpdate update,
        byte[] data,
        Action<SavedGameRequestStatus, ISavedGameMetadata?> callback);

    void ReadBinaryData(ISavedGameMetadata metadata, Action<SavedGameRequestStatus, byte[]?> callback);
}

/// <summary>Where an open reads the slot from.</summary>
public enum DataSource
{
    ReadCacheOrNetwork,
    ReadNetworkOnly,
}

/// <summary>Which copy an open keeps when the slot has conflicting copies.</summary>
public enum ConflictResolutionStrategy
{
    UseLongestPlaytime,
    UseMostRecentlySaved,
}

public enum SavedGameRequestStatus
{
    Success,
    TimeoutError,
    InternalError,
    AuthenticationError,
    BadInputError,
}

/// <summary>What the platform knows about an opened slot.</summary>
public interface ISavedGameMetadata
{
    string filename { get; }

    /// <summary>The played time stored with the slot; zero for a slot never written.</summary>
    TimeSpan totalTimePlayed { get; }

    /// <summary>When the slot was last written (local time); <see cref="DateTime.MinValue"/> when never.</summary>
    DateTime lastModifiedTimestamp { get; }

    string description { get; }

    bool isOpen { get; }
}

/// <summary>The metadata a commit writes with the data.</summary>
public sealed record SavedGameMetadataUpdate(TimeSpan PlayedTime, string Description);
