using System.Globalization;
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Content.Art.Equipment;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// Builds the display model of a sword, axe, lance or shield: a template named by its number whose
/// first sprite renderer holds the model's picture, which is also its icon. A long weapon's picture
/// lies on the diagonal; its renderer is turned so that in the model's own frame the weapon points
/// up (+y) from the grip at the origin, which is what a hand bone expects.
/// </summary>
public static class EquipmentModels
{
    public const string ModelChild = "Model";

    /// <summary>Between the swordsman's body and head.</summary>
    public const int ShieldOrder = SwordsmanArt.ShieldOrder;

    public static GameObject Build(EquipmentKind kind, int number)
    {
        var root = GameObject.CreateTemplate(number.ToString(CultureInfo.InvariantCulture));
        var model = GameObject.CreateTemplate(ModelChild);
        model.transform.SetParent(root.transform, worldPositionStays: false);
        if (kind != EquipmentKind.Shield)
        {
            model.transform.localRotation = -WeaponFrame.AxisDegrees;
        }

        // the biggest shields are held a little smaller than their icons show them
        model.transform.localScale = new System.Numerics.Vector2(EquipmentArt.HeldScale(kind, number));
        var renderer = model.AddComponent<SpriteRenderer>();
        renderer.sprite = EquipmentArt.Sprite(kind, number);
        renderer.sortingLayerName = "Character";

        // A shield is held out before the swordsman's chest, face and emblem to the viewer: over his
        // body, under his head and sword arm.
        renderer.sortingOrder = kind == EquipmentKind.Shield ? ShieldOrder : SwordsmanArt.WeaponOrder;
        return root;
    }
}
