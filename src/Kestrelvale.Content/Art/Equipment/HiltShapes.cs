namespace Kestrelvale.Content.Art.Equipment;

/// <summary>The cross-guards of a sword, the plain ones first and the elaborate ones of the top tiers last.</summary>
internal enum GuardShape
{
    /// <summary>A straight bar with rounded ends.</summary>
    Bar,

    /// <summary>A crescent whose tips reach toward the blade.</summary>
    Crescent,

    /// <summary>Quillons curling toward the grip.</summary>
    Quillons,
    SweptWings,
    RoundPlate,

    /// <summary>A slim cross with a ball at each end.</summary>
    BallCross,

    /// <summary>Three hooked talons on each side gripping the blade's foot.</summary>
    Claws,

    /// <summary>A ring around the blade's foot with short rays.</summary>
    SunRing,

    /// <summary>A short thick block, hardly wider than the blade.</summary>
    Stub,

    /// <summary>A bar whose arms bend sharply down toward the grip.</summary>
    Drooping,
}

/// <summary>The pommels of swords and the butt caps of axes and lances.</summary>
internal enum PommelShape
{
    Ball,
    Diamond,
    Ring,
    Spike,

    /// <summary>A flat cap with a button.</summary>
    Cap,

    /// <summary>An orb held by two claws.</summary>
    ClawOrb,
    Star,

    /// <summary>A broad disc seen face on, with a raised centre.</summary>
    Wheel,

    /// <summary>A long egg along the grip's line.</summary>
    Nut,
}

/// <summary>The groove (or its absence) down a blade's middle.</summary>
internal enum FullerStyle
{
    /// <summary>A plain bevelled blade.</summary>
    None,

    /// <summary>One groove over the blade's lower half.</summary>
    Single,

    /// <summary>Two narrow grooves side by side.</summary>
    Double,

    /// <summary>A short, very wide hollow at the blade's foot.</summary>
    Broad,

    /// <summary>A narrow groove running nearly to the tip.</summary>
    Long,
}
