using System.Collections;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.UI;

/// <summary>
/// Tells the player what start-up had to do with an unreadable save (restored from the previous
/// copy, or started afresh): once the scene is up, each waiting notice goes through the popup in
/// the player's language, and is taken out of the list so a scene reload does not repeat it.
/// </summary>
public sealed class StartupNotices : Component, ILateStart
{
    public void LateStart() => StartCoroutine(ShowPending());

    public IEnumerator ShowPending()
    {
        // Start-up opens the home screen on the next frame; the notices come over it.
        yield return null;
        var data = GameDataBase.Inst;
        var subject = data.FindLocalizationsText(PopupView.DefaultSubject);
        foreach (var notice in DataBaseRoot.pendingNotices)
        {
            PopupView.Inst.OpenTextPopup(data.FindLocalizationsText(notice), false, subject);
        }

        DataBaseRoot.pendingNotices.Clear();
    }
}
