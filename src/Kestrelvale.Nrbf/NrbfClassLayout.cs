namespace Kestrelvale.Nrbf;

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
