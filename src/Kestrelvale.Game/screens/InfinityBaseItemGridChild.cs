using System.Globalization;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Screens;

/// <summary>One cell of a grid row; <see cref="idx"/> counts the cells of the whole grid from 1.</summary>
public class InfinityBaseItemGridChild : Component
{
    public InfinityBaseItemGridParent? gridParent;
    public int idx;

    public virtual void Init(InfinityBaseItemGridParent gridParent, int idx)
    {
        this.gridParent = gridParent;
        this.idx = idx;
        gameObject.name = idx.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    public virtual void Refresh()
    {
    }
}
