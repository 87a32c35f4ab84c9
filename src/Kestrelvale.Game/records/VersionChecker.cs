using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Records;

/// <summary>
/// The versions this profile has been updated through. Start-up does not load it and nothing calls
/// <see cref="VersionCheck"/> yet, so in normal play there is no "VersionChecker" entry.
/// </summary>
[Serializable]
public sealed class VersionChecker : UserDataBase<VersionChecker>
{
    public string? curVersion;
    public List<string> updateVersions = [];

    public VersionChecker()
    {
        curVersion = EngineRuntime.Current?.Application.version ?? string.Empty;
        updateVersions.Add(curVersion);
    }

    public void VersionCheck()
    {
        foreach (var version in (ReadOnlySpan<string>)["1", "2"])
        {
            if (!updateVersions.Contains(version))
            {
                updateVersions.Add(version);
            }
        }

        Save();
    }
}
