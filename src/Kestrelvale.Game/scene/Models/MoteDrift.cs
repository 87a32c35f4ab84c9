using System.Numerics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// Moves a map's motes (the children, in order) by their velocities with a gentle sway, and brings
/// each one back in at the far side when it leaves the 19.2 × 10.8 view. Allocates nothing per frame.
/// </summary>
public sealed class MoteDrift : Component
{
    private const float HalfWidth = 9.9f;
    private const float HalfHeight = 5.7f;

    public Vector2[] velocities = [];

    private Transform[] motes = [];
    private float clock;

    public override void Awake()
    {
        motes = new Transform[Math.Min(transform.childCount, velocities.Length)];
        for (var i = 0; i < motes.Length; i++)
        {
            motes[i] = transform.GetChild(i);
        }
    }

    public override void Update()
    {
        var dt = Time.deltaTime;
        clock += dt;
        for (var i = 0; i < motes.Length; i++)
        {
            var sway = MathF.Sin((clock * 1.3f) + (i * 1.7f)) * 0.25f;
            var p = motes[i].localPosition + ((velocities[i] + new Vector2(0, sway)) * dt);
            p.X = Wrap(p.X, HalfWidth);
            p.Y = Wrap(p.Y, HalfHeight);
            motes[i].localPosition = p;
        }
    }

    private static float Wrap(float v, float half) => v < -half ? v + (2 * half) : v > half ? v - (2 * half) : v;
}
