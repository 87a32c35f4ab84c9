/*
 * Checks that item pictures draw the same each time, differ from their neighbours and grow with
 * their tier. Most tests go through Silhouette, which draws a model afresh and keeps only its
 * nearly opaque pixels, so that colour and glow don't count. The last test draws nothing and
 * checks how EquipmentGrade spreads the numbers over the tiers.
 */
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Content.Art.Equipment;
using Kestrelvale.Content.Art.Interface;
using SkiaSharp;

namespace Kestrelvale.Content.Tests.Art;

public class ItemArtTests
{
    /// <summary>
    /// Taken from the enum, so a new kind of equipment is tested without a change here.
    /// </summary>
    public static TheoryData<EquipmentKind> Kinds => [.. Enum.GetValues<EquipmentKind>()];

    [Fact]
    public void Drawing_the_same_picture_twice_gives_the_same_pixels()
    {
        // Holds functions rather than bitmaps, so that each picture can be drawn twice from
        // scratch.
        var draws = new List<(string, Func<SKBitmap>)>
        {
            ("sword 1", () => EquipmentArt.Draw(EquipmentKind.Sword, 1)),
            ("sword 308", () => EquipmentArt.Draw(EquipmentKind.Sword, 308)),
            ("axe 57", () => EquipmentArt.Draw(EquipmentKind.Axe, 57)),
            ("lance 101", () => EquipmentArt.Draw(EquipmentKind.Lance, 101)),
            ("shield 93", () => EquipmentArt.Draw(EquipmentKind.Shield, 93)),
            ("emblem 7", () => MagicArt.DrawEmblem(7)),
            ("interface sheet", InterfaceArt.DrawSheet),
        };
        // One frame from the middle of each effect stands for it: frame 3 of 7, or frame 0 of a
        // single one.
        draws.AddRange(EffectArt.Names.Select(n => ($"effect {n}", (Func<SKBitmap>)(() => EffectArt.Draw(n, EffectArt.FrameCount(n) / 2)))));

        foreach (var (label, draw) in draws)
        {
            using var first = draw();
            using var second = draw();
            Assert.True(first.Bytes.AsSpan().SequenceEqual(second.Bytes), $"{label} differs between two draws");
            // Two blank pictures would also be equal, so equality alone is not enough.
            Assert.True(Coverage(first) > 0, $"{label} is empty");
        }
    }

    /// <summary>Neighbours must differ in outline, not only in colour: compare their silhouettes.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Neighbouring_models_differ_in_shape(EquipmentKind kind)
    {
        var previous = Silhouette(kind, 1);
        for (var n = 2; n <= EquipmentArt.Count(kind); n++)
        {
            var current = Silhouette(kind, n);
            // Counts pixels covered in just one of the two, so a shape that moved counts as well
            // as one that grew.
            var changed = previous.Zip(current).Count(p => p.First != p.Second);
            var covered = Math.Max(previous.Count(b => b), current.Count(b => b));
            // With 10000 covered pixels, more than 400 must change.
            Assert.True(changed > covered * 0.04, $"{kind} {n - 1} and {n} have nearly the same outline ({changed} of {covered} pixels differ)");
            previous = current;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Models_grow_from_the_first_tier_to_the_last(EquipmentKind kind)
    {
        var count = EquipmentArt.Count(kind);
        // An equal share of the series stands for a tier here, without asking EquipmentGrade. With
        // 100 models and 10 tiers, models 1 to 10 are compared with 91 to 100.
        var tier = count / EquipmentTier.All.Count;
        var first = Enumerable.Range(1, tier).Average(n => Silhouette(kind, n).Count(b => b));
        var last = Enumerable.Range(count - tier + 1, tier).Average(n => Silhouette(kind, n).Count(b => b));
        Assert.True(last > first * 1.3, $"{kind}: the last tier covers {last:0} pixels on average, the first {first:0}");
    }

    /// <summary>A tier whose models draw smaller than the tier below reads as a step down, whatever its colours.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void No_tier_draws_smaller_than_the_one_below(EquipmentKind kind)
    {
        // Here the tiers come from EquipmentGrade, so they may differ in size; averages keep them
        // comparable.
        var area = Enumerable.Range(1, EquipmentArt.Count(kind)).GroupBy(n => EquipmentGrade.Of(kind, n).TierIndex).OrderBy(g => g.Key)
            .Select(g => g.Average(n => Silhouette(kind, n).Count(b => b))).ToList();
        for (var t = 1; t < area.Count; t++)
        {
            // Allows a drop of 5%: after a tier averaging 10000 pixels the next needs at least
            // 9500. Each tier is compared only with the one right below it.
            Assert.True(area[t] >= area[t - 1] * 0.95, $"{kind} tier {t} covers {area[t]:0} pixels on average, tier {t - 1} {area[t - 1]:0}");
        }
    }

    [Fact]
    public void Every_number_falls_in_a_tier_and_the_series_spans_all_of_them()
    {
        foreach (var kind in Enum.GetValues<EquipmentKind>())
        {
            var count = EquipmentArt.Count(kind);
            var tiers = Enumerable.Range(1, count).Select(n => EquipmentGrade.Of(kind, n).TierIndex).ToArray();
            Assert.Equal(0, tiers[0]);
            Assert.Equal(EquipmentTier.All.Count - 1, tiers[^1]);
            // Steps of 0 or 1 from the first tier to the last mean that no tier is skipped and no
            // later number falls back.
            Assert.All(tiers.Zip(tiers.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 1));
            // Numbers start at 1, so both 0 and count + 1 must be refused rather than moved to the
            // nearest tier.
            Assert.Throws<ArgumentOutOfRangeException>(() => EquipmentGrade.Of(kind, count + 1));
            Assert.Throws<ArgumentOutOfRangeException>(() => EquipmentGrade.Of(kind, 0));
        }
    }

    /// <summary>
    /// Masks are compared index by index, so models of one kind must be drawn on canvases of the
    /// same size.
    /// </summary>
    private static bool[] Silhouette(EquipmentKind kind, int number)
    {
        using var bitmap = EquipmentArt.Draw(kind, number);
        var bytes = bitmap.Bytes;
        var mask = new bool[bytes.Length / 4];
        for (var i = 0; i < mask.Length; i++)
        {
            // the glow halo is soft; the body of the model is what is nearly opaque
            mask[i] = bytes[(i * 4) + 3] > 200;
        }

        return mask;
    }

    /// <summary>
    /// Counts pixels with any alpha at all, unlike Silhouette, so an effect made only of faint glow
    /// is not taken for empty. Starting at 3 in steps of 4 visits just the alpha bytes.
    /// </summary>
    private static int Coverage(SKBitmap bitmap)
    {
        var bytes = bitmap.Bytes;
        var count = 0;
        for (var i = 3; i < bytes.Length; i += 4)
        {
            count += bytes[i] > 0 ? 1 : 0;
        }

        return count;
    }
}
