using System.Globalization;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Battle;

// The map and the composition of a wave.
public sealed partial class BattleView
{
    /// <summary>The spawn point kept for the named enemy or the boss; large enemies stand only here.</summary>
    public const int LastPointIndex = 3;

    /// <summary>Parent of the map, the enemies and the boss; the top level of the scene when none is set.</summary>
    public Transform? battleFieldRoot;

    /// <summary>
    /// How much larger than drawn the map is shown: a map fills the view exactly, and a shaking camera
    /// would otherwise show its edge.
    /// </summary>
    public float mapOverscan = 1f;

    private readonly bool[] takenPoints = new bool[4];

    private void PlaceMap(GameDataBase data)
    {
        var name = mapDataIdx.ToString(CultureInfo.InvariantCulture);
        if (!curMapObj || curMapObj!.name != name)
        {
            Destroy(curMapObj);
            curMapObj = Instantiate(data.FindMap(mapDataIdx)!, battleFieldRoot);
            curMapObj.name = name;
            curMapObj.transform.localScale = new System.Numerics.Vector2(mapOverscan, mapOverscan);
        }

        curMapObj!.SetActive(true);
    }

    private void PlaceWave(GameDataBase data)
    {
        var pointCount = enemyPositions.childCount;
        if (curWaveNum == lastWaveNum)
        {
            for (var point = 0; point < LastPointIndex; point++)
            {
                Spawn(OrdinaryEnemy(data), point, MonsterGradeType.Normal);
            }

            if (curBattleMode == BattleModeType.Normal)
            {
                Spawn(data.GetRandomEnemy(mapDataIdx)!, LastPointIndex, MonsterGradeType.Named);
            }
            else
            {
                tempBoss!.SetActive(true);
                Place(tempBoss.GetComponent<EnemyBehaviour>()!, LastPointIndex, MonsterGradeType.Boss);
            }

            return;
        }

        var count = curBattleMode == BattleModeType.Normal ? Engine.Random.Range(2, 4) : 3;
        Array.Clear(takenPoints);
        for (var i = 0; i < count; i++)
        {
            int point;
            do
            {
                point = Engine.Random.Range(0, pointCount);
            }
            while (takenPoints[point]);
            takenPoints[point] = true;
        }

        for (var point = 0; point < pointCount; point++)
        {
            if (!takenPoints[point])
            {
                continue;
            }

            var template = point == LastPointIndex ? data.GetRandomEnemy(mapDataIdx)! : OrdinaryEnemy(data);
            Spawn(template, point, MonsterGradeType.Normal);
        }
    }

    /// <summary>An enemy that is not large; every map holds at least one.</summary>
    private GameObject OrdinaryEnemy(GameDataBase data)
    {
        GameObject template;
        do
        {
            template = data.GetRandomEnemy(mapDataIdx)!;
        }
        while (template.GetComponent<EnemyBehaviour>()!.isBigScale);
        return template;
    }

    private void Spawn(GameObject template, int point, MonsterGradeType grade)
    {
        var clone = Instantiate(template, battleFieldRoot);
        clone.SetActive(true);
        Place(clone.GetComponent<EnemyBehaviour>()!, point, grade);
    }

    private void Place(EnemyBehaviour enemy, int point, MonsterGradeType grade)
    {
        enemy.transform.position = enemyPositions.GetChild(point).position;
        enemy.InitBattleState(grade);
        enemyList.Add(enemy);
    }

    private static string WaveCaption(int stage, int wave, int lastWave) =>
        string.Format(CultureInfo.InvariantCulture, "Stage {0} ({1}/{2})", stage, wave, lastWave);
}
