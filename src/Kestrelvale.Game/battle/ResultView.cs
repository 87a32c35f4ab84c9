using System.Globalization;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;

using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// The window that closes every battle: what it earned, how long it lasted, the tripled reward once
/// per showing, and the way home (its button or the back key).
/// </summary>
public sealed class ResultView : BaseViewEscapeStatic<ResultView>
{
    public const string TripleRewardCaption = "보상 3배 얻기";
    public const string RewardDoneCaption = "보상 완료";
    public const string GoldName = "금화";
    public const string GemName = "보석";
    public const string PlayTimeCaption = "모험 시간 : ";
    public const string MinutesUnit = "분 ";
    public const string SecondsUnit = "초";

    public Text goldText = null!;
    public Text gemText = null!;
    public Text playTimeText = null!;
    public Image tripleRewardButtonImage = null!;
    public Text tripleRewardText = null!;
    public GameObject oneChanceObj = null!;
    public bool rewarded;

    public override void Open()
    {
        base.Open();
        SoundSystem.Inst.PlayOneShot(SoundSystem.Inst.resultSound, 0.6f);

        // the home screen this window leads back to plays its piece from its first frame
        SoundSystem.Inst.CueBgm(SoundSystem.Inst.homeBgm);
        rewarded = false;
        RefreshView();
        RefreshButton();
    }

    public void RefreshView()
    {
        var battle = BattleView.Inst;
        goldText.text = "+" + NumberFormat.Whole(battle.curGold);
        gemText.text = "+" + NumberFormat.Whole(battle.curGem);
        var data = GameDataBase.Inst;
        playTimeText.text = PlayTimeText(
            GameClock.Now - battle.startTime,
            data.FindLocalizationsText(PlayTimeCaption),
            data.FindLocalizationsText(MinutesUnit),
            data.FindLocalizationsText(SecondsUnit));
        MoneyView.Inst.RefreshMoneys();
        oneChanceObj.SetActive(battle.curBattleMode == BattleModeType.Boss && battle.curGem != 0f);
    }

    public void RefreshButton()
    {
        var colors = ColorSystem.Inst;
        if (!rewarded)
        {
            tripleRewardButtonImage.sprite = SpriteSystem.Inst.GetButtonEnableGreenSprite();
            tripleRewardText.color = colors.enableGreenButtonTextColor;
            tripleRewardText.text = GameDataBase.Inst.FindLocalizationsText(TripleRewardCaption);
        }
        else
        {
            tripleRewardButtonImage.sprite = SpriteSystem.Inst.GetButtonDisableBrownSprite();
            tripleRewardText.color = colors.disableBrownButtonTextColor;
            tripleRewardText.text = GameDataBase.Inst.FindLocalizationsText(RewardDoneCaption);
        }
    }

    /// <summary>Adds three times the battle's earnings on top, once; the figures on screen stay the battle's.</summary>
    public void ButtonTripleReward()
    {
        if (rewarded)
        {
            return;
        }

        rewarded = true;
        var battle = BattleView.Inst;
        var profile = UserDataBase<UserInfoDataBase>.Inst;
        var gold = battle.curGold * 3f;
        profile.AddGold(gold);
        PopupView.Inst.OpenItemRewardPopup(GoldName, gold, SpriteSystem.Inst.GetGoldSprite());
        var gem = battle.curGem * 3f;
        profile.AddGem(gem);
        PopupView.Inst.OpenItemRewardPopup(GemName, gem, SpriteSystem.Inst.GetGemSprite());
        DataBaseRoot.SaveUserDataAll();
        MoneyView.Inst.RefreshMoneys();
        RefreshButton();
    }

    public void ButtonGoHome() => Close();

    public override void Close()
    {
        base.Close();
        BattleView.Inst.Close();
        HomeView.Inst.Open();
    }

    /// <summary>"모험 시간 : MM분 SS초": whole minutes (at least two digits, no hours) and the seconds part.</summary>
    public static string PlayTimeText(TimeSpan t) => PlayTimeText(t, PlayTimeCaption, MinutesUnit, SecondsUnit);

    /// <summary>
    /// The same in the player's language: the table has the caption and both units, and a player who
    /// reads English should not meet the one Korean line of the window.
    /// </summary>
    public static string PlayTimeText(TimeSpan t, string caption, string minutesUnit, string secondsUnit)
    {
        // a clock set back during the battle must not show a negative time
        t = t < TimeSpan.Zero ? TimeSpan.Zero : t;
        var minutes = (long)Math.Floor(t.TotalMinutes);
        return string.Concat(
            caption,
            minutes.ToString("00", CultureInfo.InvariantCulture),
            minutesUnit,
            t.Seconds.ToString("00", CultureInfo.InvariantCulture),
            secondsUnit);
    }
}
