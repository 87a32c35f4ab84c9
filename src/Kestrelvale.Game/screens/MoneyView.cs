using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>
/// The gold and gem counters, always on screen. It does not watch the profile: whatever changes a
/// balance calls <see cref="RefreshMoneys"/> afterwards.
/// </summary>
public sealed class MoneyView : SimpleStaticMono<MoneyView>, ILateStart
{
    public Text goldText = null!;
    public Text gemText = null!;

    public void LateStart() => RefreshMoneys();

    public void RefreshMoneys()
    {
        var user = UserDataBase<UserInfoDataBase>.Inst;
        goldText.text = NumberFormat.Whole(user.gold);
        gemText.text = NumberFormat.Whole(user.gem);
    }
}
