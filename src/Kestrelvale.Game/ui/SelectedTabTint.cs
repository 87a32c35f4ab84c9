using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.UI;

/// <summary>
/// A row of tab buttons that shows which one's panel is open: the open one in its full colours, the
/// others dimmed, so a glance tells where the player is.
/// </summary>
public sealed class SelectedTabTint : Component
{
    public static readonly Color Dimmed = new(0.62f, 0.62f, 0.62f);

    public Image[] tabs = [];

    /// <summary>Lights the tab at <paramref name="index"/> and dims the rest; an index outside the row dims them all.</summary>
    public void Select(int index)
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].color = i == index ? Color.white : Dimmed;
        }
    }
}
