using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Resources;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Timing;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Tests.Rules;

/// <summary>A scene holding only the design-data object, over resources and a random source of the test's choosing.</summary>
internal static class RulesFixture
{
    public const string SceneName = "RulesOnly";

    public static HeadlessHost Start(ResourceCatalog? resources = null, IRandomSource? random = null, bool withGameResources = false)
    {
        GameFixture.ResetRecords();
        var host = new HeadlessHost(resources: resources, random: random);
        if (withGameResources)
        {
            KestrelvaleGame.Register(host.Runtime);
        }

        host.RegisterScene(SceneName, _ => new GameObject("MainSystem").AddComponent<GameDataBase>());
        host.LoadScene(SceneName);
        return host;
    }

    /// <summary>Puts a fresh profile in use (as a first run would) and returns it for the test to shape.</summary>
    public static UserInfoDataBase UseNewProfile(HeadlessHost? host = null)
    {
        // A new profile stamps its first start with the runtime's clock.
        using var current = (host ?? new HeadlessHost()).Runtime.MakeCurrent();
        var profile = new UserInfoDataBase();
        UserDataBase<UserInfoDataBase>.SetInstance(profile);
        return profile;
    }
}

/// <summary>A random source that plays back the integers a test queued and fails when it runs dry.</summary>
internal sealed class ScriptedRandom(params int[] ints) : IRandomSource
{
    private readonly Queue<int> queue = new(ints);

    public List<(int Min, int MaxExclusive)> IntRanges { get; } = [];

    public float value => throw new InvalidOperationException("no float draw expected");

    public float Range(float min, float max) => throw new InvalidOperationException("no float draw expected");

    public int Range(int min, int maxExclusive)
    {
        IntRanges.Add((min, maxExclusive));
        return queue.Dequeue();
    }
}

/// <summary>Counts how often each name is asked for and each folder listed.</summary>
internal sealed class CountingProvider(IResourceProvider inner) : IResourceProvider
{
    public Dictionary<string, int> Loads { get; } = [];

    public Dictionary<string, int> Lists { get; } = [];

    public object? Load(string path, Type type)
    {
        Loads[path] = Loads.GetValueOrDefault(path) + 1;
        return inner.Load(path, type);
    }

    public IEnumerable<string> List(string folder)
    {
        Lists[folder] = Lists.GetValueOrDefault(folder) + 1;
        return inner.List(folder);
    }
}
