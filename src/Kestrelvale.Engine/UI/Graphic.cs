using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// A widget that draws something inside a rectangle: <see cref="size"/> in design pixels, placed so
/// that <see cref="pivot"/> (0..1 from the lower left) sits on the object's position. Graphics draw
/// in the sorting layer and order of the nearest <see cref="Canvas"/> above them (the game's canvas layer at
/// order 0 when there is none), later ones in hierarchy order on top. A graphic with
/// <see cref="raycastTarget"/> takes pointer events inside its rectangle, for itself and the
/// handlers above it, and so blocks whatever lies beneath.
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public Vector2 size = new(100, 100);
    public Vector2 pivot = new(0.5f, 0.5f);
    public bool raycastTarget = true;

    /// <summary>Tint set by the button or field that drives this graphic (pressed, disabled).</summary>
    public Color stateTint { get; internal set; } = Color.white;

    /// <summary>The colour it is drawn with: its own colour times the state tint.</summary>
    public Color drawColor => color * stateTint;

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Whether a point on the design canvas lies inside the rectangle (through rotation and scale).</summary>
    public bool ContainsWorldPoint(Vector2 world) => rect.Contains(transform.InverseTransformPoint(world));

    /// <summary>The axis-aligned box around the rectangle on the design canvas.</summary>
    public Rect worldBounds
    {
        get
        {
            var r = rect;
            Span<Vector2> corners =
            [
                transform.TransformPoint(new Vector2(r.xMin, r.yMin)),
                transform.TransformPoint(new Vector2(r.xMax, r.yMin)),
                transform.TransformPoint(new Vector2(r.xMin, r.yMax)),
                transform.TransformPoint(new Vector2(r.xMax, r.yMax)),
            ];
            var min = corners[0];
            var max = corners[0];
            foreach (var c in corners)
            {
                min = Vector2.Min(min, c);
                max = Vector2.Max(max, c);
            }

            return Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }
}
