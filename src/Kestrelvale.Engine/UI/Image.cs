using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only the part given by <see cref="Image.fillAmount"/> is drawn.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>Fills from the left (or the right, with <see cref="Image.fillOrigin"/> 1).</summary>
    Horizontal,

    /// <summary>Fills from the bottom (or the top, with <see cref="Image.fillOrigin"/> 1).</summary>
    Vertical,
}

/// <summary>
/// A picture widget: a sprite (or, without one, a plain rectangle of its colour) drawn into its
/// rectangle. A transparent image with <see cref="Graphic.raycastTarget"/> is how an overlay blocks
/// the widgets beneath it.
/// </summary>
public class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;

    /// <summary>The drawn part of a filled image, clamped to 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            size = sprite.Size;
        }
    }
}
