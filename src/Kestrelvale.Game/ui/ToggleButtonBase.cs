using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;

namespace Kestrelvale.Game.UI;

/// <summary>
/// A tab button tied to one tab view. It registers with <see cref="ToggleButtonSystem"/> in the
/// late-start pass and hands its clicks to it; switching it on or off runs its own action first,
/// then the view's.
/// </summary>
public abstract class ToggleButtonBase : Component, ILateStart
{
    public int number = 1;
    public string toggleGroupName = string.Empty;
    public IToggleViewBase targetToggleView = null!;
    public bool equalSelectToInactive;

    // Copied into a clone with the button's remapped listener, so a clone is not hooked twice.
    private bool hooked;

    public override void Awake()
    {
        if (!hooked && GetComponent<Button>() is { } button)
        {
            button.onClick.AddListener(OnClick);
            hooked = true;
        }
    }

    public virtual void OnClick() => ToggleButtonSystem.Inst.ClickToggleButton(this, equalSelectToInactive);

    public virtual void LateStart() => ToggleButtonSystem.Inst.AddToggleButton(this);

    /// <summary>The button's own reaction when its tab opens.</summary>
    public abstract void ActiveAction();

    /// <summary>The button's own reaction when its tab closes.</summary>
    public abstract void InactiveAction();
}
