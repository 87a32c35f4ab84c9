using System.Numerics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// Grows (or shrinks) its object from one local scale to another, easing out. Sits on a part of an
/// effect, never on its root, whose scale the battle sets itself.
/// </summary>
public sealed class EffectScale : Component
{
    public Vector2 from = new(0.5f, 0.5f);
    public Vector2 to = Vector2.One;
    public float duration = 0.3f;

    private float elapsed;

    public override void OnEnable()
    {
        elapsed = 0;
        transform.localScale = from;
    }

    public override void Update()
    {
        elapsed += Time.deltaTime;
        var t = duration <= 0 ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
        var eased = 1f - ((1f - t) * (1f - t));
        transform.localScale = Vector2.Lerp(from, to, eased);
    }
}
