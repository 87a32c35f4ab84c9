using System.Numerics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// Moves its object at a steady velocity (world units per second): a sword wave crossing the field, a
/// healing cross rising. A part of a reused effect goes back to where the template put it each time
/// it is switched on (<see cref="returnOnEnable"/>); a root is placed by whoever spawns it.
/// </summary>
public sealed class EffectMover : Component
{
    public Vector2 velocity;
    public bool returnOnEnable;

    private Vector2 home;

    public override void Awake() => home = transform.localPosition;

    public override void OnEnable()
    {
        if (returnOnEnable)
        {
            transform.localPosition = home;
        }
    }

    public override void Update() => transform.localPosition += velocity * Time.deltaTime;
}
