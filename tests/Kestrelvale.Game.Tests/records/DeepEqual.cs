/*
 * Walks two object graphs together and fails at the first difference, naming the path to it.
 * Assert treats numbers, floats, dates, texts, dictionaries and lists by their own rules and calls
 * itself for their contents; any other object is compared through the fields that Fields collects.
 * Visited objects are not remembered, so a graph must not contain a cycle.
 */
using System.Collections;
using System.Reflection;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>
/// Compares two object graphs member by member, by field name, across types: a record against its
/// mirror (enumerations by number), lists with their capacity, dictionaries by key number, floats
/// by bit pattern and date-times with their kind.
/// </summary>
internal static class DeepEqual
{
    public static void Assert(object? expected, object? actual, string path = "root")
    {
        if (expected is null || actual is null)
        {
            // Null matches only null. Past this block both sides are known to hold a value.
            Xunit.Assert.True(expected is null && actual is null, $"{path}: {expected ?? "null"} vs {actual ?? "null"}");
            return;
        }

        switch (expected)
        {
            // Numbers are compared across types, so an enumeration equals its mirror, and true
            // would equal 1.
            case Enum or int or bool when actual is Enum or int or bool:
                Xunit.Assert.True(Convert.ToInt64(expected) == Convert.ToInt64(actual), $"{path}: {expected} vs {actual}");
                return;
            // By bits a NaN equals the same NaN, while 0 and -0 differ; the == operator says the
            // opposite in both cases.
            case float f:
                Xunit.Assert.True(BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)actual), $"{path}: {f} vs {actual}");
                return;
            case DateTime d:
                var a = (DateTime)actual;
                // Equality of DateTime ignores the kind, so it is checked on its own.
                Xunit.Assert.True(d.Ticks == a.Ticks && d.Kind == a.Kind, $"{path}: {d:o} {d.Kind} vs {a:o} {a.Kind}");
                return;
            case string s:
                Xunit.Assert.Equal(s, (string)actual);
                return;
            case IDictionary dict:
                var other = (IDictionary)actual;
                Xunit.Assert.True(dict.Count == other.Count, $"{path}: {dict.Count} vs {other.Count} entries");
                foreach (DictionaryEntry e in dict)
                {
                    // The key types may differ, so the other side's key is found by number. Single
                    // throws when there is no match or more than one.
                    var match = other.Keys.Cast<object>().Single(k => Convert.ToInt64(k) == Convert.ToInt64(e.Key));
                    Assert(e.Value, other[match], $"{path}[{e.Key}]");
                }

                return;
            case IList list:
                var items = (IList)actual;
                Xunit.Assert.True(list.Count == items.Count, $"{path}: {list.Count} vs {items.Count} items");
                Xunit.Assert.True(Capacity(list) == Capacity(items), $"{path}: capacity {Capacity(list)} vs {Capacity(items)}");
                for (var i = 0; i < list.Count; i++)
                {
                    Assert(list[i], items[i], $"{path}[{i}]");
                }

                return;
        }

        var expectedFields = Fields(expected.GetType());
        var actualFields = Fields(actual.GetType());
        // Once the names agree on both sides, the lookup by name below cannot miss.
        Xunit.Assert.Equal(expectedFields.Keys.Order(), actualFields.Keys.Order());
        foreach (var (name, field) in expectedFields)
        {
            Assert(field.GetValue(expected), actualFields[name].GetValue(actual), $"{path}.{name}");
        }
    }

    /// <summary>
    /// IList has no capacity, so it is read by reflection; a type without that property, such as an
    /// array, counts as exactly full.
    /// </summary>
    private static int Capacity(IList list) => (int)(list.GetType().GetProperty("Capacity")?.GetValue(list) ?? list.Count);

    private static Dictionary<string, FieldInfo> Fields(Type type)
    {
        var fields = new Dictionary<string, FieldInfo>();
        // Reflection on a derived type leaves out private fields of its bases, so each level is
        // read separately. If a name occurs twice, the most derived field is kept.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                fields.TryAdd(f.Name, f);
            }
        }

        return fields;
    }
}
