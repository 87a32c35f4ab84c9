using System.Formats.Nrbf;

namespace Kestrelvale.Nrbf;

/// <summary>How one kind of reference object is written to a stream and read back from one.</summary>
public abstract class NrbfContract
{
    protected NrbfContract(NrbfType type) => Type = type;

    /// <summary>The declared type of the object in the stream.</summary>
    public NrbfType Type { get; }

    /// <summary>Writes the object's record (and its in-place members) under <paramref name="id"/>.</summary>
    internal abstract void WriteObject(NrbfWriter writer, object value, int id);
}

/// <summary>A contract for objects of <typeparamref name="T"/>.</summary>
public abstract class NrbfContract<T>(NrbfType type) : NrbfContract(type)
    where T : class
{
    /// <summary>Maps a decoded record onto a new object; throws <see cref="NrbfMismatchException"/> when it does not fit.</summary>
    public abstract T Read(NrbfReader reader, SerializationRecord record);

    internal sealed override void WriteObject(NrbfWriter writer, object value, int id) => Write(writer, (T)value, id);

    internal abstract void Write(NrbfWriter writer, T value, int id);
}

/// <summary>
/// A class written member by member: <c>write</c> puts every member of <see cref="NrbfContract.Type"/>
/// in order through the writer; <c>read</c> takes the members it knows from the decoded record.
/// </summary>
public sealed class NrbfClassContract<T>(NrbfType type, Action<NrbfWriter, T> write, Func<NrbfReader, ClassRecord, T> read)
    : NrbfContract<T>(type)
    where T : class
{
    public override T Read(NrbfReader reader, SerializationRecord record) => read(reader, reader.Claim(record, Type));

    internal override void Write(NrbfWriter writer, T value, int id)
    {
        writer.BeginClass(id, Type);
        write(writer, value);
        writer.EndClass(Type);
    }
}

/// <summary>
/// Objects declared as a base type that are written as one of several classes (a list of records
/// of different kinds): the runtime type picks the contract when writing, the stream's class name
/// when reading. Any other class is refused.
/// </summary>
public sealed class NrbfUnionContract<TBase>(NrbfType baseType) : NrbfContract<TBase>(baseType)
    where TBase : class
{
    private readonly List<(Type runtime, NrbfContract contract, Func<NrbfReader, SerializationRecord, TBase> read)> cases = [];

    public NrbfUnionContract<TBase> Add<TDerived>(NrbfContract<TDerived> contract)
        where TDerived : class, TBase
    {
        cases.Add((typeof(TDerived), contract, (r, rec) => contract.Read(r, rec)));
        return this;
    }

    public override TBase Read(NrbfReader reader, SerializationRecord record)
    {
        foreach (var c in cases)
        {
            if (reader.IsClass(record, c.contract.Type))
            {
                return c.read(reader, record);
            }
        }

        throw new NrbfMismatchException($"{record.TypeName.FullName} is not one of the classes allowed here.");
    }

    internal override void Write(NrbfWriter writer, TBase value, int id)
    {
        foreach (var c in cases)
        {
            if (c.runtime == value.GetType())
            {
                c.contract.WriteObject(writer, value, id);
                return;
            }
        }

        throw new InvalidOperationException($"No stream class is declared for {value.GetType()}.");
    }
}
