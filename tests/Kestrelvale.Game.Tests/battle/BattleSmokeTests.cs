/*
 * A quick check that a normal battle starts at all and that a killed wave leads to a second one in
 * Play.
 */
using Kestrelvale.Game.Battle;

namespace Kestrelvale.Game.Tests.Battle;

public class BattleSmokeTests
{
    [Fact]
    public void A_normal_battle_reaches_play()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 1);
        Assert.InRange(f.View.enemyList.Count, 2, 3);
        f.WinWave();
        f.RunUntil(() => f.View.curWaveNum == 2 && f.View.curBattleStateType == BattleStateType.Play, 5f);
    }
}
