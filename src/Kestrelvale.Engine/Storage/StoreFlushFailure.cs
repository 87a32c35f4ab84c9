namespace Kestrelvale.Engine.Storage;

/// <summary>Why a flush could not write the store, as far as the player can act on it.</summary>
public enum StoreFailureReason
{
    /// <summary>Something else (a file in the way, a device error).</summary>
    Other,

    /// <summary>The data folder or the store file may not be written (read-only mount, permissions).</summary>
    ReadOnly,

    /// <summary>The disk (or the user's quota) is full.</summary>
    DiskFull,
}

/// <summary>A failed flush: the reason and the system's own message.</summary>
public sealed record StoreFlushFailure(StoreFailureReason Reason, string Message)
{
    private const int EACCES = 13;
    private const int ENOSPC = 28;
    private const int EROFS = 30;
    private const int EDQUOT = 122;
    private const int ErrorAccessDenied = unchecked((int)0x80070005);
    private const int ErrorWriteProtect = unchecked((int)0x80070013);
    private const int ErrorHandleDiskFull = unchecked((int)0x80070027);
    private const int ErrorDiskFull = unchecked((int)0x80070070);

    public static StoreFlushFailure From(Exception ex) => new(ReasonOf(ex), ex.Message);

    private static StoreFailureReason ReasonOf(Exception ex) => ex switch
    {
        UnauthorizedAccessException => StoreFailureReason.ReadOnly,
        IOException { HResult: EROFS or EACCES or ErrorAccessDenied or ErrorWriteProtect } => StoreFailureReason.ReadOnly,
        IOException { HResult: ENOSPC or EDQUOT or ErrorDiskFull or ErrorHandleDiskFull } => StoreFailureReason.DiskFull,
        _ => StoreFailureReason.Other,
    };
}
