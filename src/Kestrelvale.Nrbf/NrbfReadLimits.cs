namespace Kestrelvale.Nrbf;

/// <summary>Bounds on what decoding an untrusted stream may cost.</summary>
public sealed record NrbfReadLimits
{
    /// <summary>Longest stream accepted, in bytes; anything longer is refused before decoding.</summary>
    public int MaxStreamBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>Longest array accepted; checked before an array is materialised.</summary>
    public int MaxArrayLength { get; init; } = 1 << 16;

    public static NrbfReadLimits Default { get; } = new();
}
