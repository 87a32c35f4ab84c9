/*
 * Saves two different rounds of records, so that the store file holds the newer round and its
 * backup the older one, then reopens the store once for each bit of the file with that bit
 * inverted. Each opening is sorted by two things together: which round the records read back as,
 * and whether the store's open report admits to using the backup. Any other combination is listed
 * with its position and fails the test.
 */
using Kestrelvale.Engine.Storage;
using Kestrelvale.Game.Records;
using Xunit.Abstractions;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>
/// Flips every single bit of a stored store file, one at a time, and opens the store each time: a
/// flip must be refused (the previous copy is used) or harmless (both records read back equal to
/// what was saved); none may change a value without a word.
/// </summary>
public sealed class StoreBitFlipTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// On Linux /dev/shm is held in memory, which spares the disk the two file writes made for each
    /// bit. The GUID keeps parallel runs out of each other's directory.
    /// </summary>
    private readonly string dir = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "kv-flip-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void EveryFlippedBitOfTheStoreFileIsRefusedOrHarmless()
    {
        using var host = new RecordTestHost();
        var (oldProfile, oldProgress) = Round(gold: 120, stage: 4);
        var (newProfile, newProgress) = Round(gold: 98_765.5f, stage: 57);
        var store = JsonFileStore.Open(dir);
        // The order matters: the second flush has to leave the first round in the backup, so a
        // refused file can be told from an accepted one by its values.
        Save(store, oldProfile, oldProgress);
        Save(store, newProfile, newProgress);
        var file = File.ReadAllBytes(store.FilePath);
        var backup = File.ReadAllBytes(store.BackupPath);
        // These tuples hold encoded strings, so == compares contents and both records must match.
        // One old record beside one new one equals neither tuple.
        var saved = (Entry(newProfile), Entry(newProgress));
        var previous = (Entry(oldProfile), Entry(oldProgress));

        var (refused, harmless) = (0, 0);
        var changed = new List<string>();
        for (var bit = 0; bit < file.Length * 8; bit++)
        {
            var flipped = (byte[])file.Clone();
            // Bit 19, for example, is byte 2 with mask 1 << 3, which is 8.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            // An earlier opening may have left or rewritten files here, so the directory is
            // emptied and both files are written afresh.
            foreach (var leftover in Directory.GetFiles(dir))
            {
                File.Delete(leftover);
            }

            File.WriteAllBytes(store.FilePath, flipped);
            File.WriteAllBytes(store.BackupPath, backup);

            var opened = JsonFileStore.Open(dir);
            var read = (Read<UserInfoDataBase>(opened), Read<UserBattleDataBase>(opened));
            // Old values count as refused only when the report owns up to the backup; old values
            // without that report are a silent change.
            if (read == previous && opened.OpenReport is { UsedBackup: true })
            {
                refused++;
            }
            else if (read == saved && opened.OpenReport is null)
            {
                harmless++;
            }
            else
            {
                // An unreadable record lands here too, because its null matches neither round.
                changed.Add($"byte {bit / 8} bit {bit % 8}");
            }
        }

        output.WriteLine($"bits tried {file.Length * 8}, refused {refused}, harmless {harmless}, changed {changed.Count}");
        Assert.Empty(changed);
        // Guards against a store that checks nothing: most flips have to be noticed, and a tie
        // fails as well.
        Assert.True(refused > harmless, $"refused {refused}, harmless {harmless}");
    }

    private static (UserInfoDataBase, UserBattleDataBase) Round(float gold, int stage)
    {
        // Every figure derives from the arguments, so the rounds differ: stage 57 gives 171 gems,
        // weapon level 114 and weapon 12, stage 4 gives 12, 8 and 1.
        var profile = new UserInfoDataBase { gold = gold, gem = stage * 3, weaponLevel = stage * 2, equipedWeaponIdx = 1 + (stage / 5) };
        profile.AddNormalUpgradeLevel(1);
        profile.AddGemUpgradeLevel(stage % 7 + 1);
        profile.exclamationMarks.Add("Boss");
        var progress = new UserBattleDataBase { highestNormalStage = stage, lateSelectNormalStageNum = stage };
        progress.AddClearBossList(1);
        return (profile, progress);
    }

    private static void Save(JsonFileStore store, UserInfoDataBase profile, UserBattleDataBase progress)
    {
        // The key must equal the type's name, because Read looks the record up by typeof(T).Name.
        store.SetString("UserInfoDataBase", RecordCodec.EncodeEntry(profile));
        store.SetString("UserBattleDataBase", RecordCodec.EncodeEntry(progress));
        Assert.True(store.Flush());
    }

    private static string Entry(UserDataBase record) => RecordCodec.EncodeEntry(record);

    /// <summary>The record under its key, written again, so two reads compare as the records they hold; null when unreadable.</summary>
    private static string? Read<T>(JsonFileStore store)
        where T : UserDataBase =>
        RecordCodec.TryDecodeEntry<T>(store.GetString(typeof(T).Name), out var record) ? Entry(record) : null;
}
