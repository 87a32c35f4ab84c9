using System.Numerics;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// The swordsman: taps (and the automatic rhythm) become strikes, which may turn double, critical or
/// area; the strikes fill the sword-force gauge, which releases three sword waves per cycle; the
/// enemies' hits, healing and death. He lives for the whole game: the home screen shows him too.
/// </summary>
public sealed partial class PlayerBehaviour : Component
{
    public const string Idle_Name = "Idle";
    public const string Hit_Name = "Hit";
    public const string Attack_Name_1 = "Attack1";
    public const string Attack_Name_2 = "Attack2";
    public const string Attack_Name_3 = "Attack3";
    public const string Attack_Name_4 = "Attack4";
    public const string Die_Name = "Die";
    public const string Hit_Effect = "Hit_Effect";
    public const string Hit_Effect_Center = "Hit_Effect_Center";
    public const string Hit_Cri_Effect = "Hit_Cri_Effect";
    public const string Hit_Cri_Effect_Center = "Hit_Cri_Effect_Center";
    public const string Hit_Effect_Self = "Hit_Effect_Self";

    /// <summary>Attack n's animation state and slash pool share the name, index n − 1.</summary>
    private static readonly string[] AttackNames = [Attack_Name_1, Attack_Name_2, Attack_Name_3, Attack_Name_4];

    public Animator anim = null!;
    public GameObject[] slashEffects = new GameObject[4];
    public GameObject hitEffect = null!;
    public GameObject hitCriEffect = null!;
    public GameObject hitEffectCenter = null!;
    public GameObject hitCriEffectCenter = null!;
    public GameObject hitEffectSelf = null!;
    public GameObject[] waveEffects = new GameObject[3];
    public GameObject waveExplosionEffect = null!;
    public GameObject healingEffect = null!;
    public int curAttackNum = 1;
    public int prevAttackNum = 1;
    public int curAttackFrame;
    public float maxHp = 100f;
    public float hp = 100f;
    public float damage;
    public BattleView battleView = null!;
    public Transform centerTrans = null!;
    public Transform weaponRootTrans = null!;
    public GameObject? curWeapon;
    public Transform shieldRootTrans = null!;
    public GameObject? curShield;
    public Dictionary<StatType, float> curStats = new(StatTypeComparer.Instance);
    public Vector2[] slashBaseScales = new Vector2[4];
    public bool autoAttack;
    public int autoAttackFrameCount;
    public EnemyBehaviour? curTarget;
    public float curSwordWaveCount;
    public bool wave1;
    public bool wave2;
    public int curWaveEffectNum;

    private readonly int[] slashBaseOrders = new int[4];
    private readonly FirstComponentCache<SpriteRenderer> sprites = new();

    private static UserInfoDataBase Profile => UserDataBase<UserInfoDataBase>.Inst;

    /// <summary>The strike damage of the moment: raised while potion 2 is in use.</summary>
    public float Damage => battleView.usePotion2 ? damage * battleView.potion2Power : damage;

    private float DoubleDamage => Damage * curStats[StatType.DoubleAttackPower] * 0.01f * ((curStats[StatType.DoubleAttackPower2] * 0.01f) + 1f);

    /// <summary>
    /// Makes the texts of the numbers this swordsman's hits show at his present strength (strikes and
    /// double strikes, critical or not, on one enemy or all, and each sword wave) before the fight,
    /// so that its first hits of each kind build no text.
    /// </summary>
    public void WarmHitTexts(BattleTexts texts)
    {
        foreach (var strike in new[] { Damage, DoubleDamage })
        {
            foreach (var hit in new[] { strike, CriticalOf(strike) })
            {
                _ = texts.Whole(hit);
                _ = texts.Whole(AreaOf(hit));
            }
        }

        for (var wave = 1; wave <= 3; wave++)
        {
            _ = texts.Whole(WaveDamage(wave));
        }
    }

    private float CriticalOf(float damage) => ((curStats[StatType.CriticalAttackPower] * 0.01f) + 1f) * damage * ((curStats[StatType.CriticalAttackPower2] * 0.01f) + 1f);

    private float AreaOf(float damage) => damage * curStats[StatType.AreaAttackPower] * 0.01f * ((curStats[StatType.AreaAttackPower2] * 0.01f) + 1f);

    public override void Awake()
    {
        // the scene sets both; a swordsman made without them finds them himself
        if (battleView is null)
        {
            battleView = BattleView.Inst;
        }

        if (anim is null)
        {
            anim = GetComponent<Animator>()!;
        }
    }

    public override void Start()
    {
        var pool = ObjectPool.Inst;
        pool.CreatePool(Hit_Effect, hitEffect);
        pool.CreatePool(Hit_Effect_Center, hitEffectCenter);
        pool.CreatePool(Hit_Cri_Effect, hitCriEffect);
        pool.CreatePool(Hit_Cri_Effect_Center, hitCriEffectCenter);
        pool.CreatePool(Hit_Effect_Self, hitEffectSelf);
        for (var i = 0; i < 4; i++)
        {
            // the scene's four slashes stay where they are, as the marks of where each slash is shown
            var first = Instantiate(slashEffects[i], slashEffects[i].transform.parent);
            pool.CreatePool(AttackNames[i], first);
            slashBaseScales[i] = slashEffects[i].transform.localScale;
            slashBaseOrders[i] = FirstSprite(slashEffects[i])?.sortingOrder ?? 0;
        }

        CreateOneOffPools(pool);
    }

    /// <summary>Prepares the swordsman for a battle from the battle's stats.</summary>
    public void InitBattleState()
    {
        autoAttack = Profile.autoAttack;
        curStats = battleView.curStats;
        autoAttackFrameCount = 0;
        curSwordWaveCount = 0;
        wave1 = false;
        wave2 = false;
        ClearPending();
        damage = curStats[StatType.Damage] * ((curStats[StatType.DamagePer] * 0.01f) + 1f) * ((curStats[StatType.DamagePer2] * 0.01f) + 1f);
        maxHp = curStats[StatType.Hp] * ((curStats[StatType.HpPer] * 0.01f) + 1f) * ((curStats[StatType.HpPer2] * 0.01f) + 1f);
        hp = maxHp;
        anim.Play(Idle_Name, 0, 0f);
        battleView.SetForcePoint(0);
        battleView.SetHpPoint(hp / maxHp);
        RefreshWeapon();
        RefreshShield();
    }

    public override void FixedUpdate()
    {
        AdvancePending();
        if (battleView.curBattleStateType != BattleStateType.Play || hp <= 0f)
        {
            return;
        }

        curAttackFrame += 1;
        if (autoAttack)
        {
            autoAttackFrameCount += 1;
            if (autoAttackFrameCount >= 3)
            {
                autoAttackFrameCount = 0;
                OnAttackAction();
            }
        }
    }

    /// <summary>One tap: a strike, if two fixed steps of Play have passed since the last one.</summary>
    public void OnAttackAction()
    {
        if (curAttackFrame < 2 || hp <= 0f)
        {
            return;
        }

        curAttackFrame = 0;
        var n = DrawAttackNumber();
        curAttackNum = n;
        prevAttackNum = n;
        anim.Play(AttackNames[n - 1], 0, 0f);
        var slash = TakeSlash(n, 1f, slashBaseOrders[n - 1]);
        if (Engine.Random.Range(0f, 100f) < curStats[StatType.DoubleAttackPercent])
        {
            StartDoubleAttack();
        }

        OnThrowDamage(slash, Damage);
    }

    /// <summary>The second slash of a double attack, three fixed steps after the first.</summary>
    public void OnThrowDoubleAttack()
    {
        var n = DrawAttackNumber();
        curAttackNum = n;
        var slash = TakeSlash(n, 1.2f, slashBaseOrders[n - 1] - 1);
        OnThrowDamage(slash, DoubleDamage);
    }

    /// <summary>Resolves one strike: the gauge, the sound and shake, the critical and area rolls, the hit and its spark.</summary>
    public void OnThrowDamage(GameObject? effectObj, float lastDamage)
    {
        if (battleView.curBattleStateType != BattleStateType.Play)
        {
            return;
        }

        CheckSwordWave();
        SoundSystem.Inst.PlayAttackSound(curAttackNum, 0.7f);
        CameraEffect.Inst.ShakeEffect(0.2f);
        var enemies = battleView.enemyList;
        if (enemies.Count == 0)
        {
            return;
        }

        var random = Engine.Random;
        var critical = random.Range(0f, 100f) < curStats[StatType.CriticalAttackPercent];
        if (critical)
        {
            lastDamage = CriticalOf(lastDamage);
        }

        var area = random.Range(0f, 100f) < curStats[StatType.AreaAttackPercent];
        if (area)
        {
            var areaDamage = AreaOf(lastDamage);
            foreach (var enemy in enemies)
            {
                curTarget = enemy;
                if (!enemy.IsDead())
                {
                    enemy.OnTakeDamage(areaDamage, critical, false);
                }
            }
        }
        else
        {
            curTarget = enemies[0];
            if (curTarget.IsDead() && enemies.Count >= 2 && !enemies[1].IsDead())
            {
                curTarget = enemies[1];
            }

            if (!curTarget.IsDead())
            {
                curTarget.OnTakeDamage(lastDamage, critical, false);
            }
        }

        if (effectObj is not null && FirstSprite(effectObj) is { } sprite)
        {
            sprite.color = critical ? Color.red : Color.white;
        }

        Spark(critical, area);
        battleView.RefreshEnemyInfo();
    }

    /// <summary>An enemy's hit: taken in full.</summary>
    public void OnTakeDamage(float damage, MonsterGradeType monGrade)
    {
        if (hp <= 0f)
        {
            return;
        }

        hp -= damage;
        var sound = SoundSystem.Inst;
        if (hp <= 0f)
        {
            hp = 0f;
            anim.Play(Die_Name, 0, 0f);
            sound.PlayDieSound(0.5f);
        }
        else
        {
            anim.Play(Hit_Name, 0, 0f);
            sound.PlayPlayerHitSound(1f);
            var pool = ObjectPool.Inst;
            if (pool.GetObjIfEmptyToCreate(Hit_Effect_Self, true) is { } spark)
            {
                spark.transform.position = hitEffectSelf.transform.position;
                pool.InvokeAutoInactive(spark, 0.5f);
                var s = monGrade == MonsterGradeType.Normal ? 0.7f : 1.5f;
                spark.transform.localScale = new Vector2(s, s);
            }
        }

        battleView.SetHpPoint(hp / maxHp);
        battleView.CreateDamageText(centerTrans.position, damage, false, false);
    }

    /// <summary>Heals by points, or by percent of the maximum hp; the number shown is the full amount even when capped.</summary>
    public void AddHp(float point, bool isPercent)
    {
        if (isPercent)
        {
            point = maxHp * point * 0.01f;
        }

        hp = MathF.Min(hp + point, maxHp);
        SoundSystem.Inst.PlayHealingSound(0.7f);
        battleView.CreateHealingPointText(centerTrans.position, point);
        battleView.SetHpPoint(hp / maxHp);
        ShowOneOff(HealingPool, centerTrans.position, 0.5f);
    }

    /// <summary>The end of the death animation: the battle is lost.</summary>
    public void OnDeadEnd() => battleView.OnBattleEnd(false);

    public bool IsDead() => hp <= 0f;

    public void RefreshWeapon()
    {
        Destroy(curWeapon);
        curWeapon = null;
        var data = GameDataBase.Inst;
        var profile = Profile;
        var model = profile.equipedWeaponType switch
        {
            WeaponType.Axe => data.FindAxe(profile.equipedWeaponIdx),
            WeaponType.Lance => data.FindLance(profile.equipedWeaponIdx),
            _ => data.FindSword(profile.equipedWeaponIdx),
        };
        if (model is not null)
        {
            curWeapon = Instantiate(model, weaponRootTrans);
            curWeapon.transform.localPosition = Vector2.Zero;
        }

        TintSwordWaves(profile.equipedWeaponType == WeaponType.Sword ? profile.equipedWeaponIdx : 0);
    }

    public void RefreshShield()
    {
        Destroy(curShield);
        curShield = null;
        var idx = Profile.equipedShieldIdx;
        if (idx != 0 && GameDataBase.Inst.FindShield(idx) is { } model)
        {
            curShield = Instantiate(model, shieldRootTrans);
            curShield.transform.localPosition = Vector2.Zero;
        }
    }

    /// <summary>A random attack number 1 to 4 other than the last tapped one.</summary>
    private int DrawAttackNumber()
    {
        int n;
        do
        {
            n = Engine.Random.Range(1, 5);
        }
        while (n == prevAttackNum);
        return n;
    }

    private GameObject? TakeSlash(int n, float scale, int order)
    {
        var pool = ObjectPool.Inst;
        var slash = pool.GetObjIfEmptyToCreate(AttackNames[n - 1], true);
        if (slash is null)
        {
            return null;
        }

        var random = Engine.Random;
        var x = random.Range(-0.1f, 0.1f);
        var y = random.Range(-0.1f, 0.1f);
        slash.transform.position = slashEffects[n - 1].transform.position + new Vector2(x, y);
        slash.transform.localScale = slashBaseScales[n - 1] * scale;
        if (FirstSprite(slash) is { } sprite)
        {
            // the double's slash lies just under the first one; a reused slash gets its own order back
            sprite.sortingOrder = order;
        }

        pool.InvokeAutoInactive(slash, 0.5f);
        return slash;
    }

    private void Spark(bool critical, bool area)
    {
        var sound = SoundSystem.Inst;
        string poolName;
        Vector2 at;
        if (critical)
        {
            sound.PlayEnemyHitCriSound(0.8f);
        }

        if (area)
        {
            sound.PlayEnemyHitCenterSound(1f);
            poolName = critical ? Hit_Cri_Effect_Center : Hit_Effect_Center;
            at = hitEffectCenter.transform.position;
        }
        else
        {
            if (!critical)
            {
                sound.PlayEnemyNormalHitSound(0.5f);
            }

            poolName = critical ? Hit_Cri_Effect : Hit_Effect;
            at = curTarget!.centerTrans!.position;
        }

        var pool = ObjectPool.Inst;
        if (pool.GetObjIfEmptyToCreate(poolName, true) is { } spark)
        {
            spark.transform.position = at;
            spark.SetActive(true);
            pool.InvokeAutoInactive(spark, 0.5f);
        }
    }

    private SpriteRenderer? FirstSprite(GameObject go) => sprites.Get(go);
}
