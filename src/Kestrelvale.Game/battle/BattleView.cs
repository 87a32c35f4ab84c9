/*
 * Carries a battle from entry to clean-up, with curBattleStateType deciding what may happen at
 * each moment. OnPlayBattle resets the per-battle values and starts the start sequence, which
 * builds the first wave and hands over to Play. OnBattleEnd closes each wave, pays its gold and
 * starts the sequence for the next wave, the next stage or the result screen; OnGiveUp goes
 * straight to the result screen. Close removes the enemies, the boss and the running potions, so
 * that the next battle can build its own.
 */
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// Runs a battle: the mode and stage, the waves of enemies on the four spawn points, the state every
/// fighting component obeys, the start, wave, stage, last-stage and lose sequences, the gold and gems
/// won and the stage progress. The HUD and the potions are the other half of this class.
/// </summary>
public sealed partial class BattleView : BaseViewStatic<BattleView>
{
    /// <summary>
    /// Wait during the start sequence, Play while fighting, Pause when held, and End from the close
    /// of a wave until ResumeAfterWave, or for good once the battle is over.
    /// </summary>
    public BattleStateType curBattleStateType;
    public PlayerBehaviour playerBehaviour = null!;
    public List<EnemyBehaviour> enemyList = [];

    /// <summary>Parent of exactly four spawn points; child 3 holds the named enemy or the boss.</summary>
    public Transform enemyPositions = null!;
    public EnemyBehaviour? curTarget;
    public Text stageText = null!;
    public GameObject loadingObj = null!;
    public GameObject readyObj = null!;
    public GameObject goObj = null!;
    public GameObject clearObj = null!;
    public GameObject loseObj = null!;
    public GameObject tutorialObj = null!;
    public float curGold;
    public float curGem;
    public DateTime startTime;
    public int curStageNum = 1;
    public int lastWaveNum = 5;
    /// <summary>
    /// Counts from 1; PlaceWave puts the named enemy or the boss into the wave whose number equals
    /// lastWaveNum.
    /// </summary>
    public int curWaveNum = 1;
    public Dictionary<StatType, float> curStats = new(StatTypeComparer.Instance);
    public BattleModeType curBattleMode;
    public GameObject? curMapObj;
    public GameObject? tempBoss;
    /// <summary>
    /// 0 means not chosen yet: CreateStage draws an advanced map only then, so the drawn map stays
    /// for all waves of the battle.
    /// </summary>
    public int mapDataIdx;

    /// <summary>Where the map is placed (the world origin when none is set).</summary>
    public Transform? mapRoot;

    private static UserInfoDataBase Profile => UserDataBase<UserInfoDataBase>.Inst;

    private static UserBattleDataBase Progress => UserDataBase<UserBattleDataBase>.Inst;

    public override void Start()
    {
        // After the start-up controller's first start, so the equipped models come from the loaded profile.
        playerBehaviour.RefreshWeapon();
        playerBehaviour.RefreshShield();
        // The pool has to exist under this name before the start sequence warms the floating
        // numbers or a hit asks for one.
        ObjectPool.Inst.CreatePool(Damage_Text, damageTextObj);
        EscapePopupView.Inst.onOpen += PauseForPrompt;
    }

    /// <summary>Enters a battle of <see cref="curBattleMode"/> at the mode's last selected stage.</summary>
    public void OnPlayBattle()
    {
        SoundSystem.Inst.bgmAudioSource.Stop();
        Open();
        // Must come before the InitPotion calls below, which take their counts and strengths from
        // these stats.
        curStats = GameDataBase.Inst.GetAllStats();
        if (playerBehaviour.GetComponent<SortingGroup>() is { } group)
        {
            group.sortingLayerName = SortingLayers.Default;
        }

        curBattleStateType = BattleStateType.Wait;
        ResetPause();
        InitPotion1();
        InitPotion2();
        InitPotion3();
        curStageNum = curBattleMode switch
        {
            BattleModeType.Boss => Progress.lateSelectBossStageNum,
            BattleModeType.Advanced => Progress.lateSelectAdvancedStageNum,
            _ => Progress.lateSelectNormalStageNum,
        };
        curGold = 0;
        curWaveNum = 1;
        curGem = 0;
        mapDataIdx = 0;
        startTime = GameClock.Now;
        StartCoroutine(BattleStartSequence());
    }

    /// <summary>A wave ended: won when its last enemy has left the field, lost when the swordsman's death has played.</summary>
    public void OnBattleEnd(bool win)
    {
        // End doubles as the guard against a second report: a wave is paid once, and a result
        // arriving after a give-up is ignored.
        if (curBattleStateType == BattleStateType.End)
        {
            return;
        }

        curBattleStateType = BattleStateType.End;
        if (!win)
        {
            StartCoroutine(StageLoseSequence());
            return;
        }

        var data = GameDataBase.Inst;
        var stageGold = curBattleMode switch
        {
            BattleModeType.Boss => data.GetBossStageGold(curStageNum),
            BattleModeType.Advanced => data.GetAdvancedStageGold(),
            _ => data.GetNormalStageGold(curStageNum),
        };
        // The bonus is a percentage: 100 stage gold with a stat of 20 gives 100 * 1.2 = 120. It
        // goes to the profile at once, so a later defeat does not take it back.
        var gold = stageGold * ((curStats[StatType.GoldBonusPer] * 0.01f) + 1f);
        curGold += gold;
        Profile.AddGold(gold);
        MoneyView.Inst.RefreshMoneys(); // the counters stay in view during the battle
        RefreshEnemyInfo();

        curWaveNum += 1;
        // With 5 waves, clearing the fourth makes this 5 and builds the last wave; clearing the
        // fifth makes it 6 and ends the stage.
        if (curWaveNum <= lastWaveNum)
        {
            StartCoroutine(WaveClearSequence());
        }
        else
        {
            StageCleared(data);
        }

        // Saved after StageCleared, so the gems and stage progress it has just written are
        // included along with the gold.
        DataBaseRoot.SaveUserDataAll();
    }

    private void StageCleared(GameDataBase data)
    {
        var progress = Progress;
        switch (curBattleMode)
        {
            case BattleModeType.Normal:
                {
                    var gem = data.GetNormalStageGem(curStageNum);
                    curGem += gem;
                    Profile.AddGem(gem);
                    if (curStageNum < data.LastNormalStageNum())
                    {
                        curStageNum += 1;
                        // Compared before the highest stage is raised below, or the test would see
                        // the new value. With 7 selected and 7 highest, the selection moves to 8;
                        // with 3 selected and 7 highest, it stays at 3 while the battle itself
                        // goes on to stage 4.
                        if (progress.lateSelectNormalStageNum == progress.highestNormalStage)
                        {
                            progress.lateSelectNormalStageNum = curStageNum;
                        }

                        progress.SetHighestNormalStageNum(curStageNum);
                        curWaveNum = 1;
                        StartCoroutine(StageClearSequence());
                    }
                    else
                    {
                        StartCoroutine(LastStageClearSequence());
                    }

                    break;
                }

            case BattleModeType.Boss:
                // Gems are paid for the first clear only, and both the check and the payment need
                // the stage number before it is raised below.
                if (!progress.IsClearedBoss(curStageNum))
                {
                    progress.AddClearBossList(curStageNum);
                    var gem = data.GetBossStageGem(curStageNum);
                    curGem += gem;
                    Profile.AddGem(gem);
                }

                if (curStageNum < data.LastBossStageNum())
                {
                    curStageNum += 1;
                    // With 4 as the highest stage, clearing 4 moves the selection to 5, while
                    // clearing 2 leaves it alone. The highest stage is updated afterwards, as this
                    // test needs its old value.
                    if (progress.highestBossStage < curStageNum)
                    {
                        progress.lateSelectBossStageNum = curStageNum;
                    }

                    progress.SetHighestBossStageNum(curStageNum);
                }

                StartCoroutine(LastStageClearSequence());
                break;

            case BattleModeType.Advanced:
                if (!progress.IsClearedAdvanced(curStageNum))
                {
                    progress.AddClearAdvancedList(curStageNum);
                    var gem = data.GetAdvancedStageGem(curStageNum);
                    curGem += gem;
                    Profile.AddGem(gem);
                }

                if (curStageNum < data.LastAdvancedStageNum())
                {
                    curStageNum += 1;
                    if (progress.highestAdvancedStage < curStageNum)
                    {
                        progress.SetLateSelectAdvancedStageNum(curStageNum);
                    }

                    progress.SetHighestAdvancedStageNum(curStageNum);
                }

                StartCoroutine(LastStageClearSequence());
                break;
        }
    }

    public void OnGiveUp()
    {
        if (curBattleStateType == BattleStateType.End)
        {
            return;
        }

        // Set before the result screen opens, so that a start sequence still running leaves the
        // state alone in EndStartSequence.
        curBattleStateType = BattleStateType.End;
        ResultView.Inst.Open();
    }

    /// <summary>
    /// Releases the loop in BattleStartSequence, which checks this flag every frame before it shows
    /// the ready banner.
    /// </summary>
    public void ButtonTutorialEnd() => Profile.tutorialClear = true;

    public override void Close()
    {
        base.Close();
        ClearBattleView();
    }

    /// <summary>Refills the potions and removes what the battle put on the field; the map stays for reuse.</summary>
    public void ClearBattleView()
    {
        InitPotion1();
        InitPotion2();
        InitPotion3();
        for (var i = enemyList.Count - 1; i >= 0; i--)
        {
            if (enemyList[i])
            {
                Destroy(enemyList[i].gameObject);
            }
        }

        enemyList.Clear();
        Destroy(tempBoss);
        // CreateStage builds a boss only when there is none, so one left here would appear in the
        // next boss or advanced battle.
        tempBoss = null;
    }

    public override void FixedUpdate()
    {
        if (curBattleStateType != BattleStateType.Play)
        {
            return;
        }

        // Only a potion in use is ticked. Each call takes off one fixed step, so a second call in
        // the same step would shorten the effect.
        if (usePotion1)
        {
            RefreshPotionCoolTime1();
        }

        if (usePotion2)
        {
            RefreshPotionCoolTime2();
        }

        if (usePotion3)
        {
            RefreshPotionCoolTime3();
        }
    }
}
