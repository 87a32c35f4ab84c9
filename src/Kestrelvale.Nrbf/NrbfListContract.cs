using System.Formats.Nrbf;
using System.Runtime.InteropServices;

namespace Kestrelvale.Nrbf;

/// <summary>
/// The generic list of the class library: members <c>_items</c> (an array as long as the list's
/// capacity; the slots past the count are null or 0), <c>_size</c> and <c>_version</c> (the list's
/// change counter, which no reader uses; written as 0 because it is private to the list). A list
/// read back keeps the capacity it was written with.
/// </summary>
public abstract class NrbfListContract<T> : NrbfContract<List<T>>
{
    private const string ItemsMember = "_items";
    private readonly ItemsContract items;

    protected NrbfListContract(NrbfType element)
        : base(NrbfType.Class(
            NrbfNames.Generic("System.Collections.Generic.List", element),
            null,
            new NrbfMember(ItemsMember, NrbfType.ArrayOf(element)),
            new NrbfMember("_size", NrbfType.Int32),
            new NrbfMember("_version", NrbfType.Int32)))
    {
        Element = element;
        items = new ItemsContract(this);
    }

    public NrbfType Element { get; }

    public override List<T> Read(NrbfReader reader, SerializationRecord record)
    {
        var list = reader.Claim(record, Type);
        var size = reader.Int32(list, "_size", -1);
        if (!NrbfReader.Raw(list, ItemsMember, out var raw) || raw is not SerializationRecord array)
        {
            throw new NrbfMismatchException($"{Type.Name} has no {ItemsMember} array.");
        }

        return ReadItems(reader, array, size);
    }

    internal override void Write(NrbfWriter writer, List<T> value, int id)
    {
        writer.BeginClass(id, Type);
        writer.NewReference(value, items);
        writer.Int32(value.Count);
        writer.Int32(0);
        writer.EndClass(Type);
    }

    /// <summary>Writes the items array of <paramref name="list"/> (length = capacity) under <paramref name="id"/>.</summary>
    internal abstract void WriteItems(NrbfWriter writer, List<T> list, int id);

    /// <summary>
    /// The array length written for a list: its capacity, unless that is past what readers take while
    /// the elements themselves fit (a full list that grew once more); then just the elements.
    /// </summary>
    internal static int Slots(List<T> list) =>
        list.Capacity > NrbfReadLimits.Default.MaxArrayLength ? list.Count : list.Capacity;

    /// <summary>Reads the items array; <paramref name="size"/> is the stored count, still to be checked.</summary>
    protected abstract List<T> ReadItems(NrbfReader reader, SerializationRecord array, int size);

    protected static void CheckSize(int size, int length)
    {
        if (size < 0 || size > length)
        {
            throw new NrbfMismatchException($"A list count of {size} does not fit its array of {length}.");
        }
    }

    private sealed class ItemsContract(NrbfListContract<T> list) : NrbfContract<List<T>>(NrbfType.ArrayOf(list.Element))
    {
        public override List<T> Read(NrbfReader reader, SerializationRecord record) =>
            throw new NotSupportedException("Items are read with their list.");

        internal override void Write(NrbfWriter writer, List<T> value, int id) => list.WriteItems(writer, value, id);
    }
}

/// <summary>Ready-made list layouts by element type.</summary>
public static class NrbfList
{
    /// <summary>A list of Int32: its items are an ArraySinglePrimitive.</summary>
    public static NrbfListContract<int> Int32s { get; } = new Int32List();

    /// <summary>A list of strings: its items are an ArraySingleString (null elements allowed).</summary>
    public static NrbfListContract<string> Strings { get; } = new StringList();

    /// <summary>A list of objects: its items are a BinaryArray of the element class; elements may not be null.</summary>
    public static NrbfListContract<T> Of<T>(NrbfContract<T> element)
        where T : class => new ObjectList<T>(element);

    private sealed class Int32List() : NrbfListContract<int>(NrbfType.Int32)
    {
        internal override void WriteItems(NrbfWriter writer, List<int> list, int id) =>
            writer.Int32Array(id, CollectionsMarshal.AsSpan(list), Slots(list));

        protected override List<int> ReadItems(NrbfReader reader, SerializationRecord array, int size)
        {
            var record = reader.ExpectArray<int>(array, Element);
            CheckSize(size, record.Length);
            var list = new List<int>(record.Length);
            list.AddRange(new ReadOnlySpan<int>(record.GetArray(), 0, size));
            return list;
        }
    }

    private sealed class StringList() : NrbfListContract<string>(NrbfType.String)
    {
        internal override void WriteItems(NrbfWriter writer, List<string> list, int id) =>
            writer.StringArray(id, CollectionsMarshal.AsSpan(list), Slots(list));

        protected override List<string> ReadItems(NrbfReader reader, SerializationRecord array, int size)
        {
            var record = reader.ExpectArray<string?>(array, Element);
            CheckSize(size, record.Length);
            var list = new List<string>(record.Length);
            foreach (var s in record.GetArray(allowNulls: true).AsSpan(0, size))
            {
                list.Add(s!);
            }

            return list;
        }
    }

    private sealed class ObjectList<T>(NrbfContract<T> element) : NrbfListContract<T>(element.Type)
        where T : class
    {
        internal override void WriteItems(NrbfWriter writer, List<T> list, int id) =>
            writer.ObjectArray(id, Element, CollectionsMarshal.AsSpan(list), Slots(list), (w, item) => w.Reference(item, element));

        protected override List<T> ReadItems(NrbfReader reader, SerializationRecord array, int size)
        {
            var record = reader.ExpectArray<SerializationRecord?>(array, Element);
            CheckSize(size, record.Length);
            var list = new List<T>(record.Length);
            foreach (var item in record.GetArray(allowNulls: true).AsSpan(0, size))
            {
                list.Add(element.Read(reader, item ?? throw new NrbfMismatchException($"A list of {Element.Name} holds a null element.")));
            }

            return list;
        }
    }
}
