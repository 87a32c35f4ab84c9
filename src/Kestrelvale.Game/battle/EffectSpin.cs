using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Battle;

/// <summary>Turns its object steadily (degrees per second, counter-clockwise): rays, rune rings, wind.</summary>
public sealed class EffectSpin : Component
{
    public float degreesPerSecond = 90f;

    public override void Update() => transform.localRotation += degreesPerSecond * Time.deltaTime;
}
