using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Content.Art.Equipment;
using Kestrelvale.Content.Art.Interface;

namespace Kestrelvale.Content.Art.Drawing;

/// <summary>Entry point of the equipment, effect and interface art for the review gallery.</summary>
public static class ItemArt
{
    private static readonly Lock Gate = new();
    private static bool registered;

    /// <summary>Adds the contact sheets of these families to the gallery, once per process.</summary>
    public static void RegisterGallery()
    {
        lock (Gate)
        {
            if (registered)
            {
                return;
            }

            registered = true;
            foreach (var kind in Enum.GetValues<EquipmentKind>())
            {
                Gallery.Register(new EquipmentGallery(kind));
            }

            Gallery.Register(EffectGallery.Effects());
            Gallery.Register(EffectGallery.SwordWaves());
            Gallery.Register(EffectGallery.Magics());
            Gallery.Register(new InterfaceGallery());
        }
    }
}
