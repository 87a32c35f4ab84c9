using System.Collections;
using System.Globalization;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.Services;

namespace Kestrelvale.Game.App;

/// <summary>
/// The start-up controller: brings the game up in its fixed order at every scene load and saves
/// every record at pause, at quit and every 300 s of fixed-step time.
/// </summary>
public sealed class MainSystem : SimpleStaticMono<MainSystem>
{
    /// <summary>Seconds of fixed-step time between two periodic saves.</summary>
    public const float AutoSaveInterval = 300f;

    /// <summary>Logged once start-up has opened the home screen (the host's start-up measurement waits for it).</summary>
    public const string HomeShownMessage = "home screen shown";

    public GameObject mainCanvas = null!;
    public Text debugText = null!;
    public int frameRate = 30;
    private float curAutoSaveTime;

    public override void Awake()
    {
        base.Awake();
        var app = Engine.Application;
        app.targetFrameRate = frameRate;
        app.sleepTimeout = SleepTimeout.NeverSleep;
        var w = app.screenWidth;
        app.SetResolution(w, w / 16 * 9, fullScreen: true);
    }

    public override void Start() => StartCoroutine(LateStart());

    public IEnumerator LateStart()
    {
        DataBaseRoot.LoadGameData();
        DataBaseRoot.LoadUserData();
        foreach (var component in gameObject.GetComponentsInChildren<ILateStart>(includeInactive: true))
        {
            component.LateStart();
        }

        foreach (var component in mainCanvas.GetComponentsInChildren<ILateStart>(includeInactive: true))
        {
            component.LateStart();
        }

        Engine.Application.textLanguage = UserDataBase<UserInfoDataBase>.Inst.language;
        Localization();
        yield return null;

        MoneyView.Inst.RefreshMoneys();
        HomeView.Inst.Open();
        Engine.Log.Info(HomeShownMessage);
        GoogleServiceSystem.Inst.InitializeLogin();
        debugText.text = Time.realtimeSinceStartup.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Translates every text laid out under the main canvas (inactive ones too) once.</summary>
    public void Localization()
    {
        foreach (var text in mainCanvas.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.text = GameDataBase.Inst.FindLocalizationsText(text.text);
        }
    }

    public override void FixedUpdate()
    {
        curAutoSaveTime += Time.fixedDeltaTime;
        if (curAutoSaveTime > AutoSaveInterval)
        {
            DataBaseRoot.SaveUserDataAll();
            curAutoSaveTime = 0f;
        }
    }

    public override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            DataBaseRoot.SaveUserDataAll();
        }
    }

    public override void OnApplicationQuit() => DataBaseRoot.SaveUserDataAll();
}
