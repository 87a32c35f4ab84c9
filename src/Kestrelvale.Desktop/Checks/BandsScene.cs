using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Vector2 = System.Numerics.Vector2;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// "DesktopBands": one picture many upload bands tall (see <see cref="Rendering.TextureCache.BandBytes"/>)
/// stretched over the whole canvas, in horizontal stripes of known colours whose edges fall inside
/// bands, not on their borders: a band sent to the wrong rows shows as a stripe out of place.
/// </summary>
internal static class BandsScene
{
    public const string Name = "DesktopBands";

    public const int Width = 64;

    public static readonly Color[] Stripes =
    [
        Color.FromBytes(220, 40, 40),
        Color.FromBytes(40, 200, 60),
        Color.FromBytes(40, 60, 220),
        Color.FromBytes(230, 210, 40),
        Color.FromBytes(200, 40, 210),
    ];

    /// <summary>Rows of the picture: four bands and a part of one.</summary>
    public static int Height => (Rendering.TextureCache.BandBytes / (Width * 4) * 4) + 100;

    public static void Register(EngineRuntime runtime) => runtime.RegisterScene(Name, _ =>
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            var c = Stripes[y * Stripes.Length / Height];
            for (var x = 0; x < Width; x++)
            {
                var i = ((y * Width) + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)255);
            }
        }

        var bands = new GameObject("Bands").AddComponent<SpriteRenderer>();
        bands.sprite = new Sprite("bands", new Texture("bands", Width, Height, pixels), pixelsPerUnit: Width / 1920f);
        bands.transform.localScale = new Vector2(1, 1080f / (Height * 1920f / Width));
    });
}
