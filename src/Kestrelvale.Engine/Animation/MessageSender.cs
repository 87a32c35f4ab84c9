using System.Collections.Concurrent;
using System.Reflection;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Animation;

/// <summary>Calls a method by name on every component of an object that has it (animation events).</summary>
internal static class MessageSender
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>Returns how many components received the message.</summary>
    public static int Send(GameObject target, string method, string? parameter)
    {
        var received = 0;
        foreach (var component in target.GetComponents<Component>())
        {
            if (component.IsDestroyed || Find(component.GetType(), method) is not { } m)
            {
                continue;
            }

            m.Invoke(component, BindingFlags.DoNotWrapExceptions, null, m.GetParameters().Length == 0 ? null : [parameter], null);
            received++;
        }

        return received;
    }

    // A method without parameters, or with one string parameter, as messages take.
    private static MethodInfo? Find(Type type, string name) => Methods.GetOrAdd((type, name), key =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = key.Item1; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2 || m.ContainsGenericParameters)
                {
                    continue;
                }

                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && ps[0].ParameterType == typeof(string)))
                {
                    return m;
                }
            }
        }

        return null;
    });
}
