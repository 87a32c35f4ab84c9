namespace Kestrelvale.Nrbf;

/// <summary>Bounds on what decoding an untrusted stream may cost.</summary>
public sealed record NrbfReadLimits
{
    /// <summary>Longest stream accepted, in bytes; anything longer is refused before decoding.</summary>
    public int MaxStreamBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>Longest array accepted; checked before an array is materialised.</summary>
    public int MaxArrayLength { get; init; } = 1 << 16;

    /// <summary>
    /// Most array elements of one stream in all, checked as each array is declared: a run of nulls
    /// fills any length in five bytes, so without it a small stream of many arrays could claim
    /// gigabytes. Every element of a stream within the size limit that is not such padding fits.
    /// </summary>
    public long MaxTotalArrayLength { get; init; } = 1 << 21;

    public static NrbfReadLimits Default { get; } = new();
}
