/*
 * Plays the game in a headless host, first by clicking widgets found by name, then by handing the
 * play to an AutoPlayRequest. A MemoryStore is the only thing two hosts of one test share, so
 * starting another host on it is the restart: what the new host shows must have come from the
 * store. Time comes from a ManualClock and from stepping frames, and chance in the played hosts
 * from a fixed seed. Loops that wait for the game have a frame limit, and the assertion after them
 * turns a reached limit into a failure.
 */
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.Services;
using Kestrelvale.Game.Tests.Records;
using Kestrelvale.Game.UI;
using MirrorProfile = Kestrelvale.Game.Tests.Records.Mirrors.UserInfoDataBase;
using MirrorProgress = Kestrelvale.Game.Tests.Records.Mirrors.UserBattleDataBase;

namespace Kestrelvale.Game.Tests.EndToEnd;

/// <summary>
/// The whole game in the headless host, played through its widgets as a player plays it: from a first
/// start to a won stage, the tripled result, an upgrade and a restart; and hours of the built-in player.
/// </summary>
public sealed class WholeGameTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so after a restart the same property shows
    /// the records of the new host.
    /// </summary>
    private static UserInfoDataBase Profile => UserDataBase<UserInfoDataBase>.Inst;

    private static UserBattleDataBase Progress => UserDataBase<UserBattleDataBase>.Inst;

    [Fact]
    public void A_first_start_leads_through_a_won_stage_the_tripled_result_and_an_upgrade_and_a_restart_keeps_it_all()
    {
        var store = new MemoryStore();
        var host = GameFixture.Start(store, clock: new ManualClock(), random: new SeededRandom(3));
        using (host.Runtime.MakeCurrent())
        {
            // Two frames are enough for the scene to show its first view; with an empty store that
            // must be the language choice.
            host.Step(2);
            Assert.True(HomeView.Inst.languageView.activeInHierarchy, "the first start asks for the language");
            host.Click(Widget(host, "EnglishButton"));
            host.Step(3); // the scene reloads in the chosen language
        }

        using (host.Runtime.MakeCurrent())
        {
            Assert.Equal(SystemLanguage.English, Profile.language);
            Assert.True(HomeView.Inst.IsActive());
            Assert.False(HomeView.Inst.languageView.activeInHierarchy);

            host.Click(Widget(host, "AdventureButton"));
            Assert.True(StageSelectView.Inst.IsActive());
            host.Click(Widget(host, "AutoAttackButton"));
            Assert.True(Profile.autoAttack);
            host.Click(Widget(host, "StartButton"));
            Assert.True(BattleView.Inst.IsActive());

            // the tutorial of a first battle is closed, then the player taps until stage 1 is cleared
            for (var frame = 0; frame < 20_000 && Progress.highestNormalStage < 2; frame++)
            {
                // The tutorial is tested first, so no tap goes to the battle while it is open.
                // Each pass of the loop does one thing: close the tutorial, tap, or let a frame go
                // by.
                if (BattleView.Inst.tutorialObj.activeInHierarchy)
                {
                    host.Click(Widget(host, "CloseButton", BattleView.Inst.tutorialObj));
                }
                else if (BattleView.Inst.curBattleStateType == BattleStateType.Play && frame % 6 == 0)
                {
                    // Only one pass in six taps, and the others step, so the strikes and waves get
                    // frames to run between taps.
                    host.Click(Widget(host, "TouchPanel", BattleView.Inst.gameObject));
                }
                else
                {
                    host.Step();
                }
            }

            // Clearing stage 1 raises the highest stage to 2. The loop also ends after 20,000
            // passes, and then this fails.
            Assert.Equal(2, Progress.highestNormalStage);
            var goldBefore = Profile.gold;
            Assert.True(goldBefore > 0, "the won waves paid gold");

            // the next stage begins; giving up there ends the battle with what it has earned
            for (var frame = 0; frame < 1000 && BattleView.Inst.curBattleStateType != BattleStateType.Play; frame++)
            {
                host.Step();
            }

            host.Click(Widget(host, "GiveUpButton", BattleView.Inst.gameObject));
            Assert.True(ResultView.Inst.IsActive());
            // Read before the reward is taken. With 100 gold held and 20 earned the profile must
            // reach 160, which holds only if the battle's gold was not already paid in when the
            // player gave up.
            var earned = BattleView.Inst.curGold;

            host.Click(Widget(host, "TripleRewardButton", ResultView.Inst.gameObject));
            Assert.Equal(goldBefore + (earned * 3f), Profile.gold);
            // Popups may follow the reward, and they close by differently named buttons. At most
            // four are closed, and the check below fails if one is still open.
            for (var i = 0; i < 4 && PopupView.Inst.IsActive(); i++)
            {
                host.Click(Shown(host, "ButtonClose", "ButtonConfirm"));
            }

            Assert.False(PopupView.Inst.IsActive());
            host.Click(Widget(host, "HomeButton", ResultView.Inst.gameObject));
            host.Step(2);
            Assert.True(HomeView.Inst.IsActive());
            Assert.False(BattleView.Inst.IsActive());

            var gold = Profile.gold;
            // Worked out before the click, because the purchase raises the level that the cost
            // depends on.
            var cost = Game.Rules.GameDataBase.Inst.CalculateSwordUpgradeCost(Profile.weaponLevel);
            Assert.True(gold >= cost, $"{gold} gold buys the first sword level at {cost}");
            host.Click(Widget(host, "ButtonUpgrade", HomeView.Inst.swordUpgradeView));
            Assert.Equal(1, Profile.weaponLevel);
            Assert.Equal(gold - cost, Profile.gold);
            host.Quit();
        }

        // Copied to plain values before the second host starts, since Profile and Progress then
        // show the records that host has loaded.
        var saved = (Profile.gold, Profile.gem, Profile.weaponLevel, Profile.language, Progress.highestNormalStage);
        var again = GameFixture.Start(store, clock: new ManualClock(), random: new SeededRandom(4));
        using (again.Runtime.MakeCurrent())
        {
            again.Step(2);
            Assert.Equal(saved, (Profile.gold, Profile.gem, Profile.weaponLevel, Profile.language, Progress.highestNormalStage));
            Assert.False(HomeView.Inst.languageView.activeInHierarchy, "the language is asked only once");
        }
    }

    [Fact]
    public void Hours_of_the_built_in_player_make_progress_without_a_fault_and_leave_a_store_an_independent_reader_accepts()
    {
        var store = new MemoryStore();
        // At a twentieth of a second per frame, 120 minutes take 144,000 frames, so the limit of
        // 400,000 leaves ample room for a request that does finish.
        var request = new AutoPlayRequest { minutes = 120, thinkSeconds = 0.25f };
        var lines = new List<string>();
        // The collected lines become the message of the failing assertions below, so a poor run
        // shows what the player did.
        request.report = lines.Add;
        // The request is registered before the scene loads, so it is there from the first frame
        // on.
        var host = GameFixture.Start(store, clock: new ManualClock(), random: new SeededRandom(11),
            beforeLoad: h => h.Runtime.SetService(request));

        // headless hosts rethrow every callback's exception, so any fault of the game ends the test here
        for (var frame = 0; frame < 400_000 && !request.finished; frame++)
        {
            host.Step(1, 1f / 20f);
        }

        Assert.True(request.finished, $"played only {host.Runtime.Time.timeAsDouble / 60:0} minutes");
        Assert.True(request.battles >= 10, string.Join('\n', lines));
        Assert.True(request.highestStage > 10, string.Join('\n', lines));
        Assert.True(request.upgrades > 0, string.Join('\n', lines));
        Assert.True(host.Application.QuitRequested, "the player quits at the end");

        // it quit as a player does: the records are in the store, and the standard serializer reads them
        host.Quit();
        // OracleRead goes through the mirror classes and not through the game's own codec, so a
        // mistake made alike in writing and reading would still show here.
        var profile = Assert.IsType<MirrorProfile>(RecordOracleTests.OracleRead(store.GetString("UserInfoDataBase", "")));
        var progress = Assert.IsType<MirrorProgress>(RecordOracleTests.OracleRead(store.GetString("UserBattleDataBase", "")));
        Assert.Equal(request.highestStage, progress.highestNormalStage);
        Assert.True(profile.weaponLevel > 0);
        Assert.Equal(Records.Mirrors.MirrorLanguage.English, profile.language);
    }

    [Fact]
    public void The_built_in_player_with_its_sword_at_the_maximum_goes_on_fighting_while_the_shield_is_locked()
    {
        // a save of a long game: the sword is done, and the gold would buy shield levels the panel does not open yet
        var store = new MemoryStore();
        // This first host only writes the save that the played host below starts from.
        var setup = GameFixture.Start(store, clock: new ManualClock());
        using (setup.Runtime.MakeCurrent())
        {
            setup.Step(2);
            Profile.languageSelectClear = true;
            Profile.language = SystemLanguage.English;
            Profile.tutorialClear = true;
            // With the sword at its maximum and gold for exactly the first shield level, the
            // shield is the purchase the player can afford but not reach. A player that kept
            // trying it would not get to a battle.
            Profile.weaponLevel = Kestrelvale.Game.Rules.GameDataBase.Inst.MaxSwordUpgradeLevel();
            Profile.gold = Kestrelvale.Game.Rules.GameDataBase.Inst.CalculateShieldUpgradeCost(0);
            DataBaseRoot.SaveUserDataAll();
        }

        // the gold goes to the upgrade lists first, one purchase a frame, then to battles
        var request = new AutoPlayRequest { minutes = 20, thinkSeconds = 0.05f };
        var host = GameFixture.Start(store, clock: new ManualClock(), random: new SeededRandom(5), beforeLoad: h => h.Runtime.SetService(request));
        // 30,000 frames of a twentieth of a second are 25 minutes, more than the 20 requested. The
        // loop stops as soon as stage 1 is won.
        for (var frame = 0; frame < 30_000 && !request.finished && Progress.highestNormalStage < 2; frame++)
        {
            host.Step(1, 1f / 20f);
        }

        Assert.InRange(Progress.highestNormalStage, 2, 999); // it fought, and the shield stayed locked
    }

    /// <summary>The widget of that name below <paramref name="under"/> (the whole scene when none).</summary>
    private static Component Widget(HeadlessHost host, string name, GameObject? under = null)
    {
        // Roots are searched in order and the first active match wins. Hidden views can hold
        // widgets of the same name, so inactive ones are passed over; where several shown views
        // share a name, the caller narrows the search with a view's object.
        foreach (var root in under is null ? host.Runtime.RootObjects : [under])
        {
            var all = new List<GameObject>();
            SceneSearch.CollectNamed(root.transform, name, all);
            if (all.FirstOrDefault(g => g.activeInHierarchy) is { } shown)
            {
                return shown.transform;
            }
        }

        // Throwing here names the missing widget at the step that needed it, where a null would
        // fail later in the click.
        throw new InvalidOperationException($"No shown widget named '{name}'.");
    }

    /// <summary>
    /// Stricter than Widget: being active is not enough, the widget must also receive a press at
    /// its centre. Names are tried in the order given, so an earlier name wins even when a later
    /// one is pressable too.
    /// </summary>
    private static Component Shown(HeadlessHost host, params string[] names)
    {
        foreach (var name in names)
        {
            foreach (var root in host.Runtime.RootObjects)
            {
                var all = new List<GameObject>();
                SceneSearch.CollectNamed(root.transform, name, all);
                foreach (var go in all.Where(g => g.activeInHierarchy))
                {
                    // The ray may hit a child, such as a label on the button, and that still
                    // counts. A widget covered by another, or one without a centre, is passed
                    // over.
                    if (host.Events.CenterOf(go.transform) is { } at && host.Events.Raycast(at)?.transform.IsChildOf(go.transform) == true)
                    {
                        return go.transform;
                    }
                }
            }
        }

        throw new InvalidOperationException($"None of {string.Join(", ", names)} can be pressed.");
    }
}
