namespace Kestrelvale.Engine.Scene;

public sealed partial class EngineRuntime
{
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Every component that currently receives callbacks, in registration order.</summary>
    public IReadOnlyList<Component> LiveComponents => live.All;

    /// <summary>The first component of a type in the scene, depth first over the roots.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        [.. roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive))];
}
