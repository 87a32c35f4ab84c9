using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>Which characters of a text no bundled font can draw (read from the fonts' character maps).</summary>
internal sealed class FontCoverage : IDisposable
{
    private readonly SKTypeface[] faces;

    public FontCoverage(string directory) =>
        faces = [.. FontLibrary.GeneralOrder.Select(f => SKTypeface.FromFile(Path.Combine(directory, f)) ?? throw new FileNotFoundException("Font not readable.", f))];

    /// <summary>The characters without a glyph in any font, each once, in order of appearance.</summary>
    public List<string> Missing(string text)
    {
        var missing = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            foreach (var rune in e.GetTextElement().EnumerateRunes())
            {
                if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) || rune.Value is 0x200B or 0xFEFF)
                {
                    continue;
                }

                if (!faces.Any(f => f.ContainsGlyph(rune.Value)) && !missing.Contains(rune.ToString()))
                {
                    missing.Add(rune.ToString());
                }
            }
        }

        return missing;
    }

    public void Dispose()
    {
        foreach (var f in faces)
        {
            f.Dispose();
        }
    }
}
