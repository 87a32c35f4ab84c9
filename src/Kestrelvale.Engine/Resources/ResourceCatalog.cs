namespace Kestrelvale.Engine.Resources;

/// <summary>Resolves names through the providers the host registered, first match wins.</summary>
public sealed class ResourceCatalog
{
    private readonly List<IResourceProvider> providers = [];

    public void AddProvider(IResourceProvider provider) => providers.Add(provider);

    /// <summary>
    /// Raised after <see cref="Release"/>: the host reclaims the memory of what was let go once the
    /// objects destroyed this frame are gone (the collector finds the pictures dead, their GPU copies are freed).
    /// </summary>
    public event Action? Released;

    /// <summary>The resource of that name, or null when no provider has it.</summary>
    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string path, Type type)
    {
        foreach (var provider in providers)
        {
            if (provider.Load(path, type) is { } found && type.IsInstanceOfType(found))
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every resource of the type directly inside a folder, in the providers' order.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var result = new List<T>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var provider in providers)
        {
            foreach (var name in provider.List(folder))
            {
                if (seen.Add(name) && provider.Load(name, typeof(T)) is T t)
                {
                    result.Add(t);
                }
            }
        }

        return [.. result];
    }

    /// <summary>Every provider lets go of what it keeps of that resource or folder (see <see cref="IResourceProvider.Release"/>).</summary>
    public void Release(string path)
    {
        foreach (var provider in providers)
        {
            provider.Release(path);
        }

        Released?.Invoke();
    }
}
