using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Services;

/// <summary>The achievement screen: the game defines no achievements yet, and it says so.</summary>
public sealed class AchievementView : BaseViewEscapeStatic<AchievementView>
{
    public const string NoneYetText = "아직 업적이 없습니다.";
}
