using System.Collections;
using System.Reflection;

namespace Kestrelvale.Engine.Scene;

/// <summary>
/// Copies an object's hierarchy with every component and its field values. References to objects or
/// components inside the copied hierarchy are remapped to their copies; references outside it are
/// kept. Arrays and lists are copied (element by element, with the same remapping); other reference
/// values (strings, clips, sprites, plain data) are shared, as they are treated as immutable content.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    public static GameObject Clone(GameObject original, Transform? parent, bool asTemplate)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        // A clone without a parent joins the scene being run (a template's clone too); with no scene
        // running it would be a dead template nobody asked for.
        var runtime = asTemplate || parent is not null
            ? parent?.gameObject.Runtime
            : EngineRuntime.Current ?? original.Runtime ?? throw GameObject.NoScene(original.name + "(Clone)");
        var copy = CopyStructure(original, map);
        foreach (var (from, to) in map)
        {
            // A transform's position and children were set up by CopyStructure; copying its fields
            // would also copy the original's parent link and child list.
            if (from is Component fc && to is Component tc && fc is not Transform)
            {
                CopyFields(fc, tc, map);
            }
        }

        copy.name = original.name + "(Clone)";
        if (parent is not null)
        {
            copy.transform.SetParent(parent, worldPositionStays: false);
        }
        else if (runtime is not null)
        {
            runtime.AddRoot(copy);
            Activation.MoveToRuntime(copy, runtime);
        }

        return copy;
    }

    private static GameObject CopyStructure(GameObject original, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = GameObject.CreateTemplate(original.name);
        copy.SetActiveSelfSilently(original.activeSelf);
        map[original] = copy;
        map[original.transform] = copy.transform;
        copy.transform.localPosition = original.transform.localPosition;
        copy.transform.localRotation = original.transform.localRotation;
        copy.transform.localScale = original.transform.localScale;
        foreach (var c in original.Components)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            cc.Bind(copy);
            copy.AddRaw(cc);
            cc.SetEnabledSilently(c.enabled);
            map[c] = cc;
        }

        foreach (var child in original.transform.Children)
        {
            if (child.gameObject.IsDestroyed)
            {
                continue;
            }

            var childCopy = CopyStructure(child.gameObject, map);
            copy.transform.AddChildRaw(childCopy.transform);
        }

        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            field.SetValue(to, CopyValue(field.GetValue(from), map));
        }
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < array.Length; i++)
                    {
                        arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
                    }
                }

                return arrayCopy;
            case Delegate d:
                return RemapDelegate(d, map);
            case ICloneableField cf:
                return cf.CloneWith(v => CopyValue(v, map));
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(CopyValue(item, map));
                }

                return listCopy;
            default:
                return value;
        }
    }

    private static Delegate? RemapDelegate(Delegate d, Dictionary<EngineObject, EngineObject> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target is EngineObject eo && map.TryGetValue(eo, out var mapped) ? mapped : part.Target;
            var copy = ReferenceEquals(target, part.Target) ? part : Delegate.CreateDelegate(part.GetType(), target, part.Method);
            result = Delegate.Combine(result, copy);
        }

        return result;
    }

    // Lookup tables and queues are run-time state: a clone keeps the ones its constructor made.
    private static bool IsFreshPerInstance(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() is var g &&
        (g == typeof(Dictionary<,>) || g == typeof(HashSet<>) || g == typeof(Queue<>) || g == typeof(Stack<>));

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!f.IsDefined(typeof(NonClonedAttribute)) && !IsFreshPerInstance(f.FieldType))
                    {
                        fields.Add(f);
                    }
                }
            }

            FieldCache[type] = [.. fields];
            return FieldCache[type];
        }
    }
}

/// <summary>A field value that knows how to copy itself for a clone (event lists and the like).</summary>
public interface ICloneableField
{
    /// <summary>Returns a copy; <paramref name="remap"/> maps a contained value to its clone-side counterpart.</summary>
    object CloneWith(Func<object?, object?> remap);
}

/// <summary>Marks a component field that a clone does not copy (it keeps the constructor's value).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute
{
}
