/*
 * Looks up by reflection which per-frame callbacks a component's runtime type overrides, once per
 * type, and keeps the answer in a static dictionary that is read and filled under a lock.
 */
using System.Reflection;

namespace Kestrelvale.Engine.Scene;

/// <summary>Which per-frame callbacks a component type overrides, so empty ones are never called.</summary>
internal readonly record struct Hooks(bool Update, bool Fixed, bool Late)
{
    private static readonly Dictionary<Type, Hooks> Cache = [];

    public static Hooks Of(Component c)
    {
        var type = c.GetType();
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var hooks))
            {
                hooks = new Hooks(Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "LateUpdate"));
                Cache[type] = hooks;
            }

            return hooks;
        }
    }

    /// <summary>
    /// Compares the declaring type, so a class that inherits its Update from a base between it and
    /// Component still counts as overriding it.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
