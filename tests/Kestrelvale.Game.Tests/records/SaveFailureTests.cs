/*
 * Checks what the player is told and what survives when saving goes wrong. The first two tests
 * switch failures on and off through a FailingStore and read pendingNotices after each save; the
 * last one damages real files and starts up again from the directory. Each RecordTestHost clears
 * the notice state, so a notice already given in one test does not silence the next.
 */
using Kestrelvale.Engine.Storage;
using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>
/// A save point whose flush fails is told to the player once, with the reason, and the next save
/// point writes everything again; an emptied store or entry beside a good copy is not a first run.
/// </summary>
public sealed class SaveFailureTests
{
    [Fact]
    public void AFailedSavePointIsToldOnceWithItsReasonAndTheNextOneWritesTheProgress()
    {
        var store = new FailingStore();
        using var host = new RecordTestHost(store);
        host.StartUp();

        UserInfoDataBase.Inst.AddGold(40);
        store.Failure = new StoreFlushFailure(StoreFailureReason.DiskFull, "No space left on device");
        Assert.False(DataBaseRoot.SaveUserDataAll());
        UserInfoDataBase.Inst.AddGold(2);
        // The reason changes but the run of failures goes on, so only the first notice, disk full,
        // is queued.
        store.Failure = new StoreFlushFailure(StoreFailureReason.ReadOnly, "Read-only file system");
        Assert.False(DataBaseRoot.SaveUserDataAll());
        Assert.Equal([SaveNotices.DiskFullNotice], DataBaseRoot.pendingNotices); // not one popup per wave

        store.Failure = null;
        // The first success after a failure adds the saved-again notice and writes the current
        // balance, 40 + 2 = 42, including the gold added between the failed saves.
        Assert.True(DataBaseRoot.SaveUserDataAll());

        Assert.Equal([SaveNotices.DiskFullNotice, SaveNotices.SavedAgainNotice], DataBaseRoot.pendingNotices);
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(store.Memory.Flushed["UserInfoDataBase"], out var saved));
        Assert.Equal(42f, saved.gold);
    }

    [Theory]
    [InlineData(StoreFailureReason.ReadOnly, SaveNotices.ReadOnlyNotice)]
    [InlineData(StoreFailureReason.Other, SaveNotices.WriteFailedNotice)]
    public void TheNoticeSaysWhy(StoreFailureReason reason, string notice)
    {
        var store = new FailingStore { Failure = new StoreFlushFailure(reason, "x") };
        using var host = new RecordTestHost(store);
        // Start-up does not flush, so it adds no notice of its own even though the store is
        // already set to fail.
        host.StartUp();

        Assert.False(DataBaseRoot.SaveUserDataAll());
        Assert.Equal([notice], DataBaseRoot.pendingNotices);
    }

    [Theory]
    [InlineData("entry emptied by a flush")]
    [InlineData("store emptied from outside")]
    public void AnEmptiedStoreOrEntryBesideAGoodCopyIsRestoredAndTheCopySurvivesTheNextSave(string emptied)
    {
        var dir = Directory.CreateTempSubdirectory("kestrelvale-empty-");
        try
        {
            var file = JsonFileStore.Open(dir.FullName);
            using (new RecordTestHost())
            {
                file.SetString("UserInfoDataBase", RecordCodec.EncodeEntry(new UserInfoDataBase { gold = 900 }));
                file.SetString("UserBattleDataBase", RecordCodec.EncodeEntry(new UserBattleDataBase { highestNormalStage = 77 }));
            }

            Assert.True(file.Flush());
            // Only the profile is emptied; the progress entry is still good in the main file,
            // unless the second case below wipes that file too and both records have to come from
            // the backup.
            file.SetString("UserInfoDataBase", string.Empty);
            Assert.True(file.Flush()); // the good copy is now only in the backup
            if (emptied == "store emptied from outside")
            {
                File.WriteAllText(file.FilePath, "{}");
            }

            using var host = new RecordTestHost(JsonFileStore.Open(dir.FullName));
            host.StartUp();
            Assert.Equal(900f, UserInfoDataBase.Inst.gold);
            Assert.Equal(77, UserBattleDataBase.Inst.highestNormalStage);
            // One notice is enough, even when both records were restored.
            Assert.Equal([StoreRecovery.RestoredNotice], DataBaseRoot.pendingNotices);
            Assert.True(DataBaseRoot.SaveUserDataAll());
            // Saves a second time because a flush can replace the backup: the restored 900 must by
            // then stand in the main file, which is read directly from disk below.
            Assert.True(DataBaseRoot.SaveUserDataAll());
            Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(JsonFileStore.TryRead(file.FilePath)!["UserInfoDataBase"], out var kept));
            Assert.Equal(900f, kept.gold);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
