using Kestrelvale.Content.Art.Equipment;

namespace Kestrelvale.Content.Art.Interface;

/// <summary>
/// Which item frame of the interface atlas goes behind an equipment picture: the frame in the colours
/// of the model's tier, found from the picture's own name ("Swords/12", "Shields/100"), so a frame
/// always follows the model it holds.
/// </summary>
public static class ItemFrames
{
    private static readonly Dictionary<string, string?> Known = [];

    /// <summary>The frame sprite of a tier, 1 (iron) to <see cref="TierCount"/>.</summary>
    public static string Name(int tier) => UiBadges.FrameName(tier);

    public static int TierCount => EquipmentTier.All.Count;

    /// <summary>The tier (1 to <see cref="TierCount"/>) of a model.</summary>
    public static int TierOf(EquipmentKind kind, int number) => EquipmentGrade.Of(kind, number).TierIndex + 1;

    /// <summary>The frame for an equipment picture's name, or null for any other picture.</summary>
    public static string? For(string? pictureName)
    {
        if (pictureName is null)
        {
            return null;
        }

        if (!Known.TryGetValue(pictureName, out var frame))
        {
            frame = Parse(pictureName) is { } model ? Name(TierOf(model.Kind, model.Number)) : null;
            Known[pictureName] = frame;
        }

        return frame;
    }

    private static (EquipmentKind Kind, int Number)? Parse(string name)
    {
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash <= 0 || !int.TryParse(name.AsSpan(slash + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            return null;
        }

        var folder = name.AsSpan(0, slash);
        foreach (var kind in Enum.GetValues<EquipmentKind>())
        {
            if (folder.SequenceEqual(EquipmentArt.Folder(kind)) && number >= 1 && number <= EquipmentArt.Count(kind))
            {
                return (kind, number);
            }
        }

        return null;
    }
}
