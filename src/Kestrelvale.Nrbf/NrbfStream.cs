namespace Kestrelvale.Nrbf;

/// <summary>
/// A finished stream in its growable buffer. The buffer's bytes past <see cref="Length"/> are zero;
/// stored values encode the whole buffer, so every reader must stop at MessageEnd.
/// </summary>
public readonly struct NrbfStream(byte[] buffer, int length)
{
    /// <summary>The whole buffer, up to its capacity (the stream followed by zero bytes).</summary>
    public byte[] Buffer { get; } = buffer;

    /// <summary>How many bytes the stream itself takes.</summary>
    public int Length { get; } = length;

    /// <summary>The stream without its zero tail.</summary>
    public ReadOnlySpan<byte> Written => Buffer.AsSpan(0, Length);
}
