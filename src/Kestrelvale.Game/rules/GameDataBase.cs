using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Resources;
using Kestrelvale.Game.App;

using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Rules;

/// <summary>
/// The design-data singleton on the "MainSystem" object: every price, power, chance, maximum, stage
/// value and model lookup, the stat table and the localization table. The formulas keep the exact
/// 32-bit procedure the numbers were balanced with (accumulated float sums, integer products then
/// converted), because players compare the figures on screen with each other.
/// </summary>
public sealed partial class GameDataBase : SimpleStaticMono<GameDataBase>
{
    /// <summary>The JSON text of the localization table; read from the game's resources when the scene leaves it unset.</summary>
    public TextAsset? localizationsDataText;

    /// <summary>The rows of the localization table in table order; empty until <see cref="Load"/>.</summary>
    public List<LocalizationsData> localizationsDatas = [];

    /// <summary>Stage rows laid out with the scene; no rule reads them (maps and bosses follow from the formulas).</summary>
    public List<StageData> normalStageDatas = [];

    public List<StageData> bossStageDatas = [];

    /// <summary>Loads the localization table; called once per scene load, before any text is translated.</summary>
    public void Load()
    {
        localizationsDataText ??= gameObject.Runtime?.Resources.Load<TextAsset>(GameDataResources.LocalizationName);
        if (localizationsDataText is null)
        {
            localizationsDatas = [];
            return;
        }

        try
        {
            localizationsDatas = JsonHelper.FromJson<LocalizationsData>(localizationsDataText.text, true);
            localizationsDatas.RemoveAll(row => row is null);
        }
        catch (System.Text.Json.JsonException ex)
        {
            // A broken table must not stop the game: every text then shows its Korean source.
            localizationsDatas = [];
            gameObject.Runtime?.Log.Error($"localization table unreadable: {ex.Message}");
        }
    }

    /// <summary>
    /// The text of the row whose uid is exactly <paramref name="uid"/> (first row wins) in the
    /// profile's language: English, Japanese or Korean. Any other language, a missing row or an
    /// empty cell gives the key back, which for most texts is the Korean source.
    /// </summary>
    public string FindLocalizationsText(string uid)
    {
        LocalizationsData? row = null;
        foreach (var candidate in localizationsDatas)
        {
            if (string.Equals(candidate.uid, uid, StringComparison.Ordinal))
            {
                row = candidate;
                break;
            }
        }

        if (row is null)
        {
            return uid;
        }

        var text = UserDataBase<UserInfoDataBase>.Inst.language switch
        {
            SystemLanguage.English => row.EN,
            SystemLanguage.Japanese => row.JP,
            SystemLanguage.Korean => row.KR,
            _ => null,
        };
        return string.IsNullOrEmpty(text) ? uid : text;
    }
}
