using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.UI;

/// <summary>A one-line notice whose text colour tells good news from bad. A second notice replaces the first.</summary>
public sealed class NoticePopupView : BaseViewEscapeStatic<NoticePopupView>
{
    public Text displayText = null!;
    public Image? buttonImage;
    public Color positiveTextColor = Color.white;
    public Color negativeTextColor = Color.red;

    public void SimpleOpen(string noticeText, bool isPositive = true)
    {
        Open();
        displayText.text = noticeText;
        displayText.color = isPositive ? positiveTextColor : negativeTextColor;
    }
}
