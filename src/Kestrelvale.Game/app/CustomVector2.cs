using System.Numerics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.App;

/// <summary>A plain, serializable pair of floats.</summary>
[Serializable]
public struct CustomVector2
{
    public float x;
    public float y;

    public CustomVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public CustomVector2(Vector2 v) : this(v.X, v.Y)
    {
    }

    /// <summary>The world position of a transform.</summary>
    public CustomVector2(Transform t) : this(t.position)
    {
    }

    public readonly Vector2 ToVector2() => new(x, y);
}
