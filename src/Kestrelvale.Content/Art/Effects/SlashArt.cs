using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>
/// The four sword slashes: a pale crescent that sweeps out along the swing and is eaten from its tail.
/// Pale so that the game can tint a critical slash red by the renderer's colour.
/// </summary>
internal static class SlashArt
{
    public const int Size = 256;

    private static readonly SKColor Edge = ItemPalette.Hex(0x9FE4FF);

    public static IEnumerable<EffectPicture> Pictures()
    {
        // horizontal sweep over the top, a falling diagonal, a rising cut, and a double crescent
        yield return Slash("Slash1", new SKPoint(128, 150), 108, 185, 175, 52);
        yield return Slash("Slash2", new SKPoint(112, 128), 104, 240, 165, 54);
        yield return Slash("Slash3", new SKPoint(128, 106), 108, 175, -175, 52);
        yield return new EffectPicture("Slash4", 6, Size, 0.8f, (canvas, p) =>
        {
            DrawSlash(canvas, p, new SKPoint(128, 150), 112, 200, 140, 36);
            DrawSlash(canvas, Math.Max(0, p - 0.12f), new SKPoint(128, 150), 78, 210, 125, 28);
        });
    }

    private static EffectPicture Slash(string name, SKPoint centre, float radius, float start, float sweep, float thickness) =>
        new(name, 6, Size, 0.8f, (canvas, p) => DrawSlash(canvas, p, centre, radius, start, sweep, thickness));

    private static void DrawSlash(SKCanvas canvas, float p, SKPoint c, float radius, float start, float sweep, float thickness)
    {
        var head = EffectShapes.EaseOut(Math.Min(1f, 0.2f + (p * 1.6f)));
        var tail = Math.Max(0f, (p - 0.4f) / 0.6f) * 0.9f;
        if (head - tail < 0.02f)
        {
            return;
        }

        // A wide faint smear behind the blade's path, the arc itself, and a hot edge along its outside.
        thickness *= 1.25f;
        using var smear = EffectShapes.Crescent(c, radius + 4, start, sweep, thickness * 1.45f, Math.Max(0f, tail - 0.1f), head);
        ItemDrawing.Glow(canvas, smear, Edge.WithAlpha(110), 14f);
        using var body = EffectShapes.Crescent(c, radius, start, sweep, thickness, tail, head);
        using var core = EffectShapes.Crescent(c, radius - 2, start, sweep, thickness * 0.5f, tail + ((head - tail) * 0.1f), head);
        ItemDrawing.Glow(canvas, body, Edge.WithAlpha(200), 11f, 8f);
        ItemDrawing.Fill(canvas, body, ItemPalette.Mix(Edge, SKColors.White, 0.45f).WithAlpha(245));
        ItemDrawing.Fill(canvas, core, SKColors.White);
        using var edge = EffectShapes.Crescent(c, radius + 1, start, sweep, thickness * 0.14f, tail + ((head - tail) * 0.05f), head);
        ItemDrawing.Fill(canvas, edge, SKColors.White);

        // a glint where the blade's edge is, while the arc is still growing
        if (p < 0.6f)
        {
            var tip = EffectShapes.Polar(c, radius - (thickness * 0.2f), start + (sweep * head));
            using var glint = ItemDrawing.Twinkle(tip, thickness * (0.7f - p));
            ItemDrawing.Glow(canvas, glint, Edge.WithAlpha(220), 6f);
            ItemDrawing.Fill(canvas, glint, SKColors.White);
        }
    }
}
