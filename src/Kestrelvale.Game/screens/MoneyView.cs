using Kestrelvale.Game.App;

namespace Kestrelvale.Game.Screens;

/// <summary>The gold and gem balances on screen. Its widgets arrive with the screens.</summary>
public sealed class MoneyView : SimpleStaticMono<MoneyView>
{
    public int RefreshCount { get; private set; }

    public void RefreshMoneys() => RefreshCount++;
}
