using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Graphics;

/// <summary>One thing to draw: a sprite renderer or a graphic, its world matrix and its clip.</summary>
/// <param name="Drawable">A <see cref="SpriteRenderer"/> or a <see cref="Graphic"/>.</param>
/// <param name="World">Object space to design canvas (row vectors, as <see cref="Vector2.Transform(Vector2, Matrix3x2)"/>).</param>
/// <param name="Clip">The clip rectangle on the design canvas, or null.</param>
public readonly record struct DrawItem(Component Drawable, Matrix3x2 World, Rect? Clip);
