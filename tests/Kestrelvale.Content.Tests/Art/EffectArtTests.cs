/*
 * Checks effect frames and sword waves on their finished data. The frame tests read alpha straight
 * from the texture bytes: one looks along the border for a hard cut, the other lays a trimmed
 * frame over its whole canvas by way of the two pivots. The wave test compares tints between sword
 * tiers and draws nothing.
 */
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Content.Art.Equipment;

namespace Kestrelvale.Content.Tests.Art;

public class EffectArtTests
{
    [Fact]
    public void No_effect_frame_is_cut_flat_at_its_canvas_edge()
    {
        var cut = new List<string>();
        foreach (var name in EffectArt.Names)
        {
            foreach (var (frame, i) in EffectArt.Frames(name).Select((f, i) => (f, i)))
            {
                var t = frame.Texture;
                // The highest alpha on the four border lines. Corners are visited twice, which
                // does not change a maximum.
                var edge = Enumerable.Range(0, t.Width).SelectMany(x => new[] { (x, 0), (x, t.Height - 1) })
                    .Concat(Enumerable.Range(0, t.Height).SelectMany(y => new[] { (0, y), (t.Width - 1, y) }))
                    .Max(p => t.Pixels[(((p.Item2 * t.Width) + p.Item1) * 4) + 3]);
                // A glow may fade out to the border with alpha up to 12 of 255; more than that
                // shows as a straight cut.
                if (edge > 12)
                {
                    cut.Add($"{name} {i}: alpha {edge} on the edge");
                }
            }
        }

        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    [Theory]
    [InlineData("Slash2", 3)]
    [InlineData("AreaSpark", 0)]
    [InlineData("SwordWave3", 2)]
    public void A_trimmed_frame_drawn_at_its_pivot_shows_what_its_whole_canvas_does(string name, int frame)
    {
        var trimmed = EffectArt.Frames(name)[frame];
        var whole = EffectArt.Whole(name, frame);
        var (t, w) = (trimmed.Texture, whole.Texture);
        // Without a real size difference the comparison below would prove nothing about trimming.
        Assert.True(t.ByteCount < w.ByteCount, $"{name} {frame} is not trimmed");
        Assert.Equal(whole.PixelsPerUnit, trimmed.PixelsPerUnit);

        // where the trimmed picture's top left corner lands on the whole canvas, both drawn at their pivots
        var left = (int)MathF.Round((w.Width * whole.Pivot.X) - (t.Width * trimmed.Pivot.X));
        // Pivot.Y is measured from the bottom and rows from the top, hence 1 - Y. A canvas 100
        // high with pivot 0.5 and a trimmed part 40 high with pivot 0.25 give 50 - 30 = row 20.
        var top = (int)MathF.Round((w.Height * (1 - whole.Pivot.Y)) - (t.Height * (1 - trimmed.Pivot.Y)));
        var (tp, wp) = (t.Pixels, w.Pixels);
        long inside = 0, outside = 0;
        for (var y = 0; y < w.Height; y++)
        {
            for (var x = 0; x < w.Width; x++)
            {
                var a = wp[(((y * w.Width) + x) * 4) + 3];
                var (tx, ty) = (x - left, y - top);
                if (tx >= 0 && ty >= 0 && tx < t.Width && ty < t.Height)
                {
                    // Inside the trimmed part alpha must match exactly, so a pivot off by one
                    // pixel fails on a frame with any detail.
                    Assert.Equal(a, tp[(((ty * t.Width) + tx) * 4) + 3]);
                    inside += a;
                }
                else
                {
                    outside += a;
                }
            }
        }

        Assert.True(inside > 0, "nothing drawn");
        // Trimming may drop a faint remainder of 0.03 alpha per canvas pixel on average: 600 in
        // total for a canvas of 200 × 100.
        Assert.True(outside <= 3L * w.Width * w.Height / 100, $"{outside} of alpha left outside the trimmed part");
    }

    [Fact]
    public void Each_sword_tier_throws_a_wave_of_its_own_colour()
    {
        var count = EquipmentGrade.Count(EquipmentKind.Sword);
        var byTier = Enumerable.Range(1, count).GroupBy(n => EquipmentGrade.Of(EquipmentKind.Sword, n).TierIndex).ToList();
        // One tint per tier has to hold first, because the next step lets the first sword of each
        // tier stand for it.
        Assert.All(byTier, g => Assert.Single(g.Select(WaveArt.Tint).Distinct()));
        var colours = byTier.Select(g => WaveArt.Tint(g.First())).ToList();
        for (var i = 0; i < colours.Count; i++)
        {
            for (var j = i + 1; j < colours.Count; j++)
            {
                // Sum of the three channel differences, for each pair of tiers and not just
                // neighbours. Differences of 0.03, 0.02 and 0.02 make 0.07 and pass; a single one
                // of 0.05 fails.
                var d = MathF.Abs(colours[i].r - colours[j].r) + MathF.Abs(colours[i].g - colours[j].g) + MathF.Abs(colours[i].b - colours[j].b);
                Assert.True(d > 0.06f, $"tiers {i} and {j} throw waves of nearly one colour");
            }
        }
    }
}
