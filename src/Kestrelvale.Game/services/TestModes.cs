using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Game.Services;

/// <summary>The developer test panel's handlers: restart, wipe the store, add currencies and stages, a full-strength profile.</summary>
public sealed class TestModes : Component
{
    private static UserInfoDataBase Profile => UserDataBase<UserInfoDataBase>.Inst;

    private static UserBattleDataBase Progress => UserDataBase<UserBattleDataBase>.Inst;

    public void ButtonRestartScene() => Engine.LoadScene("Main");

    /// <summary>Deletes every stored record and restarts: the game comes up as on a first launch.</summary>
    public void ButtonResetAll()
    {
        Engine.Store.DeleteAll();
        Engine.Store.Flush();
        ButtonRestartScene();
    }

    public void ButtonAddGold(float point)
    {
        Profile.gold = MathF.Min(Profile.gold + point, UserInfoDataBase.Max_Gold);
        MoneyView.Inst.RefreshMoneys();
    }

    public void ButtonAddGem(float point)
    {
        Profile.gem = MathF.Min(Profile.gem + point, UserInfoDataBase.Max_Gem);
        MoneyView.Inst.RefreshMoneys();
    }

    // Each stops at its mode's last stage: a stage beyond it is a record the store refuses to keep,
    // and every later save of the progress would be dropped.
    public void ButtonAddHighestStage(int point) =>
        Progress.SetHighestNormalStageNum(Math.Min(Progress.highestNormalStage + point, Rules.GameDataBase.Inst.LastNormalStageNum()));

    public void ButtonAddBossHighestStage(int point) =>
        Progress.SetHighestBossStageNum(Math.Min(Progress.highestBossStage + point, Rules.GameDataBase.Inst.LastBossStageNum()));

    public void ButtonAddAdvancedHighestStage(int point) =>
        Progress.SetHighestAdvancedStageNum(Math.Min(Progress.highestAdvancedStage + point, Rules.GameDataBase.Inst.LastAdvancedStageNum()));

    /// <summary>Upgrade levels of a full-strength test profile; slots a list does not have are skipped, nothing is saved.</summary>
    public void ButtonSetFullStat()
    {
        SetLevels(Profile.normalUpgradeLevels, [1000, 1000, 100, 100, 100, 100]);
        SetLevels(Profile.gemUpgradeLevels, [500, 500, 500, 60, 60, 60, 11]);
        SetLevels(Profile.percentUpgradeLevels, [100, 100, 100, 100, 100, 100]);
        SetLevels(Profile.randomUpgradeLevels, [100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100]);
        Profile.weaponLevel = 1540;
        Profile.shieldLevel = 500;
    }

    private static void SetLevels(List<UserInfoDataBase.UpgradeLevelData> slots, int[] levels)
    {
        for (var i = 0; i < levels.Length && i < slots.Count; i++)
        {
            slots[i].level = levels[i];
        }
    }
}
