using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kestrelvale.Game.Rules;

/// <summary>
/// Reads and writes JSON lists. Object keys map to public fields by exact name; keys a class does
/// not have are ignored and members a row lacks keep their defaults.
/// </summary>
public static partial class JsonHelper
{
    // The lists the game reads at start-up have generated readers (no reflection to set up first);
    // any other list is read through reflection.
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(GeneratedLists.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>The list of <typeparamref name="T"/> in a JSON object with the one key "Items".</summary>
    /// <param name="jsonText">The object, or a bare array when <paramref name="lapingListText"/> is true.</param>
    /// <param name="lapingListText">Wrap a bare array as the value of "Items" first.</param>
    /// <exception cref="JsonException">The text is not such JSON.</exception>
    public static List<T> FromJson<T>(string jsonText, bool lapingListText)
    {
        if (lapingListText)
        {
            jsonText = string.Format(CultureInfo.InvariantCulture, "{{\"Items\":{0}}}", jsonText);
        }

        var wrapper = JsonSerializer.Deserialize<Wrapper<T>>(jsonText, Options);
        return wrapper?.Items ?? [];
    }

    /// <summary>A JSON object with the one key "Items" holding the list.</summary>
    public static string ToJson<T>(List<T> list) => JsonSerializer.Serialize(new Wrapper<T> { Items = list }, Options);

    [Serializable]
    public sealed class Wrapper<T>
    {
        public List<T>? Items;
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(Wrapper<LocalizationsData>))]
    private sealed partial class GeneratedLists : JsonSerializerContext;
}
