/*
 * Feeds damaged input to the record decoders and checks how they refuse or read it. Each round
 * mutates one of four valid seeds, passes the result to both the entry and the blob decoder,
 * measures the memory used, and sends whatever was read through an encode and decode again. Mutate
 * damages the binary stream, while Scribble damages the Base64 text around it.
 */
using System.Buffers.Binary;
using System.Text;

using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>
/// Random and mutated store entries and cloud blobs: each one is refused or read, nothing throws,
/// no input allocates beyond a small bound, and whatever is read writes and reads back the same.
/// </summary>
public sealed class RecordFuzzTests
{
    private const int Rounds = 4000;
    /// <summary>
    /// Written over four bytes at a random place, so a length or id in the stream may turn
    /// negative, huge or just past a byte or 16-bit limit.
    /// </summary>
    private static readonly int[] Interesting = [0, 1, -1, 2, 255, 256, 65_537, int.MaxValue, int.MinValue];

    [Fact]
    public void MutatedEntriesAndBlobsAreReadOrRefusedNeverThrown()
    {
        using var host = new RecordTestHost();
        // The fixed seed repeats the same sequence, so the round number in a failure message is
        // enough to find the input again.
        var random = new Random(20260314);
        byte[][] seeds =
        [
            Convert.FromBase64String(RecordCodec.EncodeEntry(RecordOracleTests.Fixture("profile"))),
            Convert.FromBase64String(RecordCodec.EncodeEntry(RecordOracleTests.Fixture("progress"))),
            Convert.FromBase64String(RecordCodec.EncodeEntry(RecordOracleTests.Fixture("versions"))),
            Convert.FromBase64String(Encoding.ASCII.GetString(RecordCodec.EncodeBlob(
                [RecordOracleTests.Fixture("profile"), RecordOracleTests.Fixture("progress"), new UserInfoDataBase()]))),
        ];
        var (read, refused) = (0, 0);

        for (var round = 0; round < Rounds; round++)
        {
            var input = Mutate(random, seeds);
            var text = Convert.ToBase64String(input);
            // Taken after the input is built, so the bound below covers the decoding and the small
            // text conversions. The limit is 64 MiB; an array allocated from a forged length of
            // int.MaxValue would break it.
            var before = GC.GetAllocatedBytesForCurrentThread();

            // About one entry in eight also has its text damaged; the blob decoder gets the
            // undamaged Base64.
            var entry = RecordCodec.TryDecodeEntry<UserDataBase>(random.Next(8) == 0 ? Scribble(random, text) : text, out var record);
            var blob = RecordCodec.TryDecodeBlob(Encoding.ASCII.GetBytes(text), out var records);

            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64L << 20);
            if (entry)
            {
                Assert.True(RecordCodec.TryDecodeEntry<UserDataBase>(RecordCodec.EncodeEntry(record!), out var again), $"round {round}");
                DeepEqual.Assert(record, again);
            }

            if (blob)
            {
                Assert.True(RecordCodec.TryDecodeBlob(RecordCodec.EncodeBlob(records!), out var again), $"round {round}");
                DeepEqual.Assert(records, again);
            }

            // Each round adds two outcomes, one per decoder, so the totals sum to 8,000.
            read += (entry ? 1 : 0) + (blob ? 1 : 0);
            refused += (entry ? 0 : 1) + (blob ? 0 : 1);
        }

        // both outcomes occur, so the mutations reach past the first checks
        Assert.True(read > 100 && refused > 100, $"read {read}, refused {refused}");
    }

    private static byte[] Mutate(Random random, byte[][] seeds)
    {
        // Works on a copy, so the seeds stay intact, and drops the zero tail so that mutations
        // land in the stream and not in padding.
        var bytes = seeds[random.Next(seeds.Length)].AsSpan().TrimEnd((byte)0).ToArray().ToList();
        var steps = random.Next(1, 4);
        for (var s = 0; s < steps && bytes.Count > 8; s++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    var value = new byte[4];
                    BinaryPrimitives.WriteInt32LittleEndian(value, Interesting[random.Next(Interesting.Length)]);
                    // Stops at the end of the data: at the last byte only one of the four bytes is
                    // written.
                    for (var i = 0; i < 4 && at + i < bytes.Count; i++)
                    {
                        bytes[at + i] = value[i];
                    }

                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 64), bytes.Count - at));
                    break;
                case 4:
                    var from = random.Next(bytes.Count);
                    bytes.InsertRange(at, bytes.GetRange(from, Math.Min(random.Next(1, 128), bytes.Count - from)));
                    break;
                case 5:
                    bytes[at] = (byte)random.Next(0x12); // another record type
                    break;
                default:
                    // Throws away the seed and earlier steps and returns 0 to 599 random bytes.
                    return [.. Enumerable.Range(0, random.Next(600)).Select(_ => (byte)random.Next(256))];
            }
        }

        return [.. bytes];
    }

    private static string Scribble(Random random, string text)
    {
        var chars = text.ToCharArray();
        // Mutate can return no bytes, which gives an empty text with nothing to replace.
        if (chars.Length > 0)
        {
            chars[random.Next(chars.Length)] = "=+/!é \n"[random.Next(7)];
        }

        return new string(chars);
    }
}
