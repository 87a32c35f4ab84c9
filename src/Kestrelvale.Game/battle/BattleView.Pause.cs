using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

// Pausing. A pause holds until the player continues: a sequence that finishes behind the pause panel
// or behind the quit confirmation leaves the battle paused instead of letting the fight run on
// unseen. Between waves (End) there is nothing to pause, and a pause taken there could be undone by
// the wave change or end in a give-up the battle ignores, so the pause button waits for the next wave.
public sealed partial class BattleView
{
    /// <summary>The pause panel with its continue and give-up buttons.</summary>
    public GameObject? pauseObj;

    // What Continue returns to: Play, or Wait while the start sequence still shows its banners.
    private BattleStateType stateBeforePause = BattleStateType.Play;

    public void ButtonPuase()
    {
        if (curBattleStateType is BattleStateType.Play or BattleStateType.Wait)
        {
            stateBeforePause = curBattleStateType;
            curBattleStateType = BattleStateType.Pause;
        }
    }

    public void ButtonContinue()
    {
        if (curBattleStateType == BattleStateType.Pause)
        {
            curBattleStateType = stateBeforePause;
        }
    }

    /// <summary>The quit confirmation opened over the battle: the fight stands still behind it, on the pause panel.</summary>
    public void PauseForPrompt()
    {
        if (!IsActive() || curBattleStateType is BattleStateType.End or BattleStateType.Pause)
        {
            return;
        }

        ButtonPuase();
        pauseObj?.SetActive(true);
    }

    /// <summary>The start sequence is over: the fight begins, or begins on Continue when paused meanwhile.</summary>
    private void EndStartSequence()
    {
        switch (curBattleStateType)
        {
            case BattleStateType.Wait:
                curBattleStateType = BattleStateType.Play;
                break;
            case BattleStateType.Pause:
                stateBeforePause = BattleStateType.Play;
                break;
        }

        // given up meanwhile (End): the result screen is open and the battle stays over
    }

    /// <summary>
    /// The next wave stands: the fight goes on, unless the player holds it, on the pause panel (paused
    /// while the last enemy of the wave lay dying) or with the quit confirmation open.
    /// </summary>
    private void ResumeAfterWave()
    {
        curBattleStateType = BattleStateType.Play;
        if (pauseObj is { activeSelf: true })
        {
            stateBeforePause = BattleStateType.Play;
            curBattleStateType = BattleStateType.Pause;
        }
        else if (EscapePopupView.Inst.IsActive())
        {
            PauseForPrompt();
        }
    }

    /// <summary>A new battle starts unpaused, even when the last one ended with its pause panel up.</summary>
    private void ResetPause()
    {
        pauseObj?.SetActive(false);
        stateBeforePause = BattleStateType.Play;
    }
}
