using FontStashSharp;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// A text's laid-out lines and their widths, redone only when the string, the font (its script or
/// size) or the wrapping width changes. A single line that fits is the string itself, so even a text
/// that changes every frame (a counter, a damage number) lays out without garbage.
/// </summary>
internal sealed class TextLines
{
    private string? text;
    private SpriteFontBase? font;
    private float? wrapWidth;

    public List<string> Lines { get; } = [];

    public List<float> Widths { get; } = [];

    /// <summary>True when the last <see cref="Update"/> laid the lines out anew.</summary>
    public bool Changed { get; private set; }

    public void Update(string value, SpriteFontBase withFont, float? wrap)
    {
        Changed = !(ReferenceEquals(value, text) && ReferenceEquals(withFont, font) && wrap == wrapWidth);
        if (!Changed)
        {
            return;
        }

        text = value;
        font = withFont;
        wrapWidth = wrap;
        Lines.Clear();
        Widths.Clear();
        var whole = withFont.MeasureString(value).X;
        if (!value.Contains('\n') && !value.Contains('\r') && (value.Length == 0 || !char.IsWhiteSpace(value[^1])) && (wrap is not { } w || w <= 0 || whole <= w))
        {
            Lines.Add(value);
            Widths.Add(whole);
            return;
        }

        Wrap(value, withFont, wrap);
    }

    // Apart from Update: a lambda over a parameter would cost its closure on every call, even one that changes nothing.
    private void Wrap(string value, SpriteFontBase withFont, float? wrap)
    {
        Lines.AddRange(TextLayout.Wrap(value, wrap, s => withFont.MeasureString(s).X));
        foreach (var line in Lines)
        {
            Widths.Add(withFont.MeasureString(line).X);
        }
    }
}
