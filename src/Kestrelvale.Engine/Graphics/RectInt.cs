/*
 * Holds a sprite's pixel rectangle, Y counted from the texture's top.
 */
namespace Kestrelvale.Engine.Graphics;

public readonly record struct RectInt(int X, int Y, int Width, int Height);
