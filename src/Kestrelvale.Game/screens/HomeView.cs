using Kestrelvale.Game.App;

namespace Kestrelvale.Game.Screens;

/// <summary>The home screen. Its layout and buttons arrive with the screens.</summary>
public sealed class HomeView : SimpleStaticMono<HomeView>
{
    public bool IsOpen { get; private set; }

    public void Open() => IsOpen = true;
}
