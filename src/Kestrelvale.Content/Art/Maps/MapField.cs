namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// Where things lie on the 1920×1080 field the map painters paint (y down, pixels of the full field;
/// a layer drawn at lower resolution is scaled before drawing). The horizon is at y 660, the ground
/// starts at y 700 and characters stand on it around y 850.
/// </summary>
internal static class MapField
{
    public const float HorizonY = 660f;
    public const float GroundTopY = 700f;
}
