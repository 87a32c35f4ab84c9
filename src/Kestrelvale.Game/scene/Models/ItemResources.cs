using System.Globalization;
using Kestrelvale.Content.Art.Equipment;
using Kestrelvale.Content.Art.Interface;
using Kestrelvale.Engine.Resources;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// Serves the equipment models ("Swords/12", "Axes/3", "Lances/101", "Shields/100"), the effect
/// templates ("Effects/Hit_Effect"), the capture tool's emblems ("Magics/4") and the interface
/// atlas ("Atlases/UI"). Templates are built on first request and kept; a number outside its
/// series, or not written plainly in decimal ("012", "+3"), names nothing.
/// </summary>
public sealed class ItemResources : IResourceProvider
{
    public const string EffectsFolder = "Effects";
    public const string MagicsFolder = "Magics";

    private static readonly EquipmentKind[] Kinds = Enum.GetValues<EquipmentKind>();

    private readonly Dictionary<string, object> made = new(StringComparer.Ordinal);

    public object? Load(string path, Type type)
    {
        if (!made.TryGetValue(path, out var found))
        {
            found = Make(path);
            if (found is null)
            {
                return null;
            }

            made[path] = found;
        }

        return type.IsInstanceOfType(found) ? found : null;
    }

    public IEnumerable<string> List(string folder)
    {
        var name = folder.TrimEnd('/');
        foreach (var kind in Kinds)
        {
            if (name == EquipmentArt.Folder(kind))
            {
                return Numbered(name, EquipmentArt.Count(kind));
            }
        }

        return name switch
        {
            EffectsFolder => EffectNames.All.Select(n => $"{EffectsFolder}/{n}"),
            MagicsFolder => Numbered(MagicsFolder, MagicModels.Count),
            _ => [],
        };
    }

    private static IEnumerable<string> Numbered(string folder, int count) =>
        Enumerable.Range(1, count).Select(n => $"{folder}/{n.ToString(CultureInfo.InvariantCulture)}");

    private static object? Make(string path)
    {
        if (path == InterfaceArt.AtlasName)
        {
            return InterfaceArt.Atlas;
        }

        var slash = path.IndexOf('/');
        if (slash <= 0)
        {
            return null;
        }

        var folder = path[..slash];
        var rest = path[(slash + 1)..];
        if (folder == EffectsFolder)
        {
            return EffectModels.Build(rest);
        }

        if (!TryNumber(rest, out var number))
        {
            return null;
        }

        if (folder == MagicsFolder)
        {
            return number <= MagicModels.Count ? MagicModels.Build(number) : null;
        }

        foreach (var kind in Kinds)
        {
            if (folder == EquipmentArt.Folder(kind))
            {
                return number <= EquipmentArt.Count(kind) ? EquipmentModels.Build(kind, number) : null;
            }
        }

        return null;
    }

    /// <summary>A positive number written exactly as the catalogue writes it: decimal digits, no leading zero.</summary>
    private static bool TryNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number)
        && number >= 1
        && number.ToString(CultureInfo.InvariantCulture) == text;
}
