/*
 * Runs one enemy through a fight. InitBattleState must come first: it finds the animation
 * components and the battle, then works out damage, health and attack timing. FixedUpdate repeats
 * an attack cycle that hurts the player, at once for most grades and some steps later for a boss.
 * OnTakeDamage lowers hp; at zero the cycle stops, but the enemy stays in the battle's enemyList
 * until OnDieEnd removes it. Animations go through PlayAnimation, which picks skeleton or state
 * machine and may refuse a hit reaction.
 */
using Kestrelvale.Engine.Animation;
using Kestrelvale.Game.Rules;

using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

// Set-up, the attack cycle, hits, the boss's skeletal events and leaving the field.
public partial class EnemyBehaviour
{
    /// <summary>Sets the enemy up for the battle's mode, stage and grade; called once right after placing it.</summary>
    public void InitBattleState(MonsterGradeType grade)
    {
        monsterGradeType = grade;
        anim = GetComponent<Animator>();
        if (grade == MonsterGradeType.Boss)
        {
            bossAnim = GetComponent<SkeletonAnimation>();
            if (bossAnim is not null)
            {
                // Unsubscribing first keeps a single subscription if set-up runs again; removing
                // an absent handler does nothing.
                bossAnim.Complete -= OnAniEndEvent;
                bossAnim.Complete += OnAniEndEvent;
            }
        }

        battleView = BattleView.Inst;
        player = battleView.playerBehaviour;

        var data = GameDataBase.Inst;
        var n = battleView.curStageNum;
        var mode = battleView.curBattleMode;
        switch (mode)
        {
            case BattleModeType.Boss:
                damage = data.GetBossStageEnemyDamage(n);
                maxHp = data.GetBossStageEnemyHp(n);
                break;
            case BattleModeType.Advanced:
                damage = data.GetAdvancedStageEnemyDamage(n);
                maxHp = data.GetAdvancedStageEnemyHp(n);
                break;
            default:
                damage = data.GetNormalStageEnemyDamage(n);
                maxHp = data.GetNormalStageEnemyHp(n);
                break;
        }

        // Must precede the first draw of curAttackTimingTime, which depends on attackAllowTime. A
        // pairing without a case, such as a named enemy outside normal mode, keeps the stage's
        // values and the attackAllowTime it already had.
        switch (grade)
        {
            case MonsterGradeType.Normal:
                attackAllowTime = 3f;
                if (isBigScale)
                {
                    maxHp *= 2f;
                }

                break;
            case MonsterGradeType.Named when mode == BattleModeType.Normal:
                attackAllowTime = 2f;
                maxHp *= 6f;
                damage *= 1.5f;
                break;
            case MonsterGradeType.Boss when mode != BattleModeType.Normal:
                attackAllowTime = 2f;
                maxHp *= 18f;
                damage *= 2f;
                break;
        }

        var stats = battleView.curStats;
        damage *= 1f - (stats.GetValueOrDefault(StatType.EnemyDamageDecrease) / 100f);
        // Only hp takes this decrease. A large normal enemy with a stage value of 100 and a
        // decrease of 20 gets maxHp 200 and starts at hp 160.
        hp = maxHp * (1f - (stats.GetValueOrDefault(StatType.EnemyHpDecrease) / 100f));
        curAttackCoolTime = 0f;
        curAttackTimingTime = Engine.Random.Range(1f, attackAllowTime);
        PlayAnimation(Idle_Name, 0);
    }

    public bool IsDead() => hp <= 0f;

    public override void FixedUpdate()
    {
        if (battleView is null || battleView.curBattleStateType != BattleStateType.Play || hp <= 0f || player!.IsDead())
        {
            return;
        }

        curAttackCoolTime += Time.fixedDeltaTime;
        if (!attacked && curAttackCoolTime > curAttackTimingTime)
        {
            curAttacked = true;
            attacked = true;
            // The attacked flag allows one attack per cycle, so this time serves the next one.
            // With attackAllowTime 3, two attacks can come from about 1 to 5 seconds apart.
            curAttackTimingTime = Engine.Random.Range(1f, attackAllowTime);
            PlayAnimation(Attack_Names[Engine.Random.Range(0, Attack_Names.Length)], -1);
            if (monsterGradeType == MonsterGradeType.Boss)
            {
                SoundSystem.Inst.PlayBossAttackSound(1f);
                curDamageThrowFrame = damageThrowFrame;
            }
            else
            {
                player.OnTakeDamage(damage, monsterGradeType);
            }
        }

        // Only a boss's attack sets this counter; once below zero it has no effect. It also drops
        // in the attacking step itself, so a damageThrowFrame of 10 lands the hit nine steps
        // later.
        curDamageThrowFrame -= 1;
        if (curDamageThrowFrame == 0)
        {
            OnThrowDamage();
        }

        // Stays after the attack check: a time drawn close to attackAllowTime may be passed in the
        // very step that ends the cycle, and resetting first would skip that attack.
        if (curAttackCoolTime > attackAllowTime)
        {
            curAttackCoolTime = 0f;
            attacked = false;
        }
    }

    /// <summary>A boss's delayed hit lands, if the boss still lives.</summary>
    public void OnThrowDamage()
    {
        if (hp > 0f)
        {
            player!.OnTakeDamage(damage, monsterGradeType);
        }
    }

    /// <summary>A hit from the swordsman.</summary>
    public void OnTakeDamage(float damage, bool isCri, bool isSkill)
    {
        // The parameter hides the field of the same name, which holds the damage this enemy deals.
        hp -= damage;
        if (hp <= 0f)
        {
            hp = 0f;
            PlayAnimation(Die_Name, -1);
            SoundSystem.Inst.PlayDieSound(0.5f);
        }
        else
        {
            PlayAnimation(Damage_Name, -1);
        }

        battleView!.CreateDamageText(centerTrans!.position, damage, isCri, isSkill);
    }

    /// <summary>The skeleton finished an animation: after an attack or a hit the boss idles again.</summary>
    public void OnAniEndEvent(string message, SkeletonTrackEntry eventObject)
    {
        foreach (var name in Attack_Names)
        {
            if (name == message)
            {
                curAttacked = false;
                break;
            }
        }

        PlayAnimation(Idle_Name, 0);
    }

    /// <summary>The death has played: the enemy leaves, and the last one of its wave wins the wave.</summary>
    public void OnDieEnd()
    {
        // an enemy never set up for a battle (a model on show) has no wave to leave
        if (battleView is not { } view)
        {
            return;
        }

        // Removal comes before the refresh and the count, so both see the field without this
        // enemy. It must not happen while a loop such as SwordWaveThrowDamage's is walking the
        // list.
        view.enemyList.Remove(this);
        Destroy(gameObject);
        view.RefreshEnemyInfo();
        if (view.enemyList.Count == 0)
        {
            view.OnBattleEnd(true);
        }
    }

    /// <summary>Plays an animation by the grade's rules; <paramref name="loop"/> is the skeleton's play count (0 repeats).</summary>
    public void PlayAnimation(string aniName, int loop)
    {
        if (monsterGradeType == MonsterGradeType.Boss && bossAnim is not null)
        {
            if (aniName == Damage_Name)
            {
                // A hit reaction may interrupt only idling, so rapid hits neither cut off an
                // attack nor restart a reaction already playing.
                if (!curAttacked && bossAnim.AnimationName == "Idle" && bossAnim.AnimationName != Damage_Name)
                {
                    bossAnim.Play(aniName, loop);
                }
            }
            else if (aniName == Die_Name)
            {
                anim?.Play(aniName, 0, 0f);
            }
            else
            {
                bossAnim.Play(aniName, loop);
            }

            return;
        }

        // The hit has already been taken from hp; only its reaction is dropped, so the attack
        // stays visible.
        if (aniName == Damage_Name && anim is not null && anim.CurrentStateName == Attack_Names[0])
        {
            return;
        }

        anim?.Play(aniName, 0, 0f);
    }
}
