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
