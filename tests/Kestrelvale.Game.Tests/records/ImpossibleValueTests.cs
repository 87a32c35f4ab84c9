/*
 * Holds the record checks to their bounds from both sides. One theory damages a single value in
 * otherwise fresh records and expects refusal as a store entry, inside a blob and at start-up.
 * Another test saves a damaged record and expects the older entry to survive. The last two show
 * that values on the bounds still load unchanged, and that the constants in RecordChecks agree
 * with the game's catalogue.
 */
using System.Text;
using Kestrelvale.Engine.Application;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>
/// A record holding a value that no game writes is damage: refused as a store entry and inside a
/// cloud blob, so start-up recovers it and a cloud load changes nothing.
/// </summary>
public sealed class ImpossibleValueTests
{
    /// <summary>
    /// Each name selects a case of the switch below, and "cleared advanced 0" is its default. A new
    /// damage to the battle record must also be named in isProfile, or the undamaged profile would
    /// be tested in its place.
    /// </summary>
    public static TheoryData<string> Damages =>
    [
        "gold NaN", "gold infinite", "gold negative", "gem above the cap", "weapon level negative",
        "sword model 0", "sword model past the last", "lance model past the last", "shield model negative",
        "unknown language", "slot level negative", "slot count negative", "slot outside its list", "slot twice",
        "normal stage 0", "boss stage past the last", "advanced stage negative", "cleared boss twice", "cleared advanced 0",
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnImpossibleValueIsRefusedInTheStoreAndInACloudBlob(string damage)
    {
        using var host = new RecordTestHost();
        var (profile, progress) = (new UserInfoDataBase(), new UserBattleDataBase());
        switch (damage)
        {
            case "gold NaN": profile.gold = float.NaN; break;
            case "gold infinite": profile.gold = float.PositiveInfinity; break;
            case "gold negative": profile.gold = -1; break;
            // Adding 1 to the bits of a positive float gives the next larger float, so this is the
            // smallest value above the cap.
            case "gem above the cap": profile.gem = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(UserInfoDataBase.Max_Gem) + 1); break;
            case "weapon level negative": profile.weaponLevel = -5; break;
            case "sword model 0": profile.equipedWeaponIdx = 0; break;
            case "sword model past the last": profile.equipedWeaponIdx = 309; break;
            // The type is set along with the index because each kind of weapon has its own last
            // model.
            case "lance model past the last": (profile.equipedWeaponType, profile.equipedWeaponIdx) = (WeaponType.Lance, 102); break;
            case "shield model negative": profile.equipedShieldIdx = -1; break;
            // The engine's enumeration has this language, but a record may not hold it.
            case "unknown language": profile.language = SystemLanguage.Chinese; break;
            case "slot level negative": profile.gemUpgradeLevels[2].level = -1; break;
            case "slot count negative": profile.percentUpgradeLevels[0].count = int.MinValue; break;
            case "slot outside its list": profile.normalUpgradeLevels[5].idx = 7; break;
            // Another slot of the list already has index 1, so the index is in range and only the
            // repetition is wrong.
            case "slot twice": profile.randomUpgradeLevels[1].idx = 1; break;
            case "normal stage 0": progress.highestNormalStage = 0; break;
            case "boss stage past the last": progress.lateSelectBossStageNum = 35; break;
            case "advanced stage negative": progress._highestAdvancedStage = -1; break;
            case "cleared boss twice": progress.clearBossList.AddRange([3, 3]); break;
            default: progress.clearAdvancedList.Add(0); break;
        }

        var isProfile = damage is not ("normal stage 0" or "boss stage past the last" or "advanced stage negative" or "cleared boss twice" or "cleared advanced 0");
        UserDataBase damaged = isProfile ? profile : progress;
        Assert.False(RecordCodec.TryDecodeEntry<UserDataBase>(RecordCodec.EncodeEntry(damaged), out _));
        // The other record in the blob is healthy. A blob without a profile is refused anyway, so
        // a fresh one goes along when the battle record is the damaged one; the refusal then has a
        // single cause.
        Assert.False(RecordCodec.TryDecodeBlob(RecordCodec.EncodeBlob([isProfile ? profile : new UserInfoDataBase(), progress]), out _));

        // The damaged entry is put straight into the store, past the check made on saving, as if
        // it had been damaged there.
        host.Store.SetString(isProfile ? "UserInfoDataBase" : "UserBattleDataBase", RecordCodec.EncodeEntry(damaged));
        host.StartUp();
        Assert.Equal([StoreRecovery.FreshStartNotice], DataBaseRoot.pendingNotices);
    }

    [Fact]
    public void ARecordThatWouldNotReadBackIsNotWrittenOverItsLastGoodEntry()
    {
        using var host = new RecordTestHost();
        host.StartUp();
        UserInfoDataBase.Inst.AddGold(30);
        Assert.True(DataBaseRoot.SaveUserDataAll());

        // Adding NaN makes the whole sum NaN, so the record in memory is now one that would be
        // refused on reading.
        UserInfoDataBase.Inst.AddGold(float.NaN);
        UserInfoDataBase.Inst.Save();

        // The entry still holds the 30 gold of the first save, so the refused save neither
        // overwrote nor removed it.
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(host.Store.GetString("UserInfoDataBase"), out var kept));
        Assert.Equal(30f, kept.gold);
    }

    [Fact]
    public void TheValuesAtTheEdgesOfWhatAGameWritesStillLoad()
    {
        using var host = new RecordTestHost();
        // Gold, models and the gem count sit on their limits, and a lance level is accepted up to
        // the largest int.
        var profile = new UserInfoDataBase
        {
            gold = UserInfoDataBase.Max_Gold,
            gem = 0,
            language = SystemLanguage.Japanese,
            equipedWeaponIdx = RecordChecks.MaxSwordIdx,
            equipedShieldIdx = RecordChecks.MaxShieldIdx,
            lanceLevel = int.MaxValue,
        };
        profile.normalUpgradeLevels.RemoveAt(0); // a missing slot is added on the first raise
        // Boss stage 34 is the last one, as the theory above has 35 refused. For the highest
        // advanced stage 0 is allowed and -1 is not, although the list of cleared advanced stages
        // refuses 0.
        var progress = new UserBattleDataBase { highestNormalStage = 1000, highestBossStage = 34, _highestAdvancedStage = 0, _lateSelectAdvancedStageNum = 100 };
        progress.clearBossList.AddRange([34, 1]);

        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(RecordCodec.EncodeEntry(profile), out var p));
        // Decoding alone would not show a value that was clamped or dropped on the way, so every
        // field is compared.
        DeepEqual.Assert(profile, p);
        Assert.True(RecordCodec.TryDecodeEntry<UserBattleDataBase>(RecordCodec.EncodeEntry(progress), out var b));
        DeepEqual.Assert(progress, b);
        // The detour through a string would turn each byte above 127 into a question mark, so this
        // also shows that the blob survives as plain text.
        Assert.True(RecordCodec.TryDecodeBlob(Encoding.ASCII.GetBytes(Encoding.ASCII.GetString(RecordCodec.EncodeBlob([profile, progress]))), out _));
    }

    [Fact]
    public void TheBoundsAreTheCataloguesOwn()
    {
        var host = Rules.RulesFixture.Start();
        using var _ = host.Runtime.MakeCurrent();
        var data = GameDataBase.Inst;
        // The checks use constants, not the catalogue. When the catalogue gains a model or a
        // stage, its constant must follow, or records of real play would be refused.
        Assert.Equal(
            (data.MaxSwordIdx(), data.MaxAxeIdx(), data.MaxLanceIdx(), data.MaxShieldIdx()),
            (RecordChecks.MaxSwordIdx, RecordChecks.MaxAxeIdx, RecordChecks.MaxLanceIdx, RecordChecks.MaxShieldIdx));
        Assert.Equal(
            (data.LastNormalStageNum(), data.LastBossStageNum(), data.LastAdvancedStageNum()),
            (RecordChecks.LastNormalStage, RecordChecks.LastBossStage, RecordChecks.LastAdvancedStage));
    }
}
