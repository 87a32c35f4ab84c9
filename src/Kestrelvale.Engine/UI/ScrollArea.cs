using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// A vertical scrolling area for a fixed set of children: <see cref="content"/> slides up and down
/// under the rectangle of the graphic on the area's own object (usually a transparent image, which
/// also catches drags) and is clipped to it. The wheel and dragging scroll it, from 0 (the top of
/// the content at the top of the view) to <see cref="maxScroll"/>. Unlike
/// <see cref="InfinityScrollView"/> it makes and reuses nothing: the content's children stay where
/// the scene put them, so a screen can keep finding its rows by index.
/// </summary>
public sealed class ScrollArea : Component, IDragHandler, IScrollHandler, IClipper
{
    private float scroll;
    private float dragStartScroll;

    /// <summary>The object that slides; its local position is set by the area.</summary>
    public Transform? content;

    /// <summary>Height of the content in design pixels, from its top edge at its local y = 0 downwards.</summary>
    public float contentHeight;

    /// <summary>Design pixels per wheel notch.</summary>
    public float scrollSensitivity = 80f;

    public float scrollPosition
    {
        get => scroll;
        set
        {
            scroll = Math.Clamp(value, 0f, maxScroll);
            Layout();
        }
    }

    public float maxScroll => Math.Max(0f, contentHeight - (GetComponent<Graphic>()?.size.Y ?? 0f));

    public override void Start() => Layout();

    public void OnBeginDrag(PointerEventData e) => dragStartScroll = scroll;

    // The content follows the pointer from where the press began, the distance before the drag started included.
    public void OnDrag(PointerEventData e) => scrollPosition = dragStartScroll + (e.position - e.pressPosition).Y;

    public void OnEndDrag(PointerEventData e)
    {
    }

    public void OnScroll(PointerEventData e) => scrollPosition -= e.scrollDelta * scrollSensitivity;

    public Rect? GetClipRect() => GetComponent<Graphic>()?.worldBounds;

    private void Layout()
    {
        if (content is not null && GetComponent<Graphic>() is { } view)
        {
            content.localPosition = new Vector2(content.localPosition.X, view.rect.yMax + scroll);
        }
    }
}
