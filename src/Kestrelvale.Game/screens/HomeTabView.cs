using Kestrelvale.Game.Records;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>
/// A home tab (an upgrade list): it opens from its adventure stage, recording its new-feature mark
/// the first time, and otherwise says from when and closes again; closing it brings the home screen back.
/// </summary>
public abstract class HomeTabView<T> : ToggleViewBase<T> where T : HomeTabView<T>
{
    /// <summary>The highest adventure stage from which the tab opens.</summary>
    protected virtual int UnlockStage => 0;

    /// <summary>The home screen's mark slot of the tab, or −1 without one.</summary>
    protected virtual int MarkSlot => -1;

    /// <summary>The popup text while the tab is locked.</summary>
    protected virtual string LockedMessage => string.Empty;

    public override void ActiveAction()
    {
        if (UserDataBase<UserBattleDataBase>.Inst.highestNormalStage >= UnlockStage)
        {
            if (MarkSlot >= 0)
            {
                HomeView.Inst.ClearExclamationMark(MarkSlot);
            }

            base.ActiveAction();
            RefreshView();
        }
        else
        {
            PopupView.Inst.OpenTextPopup(LockedMessage, true, HomeView.Notice);
            InactiveAction();
        }
    }

    public override void InactiveAction()
    {
        base.InactiveAction();
        HomeView.Inst.Open();
    }

    public abstract void RefreshView();
}
