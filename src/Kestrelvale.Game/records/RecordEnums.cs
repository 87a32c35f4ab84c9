namespace Kestrelvale.Game.Records;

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
