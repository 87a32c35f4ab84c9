#pragma warning disable SYSLIB0011 // the standard binary serializer, used here only as an independent reader
using System.Buffers.Binary;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text.Json;

namespace Kestrelvale.Nrbf.Tests;

/// <summary>
/// Mutated streams, ours and the standard serializer's: each is read or refused, never thrown, with
/// a small allocation; what is read writes and reads back the same, and whenever the standard
/// serializer also reads the mutated bytes, it finds the same values.
/// </summary>
public sealed class ReaderFuzzTests
{
    private const int Rounds = 3000;
    private static readonly int[] Interesting = [0, 1, -1, 2, 255, 256, 65_537, int.MaxValue, int.MinValue];
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    // A member missing from the stream keeps the reader's fallback, where the standard serializer
    // leaves the field empty: values are compared only while the sample's member names are intact.
    private static readonly byte[] MemberNames =
        [.. SampleContracts.Sample.Type.Members.SelectMany(m => (byte[])[(byte)m.Name.Length, .. System.Text.Encoding.ASCII.GetBytes(m.Name)])];

    [Fact]
    public void MutatedStreamsAreRefusedOrReadAsTheStandardSerializerReadsThem()
    {
        var random = new Random(20261224);
        var theirs = new MemoryStream();
        new BinaryFormatter().Serialize(theirs, SampleContracts.Rich());
        byte[][] seeds =
        [
            NrbfWriter.Write(SampleContracts.Rich(), SampleContracts.Sample).Written.ToArray(),
            NrbfWriter.Write(new Sample { name = "x", next = new Sample() }, SampleContracts.Sample).Written.ToArray(),
            theirs.ToArray(),
        ];
        var (read, refused, agreed) = (0, 0, 0);

        for (var round = 0; round < Rounds; round++)
        {
            var input = Mutate(random, seeds[random.Next(seeds.Length)]);
            var before = GC.GetAllocatedBytesForCurrentThread();

            var ok = NrbfReader.TryRead(input, input.Length, SampleContracts.Sample, out var sample, out _);

            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 << 20);
            if (!ok)
            {
                refused++;
                continue;
            }

            read++;
            var again = NrbfWriter.Write(sample!, SampleContracts.Sample);
            Assert.True(NrbfReader.TryRead(again.Buffer, again.Length, SampleContracts.Sample, out var back, out var error), $"round {round}: {error}");
            Assert.Equal(Json(sample), Json(back));
            if (input.AsSpan().IndexOf(MemberNames) >= 0 && Oracle(input) is { } oracle)
            {
                Assert.Equal(Json(oracle), Json(sample));
                agreed++;
            }
        }

        // all three outcomes occur, so the mutations reach past the first checks
        Assert.True(read > 100 && refused > 100 && agreed > 50, $"read {read}, refused {refused}, agreed {agreed}");
    }

    private static Sample? Oracle(byte[] input)
    {
        try
        {
            return new BinaryFormatter().Deserialize(new MemoryStream(input)) as Sample;
        }
        catch (Exception)
        {
            return null; // it refuses what it refuses; only what both read is compared
        }
    }

    private static string Json(Sample? sample) => JsonSerializer.Serialize(sample, Fields);

    private static byte[] Mutate(Random random, byte[] seed)
    {
        var bytes = seed.ToList();
        var steps = random.Next(1, 4);
        for (var s = 0; s < steps && bytes.Count > 8; s++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    var value = new byte[4];
                    BinaryPrimitives.WriteInt32LittleEndian(value, Interesting[random.Next(Interesting.Length)]);
                    for (var i = 0; i < 4 && at + i < bytes.Count; i++)
                    {
                        bytes[at + i] = value[i];
                    }

                    break;
                case 2:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 64), bytes.Count - at));
                    break;
                case 3:
                    var from = random.Next(bytes.Count);
                    bytes.InsertRange(at, bytes.GetRange(from, Math.Min(random.Next(1, 128), bytes.Count - from)));
                    break;
                case 4:
                    bytes[at] = (byte)random.Next(0x12); // another record kind
                    break;
                default:
                    bytes[at] = (byte)random.Next(256);
                    break;
            }
        }

        return [.. bytes];
    }
}
