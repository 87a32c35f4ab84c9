/*
 * Exercises GoogleServiceSystem from start-up sign-in through cloud save, cloud load and
 * leaderboard reports. Start boots the game on the shared MemoryStore with the scripted provider
 * registered, then keeps the runtime current so that test bodies can go through the static Inst
 * members. A test sets the provider's answers, makes one request and checks three things: the
 * results handed to its callback, the calls the provider wrote down, and the store. Because the
 * provider answers within the call, results can be asserted without stepping the host. Failure
 * tests take a snapshot first and compare it afterwards.
 */
using System.Text;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Services;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.Services;

/// <summary>Sign-in, the leaderboard reports and both cloud flows against a provider that fails on demand.</summary>
public sealed class GoogleServiceSystemTests : IDisposable
{
    private readonly ScriptedGameServices platform = new();
    private readonly MemoryStore store = new();
    /// <summary>
    /// Set by Start and held until Dispose, which xUnit runs after each test. It stays null in
    /// tests that never start the game, such as the score arithmetic, hence the null-conditional
    /// call there.
    /// </summary>
    private IDisposable? current;

    public void Dispose() => current?.Dispose();

    /// <summary>The game after its second start-up step, its runtime current as inside a frame.</summary>
    private HeadlessHost Start(bool withPlatform = true)
    {
        // The provider has to be registered before the load, because the sign-in under test
        // already happens during start-up; set any start-up answers on it before calling Start.
        var host = GameFixture.Start(store, beforeLoad: h =>
        {
            if (withPlatform)
            {
                h.Runtime.SetService<IGameServices>(platform);
            }
        });
        host.Step();
        current = host.Runtime.MakeCurrent();
        return host;
    }

    private static GoogleServiceSystem Services => GoogleServiceSystem.Inst;

    private static string? ShownPopup() => PopupView.Inst.IsActive() ? PopupView.Inst.centerText.text : null;

    /// <summary>Everything a failed or refused cloud flow must leave as it was.</summary>
    private (Dictionary<string, string> Values, int Flushes, List<UserDataBase> Registry, int Copies) Snapshot() =>
        (store.Keys.ToDictionary(k => k, k => store.GetString(k)), store.FlushCount, [.. DataBaseRoot.userDataBaseList], store.Copies.Count);

    /// <summary>
    /// Snapshot copies the values and the registry list, so later additions, removals or writes
    /// show up as differences. The flush and copy counts catch even a write that puts back the same
    /// values.
    /// </summary>
    private void AssertUnchanged((Dictionary<string, string> Values, int Flushes, List<UserDataBase> Registry, int Copies) before)
    {
        var after = Snapshot();
        Assert.Equal(before.Values, after.Values);
        Assert.Equal(before.Flushes, after.Flushes);
        Assert.Equal(before.Registry, after.Registry);
        Assert.Equal(before.Copies, after.Copies);
    }

    /// <summary>
    /// A player already signed in causes activation only. A signed-out one adds a single sign-in
    /// attempt, and the popup text is expected only in the row where that attempt fails.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "activate saved games True" }, null)]
    [InlineData(false, true, new[] { "activate saved games True", "sign in" }, null)]
    [InlineData(false, false, new[] { "activate saved games True", "sign in" }, "GPGS Login Failed")]
    public void Start_up_signs_in_when_signed_out_and_says_so_only_when_that_fails(bool signedIn, bool succeeds, string[] calls, string? popup)
    {
        platform.signedIn = signedIn;
        platform.signInSucceeds = succeeds;
        Start();
        Assert.Equal(calls, platform.calls);
        Assert.Equal(popup, ShownPopup());
    }

    [Fact]
    public void Without_a_platform_nothing_starts_and_cloud_requests_fail_at_once()
    {
        Start(withPlatform: false);
        bool? saved = null;
        Services.SaveGameData(r => saved = r);
        // A nullable is asserted here, so a callback that never ran would leave null and fail the
        // test just as true would.
        Assert.False(saved);
        Assert.Null(ShownPopup());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Signed_out_cloud_requests_call_back_false_at_once_and_start_a_sign_in(bool save)
    {
        platform.signedIn = false;
        // The start-up attempt must fail too, otherwise the player would be signed in before the
        // request under test is made.
        platform.signInSucceeds = false;
        Start();
        platform.calls.Clear();
        // Stands in for the callback of a flow already under way. Checking for the same reference
        // afterwards shows that a refused request does not overwrite or clear it.
        Action<bool> inFlight = _ => { };
        Services.cloudSaveCompleteAction = inFlight;
        var before = Snapshot();
        var results = new List<bool>();

        if (save)
        {
            Services.SaveGameData(results.Add);
        }
        else
        {
            Services.LoadGameData(results.Add);
        }

        Assert.Equal([false], results);
        Assert.Equal(["sign in"], platform.calls);
        Assert.Same(inFlight, Services.cloudSaveCompleteAction);
        AssertUnchanged(before);
    }

    /// <summary>
    /// The last column lists the steps that may be reached: a flow stops at the step that fails, so
    /// a failed open is followed by neither commit nor read.
    /// </summary>
    [Theory]
    [InlineData(true, "open", new[] { "open" })]
    [InlineData(true, "commit", new[] { "open", "commit" })]
    [InlineData(false, "open", new[] { "open" })]
    [InlineData(false, "read", new[] { "open", "read" })]
    public void A_failing_platform_step_calls_back_false_once_and_changes_nothing(bool save, string failing, string[] steps)
    {
        Start();
        platform.calls.Clear();
        // The slot holds a valid save, so in the load rows the scripted status is the sole reason
        // for failure.
        platform.slotData = SomeoneElsesBlob();
        switch (failing)
        {
            case "open": platform.openStatus = SavedGameRequestStatus.TimeoutError; break;
            case "commit": platform.commitStatus = SavedGameRequestStatus.InternalError; break;
            default: platform.readStatus = SavedGameRequestStatus.InternalError; break;
        }

        var before = Snapshot();
        var results = new List<bool>();
        if (save)
        {
            Services.SaveGameData(results.Add);
        }
        else
        {
            Services.LoadGameData(results.Add);
        }

        Assert.Equal([false], results);
        // Only the first word is compared, since an open entry also carries the file name, data
        // source and conflict strategy.
        Assert.Equal(steps, platform.calls.Select(c => c.Split(' ')[0]));
        // The pending callback must be cleared after a failure as well as after a success.
        Assert.Null(Services.cloudSaveCompleteAction);
        Assert.Null(platform.committed);
        Assert.Null(ShownPopup());
        AssertUnchanged(before);
    }

    /// <summary>
    /// Each row is read with a Success status, so rejection has to come from the content. The noise
    /// row is valid base64 around 600 repeatable bytes, where i * 37 wraps at 256: i = 7 gives 259,
    /// stored as 3. The profile row decodes to records but lacks UserInfoDataBase, and the last row
    /// is four bytes over the encoded limit.
    /// </summary>
    public static TheoryData<string, byte[]?> BadBlobs => new()
    {
        { "no data", null },
        { "an empty slot", [] },
        { "not base64", Encoding.ASCII.GetBytes("this is no save") },
        { "base64 of noise", Encoding.ASCII.GetBytes(Convert.ToBase64String(Enumerable.Range(0, 600).Select(i => (byte)(i * 37)).ToArray())) },
        { "records without a profile", RecordCodec.EncodeBlob([new UserBattleDataBase()]) },
        { "a stream far too large", new byte[RecordFormat.MaxEncodedLength + 4] },
    };

    [Theory]
    [MemberData(nameof(BadBlobs))]
    public void A_bad_blob_shows_the_failure_popup_calls_back_false_and_changes_nothing(string why, byte[]? blob)
    {
        Start();
        platform.slotData = blob;
        var before = Snapshot();
        var results = new List<bool>();

        Services.LoadGameData(results.Add);

        // The row's description is passed as the failure message, so a broken case names itself.
        Assert.True(results is [false], why);
        Assert.Equal(GoogleServiceSystem.LoadFailedText, ShownPopup());
        Assert.Equal("안내", PopupView.Inst.subjectText.text);
        // A rejected blob must not start the cooldown, so the player can try again at once.
        Assert.True(UserDataBase<UserInfoDataBase>.Inst.AllowCloudLoad());
        AssertUnchanged(before);
    }

    [Fact]
    public void A_load_keeps_the_old_store_aside_then_stores_the_slot_with_a_five_hour_cooldown()
    {
        var host = Start();
        // The device gets 111 gold and the slot holds 999, so each later assertion can tell which
        // of the two saves it is looking at.
        UserDataBase<UserInfoDataBase>.Inst.gold = 111;
        DataBaseRoot.SaveUserDataAll();
        platform.slotData = SomeoneElsesBlob();
        var results = new List<bool>();

        Services.LoadGameData(results.Add);

        Assert.Equal([true], results);
        Assert.Null(Services.cloudSaveCompleteAction);
        var copy = Assert.Single(store.Copies);
        Assert.StartsWith(DataBaseRoot.CloudLoadBackupLabel, copy.Key);
        Assert.Equal(111f, Decode<UserInfoDataBase>(copy.Value).gold);
        // Reads what was last flushed rather than what is in memory, which proves that the loaded
        // records were written through.
        var stored = Decode<UserInfoDataBase>(store.Flushed);
        Assert.Equal(999f, stored.gold);
        // The host is not stepped after the load, so the clock still shows the moment the cooldown
        // was set and exact equality holds.
        Assert.Equal(host.Clock.Now + TimeSpan.FromHours(5), stored.cloudLoadCoolTime);
        Assert.Equal(77, Decode<UserBattleDataBase>(store.Flushed).highestNormalStage);
    }

    [Fact]
    public void A_cloud_save_commits_the_whole_registry_with_the_played_time_and_leaves_the_device_alone()
    {
        var host = Start();
        UserDataBase<UserInfoDataBase>.Inst.gold = 4321;
        // Taken after start-up, whose own flushes must not count against the cloud save.
        var flushes = store.FlushCount;
        bool? saved = null;

        Services.SaveGameData(r => saved = r);

        Assert.True(saved);
        Assert.True(RecordCodec.TryDecodeBlob(platform.committed, out var records));
        Assert.Equal(DataBaseRoot.userDataBaseList.Count, records.Count);
        Assert.Equal(4321f, records.OfType<UserInfoDataBase>().Last().gold);
        Assert.Equal(host.Clock.Now - UserDataBase<UserInfoDataBase>.Inst.firstStartTime, platform.committedUpdate!.PlayedTime);
        Assert.StartsWith("Saved game at ", platform.committedUpdate.Description);
        Assert.Equal(flushes, store.FlushCount);
        Assert.Contains($"open {GoogleServiceSystem.CloudSaveName} ReadCacheOrNetwork UseLongestPlaytime", platform.calls);
    }

    /// <summary>
    /// The bonuses multiply instead of adding up: 1000 × 1.5 × 1.2 = 1800, where a summed 70
    /// percent would give 1700. The fraction is cut, not rounded, so 999.9 becomes 999, and a zero
    /// base stays zero whatever the bonuses.
    /// </summary>
    [Theory]
    [InlineData(1000f, 50f, 20f, 1800L)]
    [InlineData(999.9f, 0f, 0f, 999L)]
    [InlineData(0f, 50f, 20f, 0L)]
    public void A_score_is_the_base_times_both_percent_bonuses_truncated(float value, float percent, float percent2, long expected)
    {
        var stats = new Dictionary<StatType, float> { [StatType.Damage] = value, [StatType.DamagePer] = percent, [StatType.DamagePer2] = percent2 };
        Assert.Equal(expected, GoogleServiceSystem.TotalOf(stats, StatType.Damage, StatType.DamagePer, StatType.DamagePer2));
    }

    [Fact]
    public void Showing_the_leaderboards_reports_four_scores_when_signed_in_and_drops_them_when_signed_out()
    {
        Start();
        UserDataBase<UserBattleDataBase>.Inst.SetHighestNormalStageNum(42);
        UserDataBase<UserBattleDataBase>.Inst.SetHighestAdvancedStageNum(7);
        // The expected damage and health scores are computed from the same stats through TotalOf,
        // so this test covers which stats go to which board and in what order, while the
        // arithmetic has its own test.
        var s = GameDataBase.Inst.GetAllStats();
        platform.calls.Clear();

        Services.ShowLeaderboardUI();

        Assert.Equal(
            [
                (GoogleServiceSystem.leaderboard_damage, GoogleServiceSystem.TotalOf(s, StatType.Damage, StatType.DamagePer, StatType.DamagePer2)),
                (GoogleServiceSystem.leaderboard_hp, GoogleServiceSystem.TotalOf(s, StatType.Hp, StatType.HpPer, StatType.HpPer2)),
                (GoogleServiceSystem.leaderboard_highest_normal_stage, 42L),
                (GoogleServiceSystem.leaderboard_highest_chaos_stage, 7L),
            ],
            platform.scores);
        Assert.Equal(["leaderboards"], platform.calls);

        platform.signedIn = false;
        platform.signInSucceeds = false;
        platform.scores.Clear();
        platform.calls.Clear();
        Services.ShowLeaderboardUI();
        Assert.Empty(platform.scores);
        // Five attempts match the four score reports plus the request for the screen; each tries
        // to sign in and then gives up.
        Assert.Equal(Enumerable.Repeat("sign in", 5), platform.calls);
    }

    /// <summary>
    /// A valid save with a profile and a battle record, whose 999 gold and stage 77 are easy to
    /// recognise once loaded.
    /// </summary>
    private static byte[] SomeoneElsesBlob() =>
        RecordCodec.EncodeBlob([new UserInfoDataBase { gold = 999 }, new UserBattleDataBase { highestNormalStage = 77 }]);

    /// <summary>
    /// Finds the entry under the record type's own store key; a missing key or an entry that does
    /// not decode fails the test here.
    /// </summary>
    private static T Decode<T>(IReadOnlyDictionary<string, string> values)
        where T : UserDataBase<T>, new()
    {
        Assert.True(RecordCodec.TryDecodeEntry<T>(values[UserDataBase<T>.StoreKey], out var record));
        return record;
    }
}
