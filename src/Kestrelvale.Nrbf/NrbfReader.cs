using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Kestrelvale.Nrbf;

/// <summary>
/// Reads untrusted streams. <see cref="NrbfParser"/> decodes the records strictly and never loads a
/// type or runs code from the stream; contracts then map the decoded records onto objects, checking
/// every class name, member type and array length. Each class object and each non-empty array may
/// be used once: a stream that shares a mutable object or loops back on itself is refused (every
/// loop passes through one). Whatever is malformed ends as a refusal (false), never as an
/// exception, and nothing after MessageEnd is looked at.
/// </summary>
public sealed class NrbfReader
{
    // room for a profile's objects up front: growing the set was a good part of what mapping allocated
    private readonly HashSet<int> claimed = new(64);

    private NrbfReader(NrbfReadLimits limits) => Limits = limits;

    public NrbfReadLimits Limits { get; }

    /// <summary>Decodes <paramref name="count"/> bytes of <paramref name="payload"/> and maps the root.</summary>
    public static bool TryRead<T>(
        byte[] payload,
        int count,
        NrbfContract<T> contract,
        [NotNullWhen(true)] out T? value,
        out string? error,
        NrbfReadLimits? limits = null)
        where T : class
    {
        limits ??= NrbfReadLimits.Default;
        value = null;
        if (count > limits.MaxStreamBytes)
        {
            error = $"The stream is longer than {limits.MaxStreamBytes} bytes.";
            return false;
        }

        try
        {
            var root = NrbfParser.Parse(payload, count, limits);
            value = contract.Read(new NrbfReader(limits), root);
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is NrbfMismatchException or DecoderFallbackException)
        {
            value = null;
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Whether <paramref name="record"/> is an object of exactly <paramref name="type"/> (name and library).</summary>
    public bool IsClass(NrbfRecord record, NrbfType type) =>
        record is NrbfClassRecord && record.Is(type);

    /// <summary>Takes a class record of <paramref name="type"/> for one owner; refused when used before.</summary>
    public NrbfClassRecord Claim(NrbfRecord record, NrbfType type)
    {
        if (record is not NrbfClassRecord c || !c.Is(type))
        {
            throw new NrbfMismatchException($"Expected {type.Name}, found {record.TypeName}.");
        }

        Own(record);
        return c;
    }

    /// <summary>
    /// Takes an array record of <paramref name="element"/>, its length checked against the limits.
    /// Arrays are copied out, never kept, so empty ones may be shared (every empty list of the standard
    /// serializer shares one); any other is used once, or one array of nulls could stand for the
    /// items of any number of lists, each list made as long as it.
    /// </summary>
    public NrbfArrayRecord<TItem> ExpectArray<TItem>(NrbfRecord? record, NrbfType element)
    {
        if (record is not NrbfArrayRecord<TItem> array || !array.Is(NrbfType.ArrayOf(element)))
        {
            throw new NrbfMismatchException($"Expected an array of {element.Name}, found {record?.TypeName ?? "null"}.");
        }

        if (array.Length > Limits.MaxArrayLength)
        {
            throw new NrbfMismatchException($"An array of {array.Length} elements is longer than allowed.");
        }

        if (array.Length > 0)
        {
            Own(array);
        }

        return array;
    }

    /// <summary>Checks a class name without claiming the object (immutable, shareable objects).</summary>
    public NrbfClassRecord Expect(NrbfRecord? record, NrbfType type) =>
        record is NrbfClassRecord c && c.Is(type)
            ? c
            : throw new NrbfMismatchException($"Expected {type.Name}, found {record?.TypeName ?? "null"}.");

    // ---- members: a missing member keeps the fallback, a member of another type is refused ----

    public bool Boolean(NrbfClassRecord record, string member, bool fallback) =>
        Raw(record, member, out var raw) ? raw as bool? ?? throw Mismatch(record, member, "Boolean") : fallback;

    public int Int32(NrbfClassRecord record, string member, int fallback) =>
        Raw(record, member, out var raw) ? raw as int? ?? throw Mismatch(record, member, "Int32") : fallback;

    public float Single(NrbfClassRecord record, string member, float fallback) =>
        Raw(record, member, out var raw) ? raw as float? ?? throw Mismatch(record, member, "Single") : fallback;

    public DateTime DateTime(NrbfClassRecord record, string member, DateTime fallback) =>
        Raw(record, member, out var raw) ? raw as DateTime? ?? throw Mismatch(record, member, "DateTime") : fallback;

    public string? String(NrbfClassRecord record, string member, string? fallback) =>
        !Raw(record, member, out var raw) ? fallback
        : raw is null or string ? (string?)raw
        : throw Mismatch(record, member, "String");

    /// <summary>The <c>value__</c> of an enumeration member of <paramref name="enumType"/>.</summary>
    public int Enum(NrbfClassRecord record, string member, NrbfType enumType, int fallback)
    {
        if (!Raw(record, member, out var raw))
        {
            return fallback;
        }

        var value = Expect(raw as NrbfRecord, enumType);
        return Raw(value, NrbfNames.EnumValueMember, out var v) && v is int i ? i : throw Mismatch(value, NrbfNames.EnumValueMember, "Int32");
    }

    /// <summary>A reference member; null when the stream holds null, the fallback when the member is missing.</summary>
    public T? Reference<T>(NrbfClassRecord record, string member, NrbfContract<T> contract, T? fallback)
        where T : class =>
        !Raw(record, member, out var raw) ? fallback
        : raw is null ? null
        : raw is NrbfRecord r ? contract.Read(this, r)
        : throw Mismatch(record, member, contract.Type.Name);

    /// <summary>A reference member that must not be null.</summary>
    public T Required<T>(NrbfClassRecord record, string member, NrbfContract<T> contract, T fallback)
        where T : class =>
        Reference(record, member, contract, fallback) ?? throw new NrbfMismatchException($"{record.TypeName}.{member} is null.");

    /// <summary>The raw value of a member (a primitive, a string, null or a record); false when it is missing.</summary>
    public static bool Raw(NrbfClassRecord record, string member, out object? raw) => record.TryGetValue(member, out raw);

    private void Own(NrbfRecord record)
    {
        if (!claimed.Add(record.Id))
        {
            throw new NrbfMismatchException($"Object {record.TypeName} is referenced more than once.");
        }
    }

    private static NrbfMismatchException Mismatch(NrbfClassRecord record, string member, string expected) =>
        new($"{record.TypeName}.{member} is not {expected}.");
}
