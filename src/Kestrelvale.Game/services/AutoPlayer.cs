using System.Globalization;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Services;

/// <summary>
/// A built-in player for demos and long runs: it looks at what is on the screen and presses what a
/// player would press, through the same pointer events a mouse makes, so only what a player can reach is
/// reached. It picks the language, answers prompts and messages, buys the sword and shield levels and
/// the gold and gem list upgrades it can afford, starts adventure battles with the automatic attack on, taps, drinks potions when hit
/// points run low, takes the result (tripled when offered) and goes on, until its game minutes are up.
/// </summary>
public sealed class AutoPlayer : Component
{
    public AutoPlayRequest request = new();

    private readonly Dictionary<string, List<GameObject>> found = [];
    private readonly HashSet<string> listsVisited = [];
    // about as fast as a keen player clicks; the swordsman strikes at most every other fixed step anyway
    private const float TapSeconds = 0.1f;

    private float nextThink;
    private float nextTap;
    private bool inBattle;
    private int lastStage;
    private int lastWave;
    private int battleWaves;

    private static UserInfoDataBase Profile => UserDataBase<UserInfoDataBase>.Inst;

    private static UserBattleDataBase Progress => UserDataBase<UserBattleDataBase>.Inst;

    public override void Update()
    {
        if (request.finished)
        {
            return;
        }

        var now = Engine.Time.time;
        if (request.minutes is { } limit && Engine.Time.timeAsDouble >= limit * 60)
        {
            Finish();
            return;
        }

        var battle = BattleView.Inst;
        if (now >= nextTap && battle.IsActive() && battle.curBattleStateType == BattleStateType.Play)
        {
            nextTap = now + TapSeconds;
            Fight(battle);
        }

        if (now < nextThink)
        {
            return;
        }

        nextThink = now + request.thinkSeconds;
        Think(battle);
    }

    private void Think(BattleView battle)
    {
        // Whatever is in front is answered first: a message, the language choice, the review prompt.
        if (PressAny("ButtonClose", "ButtonConfirm", "EnglishButton", "LaterButton"))
        {
            return;
        }

        if (ResultView.Inst.IsActive())
        {
            NoteBattleEnd(battle);
            if (!ResultView.Inst.rewarded && Press(ResultView.Inst.gameObject, "TripleRewardButton"))
            {
                return;
            }

            Press(ResultView.Inst.gameObject, "HomeButton");
            return;
        }

        if (battle.IsActive())
        {
            if (battle.tutorialObj.activeInHierarchy)
            {
                Press(battle.tutorialObj, "CloseButton");
            }
            else if (battle.curBattleStateType == BattleStateType.Pause)
            {
                Press(battle.gameObject, "ContinueButton");
            }

            return;
        }

        if (StageSelectView.Inst.IsActive())
        {
            if (!Profile.autoAttack)
            {
                Press(StageSelectView.Inst.gameObject, "AutoAttackButton");
            }
            else if (Press(StageSelectView.Inst.gameObject, "StartButton"))
            {
                BeginBattle();
            }

            return;
        }

        var home = HomeView.Inst;
        if (!home.IsActive())
        {
            return;
        }

        // an upgrade list covers the home panels while it is open
        if (GoldUpgradeView.Inst.IsActive())
        {
            BuyFromList(GoldUpgradeView.Inst, "GoldTab");
            return;
        }

        if (GemUpgradeView.Inst.IsActive())
        {
            BuyFromList(GemUpgradeView.Inst, "GemTab");
            return;
        }

        if (!home.viewRoot.activeInHierarchy
            || BuyUpgrade(home) || BuyFromList(GoldUpgradeView.Inst, "GoldTab") || BuyFromList(GemUpgradeView.Inst, "GemTab"))
        {
            return;
        }

        PressAny("AdventureButton");
    }

    private bool BuyUpgrade(HomeView home)
    {
        var rules = GameDataBase.Inst;
        var sword = Profile.weaponLevel < rules.MaxSwordUpgradeLevel()
            && Profile.gold >= rules.CalculateSwordUpgradeCost(Profile.weaponLevel);
        // a locked panel answers with a message only: pressing it again and again would be all it did
        var shield = HomeView.ShieldUnlocked && Profile.shieldLevel < rules.MaxShieldUpgradeLevel()
            && Profile.gold >= rules.CalculateShieldUpgradeCost(Profile.shieldLevel);
        return sword ? Upgrade(home.swordUpgradeView, "SwordTab")
            : shield && Upgrade(home.shieldUpgradeView, "ShieldTab");
    }

    /// <summary>
    /// Buys from an upgrade list: opens its tab once per visit to the home screen, presses the first
    /// row whose button shows the affordable face, and closes the list when none does.
    /// </summary>
    private bool BuyFromList<T>(HomeTabView<T> list, string tab)
        where T : HomeTabView<T>
    {
        if (!list.IsActive())
        {
            return listsVisited.Add(tab) && PressAny(tab);
        }

        foreach (var button in list.GetComponentsInChildren<Button>())
        {
            if (button.name == UpgradeRow.ButtonChild && button.GetComponent<Image>()?.sprite?.Name is ButtonLooks.Brown or ButtonLooks.Green
                && WidgetPress.TryPress(Engine, button.transform))
            {
                request.upgrades++;
                return true;
            }
        }

        return Press(list.gameObject, "CloseButton");
    }

    /// <summary>Presses the panel's upgrade button, or first its tab when another panel is shown.</summary>
    private bool Upgrade(GameObject panel, string tab)
    {
        if (!panel.activeInHierarchy)
        {
            return PressAny(tab);
        }

        if (!Press(panel, "ButtonUpgrade"))
        {
            return false;
        }

        request.upgrades++;
        return true;
    }

    private void Fight(BattleView battle)
    {
        Press(battle.gameObject, "TouchPanel");
        var player = battle.playerBehaviour;
        if (player.maxHp > 0 && player.hp / player.maxHp < 0.4f && battle.curPotionCount1 > 0 && battle.curPotionCoolTime1 <= 0)
        {
            Press(battle.gameObject, "Potion1Button");
        }
        else if (battle.curPotionCount2 > 0 && battle.curPotionCoolTime2 <= 0 && !battle.usePotion2)
        {
            Press(battle.gameObject, "Potion2Button");
        }
        else if (battle.curPotionCount3 > 0 && battle.curPotionCoolTime3 <= 0 && !battle.usePotion3)
        {
            Press(battle.gameObject, "Potion3Button");
        }

        if ((battle.curStageNum, battle.curWaveNum) != (lastStage, lastWave))
        {
            if (lastStage != 0)
            {
                battleWaves++;
            }

            (lastStage, lastWave) = (battle.curStageNum, battle.curWaveNum);
        }
    }

    private void BeginBattle()
    {
        inBattle = true;
        listsVisited.Clear();
        battleWaves = 0;
        (lastStage, lastWave) = (0, 0);
    }

    private void NoteBattleEnd(BattleView battle)
    {
        if (!inBattle)
        {
            return;
        }

        inBattle = false;
        request.battles++;
        request.wavesWon += battleWaves;
        request.highestStage = Math.Max(request.highestStage, Progress.highestNormalStage);
        request.report(string.Create(CultureInfo.InvariantCulture,
            $"battle {request.battles}: mode {battle.curBattleMode}, stage {battle.curStageNum}, waves won {battleWaves}, gold {NumberFormat.Whole(battle.curGold)}, gems {NumberFormat.Whole(battle.curGem)}, game time {Clock(Engine.Time.timeAsDouble)}"));
    }

    private void Finish()
    {
        request.finished = true;
        request.highestStage = Math.Max(request.highestStage, Progress.highestNormalStage);
        request.report(string.Create(CultureInfo.InvariantCulture,
            $"autoplay: {request.battles} battles, {request.wavesWon} waves won, {request.upgrades} upgrades, highest adventure stage {request.highestStage}, gold {NumberFormat.Whole(Profile.gold)}, gems {NumberFormat.Whole(Profile.gem)}, sword level {Profile.weaponLevel}, game time {Clock(Engine.Time.timeAsDouble)}"));
        Engine.Application.Quit();
    }

    private static string Clock(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)(seconds / 60)}m {(int)(seconds % 60):00}s");

    private bool PressAny(params string[] names)
    {
        foreach (var name in names)
        {
            foreach (var target in Named(name))
            {
                if (Click(target))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool Press(GameObject root, string name) =>
        SceneSearch.FindDescendant(root.transform, name) is { } target && WidgetPress.TryPress(Engine, target);

    private bool Click(GameObject target) => WidgetPress.TryPress(Engine, target.transform);

    /// <summary>Every object of that name in the scene, looked up once (several popups share button names).</summary>
    private List<GameObject> Named(string name)
    {
        if (!found.TryGetValue(name, out var all))
        {
            all = [];
            foreach (var root in Engine.RootObjects)
            {
                SceneSearch.CollectNamed(root.transform, name, all);
            }

            found[name] = all;
        }

        return all;
    }
}
