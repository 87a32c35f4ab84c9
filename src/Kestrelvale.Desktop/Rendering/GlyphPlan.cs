using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// The glyphs a scene may show, to rasterise ahead of need: each distinct text at its size (with the
/// text, so the ones shown first can be told apart), and the Latin letters and every pair of number
/// characters at every size the scene uses; and the texts to lay out ahead.
/// </summary>
internal sealed record GlyphPlan(List<(Text? Shown, string Text, int Size)> Glyphs, List<Text> Texts)
{
    private const string Latin = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    // Every pair of the characters numbers are written with, side by side: the fonts keep the
    // kerning of each pair they have met, and a counter reaching a pair it never showed
    // ("79.0/150") would grow that cache in the middle of a battle.
    private static readonly string NumberPairs = string.Concat(
        from a in "0123456789.,/%:+-" from b in "0123456789.,/%:+-" select string.Concat(a, b));

    /// <summary>The plan of the scene <paramref name="scene"/> holds now, its inactive texts included.</summary>
    public static GlyphPlan Of(EngineRuntime scene)
    {
        var texts = scene.FindObjectsOfType<Text>(includeInactive: true);
        static int SizeOf(Text t) => Math.Max(1, (int)MathF.Round(t.fontSize));
        var glyphs = texts.DistinctBy(t => (t.text, SizeOf(t))).Select(t => ((Text?)t, t.text, SizeOf(t))).ToList();
        glyphs.AddRange(texts.Select(SizeOf).Distinct().SelectMany(size => new[] { ((Text?)null, Latin, size), (null, NumberPairs, size) }));
        return new GlyphPlan(glyphs, [.. texts]);
    }
}
