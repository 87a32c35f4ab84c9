using Kestrelvale.Content.Art.Equipment;

namespace Kestrelvale.Content.Tests.Art;

public class EquipmentLookTests
{
    public static TheoryData<EquipmentKind> Kinds => [.. Enum.GetValues<EquipmentKind>()];

    /// <summary>
    /// Two models of one tier must not read as the same model at a glance (outline, fuller, guard, head,
    /// emblem, not only their hue): a family that steps through its variants in lockstep repeats itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void No_two_models_of_a_tier_look_alike(EquipmentKind kind)
    {
        for (var tier = 0; tier < EquipmentTier.All.Count; tier++)
        {
            var (first, second, distance) = Closest(kind, tier);
            Assert.True(distance >= 0.01, $"{kind} {first} and {second} look alike: {distance:0.000} of their cells differ");
        }
    }

    /// <summary>The iron swords share one plain metal, so their outlines, fullers, guards and pommels must tell them apart clearly.</summary>
    [Fact]
    public void The_iron_swords_are_told_apart_at_a_glance()
    {
        var (first, second, distance) = Closest(EquipmentKind.Sword, 0);
        Assert.True(distance >= 0.04, $"swords {first} and {second} look alike: {distance:0.000} of their cells differ");
    }

    /// <summary>
    /// A lance is a thin thing at battle size: from the first model on its head must fill the tip of the
    /// picture and its pole keep a body of its own, not a hairline under a pin.
    /// </summary>
    [Fact]
    public void Every_lance_has_a_head_and_a_pole_that_read_at_battle_size()
    {
        for (var n = 1; n <= EquipmentArt.Count(EquipmentKind.Lance); n++)
        {
            var design = LanceDesign.Of(n);
            using var bitmap = EquipmentArt.Draw(EquipmentKind.Lance, n);
            var tip = 0;
            for (var y = 0; y < bitmap.Height; y++)
            {
                for (var x = 0; x < bitmap.Width; x++)
                {
                    if (bitmap.GetPixel(x, y).Alpha > 128 && Along(x, y) > design.Top - 80)
                    {
                        tip++;
                    }
                }
            }

            var pole = Enumerable.Range(0, 10).Min(i => Across(bitmap, design.Bottom + (design.Length * (0.42f + (i * 0.02f)))));
            // the first tiers' plain heads are the ones that thinned to pins
            if (design.Grade.TierIndex <= 1)
            {
                Assert.True(tip >= 950, $"lance {n}: its head covers only {tip} pixels of the picture's tip");
            }

            Assert.True(pole >= 11, $"lance {n}: its pole is only {pole:0.0} pixels thick");
        }
    }

    // The picture lays a long weapon's axis on its diagonal, pommel bottom left, tip top right.
    private static float Along(float x, float y) => ((x - (WeaponFrame.Size / 2f)) - (y - (WeaponFrame.Size / 2f))) / MathF.Sqrt(2);

    /// <summary>The drawn thickness of the weapon across its axis at local a.</summary>
    private static float Across(SkiaSharp.SKBitmap bitmap, float a)
    {
        const float step = 0.25f;
        var r = MathF.Sqrt(0.5f);
        var covered = 0;
        for (var t = -30f; t <= 30f; t += step)
        {
            var x = (int)((WeaponFrame.Size / 2f) + (a * r) + (t * r));
            var y = (int)((WeaponFrame.Size / 2f) - (a * r) + (t * r));
            if (x >= 0 && y >= 0 && x < bitmap.Width && y < bitmap.Height && bitmap.GetPixel(x, y).Alpha > 128)
            {
                covered++;
            }
        }

        return covered * step;
    }

    private static (int First, int Second, double Distance) Closest(EquipmentKind kind, int tier)
    {
        var numbers = Enumerable.Range(1, EquipmentArt.Count(kind)).Where(n => EquipmentGrade.Of(kind, n).TierIndex == tier).ToArray();
        var cells = numbers.Select(n => Cells(kind, n)).ToArray();
        var closest = (0, 0, double.MaxValue);
        for (var i = 0; i < cells.Length; i++)
        {
            for (var j = i + 1; j < cells.Length; j++)
            {
                var d = Distance(cells[i], cells[j]);
                if (d < closest.Item3)
                {
                    closest = (numbers[i], numbers[j], d);
                }
            }
        }

        return closest;
    }

    /// <summary>The picture as 24 × 24 cells of coverage and lightness, as it reads at a glance.</summary>
    private static (float A, float L)[] Cells(EquipmentKind kind, int number)
    {
        using var bitmap = EquipmentArt.Draw(kind, number);
        const int grid = 24;
        var step = bitmap.Width / grid;
        var bytes = bitmap.Bytes;
        var cells = new (float A, float L)[grid * grid];
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var i = ((y * bitmap.Width) + x) * 4;
                var a = bytes[i + 3] / 255f;
                var l = ((bytes[i] * 0.3f) + (bytes[i + 1] * 0.59f) + (bytes[i + 2] * 0.11f)) / 255f;
                ref var c = ref cells[((y / step) * grid) + (x / step)];
                c.A += a / (step * step);
                c.L += l / (step * step);
            }
        }

        return cells;
    }

    /// <summary>The share of cells that differ clearly in coverage or lightness.</summary>
    private static double Distance((float A, float L)[] first, (float A, float L)[] second)
    {
        var differ = 0;
        var used = 0;
        for (var i = 0; i < first.Length; i++)
        {
            if (first[i].A < 0.05f && second[i].A < 0.05f)
            {
                continue;
            }

            used++;
            if (MathF.Abs(first[i].A - second[i].A) > 0.25f || MathF.Abs(first[i].L - second[i].L) > 0.12f)
            {
                differ++;
            }
        }

        return used == 0 ? 0 : differ / (double)used;
    }
}
