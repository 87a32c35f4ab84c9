using System.Collections;
using System.Reflection;

namespace Kestrelvale.Engine.Scene;

/// <summary>
/// Copies an object's hierarchy with every component and its field values.
/// <list type="bullet">
/// <item>References to objects or components inside the copied hierarchy are remapped to their
/// copies; references outside it are kept.</item>
/// <item>Arrays and <see cref="List{T}"/>s are copied element by element, with the same remapping.</item>
/// <item>Plain data is copied by value: structs, and objects of classes the game declares (rows of a
/// table, an enemy's stats, an effect's settings), field by field and recursively, with the same
/// remapping; an object reached twice from one clone is copied once, so the copy has the same shape.</item>
/// </list>
/// Shared between the original and every clone: strings and the engine's and .NET's own objects
/// (sprites, clips, textures, curves, random generators …), objects of classes or fields marked
/// <see cref="SharedByClonesAttribute"/>, and what delegates capture: a delegate is re-aimed at the
/// clone's component when it points at one of the original hierarchy, but the locals a lambda
/// captured stay one set for all copies, so do not wire a template's handlers with lambdas over
/// per-copy state. A component's dictionaries, sets, queues and stacks are not copied: a clone keeps the
/// ones its constructor made; inside plain data they are shared. <see cref="NonClonedAttribute"/> fields
/// keep the constructor's value too.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, CopiedField[]> FieldCache = [];
    private static readonly Dictionary<Type, bool> DeepStructCache = [];
    private static readonly Dictionary<Type, bool> PlainDataCache = [];
    private static readonly Assembly EngineAssembly = typeof(Cloner).Assembly;

    public static GameObject Clone(GameObject original, Transform? parent, bool asTemplate)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        // A clone without a parent joins the scene being run (a template's clone too); with no scene
        // running it would be a dead template nobody asked for.
        var runtime = asTemplate || parent is not null
            ? parent?.gameObject.Runtime
            : EngineRuntime.Current ?? original.Runtime ?? throw GameObject.NoScene(original.name + "(Clone)");
        var copy = CopyStructure(original, map);
        var context = new CopyContext(map);
        foreach (var (from, to) in map)
        {
            // A transform's position and children were set up by CopyStructure; copying its fields
            // would also copy the original's parent link and child list.
            if (from is Component fc && to is Component tc && fc is not Transform)
            {
                CopyFields(fc, tc, context);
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

    private static void CopyFields(Component from, Component to, CopyContext context)
    {
        foreach (var (field, shared) in FieldsOf(from.GetType(), typeof(Component)))
        {
            var value = field.GetValue(from);
            field.SetValue(to, shared ? Remap(value, context) : CopyValue(value, context));
        }
    }

    // A shared value still follows the hierarchy when it is one of its objects.
    private static object? Remap(object? value, CopyContext context) =>
        value is EngineObject eo && context.Objects.TryGetValue(eo, out var mapped) ? mapped : value;

    private static object? CopyValue(object? value, CopyContext context)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return context.Objects.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
            case Array array:
                return CopyArray(array, context);
            case Delegate d:
                return RemapDelegate(d, context.Objects);
            case ICloneableField cf:
                return cf.CloneWith(v => CopyValue(v, context));
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(CopyValue(item, context));
                }

                return listCopy;
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            return NeedsDeepCopy(type) ? CopyPlain(value, type, boxedStruct: true, context) : value;
        }

        return IsPlainData(type) ? CopyPlain(value, type, boxedStruct: false, context) : value;
    }

    private static Array CopyArray(Array array, CopyContext context)
    {
        var copy = (Array)array.Clone();
        var element = array.GetType().GetElementType()!;
        if (!element.IsValueType || NeedsDeepCopy(element))
        {
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i), context), i);
            }
        }

        return copy;
    }

    // Copies a struct (already a fresh box) or a plain object field by field.
    private static object CopyPlain(object value, Type type, bool boxedStruct, CopyContext context)
    {
        if (!boxedStruct && context.Plain.TryGetValue(value, out var done))
        {
            return done;
        }

        var copy = boxedStruct ? value : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        if (!boxedStruct)
        {
            context.Plain[value] = copy;
        }

        foreach (var (field, shared) in FieldsOf(type, typeof(object)))
        {
            var v = field.GetValue(value);
            field.SetValue(copy, shared ? Remap(v, context) : CopyValue(v, context));
        }

        return copy;
    }

    /// <summary>Objects of classes the game declares, which are neither engine nor .NET objects nor marked shared.</summary>
    private static bool IsPlainData(Type type)
    {
        // asked for every reference a copied field holds: the attribute and assembly look-ups are slow
        lock (PlainDataCache)
        {
            if (PlainDataCache.TryGetValue(type, out var known))
            {
                return known;
            }
        }

        var plain = FindIsPlainData(type);
        lock (PlainDataCache)
        {
            PlainDataCache[type] = plain;
        }

        return plain;
    }

    private static bool FindIsPlainData(Type type) =>
        !type.IsDefined(typeof(SharedByClonesAttribute), inherit: true) &&
        type.Assembly != EngineAssembly &&
        !IsFrameworkType(type) &&
        !typeof(Delegate).IsAssignableFrom(type) &&
        !typeof(MemberInfo).IsAssignableFrom(type) &&
        !IsFreshPerInstance(type);

    private static bool IsFrameworkType(Type type) =>
        type.Assembly == typeof(object).Assembly ||
        (type.Assembly.GetName().Name is { } name && (name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)));

    /// <summary>A struct holding references (directly or in nested structs) must be copied field by field.</summary>
    private static bool NeedsDeepCopy(Type structType)
    {
        if (structType.IsPrimitive || structType.IsEnum)
        {
            return false;
        }

        lock (DeepStructCache)
        {
            if (DeepStructCache.TryGetValue(structType, out var known))
            {
                return known;
            }
        }

        var deep = false;
        foreach (var (f, _) in FieldsOf(structType, typeof(object)))
        {
            var ft = f.FieldType;
            if ((!ft.IsValueType && ft != typeof(string)) || (ft.IsValueType && ft != structType && NeedsDeepCopy(ft)))
            {
                deep = true;
                break;
            }
        }

        lock (DeepStructCache)
        {
            DeepStructCache[structType] = deep;
        }

        return deep;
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

    /// <summary>The instance fields of a type and its bases up to (not including) <paramref name="stop"/>.</summary>
    private static CopiedField[] FieldsOf(Type type, Type stop)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }
        }

        var fields = new List<CopiedField>();
        for (var t = type; t is not null && t != stop && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A component's own tables are kept fresh; inside plain data everything is state to copy.
                if (!f.IsDefined(typeof(NonClonedAttribute)) && !(stop == typeof(Component) && IsFreshPerInstance(f.FieldType)))
                {
                    fields.Add(new CopiedField(f, f.IsDefined(typeof(SharedByClonesAttribute))));
                }
            }
        }

        CopiedField[] result = [.. fields];
        lock (FieldCache)
        {
            FieldCache[type] = result;
        }

        return result;
    }

    /// <summary>A field to copy, and whether the copy shares its value (looked up once per type, not per copy).</summary>
    private readonly record struct CopiedField(FieldInfo Field, bool Shared);

    private sealed class CopyContext(Dictionary<EngineObject, EngineObject> objects)
    {
        public Dictionary<EngineObject, EngineObject> Objects { get; } = objects;

        public Dictionary<object, object> Plain { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
