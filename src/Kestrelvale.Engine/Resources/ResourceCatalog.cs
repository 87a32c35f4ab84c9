namespace Kestrelvale.Engine.Resources;

/// <summary>
/// A source of named resources ("Swords/12", "Enemys/3/Slime"): templates, sprites, clips, texts.
/// Names use '/' between folders and carry no extension.
/// </summary>
public interface IResourceProvider
{
    /// <summary>The resource of that name if this provider has one of the requested type, else null.</summary>
    object? Load(string path, Type type);

    /// <summary>The full names of the resources directly inside a folder, in a stable order.</summary>
    IEnumerable<string> List(string folder);
}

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

/// <summary>A provider backed by a dictionary of ready objects or factories; handy for tests and small sets.</summary>
public sealed class DictionaryResourceProvider : IResourceProvider
{
    private readonly Dictionary<string, Func<object?>> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> made = new(StringComparer.Ordinal);

    public void Add(string path, object value) => entries[path] = () => value;

    /// <summary>Adds a resource that is made on first use and cached.</summary>
    public void AddLazy(string path, Func<object?> factory) => entries[path] = factory;

    public object? Load(string path, Type type)
    {
        if (made.TryGetValue(path, out var cached))
        {
            return cached;
        }

        if (!entries.TryGetValue(path, out var factory))
        {
            return null;
        }

        var value = factory();
        made[path] = value;
        return value;
    }

    public IEnumerable<string> List(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return entries.Keys
            .Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && k.IndexOf('/', prefix.Length) < 0)
            .Order(StringComparer.Ordinal);
    }
}
