namespace Kestrelvale.Content.Art.Equipment;

/// <summary>The four equipment families, each a numbered series of models from plain iron to legendary.</summary>
public enum EquipmentKind
{
    Sword,
    Axe,
    Lance,
    Shield,
}
