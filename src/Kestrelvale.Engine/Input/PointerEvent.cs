using System.Numerics;

namespace Kestrelvale.Engine.Input;

/// <summary>
/// A pointer event at a position on the 1920×1080 design canvas, in the coordinates of the scene
/// itself: (0, 0) is the centre of the canvas, x grows to the right and y upwards, one unit per
/// design pixel, so the canvas spans x −960…960 and y −540…540 and a widget at world position p is
/// pressed at p.
/// </summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, float ScrollDelta = 0f);
