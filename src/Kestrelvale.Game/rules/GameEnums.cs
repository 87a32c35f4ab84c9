namespace Kestrelvale.Game.Rules;

/// <summary>Kind of the equipped weapon; stored in the profile by number.</summary>
public enum WeaponType
{
    Sword = 0,
    Axe = 1,
    Lance = 2,
}

/// <summary>The two collection books of the profile.</summary>
public enum BookType
{
    Enemy = 0,
    Boss = 1,
}

/// <summary>Enemy grade; each has its own strength multiplier.</summary>
public enum MonsterGradeType
{
    Normal = 0,
    Named = 1,
    Boss = 2,
}
