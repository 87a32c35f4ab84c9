using Kestrelvale.Game.App;

namespace Kestrelvale.Game.Rules;

/// <summary>The design-data singleton: every price, power, chance, maximum, stage value and model lookup.</summary>
public sealed class GameDataBase : SimpleStaticMono<GameDataBase>
{
    /// <summary>Loads the localization table.</summary>
    public void Load()
    {
    }

    /// <summary>The translation of a Korean source text into the profile's language; the text itself when none.</summary>
    public string FindLocalizationsText(string text) => text;
}
