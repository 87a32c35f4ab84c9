namespace Kestrelvale.Nrbf;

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

    internal override bool Is(NrbfType type) =>
        type.Kind == NrbfTypeKind.Array && type.Element!.Name == ElementName && type.Element.LibraryName == ElementLibrary;
}
