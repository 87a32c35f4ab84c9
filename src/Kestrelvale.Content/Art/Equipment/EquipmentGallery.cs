using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>A contact sheet of one equipment family, every model in number order.</summary>
public sealed class EquipmentGallery(EquipmentKind kind) : IGalleryFamily
{
    public string Name => EquipmentArt.Folder(kind);

    public IEnumerable<(string Label, Texture Picture)> Pictures()
    {
        for (var n = 1; n <= EquipmentArt.Count(kind); n++)
        {
            var grade = EquipmentGrade.Of(kind, n);
            yield return ($"{n} {grade.Tier.Name}", EquipmentArt.Sprite(kind, n).Texture);
        }
    }
}
