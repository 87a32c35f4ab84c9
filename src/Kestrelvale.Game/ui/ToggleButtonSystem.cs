using Kestrelvale.Game.App;

namespace Kestrelvale.Game.UI;

/// <summary>
/// The registry of tab buttons by group name, in order of registration, and the rules that keep
/// at most one tab of a group open.
/// </summary>
public sealed class ToggleButtonSystem : SimpleStaticMono<ToggleButtonSystem>
{
    public Dictionary<string, List<ToggleButtonBase>> toggleButtons = [];

    /// <summary>Registers a button; only the button's own close action runs, the view stays as the scene has it.</summary>
    public void AddToggleButton(ToggleButtonBase toggleButton)
    {
        toggleButton.InactiveAction();
        if (!toggleButtons.TryGetValue(toggleButton.toggleGroupName, out var group))
        {
            group = [];
            toggleButtons[toggleButton.toggleGroupName] = group;
        }

        group.Add(toggleButton);
    }

    /// <summary>
    /// Closes every other tab of the group (also those already closed), then opens the clicked one,
    /// or closes it when it is open and <paramref name="equalSelectToInactive"/> is set.
    /// </summary>
    public void ClickToggleButton(ToggleButtonBase targetToggle, bool equalSelectToInactive)
    {
        if (!toggleButtons.TryGetValue(targetToggle.toggleGroupName, out var group))
        {
            return;
        }

        foreach (var b in group.ToArray())
        {
            if (b != targetToggle)
            {
                SwitchOff(b);
            }
        }

        if (targetToggle.targetToggleView.ActiveSelf() && equalSelectToInactive)
        {
            SwitchOff(targetToggle);
        }
        else
        {
            SwitchOn(targetToggle);
        }
    }

    public void InactiveAllToggleBy(string toggleGroupName)
    {
        if (toggleButtons.TryGetValue(toggleGroupName, out var group))
        {
            foreach (var b in group.ToArray())
            {
                SwitchOff(b);
            }
        }
    }

    /// <summary>Opens every tab of the group with this number and closes the others, in list order.</summary>
    public void ActiveToggleViewByNameNumber(string groupName, int number)
    {
        if (!toggleButtons.TryGetValue(groupName, out var group) || !group.Exists(b => b.number == number))
        {
            return;
        }

        foreach (var b in group.ToArray())
        {
            if (b.number == number)
            {
                SwitchOn(b);
            }
            else
            {
                SwitchOff(b);
            }
        }
    }

    /// <summary>Opens the first tab of the group with this number; the others stay as they are.</summary>
    public void ActiveToggleButton(string groupName, int number)
    {
        if (toggleButtons.TryGetValue(groupName, out var group) && group.Find(b => b.number == number) is { } b)
        {
            SwitchOn(b);
        }
    }

    public void InactiveToggleButton(ToggleButtonBase targetToggle)
    {
        if (toggleButtons.TryGetValue(targetToggle.toggleGroupName, out var group) && group.Contains(targetToggle))
        {
            SwitchOff(targetToggle);
        }
    }

    private static void SwitchOn(ToggleButtonBase b)
    {
        b.ActiveAction();
        b.targetToggleView.ActiveAction();
    }

    private static void SwitchOff(ToggleButtonBase b)
    {
        b.InactiveAction();
        b.targetToggleView.InactiveAction();
    }
}
