namespace Kestrelvale.Engine.Resources;

/// <summary>Resolves names through the providers the host registered, first match wins.</summary>
public sealed class ResourceCatalog
{
    private readonly List<IResourceProvider> providers = [];

    public void AddProvider(IResourceProvider provider) => providers.Add(provider);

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
}
