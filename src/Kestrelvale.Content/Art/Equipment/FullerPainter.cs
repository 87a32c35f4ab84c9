using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Equipment.WeaponFrame;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>Cuts a blade's fuller along its centre line: a shaded groove with a lit lower lip.</summary>
internal static class FullerPainter
{
    /// <param name="canvas">The canvas, already clipped to the blade.</param>
    /// <param name="style">Which groove.</param>
    /// <param name="from">Local a of the blade's foot.</param>
    /// <param name="length">The blade's length.</param>
    /// <param name="halfWidth">The blade's base half-width.</param>
    /// <param name="centre">The centre line's w at each a.</param>
    /// <param name="metal">The blade's metal.</param>
    public static void Draw(SKCanvas canvas, FullerStyle style, float from, float length, float halfWidth, Func<float, float> centre, ItemPalette metal)
    {
        var (end, width, lanes) = style switch
        {
            FullerStyle.Single => (0.58f, 2.6f, 1),
            FullerStyle.Double => (0.55f, 1.5f, 2),
            FullerStyle.Broad => (0.34f, halfWidth * 0.75f, 1),
            FullerStyle.Long => (0.84f, 1.9f, 1),
            _ => (0f, 0f, 0),
        };
        if (lanes == 0)
        {
            return;
        }

        using var groove = new SKPath();
        using var lip = new SKPath();
        var start = from + 3;
        var stop = from + (length * end);
        for (var lane = 0; lane < lanes; lane++)
        {
            var offset = lanes == 1 ? 0 : (lane == 0 ? -1.6f : 1.6f);
            groove.MoveTo(P(centre(start) + offset, start));
            lip.MoveTo(P(centre(start) + offset + (width * 0.55f), start));
            for (var i = 1; i <= 16; i++)
            {
                var a = ItemDrawing.Lerp(start, stop, i / 16f);
                groove.LineTo(P(centre(a) + offset, a));
                lip.LineTo(P(centre(a) + offset + (width * 0.55f), a));
            }
        }

        ItemDrawing.Stroke(canvas, groove, metal.Shade.WithAlpha(210), width);
        ItemDrawing.Stroke(canvas, lip, metal.Light.WithAlpha(170), MathF.Max(0.9f, width * 0.22f));
    }
}
