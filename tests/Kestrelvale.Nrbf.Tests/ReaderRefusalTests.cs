/*
 * Feeds NrbfReader streams that are damaged, hostile in size or of the wrong shape, and expects
 * false with little memory used. Case turns a name into bytes and the read call to try on them.
 * Some inputs are written by NrbfWriter and then patched in place, others are valid output the
 * reader's rules forbid, and the rest are assembled record by record from Header and Int. Patches
 * keep lengths unchanged, so the intended defect is what the reader meets.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kestrelvale.Nrbf.Tests;

/// <summary>Streams the reader must refuse, as a plain false: never an exception, never a huge allocation.</summary>
public sealed class ReaderRefusalTests
{
    /// <summary>
    /// Each name selects a branch in Case. "not a stream" has none and takes the default, as a
    /// misspelt name would, so keep the two lists in step.
    /// </summary>
    public static TheoryData<string> Cases =>
    [
        "cycle", "shared object", "foreign class name", "wrong member type", "array longer than allowed",
        "duplicate dictionary key", "truncated", "root is an array", "reference to nothing", "over the size limit",
        "not a stream", "member declared twice", "id used twice", "text not UTF-8",
        "date past the last", "objects nested without end", "many arrays of nulls", "one array for many lists", "nulls past the array's end",
        "a class of millions of members",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void IsRefused(string which)
    {
        // The input is built before the first reading of the counter, so its own cost, large in
        // some cases, isn't charged to the reader.
        var (bytes, read) = Case(which);
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.False(read(bytes), which);
        // The limit is 16 MiB, counted for the current thread, so tests running on other threads
        // don't disturb it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 << 20);
    }

    [Theory]
    [InlineData(0x0F)] // ArraySinglePrimitive of Int32
    [InlineData(0x11)] // ArraySingleString
    [InlineData(0x10)] // ArraySingleObject
    public void ADeclaredLengthFarBeyondTheInputAllocatesNothingLikeIt(byte arrayRecord)
    {
        // header, an array claiming int.MaxValue - 64 elements, one run of nulls that large, MessageEnd
        var bytes = new List<byte>(Header());
        bytes.Add(arrayRecord);
        bytes.AddRange(Int(1));
        bytes.AddRange(Int(int.MaxValue - 64));
        // A primitive array is followed by its element type, 8 for Int32, and then raw values. It
        // can't hold null records, so here the claimed elements are simply absent.
        if (arrayRecord == 0x0F)
        {
            bytes.Add(8);
        }
        else
        {
            bytes.Add(0x0E);
            bytes.AddRange(Int(int.MaxValue - 64));
        }

        bytes.Add(0x0B);
        var before = GC.GetAllocatedBytesForCurrentThread();

        // The same bytes are tried against a list root and a class root, since the refusal mustn't
        // depend on which contract is asked for.
        Assert.False(NrbfReader.TryRead([.. bytes], bytes.Count, NrbfList.Strings, out _, out _));
        Assert.False(NrbfReader.TryRead([.. bytes], bytes.Count, SampleContracts.Sample, out _, out _));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 << 20);
    }

    private static (byte[] Bytes, Func<byte[], bool> Read) Case(string which)
    {
        Func<byte[], bool> sample = b => NrbfReader.TryRead(b, b.Length, SampleContracts.Sample, out _, out _);
        switch (which)
        {
            case "cycle":
                var loop = new Sample();
                loop.next = loop;
                return (Write(loop), sample);
            case "shared object":
                var first = new Sample();
                // Both samples hold one list instance. Shared strings are accepted, as Rich shows;
                // a shared list is not.
                first.next = new Sample { items = first.items };
                return (Write(first), sample);
            case "foreign class name":
                return (Patch(Write(new Sample()), "Kestrelvale.Nrbf.Tests.Sample", "Kestrelvale.Nrbf.Tests.Sampl3"), sample);
            case "wrong member type":
                // Declares Item under its real class and library names but with a string member,
                // so the type of "value" is all that differs from the contract used to read it.
                // The read callback throws because nothing should call it.
                var textValue = new NrbfClassContract<Item>(
                    NrbfType.Class(typeof(Item).FullName!, typeof(Item).Assembly.FullName, new NrbfMember("value", NrbfType.String)),
                    (w, _) => w.String("7"),
                    (_, _) => throw new InvalidOperationException());
                return (NrbfWriter.Write(new Item(), textValue).Buffer, b => NrbfReader.TryRead(b, b.Length, SampleContracts.Item, out _, out _));
            case "array longer than allowed":
                // These are 70,000 real elements, not just a claimed length; the reader's bound
                // still admits 65,536.
                return (NrbfWriter.Write(Enumerable.Repeat(7, 70_000).ToList(), NrbfList.Int32s).Buffer, b => NrbfReader.TryRead(b, b.Length, NrbfList.Int32s, out _, out _));
            case "duplicate dictionary key":
                var map = new Dictionary<Shade, List<int>> { [Shade.Light] = [1], [Shade.Dark] = [2] };
                var bytes = NrbfWriter.Write(map, SampleContracts.Map).Buffer;
                // Finds the second key by its four bytes and overwrites it with the first, leaving
                // two entries under Light.
                var dark = bytes.AsSpan().IndexOf(Int((int)Shade.Dark));
                Int((int)Shade.Light).CopyTo(bytes, dark);
                return (bytes, b => NrbfReader.TryRead(b, b.Length, SampleContracts.Map, out _, out _));
            case "truncated":
                var whole = NrbfWriter.Write(SampleContracts.Rich(), SampleContracts.Sample);
                return (whole.Buffer[..(whole.Length / 2)], sample);
            case "root is an array":
                // A well-formed stream whose root, id 1, is an Int32 array holding 5, where the
                // contract wants a class.
                return ([.. Header(), 0x0F, .. Int(1), .. Int(1), 8, .. Int(5), 0x0B], sample);
            case "reference to nothing":
                // the sample's member references (words, numbers, items, map, untouched, next) follow
                // one another as 09 id; the last, to the nested sample, is pointed at nothing
                var plain = Write(new Sample { next = new Sample() });
                // Looks for six 09 bytes spaced five apart, each with a zero as the high byte of
                // its id. The block is 30 bytes long; its last reference starts at offset 25, so
                // that id starts at 26.
                var refs = Enumerable.Range(0, plain.Length - 30).First(i => Enumerable.Range(0, 6).All(k => plain[i + (5 * k)] == 0x09 && plain[i + (5 * k) + 4] == 0));
                Int(999_999).CopyTo(plain, refs + 26);
                return (plain, sample);
            case "nulls past the array's end":
                var words = NrbfWriter.Write(new List<string>(4) { "a" }, NrbfList.Strings).Buffer;
                // 0D is a null run with a one-byte count. After the patch, one string and 200
                // nulls claim 201 slots in an array of 4.
                words[words.AsSpan().IndexOf((byte[])[0x0D, 3]) + 1] = 200; // the three empty slots, as 200
                return (words, b => NrbfReader.TryRead(b, b.Length, NrbfList.Strings, out _, out _));
            case "over the size limit":
                // The writer's buffer starts at 256 bytes, so even an empty sample exceeds 100.
                var small = new NrbfReadLimits { MaxStreamBytes = 100 };
                return (Write(new Sample()), b => NrbfReader.TryRead(b, b.Length, SampleContracts.Sample, out _, out _, small));
            case "member declared twice":
                return (Patch(Write(new Sample()), "again", "ratio"), sample);
            case "id used twice":
                var named = Write(new Sample { name = "dup-name" });
                // The id takes four bytes and the length one, so the id starts five before the
                // text; 1 is already the root's.
                Int(1).CopyTo(named, named.AsSpan().IndexOf("dup-name"u8) - 5); // BinaryObjectString: 06 id length text
                return (named, sample);
            case "text not UTF-8":
                var text = Write(new Sample { name = "plain" });
                // FF can't occur in UTF-8. It replaces the "a" and leaves the byte length right.
                text[text.AsSpan().IndexOf("plain"u8) + 2] = 0xFF;
                return (text, sample);
            case "date past the last":
                var dated = Write(new Sample { when = DateTime.MaxValue });
                // MaxValue has an unspecified kind, whose flag bits are zero, so the stored eight
                // bytes equal its ticks and can be searched for.
                BitConverter.GetBytes(DateTime.MaxValue.Ticks + 1).CopyTo(dated, dated.AsSpan().IndexOf(BitConverter.GetBytes(DateTime.MaxValue.Ticks)));
                return (dated, sample);
            case "objects nested without end":
                // Recursing once per object this deep could exhaust the stack, and .NET can't
                // catch that as an exception.
                return (Nested(30_000), sample);
            // Two million real bytes back the two million names, so comparing the count with the
            // input left doesn't expose it. The 16 MiB limit allows about eight bytes a member.
            case "a class of millions of members":
                // empty names cost a byte each; the stream ends before their types
                return ([.. Header(), 0x04, .. Int(1), 1, (byte)'N', .. Int(2_000_000), .. new byte[2_000_000]], sample);
            case "many arrays of nulls":
                return (NrbfWriter.Write(ListsOfNulls(200), ListsOfLists).Buffer, b => NrbfReader.TryRead(b, b.Length, ListsOfLists, out _, out _));
            case "one array for many lists":
                return (OneItemsArray(NrbfWriter.Write(ListsOfNulls(4), ListsOfLists).Buffer), b => NrbfReader.TryRead(b, b.Length, ListsOfLists, out _, out _));
            default:
                return (Encoding.ASCII.GetBytes("{\"gold\": 5}"), sample);
        }
    }

    private static NrbfListContract<List<string>> ListsOfLists { get; } = NrbfList.Of(NrbfList.Strings);

    /// <summary>
    /// Empty lists whose capacity, 65,536, is written as one short null run each. Every array is
    /// within the bound, but 200 of them at eight bytes a slot would take 100 MiB, so the total has
    /// to be limited as well.
    /// </summary>
    private static List<List<string>> ListsOfNulls(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new List<string>(1 << 16))];

    /// <summary>Points the items of every empty inner list (09 id, size 0, version 0) at the first one's array.</summary>
    private static byte[] OneItemsArray(byte[] bytes)
    {
        int? first = null;
        for (var i = 0; i + 13 <= bytes.Length; i++)
        {
            // A match spans 13 bytes: 09, a four-byte id and eight zeros. The outer list has a
            // nonzero size, so its own reference is left alone.
            if (bytes[i] == 0x09 && bytes.AsSpan(i + 5, 8).IndexOfAnyExcept((byte)0) < 0)
            {
                first ??= BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(i + 1));
                Int(first.Value).CopyTo(bytes, i + 1);
            }
        }

        return bytes;
    }

    /// <summary>A value-type class whose one member is itself, <paramref name="depth"/> objects deep.</summary>
    private static byte[] Nested(int depth)
    {
        var bytes = new List<byte>(Header());
        // Record 04 defines class N with one member n, whose type is again class N.
        bytes.AddRange([0x04, .. Int(1), 1, (byte)'N', .. Int(1), 1, (byte)'n', 0x03, 1, (byte)'N']);
        for (var id = 2; id <= depth; id++)
        {
            // Record 01 reuses the layout of object 1, so each further level costs nine bytes:
            // about 270,000 for a depth of 30,000.
            bytes.AddRange([0x01, .. Int(-id), .. Int(1)]);
        }

        bytes.AddRange([0x0A, 0x0B]);
        return [.. bytes];
    }

    private static byte[] Write(Sample s) => NrbfWriter.Write(s, SampleContracts.Sample).Buffer;

    /// <summary>
    /// Overwrites the first match in place without touching its length prefix, so both texts need
    /// the same byte length. If the text is absent, the index is -1 and CopyTo throws, so the test
    /// can't pass on unpatched bytes.
    /// </summary>
    private static byte[] Patch(byte[] bytes, string from, string to)
    {
        var at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(from));
        Encoding.UTF8.GetBytes(to).CopyTo(bytes, at);
        return bytes;
    }

    /// <summary>
    /// The 17-byte stream header: record kind 0, root id 1, header id -1, version 1.0.
    /// </summary>
    private static byte[] Header() => [0x00, .. Int(1), .. Int(-1), .. Int(1), .. Int(0)];

    private static byte[] Int(int value)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        return b;
    }
}
