using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Resources;

namespace Kestrelvale.Content.Audio;

/// <summary>
/// Serves the synthesized clips to the resource catalogue, deferred (made when first heard, so loading a
/// scene makes no sound): "Sounds/homeBgm", "Sounds/attackSounds/0";
/// listing "Sounds/attackSounds" gives the swing clips in attack order.
/// </summary>
public sealed class SoundResourceProvider : IResourceProvider
{
    private const string Prefix = SoundLibrary.Folder + "/";

    public object? Load(string path, Type type)
    {
        if (!path.StartsWith(Prefix, StringComparison.Ordinal) || !type.IsAssignableFrom(typeof(AudioClip)))
        {
            return null;
        }

        var name = path[Prefix.Length..];
        return SoundLibrary.Contains(name) ? SoundLibrary.GetDeferred(name) : null;
    }

    public IEnumerable<string> List(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        if (!prefix.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return [];
        }

        // element indices are single digits, so ordinal order is attack order
        return SoundLibrary.Names
            .Select(n => Prefix + n)
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0)
            .Order(StringComparer.Ordinal)
            .ToArray();
    }
}
