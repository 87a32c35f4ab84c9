namespace Kestrelvale.Engine.Scene;

public sealed partial class EngineRuntime
{
    /// <summary>The name of the loaded scene, "" before the first load.</summary>
    public string SceneName { get; private set; } = string.Empty;

    /// <summary>True while a scene is being built; lifecycle callbacks wait until it is complete.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Raised after a scene was built and its Start callbacks ran.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers the code that builds a scene by name.</summary>
    public void RegisterScene(string name, Action<EngineRuntime> build) => scenes.Register(name, build);

    /// <summary>Loads a scene at the end of the current frame (as a running game must).</summary>
    public void LoadScene(string name) => scenes.Request(name);

    /// <summary>Destroys every object of the current scene and builds the named scene now.</summary>
    public void LoadSceneNow(string name)
    {
        var build = scenes.Get(name);
        using var scope = CurrentRuntime.Enter(this);
        scenes.TakeRequest();
        foreach (var root in roots.ToArray())
        {
            root.DestroyNow();
        }

        roots.Clear();
        live.Clear();
        destroys.Clear();
        Routines.StopAllRoutines();
        SceneName = name;
        IsLoading = true;
        try
        {
            build(this);
        }
        finally
        {
            IsLoading = false;
        }

        foreach (var root in roots.ToArray())
        {
            Activation.AwakeLoaded(root);
        }

        live.RunPendingStarts();
        SceneLoaded?.Invoke(name);
    }
}
