/*
 * Supplies the object graph and the contracts that the Nrbf tests write, read and damage. Sample
 * holds the data, SampleContracts describes its layout to the writer and reader, and Rich fills it
 * with awkward values. A contract joins a type description with a write and a read callback:
 * writing goes by position, reading by member name. A new member therefore has to be added to the
 * class, the type description, Write and Read together.
 */
using System.Formats.Nrbf;

namespace Kestrelvale.Nrbf.Tests;

/// <summary>
/// Each value has four distinct nonzero bytes, so tests can find a key by searching the stream:
/// Light is stored as 44 33 22 11.
/// </summary>
public enum Shade
{
    Light = 0x11223344,
    Dark = 0x55667788,
}

/// <summary>A class that uses every encoding the writer knows, under its own runtime names.</summary>
[Serializable]
public sealed class Sample
{
    public bool flag;
    public float ratio;
    public DateTime when;
    public string? name;
    public string? again;
    public string? none;
    public Shade shade;
    public List<string> words = [];
    public List<int> numbers = [];
    public List<Item> items = [];
    public Dictionary<Shade, List<int>> map = [];
    /// <summary>
    /// Rich adds nothing here, so an empty dictionary is written beside the filled map.
    /// </summary>
    public Dictionary<Shade, List<int>>? untouched = [];
    public Sample? next;
}

[Serializable]
public sealed class Item
{
    public int value;
}

/// <summary>Contracts for <see cref="Sample"/>, named as the runtime names it, so the standard serializer needs no binder.</summary>
internal static class SampleContracts
{
    /// <summary>
    /// Static fields are initialised in textual order, and later ones use earlier ones: Map needs
    /// ShadeType, and Sample needs Items and Map. Moving one above its source would hand it a null.
    /// </summary>
    private static readonly string Library = typeof(Sample).Assembly.FullName!;
    private static readonly NrbfType ShadeType = NrbfType.Enum(typeof(Shade).FullName!, Library);

    public static readonly NrbfClassContract<Item> Item = new(
        NrbfType.Class(typeof(Item).FullName!, Library, new NrbfMember("value", NrbfType.Int32)),
        static (w, i) => w.Int32(i.value),
        static (r, c) => new Item { value = r.Int32(c, "value", 0) });

    public static readonly NrbfEnumDictionaryContract<Shade, List<int>> Map = new(ShadeType, NrbfList.Int32s);

    public static readonly NrbfListContract<Item> Items = NrbfList.Of(Item);

    /// <summary>
    /// The "next" member names its class again without members, because this field is still
    /// unassigned while its own type is being built.
    /// </summary>
    public static readonly NrbfClassContract<Sample> Sample = new(
        NrbfType.Class(
            typeof(Sample).FullName!,
            Library,
            new("flag", NrbfType.Boolean),
            new("ratio", NrbfType.Single),
            new("when", NrbfType.DateTime),
            new("name", NrbfType.String),
            new("again", NrbfType.String),
            new("none", NrbfType.String),
            new("shade", ShadeType),
            new("words", NrbfList.Strings.Type),
            new("numbers", NrbfList.Int32s.Type),
            new("items", Items.Type),
            new("map", Map.Type),
            new("untouched", Map.Type),
            new("next", NrbfType.Class(typeof(Sample).FullName!, Library))),
        Write,
        Read);

    /// <summary>
    /// No names are passed, so the calls must follow the member order declared in the contract.
    /// </summary>
    private static void Write(NrbfWriter w, Sample s)
    {
        w.Boolean(s.flag);
        w.Single(s.ratio);
        w.DateTime(s.when);
        w.String(s.name);
        w.String(s.again);
        w.String(s.none);
        w.Enum(ShadeType, (int)s.shade);
        w.Reference(s.words, NrbfList.Strings);
        w.Reference(s.numbers, NrbfList.Int32s);
        w.Reference(s.items, Items);
        w.Reference(s.map, Map);
        w.Reference(s.untouched, Map);
        w.Reference(s.next, Sample);
    }

    /// <summary>
    /// The last argument is the fallback for a member absent from the stream. For "none" it is
    /// "missing", so a stored null stays distinguishable from an absent member.
    /// </summary>
    private static Sample Read(NrbfReader r, ClassRecord c) => new()
    {
        flag = r.Boolean(c, "flag", false),
        ratio = r.Single(c, "ratio", 0),
        when = r.DateTime(c, "when", default),
        name = r.String(c, "name", null),
        again = r.String(c, "again", null),
        none = r.String(c, "none", "missing"),
        shade = (Shade)r.Enum(c, "shade", ShadeType, 0),
        words = r.Required(c, "words", NrbfList.Strings, []),
        numbers = r.Required(c, "numbers", NrbfList.Int32s, []),
        items = r.Required(c, "items", Items, []),
        map = r.Required(c, "map", Map, []),
        untouched = r.Reference(c, "untouched", Map, null),
        next = r.Reference(c, "next", Sample, null),
    };

    /// <summary>A sample that exercises null runs of every size, string reuse, a long string and nesting.</summary>
    public static Sample Rich()
    {
        // One instance serves name, again and a word, to be written once and referenced
        // afterwards. It has 11 characters but 17 UTF-8 bytes, so a length counted in characters
        // would show up.
        var shared = "강화 ✓ shared";
        var s = new Sample
        {
            flag = true,
            ratio = -0.1f,
            when = new DateTime(2026, 2, 3, 4, 5, 6, DateTimeKind.Local).AddTicks(7),
            name = shared,
            again = shared,
            shade = Shade.Dark,
            words = new List<string>(600) { "a", null!, "b", null!, null!, shared, new string('x', 300) },
            numbers = new List<int>(9) { 5, -7, int.MinValue },
            items = new List<Item>(5) { new() { value = 1 }, new() { value = 2 }, new() { value = 3 } },
            next = new Sample { name = "inner", when = new DateTime(1999, 12, 31, 0, 0, 0, DateTimeKind.Utc) },
        };
        s.map[Shade.Light] = [1, 2];
        // An empty list as a value tests a zero-length array inside a dictionary entry.
        s.map[Shade.Dark] = [];
        return s;
    }
}
