using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>The texts of an upgrade row, as the lists write them; floats in the general 7-digit form.</summary>
public static class UpgradeTexts
{
    public const string Max = "MAX";

    /// <summary>"Lv. {0} {1}": the level and the (already localized) name.</summary>
    public static string Name(int level, string name) => NumberFormat.Format("Lv. {0} {1}", level, name);

    /// <summary>"+a → +b", or with percent signs "+a% → +b%".</summary>
    public static string Values(float now, float next, bool percent) => percent
        ? NumberFormat.Format("+{0}% → ", now) + NumberFormat.Format("+{0}%", next)
        : NumberFormat.Format("+{0} → ", now) + NumberFormat.Format("+{0}", next);

    /// <summary>"+a (MAX)" or "+a% (MAX)".</summary>
    public static string MaxValue(float now, bool percent) =>
        NumberFormat.Format(percent ? "+{0}% (MAX)" : "+{0} (MAX)", now);

    /// <summary>"-" and the price in "#,##0".</summary>
    public static string Cost(float price) => "-" + NumberFormat.Whole(price);

    /// <summary>The table's key of the success-rate line.</summary>
    public const string ChanceFormat = "성공률 : {0}%";

    /// <summary>"성공률 : {0}%" (success rate) in the player's language: Hangul must not stand on an English or Japanese screen.</summary>
    public static string Chance(float percent) => NumberFormat.Format(GameDataBase.Inst.FindLocalizationsText(ChanceFormat), percent);
}
