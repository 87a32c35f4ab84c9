using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Content.Art.Interface;

/// <summary>
/// The interface sprites one by one, and nine-slice pieces also stretched to a wide size, so that a
/// review sees both the piece and how it holds up as a real button or panel.
/// </summary>
public sealed class InterfaceGallery : IGalleryFamily
{
    public string Name => "Interface";

    public IEnumerable<(string Label, Texture Picture)> Pictures()
    {
        foreach (var picture in InterfaceArt.Pictures)
        {
            var sprite = InterfaceArt.Atlas.GetSprite(picture.Name)!;
            yield return (picture.Name, NineSlice.Cut(sprite, sprite.Rect.Width, sprite.Rect.Height));
            if (picture.Border > 0)
            {
                yield return (picture.Name + " wide", NineSlice.Cut(sprite, sprite.Rect.Width * 3, sprite.Rect.Height * 3 / 2));
            }
        }
    }
}
