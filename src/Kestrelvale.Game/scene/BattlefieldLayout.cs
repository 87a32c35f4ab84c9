using System.Numerics;
using Kestrelvale.Content.Art.Maps;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// Where the battle stands its figures, in world units (the camera sees 19.2 × 10.8 units around the
/// origin, the ground line at <see cref="MapArt.StandY"/>): the swordsman on the left, three
/// ordinary enemies in front of him and, at the back on the right, the place of the named enemy or
/// the boss. The effects' marks follow from these places.
/// </summary>
public static class BattlefieldLayout
{
    public static readonly Vector2 SwordsmanPoint = new(-5.6f, MapArt.StandY);

    /// <summary>The four spawn points in their child order; the last one holds the named enemy or the boss.</summary>
    public static readonly Vector2[] SpawnPoints =
    [
        new(-1.4f, MapArt.StandY),
        new(0.9f, MapArt.StandY),
        new(3.2f, MapArt.StandY),
        new(6.4f, MapArt.StandY),
    ];

    /// <summary>Where the boss of a boss or advanced battle stands.</summary>
    public static Vector2 BossPoint => SpawnPoints[3];

    /// <summary>Height above the ground of a body's middle: slashes and sword waves fly at it.</summary>
    public const float BodyHeight = 1.3f;

    /// <summary>The slash of each attack, just in front of the swordsman.</summary>
    public static readonly Vector2[] SlashPoints =
    [
        new(-3.7f, MapArt.StandY + 1.5f),
        new(-3.6f, MapArt.StandY + 1.2f),
        new(-3.7f, MapArt.StandY + 1.4f),
        new(-3.4f, MapArt.StandY + 1.1f),
    ];

    /// <summary>Where the sparks of an area strike burst: amid the ordinary enemies.</summary>
    public static readonly Vector2 AreaSparkPoint = new(1.4f, MapArt.StandY + BodyHeight);

    /// <summary>The sword waves start from the swordsman's blade and cross the field.</summary>
    public static readonly Vector2 WavePoint = new(-3.8f, MapArt.StandY + BodyHeight);
}
