using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Text;

namespace Kestrelvale.Nrbf;

/// <summary>
/// Writes one [MS-NRBF] stream the way the platform's standard serializer lays it out:
/// <list type="bullet">
/// <item>header (root id 1, header id −1, version 1.0), then the root object, then every referenced
/// object in the order it was first referenced (first in, first out), then MessageEnd;</item>
/// <item>a BinaryLibrary record before the first record that needs a library other than the class
/// library; the first object of a class carries member names and types, later ones a ClassWithId;</item>
/// <item>primitives and strings in place (a string written before becomes a reference), value-type
/// objects in place under a negative id, reference objects as a MemberReference;</item>
/// <item>runs of null array elements as one ObjectNull, ObjectNullMultiple256 or ObjectNullMultiple.</item>
/// </list>
/// Contracts drive the writer member by member; the writer checks each value against the declared
/// member type, so a contract that disagrees with its own description fails loudly, never silently.
/// </summary>
public sealed class NrbfWriter
{
    /// <summary>The buffer starts this large and at least doubles when it grows.</summary>
    public const int InitialCapacity = 256;

    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> libraries = new(StringComparer.Ordinal);
    private readonly Dictionary<NrbfType, int> metadata = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Value, NrbfContract Contract, int Id)> pending = new();
    private readonly Stack<Frame> frames = new();
    private byte[] buffer = new byte[InitialCapacity];
    private int length;
    private int nextId = 1;

    private NrbfWriter()
    {
    }

    /// <summary>Writes <paramref name="root"/> and everything it references as one stream.</summary>
    public static NrbfStream Write<T>(T root, NrbfContract<T> contract)
        where T : class
    {
        var w = new NrbfWriter();
        var rootId = w.nextId++;
        w.ids[root] = rootId;
        w.Byte((byte)SerializationRecordType.SerializedStreamHeader);
        w.RawInt32(rootId);
        w.RawInt32(-1);
        w.RawInt32(1);
        w.RawInt32(0);
        contract.Write(w, root, rootId);
        while (w.pending.TryDequeue(out var next))
        {
            next.Contract.WriteObject(w, next.Value, next.Id);
        }

        w.Byte((byte)SerializationRecordType.MessageEnd);
        return new NrbfStream(w.buffer, w.length);
    }

    // ---- member values ----

    public void Boolean(bool value)
    {
        Member(NrbfType.Boolean);
        Byte(value ? (byte)1 : (byte)0);
    }

    public void Int32(int value)
    {
        Member(NrbfType.Int32);
        RawInt32(value);
    }

    public void Single(float value)
    {
        Member(NrbfType.Single);
        BinaryPrimitives.WriteSingleLittleEndian(Grow(4), value);
    }

    /// <summary>A date-time as its tick count with the kind in the top two bits.</summary>
    public void DateTime(DateTime value)
    {
        Member(NrbfType.DateTime);
        var raw = (ulong)value.Ticks | ((ulong)value.Kind << 62);
        BinaryPrimitives.WriteUInt64LittleEndian(Grow(8), raw);
    }

    public void String(string? value)
    {
        Member(NrbfType.String);
        StringValue(value);
    }

    /// <summary>An enumeration value: a nested object of the enumeration's class with <c>value__</c>.</summary>
    public void Enum(NrbfType enumType, int value) => Nested(enumType, value, static (w, v) => w.Int32(v));

    /// <summary>A value-type object written in place under a negative id.</summary>
    public void Nested<T>(NrbfType type, T value, Action<NrbfWriter, T> members)
    {
        if (type.Kind != NrbfTypeKind.ValueClass)
        {
            throw new InvalidOperationException($"{type} is not a value type.");
        }

        Member(type);
        var id = -nextId++;
        BeginClass(id, type);
        members(this, value);
        EndClass(type);
    }

    /// <summary>A reference to an object (written once, later in the stream), or null.</summary>
    public void Reference<T>(T? value, NrbfContract<T> contract)
        where T : class
    {
        Member(contract.Type);
        if (value is null)
        {
            Null();
            return;
        }

        if (!ids.TryGetValue(value, out var id))
        {
            id = nextId++;
            ids[value] = id;
            pending.Enqueue((value, contract, id));
        }

        RawReference(id);
    }

    /// <summary>A reference to an object that has no identity of its own (an array that views a list).</summary>
    internal void NewReference(object value, NrbfContract contract)
    {
        Member(contract.Type);
        var id = nextId++;
        pending.Enqueue((value, contract, id));
        RawReference(id);
    }

    // ---- class and array records ----

    internal void BeginClass(int id, NrbfType type)
    {
        if (metadata.TryGetValue(type, out var metadataId))
        {
            Byte((byte)SerializationRecordType.ClassWithId);
            RawInt32(id);
            RawInt32(metadataId);
        }
        else
        {
            EnsureLibrary(type);
            foreach (var m in type.Members)
            {
                EnsureLibrary(m.Type.Element ?? m.Type);
            }

            metadata[type] = id;
            Byte((byte)(type.IsSystem ? SerializationRecordType.SystemClassWithMembersAndTypes : SerializationRecordType.ClassWithMembersAndTypes));
            RawInt32(id);
            LengthPrefixed(type.Name);
            RawInt32(type.Members.Count);
            foreach (var m in type.Members)
            {
                LengthPrefixed(m.Name);
            }

            foreach (var m in type.Members)
            {
                Byte((byte)BinaryTypeOf(m.Type));
            }

            foreach (var m in type.Members)
            {
                AdditionalInfo(m.Type);
            }

            if (!type.IsSystem)
            {
                RawInt32(libraries[type.Library!]);
            }
        }

        frames.Push(new Frame(type));
    }

    internal void EndClass(NrbfType type)
    {
        var frame = frames.Pop();
        if (frame.Type != type || frame.Next != type.Members.Count)
        {
            throw new InvalidOperationException($"{type.Name}: {frame.Next} of {type.Members.Count} members were written.");
        }
    }

    /// <summary>An Int32 array of <paramref name="size"/> slots; values past <paramref name="items"/> are 0.</summary>
    internal void Int32Array(int id, ReadOnlySpan<int> items, int size)
    {
        Byte((byte)SerializationRecordType.ArraySinglePrimitive);
        RawInt32(id);
        RawInt32(size);
        Byte((byte)NrbfPrimitive.Int32);
        var span = Grow(checked(size * 4));
        for (var i = 0; i < items.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[(i * 4)..], items[i]);
        }
    }

    /// <summary>A string array of <paramref name="size"/> slots; slots past <paramref name="items"/> are null.</summary>
    internal void StringArray(int id, ReadOnlySpan<string> items, int size)
    {
        Byte((byte)SerializationRecordType.ArraySingleString);
        RawInt32(id);
        RawInt32(size);
        Elements(items, size, static (w, item) => w.StringValue(item));
    }

    /// <summary>
    /// An array of objects of <paramref name="element"/>; <paramref name="writeItem"/> writes one
    /// non-null element (a reference or a nested value), null elements and the slots past
    /// <paramref name="items"/> become null runs.
    /// </summary>
    internal void ObjectArray<T>(int id, NrbfType element, ReadOnlySpan<T> items, int size, Action<NrbfWriter, T> writeItem)
    {
        EnsureLibrary(element);
        Byte((byte)SerializationRecordType.BinaryArray);
        RawInt32(id);
        Byte(0); // BinaryArrayType Single
        RawInt32(1);
        RawInt32(size);
        Byte((byte)BinaryTypeOf(element));
        AdditionalInfo(element);
        Elements(items, size, writeItem);
    }

    /// <summary>The elements of an array of <paramref name="size"/> slots: each run of nulls, and the slots past <paramref name="items"/>, as null runs.</summary>
    private void Elements<T>(ReadOnlySpan<T> items, int size, Action<NrbfWriter, T> writeItem)
    {
        frames.Push(new Frame(null));
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            NullRun(nulls);
            nulls = 0;
            writeItem(this, item);
        }

        NullRun(nulls + size - items.Length);
        frames.Pop();
    }

    // ---- encoding helpers ----

    private void Member(NrbfType type)
    {
        if (!frames.TryPeek(out var frame) || frame.Type is null)
        {
            return; // array elements take whatever the array declared
        }

        if (frame.Next >= frame.Type.Members.Count)
        {
            throw new InvalidOperationException($"{frame.Type.Name} has only {frame.Type.Members.Count} members.");
        }

        var declared = frame.Type.Members[frame.Next].Type;
        if (!ReferenceEquals(declared, type) && !(declared.Kind == type.Kind && declared.Name == type.Name))
        {
            throw new InvalidOperationException($"{frame.Type.Name}.{frame.Type.Members[frame.Next].Name} is declared {declared.Name}, not {type.Name}.");
        }

        frames.Pop();
        frames.Push(frame with { Next = frame.Next + 1 });
    }

    private void StringValue(string? value)
    {
        if (value is null)
        {
            Null();
        }
        else if (ids.TryGetValue(value, out var id))
        {
            RawReference(id);
        }
        else
        {
            id = nextId++;
            ids[value] = id;
            Byte((byte)SerializationRecordType.BinaryObjectString);
            RawInt32(id);
            LengthPrefixed(value);
        }
    }

    private void Null() => Byte((byte)SerializationRecordType.ObjectNull);

    private void NullRun(int count)
    {
        if (count == 1)
        {
            Null();
        }
        else if (count > 1 && count < 256)
        {
            Byte((byte)SerializationRecordType.ObjectNullMultiple256);
            Byte((byte)count);
        }
        else if (count >= 256)
        {
            Byte((byte)SerializationRecordType.ObjectNullMultiple);
            RawInt32(count);
        }
    }

    private void RawReference(int id)
    {
        Byte((byte)SerializationRecordType.MemberReference);
        RawInt32(id);
    }

    private void EnsureLibrary(NrbfType type)
    {
        if (type.Library is null || type.Kind is NrbfTypeKind.Primitive or NrbfTypeKind.String || libraries.ContainsKey(type.Library))
        {
            return;
        }

        var id = nextId++;
        libraries[type.Library] = id;
        Byte((byte)SerializationRecordType.BinaryLibrary);
        RawInt32(id);
        LengthPrefixed(type.Library);
    }

    private static NrbfBinaryType BinaryTypeOf(NrbfType type) => type.Kind switch
    {
        NrbfTypeKind.Primitive => NrbfBinaryType.Primitive,
        NrbfTypeKind.String => NrbfBinaryType.String,
        NrbfTypeKind.Array when type.Element!.Kind == NrbfTypeKind.Primitive => NrbfBinaryType.PrimitiveArray,
        NrbfTypeKind.Array when type.Element!.Kind == NrbfTypeKind.String => NrbfBinaryType.StringArray,
        _ => type.IsSystem ? NrbfBinaryType.SystemClass : NrbfBinaryType.Class,
    };

    private void AdditionalInfo(NrbfType type)
    {
        switch (BinaryTypeOf(type))
        {
            case NrbfBinaryType.Primitive:
                Byte((byte)type.Primitive);
                break;
            case NrbfBinaryType.PrimitiveArray:
                Byte((byte)type.Element!.Primitive);
                break;
            case NrbfBinaryType.SystemClass:
                LengthPrefixed(type.Name);
                break;
            case NrbfBinaryType.Class:
                LengthPrefixed(type.Name);
                RawInt32(libraries[type.Library!]);
                break;
        }
    }

    private void LengthPrefixed(string value)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        var prefix = (uint)count;
        while (prefix >= 0x80)
        {
            Byte((byte)(prefix | 0x80));
            prefix >>= 7;
        }

        Byte((byte)prefix);
        Encoding.UTF8.GetBytes(value, Grow(count));
    }

    private void RawInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Grow(4), value);

    private void Byte(byte value) => Grow(1)[0] = value;

    private Span<byte> Grow(int count)
    {
        var needed = length + count;
        if (needed > buffer.Length)
        {
            // the larger of twice the old capacity and the size needed; new bytes stay zero
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, needed));
        }

        var span = buffer.AsSpan(length, count);
        length = needed;
        return span;
    }

    private readonly record struct Frame(NrbfType? Type, int Next = 0);
}
