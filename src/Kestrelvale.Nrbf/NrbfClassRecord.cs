namespace Kestrelvale.Nrbf;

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
