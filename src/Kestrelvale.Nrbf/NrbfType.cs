using System.Reflection.Metadata;

namespace Kestrelvale.Nrbf;

/// <summary>What a value of a type looks like in a stream.</summary>
public enum NrbfTypeKind
{
    /// <summary>A primitive written in place (Boolean, Int32, Single, DateTime, …).</summary>
    Primitive,

    /// <summary>A string: a BinaryObjectString record in place, or a reference to one written before.</summary>
    String,

    /// <summary>A reference type: members hold a reference to the object, which follows later.</summary>
    Class,

    /// <summary>A value type other than a primitive (an enumeration, a key/value pair): written in place.</summary>
    ValueClass,

    /// <summary>A single-dimension array, always a reference object.</summary>
    Array,
}

/// <summary>One member of a class as the stream declares it.</summary>
/// <param name="Name">The member name in the stream.</param>
/// <param name="Type">The declared type of the member.</param>
public readonly record struct NrbfMember(string Name, NrbfType Type);

/// <summary>
/// A type as it appears in a stream: its full name, its library and, for classes, its members in
/// stream order. Types are descriptions only; nothing here is ever resolved to a runtime type.
/// </summary>
public sealed class NrbfType
{
    private readonly NrbfMember[] members;

    // made once: readers compare the array types of their lists for every stream they read
    private NrbfType? arrayOf;

    // parsed once, on the first comparison with a decoded name
    private TypeName? parsed;

    private NrbfType(string name, string? library, NrbfTypeKind kind, NrbfPrimitive primitive, NrbfType? element, NrbfMember[] members)
    {
        Name = name;
        Library = library;
        Kind = kind;
        Primitive = primitive;
        Element = element;
        this.members = members;
    }

    public static NrbfType Boolean { get; } = Prim("System.Boolean", NrbfPrimitive.Boolean);

    public static NrbfType Int32 { get; } = Prim("System.Int32", NrbfPrimitive.Int32);

    public static NrbfType Single { get; } = Prim("System.Single", NrbfPrimitive.Single);

    public static NrbfType DateTime { get; } = Prim("System.DateTime", NrbfPrimitive.DateTime);

    public static NrbfType String { get; } = new("System.String", null, NrbfTypeKind.String, default, null, []);

    /// <summary>Full type name in the stream (namespace, nesting with '+', generic arguments).</summary>
    public string Name { get; }

    /// <summary>Full name of the defining library; null for the class library (system classes).</summary>
    public string? Library { get; }

    public NrbfTypeKind Kind { get; }

    /// <summary>The primitive type of a <see cref="NrbfTypeKind.Primitive"/> type.</summary>
    public NrbfPrimitive Primitive { get; }

    /// <summary>The element type of an <see cref="NrbfTypeKind.Array"/> type.</summary>
    public NrbfType? Element { get; }

    /// <summary>Members in stream order (classes only).</summary>
    public IReadOnlyList<NrbfMember> Members => members;

    /// <summary>True for types of the class library, which are written without a library record.</summary>
    public bool IsSystem => Library is null;

    /// <summary>The library name as a reader sees it: system classes belong to the class library.</summary>
    public string LibraryName => Library ?? NrbfNames.ClassLibrary;

    /// <summary>"Name, Library": the form used inside generic type names.</summary>
    public string QualifiedName => $"{Name}, {LibraryName}";

    /// <summary>A reference class; <paramref name="library"/> null means the class library.</summary>
    public static NrbfType Class(string name, string? library, params NrbfMember[] members) =>
        new(name, library, NrbfTypeKind.Class, default, null, members);

    /// <summary>A value type written in place, under a negative object id.</summary>
    public static NrbfType ValueClass(string name, string? library, params NrbfMember[] members) =>
        new(name, library, NrbfTypeKind.ValueClass, default, null, members);

    /// <summary>An enumeration with an Int32 base: a value class with the single member <c>value__</c>.</summary>
    public static NrbfType Enum(string name, string? library) =>
        ValueClass(name, library, new NrbfMember(NrbfNames.EnumValueMember, Int32));

    /// <summary>The single-dimension array of <paramref name="element"/>.</summary>
    public static NrbfType ArrayOf(NrbfType element) =>
        element.arrayOf ??= new(element.Name + "[]", element.Library, NrbfTypeKind.Array, default, element, []);

    public override string ToString() => QualifiedName;

    /// <summary>The qualified name parsed, as readers compare the names they decode with it.</summary>
    internal TypeName Parsed => parsed ??= TypeName.Parse(QualifiedName.AsSpan());

    private static NrbfType Prim(string name, NrbfPrimitive primitive) =>
        new(name, null, NrbfTypeKind.Primitive, primitive, null, []);
}
