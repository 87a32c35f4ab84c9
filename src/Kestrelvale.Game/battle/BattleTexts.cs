using System.Globalization;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// The texts the HUD writes many times a second, made once and handed out again: percentages, the
/// gauge ("37.0/150"), cool-down seconds and floating numbers. A battle shows few distinct values
/// (the same hit, the same steps of the gauge), so after its first seconds no text is built anew.
/// Each cache forgets everything when it grows past its bound, so a long battle cannot fill memory.
/// </summary>
public sealed class BattleTexts
{
    private const int Bound = 1024;

    private static readonly string[] Percents = MakePercents();

    // The gauge runs from 0 to 150 and a cool-down from its length down to 0, in steps of any size
    // (a potion adds 1.x per strike, a cool-down falls by each frame's time): kept by the tenths they
    // show, not by the value, which is new nearly every time.
    private const int TenthsKept = 1501;

    // full size from the start: growing the table in battle would be garbage of its own
    private readonly Dictionary<float, string> wholes = new(Bound);
    private readonly Dictionary<float, string> gauges = [];
    private readonly Dictionary<float, string> seconds = [];
    private readonly string?[] gaugeTenths = new string?[TenthsKept];
    private readonly string?[] secondTenths = new string?[TenthsKept];
    private readonly Dictionary<(int, int), string> counts = [];

    /// <summary>
    /// Makes every gauge and cool-down text of one decimal up to 150 now (some 100 KB), before the
    /// fight: the gauge alone passes a new tenth with nearly every strike of its first round.
    /// </summary>
    public void Warm()
    {
        for (var i = 0; i < TenthsKept; i++)
        {
            Tenths(gaugeTenths, i / 10f, "/150");
            Tenths(secondTenths, i / 10f, "");
        }
    }

    /// <summary>"{0}%" of a whole percentage (0 to 100 are made in advance).</summary>
    public string Percent(float ceiledPercent)
    {
        var n = (int)ceiledPercent;
        return n >= 0 && n < Percents.Length && n == ceiledPercent
            ? Percents[n]
            : NumberFormat.General(ceiledPercent) + "%";
    }

    /// <summary>"#,##0": a damage or healing number.</summary>
    public string Whole(float value) => Cached(wholes, value, 0);

    /// <summary>The gauge with one decimal followed by "/150".</summary>
    public string Gauge(float value) => Tenths(gaugeTenths, value, "/150") ?? Cached(gauges, value, 1);

    /// <summary>Seconds with one decimal ("0.0"): a potion's cool-down.</summary>
    public string Seconds(float value) => Tenths(secondTenths, value, "") ?? Cached(seconds, value, 2);

    /// <summary>"{0}/{1}": potions left of the battle's count.</summary>
    public string Count(int left, int max)
    {
        if (!counts.TryGetValue((left, max), out var text))
        {
            text = string.Create(CultureInfo.InvariantCulture, $"{left}/{max}");
            counts[(left, max)] = text;
        }

        return text;
    }

    // The text of a value from 0 to 150 with one decimal, made once per tenth; null outside.
    private static string? Tenths(string?[] kept, float value, string suffix)
    {
        var tenths = Math.Round(value * 10.0, MidpointRounding.AwayFromZero);
        if (!(tenths >= 0 && tenths < kept.Length))
        {
            return null;
        }

        var i = (int)tenths;
        return kept[i] ??= (i / 10.0).ToString("0.0", CultureInfo.InvariantCulture) + suffix;
    }

    private static string Cached(Dictionary<float, string> cache, float value, int kind)
    {
        if (cache.TryGetValue(value, out var text))
        {
            return text;
        }

        if (cache.Count >= Bound)
        {
            cache.Clear();
        }

        text = kind switch
        {
            0 => NumberFormat.Whole(value),
            1 => value.ToString("0.0", CultureInfo.InvariantCulture) + "/150",
            _ => value.ToString("0.0", CultureInfo.InvariantCulture),
        };
        cache.Add(value, text);
        return text;
    }

    private static string[] MakePercents()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
