/*
 * Checks the player profile record against a manual clock. Apart from the first test, which needs
 * no runtime, the tests open a RecordTestHost before they build a profile, because the constructor
 * takes its time stamps from the current runtime's clock. The slot tests go by name through the
 * SlotLists table, so one test body covers lists of different lengths. Float results are compared
 * exactly, and the addition test compares bit patterns, so a sum computed in 64 bits and left
 * unrounded would show.
 */
using Kestrelvale.Engine.Application;

using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>The profile's operations: balances in 32-bit floats, upgrade slots, books and the cloud cooldown.</summary>
public sealed class ProfileRecordTests
{
    /// <summary>
    /// Pairs each slot operation with its reader and its slot count. The theory receives only the
    /// key, a plain string that the runner can show and serialise, and looks the delegates up here.
    /// </summary>
    private static readonly Dictionary<string, (Func<UserInfoDataBase, int, int> Get, Action<UserInfoDataBase, int> Add, int Slots)> SlotLists = new()
    {
        ["normal"] = ((p, i) => p.GetNormalUpgradeLevel(i), (p, i) => p.AddNormalUpgradeLevel(i), 6),
        ["gem"] = ((p, i) => p.GetGemUpgradeLevel(i), (p, i) => p.AddGemUpgradeLevel(i), 7),
        ["percent level"] = ((p, i) => p.GetPercentUpgradeLevel(i), (p, i) => p.AddPercentUpgradeLevel(i), 6),
        ["percent count"] = ((p, i) => p.GetPercentUpgradeCount(i), (p, i) => p.AddPercentUpgradeCount(i), 6),
        ["random"] = ((p, i) => p.GetRandomUpgradeLevel(i), (p, i) => p.AddRandomUpgradeLevel(i), 11),
    };

    public static TheoryData<string> SlotListNames => [.. SlotLists.Keys];

    [Fact]
    public void WithoutARunningGameAProfileIsNotStampedWithTheMachinesClock()
    {
        // Guards the next assertion: with a runtime still current from elsewhere, the constructor
        // would find a clock and would not throw.
        Assert.Null(Kestrelvale.Engine.Scene.EngineRuntime.Current);
        Assert.Throws<InvalidOperationException>(() => new UserInfoDataBase());
    }

    [Fact]
    public void ANewProfileHasItsInitialValuesAndIsStampedWithTheClock()
    {
        using var host = new RecordTestHost();
        var p = new UserInfoDataBase();

        Assert.True(p.soundBgmOn && p.soundEffectOn && !p.tutorialClear && !p.autoAttack);
        Assert.Equal(SystemLanguage.Korean, p.language);
        Assert.Equal((1, WeaponType.Sword, 0), (p.equipedWeaponIdx, p.equipedWeaponType, p.equipedShieldIdx));
        Assert.Equal(host.Clock.Now, p.firstStartTime);
        // The cooldown starts at the creation time, not at an empty date, so a new profile cannot
        // load from the cloud at that same instant.
        Assert.Equal(host.Clock.Now, p.cloudLoadCoolTime);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], p.gemUpgradeLevels.Select(s => s.idx));
        Assert.Equal(11, p.randomUpgradeLevels.Count);
        Assert.Empty(p.books!);
    }

    [Theory]
    [InlineData(500f, 500f, true, 0f)]
    [InlineData(499f, 500f, false, 499f)]
    [InlineData(0f, 0f, true, 0f)]
    public void SpendingSucceedsOnlyWithinTheBalance(float balance, float price, bool ok, float after)
    {
        using var host = new RecordTestHost();
        var p = new UserInfoDataBase { gold = balance, gem = balance };

        // A price equal to the balance is accepted (500 of 500 leaves 0), while a refused purchase
        // leaves the balance as it was (499 against 500 stays 499).
        Assert.Equal(ok, p.UseGold(price));
        Assert.Equal(ok, p.UseGem(price));
        Assert.Equal((after, after), (p.gold, p.gem));
    }

    /// <summary>
    /// The first two rows test the cap: 99,999,000,000 + 10,000,000 passes it and is cut back, and
    /// a balance already at the cap, 99,999,899,648, stays there when 1 is added.
    /// </summary>
    [Theory]
    [InlineData(99_999_000_000f, 10_000_000f, 0x51BA43AB)] // capped at the float nearest to 99,999,900,000
    [InlineData(99_999_899_648f, 1f, 0x51BA43AB)]
    [InlineData(100_000_000f, 3f, 0x4CBEBC20)] // floats step by 8 here: 3 rounds away
    [InlineData(100_000_000f, 5f, 0x4CBEBC21)] // 5 rounds up to the next float, 100,000,008
    [InlineData(16_777_216f, 1f, 0x4B800000)] // 16,777,217 does not exist
    [InlineData(0.1f, 0.2f, 0x3E99999A)] // 32-bit sum, not the 64-bit 0.3
    public void AddingRoundsAsThirtyTwoBitFloatsAndSaturatesAtTheCap(float balance, float point, int bits)
    {
        using var host = new RecordTestHost();
        var p = new UserInfoDataBase { gold = balance, gem = balance };

        p.AddGold(point);
        p.AddGem(point);

        // Bits are compared instead of values, so a neighbouring float that prints alike still
        // fails.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(p.gold));
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(p.gem));
        // The limits must have the same bits as the saturated balances in the first two rows;
        // otherwise a capped balance could differ from the published maximum.
        Assert.Equal(0x51BA43AB, BitConverter.SingleToInt32Bits(UserInfoDataBase.Max_Gold));
        Assert.Equal(0x51BA43AB, BitConverter.SingleToInt32Bits(UserInfoDataBase.Max_Gem));
    }

    [Theory]
    [MemberData(nameof(SlotListNames))]
    public void EachSlotOperationActsOnTheSlotWithThatIdxOnly(string list)
    {
        using var host = new RecordTestHost();
        var (get, add, slots) = SlotLists[list];
        var p = new UserInfoDataBase();

        // Adds twice to the last slot and once to the first, so an index shifted by one or an add
        // that hits several slots shows up. With 6 slots the levels read 1, 0, 0, 0, 0, 2.
        add(p, slots);
        add(p, slots);
        add(p, 1);

        Assert.Equal([1, .. Enumerable.Repeat(0, slots - 2), 2], Enumerable.Range(1, slots).Select(i => get(p, i)));
    }

    [Fact]
    public void ResettingPercentCountsKeepsTheLevels()
    {
        using var host = new RecordTestHost();
        var p = new UserInfoDataBase();
        // Slot 2 gets both a level and a count, slot 5 only a count. The reset must clear the
        // counts of all slots yet leave slot 2 at level 1.
        p.AddPercentUpgradeLevel(2);
        p.AddPercentUpgradeCount(2);
        p.AddPercentUpgradeCount(5);

        p.ResetPercentUpgradeCounts();

        Assert.All(p.percentUpgradeLevels, s => Assert.Equal(0, s.count));
        Assert.Equal(1, p.GetPercentUpgradeLevel(2));
    }

    [Fact]
    public void BooksAreCreatedOnQueryAndHoldNoDuplicates()
    {
        using var host = new RecordTestHost();
        var p = new UserInfoDataBase { books = null };

        // The query itself changes the profile: with books null it creates the dictionary and an
        // empty Enemy list, which the next line finds as the single entry.
        Assert.False(p.IsCollected(BookType.Enemy, 3));
        Assert.Empty(Assert.Single(p.books!).Value);

        p.SetCollection(BookType.Boss, 3);
        p.SetCollection(BookType.Boss, 3);
        Assert.Equal([3], p.books![BookType.Boss]);
        Assert.True(p.IsCollected(BookType.Boss, 3));
        // Number 3 is now in the Boss book, so this shows that the books are kept apart by type.
        Assert.False(p.IsCollected(BookType.Enemy, 3));
    }

    [Fact]
    public void ACloudLoadIsAllowedOnlyStrictlyAfterTheCooldown()
    {
        using var host = new RecordTestHost();
        var p = new UserInfoDataBase();
        Assert.False(p.AllowCloudLoad()); // created this very moment
        host.Clock.Advance(TimeSpan.FromTicks(1));
        Assert.True(p.AllowCloudLoad());

        p.SetCloudLoadCoolTime(host.Clock.Now.AddHours(5));
        // Lands exactly on the end of the cooldown, where loading is still refused; the comparison
        // is strict, so the extra second below is what opens it.
        host.Clock.Advance(TimeSpan.FromHours(5));
        Assert.False(p.AllowCloudLoad());
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(p.AllowCloudLoad());
    }
}
