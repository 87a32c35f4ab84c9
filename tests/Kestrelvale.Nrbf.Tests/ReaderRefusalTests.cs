using System.Buffers.Binary;
using System.Text;

namespace Kestrelvale.Nrbf.Tests;

/// <summary>Streams the reader must refuse, as a plain false: never an exception, never a huge allocation.</summary>
public sealed class ReaderRefusalTests
{
    public static TheoryData<string> Cases =>
    [
        "cycle", "shared object", "foreign class name", "wrong member type", "array longer than allowed",
        "duplicate dictionary key", "truncated", "root is an array", "reference to nothing", "over the size limit",
        "not a stream",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void IsRefused(string which)
    {
        var (bytes, read) = Case(which);

        Assert.False(read(bytes), which);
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
                first.next = new Sample { items = first.items };
                return (Write(first), sample);
            case "foreign class name":
                return (Patch(Write(new Sample()), "Kestrelvale.Nrbf.Tests.Sample", "Kestrelvale.Nrbf.Tests.Sampl3"), sample);
            case "wrong member type":
                var textValue = new NrbfClassContract<Item>(
                    NrbfType.Class(typeof(Item).FullName!, typeof(Item).Assembly.FullName, new NrbfMember("value", NrbfType.String)),
                    (w, _) => w.String("7"),
                    (_, _) => throw new InvalidOperationException());
                return (NrbfWriter.Write(new Item(), textValue).Buffer, b => NrbfReader.TryRead(b, b.Length, SampleContracts.Item, out _, out _));
            case "array longer than allowed":
                return (NrbfWriter.Write(Enumerable.Repeat(7, 70_000).ToList(), NrbfList.Int32s).Buffer, b => NrbfReader.TryRead(b, b.Length, NrbfList.Int32s, out _, out _));
            case "duplicate dictionary key":
                var map = new Dictionary<Shade, List<int>> { [Shade.Light] = [1], [Shade.Dark] = [2] };
                var bytes = NrbfWriter.Write(map, SampleContracts.Map).Buffer;
                var dark = bytes.AsSpan().IndexOf(Int((int)Shade.Dark));
                Int((int)Shade.Light).CopyTo(bytes, dark);
                return (bytes, b => NrbfReader.TryRead(b, b.Length, SampleContracts.Map, out _, out _));
            case "truncated":
                var whole = NrbfWriter.Write(SampleContracts.Rich(), SampleContracts.Sample);
                return (whole.Buffer[..(whole.Length / 2)], sample);
            case "root is an array":
                return ([.. Header(), 0x0F, .. Int(1), .. Int(1), 8, .. Int(5), 0x0B], sample);
            case "reference to nothing":
                // the member references to words, numbers, … follow one another: 09 id 09 id
                var plain = Write(new Sample());
                var reference = Enumerable.Range(0, plain.Length - 10).First(i => plain[i] == 0x09 && plain[i + 5] == 0x09 && plain[i + 4] == 0);
                Int(999_999).CopyTo(plain, reference + 1);
                return (plain, sample);
            case "over the size limit":
                var small = new NrbfReadLimits { MaxStreamBytes = 100 };
                return (Write(new Sample()), b => NrbfReader.TryRead(b, b.Length, SampleContracts.Sample, out _, out _, small));
            default:
                return (Encoding.ASCII.GetBytes("{\"gold\": 5}"), sample);
        }
    }

    private static byte[] Write(Sample s) => NrbfWriter.Write(s, SampleContracts.Sample).Buffer;

    private static byte[] Patch(byte[] bytes, string from, string to)
    {
        var at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(from));
        Encoding.UTF8.GetBytes(to).CopyTo(bytes, at);
        return bytes;
    }

    private static byte[] Header() => [0x00, .. Int(1), .. Int(-1), .. Int(1), .. Int(0)];

    private static byte[] Int(int value)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        return b;
    }
}
