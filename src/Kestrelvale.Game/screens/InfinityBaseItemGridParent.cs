using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>One row of a recycling grid: the list shows rows, each row holds several cells.</summary>
public class InfinityBaseItemGridParent : InfinityBaseItem
{
    public InfinityBaseItemGridChild[] childs = [];

    /// <summary>The cells of the row, found below it (inactive ones too) on first use.</summary>
    public int ChildItemCount
    {
        get
        {
            if (childs.Length == 0)
            {
                childs = GetComponentsInChildren<InfinityBaseItemGridChild>(includeInactive: true);
            }

            return childs.Length;
        }
    }

    /// <summary>Row r holds the cells r·n + 1 to r·n + n.</summary>
    public override void Reload(InfinityScrollView infinity, int _index)
    {
        base.Reload(infinity, _index);
        var n = ChildItemCount;
        for (var i = 0; i < n; i++)
        {
            childs[i].Init(this, i + (_index * n) + 1);
        }
    }

    public override void SelfReload()
    {
    }
}
