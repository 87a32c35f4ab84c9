/*
 * Follows records from the key-value store into the registry and back. The tests plant entries in
 * a store, call StartUp on a RecordTestHost to load them, and then inspect the records in use, the
 * stored texts and the pending notices. Memory stores serve the plain cases, while the restore
 * test uses a JsonFileStore in a temporary directory because it needs a backup on disk.
 */
using Kestrelvale.Engine.Storage;

using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>Loading, registering and saving records through the key-value store.</summary>
public sealed class RecordStoreTests
{
    [Fact]
    public void FirstRunWritesBothEntriesWithoutFlushingAndRegistersTwoRecords()
    {
        using var host = new RecordTestHost();

        host.StartUp();

        Assert.Equal(["UserBattleDataBase", "UserInfoDataBase"], host.Store.Keys.Order());
        // The registry order, profile before progress, is also the order in which the records are
        // saved.
        Assert.Collection(
            DataBaseRoot.userDataBaseList,
            r => Assert.Same(UserInfoDataBase.Inst, r),
            r => Assert.Same(UserBattleDataBase.Inst, r));
        Assert.Equal(0, host.Memory.FlushCount);

        UserInfoDataBase.Inst.AddGold(5);
        // Saving a single record only updates the store; the flush comes from SaveUserDataAll,
        // which flushes once for both records.
        UserInfoDataBase.Inst.Save();
        Assert.Equal(0, host.Memory.FlushCount);
        Assert.True(DataBaseRoot.SaveUserDataAll());
        Assert.Equal(1, host.Memory.FlushCount);
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(host.Memory.Flushed["UserInfoDataBase"], out var saved));
        Assert.Equal(5f, saved.gold);
    }

    [Fact]
    public void ThreeStartUpsRegisterSixRecordsAndTheLastOfEachClassIsWhatTheStoreKeeps()
    {
        var store = new RecordingStore();
        using var host = new RecordTestHost(store);
        for (var i = 1; i <= 3; i++)
        {
            // StartUp drops the instances in use but not the registry, so each pass adds two more
            // records and the earlier ones stay listed with their old values.
            host.StartUp();
            UserInfoDataBase.Inst.gold = i;
            UserBattleDataBase.Inst.highestNormalStage = 10 * i;
        }

        // Removes the writes made during start-up, leaving only those of the save.
        store.Writes.Clear();
        DataBaseRoot.SaveUserDataAll();

        Assert.Equal(6, DataBaseRoot.userDataBaseList.Count);
        Assert.Equal(3, DataBaseRoot.userDataBaseList.OfType<UserInfoDataBase>().Count());
        // All six records are written in registry order to just two keys, so the last write wins:
        // gold goes 1, 2, 3 and the stage 10, 20, 30. Another order could leave an older record in
        // the store.
        Assert.Equal(string.Join(",", Enumerable.Repeat("UserInfoDataBase,UserBattleDataBase", 3)), string.Join(",", store.Writes));
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(store.GetString("UserInfoDataBase"), out var profile));
        Assert.True(RecordCodec.TryDecodeEntry<UserBattleDataBase>(store.GetString("UserBattleDataBase"), out var progress));
        Assert.Equal(3f, profile.gold);
        Assert.Equal(30, progress.highestNormalStage);
    }

    [Theory]
    [InlineData("whole buffer")]
    [InlineData("no zero tail")]
    [InlineData("bytes after the end")]
    public void AStoredValueReadsTheSameWithOrWithoutWhatFollowsTheStream(string tail)
    {
        using var host = new RecordTestHost();
        var record = (UserInfoDataBase)RecordOracleTests.Fixture("profile");
        var whole = Convert.FromBase64String(RecordCodec.EncodeEntry(record));
        // Cutting the zeros is harmless because the stream ends in a nonzero byte, which the check
        // on its last byte confirms.
        var stream = whole.AsSpan().TrimEnd((byte)0).ToArray();
        Assert.True(whole.Length >= 256 && whole.Length > stream.Length, "the whole buffer, zero tail included, is encoded");
        Assert.Equal(0x0B, stream[^1]); // MessageEnd

        var stored = tail switch
        {
            "whole buffer" => whole,
            "no zero tail" => stream,
            _ => [.. stream, 0x0C, 0xFF, 0x00, 0x11],
        };

        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(Convert.ToBase64String(stored), out var back));
        DeepEqual.Assert(record, back);
    }

    /// <summary>
    /// Three ways to be unreadable: text that is not Base64, a truncated stream, and a valid entry
    /// of the wrong class. The last string is only a label, replaced in the body by a real progress
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAEAAAD/////AQAAAAAAAAAMAgAAAA==")] // a stream cut short
    [InlineData("progress under the profile key")]
    public void AnUnreadableEntryIsKeptAsideAndTheRecordStartsAfresh(string stored)
    {
        using var host = new RecordTestHost();
        var text = stored == "progress under the profile key" ? RecordCodec.EncodeEntry(new UserBattleDataBase()) : stored;
        host.Store.SetString("UserInfoDataBase", text);

        host.StartUp();

        Assert.Equal(0f, UserInfoDataBase.Inst.gold);
        // The key itself must hold a readable new entry, while the old text moves to a key with a
        // suffix taken from the host's clock.
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(host.Store.GetString("UserInfoDataBase"), out _));
        Assert.Equal(text, host.Store.GetString("UserInfoDataBase.unreadable-20260314-092653"));
        Assert.Equal([StoreRecovery.FreshStartNotice], DataBaseRoot.pendingNotices);
        Assert.Equal(2, DataBaseRoot.userDataBaseList.Count);
    }

    [Fact]
    public void ASecondUnreadableEntryInTheSameSecondDoesNotOverwriteTheFirst()
    {
        using var host = new RecordTestHost();
        host.Store.SetString("UserBattleDataBase", "first");
        host.StartUp();
        // The manual clock has not moved since the first start-up, so both copies would get the
        // same name; the second gets "-2" added.
        host.Store.SetString("UserBattleDataBase", "second");
        host.StartUp();

        Assert.Equal("first", host.Store.GetString("UserBattleDataBase.unreadable-20260314-092653"));
        Assert.Equal("second", host.Store.GetString("UserBattleDataBase.unreadable-20260314-092653-2"));
    }

    [Fact]
    public void AnUnreadableEntryIsRestoredFromTheStoresPreviousGoodCopy()
    {
        var dir = Directory.CreateTempSubdirectory("kestrelvale-store-");
        try
        {
            string good;
            // Building a profile needs a current runtime, so this host is opened for that alone
            // and closed before the real one.
            using (new RecordTestHost())
            {
                good = RecordCodec.EncodeEntry(new UserInfoDataBase { gold = 777 });
            }

            var file = JsonFileStore.Open(dir.FullName);
            file.SetString("UserInfoDataBase", good);
            Assert.True(file.Flush());
            file.SetString("UserInfoDataBase", "damaged");
            Assert.True(file.Flush()); // the good entry is now only in the backup copy

            // Opens the directory again, so the record is loaded from what is on disk and not from
            // the first store's memory.
            using var host = new RecordTestHost(JsonFileStore.Open(dir.FullName));
            host.StartUp();

            Assert.Equal(777f, UserInfoDataBase.Inst.gold);
            Assert.Equal([StoreRecovery.RestoredNotice], DataBaseRoot.pendingNotices);
            // With the file store the damaged text is put in a file of its own beside the data,
            // not under an extra key as with the memory store.
            Assert.Equal("damaged", File.ReadAllText(Path.Combine(dir.FullName, "UserInfoDataBase.unreadable-20260314-092653")));
            Assert.DoesNotContain("unreadable", string.Join(",", host.Store.Keys), StringComparison.Ordinal);
            Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(host.Store.GetString("UserInfoDataBase"), out var entry));
            Assert.Equal(777f, entry.gold);
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before the directory is
            // deleted.
            dir.Delete(recursive: true);
        }
    }

    /// <summary>A memory store that records the key of every write, in order.</summary>
    private sealed class RecordingStore : IKeyValueStore
    {
        private readonly MemoryStore inner = new();

        public List<string> Writes { get; } = [];

        public IReadOnlyCollection<string> Keys => inner.Keys;

        public string GetString(string key, string fallback = "") => inner.GetString(key, fallback);

        public void SetString(string key, string value)
        {
            Writes.Add(key);
            inner.SetString(key, value);
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();

        public bool Flush() => inner.Flush();
    }
}
