namespace Kestrelvale.Content.Audio;

/// <summary>
/// Families of clips. Clips of one family are mastered to the same loudness, so the volumes the game
/// passes (0.4 for a click, 1.0 for an area hit) are what shapes the mix.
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
