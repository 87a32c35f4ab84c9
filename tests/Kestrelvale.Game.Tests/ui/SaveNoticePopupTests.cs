/*
 * Follows a failed save from the store to the player. A pause acts as the save point, the failure
 * becomes a pending notice, and the next frame shows it in the popup. A second pause with the
 * store working again must announce the recovery and really write the record.
 */
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Tests.Records;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.UI;

/// <summary>A save point that fails while the game runs reaches the player as a popup in their language.</summary>
public sealed class SaveNoticePopupTests
{
    [Fact]
    public void AFailedSavePointOpensAPopupAndTheRetryThatWorksSaysSo()
    {
        var store = new FailingStore();
        GameFixture.ResetRecords();
        // This short-lived host only provides a current runtime while the record is written. The
        // game started below reads English from the same store.
        using (new HeadlessHost(store: store).Runtime.MakeCurrent())
        {
            store.SetString("UserInfoDataBase", RecordCodec.EncodeEntry(new UserInfoDataBase { language = SystemLanguage.English }));
        }

        var host = GameFixture.Start(store);
        host.Step(3);
        Assert.False(PopupView.Inst.IsActive());

        store.Failure = new StoreFlushFailure(StoreFailureReason.DiskFull, "No space left on device");
        host.Pause(true);
        host.Step();
        Assert.True(PopupView.Inst.IsActive());
        Assert.Equal("Your progress could not be saved: the disk is full. It will be tried again at the next save.", PopupView.Inst.centerText.text);

        store.Failure = null;
        host.Pause(true);
        host.Step();
        Assert.Empty(DataBaseRoot.pendingNotices);
        // The first message is still open, so the second has been queued behind it and appears
        // only after this Close.
        PopupView.Inst.Close();
        host.Step();
        Assert.Equal("Your progress has been saved again.", PopupView.Inst.centerText.text);
        Assert.True(store.Memory.Flushed.ContainsKey("UserInfoDataBase"));
    }
}
