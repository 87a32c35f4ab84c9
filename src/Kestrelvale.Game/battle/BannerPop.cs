using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>A banner's word slams in: large and clear, then settling to its size within a fifth of a second.</summary>
public sealed class BannerPop : Component
{
    public Text label = null!;
    public float duration = 0.2f;
    public float from = 1.8f;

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
        var t = Math.Clamp(elapsed / duration, 0f, 1f);
        var eased = 1f - ((1f - t) * (1f - t) * (1f - t));
        var scale = from + ((1f - from) * eased);
        label.transform.localScale = new Vector2(scale, scale);
        label.color = label.color.WithAlpha(Math.Clamp(t * 2f, 0f, 1f));
    }
}
