/*
 * Checks the way of records between the registry list, the cloud blob and the key-value store.
 * Each test starts a RecordTestHost and calls StartUp before it touches the registry. Applying a
 * good blob replaces the registry and flushes the store once, while the records in use stay until
 * the next StartUp reads the store. A bad blob must leave the list, its records, the stored texts
 * and the flush count as they were.
 */
using System.Text;

using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>Building the cloud blob from the registry and applying a downloaded one.</summary>
public sealed class CloudBlobTests
{
    /// <summary>
    /// Each name selects an arm of Bad. A name without its own arm gets the oversized blob, as "too
    /// long" does, so a new kind of damage needs an arm there too.
    /// </summary>
    public static TheoryData<string> BadBlobs =>
    [
        "null", "empty", "not ascii", "not base64", "base64 of noise", "a single profile, not a list",
        "a list without a profile", "a list with a null record", "a list with a foreign record", "too long",
    ];

    [Fact]
    public void ABlobWithTwoProfilesCoolsTheFirstAndTheStoreKeepsTheSecond()
    {
        using var host = new RecordTestHost();
        host.StartUp();
        var inUse = UserInfoDataBase.Inst;
        // A date far from the host clock tells a cooldown carried in the blob from one set while
        // applying it.
        var blobCooldown = new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Local);
        var first = new UserInfoDataBase { gold = 1, cloudLoadCoolTime = blobCooldown };
        var second = new UserInfoDataBase { gold = 2, cloudLoadCoolTime = blobCooldown };
        var blob = RecordCodec.EncodeBlob([first, new UserBattleDataBase { highestBossStage = 9 }, second]);
        var flushes = host.Memory.FlushCount;

        Assert.True(DataBaseRoot.ApplyCloudBlob(blob));

        Assert.Equal(3, DataBaseRoot.userDataBaseList.Count);
        var loaded = DataBaseRoot.userDataBaseList.OfType<UserInfoDataBase>().ToList();
        // Only the first profile gets a new cooldown, five hours from the host clock.
        Assert.Equal(host.Clock.Now.AddHours(5), loaded[0].cloudLoadCoolTime);
        Assert.Equal(blobCooldown, loaded[1].cloudLoadCoolTime);
        Assert.Equal(flushes + 1, host.Memory.FlushCount);
        // Both profiles go to the one key of their class, so the later overwrites the earlier: the
        // store ends with 2 gold and the blob's own cooldown.
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(host.Memory.Flushed["UserInfoDataBase"], out var stored));
        Assert.Equal(2f, stored.gold);
        Assert.Equal(blobCooldown, stored.cloudLoadCoolTime);
        Assert.True(RecordCodec.TryDecodeEntry<UserBattleDataBase>(host.Memory.Flushed["UserBattleDataBase"], out var progress));
        Assert.Equal(9, progress.highestBossStage);
        Assert.Same(inUse, UserInfoDataBase.Inst); // the records in use change only at the next start-up

        // A second start-up reads the store, so the profile with 2 gold comes into use.
        host.StartUp();
        Assert.Equal(2f, UserInfoDataBase.Inst.gold);
        Assert.False(loaded[0].AllowCloudLoad());
    }

    [Fact]
    public void TheBuiltBlobIsTheAsciiBase64OfTheWholeBufferAndAppliesBack()
    {
        using var host = new RecordTestHost();
        host.StartUp();
        UserInfoDataBase.Inst.gold = 42;

        var blob = DataBaseRoot.BuildCloudBlob();

        var bytes = Convert.FromBase64String(Encoding.ASCII.GetString(blob));
        // The blob carries the buffer at its full size, not cut to the bytes written, so even a
        // small record set gives at least 256 bytes.
        Assert.True(bytes.Length >= 256);
        Assert.Equal(0, bytes[^1]); // the zero tail of the buffer travels too
        Assert.True(RecordCodec.TryDecodeBlob(blob, out var records));
        Assert.Equal(42f, Assert.IsType<UserInfoDataBase>(records[0]).gold);
        Assert.IsType<UserBattleDataBase>(records[1]);
    }

    [Theory]
    [MemberData(nameof(BadBlobs))]
    public void ABadBlobChangesNothing(string which)
    {
        using var host = new RecordTestHost();
        host.StartUp();
        DataBaseRoot.SaveUserDataAll();
        var registry = DataBaseRoot.userDataBaseList;
        // The list is kept both by reference and as a copy: the reference shows a swapped list,
        // the copy shows records changed within the same list.
        var before = registry.ToList();
        var stored = host.Store.Keys.ToDictionary(k => k, k => host.Store.GetString(k));
        var flushes = host.Memory.FlushCount;

        Assert.False(DataBaseRoot.ApplyCloudBlob(Bad(which)));

        Assert.Same(registry, DataBaseRoot.userDataBaseList);
        Assert.Equal(before, registry);
        Assert.Equal(stored, host.Store.Keys.ToDictionary(k => k, k => host.Store.GetString(k)));
        Assert.Equal(flushes, host.Memory.FlushCount);
    }

    /// <summary>
    /// The damages reach different depths: some are no base64 text, some decode to bytes that are
    /// no record stream, and some are well-formed streams with the wrong content. The last arm is
    /// four bytes over the length limit.
    /// </summary>
    private static byte[]? Bad(string which) => which switch
    {
        "null" => null,
        "empty" => [],
        "not ascii" => [.. Encoding.ASCII.GetBytes("AAEAAAD/////"), 0xC3, 0xA9],
        "not base64" => Encoding.ASCII.GetBytes("this is not a blob!"),
        "base64 of noise" => Encoding.ASCII.GetBytes(Convert.ToBase64String(Enumerable.Range(0, 300).Select(i => (byte)(i * 7)).ToArray())),
        "a single profile, not a list" => Encoding.ASCII.GetBytes(RecordCodec.EncodeEntry(new UserInfoDataBase())),
        "a list without a profile" => RecordCodec.EncodeBlob([new UserBattleDataBase(), new VersionChecker()]),
        "a list with a null record" => RecordCodec.EncodeBlob([new UserInfoDataBase(), null!]),
        "a list with a foreign record" => ForeignRecord(),
        _ => new byte[RecordFormat.MaxEncodedLength + 4],
    };

    // The blob of one profile whose class name is changed to another name of the same length.
    private static byte[] ForeignRecord()
    {
        var bytes = Convert.FromBase64String(Encoding.ASCII.GetString(RecordCodec.EncodeBlob([new UserInfoDataBase()])));
        // The leading character is the string's length prefix, 16 for the 16 letters of the name.
        // Changing only the last letter keeps that prefix true and every later byte in place, so
        // nothing but the name is wrong.
        var name = Encoding.UTF8.GetBytes("\u0010UserInfoDataBase");
        var at = bytes.AsSpan().IndexOf(name);
        // IndexOf gives -1 when the name is absent; without this check the case could not be
        // trusted to test a foreign name.
        Assert.True(at > 0);
        Encoding.UTF8.GetBytes("\u0010UserInfoDataBasf").CopyTo(bytes, at);
        return Encoding.ASCII.GetBytes(Convert.ToBase64String(bytes));
    }
}
