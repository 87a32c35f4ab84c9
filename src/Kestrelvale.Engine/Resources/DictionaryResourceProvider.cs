namespace Kestrelvale.Engine.Resources;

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
