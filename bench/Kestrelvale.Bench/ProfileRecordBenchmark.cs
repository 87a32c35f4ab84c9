#pragma warning disable SYSLIB0011 // the standard binary serializer is the yardstick here, never used by the game
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Game.Records;

namespace Kestrelvale.Bench;

/// <summary>
/// Writing and reading one profile store entry (stream to Base64 text, and text back to a record),
/// our format code against the platform's standard binary serializer doing the same with the same record.
/// </summary>
[MemoryDiagnoser]
public class ProfileRecordBenchmark
{
    private readonly BinaryFormatter formatter = new();
    private UserInfoDataBase profile = null!;
    private string formatterText = "";
    private string oursText = "";
    private IDisposable current = null!;

    [GlobalSetup]
    public void Setup()
    {
        // the benchmark runs in a generated host, which does not inherit the project's opt-in
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);

        // a new profile stamps its first start with the game clock, which only a running runtime has;
        // reading builds new profiles too
        current = new HeadlessHost().Runtime.MakeCurrent();
        profile = new UserInfoDataBase { gold = 123_456f, gem = 789f, weaponLevel = 300, equipedWeaponType = WeaponType.Axe };
        profile.exclamationMarks.AddRange(["Boss", "Gem", "Percent", "Random", "Shield"]);
        for (var idx = 1; idx <= 6; idx++)
        {
            profile.AddNormalUpgradeLevel(idx);
            profile.AddPercentUpgradeCount(idx);
        }

        profile.SetCollection(BookType.Enemy, 12);
        profile.SetCollection(BookType.Boss, 3);
        formatterText = (string)BinaryFormatterWrite();
        oursText = RecordCodec.EncodeEntry(profile);
    }

    [GlobalCleanup]
    public void Cleanup() => current.Dispose();

    [Benchmark(Baseline = true)]
    public object BinaryFormatterWrite()
    {
        var stream = new MemoryStream();
        formatter.Serialize(stream, profile);
        return Convert.ToBase64String(stream.GetBuffer(), 0, (int)stream.Length);
    }

    [Benchmark]
    public object OursWrite() => RecordCodec.EncodeEntry(profile);

    [Benchmark]
    public object BinaryFormatterRead() => formatter.Deserialize(new MemoryStream(Convert.FromBase64String(formatterText)));

    [Benchmark]
    public object? OursRead() => RecordCodec.TryDecodeEntry<UserInfoDataBase>(oursText, out var back) ? back : null;
}
