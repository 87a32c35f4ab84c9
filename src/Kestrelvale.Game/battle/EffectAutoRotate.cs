using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Battle;

/// <summary>Gives an effect a random tilt when it appears, so repeated sparks never look stamped.</summary>
public sealed class EffectAutoRotate : Component
{
    public float angleMin;
    public float angleMax;

    // a world rotation: the tilt is the same whatever the effect's parent is turned by
    public override void Awake() => transform.rotation = Engine.Random.Range(angleMin, angleMax);
}
