using System.Collections;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.UI;

/// <summary>
/// Shows the notices that arise while the game runs (a save point that could not be written, and
/// that it was written again later) through the popup, in the player's language. It starts
/// watching once start-up has shown its own notices, and looks only at the list's count per frame.
/// </summary>
public sealed class SaveNoticePopups : Component, ILateStart
{
    private bool watching;

    public void LateStart() => StartCoroutine(Arm());

    public override void Update()
    {
        if (!watching || DataBaseRoot.pendingNotices.Count == 0 || PopupView.Inst is not { } popup)
        {
            return;
        }

        var data = GameDataBase.Inst;
        var subject = data.FindLocalizationsText(PopupView.DefaultSubject);
        foreach (var notice in DataBaseRoot.pendingNotices)
        {
            popup.OpenTextPopup(data.FindLocalizationsText(notice), false, subject);
        }

        DataBaseRoot.pendingNotices.Clear();
    }

    private IEnumerator Arm()
    {
        // start-up's notices go first, one frame after the home screen opens
        yield return null;
        yield return null;
        watching = true;
    }
}
