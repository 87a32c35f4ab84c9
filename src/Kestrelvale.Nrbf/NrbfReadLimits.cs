namespace Kestrelvale.Nrbf;

/// <summary>Bounds on what decoding an untrusted stream may cost.</summary>
public sealed record NrbfReadLimits
{
    /// <summary>Longest stream accepted, in bytes; anything longer is refused before decoding.</summary>
    public int MaxStreamBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>Longest array accepted; checked before an array is materialised.</summary>
    public int MaxArrayLength { get; init; } = 1 << 16;

    /// <summary>
    /// Most array elements a read takes in all, checked before each array is copied out: a run of
    /// nulls fills any length in five bytes, so without it a small stream of many arrays could cost
    /// gigabytes. A record holds some hundreds of elements; this is far past any.
    /// </summary>
    public long MaxTotalArrayLength { get; init; } = 1 << 19;

    public static NrbfReadLimits Default { get; } = new();
}
