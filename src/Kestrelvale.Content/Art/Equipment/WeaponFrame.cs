using SkiaSharp;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>
/// The drawing frame of a long weapon: local coordinates run along the weapon (a, towards the tip)
/// and across it (w), and the canvas lays that axis on the picture's diagonal, pommel bottom-left,
/// tip top-right, which reads well as an icon and turns straight with one rotation in the hand.
/// </summary>
public sealed class WeaponFrame
{
    /// <summary>Side of the square picture of a long weapon, in pixels.</summary>
    public const int Size = 192;

    /// <summary>The angle of the weapon's axis in the picture, counter-clockwise from straight up.</summary>
    public const float AxisDegrees = -45f;

    private readonly SKMatrix matrix;

    /// <param name="bottom">Local a of the weapon's bottom end.</param>
    /// <param name="top">Local a of the weapon's top end.</param>
    /// <param name="across">Local w that lies on the diagonal (a head to one side shifts the weapon the other way).</param>
    internal WeaponFrame(float bottom, float top, float across = 0)
    {
        var middle = (bottom + top) / 2;
        matrix = SKMatrix.CreateTranslation(Size / 2f, Size / 2f)
            .PreConcat(SKMatrix.CreateRotationDegrees(45))
            .PreConcat(SKMatrix.CreateTranslation(-across, middle));
    }

    /// <summary>A frame that centres the bounds of a local outline in the picture (for lopsided weapons).</summary>
    internal WeaponFrame(SKPath outline)
    {
        var rotation = SKMatrix.CreateRotationDegrees(45);
        using var turned = new SKPath(outline);
        turned.Transform(rotation);
        var bounds = turned.TightBounds;
        matrix = SKMatrix.CreateTranslation((Size / 2f) - bounds.MidX, (Size / 2f) - bounds.MidY).PreConcat(rotation);
    }

    /// <summary>A local point (across, along) in canvas coordinates before the frame's transform.</summary>
    internal static SKPoint P(float w, float a) => new(w, -a);

    internal void Apply(SKCanvas canvas) => canvas.SetMatrix(matrix);

    /// <summary>A local point as a sprite pivot (0..1 from the picture's bottom-left).</summary>
    public System.Numerics.Vector2 Pivot(float w, float a)
    {
        var p = matrix.MapPoint(P(w, a));
        return new System.Numerics.Vector2(p.X / Size, 1f - (p.Y / Size));
    }
}
