using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Scene;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// The real game scene with a battle started by itself, for looking at and measuring a battle in the
/// window (hidden --scene option): "DesktopBattle" (adventure stage 12, automatic attack, potions
/// used as they come), "DesktopBattleEnglish" (the same in English), "DesktopBattleTutorial" (a new
/// player's first battle), "DesktopBattleBoss" (boss stage 3, strong enough to clear it and reach the
/// result; also in English and Japanese), "DesktopBattleSteady" (a wave that never ends and never hurts: the measuring fight),
/// "DesktopBattleGear" and "DesktopBattleGearLance" (the measuring fight with the swordsman holding a
/// jade sword and a shield, or a mythril lance and a dragon shield, for looking at him armed),
/// "DesktopBattleDefeat" (the swordsman falls a second into the fight, for looking at his fall) and
/// "DesktopBattlePause" (stage 12 paused by its pause button after two seconds; also in English and Japanese);
/// "DesktopBattleBoss1" to "DesktopBattleBoss34" hold that boss stage's boss alive, for looking at it;
/// "DesktopBattleMap1" to "DesktopBattleMap17" fight the first adventure stage laid on that map as the
/// measuring fight does (its enemies never fall), for looking at the map.
/// </summary>
internal static class BattleScenes
{
    public static void Register(EngineRuntime runtime)
    {
        Add(runtime, "DesktopBattle", new BattleDrill(BattleModeType.Normal, 12));
        Add(runtime, "DesktopBattleEnglish", new BattleDrill(BattleModeType.Normal, 12) { language = SystemLanguage.English });
        Add(runtime, "DesktopBattleTutorial", new BattleDrill(BattleModeType.Normal, 1) { tutorial = true });
        Add(runtime, "DesktopBattleBoss", new BattleDrill(BattleModeType.Boss, 3) { strength = 40f });
        Add(runtime, "DesktopBattleBossEnglish", new BattleDrill(BattleModeType.Boss, 3) { strength = 40f, language = SystemLanguage.English });
        Add(runtime, "DesktopBattleBossJapanese", new BattleDrill(BattleModeType.Boss, 3) { strength = 40f, language = SystemLanguage.Japanese });
        Add(runtime, "DesktopBattleSteady", new BattleDrill(BattleModeType.Normal, 40) { endless = true });
        Add(runtime, "DesktopBattleGear", new BattleDrill(BattleModeType.Normal, 12) { endless = true, gear = (WeaponType.Sword, 160, 55) });
        Add(runtime, "DesktopBattleGearLance", new BattleDrill(BattleModeType.Normal, 12) { endless = true, gear = (WeaponType.Lance, 80, 90) });
        Add(runtime, "DesktopBattleDefeat", new BattleDrill(BattleModeType.Normal, 12) { defeat = true });
        Add(runtime, "DesktopBattlePause", new BattleDrill(BattleModeType.Normal, 12) { pause = true });
        Add(runtime, "DesktopBattlePauseEnglish", new BattleDrill(BattleModeType.Normal, 12) { pause = true, language = SystemLanguage.English });
        Add(runtime, "DesktopBattlePauseJapanese", new BattleDrill(BattleModeType.Normal, 12) { pause = true, language = SystemLanguage.Japanese });
        for (var stage = 1; stage <= Kestrelvale.Content.Art.Characters.BossArt.BossCount; stage++)
        {
            Add(runtime, $"DesktopBattleBoss{stage}", new BattleDrill(BattleModeType.Boss, stage) { strength = 40f, holdBoss = true });
        }

        for (var map = 1; map <= 17; map++)
        {
            Add(runtime, $"DesktopBattleMap{map}", new BattleDrill(BattleModeType.Normal, 0) { map = map, endless = true });
        }
    }

    private static void Add(EngineRuntime runtime, string name, BattleDrill drill) => runtime.RegisterScene(name, rt =>
    {
        MainScene.Build(rt);
        var driver = new GameObject("BattleDriver").AddComponent<BattleDriver>();
        driver.drill = drill;
    });

    private sealed record BattleDrill(BattleModeType Mode, int Stage)
    {
        public SystemLanguage language = SystemLanguage.Korean;
        public bool tutorial;
        public float strength = 1f;
        public bool endless;
        public bool pause;
        public bool defeat;

        /// <summary>The stage's boss never falls (its waves before it do), so it can be looked at.</summary>
        public bool holdBoss;

        /// <summary>When set, the stage is the first adventure stage on this map (twenty stages to a map).</summary>
        public int map;

        /// <summary>When set, the swordsman holds this weapon model and shield model.</summary>
        public (WeaponType Type, int Weapon, int Shield)? gear;
    }

    /// <summary>Starts the drill's battle once start-up has opened the home screen, then plays its potions.</summary>
    private sealed class BattleDriver : Component
    {
        public BattleDrill drill = null!;
        private int frame;
        private float playTime;

        public override void Update()
        {
            frame++;
            if (frame == 3)
            {
                Begin();
            }

            var view = BattleView.Inst;
            if (frame <= 3 || view.curBattleStateType != BattleStateType.Play)
            {
                return;
            }

            playTime += Time.deltaTime;
            if (drill.pause && playTime > 2f)
            {
                drill = drill with { pause = false };
                view.transform.Find("RootView/PauseButton")!.gameObject.GetComponent<Kestrelvale.Engine.UI.Button>()!.onClick.Invoke();
                return;
            }

            if (drill.endless)
            {
                // the measuring fight: the wave's enemies never fall, so strikes, numbers and waves go on
                foreach (var enemy in view.enemyList)
                {
                    if (enemy.maxHp < 1e12f)
                    {
                        enemy.maxHp = enemy.hp = 1e13f;
                    }
                }

                return;
            }

            if (drill.holdBoss)
            {
                foreach (var enemy in view.enemyList)
                {
                    if (enemy.monsterGradeType == MonsterGradeType.Boss && enemy.maxHp < 1e12f)
                    {
                        enemy.maxHp = enemy.hp = 1e13f;
                    }
                }
            }

            if (drill.defeat)
            {
                if (playTime > 1f)
                {
                    view.playerBehaviour.OnTakeDamage(view.playerBehaviour.hp + 1f, MonsterGradeType.Normal);
                }

                return;
            }

            if (playTime > 1.2f && !view.usePotion2)
            {
                view.ButtonUsePotion2();
            }

            if (playTime > 2.5f && !view.usePotion3)
            {
                view.ButtonUsePotion3();
            }

            if (view.playerBehaviour.hp < view.playerBehaviour.maxHp * 0.6f)
            {
                view.ButtonUsePotion1();
            }
        }

        private void Begin()
        {
            var profile = UserDataBase<UserInfoDataBase>.Inst;
            profile.language = drill.language;
            profile.tutorialClear = !drill.tutorial;
            profile.autoAttack = !drill.tutorial;
            if (drill.gear is var (type, weapon, shield))
            {
                profile.equipedWeaponType = type;
                profile.equipedWeaponIdx = weapon;
                profile.equipedShieldIdx = shield;
            }

            MainSystem.Inst.Localization();
            var progress = UserDataBase<UserBattleDataBase>.Inst;
            if (drill.Mode == BattleModeType.Boss)
            {
                progress.lateSelectBossStageNum = drill.Stage;
            }
            else
            {
                var stage = drill.map > 0 ? ((drill.map - 1) * 20) + 1 : drill.Stage;
                progress.lateSelectNormalStageNum = stage;
                progress.SetHighestNormalStageNum(stage);
            }

            // as stage select does: the home screen closes before the battle opens
            profile.languageSelectClear = true;
            HomeView.Inst.languageView.SetActive(false);
            HomeView.Inst.Close();
            var view = BattleView.Inst;
            view.curBattleMode = drill.Mode;
            view.OnPlayBattle();

            // taken before the swordsman reads them, 0.1 s into the start
            var stats = view.curStats;
            stats[StatType.Damage] *= 8f * drill.strength;
            stats[StatType.DoubleAttackPercent] = 30f;
            stats[StatType.CriticalAttackPercent] = 25f;
            stats[StatType.AreaAttackPercent] = 15f;
            if (drill.endless || drill.holdBoss)
            {
                stats[StatType.EnemyDamageDecrease] = 100f;
            }

            view.InitPotion1();
            view.InitPotion2();
            view.InitPotion3();
        }
    }
}
