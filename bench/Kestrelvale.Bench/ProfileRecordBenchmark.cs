#pragma warning disable SYSLIB0011 // the standard binary serializer is the yardstick here, never used by the game
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;

using Kestrelvale.Game.Records;

namespace Kestrelvale.Bench;

/// <summary>
/// Writing and reading one profile store entry (stream, Base64 text and back), our format code
/// against the platform's standard binary serializer doing the same with the same record.
/// </summary>
[MemoryDiagnoser]
public class ProfileRecordBenchmark
{
    private readonly BinaryFormatter formatter = new();
    private UserInfoDataBase profile = null!;

    [GlobalSetup]
    public void Setup()
    {
        // the benchmark runs in a generated host, which does not inherit the project's opt-in
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        profile = new UserInfoDataBase { gold = 123_456f, gem = 789f, weaponLevel = 300, equipedWeaponType = WeaponType.Axe };
        profile.exclamationMarks.AddRange(["Boss", "Gem", "Percent", "Random", "Shield"]);
        for (var idx = 1; idx <= 6; idx++)
        {
            profile.AddNormalUpgradeLevel(idx);
            profile.AddPercentUpgradeCount(idx);
        }

        profile.SetCollection(BookType.Enemy, 12);
        profile.SetCollection(BookType.Boss, 3);
    }

    [Benchmark(Baseline = true)]
    public object BinaryFormatterWriteRead()
    {
        var stream = new MemoryStream();
        formatter.Serialize(stream, profile);
        var text = Convert.ToBase64String(stream.GetBuffer(), 0, (int)stream.Length);
        return formatter.Deserialize(new MemoryStream(Convert.FromBase64String(text)));
    }

    [Benchmark]
    public object? OursWriteRead()
    {
        var text = RecordCodec.EncodeEntry(profile);
        return RecordCodec.TryDecodeEntry<UserInfoDataBase>(text, out var back) ? back : null;
    }
}
