using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// The first component of a type inside a pooled object (inactive parts included), looked up once per
/// object: a pooled slash or number is taken many times a second, and the engine's search builds a list.
/// </summary>
public sealed class FirstComponentCache<T> where T : class
{
    private readonly Dictionary<GameObject, T?> found = [];

    public T? Get(GameObject go)
    {
        if (!found.TryGetValue(go, out var component))
        {
            component = go.GetComponentInChildren<T>(includeInactive: true);
            found[go] = component;
        }

        return component;
    }
}
