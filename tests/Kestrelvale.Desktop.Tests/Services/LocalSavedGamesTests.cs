/*
 * Drives LocalSavedGames through open, read and commit against a temporary cloud folder, where a
 * slot is a .slot file that may have conflict copies beside it. Open picks the version with the
 * longest played time, and the metadata it yields is then handed to a read or to one commit. The
 * helpers use a callback's result as soon as the call returns, so they need callbacks to run
 * before that. Client builds a new instance over the same folder, so what one wrote reaches the
 * next through the files.
 */
using System.Text;
using Kestrelvale.Desktop.Services;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Desktop.Tests.Services;

/// <summary>Saved-game slots as files in a cloud folder: conflict copies, commits, reads and refusals.</summary>
public sealed class LocalSavedGamesTests : IDisposable
{
    private const string Slot = "KestrelvaleVIP-MORVANE";
    private readonly string cloud = Directory.CreateTempSubdirectory("kv-cloud-").FullName;
    private readonly ManualClock clock = new(new DateTime(2026, 5, 10, 9, 30, 15, DateTimeKind.Local));

    public void Dispose() => Directory.Delete(cloud, recursive: true);

    private LocalSavedGames Client(string? dir = null) => new(dir ?? cloud, clock, new EngineLog());

    /// <summary>
    /// Expects success even for a slot that has no file yet.
    /// </summary>
    private static ISavedGameMetadata Open(LocalSavedGames client, string name = Slot)
    {
        ISavedGameMetadata? opened = null;
        client.OpenWithAutomaticConflictResolution(name, DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (status, m) =>
        {
            Assert.Equal(SavedGameRequestStatus.Success, status);
            opened = m;
        });
        return opened!;
    }

    private static void Commit(LocalSavedGames client, string text, TimeSpan played)
    {
        SavedGameRequestStatus? result = null;
        // The slot is opened anew for each commit, since metadata that has served one commit is
        // refused for another.
        client.CommitUpdate(Open(client), new SavedGameMetadataUpdate(played, "d"), Encoding.ASCII.GetBytes(text), (s, _) => result = s);
        Assert.Equal(SavedGameRequestStatus.Success, result);
    }

    /// <summary>What a sync tool leaves when two machines wrote the slot: one version beside the other.</summary>
    private void Conflict((string Text, int Hours) copy, (string Text, int Hours) main, string copyName)
    {
        // Both versions are committed under the same slot name, so the first is moved out before
        // the second is written and comes back under the copy's name. Left in place, it would be
        // the file the second commit replaces.
        Commit(Client(), copy.Text, TimeSpan.FromHours(copy.Hours));
        // The stash lies beside the cloud folder, out of the client's sight, and takes its name
        // from that folder's unique one.
        var stash = Path.Combine(cloud, "..", Path.GetFileName(cloud) + ".stash");
        File.Move(Path.Combine(cloud, Slot + ".slot"), stash);
        Commit(Client(), main.Text, TimeSpan.FromHours(main.Hours));
        File.Move(stash, Path.Combine(cloud, copyName));
    }

    private static string Read(LocalSavedGames client, ISavedGameMetadata metadata)
    {
        byte[]? data = null;
        client.ReadBinaryData(metadata, (s, d) =>
        {
            Assert.Equal(SavedGameRequestStatus.Success, s);
            data = d;
        });
        return Encoding.ASCII.GetString(data!);
    }

    [Fact]
    public void A_slot_never_written_opens_empty_and_a_commit_reads_back_with_its_metadata()
    {
        var client = Client();
        var fresh = Open(client);
        Assert.Equal(TimeSpan.Zero, fresh.totalTimePlayed);
        Assert.Equal("", Read(client, fresh));

        Commit(client, "blob-1", TimeSpan.FromHours(3));

        var again = Open(Client());
        Assert.Equal(TimeSpan.FromHours(3), again.totalTimePlayed);
        // The clock stands still at a whole second, so the time can be compared exactly after its
        // trip through the file.
        Assert.Equal(clock.Now, again.lastModifiedTimestamp);
        Assert.Equal("blob-1", Read(Client(), again));
        // The slot's file must be all that is left: a temporary file forgotten by the commit would
        // fail here.
        Assert.Equal([Slot + ".slot"], Directory.GetFiles(cloud).Select(Path.GetFileName));
    }

    /// <summary>
    /// In these names a space, a dot or a hyphen follows the full slot name. The slot's own name
    /// holds a hyphen too, so cutting at the first one would not find it.
    /// </summary>
    public static TheoryData<string> ConflictNames =>
    [
        Slot + " (conflicted copy 2026-05-10).slot",
        Slot + ".sync-conflict-20260510-093015-ABCDEFG.slot",
        Slot + "-OTHERPC.slot",
    ];

    [Theory]
    [MemberData(nameof(ConflictNames))]
    public void A_conflict_copy_with_longer_played_time_wins_and_the_next_commit_removes_it(string copyName)
    {
        Conflict(("long", 9), ("short", 2), copyName);
        File.WriteAllText(Path.Combine(cloud, Slot + "2.slot"), "another slot, never a copy of this one");

        var opened = Open(Client());
        // Both versions carry the same clock time, and the copy was written first, so it is the 9
        // hours against 2 that decide.
        Assert.Equal(TimeSpan.FromHours(9), opened.totalTimePlayed);
        Assert.Equal("long", Read(Client(), opened));

        var client = Client();
        // Ten hours would beat the copy's nine anyway, so reading "newest" does not prove the copy
        // gone; the check for its file does.
        client.CommitUpdate(Open(client), new SavedGameMetadataUpdate(TimeSpan.FromHours(10), "d"), Encoding.ASCII.GetBytes("newest"), (_, _) => { });
        Assert.False(File.Exists(Path.Combine(cloud, copyName)));
        Assert.True(File.Exists(Path.Combine(cloud, Slot + "2.slot")));
        Assert.Equal("newest", Read(Client(), Open(Client())));
    }

    [Fact]
    public void The_main_file_wins_when_its_played_time_is_the_longer()
    {
        // The same conflict with the times swapped, so that a client that simply preferred copies
        // would fail.
        Conflict(("short", 2), ("long", 9), Slot + " (conflicted copy).slot");
        Assert.Equal("long", Read(Client(), Open(Client())));
    }

    [Fact]
    public void An_unreadable_copy_is_passed_over_and_an_unreadable_main_file_is_kept_aside_by_a_commit()
    {
        File.WriteAllText(Path.Combine(cloud, Slot + ".slot"), "{ not json");
        // Valid JSON with a played time but no content counts as unreadable too. Had it been
        // accepted, the slot would open with 5 ms instead of zero.
        File.WriteAllText(Path.Combine(cloud, Slot + " (conflicted copy).slot"), """{"playedTimeMs": 5}""");

        var opened = Open(Client());
        Assert.Equal(TimeSpan.Zero, opened.totalTimePlayed);
        SavedGameRequestStatus? read = null;
        Client().ReadBinaryData(opened, (s, _) => read = s);
        Assert.NotEqual(SavedGameRequestStatus.Success, read); // the damaged file is not passed off as an empty slot

        Commit(Client(), "fresh", TimeSpan.FromHours(1));
        Assert.Equal("fresh", Read(Client(), Open(Client())));
        // The commit moves the damaged file to another name before the new one takes its place, so
        // its bytes stay available.
        Assert.Single(Directory.GetFiles(cloud, Slot + ".slot.unreadable-*"));
    }

    [Fact]
    public void Requests_that_cannot_be_served_fail_instead_of_pretending()
    {
        // A plain file stands where a parent directory is needed, so the cloud folder cannot be
        // created, whatever rights the test runs with.
        var blocked = Path.Combine(cloud, "a-file");
        File.WriteAllText(blocked, "");
        SavedGameRequestStatus? open = null;
        Client(Path.Combine(blocked, "cloud")).OpenWithAutomaticConflictResolution(Slot, DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (s, _) => open = s);
        Assert.Equal(SavedGameRequestStatus.InternalError, open);

        SavedGameRequestStatus? badName = null;
        // As a path this name would lead out of the cloud folder. It is refused as bad input,
        // distinct from the InternalError of a folder that cannot be used.
        Client().OpenWithAutomaticConflictResolution("../escape", DataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, (s, _) => badName = s);
        Assert.Equal(SavedGameRequestStatus.BadInputError, badName);

        var client = Client();
        var opened = Open(client);
        client.CommitUpdate(opened, new SavedGameMetadataUpdate(TimeSpan.FromHours(1), "d"), [1], (_, _) => { });
        SavedGameRequestStatus? second = null;
        client.CommitUpdate(opened, new SavedGameMetadataUpdate(TimeSpan.FromHours(1), "d"), [2], (s, _) => second = s);
        Assert.Equal(SavedGameRequestStatus.BadInputError, second); // a slot is opened again before each commit
    }
}
