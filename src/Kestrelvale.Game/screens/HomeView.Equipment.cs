/*
 * Runs the home screen's equipment panels from button press to redraw. An open method checks its
 * stage gate, if it has one, and hands the kind to RefreshPanel, which shows the panel and
 * rewrites its widgets from the user record and the game data. An upgrade method checks the
 * maximum, takes payment, raises the level, moves the equipped model along where it matches, then
 * saves and redraws the panel and the money display. Axe and lance share ChanceUpgrade, which
 * rolls between payment and level.
 */
using System.Numerics;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

// The four equipment panels: the sword and the shield rise by sure steps and show experience, the
// axe and the lance rise on a successful roll and show their chance.
public sealed partial class HomeView
{
    public const string NotEnoughGold = "금화가 부족해서 강화할 수 없습니다.";
    public const string NotEnoughGem = "보석이 부족해서 강화할 수 없습니다.";
    public const string AxeLocked = "혼돈 10스테이지 이상 도달시 사용가능합니다.";
    public const string LanceLocked = "혼돈 20스테이지 이상 도달시 사용가능합니다.";
    public const string ShieldLocked = "모험 1000스테이지 이상 도달시 사용가능합니다.";
    public const string Notice = "안내";

    /// <summary>The tabs over the panels, in the panels' order (sword, axe, lance, shield, info); the open one is lit.</summary>
    public SelectedTabTint? panelTabs;

    /// <summary>
    /// Widgets of the sword panel, the fallback case in RefreshPanel. The null! only quiets the
    /// compiler, so they must be assigned before the first refresh.
    /// </summary>
    public Image iconImage = null!;
    public Text levelText = null!;
    public Text infoText = null!;
    public Text expText = null!;
    public Transform expBarTrans = null!;
    public Text costText = null!;
    public Image upgradeButtonImage = null!;
    public Text upgradeButtonText = null!;

    public Image iconShieldImage = null!;
    public Text levelShieldText = null!;
    public Text infoShieldText = null!;
    public Text expShieldText = null!;
    public Transform expBarShieldTrans = null!;
    public Text costShieldText = null!;
    public Image upgradeButtonShieldImage = null!;
    public Text upgradeButtonShieldText = null!;

    /// <summary>
    /// The axe and lance panels have a percent text where sword and shield have an experience text
    /// and bar.
    /// </summary>
    public Image iconAxeImage = null!;
    public Text levelAxeText = null!;
    public Text infoAxeText = null!;
    public Text percentAxeText = null!;
    public Text costAxeText = null!;
    public Image upgradeButtonAxeImage = null!;
    public Text upgradeButtonAxeText = null!;

    public Image iconLanceImage = null!;
    public Text levelLanceText = null!;
    public Text infoLanceText = null!;
    public Text percentLanceText = null!;
    public Text costLanceText = null!;
    public Image upgradeButtonLanceImage = null!;
    public Text upgradeButtonLanceText = null!;

    /// <summary>
    /// The switches below treat Sword as their default arm, so a new member without an arm of its
    /// own would show the sword's panel and numbers.
    /// </summary>
    private enum Equipment
    {
        Sword,
        Axe,
        Lance,
        Shield,
    }

    private static GameDataBase Data => GameDataBase.Inst;

    public void ButtonOpenSwordUpgradeView() => RefreshPanel(Equipment.Sword);

    public void ButtonOpenAxeUpgradeView()
    {
        // Stage 10 itself passes and 9 does not. The early return leaves the panel that was
        // showing in place.
        if (Progress.highestAdvancedStage < 10)
        {
            PopupView.Inst.OpenTextPopup(AxeLocked, true, Notice);
            return;
        }

        ClearExclamationMark(NewFeatureMarks.Axe);
        RefreshPanel(Equipment.Axe);
    }

    public void ButtonOpenLanceUpgradeView()
    {
        if (Progress.highestAdvancedStage < 20)
        {
            PopupView.Inst.OpenTextPopup(LanceLocked, true, Notice);
            return;
        }

        ClearExclamationMark(NewFeatureMarks.Lance);
        RefreshPanel(Equipment.Lance);
    }

    /// <summary>The shield panel opens from the highest adventure stage 1000 on.</summary>
    public static bool ShieldUnlocked => Progress.highestNormalStage >= 1000;

    public void ButtonOpenShieldUpgradeView()
    {
        if (!ShieldUnlocked)
        {
            PopupView.Inst.OpenTextPopup(ShieldLocked, true, Notice);
            return;
        }

        ClearExclamationMark(NewFeatureMarks.Shield);
        RefreshPanel(Equipment.Shield);
    }

    /// <summary>
    /// Raises the sword by one sure level. The maximum is checked before payment, so a press at the
    /// maximum spends nothing.
    /// </summary>
    public void ButtonSwordUpgrade()
    {
        var user = User;
        var level = user.weaponLevel;
        if (level >= Data.MaxSwordUpgradeLevel())
        {
            return;
        }

        if (!user.UseGold(Data.CalculateSwordUpgradeCost(level)))
        {
            PopupView.Inst.OpenTextPopup(NotEnoughGold, true, Notice);
            return;
        }

        // Several levels can share one sword model, so the models before and after are worked out
        // from the old level before the record changes.
        var equippedBefore = user.equipedWeaponIdx;
        var modelBefore = Data.CalculateSwordIdx(level);
        var modelAfter = Data.CalculateSwordIdx(level + 1);
        user.weaponLevel = level + 1;
        // The equipped sword follows the upgrade only if it was the model of the old level; a
        // player who wears another sword or another weapon type keeps that choice.
        if (equippedBefore == modelBefore && user.equipedWeaponType == WeaponType.Sword)
        {
            user.equipedWeaponIdx = modelAfter;
            // The fighter's weapon is redrawn only when the step crosses into a new model.
            if (user.equipedWeaponIdx != equippedBefore)
            {
                Swordsman()?.RefreshWeapon();
            }
        }

        // The burst marks a new model whether or not the sword is equipped; steps within one model
        // go without it.
        if (modelBefore < modelAfter)
        {
            PlayUpgradeBurst();
        }

        // Saved after level and equipped index are both set, so the stored profile holds the two
        // together.
        SaveProfile();
        ButtonOpenSwordUpgradeView();
        MoneyView.Inst.RefreshMoneys();
    }

    /// <summary>
    /// Follows the same steps as the sword, with the shield's own level, costs and models.
    /// </summary>
    public void ButtonShieldUpgrade()
    {
        var user = User;
        var level = user.shieldLevel;
        if (level >= Data.MaxShieldUpgradeLevel())
        {
            return;
        }

        if (!user.UseGold(Data.CalculateShieldUpgradeCost(level)))
        {
            PopupView.Inst.OpenTextPopup(NotEnoughGold, true, Notice);
            return;
        }

        var equippedBefore = user.equipedShieldIdx;
        var modelBefore = Data.CalculateShieldIdx(level);
        var modelAfter = Data.CalculateShieldIdx(level + 1);
        user.shieldLevel = level + 1;
        // Shields have their own equipped index, so no weapon type needs checking here.
        if (equippedBefore == modelBefore)
        {
            user.equipedShieldIdx = modelAfter;
            if (user.equipedShieldIdx != equippedBefore)
            {
                Swordsman()?.RefreshShield();
            }
        }

        if (modelBefore < modelAfter)
        {
            PlayUpgradeBurst();
        }

        SaveProfile();
        ButtonOpenShieldUpgradeView();
        MoneyView.Inst.RefreshMoneys();
    }

    public void ButtonAxeUpgrade() => ChanceUpgrade(Equipment.Axe);

    public void ButtonLanceUpgrade() => ChanceUpgrade(Equipment.Lance);

    /// <summary>
    /// Serves axe and lance only: every kind other than Axe is handled as the lance. The axe is
    /// paid in gems, the lance in gold.
    /// </summary>
    private void ChanceUpgrade(Equipment kind)
    {
        var user = User;
        var axe = kind == Equipment.Axe;
        var level = axe ? user.axeLevel : user.lanceLevel;
        if (level >= (axe ? Data.MaxAxeIdx() : Data.MaxLanceIdx()))
        {
            return;
        }

        // Payment comes before the roll and is not returned on failure, so a failed try costs the
        // full price.
        var paid = axe ? user.UseGem(Data.CalculateAxeUpgradeCost(level)) : user.UseGold(Data.CalculateLanceUpgradeCost(level));
        if (!paid)
        {
            PopupView.Inst.OpenTextPopup(axe ? NotEnoughGem : NotEnoughGold, true, Notice);
            return;
        }

        var roll = Engine.Random.Range(0f, 100f);
        var chance = axe ? Data.CalcualteAxeUpgradePercent(level) : Data.CalcualteLanceUpgradePercent(level);
        var panel = axe ? axeUpgradeView : lanceUpgradeView;
        var sound = SoundSystem.Inst;
        // A roll equal to the chance succeeds: with a chance of 30, a roll of 30 wins and 30.5
        // fails.
        if (roll > chance)
        {
            PlayShow(panel, "FailedObj");
            sound.PlayOneShot(sound.failedSound, 0.6f);
        }
        else
        {
            PlayShow(panel, "SuccessObj");
            sound.PlayOneShot(sound.successSound, 0.3f);
            var equippedBefore = user.equipedWeaponIdx;
            var type = axe ? WeaponType.Axe : WeaponType.Lance;
            var newLevel = level + 1;
            if (axe)
            {
                user.axeLevel = newLevel;
            }
            else
            {
                user.lanceLevel = newLevel;
            }

            // For axe and lance the equipped index is compared with the level itself, without a
            // model lookup as for the sword. At level 4 with axe 4 equipped, a success equips axe
            // 5; with axe 2 equipped, axe 2 stays.
            if (equippedBefore == level && user.equipedWeaponType == type)
            {
                user.equipedWeaponIdx = newLevel;
                if (user.equipedWeaponIdx != equippedBefore)
                {
                    Swordsman()?.RefreshWeapon();
                }
            }

            PlayUpgradeBurst();
        }

        // Runs after a failed roll too, because the payment has already changed the profile and
        // the balance on screen.
        SaveProfile();
        RefreshPanel(kind);
        MoneyView.Inst.RefreshMoneys();
    }

    /// <summary>
    /// Shows the panel of the given kind and rewrites all its widgets from current data, so callers
    /// must change the record first.
    /// </summary>
    private void RefreshPanel(Equipment kind)
    {
        ShowOnly(kind switch
        {
            Equipment.Axe => axeUpgradeView,
            Equipment.Lance => lanceUpgradeView,
            Equipment.Shield => shieldUpgradeView,
            _ => swordUpgradeView,
        });

        var user = User;
        var data = Data;
        // Cost is computed even at the maximum level, so the cost methods must accept that level;
        // the result then only feeds a look that SetFinished replaces.
        var (level, model, cost, balance, max, labelKey) = kind switch
        {
            Equipment.Axe => (user.axeLevel, data.FindAxeByLevel(user.axeLevel), data.CalculateAxeUpgradeCost(user.axeLevel), user.gem, data.MaxAxeIdx(), "DamagePer2"),
            Equipment.Lance => (user.lanceLevel, data.FindLanceByLevel(user.lanceLevel), data.CalculateLanceUpgradeCost(user.lanceLevel), user.gold, data.MaxLanceIdx(), "Damage"),
            Equipment.Shield => (user.shieldLevel, data.FindShieldByLevel(user.shieldLevel), data.CalculateShieldUpgradeCost(user.shieldLevel), user.gold, data.MaxShieldUpgradeLevel(), "HpPer2"),
            _ => (user.weaponLevel, data.FindSwordByLevel(user.weaponLevel), data.CalculateSwordUpgradeCost(user.weaponLevel), user.gold, data.MaxSwordUpgradeLevel(), "DamagePer"),
        };
        // Null for the bar marks the chance panels; the branches below test it to choose between
        // experience and chance text.
        var (icon, levelLine, info, progress, bar, costLine, face, caption) = kind switch
        {
            Equipment.Axe => (iconAxeImage, levelAxeText, infoAxeText, percentAxeText, (Transform?)null, costAxeText, upgradeButtonAxeImage, upgradeButtonAxeText),
            Equipment.Lance => (iconLanceImage, levelLanceText, infoLanceText, percentLanceText, null, costLanceText, upgradeButtonLanceImage, upgradeButtonLanceText),
            Equipment.Shield => (iconShieldImage, levelShieldText, infoShieldText, expShieldText, expBarShieldTrans, costShieldText, upgradeButtonShieldImage, upgradeButtonShieldText),
            _ => (iconImage, levelText, infoText, expText, expBarTrans, costText, upgradeButtonImage, upgradeButtonText),
        };

        icon.sprite = FirstSprite(model);
        levelLine.text = NumberFormat.Format("Lv. {0}", level);
        // Must come before SetFinished, which overwrites this face and colour at the maximum.
        ButtonLooks.SetAffordable(face, caption, balance >= cost);
        var label = data.FindLocalizationsText(labelKey);
        // Lance power is shown as a plain number, the other three as percentages.
        var percent = kind != Equipment.Lance;
        if (level < max)
        {
            info.text = NumberFormat.Format(percent ? "{0} +{1}% → {2} +{3}%" : "{0} +{1} → {2} +{3}", label, Power(kind, level), label, Power(kind, level + 1));
            costLine.text = UpgradeTexts.Cost(cost);
            if (bar is not null)
            {
                // The bar fills over five levels and starts again: level 7 gives 7 % 5 = 2, times
                // 20 = 40, so "Exp 40%" and a bar scaled to 0.4; level 10 gives 0.
                var exp = level % 5 * 20;
                progress.text = NumberFormat.Format("Exp {0}%", exp);
                bar.localScale = new Vector2(exp * 0.01f, 1f);
            }
            else
            {
                progress.text = UpgradeTexts.Chance(kind == Equipment.Axe ? data.CalcualteAxeUpgradePercent(level) : data.CalcualteLanceUpgradePercent(level));
            }
        }
        else
        {
            info.text = NumberFormat.Format(percent ? "{0} +{1}% (MAX)" : "{0} +{1} (MAX)", label, Power(kind, level));
            costLine.text = UpgradeTexts.Max;
            ButtonLooks.SetFinished(face, caption);
            if (bar is not null)
            {
                // Written out because the remainder formula would give 0 at a maximum that is a
                // multiple of five.
                progress.text = "Exp 100%";
                bar.localScale = Vector2.One;
            }
            else
            {
                progress.text = UpgradeTexts.Max;
            }
        }
    }

    private static float Power(Equipment kind, int level) => kind switch
    {
        Equipment.Axe => Data.CalculateAxePower(level),
        Equipment.Lance => Data.CalculateLancePower(level),
        Equipment.Shield => Data.CalculateShieldPower(level),
        _ => Data.CalculateSwordPower(level),
    };

    /// <summary>
    /// Compares by reference, so the argument must be one of the five view fields; any other object
    /// would hide them all.
    /// </summary>
    private void ShowOnly(GameObject panel)
    {
        swordUpgradeView.SetActive(panel == swordUpgradeView);
        axeUpgradeView.SetActive(panel == axeUpgradeView);
        lanceUpgradeView.SetActive(panel == lanceUpgradeView);
        shieldUpgradeView.SetActive(panel == shieldUpgradeView);
        infoView.SetActive(panel == infoView);
        // The array order has to match the tab order, since the position found is the tab that
        // lights up: the shield panel gives 3, the info panel 4.
        panelTabs?.Select(Array.IndexOf([swordUpgradeView, axeUpgradeView, lanceUpgradeView, shieldUpgradeView, infoView], panel));
    }

    /// <summary>A copy of the burst template where the template stands, removed after a second.</summary>
    private void PlayUpgradeBurst()
    {
        var burst = Instantiate(upgradeEffectPtc, upgradeEffectPtc.transform.parent);
        burst.transform.position = upgradeEffectPtc.transform.position;
        burst.transform.localScale = Vector2.One;
        // Switched on explicitly, so the template itself does not have to be active.
        burst.SetActive(true);
        Destroy(burst, 1f);
        var sound = SoundSystem.Inst;
        sound.PlayOneShot(sound.upgradeSound, 0.6f);
    }

    /// <summary>
    /// A missing child or animator skips the sign silently, and the upgrade goes on without it.
    /// </summary>
    private static void PlayShow(GameObject panel, string child) =>
        panel.transform.Find(child)?.gameObject.GetComponent<Animator>()?.Play("Show", 0, 0f);

    /// <summary>The picture of a model: the sprite of its first sprite renderer.</summary>
    public static Sprite? FirstSprite(GameObject? model) => model?.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.sprite;

    /// <summary>
    /// HasInstance is asked before Inst is touched. Without a battle view the result is null and
    /// callers skip the redraw, while the equipped index is still changed and saved.
    /// </summary>
    private static PlayerBehaviour? Swordsman() => BattleView.HasInstance ? BattleView.Inst.playerBehaviour : null;

    /// <summary>Writes the profile to its store entry; the device gets it at the next save point.</summary>
    internal static void SaveProfile() => User.Save();
}
