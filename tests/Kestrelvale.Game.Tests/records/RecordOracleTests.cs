/*
 * Compares the record codec with BinaryFormatter in both directions. A record from Fixture is
 * encoded by RecordCodec, read by the formatter into mirror classes and compared; the mirror is
 * then written by the formatter, decoded by RecordCodec and compared again. OracleRead and
 * OracleWrite handle single entries, while the blob test does the same steps inline for a list. A
 * RecordTestHost must be open before Fixture builds a profile, because profiles are stamped by its
 * clock.
 */
#pragma warning disable SYSLIB0011 // the standard binary serializer, used here only as an independent reader and writer
using System.Runtime.Serialization.Formatters.Binary;
using Kestrelvale.Engine.Application;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Tests.Records.Mirrors;
using BookType = Kestrelvale.Game.Records.BookType;
using MirrorBattle = Kestrelvale.Game.Tests.Records.Mirrors.UserBattleDataBase;
using MirrorProfile = Kestrelvale.Game.Tests.Records.Mirrors.UserInfoDataBase;
using MirrorRecord = Kestrelvale.Game.Tests.Records.Mirrors.UserDataBase;
using Profile = Kestrelvale.Game.Records.UserInfoDataBase;
using Progress = Kestrelvale.Game.Records.UserBattleDataBase;
using Record = Kestrelvale.Game.Records.UserDataBase;
using VersionChecker = Kestrelvale.Game.Records.VersionChecker;
using WeaponType = Kestrelvale.Game.Records.WeaponType;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>
/// Our streams against the platform's standard binary serializer, both ways: what we write it reads
/// into mirror classes with the same values, and what it writes for the mirrors we read back.
/// </summary>
public sealed class RecordOracleTests
{
    /// <summary>
    /// The binder ties the type names in the streams to the mirror classes, so our stream comes
    /// back as mirror objects and a written mirror decodes as a game record.
    /// </summary>
    private static readonly BinaryFormatter Oracle = new() { Binder = new MirrorBinder() };

    /// <summary>
    /// Names understood by Fixture; "versions" is served by its default branch.
    /// </summary>
    public static TheoryData<string> Records => ["profile", "empty collections", "progress", "versions"];

    [Theory]
    [MemberData(nameof(Records))]
    public void OracleReadsOurEntryAndWeReadTheOracles(string which)
    {
        using var host = new RecordTestHost();
        var record = Fixture(which);

        var mirror = OracleRead(RecordCodec.EncodeEntry(record));
        DeepEqual.Assert(record, mirror);

        // Starts from the mirror and not from our own bytes, so the decoder has to cope with a
        // stream that RecordCodec did not write.
        Assert.True(RecordCodec.TryDecodeEntry<Record>(OracleWrite(mirror), out var back));
        DeepEqual.Assert(mirror, back);
    }

    [Fact]
    public void NullCollectionsFromTheOracleLoadAndAreRecreatedOnUse()
    {
        using var host = new RecordTestHost();
        // A default record is taken through the formatter only to get a mirror whose collections
        // can be set to null before it is written back.
        var profile = (MirrorProfile)OracleRead(RecordCodec.EncodeEntry(new Profile()));
        profile._exclamationMarks = null;
        profile.books = null;
        var progress = (MirrorBattle)OracleRead(RecordCodec.EncodeEntry(new Progress()));
        progress.ClearAdvanced = null;

        Assert.True(RecordCodec.TryDecodeEntry<Profile>(OracleWrite(profile), out var p));
        Assert.True(RecordCodec.TryDecodeEntry<Progress>(OracleWrite(progress), out var b));
        // The order matters: the underscore member has to be checked first, because reading
        // exclamationMarks creates the list and stores it. The Same check then shows that later
        // reads return that stored list and not a fresh one.
        Assert.Null(p._exclamationMarks);
        Assert.Empty(p.exclamationMarks);
        Assert.Same(p.exclamationMarks, p._exclamationMarks);
        Assert.False(p.IsCollected(BookType.Enemy, 3));
        Assert.Empty(p.books![BookType.Enemy]);
        Assert.False(b.IsClearedAdvanced(2));
        Assert.NotNull(b._clearAdvancedList);
    }

    [Fact]
    public void OracleReadsOurBlobListAndWeReadTheOracles()
    {
        using var host = new RecordTestHost();
        // Mixes three record classes and repeats two of them, so the list must keep its order and
        // the concrete class of each element.
        List<Record> registry = [Fixture("profile"), Fixture("progress"), new Profile(), Fixture("progress"), Fixture("versions")];
        var blob = RecordCodec.EncodeBlob(registry);
        Assert.All(blob, b => Assert.InRange(b, 0x2B, 0x7A)); // Base64 alphabet only, one byte per character

        // The blob is the ASCII bytes of a Base64 text, so it is turned into a string first and
        // then into the binary stream.
        var mirror = (List<MirrorRecord>)Oracle.Deserialize(new MemoryStream(Convert.FromBase64String(System.Text.Encoding.ASCII.GetString(blob))));
        DeepEqual.Assert(registry, mirror);

        var ours = new MemoryStream();
        Oracle.Serialize(ours, mirror);
        Assert.True(RecordCodec.TryDecodeBlob(System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(ours.ToArray())), out var back));
        DeepEqual.Assert(mirror, back);
    }

    /// <summary>
    /// Needs no trimming: the formatter stops at the end-of-message record and leaves the zero tail
    /// of an encoded entry unread.
    /// </summary>
    internal static object OracleRead(string entry)
    {
        var bytes = Convert.FromBase64String(entry);
        return Oracle.Deserialize(new MemoryStream(bytes));
    }

    private static string OracleWrite(object mirror)
    {
        var stream = new MemoryStream();
        Oracle.Serialize(stream, mirror);
        // ToArray copies only the bytes written, so these entries have no zero tail, unlike those
        // from EncodeEntry.
        return Convert.ToBase64String(stream.ToArray());
    }

    /// <summary>Records with values away from the defaults, so a swapped or dropped member shows.</summary>
    internal static Record Fixture(string which)
    {
        switch (which)
        {
            case "profile":
                var p = new Profile
                {
                    soundEffectOn = false,
                    tutorialClear = true,
                    reviewClear = true,
                    language = SystemLanguage.Thai,
                    gold = 123456.75f,
                    gem = 0.1f,
                    weaponLevel = 41,
                    equipedWeaponIdx = 7,
                    equipedWeaponType = WeaponType.Lance,
                    shieldLevel = 3,
                    equipedShieldIdx = 2,
                    axeLevel = 73,
                    lanceLevel = int.MaxValue,
                    autoAttack = true,
                    unshowDamageText = true,
                    cloudLoadCoolTime = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc),
                };
                // Held in a variable so that the list refers to the same string object twice and
                // the stream has to express a repeated reference.
                var boss = "Boss";
                p.exclamationMarks.AddRange([boss, "강화", boss, "Lance"]); // one string twice, capacity 4
                p.exclamationMarks.Add("Axe"); // capacity 8: three null slots
                p.AddNormalUpgradeLevel(3);
                p.AddPercentUpgradeCount(6);
                p.AddRandomUpgradeLevel(11);
                p.SetCollection(BookType.Boss, 4);
                p.SetCollection(BookType.Boss, 9);
                // Called for its side effect: the query adds an empty Enemy book beside Boss with
                // 4 and 9.
                p.IsCollected(BookType.Enemy, 1);
                return p;
            case "empty collections":
                var e = new Profile();
                // Clear sets the count to 0 but keeps the backing array, which gives an empty list
                // that still has capacity.
                e.normalUpgradeLevels.Clear();
                e.books!.Add(BookType.Enemy, [1]);
                e.books.Remove(BookType.Enemy); // buckets but no entries
                return e;
            case "progress":
                var b = new Progress { highestNormalStage = 812, lateSelectNormalStageNum = 800, highestBossStage = 12 };
                b.SetHighestAdvancedStageNum(44);
                b.SetLateSelectAdvancedStageNum(40);
                // Added out of numeric order, so a codec that sorted the list would be noticed.
                b.AddClearBossList(3);
                b.AddClearBossList(1);
                b.AddClearAdvancedList(17);
                return b;
            // Catches "versions" and also any name not listed above, so a mistyped name yields a
            // version record and not an error.
            default:
                var v = new VersionChecker { curVersion = "1.0.3" };
                v.updateVersions.Add("1");
                return v;
        }
    }
}
