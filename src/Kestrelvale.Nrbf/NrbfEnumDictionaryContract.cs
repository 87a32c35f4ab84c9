using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace Kestrelvale.Nrbf;

/// <summary>
/// The generic dictionary of the class library with an Int32-based enumeration key, as its own
/// serialization routine writes it: <c>Version</c>, <c>Comparer</c> (the key's default comparer, an
/// EnumEqualityComparer without members, one object shared by every dictionary of the stream),
/// <c>HashSize</c> (the bucket count; 0 for a dictionary that never held an entry) and, only when
/// that is not 0, <c>KeyValuePairs</c>, an array of key/value pairs written in place.
/// Values may not be null when read back, and a key may appear only once.
/// </summary>
public sealed class NrbfEnumDictionaryContract<TKey, TValue> : NrbfContract<Dictionary<TKey, TValue>>
    where TKey : struct, Enum
    where TValue : class
{
    private readonly NrbfType keyType;
    private readonly NrbfContract<TValue> value;
    private readonly NrbfType emptyType;
    private readonly NrbfType pairType;
    private readonly NrbfClassContract<object> comparer;

    public NrbfEnumDictionaryContract(NrbfType keyType, NrbfContract<TValue> value)
        : base(Layout(keyType, value.Type, out var empty, out var pair, out var comparerType))
    {
        if (System.Enum.GetUnderlyingType(typeof(TKey)) != typeof(int))
        {
            throw new ArgumentException($"{typeof(TKey)} must have Int32 as its base type.");
        }

        this.keyType = keyType;
        this.value = value;
        emptyType = empty;
        pairType = pair;
        comparer = new NrbfClassContract<object>(comparerType, static (_, _) => { }, static (_, _) => throw new NotSupportedException());
    }

    public override Dictionary<TKey, TValue> Read(NrbfReader reader, SerializationRecord record)
    {
        var dict = reader.Claim(record, emptyType);
        if (NrbfReader.Raw(dict, "Comparer", out var c) && c is not null)
        {
            reader.Expect(c as SerializationRecord, comparer.Type);
        }

        var hashSize = reader.Int32(dict, "HashSize", -1);
        if (hashSize < 0 || hashSize > reader.Limits.MaxArrayLength)
        {
            throw new NrbfMismatchException($"A dictionary bucket count of {hashSize} is out of range.");
        }

        if (hashSize == 0)
        {
            return [];
        }

        NrbfReader.Raw(dict, "KeyValuePairs", out var raw);
        var pairs = reader.ExpectArray<SerializationRecord?>(raw as SerializationRecord, pairType);

        // sized by its entries, not by the stored bucket count: a dictionary made as large as a
        // damaged count would be written back with more buckets than any reader takes
        var result = new Dictionary<TKey, TValue>(Math.Max(1, pairs.Length));
        foreach (var item in pairs.GetArray(allowNulls: true))
        {
            var pair = reader.Expect(item, pairType);
            var key = Unsafe.BitCast<int, TKey>(reader.Enum(pair, "key", keyType, 0));
            if (!NrbfReader.Raw(pair, "key", out _) || !result.TryAdd(key, reader.Required(pair, "value", value, null!)))
            {
                throw new NrbfMismatchException($"A dictionary key is missing or appears twice.");
            }
        }

        return result;
    }

    internal override void Write(NrbfWriter writer, Dictionary<TKey, TValue> dict, int id)
    {
        // EnsureCapacity(0) only reports the bucket count; it never changes the dictionary. A count
        // past what readers take (only a dictionary that grew huge) is written as the entry count,
        // which readers accept since they size by the entries.
        var hashSize = dict.EnsureCapacity(0);
        if (hashSize > NrbfReadLimits.Default.MaxArrayLength)
        {
            hashSize = dict.Count;
        }

        var type = hashSize == 0 ? emptyType : Type;
        writer.BeginClass(id, type);
        writer.Int32(0);
        writer.Reference(EqualityComparer<TKey>.Default, comparer);
        writer.Int32(hashSize);
        if (hashSize != 0)
        {
            writer.NewReference(dict, new PairsContract(this));
        }

        writer.EndClass(type);
    }

    private static NrbfType Layout(NrbfType key, NrbfType valueType, out NrbfType empty, out NrbfType pair, out NrbfType comparerType)
    {
        comparerType = NrbfType.Class(NrbfNames.Generic("System.Collections.Generic.EnumEqualityComparer", key), null);
        pair = NrbfType.ValueClass(
            NrbfNames.Generic("System.Collections.Generic.KeyValuePair", key, valueType),
            null,
            new NrbfMember("key", key),
            new NrbfMember("value", valueType));
        var name = NrbfNames.Generic("System.Collections.Generic.Dictionary", key, valueType);
        NrbfMember[] head = [new("Version", NrbfType.Int32), new("Comparer", comparerType), new("HashSize", NrbfType.Int32)];
        empty = NrbfType.Class(name, null, head);
        return NrbfType.Class(name, null, [.. head, new NrbfMember("KeyValuePairs", NrbfType.ArrayOf(pair))]);
    }

    private sealed class PairsContract(NrbfEnumDictionaryContract<TKey, TValue> owner)
        : NrbfContract<Dictionary<TKey, TValue>>(NrbfType.ArrayOf(owner.pairType))
    {
        public override Dictionary<TKey, TValue> Read(NrbfReader reader, SerializationRecord record) =>
            throw new NotSupportedException("Pairs are read with their dictionary.");

        internal override void Write(NrbfWriter writer, Dictionary<TKey, TValue> dict, int id) =>
            writer.ObjectArray(id, owner.pairType, dict.ToArray(), dict.Count, (w, pair) =>
                w.Nested(owner.pairType, pair, (pw, p) =>
                {
                    pw.Enum(owner.keyType, Unsafe.BitCast<TKey, int>(p.Key));
                    pw.Reference(p.Value, owner.value);
                }));
    }
}
