using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A boss's four colours.</summary>
internal readonly record struct BossColours(SKColor Body, SKColor Belly, SKColor Accent, SKColor Eye);

/// <summary>
/// Boss colours: each family and kind keeps to tones that suit it (a treant in wood and leaf, a lion in
/// gold with a dark mane, dragons in saturated reptile hues), walked through by the boss's number so
/// neighbours differ, then leant toward the colour its epithet names (a frost hydra is icy, a golden
/// one gilded).
/// </summary>
internal static class BossPalette
{
    /// <summary>A tone range: hue from and to (degrees, may pass 360), saturation and value ranges in percent.</summary>
    private readonly record struct Range(float HueFrom, float HueTo, float SatLow, float SatHigh, float ValLow, float ValHigh)
    {
        public SKColor At(float t, ArtRandom rng) => Tint.Hsv(
            (HueFrom + ((HueTo - HueFrom) * t)) % 360f,
            rng.Range(SatLow, SatHigh),
            rng.Range(ValLow, ValHigh));
    }

    /// <summary>
    /// A family's tones. Where EpithetPicksBody is set, the epithet's colour picks the nearest of the
    /// body ranges (a frost dragon is blue, not a crimson one leant toward blue).
    /// </summary>
    private readonly record struct Family(Range[] Bodies, Range Belly, Range Accent, float EpithetPull, bool EpithetPicksBody = false);

    private static readonly Range Cream = new(38, 52, 22, 40, 84, 94);
    private static readonly Range Ivory = new(38, 46, 10, 22, 88, 96);
    private static readonly Range Gold = new(40, 50, 60, 75, 88, 98);

    private static Family For(CreatureKind kind) => kind switch
    {
        // saturated reptile colours: crimson, bronze-gold, emerald, cobalt, black-violet
        CreatureKind.Dragon => new([new(350, 372, 70, 85, 58, 74), new(30, 42, 68, 82, 66, 80), new(105, 150, 60, 80, 48, 66), new(205, 232, 60, 80, 52, 70), new(262, 282, 45, 62, 34, 48)], Cream, Ivory, 0.55f, EpithetPicksBody: true),
        CreatureKind.Lion => new([new(32, 44, 55, 70, 74, 86)], Cream, new(14, 26, 65, 80, 26, 40), 0.2f),
        CreatureKind.Griffin => new([new(30, 40, 45, 60, 62, 78)], Ivory, Gold, 0.2f),
        CreatureKind.Bear => new([new(16, 30, 40, 60, 34, 52)], new(28, 38, 30, 45, 62, 74), Ivory, 0.25f),
        CreatureKind.Boar => new([new(12, 26, 32, 50, 34, 50)], new(24, 34, 25, 40, 58, 70), Ivory, 0.25f),
        CreatureKind.Mammoth => new([new(18, 30, 38, 55, 38, 54)], new(26, 36, 30, 42, 58, 70), Ivory, 0.25f),
        CreatureKind.Wolf => new([new(200, 230, 8, 22, 42, 62), new(24, 34, 20, 32, 38, 52)], new(200, 220, 4, 12, 82, 92), Ivory, 0.3f),
        CreatureKind.Stone => new([new(25, 45, 10, 24, 52, 68)], new(30, 45, 8, 18, 70, 80), new(190, 210, 55, 70, 85, 95), 0.3f),
        CreatureKind.Magma => new([new(5, 20, 30, 45, 26, 38)], new(18, 34, 85, 100, 92, 100), new(20, 40, 90, 100, 95, 100), 0.2f),
        CreatureKind.Crystal => new([new(180, 290, 40, 60, 65, 82)], new(180, 290, 15, 30, 88, 98), new(180, 300, 30, 45, 95, 100), 0.35f),
        CreatureKind.Ancient => new([new(70, 110, 18, 32, 45, 60)], new(40, 60, 15, 28, 68, 80), new(90, 130, 50, 65, 60, 75), 0.3f),
        CreatureKind.Bone => new([new(36, 46, 10, 20, 78, 88)], new(36, 46, 6, 14, 90, 96), new(10, 30, 40, 60, 35, 50), 0.2f),
        CreatureKind.Troll => new([new(80, 125, 30, 48, 45, 62)], new(50, 70, 25, 40, 68, 80), new(20, 35, 40, 55, 40, 55), 0.3f),
        CreatureKind.Demon => new([new(345, 372, 60, 80, 45, 62), new(265, 300, 45, 65, 35, 52)], new(15, 30, 35, 55, 70, 85), Gold, 0.35f),
        // serpents: greens, teals and deep-sea blues with a pale yellow throat
        CreatureKind.Snake or CreatureKind.SeaSerpent or CreatureKind.Devourer => new([new(85, 200, 50, 72, 48, 66), new(255, 285, 40, 58, 45, 60)], new(45, 60, 30, 48, 84, 94), new(10, 40, 60, 80, 80, 92), 0.5f),
        // spiders: black-violet, deep red, midnight blue, venom green and earth brown with bright markings
        CreatureKind.Spider or CreatureKind.Tarantula => new([new(268, 300, 40, 60, 30, 46), new(350, 372, 55, 72, 34, 48), new(212, 236, 45, 62, 30, 46), new(90, 125, 40, 58, 26, 40), new(32, 44, 45, 60, 32, 46)], new(250, 360, 25, 45, 45, 60), new(0, 40, 80, 95, 85, 98), 0.35f, EpithetPicksBody: true),
        // watchers: flesh in violet, crimson, teal, moss, deep blue or amber, the one their epithet names
        CreatureKind.Eye => new([new(262, 290, 45, 62, 45, 62), new(350, 372, 50, 66, 48, 64), new(165, 185, 45, 62, 42, 58), new(70, 95, 40, 58, 45, 60), new(215, 235, 45, 62, 45, 62), new(28, 42, 50, 66, 52, 68)], new(0, 360, 20, 40, 80, 92), Ivory, 0.35f, EpithetPicksBody: true),
        // the treant's canopy in leaf tones, the trunk (belly) in wood
        CreatureKind.Treant => new([new(80, 140, 45, 65, 45, 66), new(22, 48, 60, 78, 62, 80)], new(20, 36, 35, 55, 40, 56), new(90, 130, 50, 70, 65, 82), 0.3f),
        _ => new([new(0, 360, 50, 75, 55, 78)], new(0, 360, 20, 45, 80, 95), Ivory, 0.35f),
    };

    /// <summary>The colour an epithet names, by its English word; null for one that names none.</summary>
    private static SKColor? EpithetColour(string epithet) => epithet switch
    {
        "Flame" or "Infernal" => new SKColor(235, 90, 30),
        "Frost" => new SKColor(170, 215, 245),
        "Storm" => new SKColor(90, 110, 150),
        "Earth" => new SKColor(170, 110, 50),
        "Venom" or "Mad" => new SKColor(130, 200, 40),
        "Shadow" => new SKColor(50, 40, 90),
        "Abyssal" => new SKColor(20, 70, 120),
        "Golden" => new SKColor(240, 190, 60),
        "Iron" => new SKColor(130, 135, 145),
        "Thunder" => new SKColor(250, 220, 70),
        "Moonlit" => new SKColor(200, 205, 235),
        "Blood" or "Doom" => new SKColor(150, 20, 30),
        "Chaos" => new SKColor(150, 40, 160),
        "Apocalypse" => new SKColor(200, 80, 30),
        _ => null,
    };

    // how far an epithet may turn a hue, so the family's own tones still hold
    private const float MaxLean = 22f;

    /// <summary>Turns a colour toward another by the short way round the hue circle, so a purple leant toward yellow passes through red, not grey.</summary>
    private static SKColor Lean(SKColor from, SKColor to, float t)
    {
        from.ToHsv(out var h0, out var s0, out var v0);
        to.ToHsv(out var h1, out var s1, out var v1);
        var turn = ((h1 - h0 + 540f) % 360f) - 180f;
        // a grey target (iron, moonlight) only pales the colour; it has no hue to turn toward
        var hue = s1 < 20f ? h0 : h0 + Math.Clamp(turn * t, -MaxLean, MaxLean);
        return Tint.Hsv((hue + 360f) % 360f, s0 + ((s1 - s0) * t), v0 + ((v1 - v0) * t));
    }

    /// <summary>The range whose middle hue lies nearest a colour's; null for a grey colour, which names no hue.</summary>
    private static Range? NearestHue(Range[] ranges, SKColor colour)
    {
        colour.ToHsv(out var hue, out var sat, out _);
        if (sat < 20f)
        {
            return null;
        }

        float Distance(Range r) => Math.Abs(((((r.HueFrom + r.HueTo) * 0.5f) - hue + 540f) % 360f) - 180f);
        return ranges.MinBy(Distance);
    }

    public static BossColours Pick(CreatureKind kind, bool advanced, int number, string epithet, ArtRandom rng)
    {
        var family = For(kind);
        // the golden ratio walks each range, so bosses of one family next in line never share a tone
        var t = ((number * 0.618034f) + rng.Range(-0.06f, 0.06f) + 1f) % 1f;
        var named = EpithetColour(epithet);
        var drawn = rng.Range(0, family.Bodies.Length);
        var bodies = family.EpithetPicksBody && named is { } hue ? NearestHue(family.Bodies, hue) ?? family.Bodies[drawn] : family.Bodies[drawn];
        var body = bodies.At(t, rng);
        var belly = family.Belly.At(rng.Next(), rng);
        var accent = family.Accent.At(rng.Next(), rng);
        if (named is { } toward)
        {
            body = Lean(body, toward, family.EpithetPull * (advanced ? 0.5f : 0.7f));
            belly = Lean(belly, toward, family.EpithetPull * 0.4f);
        }

        if (advanced)
        {
            // darker and deeper than their regular kin, eyes burning in one of four fires
            body = Tint.Darken(body, 0.18f);
            belly = Tint.Darken(belly, 0.1f);
            return new BossColours(body, belly, accent, rng.Pick([new SKColor(255, 50, 40), new SKColor(200, 80, 255), new SKColor(60, 230, 255), new SKColor(255, 200, 40)]));
        }

        return new BossColours(body, belly, accent, Tint.Hsv(rng.Range(30f, 60f), 90, 100));
    }
}
