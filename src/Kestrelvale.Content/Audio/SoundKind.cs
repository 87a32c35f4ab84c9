namespace Kestrelvale.Content.Audio;

/// <summary>
/// Families of clips. Clips of one family sound equally loud in the game: each is mastered to its
/// family's level with the volume the game plays it at (0.4 for a click, 1.0 for an area hit) made up
/// for, so the mix holds whatever volume the caller passes.
/// </summary>
public enum SoundKind
{
    /// <summary>Buttons and the chimes of the home and result screens.</summary>
    Interface,

    /// <summary>Sword swings and the released sword wave.</summary>
    Swing,

    /// <summary>Strikes landing on an enemy.</summary>
    Hit,

    /// <summary>Blows on the swordsman, a boss's attack, a death.</summary>
    Body,

    /// <summary>Healing and potions.</summary>
    Magic,

    /// <summary>Looping background pieces.</summary>
    Music,
}
