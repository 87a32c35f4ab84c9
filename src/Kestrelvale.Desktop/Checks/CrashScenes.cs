using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Records;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// Scenes that fail on purpose, to check what the host does with a fault nothing catches:
/// "DesktopCrash" fails while the scene loads (on the main thread); "DesktopThreadCrash" runs the
/// game, earns 4321 gold after a few frames and then fails on a thread of its own.
/// </summary>
internal static class CrashScenes
{
    public const string MainThread = "DesktopCrash";
    public const string OtherThread = "DesktopThreadCrash";
    public const float EarnedGold = 4321;

    public static void Register(EngineRuntime runtime)
    {
        runtime.RegisterScene(MainThread, _ => throw new InvalidOperationException("A check scene that fails while it loads."));
        runtime.RegisterScene(OtherThread, rt =>
        {
            Game.Scene.MainScene.Build(rt);
            new GameObject("Crasher").AddComponent<ThreadCrasher>();
        });
    }

    private sealed class ThreadCrasher : Component
    {
        private int frames;

        public override void Update()
        {
            if (++frames != 10)
            {
                return;
            }

            UserDataBase<UserInfoDataBase>.Inst.gold = EarnedGold;
            new Thread(() => throw new InvalidOperationException("A check thread that fails.")) { IsBackground = true }.Start();
        }
    }
}
