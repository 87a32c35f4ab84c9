using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>A home tab button: opening its tab hides the home screen's panels.</summary>
public sealed class HomeToggleButton : ToggleButtonBase
{
    public const string Group = "HomeToggles";

    public override void ActiveAction() => HomeView.Inst.InactiveView();

    public override void InactiveAction()
    {
    }
}
