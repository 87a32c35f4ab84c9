using Kestrelvale.Game.Records;

namespace Kestrelvale.Game.Screens;

/// <summary>
/// The eight new-feature marks of the home screen: by slot, the profile key that records the mark as
/// seen and the progress from which the feature is open.
/// </summary>
public static class NewFeatureMarks
{
    public const int Boss = 0;
    public const int Gem = 1;
    public const int Percent = 2;
    public const int Random = 3;
    public const int Shield = 4;
    public const int Advanced = 5;
    public const int Axe = 6;
    public const int Lance = 7;

    public static readonly string[] Keys = ["Boss", "Gem", "Percent", "Random", "Shield", "Advanced", "Axe", "Lance"];

    /// <summary>Whether the feature of a slot is open for this progress.</summary>
    public static bool IsUnlocked(int slot, UserBattleDataBase battle) => slot switch
    {
        Boss => battle.highestNormalStage >= 10,
        Gem => battle.highestNormalStage >= 20,
        Percent => battle.highestNormalStage >= 30,
        Random => battle.highestNormalStage >= 40,
        Shield or Advanced => battle.highestNormalStage >= 1000,
        Axe => battle.highestAdvancedStage >= 10,
        Lance => battle.highestAdvancedStage >= 20,
        _ => false,
    };
}
