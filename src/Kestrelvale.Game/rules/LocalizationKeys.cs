namespace Kestrelvale.Game.Rules;

/// <summary>
/// The plain (non-Korean) keys that screens look up besides the <see cref="StatType"/> member names.
/// Every key here has a row in the localization table.
/// </summary>
public static class LocalizationKeys
{
    public const string Upgrade = "Upgrade";
    public const string Buy = "Buy";
    public const string TotalDamage = "TotalDamage";
    public const string TotalHp = "TotalHp";
}
