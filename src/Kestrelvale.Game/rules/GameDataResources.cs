using System.Reflection;
using System.Text.Json.Nodes;
using Kestrelvale.Engine.Resources;

namespace Kestrelvale.Game.Rules;

/// <summary>
/// Serves the design data shipped inside this assembly: the localization table as the text
/// resource <see cref="LocalizationName"/>. The table is kept in two files so that content can add
/// its names without touching the game's texts: Data/Localization.json (every text and key the game
/// shows) and Data/LocalizationNames.json (the display names of the enemies and bosses), served
/// as one array in that order.
/// </summary>
public sealed class GameDataResources : IResourceProvider
{
    public const string LocalizationName = "Data/Localization";

    private const string ManifestPrefix = "Kestrelvale.Game.Rules.Data.";
    private static readonly string[] TableParts = ["Localization.json", "LocalizationNames.json"];

    private TextAsset? localization;

    public object? Load(string path, Type type)
    {
        if (path != LocalizationName || !type.IsAssignableFrom(typeof(TextAsset)))
        {
            return null;
        }

        return localization ??= new TextAsset(LocalizationName, ReadTable());
    }

    public IEnumerable<string> List(string folder) => folder.TrimEnd('/') == "Data" ? [LocalizationName] : [];

    /// <summary>The rows of every part of the table, as one JSON array.</summary>
    public static string ReadTable()
    {
        var rows = new JsonArray();
        foreach (var part in TableParts)
        {
            foreach (var row in (JsonArray)JsonNode.Parse(ReadManifest(part))!)
            {
                rows.Add(row?.DeepClone());
            }
        }

        return rows.ToJsonString();
    }

    /// <summary>The text of one embedded data file.</summary>
    public static string ReadManifest(string file)
    {
        using var stream = typeof(GameDataResources).Assembly.GetManifestResourceStream(ManifestPrefix + file)
            ?? throw new InvalidOperationException($"{file} is not embedded in {Assembly.GetExecutingAssembly().GetName().Name}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
