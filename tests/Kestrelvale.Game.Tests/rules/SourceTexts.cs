/*
 * Parses C# source with Roslyn and returns the texts in it that need a localization row, each with
 * its file and line. Find makes two passes over the syntax tree, one over string tokens and one
 * over calls, and HasHangul decides which pass reports a text, so none is reported by both.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kestrelvale.Game.Tests.Rules;

/// <summary>The texts a C# source shows or looks up: every string literal with Hangul in it, and
/// every literal passed straight to FindLocalizationsText.</summary>
internal static class SourceTexts
{
    public static IEnumerable<(string Text, string Where)> Find(string source, string path)
    {
        var root = CSharpSyntaxTree.ParseText(source, path: path).GetRoot();
        // Comments are trivia in Roslyn, not tokens, so Hangul in them is passed over. ValueText
        // is the decoded text, with escapes already resolved.
        foreach (var token in root.DescendantTokens())
        {
            if (token.Kind() is SyntaxKind.StringLiteralToken or SyntaxKind.InterpolatedStringTextToken
                    or SyntaxKind.SingleLineRawStringLiteralToken or SyntaxKind.MultiLineRawStringLiteralToken
                    or SyntaxKind.Utf8StringLiteralToken
                && HasHangul(token.ValueText))
            {
                yield return (token.ValueText, Where(token.GetLocation()));
            }
        }

        foreach (var call in root.DescendantNodes().OfType<InvocationExpressionSyntax>())
        {
            // Accepts the call with or without a receiver; other call shapes give null and are
            // skipped.
            var name = call.Expression switch
            {
                MemberAccessExpressionSyntax member => member.Name.Identifier.ValueText,
                IdentifierNameSyntax identifier => identifier.Identifier.ValueText,
                _ => null,
            };
            // Only a literal first argument can be read here; a variable or constant has no text
            // in the syntax tree.
            if (name == "FindLocalizationsText"
                && call.ArgumentList.Arguments.FirstOrDefault()?.Expression is LiteralExpressionSyntax literal
                && literal.Token.Value is string key
                && !HasHangul(key))
            {
                yield return (key, Where(literal.GetLocation()));
            }
        }
    }

    /// <summary>
    /// Covers whole syllables as well as single letters from the two Jamo blocks.
    /// </summary>
    public static bool HasHangul(string text) =>
        text.Any(c => c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F');

    private static string Where(Location location)
    {
        var span = location.GetLineSpan();
        // Roslyn counts lines from 0, editors from 1.
        return $"{span.Path}:{span.StartLinePosition.Line + 1}";
    }
}
