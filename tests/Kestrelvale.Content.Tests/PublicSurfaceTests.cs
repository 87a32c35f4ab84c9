/*
 * Searches the exported types of the content assembly by reflection for places where a SkiaSharp
 * type shows: base types, parameters, return values, properties and fields. IsSkia judges each
 * type found, and the leaks are collected first so that a single failure names them all.
 */
using System.Reflection;
using Kestrelvale.Content.Audio;

namespace Kestrelvale.Content.Tests;

/// <summary>The content hands out engine textures, sprites and clips; its drawing library stays inside it.</summary>
public class PublicSurfaceTests
{
    [Fact]
    public void No_public_type_or_member_shows_a_SkiaSharp_type()
    {
        var leaks = new List<string>();
        foreach (var type in typeof(SoundLibrary).Assembly.GetExportedTypes())
        {
            if (type.BaseType is { } b && IsSkia(b))
            {
                leaks.Add($"{type.Name} : {b.Name}");
            }

            // DeclaredOnly reports a member at the type that declares it and not again at each
            // derived type.
            const BindingFlags visible = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var member in type.GetMembers(visible))
            {
                // Members of other kinds, such as events and nested types, yield nothing here;
                // exported nested types come round in the outer loop themselves.
                var shown = member switch
                {
                    MethodInfo m => [m.ReturnType, .. m.GetParameters().Select(p => p.ParameterType)],
                    ConstructorInfo c => c.GetParameters().Select(p => p.ParameterType).ToArray(),
                    PropertyInfo p => [p.PropertyType],
                    FieldInfo f => [f.FieldType],
                    _ => Array.Empty<Type>(),
                };
                if (shown.Any(IsSkia))
                {
                    leaks.Add($"{type.FullName}.{member.Name}");
                }
            }
        }

        Assert.True(leaks.Count == 0, "SkiaSharp in the public surface:\n" + string.Join("\n", leaks.Distinct()));
    }

    private static bool IsSkia(Type t)
    {
        // Arrays, pointers and by-ref types can be stacked, so the loop unwraps until a plain type
        // is left: an out SKColor[] takes two turns. The recursion below does the same for generic
        // arguments, as in List<SKColor[]>.
        while (t.HasElementType)
        {
            t = t.GetElementType()!;
        }

        return t.Namespace?.StartsWith("SkiaSharp", StringComparison.Ordinal) == true ||
               (t.IsGenericType && t.GetGenericArguments().Any(IsSkia));
    }
}
