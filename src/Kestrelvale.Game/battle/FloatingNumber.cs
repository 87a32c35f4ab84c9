using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// The motion of a floating damage or healing number: it pops in large, settles, rises and fades out
/// within the half second the pool shows it. It moves and scales its text child and touches only the
/// text's alpha, because the battle places and colours the number's root.
/// </summary>
public sealed class FloatingNumber : Component
{
    public Text label = null!;

    /// <summary>How far the number rises, in design pixels.</summary>
    public float rise = 90f;
    public float lifetime = 0.5f;
    public float pop = 1.6f;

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

        // a quick overshoot in the first tenth of a second gives every hit its punch
        var popT = Math.Clamp(elapsed / 0.1f, 0f, 1f);
        var scale = pop + ((1f - pop) * popT);
        var eased = 1f - ((1f - t) * (1f - t));
        label.transform.localPosition = new Vector2(0f, rise * eased);
        label.transform.localScale = new Vector2(scale, scale);
        var alpha = t < 0.6f ? 1f : 1f - ((t - 0.6f) / 0.4f);
        label.color = label.color.WithAlpha(alpha);
    }
}
