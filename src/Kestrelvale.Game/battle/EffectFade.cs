using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// Fades a renderer in, holds, and fades it out, touching only the alpha: the battle tints effect
/// sprites (a red critical slash, a red aura) and the tint must survive the fade. A negative
/// <see cref="hold"/> keeps the effect shown until something else hides it.
/// </summary>
public sealed class EffectFade : Component
{
    public SpriteRenderer? target;
    public float fadeIn;
    public float hold = -1f;
    public float fadeOut = 0.2f;

    private float elapsed;

    public override void Awake() => target ??= GetComponent<SpriteRenderer>();

    public override void OnEnable()
    {
        elapsed = 0;
        Apply();
    }

    public override void Update()
    {
        elapsed += Time.deltaTime;
        Apply();
    }

    /// <summary>The alpha at a time since the effect appeared.</summary>
    public float AlphaAt(float t)
    {
        if (t < fadeIn)
        {
            return t / fadeIn;
        }

        if (hold < 0 || t < fadeIn + hold)
        {
            return 1f;
        }

        return fadeOut <= 0 ? 0f : Math.Clamp(1f - ((t - fadeIn - hold) / fadeOut), 0f, 1f);
    }

    private void Apply()
    {
        if (target)
        {
            target!.color = target.color.WithAlpha(AlphaAt(elapsed));
        }
    }
}
