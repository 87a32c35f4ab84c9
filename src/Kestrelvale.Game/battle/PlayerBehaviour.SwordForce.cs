using System.Numerics;
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Rules;

using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

// The sword-force gauge and its waves, and the strikes that come a moment after their cause (the
// double attack three fixed steps later, a wave's hit 0.4 s later). Those are kept as small pending
// lists stepped by the swordsman himself rather than as new routines, so a strike allocates nothing.
public sealed partial class PlayerBehaviour
{
    public const float WaveHitDelay = 0.4f;

    private const string HealingPool = "Healing";
    private const string ExplosionPool = "WaveExplosion";
    private static readonly string[] WavePools = ["SwordWave1", "SwordWave2", "SwordWave3"];

    // Room up front: a strike comes every third fixed step, so only a few are ever pending, and
    // the list's first growth would fall on a fight's first double attack or wave.
    private readonly List<PendingDouble> pendingDoubles = new(8);
    private bool poolsWarmed;
    private readonly List<PendingWave> pendingWaves = new(8);

    /// <summary>Adds one strike to the gauge and releases the wave that is due.</summary>
    public void CheckSwordWave()
    {
        curSwordWaveCount += battleView.usePotion3 ? 1f + battleView.potionPower3 : 1f;
        var waveNum = 0;
        if (curSwordWaveCount >= 150f)
        {
            waveNum = 3;
            curSwordWaveCount = 0f;
            wave1 = false;
            wave2 = false;
        }
        else if (curSwordWaveCount >= 100f && !wave2)
        {
            wave2 = true;
            waveNum = 2;
        }
        else if (curSwordWaveCount >= 50f && !wave1)
        {
            wave1 = true;
            waveNum = 1;
        }

        if (waveNum != 0)
        {
            curWaveEffectNum = waveNum;
        }

        battleView.SetForcePoint(curSwordWaveCount);
        if (waveNum == 0)
        {
            return;
        }

        ShowOneOff(WavePools[waveNum - 1], waveEffects[waveNum - 1].transform.position, 1f);
        SoundSystem.Inst.PlaySwordWaveSound(0.7f);
        pendingWaves.Add(new PendingWave(waveNum, Time.timeAsDouble + WaveHitDelay));
    }

    /// <summary>A wave's hit, 0.4 s after its release: every living enemy, a burst on every enemy.</summary>
    private float WaveDamage(int waveNum) => Damage * curStats[StatType.SwordForcePower] * 0.01f * ((curStats[StatType.SwordForcePower2] * 0.01f) + 1f) * waveNum;

    public void SwordWaveThrowDamage(int waveNum)
    {
        if (battleView.curBattleStateType != BattleStateType.Play || hp <= 0f)
        {
            return;
        }

        SoundSystem.Inst.PlayEnemyHitSkillSound(0.8f);
        CameraEffect.Inst.ShakeEffect(0.2f);
        var enemies = battleView.enemyList;
        var waveDamage = WaveDamage(waveNum);

        // a dying enemy leaves the list only when its death has played, never during this loop
        foreach (var enemy in enemies)
        {
            if (!enemy.IsDead())
            {
                enemy.OnTakeDamage(waveDamage, false, true);
            }

            ShowOneOff(ExplosionPool, enemy.transform.position - new Vector2(0f, 0.01f), 0.5f);
        }

        if (enemies.Count > 0)
        {
            battleView.RefreshEnemyInfo();
        }
    }

    private void StartDoubleAttack() => pendingDoubles.Add(new PendingDouble(3, Time.InFixedStep ? Time.timeAsDouble : double.NaN));

    private void ClearPending()
    {
        pendingDoubles.Clear();
        pendingWaves.Clear();
    }

    /// <summary>Once per fixed step: the double attacks count their three steps.</summary>
    private void AdvancePending()
    {
        for (var i = 0; i < pendingDoubles.Count; i++)
        {
            var pending = pendingDoubles[i];
            if (pending.BornInStep == Time.timeAsDouble)
            {
                continue;
            }

            if (pending.Steps > 1)
            {
                pendingDoubles[i] = pending with { Steps = pending.Steps - 1 };
                continue;
            }

            pendingDoubles.RemoveAt(i--);
            OnThrowDoubleAttack();
        }
    }

    public override void Update()
    {
        for (var i = 0; i < pendingWaves.Count; i++)
        {
            if (Time.timeAsDouble < pendingWaves[i].Due)
            {
                continue;
            }

            var waveNum = pendingWaves[i].WaveNum;
            pendingWaves.RemoveAt(i--);
            SwordWaveThrowDamage(waveNum);
        }
    }

    /// <summary>
    /// Makes each pool as large as a busy fight needs, under the loading indicator of the first
    /// battle, so that no effect object is cloned once the fighting has begun. The objects are taken
    /// all at once and as the fight takes them (to the top level), and each slash's picture is looked
    /// up once: the lists behind those (the top-level objects, the live components, the picture of
    /// each slash) reach their fight's size here rather than on the fight's first busy strikes.
    /// </summary>
    public void WarmPools()
    {
        if (poolsWarmed)
        {
            return;
        }

        poolsWarmed = true;
        var pool = ObjectPool.Inst;
        var taken = new List<GameObject>();

        // Sized from long fights in a slow window (15-20 frames a second, where an object is given
        // back up to a frame late), with room to spare: at most 8 slashes of a kind, 15 sparks, 8
        // critical sparks, 6 centre sparks and 4 critical centre sparks were out at once; on a
        // machine so busy that frames came at 5-10 a second, 11 critical sparks.
        foreach (var name in AttackNames)
        {
            Take(pool, name, 10, taken);
        }

        foreach (var slash in taken)
        {
            _ = FirstSprite(slash);
        }

        Take(pool, Hit_Effect, 20, taken);
        Take(pool, Hit_Cri_Effect, 14, taken);
        Take(pool, Hit_Effect_Center, 8, taken);
        Take(pool, Hit_Cri_Effect_Center, 6, taken);
        Take(pool, Hit_Effect_Self, 6, taken);
        foreach (var name in WavePools)
        {
            Take(pool, name, 2, taken);
        }

        Take(pool, ExplosionPool, 8, taken);
        Take(pool, HealingPool, 2, taken);
        foreach (var go in taken)
        {
            go.SetActive(false);
        }
    }

    // Takes count objects of the pool (making the missing ones) to the top level, as a fight does.
    private static void Take(Kestrelvale.Game.UI.ObjectPool pool, string name, int count, List<GameObject> taken)
    {
        for (var i = 0; i < count; i++)
        {
            if (pool.GetObjIfEmptyToCreate(name, isNullParent: true) is { } go)
            {
                taken.Add(go);
            }
        }
    }

    private void CreateOneOffPools(Kestrelvale.Game.UI.ObjectPool pool)
    {
        for (var i = 0; i < 3; i++)
        {
            pool.CreatePool(WavePools[i], KeptCopy(waveEffects[i]));
        }

        pool.CreatePool(ExplosionPool, KeptCopy(waveExplosionEffect));
        pool.CreatePool(HealingPool, KeptCopy(healingEffect));
    }

    /// <summary>
    /// A copy for a pool, made while the scene's effect is still switched off: the pool hands it out
    /// again and again, so its safety-net self-destruction is pushed out of reach before it first wakes.
    /// </summary>
    private static GameObject KeptCopy(GameObject effect)
    {
        effect.SetActive(false);
        var copy = Instantiate(effect, effect.transform.parent);
        if (copy.GetComponent<SelfDestruct>() is { } selfDestruct)
        {
            selfDestruct.selfdestruct_in = float.PositiveInfinity;
        }

        return copy;
    }

    /// <summary>
    /// Gives the sword waves the colour of the sword's tier (the wave marks, the pools' objects and so
    /// every later copy); axes and lances throw the plain wave. Done when the weapon changes, not per wave.
    /// </summary>
    private void TintSwordWaves(int sword)
    {
        var tint = sword > 0 ? WaveArt.Tint(sword) : Color.white;
        var pools = ObjectPool.HasInstance ? ObjectPool.Inst.list : null;
        for (var i = 0; i < WavePools.Length; i++)
        {
            Tint(waveEffects[i]);
            if (pools is not null && pools.TryGetValue(WavePools[i], out var copies))
            {
                foreach (var copy in copies)
                {
                    Tint(copy);
                }
            }
        }

        void Tint(GameObject? wave)
        {
            if (wave is null)
            {
                return;
            }

            foreach (var renderer in wave.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                renderer.color = tint.WithAlpha(renderer.color.a);
            }
        }
    }

    private void ShowOneOff(string poolName, Vector2 at, float seconds)
    {
        var pool = ObjectPool.Inst;
        if (pool.GetObjIfEmptyToCreate(poolName, true) is { } effect)
        {
            effect.transform.position = at;
            pool.InvokeAutoInactive(effect, seconds);
        }
    }

    private readonly record struct PendingDouble(int Steps, double BornInStep);

    private readonly record struct PendingWave(int WaveNum, double Due);
}
