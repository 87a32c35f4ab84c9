
/*
 * Checks how stage progress is raised, read and recorded. These tests need no RecordTestHost,
 * since this record is built without a runtime clock. The Modes table lets one theory run the same
 * raise rule over three separate stage numbers, and the other tests set underscore members
 * directly to imitate stored data that holds zero or null.
 */
using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>The stage-progress record: raise-only highest stages, 0 read as 1, first-clear lists.</summary>
public sealed class ProgressRecordTests
{
    /// <summary>
    /// Store plants a value without going through the raise rule. For the advanced mode it writes
    /// the underscore member, which is how a raw 0 gets in.
    /// </summary>
    private static readonly Dictionary<string, (Func<UserBattleDataBase, int> Highest, Action<UserBattleDataBase, int> Set, Action<UserBattleDataBase, int> Store)> Modes = new()
    {
        ["normal"] = (b => b.highestNormalStage, (b, n) => b.SetHighestNormalStageNum(n), (b, n) => b.highestNormalStage = n),
        ["boss"] = (b => b.highestBossStage, (b, n) => b.SetHighestBossStageNum(n), (b, n) => b.highestBossStage = n),
        ["advanced"] = (b => b.highestAdvancedStage, (b, n) => b.SetHighestAdvancedStageNum(n), (b, n) => b._highestAdvancedStage = n),
    };

    [Theory]
    [InlineData("normal", 7, 5, 7)]
    [InlineData("normal", 3, 5, 5)]
    [InlineData("boss", 7, 5, 7)]
    [InlineData("boss", 3, 5, 5)]
    [InlineData("advanced", 7, 5, 7)]
    [InlineData("advanced", 3, 5, 5)]
    [InlineData("advanced", 0, 1, 1)]
    public void TheHighestStageOnlyRises(string mode, int stored, int set, int expected)
    {
        var (highest, raise, store) = Modes[mode];
        var b = new UserBattleDataBase();
        store(b, stored);

        // A lower number is ignored (7 stays 7 when 5 is set) and a higher one is taken (3 becomes
        // 5).
        raise(b, set);

        Assert.Equal(expected, highest(b));
    }

    [Fact]
    public void AStoredZeroInTheAdvancedNumbersReadsAndStaysOne()
    {
        var b = new UserBattleDataBase { _highestAdvancedStage = 0, _lateSelectAdvancedStageNum = 0 };

        Assert.Equal(1, b.highestAdvancedStage);
        Assert.Equal(1, b.lateSelectAdvancedStageNum);
        // Must follow the two reads above: reading a stored 0 also writes 1 back into the member.
        Assert.Equal((1, 1), (b._highestAdvancedStage, b._lateSelectAdvancedStageNum));

        b.SetLateSelectAdvancedStageNum(9);
        Assert.Equal(9, b.lateSelectAdvancedStageNum);
    }

    [Fact]
    public void FirstClearsAreRecordedOnceAndAMissingAdvancedListIsCreated()
    {
        var b = new UserBattleDataBase { _clearAdvancedList = null };

        // Asking about a stage is enough to replace the null list with an empty one.
        Assert.False(b.IsClearedAdvanced(2));
        Assert.NotNull(b._clearAdvancedList);
        Assert.Empty(b._clearAdvancedList);

        b.AddClearBossList(3);
        b.AddClearBossList(3);
        b.AddClearAdvancedList(2);
        b.AddClearAdvancedList(2);
        Assert.Equal([3], b.clearBossList);
        Assert.Equal([2], b.clearAdvancedList);
        // Stage 2 is cleared only in the advanced list, so the last term proves that the boss list
        // is separate.
        Assert.True(b.IsClearedBoss(3) && b.IsClearedAdvanced(2) && !b.IsClearedBoss(2));
    }
}
