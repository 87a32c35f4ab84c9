/*
 * Lets the player choose a mode and a stage, then starts the battle. Open(int) checks the mode's
 * lock and stores the mode in the battle view's curBattleMode. That shared field then decides
 * which of the profile's three sets of stage numbers RefreshView shows and OnStageChange checks
 * and writes. An accepted stage goes straight into the profile, so ButtonStart hands nothing over
 * itself.
 */
using System.Globalization;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>
/// The window in which the player picks the mode and the stage of the next battle and switches auto
/// attack; opened by the three mode buttons of the home screen (1 adventure, 2 boss, 3 chaos).
/// </summary>
public sealed class StageSelectView : BaseViewEscapeStatic<StageSelectView>
{
    public const string BossLocked = "모험 10스테이지 이상 도달시 진입가능합니다.";
    public const string AdvancedLocked = "모험 1000스테이지 이상 도달시 진입가능합니다.";
    public const string NotANumber = "숫자를 입력해주세요.";
    public const string NotPositive = "0보다 큰 숫자를 입력해주세요.";
    public const string AboveHighest = "최고 도달 스테이지 이하의 스테이지만 입력할 수 있습니다.";
    /// <summary>
    /// This is a lookup key for FindLocalizationsText as well as Korean text, so rewording it means
    /// changing the matching localization entry.
    /// </summary>
    public const string AutoOnKey = "자동공격 켜짐";
    public const string AutoOffKey = "자동공격 꺼짐";

    public Text subjectText = null!;
    public InputField stageInputField = null!;
    public Text highestStageNumText = null!;
    /// <summary>
    /// Holds the last parsed input, not the confirmed choice: a refused number stays here, and
    /// failed parsing leaves 0. The accepted stage is the profile's lateSelect number for the mode.
    /// </summary>
    public int curSelectStageNum = 1;
    public Text autoAttackText = null!;
    public Image autoAttackImage = null!;
    public Color autoEnableColor = Color.white;
    public Color autoDisableColor = Color.gray;

    private static UserBattleDataBase Progress => UserDataBase<UserBattleDataBase>.Inst;

    private static UserInfoDataBase User => UserDataBase<UserInfoDataBase>.Inst;

    private static BattleView Battle => BattleView.Inst;

    /// <summary>Bound to the mode buttons: 1 adventure, 2 boss, 3 chaos; any other number keeps the mode.</summary>
    public void Open(int num)
    {
        var progress = Progress;
        // The limits 10 and 1000 also stand in the messages and in NewFeatureMarks.IsUnlocked, and
        // must change together. A highest stage of 9 is refused here, 10 gets in.
        if (num == 2 && progress.highestNormalStage < 10)
        {
            PopupView.Inst.OpenTextPopup(BossLocked, true, HomeView.Notice);
            return;
        }

        if (num == 3 && progress.highestNormalStage < 1000)
        {
            PopupView.Inst.OpenTextPopup(AdvancedLocked, true, HomeView.Notice);
            return;
        }

        // The marks are cleared after the lock checks, so a refused press leaves the mark to be
        // seen once the mode is open.
        if (num == 2)
        {
            HomeView.Inst.ClearExclamationMark(NewFeatureMarks.Boss);
        }
        else if (num == 3)
        {
            HomeView.Inst.ClearExclamationMark(NewFeatureMarks.Advanced);
        }

        Open();
        // The mode must be set before RefreshView, which picks its texts and numbers by it.
        Battle.curBattleMode = num switch
        {
            1 => BattleModeType.Normal,
            2 => BattleModeType.Boss,
            3 => BattleModeType.Advanced,
            _ => Battle.curBattleMode,
        };
        RefreshView();
        ToggleButtonSystem.Inst.InactiveAllToggleBy("HomeToggles");

        // the battle this screen starts plays its piece from its first frame
        SoundSystem.Inst.CueBgm(Battle.BattleBgm());
    }

    public void RefreshView()
    {
        var data = GameDataBase.Inst;
        var progress = Progress;
        switch (Battle.curBattleMode)
        {
            case BattleModeType.Boss:
                subjectText.text = data.FindLocalizationsText("보스 스테이지");
                stageInputField.text = Plain(progress.lateSelectBossStageNum);
                // The line break at the start belongs to the string that is looked up, so it
                // cannot be moved out of the literal without changing the key.
                highestStageNumText.text = Highest(data, progress.highestBossStage, data.LastBossStageNum()) + data.FindLocalizationsText("\n보상은 최초 1회만 지급됩니다.");
                break;
            case BattleModeType.Advanced:
                subjectText.text = data.FindLocalizationsText("혼돈 스테이지");
                stageInputField.text = Plain(progress.lateSelectAdvancedStageNum);
                highestStageNumText.text = Highest(data, progress.highestAdvancedStage, data.LastAdvancedStageNum()) + data.FindLocalizationsText("\n보상은 최초 1회만 지급됩니다. (보석 +500)");
                break;
            // Adventure is also the fallback for any mode without a case of its own, here and in
            // OnStageChange.
            default:
                subjectText.text = data.FindLocalizationsText("모험 스테이지");
                stageInputField.text = Plain(progress.lateSelectNormalStageNum);
                highestStageNumText.text = Highest(data, progress.highestNormalStage, data.LastNormalStageNum());
                break;
        }

        if (User.autoAttack)
        {
            autoAttackText.text = data.FindLocalizationsText(AutoOnKey);
            autoAttackText.color = autoEnableColor;
            ButtonLooks.SetFace(autoAttackImage, ButtonLooks.Green);
        }
        else
        {
            autoAttackText.text = data.FindLocalizationsText(AutoOffKey);
            autoAttackText.color = autoDisableColor;
            ButtonLooks.SetFace(autoAttackImage, ButtonLooks.Disabled);
        }
    }

    /// <summary>Bound to the stage field's edit end: takes the typed number when it is a reached stage.</summary>
    public void OnStageChange()
    {
        // This style accepts a leading sign and surrounding spaces, so "-3" parses and is refused
        // by the next check. Empty text, "1.5" and numbers beyond the int range fail here.
        if (!int.TryParse(stageInputField.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out curSelectStageNum))
        {
            PopupView.Inst.OpenTextPopup(NotANumber, true, HomeView.Notice);
            return;
        }

        if (curSelectStageNum <= 0)
        {
            PopupView.Inst.OpenTextPopup(NotPositive, true, HomeView.Notice);
            return;
        }

        var progress = Progress;
        var mode = Battle.curBattleMode;
        var highest = mode switch
        {
            BattleModeType.Boss => progress.highestBossStage,
            BattleModeType.Advanced => progress.highestAdvancedStage,
            _ => progress.highestNormalStage,
        };
        // The highest stage itself is allowed: with 50 reached, 50 is stored and 51 is refused.
        if (curSelectStageNum <= highest)
        {
            switch (mode)
            {
                case BattleModeType.Boss:
                    progress.SetLateSelectBossStageNum(curSelectStageNum);
                    break;
                case BattleModeType.Advanced:
                    progress.SetLateSelectAdvancedStageNum(curSelectStageNum);
                    break;
                default:
                    progress.SetLateSelectNormalStageNum(curSelectStageNum);
                    break;
            }

            return;
        }

        PopupView.Inst.OpenTextPopup(AboveHighest, true, HomeView.Notice);
        // Unlike the two refusals above, which leave the typed text standing, this one restores
        // the last accepted stage: with 50 reached and 42 chosen before, typing 60 brings back 42.
        stageInputField.text = Plain(mode switch
        {
            BattleModeType.Boss => progress.lateSelectBossStageNum,
            BattleModeType.Advanced => progress.lateSelectAdvancedStageNum,
            _ => progress.lateSelectNormalStageNum,
        });
    }

    public void ButtonAutoAttack()
    {
        User.autoAttack = !User.autoAttack;
        // The redraw also rewrites the stage field from the profile, so typed text that was not
        // accepted is dropped.
        RefreshView();
    }

    public void ButtonStart()
    {
        Close();
        HomeView.Inst.Close();
        // Needs no arguments: the mode already sits in the battle view and the chosen stage in the
        // profile.
        Battle.OnPlayBattle();
    }

    /// <summary>
    /// The invariant culture matches the parsing in OnStageChange, so a number written to the field
    /// can be read back.
    /// </summary>
    private static string Plain(int number) => number.ToString(CultureInfo.InvariantCulture);

    // Written each time the window opens, after start-up translated the scene, so looked up here.
    private static string Highest(GameDataBase data, int highest, int last) => NumberFormat.Format(data.FindLocalizationsText("최고 도달 스테이지 : {0}/{1}"), highest, last);
}
