using System.Globalization;
using System.Text;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// Breaks a text into the lines it is drawn in. "\n" always breaks; with a width, a line also breaks
/// before the word that would run past it. A word is a run of characters up to a space; Chinese
/// characters, kana and Thai carry no spaces between words, so a line may break between any two of
/// their characters (never inside a character with its combining marks). As Japanese and Chinese
/// typesetting requires, a closing mark ("、", "。", "」", "ー", a small kana …) never starts a line and
/// an opening mark ("「", "（" …) never ends one: each stays with its neighbour. A word wider than the
/// whole box is broken between characters. A paragraph whose last line would be a short orphan (a
/// "した。" alone under a full line) is wrapped narrower, on as many lines, so its lines even out.
/// The measure is the host's font, so the engine needs none.
/// </summary>
public static class TextLayout
{
    /// <summary>The lines of <paramref name="text"/>; <paramref name="maxWidth"/> ≤ 0 or null means no wrapping.</summary>
    public static List<string> Wrap(string text, float? maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth is not { } width || width <= 0)
            {
                lines.Add(paragraph);
                continue;
            }

            lines.AddRange(Balanced(paragraph, width, measure));
        }

        return lines;
    }

    // Below this share of the box, a last line reads as an orphan left behind by the one above.
    private const float OrphanShare = 0.3f;

    private static List<string> Balanced(string paragraph, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        WrapParagraph(paragraph, width, measure, lines);
        if (lines.Count < 2 || measure(lines[^1]) >= width * OrphanShare)
        {
            return lines;
        }

        // the narrowest box that still takes the paragraph on as many lines
        var (narrow, wide) = (width * (lines.Count - 1) / lines.Count, width);
        var best = lines;
        for (var step = 0; step < 10; step++)
        {
            var middle = (narrow + wide) / 2;
            var trial = new List<string>();
            WrapParagraph(paragraph, middle, measure, trial);
            if (trial.Count == lines.Count)
            {
                (best, wide) = (trial, middle);
            }
            else
            {
                narrow = middle;
            }
        }

        return best;
    }

    private static void WrapParagraph(string paragraph, float width, Func<string, float> measure, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var token in Tokens(paragraph))
        {
            var candidate = line.ToString() + token;
            if (line.Length == 0 || measure(candidate.TrimEnd()) <= width)
            {
                if (line.Length == 0 && measure(token.TrimEnd()) > width)
                {
                    BreakLongToken(token, width, measure, lines, line);
                    continue;
                }

                line.Append(token);
                continue;
            }

            lines.Add(line.ToString().TrimEnd());
            line.Clear();
            if (token.Trim().Length == 0)
            {
                continue;
            }

            if (measure(token.TrimEnd()) > width)
            {
                BreakLongToken(token, width, measure, lines, line);
            }
            else
            {
                line.Append(token);
            }
        }

        lines.Add(line.ToString().TrimEnd());
    }

    // Puts the characters of an over-long word on as many lines as it needs; the rest stays in `line`.
    private static void BreakLongToken(string token, float width, Func<string, float> measure, List<string> lines, StringBuilder line)
    {
        var elements = StringInfo.GetTextElementEnumerator(token);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (line.Length > 0 && measure(line.ToString() + element.TrimEnd()) > width)
            {
                lines.Add(line.ToString().TrimEnd());
                line.Clear();
            }

            line.Append(element);
        }
    }

    // Closing marks that may not begin a line, and opening marks that may not end one.
    private const string NoLineStart = "、。，．・：；？！）」』】〕〉》〙〗］｝’”ー～…‥々ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ!?,.:;)]}%";
    private const string NoLineEnd = "「『（【〔〈《〘〖［｛‘“([{";

    // The words of a paragraph, each mark joined to the word it may not be parted from.
    private static List<string> Tokens(string paragraph)
    {
        var tokens = new List<string>();
        foreach (var token in RawTokens(paragraph))
        {
            var previous = tokens.Count > 0 ? tokens[^1] : null;
            var glue = previous is not null
                && ((NoLineStart.Contains(token[0]) && !char.IsWhiteSpace(previous[^1]))
                    || NoLineEnd.Contains(previous[^1]));
            if (glue)
            {
                tokens[^1] = previous + token;
            }
            else
            {
                tokens.Add(token);
            }
        }

        return tokens;
    }

    // Words with their trailing spaces; every unspaced-script character is a word of its own.
    private static IEnumerable<string> RawTokens(string paragraph)
    {
        var current = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(paragraph);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            var c = element[0];
            if (BreaksAnywhere(c))
            {
                if (current.Length > 0)
                {
                    yield return current.ToString();
                    current.Clear();
                }

                current.Append(element);
                yield return current.ToString();
                current.Clear();
                continue;
            }

            if (!char.IsWhiteSpace(c) && current.Length > 0 && char.IsWhiteSpace(current[^1]))
            {
                yield return current.ToString();
                current.Clear();
            }

            current.Append(element);
        }

        if (current.Length > 0)
        {
            yield return current.ToString();
        }
    }

    private static bool BreaksAnywhere(char c) =>
        c is (>= '\u3040' and <= '\u30FF') // kana
            or (>= '\u3400' and <= '\u9FFF') // CJK ideographs
            or (>= '\uFF00' and <= '\uFFEF') // full-width forms
            or (>= '\u3000' and <= '\u303F') // CJK punctuation
            or (>= '\u0E00' and <= '\u0E7F'); // Thai
}
