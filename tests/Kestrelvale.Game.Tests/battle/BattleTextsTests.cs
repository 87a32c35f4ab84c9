/*
 * Checks the texts BattleTexts hands out for the gauge and the cool-downs, and that values which
 * round to the same text get the same string object back. Identity matters as much as content
 * here, so the tests compare references.
 */
using Kestrelvale.Game.Battle;

namespace Kestrelvale.Game.Tests.Battle;

/// <summary>The HUD's cached texts: what they read, and that a value showing the same text reuses it.</summary>
public class BattleTextsTests
{
    /// <summary>
    /// 37.04 and 36.96 both round to 37.0, and 151.23 is shown as it is, not cut to 150.
    /// </summary>
    [Theory]
    [InlineData(37.04f, 36.96f, "37.0/150")]
    [InlineData(0.04f, 0f, "0.0/150")]
    [InlineData(149.96f, 150f, "150.0/150")]
    [InlineData(151.23f, 151.23f, "151.2/150")]
    public void The_gauge_reads_one_decimal_and_hands_out_one_string_per_shown_value(float a, float b, string text)
    {
        var texts = new BattleTexts();
        var first = texts.Gauge(a);
        Assert.Equal(text, first);
        Assert.Same(first, texts.Gauge(b));
    }

    /// <summary>
    /// From 3.0 down to 0.0 there are 31 tenths. The set compares references, so a text built twice
    /// would raise the count above 31.
    /// </summary>
    [Fact]
    public void A_falling_cool_down_makes_each_shown_tenth_once()
    {
        var texts = new BattleTexts();
        var shown = new HashSet<string>(ReferenceEqualityComparer.Instance);
        for (var t = 3f; t > 0f; t -= 0.0167f)
        {
            shown.Add(texts.Seconds(t));
        }

        Assert.Equal(31, shown.Count);
        // The Select leaves the set's reference comparison behind, so the literal is found by its
        // content.
        Assert.Contains("2.5", shown.Select(s => s));
        Assert.Equal("0.0", texts.Seconds(0.01f));
    }
}
