using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// A scrolling list of <see cref="itemCount"/> rows that creates only the row objects that fit in
/// view (clones of <see cref="itemTemplate"/>) and reuses them while scrolling: a row object that
/// scrolls out is given the row that scrolls in and asked to reload itself with that row number.
/// The view is the rectangle of the graphic on the list's own object (usually a transparent image,
/// which also catches drags); rows are clipped to it. Rows run from the top down (or from the left
/// to the right when not <see cref="vertical"/>), one every <see cref="itemSize"/> + <see cref="spacing"/>.
/// </summary>
public sealed class InfinityScrollView : Component, IDragHandler, IScrollHandler, IClipper
{
    private readonly List<InfinityBaseItem> rows = [];
    private float scroll;

    /// <summary>The row template: an object with an <see cref="InfinityBaseItem"/>; it may stay inactive.</summary>
    public GameObject? itemTemplate;
    public int itemCount;

    /// <summary>Height of a row (width, for a horizontal list) in design pixels.</summary>
    public float itemSize = 100f;
    public float spacing;
    public bool vertical = true;

    /// <summary>Design pixels per wheel notch.</summary>
    public float scrollSensitivity = 80f;

    /// <summary>How far the list is scrolled, from 0 (first row at the top) to <see cref="maxScroll"/>.</summary>
    public float scrollPosition
    {
        get => scroll;
        set
        {
            var next = Math.Clamp(value, 0f, maxScroll);
            if (next != scroll)
            {
                scroll = next;
                Layout(reloadAll: false);
            }
        }
    }

    public float maxScroll => Math.Max(0f, (itemCount * step) - spacing - viewLength);

    /// <summary>The row objects made so far (shown and hidden).</summary>
    public IReadOnlyList<InfinityBaseItem> rowObjects => rows;

    private float step => itemSize + spacing;

    private Graphic? view => GetComponent<Graphic>();

    private float viewLength => view is { } g ? (vertical ? g.size.Y : g.size.X) : 0f;

    /// <summary>Sets the number of rows (0 or less: none), keeps the scroll inside the new range and reloads every shown row.</summary>
    public void Setup(int count)
    {
        itemCount = Math.Max(0, count);
        Setup();
    }

    /// <summary>Lays the rows out again for the current <see cref="itemCount"/> and reloads every shown row.</summary>
    public void Setup()
    {
        scroll = Math.Clamp(scroll, 0f, maxScroll);
        Layout(reloadAll: true);
    }

    /// <summary>Reloads every shown row with its row number.</summary>
    public void ReloadAll() => Layout(reloadAll: true);

    public void OnBeginDrag(PointerEventData e)
    {
    }

    public void OnDrag(PointerEventData e) => scrollPosition += vertical ? e.delta.Y : -e.delta.X;

    public void OnEndDrag(PointerEventData e)
    {
    }

    public void OnScroll(PointerEventData e) => scrollPosition -= e.scrollDelta * scrollSensitivity;

    public Rect? GetClipRect() => view?.worldBounds;

    private void Layout(bool reloadAll)
    {
        if (itemTemplate is null || itemSize <= 0)
        {
            return;
        }

        var first = Math.Max(0, (int)MathF.Floor(scroll / step));
        var last = Math.Min(itemCount - 1, (int)MathF.Floor((scroll + viewLength - 0.001f) / step));
        var needed = Math.Max(0, last - first + 1);
        while (rows.Count < needed)
        {
            rows.Add(MakeRow());
        }

        // Keep each row object on its row while that row stays in view; the others take the newly shown rows.
        var shown = new HashSet<int>();
        var free = new List<InfinityBaseItem>();
        foreach (var row in rows)
        {
            if (row.index >= first && row.index <= last && row.gameObject.activeSelf && shown.Add(row.index))
            {
                if (reloadAll)
                {
                    row.Reload(this, row.index);
                }
            }
            else
            {
                free.Add(row);
            }
        }

        var next = 0;
        for (var i = first; i <= last; i++)
        {
            if (shown.Contains(i))
            {
                continue;
            }

            var row = free[next++];
            row.gameObject.SetActive(true);
            row.Reload(this, i);
        }

        for (; next < free.Count; next++)
        {
            free[next].gameObject.SetActive(false);
            free[next].index = -1;
        }

        foreach (var row in rows)
        {
            if (row.gameObject.activeSelf)
            {
                row.transform.localPosition = RowPosition(row.index);
            }
        }
    }

    private Vector2 RowPosition(int i)
    {
        var r = view?.rect ?? default;
        var offset = (i * step) - scroll + (itemSize / 2);
        return vertical ? new Vector2(r.center.X, r.yMax - offset) : new Vector2(r.xMin + offset, r.center.Y);
    }

    private InfinityBaseItem MakeRow()
    {
        var copy = Instantiate(itemTemplate!, transform);
        copy.SetActive(true);
        return copy.GetComponent<InfinityBaseItem>() ??
               throw new InvalidOperationException($"The row template '{itemTemplate!.name}' of '{name}' has no InfinityBaseItem.");
    }
}
