using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// The motion of a floating damage or healing number: it pops in large, dips a little under its size
/// and settles, rises and fades out within the half second the pool shows it. It moves and scales its
/// text child and touches only the text's alpha, because the battle places and colours the number's root.
/// </summary>
public sealed class FloatingNumber : Component
{
    public Text label = null!;

    /// <summary>How far the number rises, in design pixels.</summary>
    public float rise = 90f;
    public float lifetime = 0.5f;
    public float pop = 1.6f;

    private const float PopIn = 0.08f;
    private const float PopSettle = 0.07f;
    private const float Settle = 0.9f;

    private float elapsed;

    public override void OnEnable()
    {
        elapsed = 0f;
        Apply();
    }

    public override void Update()
    {
        elapsed += Time.deltaTime;
        Apply();
    }

    private void Apply()
    {
        var t = Math.Clamp(elapsed / lifetime, 0f, 1f);

        // every hit lands with a punch: large at once, shrinking a little past its size, then settling
        var scale = elapsed < PopIn
            ? pop + ((Settle - pop) * (1f - ((1f - (elapsed / PopIn)) * (1f - (elapsed / PopIn)))))
            : Settle + ((1f - Settle) * Math.Clamp((elapsed - PopIn) / PopSettle, 0f, 1f));
        var eased = 1f - ((1f - t) * (1f - t));
        label.transform.localPosition = new Vector2(0f, rise * eased);
        label.transform.localScale = new Vector2(scale, scale);
        var alpha = t < 0.6f ? 1f : 1f - ((t - 0.6f) / 0.4f);
        label.color = label.color.WithAlpha(alpha);
    }
}
