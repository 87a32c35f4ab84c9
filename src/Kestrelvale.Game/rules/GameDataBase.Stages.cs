namespace Kestrelvale.Game.Rules;

// Hit points and gold accumulate one float addition at a time, like the upgrade prices: above 2^24
// the rounding of each addition is part of the figure (boss stage 25 has 35,644,840 hit points,
// not the exact 35,644,530).
public sealed partial class GameDataBase
{
    private const int MapCount = 17;

    public int LastNormalStageNum() => 1000;

    public int LastBossStageNum() => 34;

    public int LastAdvancedStageNum() => 100;

    // ---- normal stages ----

    /// <summary>30 + 5n², accumulated.</summary>
    public float GetNormalStageEnemyHp(int num) => Accumulate(30f, 5 * num, num);

    public float GetNormalStageEnemyDamage(int num) => (0.5f * num) + 10f;

    /// <summary>50 + 5n + n(n − 1)/2, accumulated.</summary>
    public float GetNormalStageGold(int num)
    {
        var gold = 50f;
        for (var i = 0; i < num; i++)
        {
            gold += i + 5;
        }

        return gold;
    }

    /// <summary>One more gem every 50 stages, at most 10.</summary>
    public float GetNormalStageGem(int num) => Math.Min((int)MathF.Floor(num / 50f) + 1, 10);

    /// <summary>Twenty stages per map, round the 17 maps.</summary>
    public int GetNormalStageMapIdx(int stageNum) => WrapMap((int)MathF.Ceiling(stageNum / 20f));

    // ---- boss stages: everything follows the boss level ----

    public int GetBossLevel(int num) => num switch
    {
        1 => 15,
        2 => 30,
        3 => 50,
        <= 14 => (30 * num) - 60,
        <= 19 => (80 * num) - 210,
        <= 24 => (100 * num) - 270,
        _ => (120 * num) - 330,
    };

    /// <summary>30 + 5L², accumulated, L the boss level.</summary>
    public float GetBossStageEnemyHp(int num)
    {
        var level = GetBossLevel(num);
        return Accumulate(30f, 5 * level, level);
    }

    public float GetBossStageEnemyDamage(int num) => MathF.Min((0.5f * GetBossLevel(num)) + 10f, 450000f);

    /// <summary>The normal-stage gold of the boss level, capped at level 1000.</summary>
    public float GetBossStageGold(int num) => GetNormalStageGold(Math.Min(GetBossLevel(num), 1000));

    /// <summary>Paid on the first clear only.</summary>
    public float GetBossStageGem(int num) => Math.Min(100 * num, 2000);

    /// <summary>Two boss stages per map.</summary>
    public int GetBossStageMapIdx(int stageNum) => WrapMap((int)MathF.Ceiling(stageNum * 0.5f));

    // ---- advanced stages ----

    public float GetAdvancedStageEnemyHp(int num)
    {
        if (num < 1)
        {
            return 0f;
        }

        var a = 30f;
        for (var i = 0; i < 1000; i++)
        {
            a += 5000f;
        }

        var b = 0f;
        for (var i = 0; i < num; i++)
        {
            b += AdvancedHpFactor(i) * (float)num;
        }

        return a * b;
    }

    /// <summary>510 n², at most 450,000 (reached at stage 30).</summary>
    public float GetAdvancedStageEnemyDamage(int num)
    {
        if (num < 1)
        {
            return 0f;
        }

        return MathF.Min(Accumulate(0f, num, num) * 510f, 450000f);
    }

    /// <summary>The same for every advanced stage: 504,550.</summary>
    public float GetAdvancedStageGold()
    {
        var gold = 50f;
        for (var i = 5; i <= 1004; i++)
        {
            gold += i;
        }

        return gold;
    }

    /// <summary>Paid on the first clear only.</summary>
    public float GetAdvancedStageGem(int num) => 500f;

    /// <summary>Any of the 17 maps, drawn anew for every advanced battle.</summary>
    public int GetAdvancedStageMapIdx() => Engine.Random.Range(1, MapCount + 1);

    private static float AdvancedHpFactor(int i) => i switch
    {
        <= 20 => 3f,
        <= 40 => 40f,
        <= 60 => 140f,
        <= 70 => 250f,
        _ => 400f,
    };

    private static int WrapMap(int n)
    {
        var map = n % MapCount;
        return map == 0 ? MapCount : map;
    }
}
