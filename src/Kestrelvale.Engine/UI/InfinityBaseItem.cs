using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// Base of a row of an <see cref="InfinityScrollView"/>. The list calls <see cref="Reload"/> whenever
/// the row object starts showing a row (and for every shown row on a full reload); a row redraws
/// itself from the row number there.
/// </summary>
public class InfinityBaseItem : Component
{
    /// <summary>The list that shows this row.</summary>
    public InfinityScrollView? infinity;

    /// <summary>The row number shown, from 0.</summary>
    public int index = -1;

    public virtual void Reload(InfinityScrollView infinity, int _index)
    {
        this.infinity = infinity;
        index = _index;
    }

    /// <summary>Redraw without a new row number; nothing by default.</summary>
    public virtual void SelfReload()
    {
    }
}
