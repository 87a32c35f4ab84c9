using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>Sets a list's number of rows from a scene control.</summary>
public sealed class ItemCountChange : Component
{
    public InfinityScrollView? targetScrollView;

    public void OnChangeItemCount(int count) => targetScrollView?.Setup(count <= 0 ? 0 : count);
}
