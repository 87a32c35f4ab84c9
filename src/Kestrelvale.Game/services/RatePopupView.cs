using System.Collections;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Services;

/// <summary>
/// A small popup that invites the player to rate the game. Both buttons close it, the rate button
/// one frame after the click; it opens no page and records nothing.
/// </summary>
public sealed class RatePopupView : BaseViewEscapeStatic<RatePopupView>
{
    public override void Start()
    {
        rootView!.transform.Find("ButtonOk")!.gameObject.GetComponent<Button>()!.onClick.AddListener(Rate);
        rootView.transform.Find("ButtonClose")!.gameObject.GetComponent<Button>()!.onClick.AddListener(Close);
    }

    public void Rate() => StartCoroutine(WaitNextAction(base.Close));

    public IEnumerator WaitNextAction(Action nextAction)
    {
        yield return null;
        nextAction();
    }
}
