using System.Buffers.Binary;

namespace Kestrelvale.Nrbf.Tests;

/// <summary>
/// What the writer writes, its reader reads: also for collections that came from a damaged stream
/// or grew past the reader's array bound while their entries still fit it.
/// </summary>
public sealed class WriterBoundsTests
{
    [Fact]
    public void ADictionaryReadWithALargeBucketCountIsWrittenReadably()
    {
        var map = new Dictionary<Shade, List<int>>(62_851) { [Shade.Dark] = [5] };
        Assert.Equal(62_851, map.EnsureCapacity(0));
        var stream = NrbfWriter.Write(map, SampleContracts.Map);
        var bytes = stream.Buffer[..stream.Length];
        var at = bytes.AsSpan().IndexOf(Int(62_851));
        Int(65_536).CopyTo(bytes, at); // still within the reader's bound, but its next prime is not

        Assert.True(NrbfReader.TryRead(bytes, bytes.Length, SampleContracts.Map, out var read, out var error), error);
        var again = NrbfWriter.Write(read, SampleContracts.Map);
        Assert.True(NrbfReader.TryRead(again.Buffer, again.Length, SampleContracts.Map, out var back, out error), error);
        Assert.Equal([5], back[Shade.Dark]);
    }

    [Fact]
    public void ACollectionWhoseCapacityGrewPastTheBoundIsWrittenWithItsEntriesOnly()
    {
        var grown = new Dictionary<Shade, List<int>>(100_000) { [Shade.Light] = [1] };
        var full = Enumerable.Range(0, 40_000).ToList();
        full.Add(-1); // capacity 80 000: more slots than a reader takes, for 40 001 numbers

        var map = NrbfWriter.Write(grown, SampleContracts.Map);
        var list = NrbfWriter.Write(full, NrbfList.Int32s);

        Assert.True(NrbfReader.TryRead(map.Buffer, map.Length, SampleContracts.Map, out var mapBack, out var error), error);
        Assert.Equal([1], mapBack[Shade.Light]);
        Assert.True(NrbfReader.TryRead(list.Buffer, list.Length, NrbfList.Int32s, out var listBack, out error), error);
        Assert.Equal(full, listBack);
    }

    private static byte[] Int(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }
}
