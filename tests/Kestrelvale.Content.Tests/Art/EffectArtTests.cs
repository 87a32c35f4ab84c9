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
                var edge = Enumerable.Range(0, t.Width).SelectMany(x => new[] { (x, 0), (x, t.Height - 1) })
                    .Concat(Enumerable.Range(0, t.Height).SelectMany(y => new[] { (0, y), (t.Width - 1, y) }))
                    .Max(p => t.Pixels[(((p.Item2 * t.Width) + p.Item1) * 4) + 3]);
                if (edge > 12)
                {
                    cut.Add($"{name} {i}: alpha {edge} on the edge");
                }
            }
        }

        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    [Fact]
    public void Each_sword_tier_throws_a_wave_of_its_own_colour()
    {
        var count = EquipmentGrade.Count(EquipmentKind.Sword);
        var byTier = Enumerable.Range(1, count).GroupBy(n => EquipmentGrade.Of(EquipmentKind.Sword, n).TierIndex).ToList();
        Assert.All(byTier, g => Assert.Single(g.Select(WaveArt.Tint).Distinct()));
        var colours = byTier.Select(g => WaveArt.Tint(g.First())).ToList();
        for (var i = 0; i < colours.Count; i++)
        {
            for (var j = i + 1; j < colours.Count; j++)
            {
                var d = MathF.Abs(colours[i].r - colours[j].r) + MathF.Abs(colours[i].g - colours[j].g) + MathF.Abs(colours[i].b - colours[j].b);
                Assert.True(d > 0.06f, $"tiers {i} and {j} throw waves of nearly one colour");
            }
        }
    }
}
