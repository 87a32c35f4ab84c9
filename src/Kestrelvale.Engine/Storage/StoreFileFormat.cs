using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kestrelvale.Engine.Storage;

/// <summary>
/// The bytes of a store file: one JSON object of string entries plus <see cref="DigestKey"/>, a
/// SHA-256 over the entries, so that damage anywhere in the file (a flipped bit in a value, a key
/// or the digest itself) is found when the file is read. Readers of the entries skip the digest
/// key; a file without one (written before the digest existed) still reads.
/// </summary>
public static class StoreFileFormat
{
    /// <summary>The key of the digest; no record is ever stored under it.</summary>
    public const string DigestKey = "$digest";

    public static byte[] Write(IReadOnlyDictionary<string, string> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteString(key, values[key]);
            }

            writer.WriteString(DigestKey, Digest(values));
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// The entries of a store file; null when it is not a JSON object of strings or when its digest
    /// does not match its entries. <paramref name="hasDigest"/> tells whether the file carried one.
    /// </summary>
    public static Dictionary<string, string>? TryParse(ReadOnlySpan<byte> bytes, out bool hasDigest)
    {
        hasDigest = false;
        try
        {
            var reader = new Utf8JsonReader(bytes);
            using var doc = JsonDocument.ParseValue(ref reader);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var result = new Dictionary<string, string>(StringComparer.Ordinal);
            string? digest = null;
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    return null;
                }

                if (property.NameEquals(DigestKey))
                {
                    if (digest is not null)
                    {
                        return null;
                    }

                    digest = property.Value.GetString()!;
                    continue;
                }

                if (!result.TryAdd(property.Name, property.Value.GetString()!))
                {
                    return null; // a key twice: one of them is not what was written
                }
            }

            hasDigest = digest is not null;
            return digest is null || digest == Digest(result) ? result : null;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>SHA-256 (lower-case hex) over each entry in ordinal key order, key and value length-prefixed.</summary>
    public static string Digest(IReadOnlyDictionary<string, string> values)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> length = stackalloc byte[4];
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            foreach (var text in (ReadOnlySpan<string>)[key, values[key]])
            {
                var bytes = Encoding.UTF8.GetBytes(text);
                BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
                hash.AppendData(length);
                hash.AppendData(bytes);
            }
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
