using System.Collections.Concurrent;
using System.Reflection;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Animation;

/// <summary>Calls a method by name on every component of an object that has it (animation events).</summary>
internal static class MessageSender
{
    // a compiled call per component type and name, found by reflection once: invoking through
    // reflection at every event cost more than the handlers themselves
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, string?>?> Receivers = new();

    private static readonly MethodInfo BindVoid = typeof(MessageSender).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Returns how many components received the message.</summary>
    public static int Send(GameObject target, string method, string? parameter)
    {
        var received = 0;
        foreach (var component in target.GetComponents<Component>())
        {
            if (component.IsDestroyed || Receiver(component.GetType(), method) is not { } call)
            {
                continue;
            }

            call(component, parameter);
            received++;
        }

        return received;
    }

    private static Action<Component, string?>? Receiver(Type type, string name) =>
        Receivers.GetOrAdd((type, name), static key => Find(key.Item1, key.Item2) is { } m ? Compile(m) : null);

    // A method without parameters, or with one string parameter, as messages take.
    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ContainsGenericParameters)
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
    }

    private static Action<Component, string?> Compile(MethodInfo m)
    {
        if (m.ReturnType != typeof(void) || m.DeclaringType is not { IsValueType: false } owner)
        {
            var takesParameter = m.GetParameters().Length == 1;
            return (c, p) => m.Invoke(c, BindingFlags.DoNotWrapExceptions, null, takesParameter ? [p] : null, null);
        }

        return (Action<Component, string?>)BindVoid.MakeGenericMethod(owner).Invoke(null, [m])!;
    }

    private static Action<Component, string?> Bind<TOwner>(MethodInfo m)
        where TOwner : Component
    {
        if (m.GetParameters().Length == 0)
        {
            var call = m.CreateDelegate<Action<TOwner>>();
            return (c, _) => call((TOwner)c);
        }

        var withParameter = m.CreateDelegate<Action<TOwner, string?>>();
        return (c, p) => withParameter((TOwner)c, p);
    }
}
