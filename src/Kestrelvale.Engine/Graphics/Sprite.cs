using System.Numerics;

namespace Kestrelvale.Engine.Graphics;

/// <summary>
/// A rectangle of a texture drawn as one picture. <see cref="Pivot"/> is the point (0..1 from the
/// bottom left) that sits on the owner's position; <see cref="PixelsPerUnit"/> converts pixels to
/// world units: world content carries 100, which the default <see cref="Camera"/> shows at its
/// pixel size; widgets draw a sprite into their own rectangle, so for them the value does not matter.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectInt? rect = null, Vector2? pivot = null, float pixelsPerUnit = 1f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Rect = rect ?? new RectInt(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The pixel rectangle inside the texture (x, y from the top left).</summary>
    public RectInt Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero for a plain picture.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
