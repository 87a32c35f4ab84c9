using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// A text widget: the string it shows and how. Lines break at "\n" and, with
/// <see cref="HorizontalWrapMode.Wrap"/>, wherever the box's width runs out (see <see cref="TextLayout"/>).
/// Texts take no pointer events unless <see cref="Graphic.raycastTarget"/> is set, so a caption or
/// a floating number never blocks the button or the battlefield beneath it.
/// </summary>
public class Text : Graphic
{
    public string text = string.Empty;
    public float fontSize = 32f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public FontStyle fontStyle = FontStyle.Normal;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float lineSpacing = 1f;

    /// <summary>Outline drawn around the glyphs; none while its width is 0.</summary>
    public Color outlineColor = Color.black;

    public float outlineWidth;

    public Text()
    {
        color = Color.white;
        size = new(400, 60);
        raycastTarget = false;
    }
}
