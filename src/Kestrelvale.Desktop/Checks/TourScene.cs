using System.Collections;
using System.Reflection;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Scene;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// "DesktopTour": the real game scene driven through everything a long session shows: every screen
/// of the main canvas opened and closed in turn, then a battle on each of the maps, each given up
/// after a few seconds of fighting and left through the result back to the home screen; then the
/// program quits. The bench reads the peak memory and the longest frame of this run.
/// </summary>
internal static class TourScene
{
    public const string Name = "DesktopTour";

    public const int Maps = 17;

    /// <summary>Stages per map on the normal road.</summary>
    private const int StagesPerMap = 20;

    // Opened by the battles themselves, or covering the screen while they switch.
    private static readonly HashSet<string> NotOpenedDirectly = [nameof(BattleView), nameof(ResultView), nameof(LoadingView), nameof(HomeView)];

    public static void Register(EngineRuntime runtime) => runtime.RegisterScene(Name, rt =>
    {
        MainScene.Build(rt);
        new GameObject("Tour").AddComponent<TourDriver>();
    });

    /// <summary>The views the tour opens: every single-instance view on the canvas with an Open and a Close.</summary>
    internal static IEnumerable<(string Name, Action Open, Action Close)> Views(EngineRuntime runtime)
    {
        foreach (var component in runtime.FindObjectsOfType<Component>(includeInactive: true))
        {
            var type = component.GetType();
            if (!DerivesFrom(type, typeof(BaseViewStatic<>)) || NotOpenedDirectly.Contains(type.Name))
            {
                continue;
            }

            var open = type.GetMethod("Open", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            var close = type.GetMethod("Close", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (open is not null && close is not null)
            {
                yield return (type.Name, () => open.Invoke(component, null), () => close.Invoke(component, null));
            }
        }
    }

    private static bool DerivesFrom(Type? type, Type generic)
    {
        for (; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == generic)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class TourDriver : Component
    {
        private bool homeShown;

        public override void Start()
        {
            Engine.Log.AddSink((_, message) => homeShown |= message == MainSystem.HomeShownMessage);
            StartCoroutine(Tour());
        }

        private IEnumerator Tour()
        {
            while (!homeShown)
            {
                yield return null;
            }

            for (var i = 0; i < 10; i++)
            {
                yield return null;
            }

            var profile = UserDataBase<UserInfoDataBase>.Inst;
            profile.tutorialClear = true;
            profile.autoAttack = true;
            foreach (var (name, open, close) in Views(Engine).ToArray())
            {
                Engine.Log.Info($"tour: {name}; {MemoryReadout.Line()}");
                Guarded(open);
                for (var i = 0; i < 20; i++)
                {
                    yield return null;
                }

                Guarded(close);
                yield return null;
            }

            for (var map = 1; map <= Maps; map++)
            {
                Engine.Log.Info($"tour: battle on map {map}; {MemoryReadout.Line()}");
                var stage = ((map - 1) * StagesPerMap) + 1;
                var progress = UserDataBase<UserBattleDataBase>.Inst;
                progress.lateSelectNormalStageNum = stage;
                progress.SetHighestNormalStageNum(Math.Max(stage, progress.highestNormalStage));
                var view = BattleView.Inst;
                view.curBattleMode = BattleModeType.Normal;
                view.OnPlayBattle();
                for (var wait = 0; wait < 600 && view.curBattleStateType != BattleStateType.Play; wait++)
                {
                    yield return null;
                }

                for (var i = 0; i < 90; i++)
                {
                    yield return null;
                }

                view.OnGiveUp();
                for (var i = 0; i < 10; i++)
                {
                    yield return null;
                }

                ResultView.Inst.ButtonGoHome();
                for (var i = 0; i < 10; i++)
                {
                    yield return null;
                }
            }

            Engine.Log.Info($"tour: done; {MemoryReadout.Line()}; {GC.GetGCMemoryInfo().Index} collections");
            Engine.Application.Quit();
        }

        private void Guarded(Action step)
        {
            try
            {
                step();
            }
            catch (TargetInvocationException ex)
            {
                Engine.Log.Warn($"tour: {ex.InnerException?.Message}");
            }
        }
    }
}
