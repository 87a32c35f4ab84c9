/*
 * Shows one notice at a time: Open fills the view when it is idle and queues the notice otherwise,
 * and Close brings up the oldest one waiting.
 */
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.UI;

/// <summary>A queued notice: a text alone, or a line of text above a framed picture.</summary>
public sealed class SimplePopupView : BaseViewEscapeStatic<SimplePopupView>
{
    public Text topText = null!;
    public Image centerImageBack = null!;
    public Image centerImage = null!;
    public Text centerText = null!;

    public Queue<NoticeData> noticeList = new();

    public readonly record struct NoticeData(string text, Sprite? iconImage);

    public void Open(string text, Sprite? iconImage = null)
    {
        if (IsActive())
        {
            noticeList.Enqueue(new NoticeData(text, iconImage));
            return;
        }

        Open();
        // The picture alone picks the layout. Both sets of widgets are switched on every opening,
        // since the previous notice may have used the other one.
        var withPicture = iconImage is not null;
        topText.enabled = withPicture;
        centerImageBack.enabled = withPicture;
        centerImage.enabled = withPicture;
        centerText.enabled = !withPicture;
        if (withPicture)
        {
            topText.text = text;
            centerImage.sprite = iconImage;
        }
        else
        {
            centerText.text = text;
        }
    }

    public override void Close()
    {
        // Must come before the dequeue: were the view still active, Open would put the notice back
        // at the end of the queue.
        base.Close();
        if (noticeList.TryDequeue(out var next))
        {
            Open(next.text, next.iconImage);
        }
    }
}
