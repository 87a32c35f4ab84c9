namespace Kestrelvale.Game.Rules;

/// <summary>Enemy grade; each has its own strength multiplier.</summary>
public enum MonsterGradeType
{
    Normal = 0,
    Named = 1,
    Boss = 2,
}
