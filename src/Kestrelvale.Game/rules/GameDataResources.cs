using System.Reflection;
using System.Text.Json.Nodes;
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Engine.Resources;

namespace Kestrelvale.Game.Rules;

/// <summary>
/// Serves the design data shipped inside this assembly: the localization table as the text
/// resource <see cref="LocalizationName"/>, one JSON array of rows. Its first part is
/// Data/Localization.json (every text and key the game shows); after it come the display names of
/// the enemies and bosses, taken from the content's own name tables so a new creature can never
/// lack its translations. A name that the first part already has keeps that row.
/// </summary>
public sealed class GameDataResources : IResourceProvider
{
    public const string LocalizationName = "Data/Localization";

    private const string ManifestPrefix = "Kestrelvale.Game.Rules.Data.";
    private const string TextsFile = "Localization.json";

    // The table is the same for every runtime of the process; a host may have it made on a worker at start-up.
    private static readonly Lazy<string> Table = new(ReadTable);

    private TextAsset? localization;

    /// <summary>Makes the table now (once per process), so the first scene load finds it ready.</summary>
    public static void Prepare() => _ = Table.Value;

    public object? Load(string path, Type type)
    {
        if (path != LocalizationName || !type.IsAssignableFrom(typeof(TextAsset)))
        {
            return null;
        }

        return localization ??= new TextAsset(LocalizationName, Table.Value);
    }

    public IEnumerable<string> List(string folder) => folder.TrimEnd('/') == "Data" ? [LocalizationName] : [];

    /// <summary>The whole table, as one JSON array.</summary>
    public static string ReadTable()
    {
        var rows = (JsonArray)JsonNode.Parse(ReadManifest(TextsFile))!;
        var known = rows.Select(r => (string?)r?["uid"]).ToHashSet(StringComparer.Ordinal);
        var idx = rows.Max(r => (int?)r?["idx"] ?? 0);
        foreach (var (kr, en, th, jp) in ContentNames())
        {
            if (known.Add(kr))
            {
                rows.Add(new JsonObject { ["idx"] = ++idx, ["uid"] = kr, ["KR"] = kr, ["EN"] = en, ["TH"] = th, ["JP"] = jp });
            }
        }

        return rows.ToJsonString();
    }

    /// <summary>The display names of every enemy kind, boss and advanced boss, in the four languages.</summary>
    private static IEnumerable<(string KR, string EN, string TH, string JP)> ContentNames()
    {
        foreach (var e in EnemyNames.All)
        {
            yield return (e.KR, e.EN, e.TH, e.JP);
        }

        foreach (var advanced in new[] { false, true })
        {
            var count = advanced ? BossArt.AdvancedCount : BossArt.BossCount;
            for (var n = 1; n <= count; n++)
            {
                var name = BossArt.Name(advanced, n)!;
                yield return (name.KR, name.EN, name.TH, name.JP);
            }
        }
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
