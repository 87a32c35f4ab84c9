/*
 * Turns the bytes of one stream into linked records in a forward pass followed by a fix-up pass.
 * Parse makes a parser for a single stream, and Stream checks the header, then hands each
 * top-level record to the method for its kind. Class and the array methods read the values nested
 * in them and file each result under its id, while references are only noted. After MessageEnd,
 * Resolve fills the noted slots and the root is looked up. All methods share one read position, so
 * the order of the read calls is the stream's layout and can't be rearranged.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Kestrelvale.Nrbf;

/// <summary>
/// Decodes the records of one untrusted stream into <see cref="NrbfRecord"/> objects, strictly: only
/// the record kinds and member types that record streams use are taken, every length is checked
/// against the bytes left before anything is made for it, arrays against the read limits one by one
/// and in total, ids must be unique and every reference must find its object. Names are kept as
/// text and never parsed or resolved. Any other input throws <see cref="NrbfMismatchException"/>
/// (or the strict UTF-8 decoder's <see cref="DecoderFallbackException"/>); nothing after MessageEnd
/// is looked at.
/// </summary>
internal sealed class NrbfParser
{
    // value-type objects written in place inside one another; record streams nest two deep
    private const int MaxNesting = 32;

    // record classes declare a few dozen members; without a bound, a class of millions of empty
    // names would cost far more than the bytes that declare it
    private const int MaxMembers = 1024;

    /// <summary>
    /// Int32 and string arrays carry no element type name in the stream, so these are supplied for
    /// NrbfArrayRecord.Is to compare with the expected element.
    /// </summary>
    private const string Int32Name = "System.Int32";
    private const string StringName = "System.String";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    /// <summary>
    /// Boxed once, so Boolean members share two objects instead of allocating one for each value.
    /// </summary>
    private static readonly object True = true;
    private static readonly object False = false;

    private readonly byte[] data;
    /// <summary>
    /// The exclusive end of the input. The buffer may be longer than the stream, so reads are
    /// checked against this and not against data.Length.
    /// </summary>
    private readonly int end;
    private readonly NrbfReadLimits limits;
    /// <summary>
    /// Records and plain strings by object id; the value's own type tells them apart when a
    /// reference is resolved.
    /// </summary>
    private readonly Dictionary<int, object> objects = [];
    /// <summary>
    /// Class layouts under the id of the object that declared them, which is the metadata id a
    /// later ClassWithId names.
    /// </summary>
    private readonly Dictionary<int, NrbfClassLayout> layouts = [];
    private readonly Dictionary<int, string> libraries = [];
    /// <summary>
    /// Slots still to be filled. Target is the very array that the record holds, not a copy, so
    /// writing to it completes the record.
    /// </summary>
    private readonly List<(Array Target, int Index, int Id)> references = [];
    private int pos;
    private int nesting;
    /// <summary>
    /// Elements declared by the arrays so far; a long, so that adding up int lengths can't wrap.
    /// </summary>
    private long slots;

    private NrbfParser(byte[] data, int count, NrbfReadLimits limits)
    {
        this.data = data;
        end = count;
        this.limits = limits;
    }

    /// <summary>Decodes the stream in the first <paramref name="count"/> bytes and returns its root object.</summary>
    public static NrbfRecord Parse(byte[] data, int count, NrbfReadLimits limits) =>
        new NrbfParser(data, count, limits).Stream();

    private NrbfRecord Stream()
    {
        if (Byte() != (byte)NrbfRecordType.SerializedStreamHeader)
        {
            throw Bad("The input does not start with a stream header.");
        }

        var rootId = Int32();
        _ = Int32(); // the header id, which nothing refers to
        // The major version comes first, then the minor one.
        if (Int32() != 1 || Int32() != 0)
        {
            throw Bad("The stream is not of format version 1.0.");
        }

        // A stream without MessageEnd runs out of bytes in Next and is refused there. Nulls and
        // references have no slot to fill at this level, so they fall to the default case.
        for (var kind = Next(); kind != NrbfRecordType.MessageEnd; kind = Next())
        {
            switch (kind)
            {
                case NrbfRecordType.BinaryLibrary:
                    Library();
                    break;
                case NrbfRecordType.ClassWithId or NrbfRecordType.SystemClassWithMembersAndTypes or NrbfRecordType.ClassWithMembersAndTypes:
                    Class(kind);
                    break;
                case NrbfRecordType.BinaryObjectString:
                    StringObject();
                    break;
                case NrbfRecordType.ArraySinglePrimitive:
                    Int32Array();
                    break;
                case NrbfRecordType.ArraySingleString:
                    StringArray();
                    break;
                case NrbfRecordType.BinaryArray:
                    ObjectArray();
                    break;
                default:
                    throw Unexpected(kind);
            }
        }

        // References wait until here because they may point forward: a member can name object 5
        // before the record of object 5 has been read.
        foreach (var (target, index, id) in references)
        {
            Resolve(target, index, id);
        }

        // A root id that leads to a string is refused too, since callers get a record.
        return objects.TryGetValue(rootId, out var root) && root is NrbfRecord record
            ? record
            : throw Bad($"The root object {rootId} is not in the stream.");
    }

    // ---- records ----

    private void Library()
    {
        // Libraries and objects share one range of ids, so this looks in the objects and Register
        // looks in the libraries.
        var id = Int32();
        var name = Text();
        if (id == 0 || objects.ContainsKey(id) || !libraries.TryAdd(id, name))
        {
            throw Bad($"Library id {id} is used twice.");
        }
    }

    /// <summary>
    /// Reads one object and, through Value, the objects written in place inside it, so the call
    /// depth follows the input and has to be bounded.
    /// </summary>
    private NrbfClassRecord Class(NrbfRecordType kind)
    {
        if (++nesting > MaxNesting)
        {
            throw Bad("Objects are nested deeper than allowed.");
        }

        var id = Int32();
        NrbfClassLayout? layout;
        if (kind == NrbfRecordType.ClassWithId)
        {
            var metadataId = Int32();
            if (!layouts.TryGetValue(metadataId, out layout))
            {
                throw Bad($"Object {id} refers to class metadata {metadataId}, which was not declared before it.");
            }
        }
        else
        {
            layout = Layout(system: kind == NrbfRecordType.SystemClassWithMembersAndTypes);
            // An id that is already taken would replace an earlier layout here, but Register
            // refuses that id before any member is read.
            layouts[id] = layout;
        }

        var kinds = layout.MemberKinds;
        var values = kinds.Length == 0 ? [] : new object?[kinds.Length];
        var record = new NrbfClassRecord(id, layout, values);
        // Registered ahead of its members, so a nested object that reuses the id is refused. The
        // record already holds the values array that the loop fills.
        Register(id, record);
        for (var i = 0; i < values.Length; i++)
        {
            // A primitive is stored bare, with its type known from the layout; other members start
            // with a record kind byte, which Value reads.
            values[i] = kinds[i] == NrbfMemberKind.Primitive ? Primitive(layout.MemberPrimitives[i]) : Value(kinds[i], values, i);
        }

        // Reached only on success; after a throw the parser is not used again, so the count needs
        // no restoring.
        nesting--;
        return record;
    }

    private NrbfClassLayout Layout(bool system)
    {
        var name = Text();
        var count = Int32();
        // Checked before the arrays below are made, because the count comes straight from the
        // input.
        if (count < 0 || count > MaxMembers)
        {
            throw Bad($"{name} declares {count} members.");
        }

        var names = new string[count];
        for (var i = 0; i < count; i++)
        {
            names[i] = Text();
        }

        if (HasDuplicate(names))
        {
            throw Bad($"{name} declares a member twice.");
        }

        var kinds = new NrbfMemberKind[count];
        var primitives = new NrbfPrimitive[count];
        // The type bytes of all members come first, then the extra information member by member.
        // For a primitive and a string member that is two type bytes, then one primitive type byte
        // for the first and nothing for the second. The span stays valid while MemberKind reads
        // on, as it is a view of the data.
        var binaryTypes = Bytes(count);
        for (var i = 0; i < count; i++)
        {
            kinds[i] = MemberKind((NrbfBinaryType)binaryTypes[i], out primitives[i])
                ?? throw Bad($"{name}.{names[i]} is declared as {binaryTypes[i]}, which record streams do not use.");
        }

        // The library id follows the type information, so it can't be read any earlier; system
        // classes have none.
        var library = system ? NrbfNames.ClassLibrary : LibraryName(Int32());
        return new NrbfClassLayout(name, library, names, kinds, primitives);
    }

    /// <summary>Reads the additional type information of one member; null for types record streams never hold.</summary>
    private NrbfMemberKind? MemberKind(NrbfBinaryType binaryType, out NrbfPrimitive primitive)
    {
        // Stays at the default for other kinds; Class looks at it only when the kind is Primitive.
        primitive = default;
        switch (binaryType)
        {
            case NrbfBinaryType.Primitive:
                primitive = PrimitiveType();
                return NrbfMemberKind.Primitive;
            case NrbfBinaryType.String:
                return NrbfMemberKind.String;
            case NrbfBinaryType.SystemClass:
                _ = Text(); // the declared class; the object's own record names its class
                return NrbfMemberKind.Object;
            case NrbfBinaryType.Class:
                _ = Text();
                // Read to move past it and to check that the library was declared; the name itself
                // is dropped.
                _ = LibraryName(Int32());
                return NrbfMemberKind.Object;
            case NrbfBinaryType.StringArray:
                return NrbfMemberKind.Array;
            case NrbfBinaryType.PrimitiveArray:
                _ = PrimitiveType();
                return NrbfMemberKind.Array;
            default:
                return null;
        }
    }

    private void StringObject()
    {
        var id = Int32();
        Register(id, Text());
    }

    private void Int32Array()
    {
        var id = Int32();
        var length = ArrayLength();
        if (Byte() != (byte)NrbfPrimitive.Int32)
        {
            throw Bad("Only arrays of Int32 are read among primitive arrays.");
        }

        // Taking the bytes first refuses a length of 1,000 with 12 bytes left before the int array
        // is made. The checked product keeps lengths above 536,870,911 from wrapping.
        var bytes = Bytes(checked(length * 4));
        var items = length == 0 ? [] : new int[length];
        // On a little-endian machine the stream's bytes already have the layout of the ints and
        // are copied in one go.
        if (BitConverter.IsLittleEndian)
        {
            bytes.CopyTo(MemoryMarshal.AsBytes(items.AsSpan()));
        }
        else
        {
            for (var i = 0; i < length; i++)
            {
                items[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes[(i * 4)..]);
            }
        }

        Register(id, new NrbfArrayRecord<int>(id, Int32Name, NrbfNames.ClassLibrary, items));
    }

    private void StringArray()
    {
        var id = Int32();
        // The length can't be held against the bytes left, because one short record can stand for
        // a long run of nulls; the read limits bound it instead.
        var items = ArrayLength() is var length and > 0 ? new string?[length] : [];
        Register(id, new NrbfArrayRecord<string?>(id, StringName, NrbfNames.ClassLibrary, items));
        // The index moves in the body, since one record may cover several elements. With five
        // elements, a string, a run of three nulls and a reference take it to 1, 4 and 5.
        for (var i = 0; i < items.Length;)
        {
            var kind = Next();
            if (kind == NrbfRecordType.BinaryObjectString)
            {
                var stringId = Int32();
                Register(stringId, items[i++] = Text());
            }
            else
            {
                i = NullsOrReference(kind, items, i);
            }
        }
    }

    private void ObjectArray()
    {
        var id = Int32();
        // The array shape, then the number of dimensions.
        if (Byte() != 0 || Int32() != 1)
        {
            throw Bad("Only single-dimension arrays without bounds are read.");
        }

        var length = ArrayLength();
        var (elementName, elementLibrary) = (NrbfBinaryType)Byte() switch
        {
            NrbfBinaryType.SystemClass => (Text(), NrbfNames.ClassLibrary),
            NrbfBinaryType.Class => (Text(), LibraryName(Int32())),
            var other => throw Bad($"An array of {other} elements is not used by record streams."),
        };

        var items = length == 0 ? [] : new NrbfRecord?[length];
        Register(id, new NrbfArrayRecord<NrbfRecord?>(id, elementName, elementLibrary, items));
        for (var i = 0; i < items.Length;)
        {
            var kind = Next();
            if (kind is NrbfRecordType.ClassWithId or NrbfRecordType.SystemClassWithMembersAndTypes or NrbfRecordType.ClassWithMembersAndTypes)
            {
                items[i++] = Class(kind);
            }
            else if (kind == NrbfRecordType.BinaryLibrary)
            {
                // A library may be declared just before the element that needs it; it fills no
                // element, so the index stays.
                Library();
            }
            else
            {
                i = NullsOrReference(kind, items, i);
            }
        }
    }

    // ---- member and element values ----

    /// <summary>A string or object member: in place, a reference (filled in at the end) or null.</summary>
    private object? Value(NrbfMemberKind kind, object?[] values, int index)
    {
        var next = Next();
        while (next == NrbfRecordType.BinaryLibrary && kind == NrbfMemberKind.Object)
        {
            Library();
            next = Next();
        }

        switch (next)
        {
            case NrbfRecordType.ObjectNull:
                return null;
            case NrbfRecordType.MemberReference:
                // The null returned here is stored in the slot by Class afterwards, so the
                // reference must not be resolved before that.
                references.Add((values, index, Int32()));
                return null;
            // The guards on the in-place cases leave an Array member with just null or a
            // reference.
            case NrbfRecordType.BinaryObjectString when kind == NrbfMemberKind.String:
                var id = Int32();
                var text = Text();
                Register(id, text);
                return text;
            case NrbfRecordType.ClassWithId or NrbfRecordType.SystemClassWithMembersAndTypes or NrbfRecordType.ClassWithMembersAndTypes
                when kind == NrbfMemberKind.Object:
                return Class(next);
            default:
                throw Unexpected(next);
        }
    }

    /// <summary>An array element that is a run of nulls or a reference; returns the next element index.</summary>
    private int NullsOrReference(NrbfRecordType kind, Array items, int i)
    {
        var nulls = kind switch
        {
            NrbfRecordType.ObjectNull => 1,
            NrbfRecordType.ObjectNullMultiple256 => Byte(),
            NrbfRecordType.ObjectNullMultiple => Int32(),
            NrbfRecordType.MemberReference => 0,
            _ => throw Unexpected(kind),
        };

        // Handled before the range check, which would refuse its count of 0.
        if (kind == NrbfRecordType.MemberReference)
        {
            references.Add((items, i, Int32()));
            return i + 1;
        }

        // With five elements and index 3, a run of two returns 5 and a run of three is refused. A
        // run below 1 would leave the index in place or move it back. Subtracting avoids the
        // overflow that i + nulls could meet. The skipped slots are already null.
        if (nulls < 1 || nulls > items.Length - i)
        {
            throw Bad($"A run of {nulls} nulls does not fit its array.");
        }

        return i + nulls;
    }

    private object Primitive(NrbfPrimitive type)
    {
        switch (type)
        {
            case NrbfPrimitive.Boolean:
                return Byte() switch
                {
                    0 => False,
                    1 => True,
                    var b => throw Bad($"A Boolean of {b} is neither false nor true."),
                };
            case NrbfPrimitive.Byte:
                return Byte();
            case NrbfPrimitive.SByte:
                return (sbyte)Byte();
            case NrbfPrimitive.Int16:
                return BinaryPrimitives.ReadInt16LittleEndian(Bytes(2));
            case NrbfPrimitive.UInt16:
                return BinaryPrimitives.ReadUInt16LittleEndian(Bytes(2));
            case NrbfPrimitive.Int32:
                return Int32();
            case NrbfPrimitive.UInt32:
                return BinaryPrimitives.ReadUInt32LittleEndian(Bytes(4));
            case NrbfPrimitive.Single:
                return BinaryPrimitives.ReadSingleLittleEndian(Bytes(4));
            case NrbfPrimitive.Int64:
                return BinaryPrimitives.ReadInt64LittleEndian(Bytes(8));
            case NrbfPrimitive.UInt64:
                return BinaryPrimitives.ReadUInt64LittleEndian(Bytes(8));
            case NrbfPrimitive.Double:
                return BinaryPrimitives.ReadDoubleLittleEndian(Bytes(8));
            case NrbfPrimitive.TimeSpan:
                return new TimeSpan(BinaryPrimitives.ReadInt64LittleEndian(Bytes(8)));
            case NrbfPrimitive.DateTime:
                return DateTime(BinaryPrimitives.ReadUInt64LittleEndian(Bytes(8)));
            // PrimitiveType lets through just the types handled above, so a type added to one list
            // must be added to the other.
            default:
                throw Bad($"Primitive type {(byte)type} is not read.");
        }
    }

    /// <summary>
    /// A date-time as the standard serializer writes it: ticks in the low 62 bits, the kind above
    /// (3 is a local time in the repeated hour of a clock change, which reads back as local).
    /// </summary>
    private static DateTime DateTime(ulong raw)
    {
        const ulong TicksMask = (1UL << 62) - 1;
        // This has to come before the bit cast, which checks nothing. A raw value of 1UL << 62 has
        // 0 ticks and kind 1, and becomes the first date-time as UTC.
        if ((raw & TicksMask) > (ulong)System.DateTime.MaxValue.Ticks)
        {
            throw Bad("A date-time lies past the last one there is.");
        }

        return Unsafe.BitCast<ulong, DateTime>(raw);
    }

    private NrbfPrimitive PrimitiveType()
    {
        var type = (NrbfPrimitive)Byte();
        return type is NrbfPrimitive.Boolean or NrbfPrimitive.Byte or NrbfPrimitive.SByte or NrbfPrimitive.Int16
            or NrbfPrimitive.UInt16 or NrbfPrimitive.Int32 or NrbfPrimitive.UInt32 or NrbfPrimitive.Single
            or NrbfPrimitive.Int64 or NrbfPrimitive.UInt64 or NrbfPrimitive.Double or NrbfPrimitive.TimeSpan
            or NrbfPrimitive.DateTime
            ? type
            : throw Bad($"Primitive type {(byte)type} is not read.");
    }

    // ---- ids and references ----

    private void Register(int id, object value)
    {
        // TryAdd stands last, so nothing is stored when an earlier test fails. An id of 0 is never
        // registered, so a reference to 0 finds nothing.
        if (id == 0 || libraries.ContainsKey(id) || !objects.TryAdd(id, value))
        {
            throw Bad($"Object id {id} is used twice or is 0.");
        }
    }

    private void Resolve(Array target, int index, int id)
    {
        if (!objects.TryGetValue(id, out var value))
        {
            throw Bad($"A reference to object {id} finds nothing.");
        }

        // The array's runtime type picks the check: element arrays accept their own kind of value,
        // while the values array of a class object is an object array and takes strings and
        // records alike.
        switch (target)
        {
            case NrbfRecord?[] records:
                records[index] = value as NrbfRecord ?? throw Bad($"Object {id} is a string where an object belongs.");
                break;
            case string?[] strings:
                strings[index] = value as string ?? throw Bad($"Object {id} is an object where a string belongs.");
                break;
            default:
                ((object?[])target)[index] = value;
                break;
        }
    }

    /// <summary>
    /// Unlike objects, libraries are looked up at once, so they must be declared ahead of their
    /// use.
    /// </summary>
    private string LibraryName(int id) =>
        libraries.TryGetValue(id, out var name) ? name : throw Bad($"Library {id} was not declared before its use.");

    // ---- bytes ----

    private NrbfRecordType Next() => (NrbfRecordType)Byte();

    private byte Byte() => pos < end ? data[pos++] : throw Truncated();

    private int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Bytes(4));

    /// <summary>
    /// Returns a view of the data without copying and moves the position past it. The count must
    /// not be negative; callers pass constants or lengths they have checked.
    /// </summary>
    private ReadOnlySpan<byte> Bytes(int count)
    {
        // Written as a subtraction because pos + count could overflow for a count near the largest
        // int and slip through.
        if (count > end - pos)
        {
            throw Truncated();
        }

        var span = data.AsSpan(pos, count);
        pos += count;
        return span;
    }

    /// <summary>A length-prefixed UTF-8 string; the prefix is 7 bits a byte, at most five bytes.</summary>
    private string Text()
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            var b = Byte();
            // The fifth byte may add just three bits, which keeps the length from turning negative
            // and ends the loop. A shorter example: the bytes 0xAC 0x02 give 44 + (2 << 7) = 300.
            if (shift == 28 && b > 0x07)
            {
                throw Bad("A string length is out of range.");
            }

            length |= (b & 0x7F) << shift;
            if (b < 0x80)
            {
                break;
            }
        }

        return length == 0 ? "" : StrictUtf8.GetString(Bytes(length));
    }

    private int ArrayLength()
    {
        var length = Int32();
        if (length < 0 || length > limits.MaxArrayLength)
        {
            throw Bad($"An array of {length} elements is longer than allowed.");
        }

        // Added before the caller makes the array. With a total limit of 100, arrays of 60 and 50
        // elements are refused at the second, even if each is within the single limit.
        slots += length;
        if (slots > limits.MaxTotalArrayLength)
        {
            throw Bad($"The stream's arrays hold more than {limits.MaxTotalArrayLength} elements in all.");
        }

        return length;
    }

    private static bool HasDuplicate(string[] names)
    {
        // Up to 32 names are compared pairwise, at most 496 comparisons and no allocation; beyond
        // that a set keeps the cost from growing with the square. Both ways compare ordinally.
        if (names.Length > 32)
        {
            return new HashSet<string>(names, StringComparer.Ordinal).Count != names.Length;
        }

        for (var i = 1; i < names.Length; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (names[i] == names[j])
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// These helpers return the exception and leave the throw to the caller, so they can be used
    /// inside conditional and switch expressions.
    /// </summary>
    private static NrbfMismatchException Unexpected(NrbfRecordType kind) => Bad($"A record of kind {(byte)kind} is not expected here.");

    private static NrbfMismatchException Truncated() => Bad("The stream ends before its MessageEnd.");

    private static NrbfMismatchException Bad(string message) => new(message);
}
