using System.Numerics;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Equipment;

/// <summary>
/// The pictures of every sword, axe, lance and shield model by number. A long weapon lies on the
/// picture's diagonal with its pivot at the grip; a shield faces the viewer with its pivot at the
/// centre. One picture serves both as the icon and in the swordsman's hand; it is drawn in design
/// pixels and carries <see cref="WorldUnits.PixelsPerUnit"/> for the world (an icon is sized by its widget).
/// </summary>
public static class EquipmentArt
{
    public static int Count(EquipmentKind kind) => EquipmentGrade.Count(kind);

    /// <summary>The resource folder of a family ("Swords", "Axes", "Lances", "Shields").</summary>
    public static string Folder(EquipmentKind kind) => kind switch
    {
        EquipmentKind.Sword => "Swords",
        EquipmentKind.Axe => "Axes",
        EquipmentKind.Lance => "Lances",
        _ => "Shields",
    };

    /// <summary>The model's picture, drawn on first use; numbers run from 1 to <see cref="Count"/>.</summary>
    public static Sprite Sprite(EquipmentKind kind, int number) =>
        PictureCache.GetOrMake($"{Folder(kind)}/{number}", () =>
        {
            var name = $"{Folder(kind)}/{number}";
            return new Sprite(name, SkiaTextures.Draw(name, () => Draw(kind, number)), pivot: Pivot(kind, number), pixelsPerUnit: WorldUnits.PixelsPerUnit);
        }, s => s.Texture.ByteCount);

    /// <summary>The point of the picture that the hand holds (0..1 from the bottom left).</summary>
    public static Vector2 Pivot(EquipmentKind kind, int number) => kind switch
    {
        EquipmentKind.Sword => SwordDesign.Of(number).Pivot,
        EquipmentKind.Axe => AxeDesign.Of(number).Pivot,
        EquipmentKind.Lance => LanceDesign.Of(number).Pivot,
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>The scale of the model in the swordsman's hand; its picture, which is also the icon, keeps its size.</summary>
    public static float HeldScale(EquipmentKind kind, int number) => kind == EquipmentKind.Shield ? ShieldDesign.Of(number).HeldScale : 1f;

    /// <summary>Draws the picture afresh, bypassing every cache.</summary>
    internal static SKBitmap Draw(EquipmentKind kind, int number) => kind switch
    {
        EquipmentKind.Sword => SwordDrawer.Draw(SwordDesign.Of(number)),
        EquipmentKind.Axe => AxeDrawer.Draw(AxeDesign.Of(number)),
        EquipmentKind.Lance => LanceDrawer.Draw(LanceDesign.Of(number)),
        _ => ShieldDrawer.Draw(ShieldDesign.Of(number)),
    };
}
