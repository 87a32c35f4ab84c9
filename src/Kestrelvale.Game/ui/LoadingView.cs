using System.Collections;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Routines;

namespace Kestrelvale.Game.UI;

/// <summary>
/// A fading overlay: it fades in, runs an action while the screen is covered, and fades out. While
/// an action waits to run, further requests are dropped; a fade without an action can be restarted.
/// </summary>
public sealed class LoadingView : BaseViewStatic<LoadingView>
{
    public ClipPlayer ani = null!;
    public string fadeInAniName = "LoadingViewOpen";
    public string fadeOutName = "LoadingViewClose";

    /// <summary>The action to run once the screen is covered; null when no fade is pending.</summary>
    public Action? nextAction;

    public void FadeOpen(Action? nextAction)
    {
        if (this.nextAction is not null)
        {
            Engine.Log.Debug("ssssssssssssssssssss");
            return;
        }

        Open();
        this.nextAction = nextAction;
        StopCoroutine(nameof(WaitFading));
        StartCoroutine(WaitFading());
    }

    public IEnumerator WaitFading()
    {
        ani.Play(fadeInAniName);
        ani.Rewind(fadeInAniName);
        yield return new WaitForSeconds(ani.GetClipLength(fadeInAniName));

        if (nextAction is not null)
        {
            nextAction();
            nextAction = null;
        }

        yield return null;

        ani.Play(fadeOutName);
        ani.Rewind(fadeOutName);
        yield return new WaitForSeconds(ani.GetClipLength(fadeOutName));
        Close();
    }
}
