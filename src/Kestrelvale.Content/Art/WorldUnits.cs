using System.Numerics;

namespace Kestrelvale.Content.Art;

/// <summary>
/// The scale of the world: the default camera shows 100 design pixels per world unit, so the 1920×1080
/// design canvas spans 19.2 × 10.8 units around the origin. World pictures are drawn in design pixels
/// and carry <see cref="PixelsPerUnit"/>; every place, offset and speed of world content is in units.
/// Widgets are laid out in design pixels and keep their pictures at one pixel per unit.
/// </summary>
public static class WorldUnits
{
    public const float PixelsPerUnit = 100f;

    /// <summary>A length measured in design pixels, in world units.</summary>
    public static float FromPixels(float pixels) => pixels / PixelsPerUnit;

    /// <summary>A point or offset measured in design pixels, in world units.</summary>
    public static Vector2 FromPixels(float x, float y) => new Vector2(x, y) / PixelsPerUnit;
}
