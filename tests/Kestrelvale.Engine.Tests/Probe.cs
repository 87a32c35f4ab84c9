using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Tests;

/// <summary>A component that writes every callback it receives into a shared log.</summary>
internal sealed class Probe : Component
{
    // Awake of a component added at run time runs inside AddComponent, before a caller could set
    // fields, so the fixture hands the log over through these.
    [ThreadStatic]
    internal static ProbeLog? nextLog;
    [ThreadStatic]
    internal static string? nextTag;

    public ProbeLog log = nextLog ?? new ProbeLog();
    public string tag = nextTag ?? "";

    public override void Awake() => log.Add($"{tag}.Awake");

    public override void OnEnable() => log.Add($"{tag}.OnEnable");

    public override void Start() => log.Add($"{tag}.Start");

    public override void FixedUpdate() => log.Add($"{tag}.Fixed");

    public override void Update() => log.Add($"{tag}.Update");

    public override void LateUpdate() => log.Add($"{tag}.Late");

    public override void OnDisable() => log.Add($"{tag}.OnDisable");

    public override void OnApplicationPause(bool pause) => log.Add($"{tag}.Pause({pause})");

    public override void OnApplicationQuit() => log.Add($"{tag}.Quit");

    public override void OnDestroy() => log.Add($"{tag}.OnDestroy");
}

/// <summary>The shared callback log of a test; clones of a probe write into the same one.</summary>
[SharedByClones]
internal sealed class ProbeLog : List<string>
{
}
