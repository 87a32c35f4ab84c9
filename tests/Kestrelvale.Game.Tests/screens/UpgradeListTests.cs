/*
 * Checks the gold, gem, percent and random upgrade lists and the success rate of the axe panel:
 * when a tab opens, what its rows show, and what a purchase does to level, price and money. Each
 * test calls Start with a prepared profile and progress, opens a tab from the bottom bar and finds
 * the widgets by their path. A click is then checked twice, in the User record and in the texts
 * and button sprites. Expected prices and maximum levels come from a GameDataBase made by the
 * test, because they are needed before Start to fill the profile.
 */
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;
using static Kestrelvale.Game.Tests.Screens.HomeFixture;

namespace Kestrelvale.Game.Tests.Screens;

public class UpgradeListTests
{
    /// <summary>
    /// Row names count from 1, as do the arguments of the Get...Level methods, while the level
    /// lists in the profile count from 0. Row7 of the gem list is therefore gemUpgradeLevels[6].
    /// </summary>
    private const string GoldRows = "GoldUpgradeView/RootView/ScrollView/Content/";
    private const string GemRows = "GemUpgradeView/RootView/ScrollView/Content/";
    private const string PercentRows = "PercentUpgradeView/RootView/ScrollView/Content/";
    private const string RandomRows = "RandomUpgradeView/RootView/ScrollView/Content/";

    [Theory]
    [InlineData("GemTab", "GemUpgradeView", 20, GemUpgradeView.Locked, "Gem", NewFeatureMarks.Gem)]
    [InlineData("PercentTab", "PercentUpgradeView", 30, PercentUpgradeView.Locked, "Percent", NewFeatureMarks.Percent)]
    [InlineData("RandomTab", "RandomUpgradeView", 40, RandomUpgradeView.Locked, "Random", NewFeatureMarks.Random)]
    public void A_locked_tab_closes_itself_and_brings_home_back_and_from_its_stage_it_opens_and_records_its_mark_once(string tab, string view, int stage, string message, string key, int slot)
    {
        // One stage below the gate the tab must refuse: at 19 for gems, 29 for percent and 39 for
        // random.
        var host = Start(progress: p => p.highestNormalStage = stage - 1);
        host.Click(Button(BottomBar + tab));
        Assert.Equal(message, PopupText);
        Assert.False(Widget<Engine.Scene.Transform>(view + "/RootView").gameObject.activeSelf);
        Assert.True(HomeView.Inst.viewRoot.activeSelf);
        // A refused visit records no mark; otherwise the new-feature sign would be used up before
        // the tab can open.
        Assert.Empty(User.exclamationMarks);

        // Begins again with a new profile, now exactly on the gate stage, where the sign must show
        // until the first visit.
        host = Start(progress: p => p.highestNormalStage = stage);
        Assert.True(HomeView.Inst.exclamationMars[slot].activeSelf);
        host.Click(Button(BottomBar + tab));
        Assert.Null(PopupText);
        Assert.True(Widget<Engine.Scene.Transform>(view + "/RootView").gameObject.activeSelf);
        Assert.False(HomeView.Inst.viewRoot.activeSelf);
        Assert.False(HomeView.Inst.exclamationMars[slot].activeSelf);
        host.Click(Button(BottomBar + tab)); // the same tab again closes it
        Assert.True(HomeView.Inst.viewRoot.activeSelf);
        // This is the second real opening, after the toggle closed the tab. The key must not be
        // added again.
        host.Click(Button(BottomBar + tab));
        Assert.Equal([key], User.exclamationMarks);
    }

    [Theory]
    [InlineData("GoldTab", GoldRows, 2, "+0 → +2")]
    [InlineData("GoldTab", GoldRows, 3, "+0% → +1%")]
    [InlineData("GemTab", GemRows, 3, "+0% → +2.5%")]
    [InlineData("GemTab", GemRows, 7, "+0 → +1")]
    [InlineData("PercentTab", PercentRows, 1, "+0 → +50")]
    [InlineData("PercentTab", PercentRows, 2, "+0% → +5%")]
    public void Rows_show_plain_or_percent_values_by_their_stat(string tab, string rows, int row, string info)
    {
        // Stage 40 is beyond the gates of both the gem tab (20) and the percent tab (30), so one
        // start serves all the rows.
        var host = Start(progress: p => p.highestNormalStage = 40);
        host.Click(Button(BottomBar + tab));
        Assert.Equal(info, Widget<Text>(rows + $"Row{row}/TextInfo").text);
    }

    [Fact]
    public void A_gold_level_costs_exactly_its_price_and_then_the_row_and_the_counter_move_on()
    {
        var data = new GameDataBase();
        var price = data.CalculateNormalUpgradeCost(1, 0);
        // The gold equals the price, with nothing to spare, so a purchase has to be allowed at
        // equality.
        var host = Start(user: u => u.gold = price);
        host.Click(Button(BottomBar + "GoldTab"));
        var face = Widget<Image>(GoldRows + "Row1/ButtonUpgrade");
        Assert.Equal(ButtonLooks.Brown, face.sprite?.Name);
        Assert.Equal("-10", Widget<Text>(GoldRows + "Row1/CostRoot/TextCost").text);
        Assert.Equal(GameDataBase.Inst.FindLocalizationsText("Upgrade"), Widget<Text>(GoldRows + "Row1/ButtonUpgrade/Text").text);

        host.Click(face);
        // The level goes from 0 to 1 and the 10 gold down to 0. The row then shows the value of
        // level 1 and that of level 2.
        Assert.Equal((1, 0f), (User.GetNormalUpgradeLevel(1), User.gold));
        Assert.StartsWith("Lv. 1 ", Widget<Text>(GoldRows + "Row1/TextName").text);
        Assert.Equal("+5 → +10", Widget<Text>(GoldRows + "Row1/TextInfo").text);
        Assert.Equal(ButtonLooks.Disabled, face.sprite?.Name);
        Assert.Equal("0", Widget<Text>("MoneyView/GoldCounter/Text").text);

        // The grey button still takes the click. It answers with a popup and leaves the level
        // alone.
        host.Click(face);
        Assert.Equal(HomeView.NotEnoughGold, PopupText);
        Assert.Equal(1, User.GetNormalUpgradeLevel(1));
    }

    [Theory]
    [InlineData(Engine.Application.SystemLanguage.English, "Success rate : 80%")]
    [InlineData(Engine.Application.SystemLanguage.Japanese, "成功率 : 80%")]
    public void The_success_rate_is_written_in_the_players_language(Engine.Application.SystemLanguage language, string expected)
    {
        var host = Start(user: u => u.language = language, progress: p => p.highestNormalStage = 30);
        host.Click(Button(BottomBar + "PercentTab"));
        Assert.Equal(expected, Widget<Text>(PercentRows + "Row2/TextPercent").text);
    }

    [Fact]
    public void A_level_bought_greys_the_other_rows_it_leaves_unaffordable()
    {
        var data = new GameDataBase();
        // The sum less 1 covers either row by itself. Once row 1 is paid for, row 2 is short by
        // exactly 1 gold, so its button must turn grey although nobody clicked it.
        var host = Start(user: u => u.gold = data.CalculateNormalUpgradeCost(1, 0) + data.CalculateNormalUpgradeCost(2, 0) - 1);
        host.Click(Button(BottomBar + "GoldTab"));
        var second = Widget<Image>(GoldRows + "Row2/ButtonUpgrade");
        Assert.Equal(ButtonLooks.Brown, second.sprite?.Name);

        host.Click(Widget<Image>(GoldRows + "Row1/ButtonUpgrade"));
        Assert.Equal(ButtonLooks.Disabled, second.sprite?.Name);
    }

    [Fact]
    public void A_row_at_its_maximum_labels_its_button_in_the_players_language()
    {
        var max = new GameDataBase().MaxGemUpgradeLevel(7);
        var host = Start(user: u => { u.language = Engine.Application.SystemLanguage.English; u.gemUpgradeLevels[6].level = max; }, progress: p => p.highestNormalStage = 20);
        host.Click(Button(BottomBar + "GemTab"));
        Assert.Equal("MAX", Widget<Text>(GemRows + "Row7/ButtonUpgrade/Text").text);
    }

    [Theory]
    [InlineData(Engine.Application.SystemLanguage.Korean, "성공률 : 30%")]
    [InlineData(Engine.Application.SystemLanguage.English, "Success rate : 30%")]
    [InlineData(Engine.Application.SystemLanguage.Japanese, "成功率 : 30%")]
    public void The_axe_panels_success_rate_is_written_in_the_players_language(Engine.Application.SystemLanguage language, string expected)
    {
        // The rate shown belongs to axe level 7, which is also the worn model, and is the same 30
        // % in all three languages.
        var host = Start(
            user: u => (u.language, u.axeLevel, u.equipedWeaponType, u.equipedWeaponIdx) = (language, 7, WeaponType.Axe, 7),
            progress: p => p._highestAdvancedStage = 10);
        host.Click(Button(PanelTabs + "AxeTab"));
        Assert.Equal(expected, HomeView.Inst.percentAxeText.text);
    }

    [Fact]
    public void A_gem_row_at_its_maximum_shows_max_and_ignores_its_button()
    {
        var max = new GameDataBase().MaxGemUpgradeLevel(7);
        // With 1e9 gems the price cannot be what stops the purchase, so unchanged gems and level
        // show that the maximum does.
        var host = Start(user: u => { u.gem = 1e9f; u.gemUpgradeLevels[6].level = max; }, progress: p => p.highestNormalStage = 20);
        host.Click(Button(BottomBar + "GemTab"));
        Assert.Equal("+11 (MAX)", Widget<Text>(GemRows + "Row7/TextInfo").text);
        Assert.Equal("MAX", Widget<Text>(GemRows + "Row7/CostRoot/TextCost").text);
        Assert.Equal(("최대치", ButtonLooks.Finished), (Widget<Text>(GemRows + "Row7/ButtonUpgrade/Text").text, Widget<Image>(GemRows + "Row7/ButtonUpgrade").sprite?.Name));
        host.Scroll(Widget<ScrollArea>("GemUpgradeView/RootView/ScrollView").transform.position, -10); // the last row lies below the view
        host.Click(Widget<Image>(GemRows + "Row7/ButtonUpgrade"));
        Assert.Equal((max, 1e9f), (User.GetGemUpgradeLevel(7), User.gem));
    }

    [Fact]
    public void A_failed_attempt_raises_the_count_and_the_price_and_a_reset_brings_both_back()
    {
        var data = new GameDataBase();
        // Level 0 succeeds at 80 %: a roll of 90 fails, then 80 succeeds.
        var host = Start(user: u => (u.gold, u.gem) = (1e7f, 500), progress: p => p.highestNormalStage = 30, random: new ScriptedRandom(90f, 80f));
        host.Click(Button(BottomBar + "PercentTab"));
        var upgrade = Widget<Image>(PercentRows + "Row2/ButtonUpgrade");
        var caption = Widget<Text>(PercentRows + "Row2/ButtonUpgrade/Text");
        var word = GameDataBase.Inst.FindLocalizationsText("Upgrade");
        // The number in brackets is the count of attempts, not the level.
        Assert.Equal(word + "(0)", caption.text);
        Assert.Equal("성공률 : 80%", Widget<Text>(PercentRows + "Row2/TextPercent").text);

        host.Click(upgrade);
        Assert.Equal((0, 1), (User.GetPercentUpgradeLevel(2), User.GetPercentUpgradeCount(2)));
        Assert.Equal(word + "(1)", caption.text);
        // The level is still 0 after the failure, yet the price is now that of count 1: the price
        // follows the attempts.
        Assert.Equal("-" + NumberText(data.CalculatePercentUpgradeCost(1)), Widget<Text>(PercentRows + "Row2/CostRoot/TextCost").text);

        host.Click(upgrade);
        // A success raises the count too, so two attempts give level 1 and count 2. The rate
        // follows the level and drops from 80 to 73 %.
        Assert.Equal((1, 2), (User.GetPercentUpgradeLevel(2), User.GetPercentUpgradeCount(2)));
        Assert.Equal("성공률 : 73%", Widget<Text>(PercentRows + "Row2/TextPercent").text);

        host.Click(Widget<Image>(PercentRows + "ResetRow/ButtonUpgrade"));
        Assert.Equal(PercentUpgradeView.ResetDone, PopupText);
        // The reset clears the count and takes all 500 gems, but the level already won stays at 1.
        Assert.Equal((1, 0, 0f), (User.GetPercentUpgradeLevel(2), User.GetPercentUpgradeCount(2), User.gem));
        Assert.Equal(word + "(0)", caption.text);
        Assert.Equal("-10,000", Widget<Text>(PercentRows + "Row2/CostRoot/TextCost").text);
        // No gems are left, so a second reset cannot be paid for and its button is grey.
        Assert.Equal(ButtonLooks.Disabled, Widget<Image>(PercentRows + "ResetRow/ButtonUpgrade").sprite?.Name);
    }

    [Fact]
    public void Every_random_level_goes_to_the_one_row_still_open_and_the_popup_shows_the_new_level()
    {
        var max = new GameDataBase().MaxRandomUpgradeDamageLevel();
        var host = Start(
            user: u =>
            {
                u.gem = 1000;
                // Filling the other slots to the maximum leaves slot 5 as the only one that can
                // gain a level, so the outcome is known without a scripted random source.
                foreach (var slot in u.randomUpgradeLevels.Where(s => s.idx != 5))
                {
                    slot.level = max;
                }

                // Slot 5 stands at list position 4. Two levels short of the maximum, it takes
                // exactly two purchases, which use up the 1000 gems.
                u.randomUpgradeLevels[4].level = max - 2;
            },
            progress: p => p.highestNormalStage = 40);
        host.Click(Button(BottomBar + "RandomTab"));
        var buy = Widget<Image>(RandomRows + "BuyRow/ButtonUpgrade");
        Assert.Equal(ButtonLooks.Green, buy.sprite?.Name);

        host.Click(buy);
        Assert.Equal(max - 1, User.GetRandomUpgradeLevel(5));
        Assert.StartsWith($"Lv. {max - 1} ", PopupText);
        Assert.Equal(RandomUpgradeView.ResultSubject, Kestrelvale.Game.UI.PopupView.Inst.subjectText.text);
        // The result popup is dismissed before the next click, and again after the second
        // purchase, so that the last check for no popup can't be met by an old one.
        DismissPopups();
        Assert.Equal("+100% (MAX)\n\n(" + GameDataBase.Inst.FindLocalizationsText("DamagePer") + ")\n+495%", Widget<Text>(RandomRows + "Row5/TextInfo").text);

        host.Click(buy);
        Assert.Equal(max, User.GetRandomUpgradeLevel(5));
        DismissPopups();
        Assert.Equal(("최대치", ButtonLooks.Finished), (Widget<Text>(RandomRows + "BuyRow/ButtonUpgrade/Text").text, buy.sprite?.Name));
        // Gems are at 0 and the rows are full. The click must do nothing at all, not even report
        // missing gems.
        host.Click(buy);
        Assert.Null(PopupText);
        Assert.Equal(0f, User.gem);
    }

    [Fact]
    public void The_random_list_scrolls_with_the_wheel_and_by_dragging()
    {
        var host = Start(progress: p => p.highestNormalStage = 40);
        host.Click(Button(BottomBar + "RandomTab"));
        var scroll = Widget<ScrollArea>("RandomUpgradeView/RootView/ScrollView");
        var last = Widget<Text>(RandomRows + "Row11/TextName");
        var view = scroll.GetClipRect()!.Value;
        // Row 11 has to start outside the clip rectangle, or finding it inside after the scroll
        // would prove nothing.
        Assert.False(view.Contains(last.transform.position)); // below the view at first
        var centre = scroll.transform.position;
        // More wheel steps than the list is long, so the position is held at maxScroll.
        host.Scroll(centre, -30);
        Assert.Equal(scroll.maxScroll, scroll.scrollPosition);
        Assert.True(view.Contains(last.transform.position));
        // A drag of -200 in y moves the list back by 200 from its end. The tolerance allows for
        // float rounding.
        host.Drag(centre, centre - new System.Numerics.Vector2(0, 200));
        Assert.Equal(scroll.maxScroll - 200, scroll.scrollPosition, 0.01f);
    }

    /// <summary>
    /// Groups thousands with a comma whatever the culture of the machine, so 10000 becomes 10,000
    /// as in the rows.
    /// </summary>
    private static string NumberText(float value) => value.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);
}
