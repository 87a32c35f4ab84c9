using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// A bar that shows a fraction from 0 to 1 as the filled part of its fill image (a horizontally
/// filled <see cref="Image"/>). Values outside 0..1 are clamped; NaN shows an empty bar.
/// </summary>
public sealed class HealthBar : Component
{
    private float current = 1f;

    /// <summary>The filled image; the image on the bar's own object when not set.</summary>
    public Image? fillImage;

    public float value
    {
        get => current;
        set
        {
            current = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    public override void Awake() => Apply();

    private void Apply()
    {
        fillImage ??= GetComponent<Image>();
        if (fillImage is not null)
        {
            fillImage.type = ImageType.Filled;
            fillImage.fillAmount = current;
        }
    }
}
