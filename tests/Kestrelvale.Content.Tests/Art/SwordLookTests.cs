using Kestrelvale.Content.Art.Equipment;

namespace Kestrelvale.Content.Tests.Art;

public class SwordLookTests
{
    /// <summary>
    /// Two swords of one tier must not read as the same sword at a glance (outline, fuller, guard and
    /// pommel, not only their hue); the iron ones, which share one plain metal, must differ the most clearly.
    /// </summary>
    [Theory]
    [InlineData(0, 0.04)]
    [InlineData(1, 0.01)]
    [InlineData(2, 0.01)]
    [InlineData(3, 0.01)]
    [InlineData(4, 0.01)]
    [InlineData(5, 0.01)]
    [InlineData(6, 0.01)]
    [InlineData(7, 0.01)]
    [InlineData(8, 0.01)]
    [InlineData(9, 0.01)]
    [InlineData(10, 0.01)]
    public void No_two_swords_of_a_tier_look_alike(int tier, double least)
    {
        var numbers = Enumerable.Range(1, EquipmentArt.Count(EquipmentKind.Sword)).Where(n => EquipmentGrade.Of(EquipmentKind.Sword, n).TierIndex == tier).ToArray();
        var cells = numbers.Select(n => Cells(EquipmentKind.Sword, n)).ToArray();
        for (var i = 0; i < cells.Length; i++)
        {
            for (var j = i + 1; j < cells.Length; j++)
            {
                var d = Distance(cells[i], cells[j]);
                Assert.True(d >= least, $"swords {numbers[i]} and {numbers[j]} look alike: {d:0.000} of their cells differ");
            }
        }
    }

    /// <summary>The picture as 24 × 24 cells of coverage and lightness, as it reads at a glance.</summary>
    internal static (float A, float L)[] Cells(EquipmentKind kind, int number)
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
    internal static double Distance((float A, float L)[] first, (float A, float L)[] second)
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
