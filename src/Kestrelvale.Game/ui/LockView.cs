using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.UI;

/// <summary>
/// A full-screen overlay with one line of text, shown while a cloud save or load is in flight. The
/// caller that opens it closes it; the back key passes it by.
/// </summary>
public sealed class LockView : BaseViewStatic<LockView>
{
    public Text centerText = null!;

    /// <summary>Shows the overlay with this text; while it is shown, only the text changes.</summary>
    public void InitOpen(string centerText)
    {
        Open();
        this.centerText.text = GameDataBase.Inst is { } data ? data.FindLocalizationsText(centerText) : centerText; // callers pass the table's Korean key
    }
}
