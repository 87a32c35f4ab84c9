namespace Kestrelvale.Nrbf;

/// <summary>
/// A decoded object of a stream: a class object or a single-dimension array. Its names are the
/// stream's own spelling, compared exactly and never resolved to a runtime type.
/// </summary>
public abstract class NrbfRecord
{
    private protected NrbfRecord(int id) => Id = id;

    /// <summary>The object id in the stream; negative for value-type objects written in place.</summary>
    public int Id { get; }

    /// <summary>Full type name as the stream spells it (arrays end in "[]").</summary>
    public abstract string TypeName { get; }

    /// <summary>Full name of the type's library; the class library for system types.</summary>
    public abstract string LibraryName { get; }

    /// <summary>Whether this is an object of exactly <paramref name="type"/> (name and library).</summary>
    internal abstract bool Is(NrbfType type);
}

/// <summary>A class object: its members' values in the order its class declares them.</summary>
public sealed class NrbfClassRecord : NrbfRecord
{
    private readonly object?[] values;
    private int next;

    internal NrbfClassRecord(int id, NrbfClassLayout layout, object?[] values)
        : base(id)
    {
        Layout = layout;
        this.values = values;
    }

    public override string TypeName => Layout.Name;

    public override string LibraryName => Layout.Library;

    internal NrbfClassLayout Layout { get; }

    internal object?[] Values => values;

    /// <summary>
    /// The raw value of <paramref name="member"/>: a boxed primitive, a string, null or a record;
    /// false when the class has no such member.
    /// </summary>
    public bool TryGetValue(string member, out object? value)
    {
        // contracts read members in the order they were written, so the next slot is tried first
        var names = Layout.MemberNames;
        var at = next < names.Length && names[next] == member ? next : Array.IndexOf(names, member);
        if (at < 0)
        {
            value = null;
            return false;
        }

        next = at + 1;
        value = values[at];
        return true;
    }

    internal override bool Is(NrbfType type) => Layout.Is(type);
}

/// <summary>A single-dimension array; <typeparamref name="T"/> is int, string or <see cref="NrbfRecord"/>.</summary>
public sealed class NrbfArrayRecord<T> : NrbfRecord
{
    private readonly T[] items;

    internal NrbfArrayRecord(int id, string elementName, string elementLibrary, T[] items)
        : base(id)
    {
        ElementName = elementName;
        ElementLibrary = elementLibrary;
        this.items = items;
    }

    public string ElementName { get; }

    public string ElementLibrary { get; }

    public override string TypeName => ElementName + "[]";

    public override string LibraryName => ElementLibrary;

    public int Length => items.Length;

    /// <summary>The elements; nulls stand for null elements. Callers copy them out and never change them.</summary>
    public ReadOnlySpan<T> Items => items;

    internal T[] Store => items;

    internal override bool Is(NrbfType type) =>
        type.Kind == NrbfTypeKind.Array && type.Element!.Name == ElementName && type.Element.LibraryName == ElementLibrary;
}

/// <summary>A class as a stream declares it once: name, library, member names and member types.</summary>
internal sealed class NrbfClassLayout(string name, string library, string[] memberNames, NrbfMemberKind[] memberKinds, NrbfPrimitive[] memberPrimitives)
{
    // the type this layout last matched: every object of a class in a stream shares one layout
    private NrbfType? matched;

    public string Name { get; } = name;

    public string Library { get; } = library;

    public string[] MemberNames { get; } = memberNames;

    public NrbfMemberKind[] MemberKinds { get; } = memberKinds;

    public NrbfPrimitive[] MemberPrimitives { get; } = memberPrimitives;

    public bool Is(NrbfType type)
    {
        if (ReferenceEquals(matched, type))
        {
            return true;
        }

        if (type.Kind is not (NrbfTypeKind.Class or NrbfTypeKind.ValueClass) || type.Name != Name || type.LibraryName != Library)
        {
            return false;
        }

        matched = type;
        return true;
    }
}

/// <summary>What a declared member holds, as far as decoding it goes.</summary>
internal enum NrbfMemberKind : byte
{
    /// <summary>A primitive in place.</summary>
    Primitive,

    /// <summary>A string in place, a reference to one, or null.</summary>
    String,

    /// <summary>A class object in place (a value type), a reference to an object, or null.</summary>
    Object,

    /// <summary>A reference to an array, or null.</summary>
    Array,
}
