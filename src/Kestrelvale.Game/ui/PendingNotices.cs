using System.Collections;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.UI;

/// <summary>
/// Tells the player what the store had to do (an unreadable save restored or started afresh, a save
/// point that could not be written, or written again): each notice waiting in
/// <see cref="DataBaseRoot.pendingNotices"/> goes through the popup in the player's language and is
/// taken out of the list. The first ones wait until start-up has brought the home screen up.
/// </summary>
public sealed class PendingNotices : Component, ILateStart
{
    private bool sceneUp;

    public void LateStart() => StartCoroutine(WaitForScene());

    public IEnumerator WaitForScene()
    {
        // Start-up opens the home screen on the next frame; the notices come over it.
        yield return null;
        sceneUp = true;
        ShowPending();
    }

    public override void Update()
    {
        if (sceneUp && DataBaseRoot.pendingNotices.Count > 0)
        {
            ShowPending();
        }
    }

    private static void ShowPending()
    {
        var data = GameDataBase.Inst;
        var subject = data.FindLocalizationsText(PopupView.DefaultSubject);
        foreach (var notice in DataBaseRoot.pendingNotices)
        {
            PopupView.Inst.OpenTextPopup(data.FindLocalizationsText(notice), false, subject);
        }

        DataBaseRoot.pendingNotices.Clear();
    }
}
