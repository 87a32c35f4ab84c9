using System.Collections;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Routines;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Services;

/// <summary>
/// The settings screen: music, effects and damage-text switches, the language buttons, cloud save
/// and load (with the load's cooldown counting down on its button), the terms and privacy pages,
/// and where this machine keeps the saves and the log. The switches change the profile in memory
/// only; the next save point stores them.
/// </summary>
public sealed class SettingView : BaseViewEscapeStatic<SettingView>, ILateStart
{
    public const string LoadReadyText = "불러오기\n(5h)";
    public const string SavingText = "저장하는 중입니다. 잠시만 기다려주세요.";
    public const string LoadingText = "불러오는 중입니다. 잠시만 기다려주세요.";
    public const string CooldownText = "아직 불러올 수 없습니다. 남은 시간을 기다려 주세요.";

    private const string MainSceneName = "Main";

    /// <summary>Element 0 is shown while the setting is off, element 1 while it is on.</summary>
    public GameObject[] bgmOnOffButtons = [];
    public GameObject[] soundFxOnOffButtons = [];
    public GameObject[] damageTextOnOffButtons = [];

    /// <summary>Korean, English, then Japanese.</summary>
    public Image[] languageButtons = [];

    /// <summary>The language code each language button passes, in the order of <see cref="languageButtons"/>.</summary>
    public SystemLanguage[] languageCodes = [SystemLanguage.Korean, SystemLanguage.English, SystemLanguage.Japanese];

    public Image cloudLoadImage = null!;
    public Text cloudLoadText = null!;

    /// <summary>Where the saves and the log lie (filled from the host at start).</summary>
    public Text? saveLocationText;
    public Text? logLocationText;

    private static UserInfoDataBase Profile => UserDataBase<UserInfoDataBase>.Inst;

    private HostSettings Host => Engine.GetService<HostSettings>() ?? HostSettings.Default;

    public void LateStart()
    {
        RefreshView();
        if (saveLocationText is not null)
        {
            saveLocationText.text = Host.SaveLocation;
        }

        if (logLocationText is not null)
        {
            logLocationText.text = Host.LogLocation;
        }
    }

    public override void Open()
    {
        base.Open();
        CheckAllowCloundLoad();
    }

    /// <summary>Closes the screen and stops its countdown; a reload already scheduled by a load still comes.</summary>
    public override void Close()
    {
        base.Close();
        StopCoroutine(nameof(CloudLoadTimeCheck));
    }

    // ---- the switches ----

    public void ButtonBgmOnOff(bool onOff)
    {
        Profile.soundBgmOn = onOff;
        RefreshView();
        SoundSystem.Inst.RefreshBgmOnOf();
    }

    public void ButtonSoundFxOnOff(bool onOff)
    {
        Profile.soundEffectOn = onOff;
        RefreshView();
        SoundSystem.Inst.RefreshFxOnOff();
    }

    public void ButtonDamageTextOnOff(bool onOff)
    {
        Profile.unshowDamageText = !onOff;
        RefreshView();
    }

    /// <summary>Switches the language: saves the profile alone and loads the scene again, which translates every text.</summary>
    public void ButtonLanguage(int num)
    {
        if (num == (int)Profile.language)
        {
            return;
        }

        Profile.language = (SystemLanguage)num;
        Profile.Save();
        Engine.LoadScene(MainSceneName);
    }

    // ---- cloud ----

    public void ButtonCloudSave()
    {
        LockView.Inst.InitOpen(SavingText);
        GoogleServiceSystem.Inst.SaveGameData(_ => LockView.Inst.Close());
    }

    public void ButtonCloudLoad()
    {
        if (!Profile.AllowCloudLoad())
        {
            PopupView.Inst.OpenTextPopup(CooldownText, true, "안내");
            return;
        }

        if (Engine.Application.isEditor)
        {
            // no platform in the editor: pretend a load happened, cooldown and reload included
            Profile.SetCloudLoadCoolTime(GameClock.Now.AddSeconds(10));
            DataBaseRoot.SaveUserDataAll();
            Engine.LoadScene(MainSceneName);
            return;
        }

        LockView.Inst.InitOpen(LoadingText);
        GoogleServiceSystem.Inst.LoadGameData(result =>
        {
            LockView.Inst.Close();
            if (result)
            {
                StartCoroutine(ReloadAfter(0.1f));
            }
        });
    }

    public void OnReloadScene() => Engine.LoadScene(MainSceneName);

    // ---- the web pages ----

    public void ButtonTermsOfUse() => Engine.Application.OpenURL(Host.TermsOfUseUrl);

    public void ButtonPrivacyPolicy() => Engine.Application.OpenURL(Host.PrivacyPolicyUrl);

    // ---- drawing ----

    public void RefreshView()
    {
        RefreshOnOffButton(bgmOnOffButtons, Profile.soundBgmOn);
        RefreshOnOffButton(soundFxOnOffButtons, Profile.soundEffectOn);
        RefreshOnOffButton(damageTextOnOffButtons, !Profile.unshowDamageText);
        for (var i = 0; i < languageButtons.Length && i < languageCodes.Length; i++)
        {
            RefreshButton(languageButtons[i], Profile.language == languageCodes[i]);
        }
    }

    public static void RefreshOnOffButton(GameObject[] buttonObj, bool onOff)
    {
        buttonObj[0].SetActive(!onOff);
        buttonObj[1].SetActive(onOff);
    }

    public static void RefreshButton(Image buttonImage, bool onOff) =>
        buttonImage.sprite = onOff ? SpriteSystem.Inst.GetButtonSwichOnSprite() : SpriteSystem.Inst.GetButtonSwichOffSprite();

    public void CheckAllowCloundLoad()
    {
        if (Profile.AllowCloudLoad())
        {
            ShowLoadReady();
            return;
        }

        ShowCountdown();
        StartCoroutine(CloudLoadTimeCheck());
    }

    public IEnumerator CloudLoadTimeCheck()
    {
        while (!Profile.AllowCloudLoad())
        {
            ShowCountdown();
            yield return new WaitForSeconds(1f);
        }

        ShowLoadReady();
    }

    /// <summary>The countdown: the hours, minutes and seconds components of what is left (hours within a day).</summary>
    public static string CountdownText(TimeSpan left) => $"({left.Hours}h {left.Minutes}m {left.Seconds}s)";

    private void ShowLoadReady()
    {
        cloudLoadImage.sprite = SpriteSystem.Inst.GetButtonSwichOnSprite();
        // written at run time, after start-up translated the scene's texts, so it is looked up here
        cloudLoadText.text = GameDataBase.Inst.FindLocalizationsText(LoadReadyText);
    }

    private void ShowCountdown()
    {
        cloudLoadImage.sprite = SpriteSystem.Inst.GetButtonSwichOffSprite();
        cloudLoadText.text = CountdownText(Profile.cloudLoadCoolTime - GameClock.Now);
    }

    private IEnumerator ReloadAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        OnReloadScene();
    }

}
