using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.UI;

/// <summary>
/// The game's message popup: a text (a title and a message) or an item reward (a name, an amount
/// and an icon). It shows one message at a time; what arrives meanwhile waits, item rewards before
/// texts, each kind in order of arrival. Texts are shown exactly as they are passed.
/// </summary>
public sealed class PopupView : BaseViewEscapeStatic<PopupView>
{
    /// <summary>The animator state that opens the popup.</summary>
    public const string OpenState = "Popup";

    /// <summary>The title most messages carry ("notice").</summary>
    public const string DefaultSubject = "안내";

    public Animator? animator;
    public GameObject itemPopupRoot = null!;
    public GameObject textPopupRoot = null!;
    public Text itemNameText = null!;
    public Text countText = null!;
    public Image iconImage = null!;
    public Text subjectText = null!;
    public Text centerText = null!;

    /// <summary>Waiting item rewards, oldest first (a queue despite the name).</summary>
    public Queue<ItemRewardPopupData> itemPopupStacks = new();

    /// <summary>Waiting text messages, oldest first.</summary>
    public Queue<TextPopupData> textPopupStacks = new();

    public readonly record struct ItemRewardPopupData(string displayName, float count, Sprite? icon);

    /// <summary>A text message; <c>positive</c> travels with it, nothing on screen depends on it.</summary>
    public readonly record struct TextPopupData(string subject, string displayName, bool positive);

    public void OpenTextPopup(string displayName, bool positive, string subject = DefaultSubject)
    {
        if (IsActive())
        {
            textPopupStacks.Enqueue(new TextPopupData(subject, displayName, positive));
            return;
        }

        Open();
        itemPopupRoot.SetActive(false);
        textPopupRoot.SetActive(true);
        subjectText.text = Translated(subject);
        centerText.text = Translated(displayName);
        PlayOpening();
    }

    public void OpenItemRewardPopup(string displayName, float count, Sprite? icon)
    {
        if (IsActive())
        {
            itemPopupStacks.Enqueue(new ItemRewardPopupData(displayName, count, icon));
            return;
        }

        Open();
        itemPopupRoot.SetActive(true);
        textPopupRoot.SetActive(false);
        itemNameText.text = Translated(displayName);
        countText.text = "+" + NumberFormat.Whole(count);
        iconImage.sprite = icon;
        PlayOpening();
    }

    // Callers pass the table's Korean keys; a text already translated is no key and stays as it is.
    private static string Translated(string text) => GameDataBase.Inst is { } data ? data.FindLocalizationsText(text) : text;

    /// <summary>Closes the message and shows the next waiting one, item rewards first.</summary>
    public override void Close()
    {
        base.Close();
        if (itemPopupStacks.TryDequeue(out var item))
        {
            OpenItemRewardPopup(item.displayName, item.count, item.icon);
        }
        else if (textPopupStacks.TryDequeue(out var text))
        {
            OpenTextPopup(text.displayName, text.positive, text.subject);
        }
    }

    private void PlayOpening() => animator?.Play(OpenState, 0, 0f);
}
