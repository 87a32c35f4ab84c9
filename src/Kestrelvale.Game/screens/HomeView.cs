using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Services;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>
/// The home screen between battles: the swordsman standing idle, the five panels (four equipment
/// upgrades and the stat table), the new-feature marks, the first-start language chooser and the
/// review request. Everything that matters is read from and written to the profile.
/// </summary>
public sealed partial class HomeView : BaseViewStatic<HomeView>
{
    /// <summary>The store page that the review request opens; followed by <see cref="applicationId"/>.</summary>
    public const string StoreAddress = "market://details?id=";

    private const string MainSceneName = "Main";

    public GameObject viewRoot = null!;
    public GameObject swordUpgradeView = null!;
    public GameObject axeUpgradeView = null!;
    public GameObject lanceUpgradeView = null!;
    public GameObject shieldUpgradeView = null!;
    public GameObject infoView = null!;

    /// <summary>The new-feature marks by slot (see <see cref="NewFeatureMarks"/>).</summary>
    public GameObject[] exclamationMars = [];

    /// <summary>Template of the burst played when an equipment model changes.</summary>
    public GameObject upgradeEffectPtc = null!;
    public GameObject languageView = null!;
    public GameObject reviewView = null!;
    public string applicationId = "com.kestrelvale.game";

    private static UserInfoDataBase User => UserDataBase<UserInfoDataBase>.Inst;

    private static UserBattleDataBase Progress => UserDataBase<UserBattleDataBase>.Inst;

    public override void Open()
    {
        base.Open();
        ShowSwordsman();
        viewRoot.SetActive(true);
        ButtonOpenSwordUpgradeView();
        for (var slot = 0; slot < exclamationMars.Length && slot < NewFeatureMarks.Keys.Length; slot++)
        {
            if (NewFeatureMarks.IsUnlocked(slot, Progress) && !User.exclamationMarks.Contains(NewFeatureMarks.Keys[slot]))
            {
                exclamationMars[slot].SetActive(true);
            }
        }

        var sound = SoundSystem.Inst;
        sound.PlayBgm(sound.homeBgm, 0.5f);
        languageView.SetActive(!User.languageSelectClear);
        reviewView.SetActive(Progress.highestNormalStage > 100 && !User.reviewClear);
    }

    /// <summary>Back to the sword panel.</summary>
    public void RefreshView() => ButtonOpenSwordUpgradeView();

    /// <summary>Hides the panels while a home tab is open.</summary>
    public void InactiveView() => viewRoot.SetActive(false);

    /// <summary>
    /// Records the mark of a slot as seen (once) and hides it; the features' own screens call this
    /// when the player first opens them. The key is written with the next save of the profile.
    /// </summary>
    public void ClearExclamationMark(int slot)
    {
        var key = NewFeatureMarks.Keys[slot];
        if (!User.exclamationMarks.Contains(key))
        {
            User.exclamationMarks.Add(key);
            if (slot < exclamationMars.Length)
            {
                exclamationMars[slot].SetActive(false);
            }
        }
    }

    /// <summary>First-start language choice; <paramref name="num"/> is a <c>SystemLanguage</c> number.</summary>
    public void ButtonSetLanguage(int num)
    {
        User.languageSelectClear = true;
        ChangeLanguage(num);
        languageView.SetActive(false);
    }

    // the first-start chooser changes the language as the settings screen does
    private static void ChangeLanguage(int num) => SettingView.Inst.ButtonLanguage(num);

    public void ButtonReview(bool review)
    {
        User.reviewClear = true;
        reviewView.SetActive(false);
        if (review)
        {
            Engine.Application.OpenURL(StoreAddress + applicationId);
        }
    }

    private static void ShowSwordsman()
    {
        if (!BattleView.HasInstance || BattleView.Inst.playerBehaviour is not { } player)
        {
            return;
        }

        if (player.GetComponent<SortingGroup>() is { } group)
        {
            group.sortingLayerName = "UI";
        }

        player.GetComponent<Animator>()?.Play("Idle", 0, 0f);
    }
}
