
namespace Kestrelvale.Game.Records;

/// <summary>
/// How far the player has come in each stage mode: highest unlocked stage, last selection and the
/// boss and advanced stages cleared at least once. Members are stored in this order.
/// </summary>
[Serializable]
public sealed class UserBattleDataBase : UserDataBase<UserBattleDataBase>
{
    public int highestNormalStage = 1;
    public int lateSelectNormalStageNum = 1;
    public int highestBossStage = 1;
    public int lateSelectBossStageNum = 1;
    // internal rather than private only so the record store can map them; read them through the accessors
    internal int _highestAdvancedStage = 1;
    internal int _lateSelectAdvancedStageNum = 1;
    public List<int> clearBossList = [];
    internal List<int>? _clearAdvancedList = [];

    /// <summary>Highest unlocked advanced stage; a stored 0 reads (and stays) as 1.</summary>
    public int highestAdvancedStage
    {
        get
        {
            if (_highestAdvancedStage == 0)
            {
                _highestAdvancedStage = 1;
            }

            return _highestAdvancedStage;
        }
    }

    public int lateSelectAdvancedStageNum
    {
        get
        {
            if (_lateSelectAdvancedStageNum == 0)
            {
                _lateSelectAdvancedStageNum = 1;
            }

            return _lateSelectAdvancedStageNum;
        }
    }

    public List<int> clearAdvancedList => _clearAdvancedList ??= [];

    public void SetLateSelectNormalStageNum(int num) => lateSelectNormalStageNum = num;

    public void SetLateSelectBossStageNum(int num) => lateSelectBossStageNum = num;

    public void SetLateSelectAdvancedStageNum(int num) => _lateSelectAdvancedStageNum = num;

    public void SetHighestNormalStageNum(int num)
    {
        if (highestNormalStage < num)
        {
            highestNormalStage = num;
        }
    }

    public void SetHighestBossStageNum(int num)
    {
        if (highestBossStage < num)
        {
            highestBossStage = num;
        }
    }

    public void SetHighestAdvancedStageNum(int num)
    {
        if (highestAdvancedStage < num)
        {
            _highestAdvancedStage = num;
        }
    }

    public void AddClearBossList(int num)
    {
        if (!clearBossList.Contains(num))
        {
            clearBossList.Add(num);
        }
    }

    public bool IsClearedBoss(int num) => clearBossList.Contains(num);

    public void AddClearAdvancedList(int num)
    {
        if (!clearAdvancedList.Contains(num))
        {
            clearAdvancedList.Add(num);
        }
    }

    public bool IsClearedAdvanced(int num) => clearAdvancedList.Contains(num);
}
