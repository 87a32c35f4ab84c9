using Kestrelvale.Content.Art.Drawing;
using Kestrelvale.Content.Art.Equipment;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>
/// The three sword waves: tall crescents of sword force bulging towards the enemies (+x), with
/// streaks trailing behind. Each is a short flickering loop; the game moves it across the field.
/// Higher waves are larger and doubled. They are drawn nearly white, so the renderer's colour gives
/// them the colour of the sword that throws them (<see cref="Tint"/>).
/// </summary>
public static class WaveArt
{
    private static readonly SKColor Pale = ItemPalette.Hex(0xDCEEFF);

    /// <summary>The waves' colours before a sword is known: blue, violet and gold.</summary>
    public static readonly IReadOnlyList<Color> Defaults = [Of(ItemPalette.Hex(0x54D2FF)), Of(ItemPalette.Hex(0xB46CFF)), Of(ItemPalette.Hex(0xFFC23C))];

    internal static IEnumerable<EffectPicture> Pictures()
    {
        yield return Wave("SwordWave1", 200, 300, layers: 1);
        yield return Wave("SwordWave2", 240, 380, layers: 2);
        yield return Wave("SwordWave3", 300, 480, layers: 3);
    }

    /// <summary>
    /// The renderer colour of a wave thrown by sword number <paramref name="sword"/>: its tier's glow,
    /// or for the plain metals their metal brightened, so every tier's wave reads as its own.
    /// </summary>
    public static Color Tint(int sword)
    {
        var tier = EquipmentGrade.Of(EquipmentKind.Sword, Math.Clamp(sword, 1, EquipmentGrade.Count(EquipmentKind.Sword))).Tier;
        var colour = tier.GlowStrength > 0 ? ItemPalette.Mix(tier.Glow, tier.Metal, 0.3f) : ItemPalette.Mix(tier.Metal, ItemPalette.Hex(0x9FE4FF), 0.35f);
        return Of(ItemPalette.Mix(colour, SKColors.White, 0.15f));
    }

    private static Color Of(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f);

    private static EffectPicture Wave(string name, int width, int height, int layers) =>
        new(name, 3, width, height, 1f, (canvas, p) => DrawWave(canvas, width, height, p, Pale, layers));

    private static void DrawWave(SKCanvas canvas, int width, int height, float p, SKColor color, int layers)
    {
        var rng = new ItemRandom("wave", layers);
        var hot = ItemPalette.Mix(color, SKColors.White, 0.6f);
        var flicker = 1f + (0.08f * MathF.Sin(p * MathF.PI * 2f));
        var radius = height * 0.52f;
        var centre = new SKPoint(width * 0.72f - radius, height / 2f);

        // trailing streaks first, so the crescent covers their heads
        using (var streaks = new SKPath())
        {
            for (var i = 0; i < 6 + (layers * 2); i++)
            {
                var y = height * rng.Range(0.18f, 0.82f);
                var length = width * rng.Range(0.3f, 0.6f);
                var x = (width * 0.6f) - (width * 0.15f * ((p + (i * 0.37f)) % 1f));
                streaks.MoveTo(x, y);
                streaks.LineTo(x - length, y);
            }

            ItemDrawing.Stroke(canvas, streaks, color.WithAlpha(150), 3f);
        }

        for (var layer = layers - 1; layer >= 0; layer--)
        {
            var shrink = layer * 0.16f;
            using var crescent = EffectShapes.Crescent(
                new SKPoint(centre.X - (width * 0.14f * layer), centre.Y), radius * (1f - shrink), -62f, 124f, width * 0.26f * flicker * (1f - shrink));
            ItemDrawing.Glow(canvas, crescent, color.WithAlpha(200), 10f, 8f);
            ItemDrawing.Fill(canvas, crescent, ItemPalette.Mix(color, SKColors.White, 0.25f).WithAlpha(layer == 0 ? (byte)240 : (byte)170));
            using var core = EffectShapes.Crescent(new SKPoint(centre.X - (width * 0.14f * layer), centre.Y), (radius * (1f - shrink)) - 3, -56f, 112f, width * 0.1f * flicker);
            ItemDrawing.Fill(canvas, core, hot);
        }

        for (var i = 0; i < layers * 3; i++)
        {
            var angle = rng.Range(-55f, 55f);
            using var star = ItemDrawing.Twinkle(EffectShapes.Polar(centre, radius * rng.Range(0.9f, 1.05f), angle), rng.Range(6f, 11f) * (0.8f + (0.4f * ((p + (i * 0.3f)) % 1f))));
            ItemDrawing.Fill(canvas, star, SKColors.White);
        }
    }
}
