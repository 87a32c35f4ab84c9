namespace Kestrelvale.Game.UI;

/// <summary>A tab view: a panel that a tab button shows and hides.</summary>
public interface IToggleViewBase
{
    bool ActiveSelf();

    void ActiveAction();

    void InactiveAction();
}
