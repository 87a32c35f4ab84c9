namespace Kestrelvale.Game.UI;

/// <summary>
/// A singleton view that is a tab's panel. Overrides of <see cref="ActiveAction"/> and
/// <see cref="InactiveAction"/> refresh their content and show or hide the panel through the base.
/// </summary>
public abstract class ToggleViewBase<T> : BaseViewStatic<T>, IToggleViewBase where T : ToggleViewBase<T>
{
    public virtual bool ActiveSelf() => IsActive();

    public virtual void ActiveAction() => rootView!.SetActive(true);

    public virtual void InactiveAction() => rootView!.SetActive(false);
}
