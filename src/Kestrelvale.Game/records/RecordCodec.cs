using System.Buffers;
using System.Buffers.Text;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Kestrelvale.Nrbf;


namespace Kestrelvale.Game.Records;

/// <summary>
/// Turns records into store entries (Base64 text of the whole stream buffer, zero tail included)
/// and the registry into the cloud blob (the ASCII bytes of such a text), and back. Both come from
/// outside the game, so decoding is bounded and every malformed input is a plain refusal.
/// </summary>
public static class RecordCodec
{
    public static string EncodeEntry(UserDataBase record) =>
        Convert.ToBase64String(NrbfWriter.Write(record, RecordContracts.Record).Buffer);

    /// <summary>Reads a store entry; false when it is not a stream whose root is a <typeparamref name="T"/>.</summary>
    public static bool TryDecodeEntry<T>(string text, [NotNullWhen(true)] out T? record)
        where T : UserDataBase
    {
        record = null;
        if (text.Length > RecordFormat.MaxEncodedLength)
        {
            return false;
        }

        // decoded from the ASCII bytes: the vectorised byte decoder is many times faster than the
        // string one and the in-place one, and a character outside ASCII becomes '?', which it refuses
        var ascii = ArrayPool<byte>.Shared.Rent(text.Length);
        var bytes = ArrayPool<byte>.Shared.Rent(Base64.GetMaxDecodedFromUtf8Length(text.Length));
        try
        {
            var length = Encoding.ASCII.GetBytes(text, ascii);
            if (Base64.DecodeFromUtf8(ascii.AsSpan(0, length), bytes, out _, out var count) != OperationStatus.Done
                || !NrbfReader.TryRead(bytes, count, RecordContracts.Record, out var any, out _))
            {
                return false;
            }

            record = any as T;
            return record is not null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
            ArrayPool<byte>.Shared.Return(ascii);
        }
    }

    /// <summary>
    /// Writes and reads back one small record that belongs to no one: a host calls it on a worker at
    /// start-up, so the first real load does not pay for the first run of the writer and the reader.
    /// </summary>
    public static void WarmUp() => _ = TryDecodeEntry<VersionChecker>(EncodeEntry(new VersionChecker()), out _);

    /// <summary>The cloud blob of a registry list.</summary>
    public static byte[] EncodeBlob(List<UserDataBase> records) =>
        Encoding.ASCII.GetBytes(Convert.ToBase64String(NrbfWriter.Write(records, RecordContracts.RecordList).Buffer));

    /// <summary>Reads a cloud blob; false unless it is a list of records holding at least one profile.</summary>
    public static bool TryDecodeBlob(byte[]? blob, [NotNullWhen(true)] out List<UserDataBase>? records)
    {
        records = null;
        if (blob is null || blob.Length > RecordFormat.MaxEncodedLength)
        {
            return false;
        }

        // Base64 text is ASCII, so its bytes can be decoded as they are; any other byte is invalid data.
        var bytes = new byte[Base64.GetMaxDecodedFromUtf8Length(blob.Length)];
        if (Base64.DecodeFromUtf8(blob, bytes, out _, out var count) != OperationStatus.Done
            || !NrbfReader.TryRead(bytes, count, RecordContracts.RecordList, out var list, out _)
            || !list.Exists(r => r is UserInfoDataBase))
        {
            return false;
        }

        records = list;
        return true;
    }
}
