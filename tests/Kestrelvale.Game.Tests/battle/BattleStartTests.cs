/*
 * Covers the way into a battle: the loading wait, the tutorial, the Ready and Go banners, and what
 * is chosen on entry, namely music, weapon, shield and map. Tests about the start sequence call
 * OnPlayBattle and step the host themselves, since Enter would run straight through to Play; the
 * others use Enter. Sprites and clips are compared by reference, because an instance shares its
 * sprite with the template it was made from. The map tests enter several battles in a row and go
 * home between them.
 */
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.Battle;

/// <summary>Entering a battle: the start sequence with its waits and the tutorial, the music, the swordsman's models, the map kept.</summary>
public class BattleStartTests
{
    [Fact]
    public void A_first_battle_waits_on_the_tutorial_then_shows_ready_and_go_for_a_second_each()
    {
        using var f = BattleFixture.Start(tutorialSeen: false);
        f.View.curBattleMode = BattleModeType.Normal;
        f.View.OnPlayBattle();
        Assert.True(f.View.loadingObj.activeSelf);
        Assert.Equal(BattleStateType.Wait, f.View.curBattleStateType);

        // Far longer than the loading wait, which shows that the sequence is held by the tutorial
        // and not by a timer: the state is still Wait.
        f.Host.StepSeconds(3f);
        Assert.True(f.View.tutorialObj.activeSelf);
        Assert.False(f.View.loadingObj.activeSelf);
        Assert.False(f.View.readyObj.activeSelf);
        Assert.Equal(BattleStateType.Wait, f.View.curBattleStateType);

        var close = f.View.tutorialObj.transform.Find("CloseButton")!.gameObject.GetComponent<Button>()!;
        f.Host.Click(close);
        Assert.True(BattleFixture.Profile.tutorialClear);
        // The click stores the flag; the waiting sequence is checked one frame later, when it has
        // moved on to Ready.
        f.Host.Step();
        Assert.False(f.View.tutorialObj.activeSelf);
        Assert.True(f.View.readyObj.activeSelf);
        f.Host.StepSeconds(0.9f);
        Assert.True(f.View.readyObj.activeSelf);
        // Now 1.1 s into the banners: Ready has ended and Go has begun. The next second leads to
        // 2.1 s, past the end of Go, so each check keeps about 0.1 s clear of a change.
        f.Host.StepSeconds(0.2f);
        Assert.True(f.View.goObj.activeSelf);
        Assert.Equal(BattleStateType.Wait, f.View.curBattleStateType);
        f.Host.StepSeconds(1f);
        Assert.False(f.View.goObj.activeSelf);
        Assert.Equal(BattleStateType.Play, f.View.curBattleStateType);
    }

    // The map's and its enemies' templates are built in the frames of the loading wait when the
    // pictures are painted by then, else with the wave: the wave, the fight's pools and every number
    // drawn after them are the same either way, and the wave is built in the same frame of the wait.
    [Fact]
    public void The_first_wave_is_the_same_whether_its_templates_were_built_ahead_or_with_it()
    {
        // A single frame of 0.2 s jumps over the whole 0.1 s wait and leaves no frame to build
        // ahead. The other run makes about 100 frames of 1 ms and sleeps 20 ms of real time in
        // each, which gives the painting around two seconds to finish.
        var slow = Start(frameTime: 0.2f, realPause: 0);
        var ahead = Start(frameTime: 0.001f, realPause: 20);
        Assert.False(slow.BuiltAhead);
        Assert.True(ahead.BuiltAhead, "the painting did not end within the wait");
        Assert.Equal(slow.Wave, ahead.Wave);
        Assert.Equal(slow.AfterPlay, ahead.AfterPlay);
        Assert.Equal(slow.Pools, ahead.Pools);
        Assert.Equal(0.1, ahead.WaveAt, 3);
        Assert.Equal(0.2, slow.WaveAt, 3); // the first frame past the wait

        // Starts one battle on stage 41 and returns what has to match between the two runs. WaveAt
        // is game time since OnPlayBattle, so the real sleeping does not count in it.
        static (bool BuiltAhead, double WaveAt, string[] Wave, float[] AfterPlay, int[] Pools) Start(float frameTime, int realPause)
        {
            using var f = BattleFixture.Start(seed: 11);
            f.Host.FrameTime = frameTime;
            var data = Kestrelvale.Game.Rules.GameDataBase.Inst;
            BattleFixture.Progress.lateSelectNormalStageNum = 41;
            BattleFixture.Progress.SetHighestNormalStageNum(41);
            var map = data.GetNormalStageMapIdx(41);
            // The map's enemies must not be loaded beforehand, or BuiltAhead would come out true
            // in both runs and the comparison would mean nothing.
            Assert.False(data.LoadedMapEnemys(map));
            f.View.curBattleMode = BattleModeType.Normal;
            Kestrelvale.Game.Screens.HomeView.Inst.Close();
            f.View.OnPlayBattle();
            var startedAt = f.Host.Runtime.Time.timeAsDouble;
            var builtAhead = false;
            // Has no limit of its own: it ends when the first wave stands.
            while (f.View.enemyList.Count == 0)
            {
                Thread.Sleep(realPause); // the painting's own time, on other threads
                f.Host.Step();
                // Both conditions are read after the same frame. Once the wave stands its
                // templates are loaded in either case, so only templates found while the field is
                // still empty prove building ahead.
                builtAhead |= f.View.enemyList.Count == 0 && data.LoadedMapEnemys(map);
            }

            var waveAt = f.Host.Runtime.Time.timeAsDouble - startedAt;
            var wave = f.View.enemyList.Select(e => $"{e.name} at {f.PointOf(e)} as {e.monsterGradeType}, attacks at {e.curAttackTimingTime}").ToArray();
            // Both runs go on with the same frame time, so from here any difference can come only
            // from how the wave was built.
            f.Host.FrameTime = 1f / 60f;
            f.RunUntil(() => f.View.curBattleStateType == BattleStateType.Play, 5f);
            var random = f.Host.Runtime.Random;
            // Three draws reveal where the seeded generator stands. One number more or fewer drawn
            // during the start would shift them and make the runs differ.
            float[] afterPlay = [random.value, random.value, random.value];
            string[] pools = [BattleView.Damage_Text, "Hit_Effect", "Hit_Cri_Effect", "Attack1"];
            return (builtAhead, waveAt, wave, afterPlay, [.. pools.Select(ObjectPool.Inst.GetCount)]);
        }
    }

    [Theory]
    [InlineData(BattleModeType.Normal, 0.4f)]
    [InlineData(BattleModeType.Boss, 0.3f)]
    [InlineData(BattleModeType.Advanced, 0.4f)]
    public void Each_mode_has_its_music(BattleModeType mode, float volume)
    {
        using var f = BattleFixture.Start();
        f.Enter(mode, 2);
        var sound = SoundSystem.Inst;
        var clip = mode switch
        {
            BattleModeType.Boss => sound.bossBattleBgm,
            BattleModeType.Advanced => sound.advancedBattleBgm,
            _ => sound.normalBattleBgm,
        };
        Assert.Same(clip, sound.bgmAudioSource.clip);
        Assert.Equal(volume, sound.bgmAudioSource.volume);
        Assert.True(sound.bgmAudioSource.isPlaying);

        // readied while the loading indicator showed, so it starts with the battle's first frame
        Assert.Same(clip, f.Host.Audio.Cued[^1]);

        // and the result window readies the home screen's piece it leads back to
        f.View.OnGiveUp();
        f.Host.StepSeconds(1f);
        Assert.True(ResultView.Inst.IsActive());
        Assert.Same(sound.homeBgm, f.Host.Audio.Cued[^1]);
    }

    [Fact]
    public void The_swordsman_wears_the_equipped_models_and_no_shield_at_index_0()
    {
        using var f = BattleFixture.Start();
        var profile = BattleFixture.Profile;
        profile.equipedWeaponType = WeaponType.Axe;
        profile.equipedWeaponIdx = 3;
        profile.equipedShieldIdx = 0;
        f.Enter(BattleModeType.Normal, 2);
        // Index 3 exists for axes and swords alike, so the comparison with sword 3 below proves
        // that the weapon type is used and not just the index.
        var axe = Kestrelvale.Game.Rules.GameDataBase.Inst.FindAxe(3)!;
        Assert.Same(FirstSprite(axe), FirstSprite(f.Player.curWeapon!));
        Assert.NotSame(FirstSprite(Kestrelvale.Game.Rules.GameDataBase.Inst.FindSword(3)!), FirstSprite(f.Player.curWeapon!));
        Assert.Same(f.Player.weaponRootTrans, f.Player.curWeapon!.transform.parent);
        Assert.Null(f.Player.curShield);

        profile.equipedShieldIdx = 5;
        // Called directly during the battle: a shield equipped later appears without entering
        // again.
        f.Player.RefreshShield();
        Assert.Same(f.Player.shieldRootTrans, f.Player.curShield!.transform.parent);
        Assert.Single(f.Player.shieldRootTrans.gameObject.GetComponentsInChildren<Engine.Graphics.SpriteRenderer>().Select(r => r.transform.root).Distinct());
    }

    /// <summary>
    /// Identifies a model by its first sprite, inactive parts included, and gives null when there
    /// is no renderer at all.
    /// </summary>
    private static Engine.Graphics.Sprite? FirstSprite(Engine.Scene.GameObject go) =>
        go.GetComponentInChildren<Engine.Graphics.SpriteRenderer>(includeInactive: true)?.sprite;

    /// <summary>
    /// Stages 2 and 3 share map 1, while stage 21 is on map 2. The same map object must therefore
    /// survive going home and a second battle, and be destroyed only when another map is needed.
    /// </summary>
    [Fact]
    public void The_map_stays_for_the_next_battle_on_it_and_gives_way_to_another()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 2);
        var map = f.View.curMapObj;
        Assert.Equal("1", map!.name);
        f.View.OnGiveUp();
        ResultView.Inst.ButtonGoHome();
        f.Host.Step();

        f.Enter(BattleModeType.Normal, 3);
        Assert.Same(map, f.View.curMapObj);
        f.View.OnGiveUp();
        ResultView.Inst.ButtonGoHome();
        f.Host.Step();

        f.Enter(BattleModeType.Normal, 21);
        Assert.Equal("2", f.View.curMapObj!.name);
        // The variable still refers to the old map; false means that the object behind it has been
        // destroyed.
        Assert.False(map);
    }

    [Fact]
    public void A_battle_on_another_map_lets_the_last_maps_pictures_go()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 2);
        // Held weakly, so the test itself does not keep the texture alive.
        var picture = PictureOfMap(f.View);
        f.View.OnGiveUp();
        ResultView.Inst.ButtonGoHome();
        f.Host.Step();

        f.Enter(BattleModeType.Normal, 21);
        // The first collection finds what is unreachable, the wait lets finalizers run, and the
        // second collection frees what those finalizers were still holding on to.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(picture.TryGetTarget(out _), "the last map's picture is still held");
    }

    // in a method of its own, so no local of the test keeps the map alive
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<Engine.Graphics.Texture> PictureOfMap(BattleView view) => new(FirstSprite(view.curMapObj!)!.Texture);
}
