using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Tests;

/// <summary>A headless host with one scene built by the test.</summary>
internal static class SceneFixture
{
    /// <summary>Loads the scene; with a log, callback exceptions are logged there as in the game instead of thrown.</summary>
    public static HeadlessHost Load(Action<EngineRuntime> build, float frameTime = 1f / 60f, EngineLog? log = null)
    {
        var host = new HeadlessHost(log: log, rethrowExceptions: log is null) { FrameTime = frameTime };
        host.RegisterScene("Test", build);
        host.LoadScene("Test");
        return host;
    }

    public static Probe AddProbe(this GameObject go, ProbeLog log, string tag)
    {
        Probe.nextLog = log;
        Probe.nextTag = tag;
        try
        {
            return go.AddComponent<Probe>();
        }
        finally
        {
            Probe.nextLog = null;
            Probe.nextTag = null;
        }
    }

    public static GameObject Child(this GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }
}
