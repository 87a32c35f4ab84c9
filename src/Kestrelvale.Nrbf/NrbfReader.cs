using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using System.Text;

namespace Kestrelvale.Nrbf;

/// <summary>
/// Reads untrusted streams. Decoding is done by <see cref="NrbfDecoder"/>, which never loads a type
/// or runs code from the stream; contracts then map the decoded records onto objects, checking every
/// class name, member type and array length. Each class object and each non-empty array may be used once: a stream that
/// shares a mutable object or loops back on itself is refused (every loop passes through one). Whatever is malformed ends as a
/// refusal (false), never as an exception, and nothing after MessageEnd is looked at.
/// </summary>
public sealed class NrbfReader
{
    private static readonly PayloadOptions Options = new()
    {
        UndoTruncatedTypeNames = false,

        // the deepest names in use (a dictionary over a list, its pair array) have well under ten nodes
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 20 },
    };

    // room for a profile's objects up front: growing the set was a good part of what mapping allocated
    // the library of streams' system classes, which carry no library record of their own
    private static readonly AssemblyNameInfo ClassLibrary = AssemblyNameInfo.Parse(NrbfNames.ClassLibrary);

    private readonly HashSet<SerializationRecordId> claimed = new(64);

    // elements of the arrays taken so far, against MaxTotalArrayLength
    private long elements;

    // Names already found to match: records of one class share one decoded name, and comparing its
    // full names again for every element of a list was most of what mapping them cost.
    private readonly (TypeName? Name, NrbfType? Type)[] matched = new (TypeName?, NrbfType?)[4];
    private int nextMatched;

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
            using var stream = new MemoryStream(payload, 0, count, writable: false);
            var root = NrbfDecoder.Decode(stream, Options, leaveOpen: false);
            value = contract.Read(new NrbfReader(limits), root);
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is SerializationException or NotSupportedException or DecoderFallbackException
            or EndOfStreamException or IOException or NrbfMismatchException)
        {
            value = null;
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Whether <paramref name="record"/> is an object of exactly <paramref name="type"/> (name and library).</summary>
    public static bool IsClassOf(SerializationRecord record, NrbfType type) =>
        record is ClassRecord && NameMatches(record.TypeName, type);

    /// <summary>Whether an array record is an array of <paramref name="element"/>.</summary>
    public static bool IsArrayOf(SerializationRecord record, NrbfType element) =>
        record is ArrayRecord { Rank: 1 } && NameMatches(record.TypeName, NrbfType.ArrayOf(element));

    /// <summary>Whether <paramref name="record"/> is an object of exactly <paramref name="type"/> (name and library).</summary>
    public bool IsClass(SerializationRecord record, NrbfType type) =>
        record is ClassRecord && Matches(record.TypeName, type);

    /// <summary>Takes a class record of <paramref name="type"/> for one owner; refused when used before.</summary>
    public ClassRecord Claim(SerializationRecord record, NrbfType type)
    {
        if (record is not ClassRecord c || !Matches(record.TypeName, type))
        {
            throw new NrbfMismatchException($"Expected {type.Name}, found {record.TypeName.FullName}.");
        }

        Own(record);
        return c;
    }

    /// <summary>
    /// Takes an array record of <paramref name="element"/>, its length checked against the limits,
    /// alone and with every array taken before it. Arrays are copied out, never kept, so empty ones may
    /// be shared (every empty list of the standard serializer shares one); any other is taken once, or
    /// one array of nulls could stand for the items of any number of lists, each made as long as it.
    /// </summary>
    public SZArrayRecord<TItem> ExpectArray<TItem>(SerializationRecord? record, NrbfType element)
    {
        if (record is not SZArrayRecord<TItem> array || array.Rank != 1 || !Matches(record.TypeName, NrbfType.ArrayOf(element)))
        {
            throw new NrbfMismatchException($"Expected an array of {element.Name}, found {record?.TypeName.FullName ?? "null"}.");
        }

        if (array.Length > Limits.MaxArrayLength)
        {
            throw new NrbfMismatchException($"An array of {array.Length} elements is longer than allowed.");
        }

        elements += array.Length;
        if (elements > Limits.MaxTotalArrayLength)
        {
            throw new NrbfMismatchException($"The stream's arrays hold more than {Limits.MaxTotalArrayLength} elements in all.");
        }

        if (array.Length > 0)
        {
            Own(array);
        }

        return array;
    }

    /// <summary>Checks a class name without claiming the object (immutable, shareable objects).</summary>
    public ClassRecord Expect(SerializationRecord? record, NrbfType type) =>
        record is ClassRecord c && Matches(record.TypeName, type)
            ? c
            : throw new NrbfMismatchException($"Expected {type.Name}, found {record?.TypeName.FullName ?? "null"}.");

    // ---- members: a missing member keeps the fallback, a member of another type is refused ----

    public bool Boolean(ClassRecord record, string member, bool fallback) =>
        Raw(record, member, out var raw) ? raw as bool? ?? throw Mismatch(record, member, "Boolean") : fallback;

    public int Int32(ClassRecord record, string member, int fallback) =>
        Raw(record, member, out var raw) ? raw as int? ?? throw Mismatch(record, member, "Int32") : fallback;

    public float Single(ClassRecord record, string member, float fallback) =>
        Raw(record, member, out var raw) ? raw as float? ?? throw Mismatch(record, member, "Single") : fallback;

    public DateTime DateTime(ClassRecord record, string member, DateTime fallback) =>
        Raw(record, member, out var raw) ? raw as DateTime? ?? throw Mismatch(record, member, "DateTime") : fallback;

    public string? String(ClassRecord record, string member, string? fallback) =>
        !Raw(record, member, out var raw) ? fallback
        : raw is null or string ? (string?)raw
        : throw Mismatch(record, member, "String");

    /// <summary>The <c>value__</c> of an enumeration member of <paramref name="enumType"/>.</summary>
    public int Enum(ClassRecord record, string member, NrbfType enumType, int fallback)
    {
        if (!Raw(record, member, out var raw))
        {
            return fallback;
        }

        var value = Expect(raw as SerializationRecord, enumType);
        return Raw(value, NrbfNames.EnumValueMember, out var v) && v is int i ? i : throw Mismatch(value, NrbfNames.EnumValueMember, "Int32");
    }

    /// <summary>A reference member; null when the stream holds null, the fallback when the member is missing.</summary>
    public T? Reference<T>(ClassRecord record, string member, NrbfContract<T> contract, T? fallback)
        where T : class =>
        !Raw(record, member, out var raw) ? fallback
        : raw is null ? null
        : raw is SerializationRecord r ? contract.Read(this, r)
        : throw Mismatch(record, member, contract.Type.Name);

    /// <summary>A reference member that must not be null.</summary>
    public T Required<T>(ClassRecord record, string member, NrbfContract<T> contract, T fallback)
        where T : class =>
        Reference(record, member, contract, fallback) ?? throw new NrbfMismatchException($"{record.TypeName.FullName}.{member} is null.");

    /// <summary>The raw value of a member (a primitive, a string, null or a record); false when it is missing.</summary>
    public static bool Raw(ClassRecord record, string member, out object? raw)
    {
        if (!record.HasMember(member))
        {
            raw = null;
            return false;
        }

        raw = record.GetRawValue(member);
        return true;
    }

    private void Own(SerializationRecord record)
    {
        if (!claimed.Add(record.Id))
        {
            throw new NrbfMismatchException($"Object {record.TypeName.FullName} is referenced more than once.");
        }
    }

    private static NrbfMismatchException Mismatch(ClassRecord record, string member, string expected) =>
        new($"{record.TypeName.FullName}.{member} is not {expected}.");

    private bool Matches(TypeName name, NrbfType type)
    {
        foreach (var (n, t) in matched)
        {
            if (ReferenceEquals(n, name) && ReferenceEquals(t, type))
            {
                return true;
            }
        }

        if (!NameMatches(name, type))
        {
            return false;
        }

        matched[nextMatched] = (name, type);
        nextMatched = (nextMatched + 1) % matched.Length;
        return true;
    }

    private static bool NameMatches(TypeName name, NrbfType type) =>
        SameName(name, type.Parsed) && SameLibrary(name.AssemblyName, type.Parsed.AssemblyName);

    // Part by part rather than by FullName: the full name of a generic type is built anew, arguments
    // and their libraries spelled out, for every stream.
    private static bool SameName(TypeName a, TypeName b)
    {
        if (a.IsConstructedGenericType)
        {
            if (!b.IsConstructedGenericType)
            {
                return false;
            }

            var x = a.GetGenericArguments();
            var y = b.GetGenericArguments();
            if (x.Length != y.Length || !SameName(a.GetGenericTypeDefinition(), b.GetGenericTypeDefinition()))
            {
                return false;
            }

            for (var i = 0; i < x.Length; i++)
            {
                if (!SameName(x[i], y[i]) || !SameLibrary(x[i].AssemblyName, y[i].AssemblyName))
                {
                    return false;
                }
            }

            return true;
        }

        if (a.IsSZArray)
        {
            return b.IsSZArray && SameName(a.GetElementType(), b.GetElementType());
        }

        return !b.IsConstructedGenericType && !b.IsArray && !a.IsArray && !a.IsPointer && !a.IsByRef && !b.IsPointer && !b.IsByRef && a.FullName == b.FullName;
    }

    private static bool SameLibrary(AssemblyNameInfo? a, AssemblyNameInfo? b)
    {
        a ??= ClassLibrary;
        b ??= ClassLibrary;
        return ReferenceEquals(a, b) || (a.Name == b.Name && a.Version == b.Version && a.CultureName == b.CultureName && a.Flags == b.Flags && a.PublicKeyOrToken.AsSpan().SequenceEqual(b.PublicKeyOrToken.AsSpan()));
    }
}
