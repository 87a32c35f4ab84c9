namespace Kestrelvale.Game.Rules;

/// <summary>A stage row of the design data: stage number, map and boss.</summary>
[Serializable]
public sealed class StageData
{
    public int idx;
    public int mapIdx;
    public int bossIdx;
}
