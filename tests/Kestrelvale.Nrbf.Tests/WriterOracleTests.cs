/*
 * Compares NrbfWriter and NrbfReader with BinaryFormatter in both directions, and pins down how
 * the writer's buffer grows. The same rich sample is written by one side and read by the other,
 * and AssertSame compares the results. Selected byte patterns confirm that null runs use the
 * compact records.
 */
#pragma warning disable SYSLIB0011 // the standard binary serializer, used here only as an independent reader and writer
using System.Runtime.Serialization.Formatters.Binary;
using System.Text.Json;

namespace Kestrelvale.Nrbf.Tests;

/// <summary>The writer and reader against the standard binary serializer, both ways, and the buffer rules.</summary>
public sealed class WriterOracleTests
{
    /// <summary>
    /// Sample keeps its data in public fields, which JsonSerializer skips by default; without this
    /// option any two samples would compare equal.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    [Fact]
    public void TheOracleReadsWhatWeWriteAndWeReadWhatItWrites()
    {
        var sample = SampleContracts.Rich();

        var stream = NrbfWriter.Write(sample, SampleContracts.Sample);
        // The whole buffer is passed, zero tail included; deserializing stops at MessageEnd.
        var oracle = (Sample)new BinaryFormatter().Deserialize(new MemoryStream(stream.Buffer));
        AssertSame(sample, oracle);
        Assert.Same(oracle.name, oracle.again); // written once, referenced again
        var written = stream.Written;
        Assert.True(written.IndexOf((byte[])[0x0A, 0x06]) > 0, "a single null is one ObjectNull");
        Assert.True(written.IndexOf((byte[])[0x0D, 0x02]) > 0, "two nulls are one ObjectNullMultiple256");
        Assert.True(written.IndexOf((byte[])[0x0E, 0x51, 0x02, 0x00, 0x00]) > 0, "593 nulls are one ObjectNullMultiple");

        var theirs = new MemoryStream();
        new BinaryFormatter().Serialize(theirs, sample);
        Assert.True(NrbfReader.TryRead(theirs.GetBuffer(), (int)theirs.Length, SampleContracts.Sample, out var back, out var error), error);
        AssertSame(sample, back);
    }

    [Theory]
    [InlineData(0, 256)]
    [InlineData(40, 512)]
    [InlineData(1000, 0)] // one write larger than twice the buffer: grows to the size needed, then doubles for MessageEnd
    public void TheBufferStartsAt256AndGrowsToTheLargerOfDoubleAndNeeded(int numbers, int capacity)
    {
        var stream = NrbfWriter.Write(new List<int>(new int[numbers]), NrbfList.Int32s);

        // Zero stands for the computed case: the large write grows the buffer to exactly Length -
        // 1 bytes, then the one-byte MessageEnd doubles it.
        Assert.Equal(capacity == 0 ? 2 * (stream.Length - 1) : capacity, stream.Buffer.Length);
        Assert.All(stream.Buffer.AsSpan(stream.Length).ToArray(), b => Assert.Equal(0, b));
        Assert.Equal(0x0B, stream.Buffer[stream.Length - 1]);
    }

    private static void AssertSame(Sample expected, Sample actual)
    {
        // JSON shows the elements but not a list's capacity, so the capacities are compared
        // separately below.
        Assert.Equal(JsonSerializer.Serialize(expected, Fields), JsonSerializer.Serialize(actual, Fields));
        Assert.Equal(expected.when.Kind, actual.when.Kind);
        Assert.Equal(expected.words.Capacity, actual.words.Capacity);
        Assert.Equal(expected.items.Capacity, actual.items.Capacity);
        Assert.Equal(expected.numbers.Capacity, actual.numbers.Capacity);
    }
}
