using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Battle;

/// <summary>Removes a one-off effect object a few seconds after it appears, so no clone outlives its show.</summary>
public sealed class SelfDestruct : Component
{
    public float selfdestruct_in = 4f;

    public override void Awake() => Destroy(gameObject, selfdestruct_in);
}
