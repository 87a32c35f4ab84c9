namespace Kestrelvale.Engine.Graphics;

/// <summary>
/// One textured rectangle in object space. <see cref="U0"/>, <see cref="V0"/> are the texel
/// coordinates (x, y from the texture's top left) shown at the local upper-left corner
/// (xMin, yMax), <see cref="U1"/>, <see cref="V1"/> those at the lower-right corner (xMax, yMin);
/// a flipped sprite simply swaps them.
/// </summary>
public readonly record struct Quad(Rect Local, float U0, float V0, float U1, float V1);
