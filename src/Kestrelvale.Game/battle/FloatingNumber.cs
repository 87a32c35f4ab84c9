using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// The motion of a floating damage or healing number: it pops in a little large, dips under its size and
/// settles, rises and soon fades and shrinks, so that in a full wave the newest hits read clearly and the
/// older ones already give way within the half second the pool shows them. It moves and scales its text
/// child and touches only the text's alpha, because the battle places and colours the number's root.
/// </summary>
public sealed class FloatingNumber : Component
{
    public Text label = null!;

    /// <summary>How far the number rises, in design pixels.</summary>
    public float rise = 84f;
    public float lifetime = 0.5f;
    public float pop = 1.35f;

    private const float PopIn = 0.07f;
    private const float PopSettle = 0.06f;
    private const float Settle = 0.92f;

    /// <summary>The share of the life a number stays fully opaque; after it, it fades fast at first.</summary>
    private const float Hold = 0.2f;

    /// <summary>The size a number has shrunk to when it is gone.</summary>
    private const float Gone = 0.75f;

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
        var eased = 1f - ((1f - t) * (1f - t) * (1f - t));
        var left = t < Hold ? 1f : 1f - ((t - Hold) / (1f - Hold));
        var alpha = left * left;
        scale *= Gone + ((1f - Gone) * left);
        label.transform.localPosition = new Vector2(0f, rise * eased);
        label.transform.localScale = new Vector2(scale, scale);
        label.color = label.color.WithAlpha(alpha);
    }
}
