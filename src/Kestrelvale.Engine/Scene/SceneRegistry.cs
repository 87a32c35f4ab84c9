namespace Kestrelvale.Engine.Scene;

/// <summary>The code that builds each scene by name, and the scene a running frame asked to load at its end.</summary>
internal sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<EngineRuntime>> builds = new(StringComparer.Ordinal);
    private string? requested;

    public void Register(string name, Action<EngineRuntime> build) => builds[name] = build;

    public Action<EngineRuntime> Get(string name) =>
        builds.TryGetValue(name, out var build) ? build : throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));

    public void Request(string name)
    {
        Get(name);
        requested = name;
    }

    /// <summary>The requested scene, once: taking it clears the request.</summary>
    public string? TakeRequest()
    {
        var name = requested;
        requested = null;
        return name;
    }
}
