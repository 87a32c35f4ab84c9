/*
 * Drives the home screen by clicks and checks its panels, prompts, marks and upgrades against the
 * stored records. Each test starts the real game through HomeFixture.Start with prepared user and
 * battle records, then reads results from HomeView.Inst, User and PopupText. Those are static and
 * point to the running game, so they have to be read again after another Start or a scene restart.
 * Bursts counts the upgrade effects currently playing.
 */
using System.Numerics;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;
using static Kestrelvale.Game.Tests.Screens.HomeFixture;

namespace Kestrelvale.Game.Tests.Screens;

public class HomeViewTests
{
    /// <summary>
    /// Each row holds the last refused progress. One more chaos stage opens the axe (9 to 10) and
    /// the lance (19 to 20); the shield opens by one more normal stage (999 to 1000).
    /// </summary>
    public static TheoryData<string, int, int, string, string, int> Locks => new()
    {
        // tab, highest normal stage, highest chaos stage (the first one of the pair is refused), message, key, mark slot
        { "AxeTab", 1000, 9, HomeView.AxeLocked, "Axe", NewFeatureMarks.Axe },
        { "LanceTab", 1000, 19, HomeView.LanceLocked, "Lance", NewFeatureMarks.Lance },
        { "ShieldTab", 999, 1, HomeView.ShieldLocked, "Shield", NewFeatureMarks.Shield },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_locked_panel_only_tells_why_and_one_step_further_opens_and_records_its_mark_once(string tab, int normal, int chaos, string message, string key, int slot)
    {
        var host = Start(progress: p => (p.highestNormalStage, p._highestAdvancedStage) = (normal, chaos));
        var home = HomeView.Inst;
        // Another panel is opened first, so that the refused click can be seen to leave it in
        // place.
        host.Click(Button(PanelTabs + "InfoTab"));
        host.Click(Button(PanelTabs + tab));
        Assert.Equal(message, PopupText);
        Assert.True(home.infoView.activeSelf);
        DismissPopups();

        // A second game starts one step further; only the stage that guards this tab is raised.
        var next = Start(progress: p => (p.highestNormalStage, p._highestAdvancedStage) = tab == "ShieldTab" ? (normal + 1, chaos) : (normal, chaos + 1));
        home = HomeView.Inst;
        Assert.True(home.exclamationMars[slot].activeSelf);
        next.Click(Button(PanelTabs + tab));
        // Leaving and coming back makes a second visit, which must not record the key again.
        next.Click(Button(PanelTabs + "SwordTab"));
        next.Click(Button(PanelTabs + tab));
        Assert.Null(PopupText);
        Assert.False(home.exclamationMars[slot].activeSelf);
        Assert.Equal([key], User.exclamationMarks);
        Assert.False(home.swordUpgradeView.activeSelf);
        // Opening the screen works out the marks anew, so this shows that the recorded key keeps
        // the mark off.
        home.Open();
        Assert.False(home.exclamationMars[slot].activeSelf);
    }

    [Fact]
    public void The_tab_of_the_open_panel_is_lit_and_a_refused_tab_leaves_it_so()
    {
        var host = Start();
        string[] tabs = ["SwordTab", "AxeTab", "LanceTab", "ShieldTab", "InfoTab"];
        // Joins the names of all white tabs, so two lit tabs or none fail the comparison as well.
        string Lit() => string.Join(",", tabs.Where(t => Widget<Image>(PanelTabs + t).color == Engine.Graphics.Color.white));
        Assert.Equal("SwordTab", Lit());
        host.Click(Button(PanelTabs + "InfoTab"));
        Assert.Equal("InfoTab", Lit());
        host.Click(Button(PanelTabs + "AxeTab")); // locked: it only says why
        Assert.Equal(HomeView.AxeLocked, PopupText);
        DismissPopups();
        Assert.Equal("InfoTab", Lit());
    }

    [Fact]
    public void Open_shows_the_marks_of_every_unlocked_feature_not_yet_seen()
    {
        Start(user: u => u.exclamationMarks.Add("Gem"), progress: p => p.highestNormalStage = 30);
        // Yields the slots of the active marks in ascending order, which is the order the expected
        // list must follow.
        var shown = HomeView.Inst.exclamationMars.Select((m, slot) => (m.activeSelf, slot)).Where(m => m.activeSelf).Select(m => m.slot);
        Assert.Equal([NewFeatureMarks.Boss, NewFeatureMarks.Percent], shown);
    }

    /// <summary>
    /// The request needs both a highest stage above 100 and no earlier answer; each refused case
    /// breaks just one of these.
    /// </summary>
    [Theory]
    [InlineData(100, false, false)]
    [InlineData(101, false, true)]
    [InlineData(101, true, false)]
    public void The_review_request_waits_for_stage_101_and_an_answer(int highest, bool answered, bool shown)
    {
        var host = Start(user: u => u.reviewClear = answered, progress: p => p.highestNormalStage = highest);
        Assert.Equal(shown, HomeView.Inst.reviewView.activeSelf);
        if (shown)
        {
            host.Click(Button(Home + "ReviewView/Panel/ReviewButton"));
            Assert.False(HomeView.Inst.reviewView.activeSelf);
            Assert.True(User.reviewClear);
            // The whole list is compared, so the click must open the store page exactly once.
            Assert.Equal(["market://details?id=" + HomeView.Inst.applicationId], host.Application.OpenedUrls);
        }
    }

    [Fact]
    public void An_unanswered_review_request_waits_on_the_home_screen_under_the_stage_select_window()
    {
        var host = Start(user: u => u.reviewClear = false, progress: p => p.highestNormalStage = 101);
        // Puts the request away first, so that its return below comes from opening the stage
        // select.
        host.Click(Button(Home + "ReviewView/Panel/LaterButton"));
        User.reviewClear = false; // unanswered again: opening the stage select brings the home screen back behind it

        host.Click(Button(BottomBar + "AdventureButton"));
        Assert.True(HomeView.Inst.reviewView.activeSelf);
        host.Click(Button("StageSelectView/RootView/Panel/StartButton")); // a covered button refuses the click

        // Reaching the battle shows that the start button was not covered by the request, although
        // that is active.
        Assert.True(BattleView.Inst.IsActive());
    }

    [Fact]
    public void Sword_experience_fills_by_fifths_and_the_burst_plays_only_when_the_model_changes()
    {
        // Made apart from the running game, only to look up the expected sword model at the end.
        var data = new GameDataBase();
        var host = Start(user: u => (u.weaponLevel, u.gold) = (4, 1_000_000));
        var home = HomeView.Inst;
        Assert.Equal("Exp 80%", home.expText.text);
        // Floats are compared exactly, so the expected value is written as a product; the literal
        // 0.8f can differ in the last bit.
        Assert.Equal(80 * 0.01f, home.expBarTrans.localScale.X);

        var bursts = new List<int>();
        // Seven upgrades, from level 4 to 11, so the list's first entry belongs to level 5 and its
        // sixth to level 10.
        for (var level = 4; level < 11; level++)
        {
            host.Click(home.upgradeButtonImage);
            bursts.Add(Bursts(home));
            // Lets a burst run out, so the next count sees only what its own click started.
            host.StepSeconds(1.1f);
        }

        Assert.Equal(11, User.weaponLevel);
        Assert.Equal([1, 0, 0, 0, 0, 1, 0], bursts); // models change on the way to levels 5 and 10
        Assert.Equal(data.CalculateSwordIdx(11), User.equipedWeaponIdx);
        // The bar restarts every five levels: 11 is one past 10, so one fifth is filled.
        Assert.Equal("Exp 20%", home.expText.text);
        Assert.Equal(0, Bursts(home));
    }

    [Fact]
    public void After_the_upgrade_to_level_5_the_bar_is_empty()
    {
        var host = Start(user: u => (u.weaponLevel, u.gold) = (4, 1_000));
        host.Click(HomeView.Inst.upgradeButtonImage);
        Assert.Equal("Exp 0%", HomeView.Inst.expText.text);
        // Only the width shrinks to zero; the height stays at full scale.
        Assert.Equal(new Vector2(0f, 1f), HomeView.Inst.expBarTrans.localScale);
        Assert.Equal("Lv. 5", HomeView.Inst.levelText.text);
    }

    [Fact]
    public void A_balance_equal_to_the_price_is_enough_and_a_cent_less_is_not()
    {
        var price = new GameDataBase().CalculateSwordUpgradeCost(7);
        // The gold is exactly the price, so the upgrade must leave zero and not be refused.
        var host = Start(user: u => (u.weaponLevel, u.gold) = (7, price));
        var home = HomeView.Inst;
        Assert.Equal(ButtonLooks.Brown, home.upgradeButtonImage.sprite?.Name);
        // The invariant culture fixes the thousands separator, whatever the machine's settings.
        Assert.Equal("-" + price.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), home.costText.text);
        host.Click(home.upgradeButtonImage);
        Assert.Equal((8, 0f), (User.weaponLevel, User.gold));
        Assert.Equal(ButtonLooks.Disabled, home.upgradeButtonImage.sprite?.Name);
        Assert.Equal("0", Widget<Text>("MoneyView/GoldCounter/Text").text);

        // The button only looks disabled: it still takes the click and answers with the popup,
        // while level and gold stay.
        host.Click(home.upgradeButtonImage);
        Assert.Equal(HomeView.NotEnoughGold, PopupText);
        Assert.Equal((8, 0f), (User.weaponLevel, User.gold));
    }

    /// <summary>
    /// The number is added to model 1: 1 gives model 2, the newest at level 9, and 0 gives the
    /// older model 1.
    /// </summary>
    [Theory]
    [InlineData(1, true)] // wearing the newest sword: the new model is put on
    [InlineData(0, false)] // an older one chosen in the skins stays
    public void A_new_sword_model_replaces_only_the_newest_one_worn(int wornBehind, bool follows)
    {
        // Level 9 wears model 2; the upgrade to 10 reaches model 3.
        var host = Start(user: u => (u.weaponLevel, u.gold, u.equipedWeaponIdx) = (9, 1_000, 1 + wornBehind));
        host.Click(HomeView.Inst.upgradeButtonImage);
        // Following moves on to model 3; otherwise the chosen model 1 must stay.
        Assert.Equal(follows ? 3 : 1, User.equipedWeaponIdx);
    }

    [Fact]
    public void The_info_panel_fills_its_26_rows_with_percent_signs_where_stats_are_percentages()
    {
        var host = Start(user: u => u.weaponLevel = 3);
        host.Click(Button(PanelTabs + "InfoTab"));
        var rows = HomeView.Inst.statsRootTrans;
        Assert.Equal(26, rows.childCount);
        var lines = Enumerable.Range(0, 26).Select(i => rows.GetChild(i).gameObject.GetComponent<Text>()!.text).ToArray();
        var data = GameDataBase.Inst;
        Assert.Equal(data.FindLocalizationsText("TotalDamage") + " : 10", lines[0]);
        Assert.Equal(data.FindLocalizationsText("TotalHp") + " : 400", lines[1]);
        // Rows 0 and 1 hold the totals, so a stat's row is its enum value plus 2.
        foreach (var stat in Enum.GetValues<StatType>())
        {
            var line = lines[(int)stat + 2];
            Assert.StartsWith(data.FindLocalizationsText(stat.ToString()) + " : ", line);
            // Checked in both directions: the three plain numbers must not end in a percent sign
            // and the other stats must.
            Assert.Equal(stat is not (StatType.Damage or StatType.Hp or StatType.PotionCount), line.EndsWith('%'));
        }

        Assert.EndsWith(" : 3%", lines[(int)StatType.DamagePer + 2]);
        Assert.EndsWith(" : 4", lines[(int)StatType.PotionCount + 2]);
    }

    [Fact]
    public void At_the_maximum_the_panel_shows_max_and_the_button_does_nothing()
    {
        var max = new GameDataBase().MaxSwordUpgradeLevel();
        var host = Start(user: u => (u.weaponLevel, u.gold) = (max, 1e9f));
        var home = HomeView.Inst;
        Assert.Equal(("MAX", "최대치", ButtonLooks.Finished), (home.costText.text, home.upgradeButtonText.text, home.upgradeButtonImage.sprite?.Name));
        Assert.Equal(("Exp 100%", Vector2.One), (home.expText.text, home.expBarTrans.localScale));
        Assert.EndsWith("(MAX)", home.infoText.text);
        host.Click(home.upgradeButtonImage);
        Assert.Equal((max, 1e9f), (User.weaponLevel, User.gold));
        // Unlike a lack of gold, the maximum gives no message.
        Assert.Null(PopupText);
    }

    /// <summary>
    /// The scripted roll goes to the first float draw in the game, and ScriptedRandom returns it
    /// without scaling it to the asked range. A float draw added before the upgrade would use it up
    /// and leave this roll to the fallback seed.
    /// </summary>
    [Theory]
    [InlineData(30f, true)] // a roll equal to the chance succeeds
    [InlineData(30.01f, false)]
    public void An_axe_roll_at_the_chance_succeeds_and_above_it_spends_the_gems_in_vain(float roll, bool success)
    {
        // Axe level 7 succeeds at 30 %.
        var host = Start(
            user: u => (u.axeLevel, u.gem, u.equipedWeaponType, u.equipedWeaponIdx) = (7, 600, WeaponType.Axe, 7),
            progress: p => p._highestAdvancedStage = 10,
            random: new ScriptedRandom(roll));
        // Chaos stage 10 is the first that opens this tab; otherwise only the lock message would
        // show.
        host.Click(Button(PanelTabs + "AxeTab"));
        Assert.Equal("성공률 : 30%", HomeView.Inst.percentAxeText.text);
        host.Click(HomeView.Inst.upgradeButtonAxeImage);
        // The 500 gems are spent whether the roll succeeds or fails.
        Assert.Equal(100f, User.gem);
        Assert.Equal(success ? 8 : 7, User.axeLevel);
        // The worn axe has the index of the current level, so it moves from 7 to 8 on success
        // only.
        Assert.Equal(success ? 8 : 7, User.equipedWeaponIdx);
        var shown = success ? "SuccessObj" : "FailedObj";
        // Success and failure have separate objects under the panel, and the matching one must be
        // playing its Show state.
        Assert.Equal("Show", HomeView.Inst.axeUpgradeView.transform.Find(shown)!.gameObject.GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
        Assert.Equal(success ? 1 : 0, Bursts(HomeView.Inst));
    }

    [Fact]
    public void The_first_start_asks_for_the_language_and_a_choice_restarts_the_scene_in_it()
    {
        var host = Start(user: u => u.languageSelectClear = false);
        Assert.True(HomeView.Inst.languageView.activeSelf);
        host.Click(Button(Home + "LanguageView/Panel/EnglishButton"));
        // The restart needs steps to run; the objects read afterwards are those of the new scene.
        host.Step(2);
        Assert.True(User.languageSelectClear);
        Assert.Equal(Engine.Application.SystemLanguage.English, User.language);
        Assert.False(HomeView.Inst.languageView.activeSelf);
        Assert.Equal("Gold Upgrades", Widget<Text>(BottomBar + "GoldTab/Text").text);
        // The sword text goes from the current bonus to the next one, now in the chosen language.
        Assert.Equal("Damage Bonus +0% → Damage Bonus +1%", HomeView.Inst.infoText.text);
    }

    /// <summary>
    /// Counts the active siblings of the effect, leaving out the effect itself, which is not a
    /// burst. A burst that has been switched off or removed no longer counts, so the result is what
    /// plays at this moment. The effect must have a parent.
    /// </summary>
    private static int Bursts(HomeView home)
    {
        var anchor = home.upgradeEffectPtc.transform.parent!;
        return Enumerable.Range(0, anchor.childCount).Select(anchor.GetChild).Count(c => c != home.upgradeEffectPtc.transform && c.gameObject.activeSelf);
    }
}
