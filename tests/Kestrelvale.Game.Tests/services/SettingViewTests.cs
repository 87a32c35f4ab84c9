/*
 * Operates the settings screen through its button handlers in a running headless game and checks
 * the profile, the store, the scene and the provider afterwards. The constructor registers the
 * scripted provider and host settings before the load, then keeps the runtime current until
 * Dispose. Time moves only when a test steps the host, which makes the countdown and the delayed
 * reload exact. A language change or a successful cloud load rebuilds the scene, so tests keep the
 * old SettingView and compare references to see whether a reload took place.
 */
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Services;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.Services;

/// <summary>The settings screen in the running scene: switches, languages, the cloud buttons and the countdown.</summary>
public sealed class SettingViewTests : IDisposable
{
    private readonly ScriptedGameServices platform = new();
    private readonly MemoryStore store = new();
    private readonly HeadlessApplication application = new();
    private readonly HeadlessHost host;
    private readonly IDisposable current;

    public SettingViewTests()
    {
        host = GameFixture.Start(store, application, h =>
        {
            h.Runtime.SetService<IGameServices>(platform);
            h.Runtime.SetService(new HostSettings { SaveLocation = "/saves/store.json", LogLocation = "/saves/kestrelvale.log", TermsOfUseUrl = "https://example.org/terms", PrivacyPolicyUrl = "https://example.org/privacy" });
        });
        host.Step();
        current = host.Runtime.MakeCurrent();
    }

    public void Dispose() => current.Dispose();

    /// <summary>
    /// Looked up on each use, because a reload replaces the instance and a stored one would point
    /// at the old screen.
    /// </summary>
    private static SettingView View => SettingView.Inst;

    private static UserInfoDataBase Profile => UserDataBase<UserInfoDataBase>.Inst;

    private DateTime Now => host.Clock.Now;

    /// <summary>
    /// Index 0 is the object shown for off and index 1 the one for on. Both are checked, so a pair
    /// with both or neither visible does not count as on.
    /// </summary>
    private static bool ShowsOn(GameObject[] pair) => !pair[0].activeSelf && pair[1].activeSelf;

    private static Sprite? On => SpriteSystem.Inst.GetButtonSwichOnSprite();

    /// <summary>
    /// Fractions of a second are cut, so 59.6 shows as 59 and 0.4 as 0. Whole days are dropped: 26
    /// hours is one day and 2 hours, 49 hours is two days and 1 hour.
    /// </summary>
    [Theory]
    [InlineData(4, 59, 59.6, "(4h 59m 59s)")]
    [InlineData(0, 0, 0.4, "(0h 0m 0s)")]
    [InlineData(26, 3, 4, "(2h 3m 4s)")] // a clock set back: only the hours of the day show
    [InlineData(49, 0, 1, "(1h 0m 1s)")]
    public void The_countdown_writes_the_components_of_what_is_left(int hours, int minutes, double seconds, string text) =>
        Assert.Equal(text, SettingView.CountdownText(new TimeSpan(hours, minutes, 0) + TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_load_button_counts_down_every_second_and_turns_ready_without_reopening()
    {
        // The extra 0.6 seconds keeps the readings away from a second boundary: 59.6 shows 59, and
        // one second later 58.6 shows 58.
        Profile.SetCloudLoadCoolTime(Now + new TimeSpan(4, 59, 59) + TimeSpan.FromSeconds(0.6));
        View.Open();
        Assert.Equal("(4h 59m 59s)", View.cloudLoadText.text);
        Assert.NotSame(On, View.cloudLoadImage.sprite);

        host.StepSeconds(1f);
        Assert.Equal("(4h 59m 58s)", View.cloudLoadText.text);

        // The cooldown is shortened while the screen stays open. After 2.1 seconds the 1.5 have
        // passed and a tick has had time to notice it.
        Profile.SetCloudLoadCoolTime(Now + TimeSpan.FromSeconds(1.5));
        host.StepSeconds(2.1f);
        Assert.Equal(SettingView.LoadReadyText, View.cloudLoadText.text);
        Assert.Same(On, View.cloudLoadImage.sprite);
    }

    [Fact]
    public void The_ready_load_button_reads_in_the_players_language()
    {
        Profile.language = SystemLanguage.English;
        View.Open();
        Assert.Equal("Load\n(5h)", View.cloudLoadText.text);
    }

    [Fact]
    public void Closing_the_screen_stops_the_countdown()
    {
        Profile.SetCloudLoadCoolTime(Now + TimeSpan.FromMinutes(10));
        View.Open();
        View.Close();
        // Read after closing, so three more seconds without a change show that the ticking has
        // ended.
        var shown = View.cloudLoadText.text;
        host.StepSeconds(3f);
        Assert.Equal(shown, View.cloudLoadText.text);
    }

    [Fact]
    public void The_switches_change_the_profile_the_pairs_and_the_music_at_once()
    {
        var flushes = store.FlushCount;
        // Gives the source a clip if it has none, so there is music playing for the switch to
        // stop.
        SoundSystem.Inst.bgmAudioSource.clip ??= SoundSystem.Inst.homeBgm;
        SoundSystem.Inst.PlayBgm();
        View.ButtonBgmOnOff(false);
        Assert.False(Profile.soundBgmOn);
        Assert.False(SoundSystem.Inst.bgmAudioSource.isPlaying);
        Assert.False(ShowsOn(View.bgmOnOffButtons));

        View.ButtonDamageTextOnOff(false);
        // The profile stores this one inverted: switching damage text off sets the flag to true.
        Assert.True(Profile.unshowDamageText);
        Assert.False(ShowsOn(View.damageTextOnOffButtons));

        // Switched off first, so that switching on is a real change and not just the starting
        // state.
        View.ButtonSoundFxOnOff(false);
        View.ButtonSoundFxOnOff(true);
        Assert.True(SoundSystem.Inst.fxOn);
        Assert.True(ShowsOn(View.soundFxOnOffButtons));
        Assert.Equal(flushes, store.FlushCount); // the switches alone save nothing
    }

    [Fact]
    public void The_current_language_does_nothing_and_another_one_saves_the_profile_and_reloads_translated()
    {
        var before = SettingView.Inst;
        View.ButtonLanguage((int)SystemLanguage.Korean);
        // A reload happens on a step, so one is run before concluding that choosing the current
        // language did nothing.
        host.Step();
        Assert.Same(before, SettingView.Inst);

        var flushes = store.FlushCount;
        View.ButtonLanguage((int)SystemLanguage.English);
        // The profile is already in the store before the reload, yet the flush count below stays
        // the same: the entry is set but not flushed by this press.
        Assert.True(RecordCodec.TryDecodeEntry<UserInfoDataBase>(store.GetString("UserInfoDataBase"), out var saved));
        Assert.Equal(SystemLanguage.English, saved.language);
        Assert.Equal(flushes, store.FlushCount);
        host.Step();

        Assert.NotSame(before, SettingView.Inst);
        Assert.Equal("Settings", SettingView.Inst.rootView!.transform.Find("Window/TitleText")!.gameObject.GetComponent<Text>()!.text);
        // Button 1 is English and button 0 Korean, so the highlight must have moved with the
        // language.
        Assert.Same(On, SettingView.Inst.languageButtons[1].sprite);
        Assert.NotSame(On, SettingView.Inst.languageButtons[0].sprite);
    }

    [Fact]
    public void English_on_the_language_buttons_stands_as_tall_as_its_neighbours_in_every_language()
    {
        // Reads the sizes afresh on each call, since the reload builds new objects. Order: Korean,
        // English and Japanese on this screen, then English on the home screen's language panel.
        float[] Sizes() =>
        [
            .. new[] { "Window/ButtonLanguage0", "Window/ButtonLanguage1", "Window/ButtonLanguage2" }
                .Select(path => SettingView.Inst.rootView!.transform.Find(path + "/Text")!.gameObject.GetComponent<Text>()!.fontSize),
            Kestrelvale.Game.Screens.HomeView.Inst.languageView.transform.Find("Panel/EnglishButton/Text")!.gameObject.GetComponent<Text>()!.fontSize,
        ];

        var korean = Sizes();
        // Under Korean, the English labels need a larger font size than their neighbours to look
        // equally tall, and both English buttons must agree. Under Japanese all four share the
        // neighbours' size.
        Assert.True(korean[1] > korean[0] && korean[0] == korean[2] && korean[3] == korean[1], string.Join(", ", korean));
        View.ButtonLanguage((int)SystemLanguage.Japanese); // Latin letters are drawn in the Japanese font there
        host.Step();
        Assert.Equal([korean[0], korean[0], korean[0], korean[0]], Sizes());
    }

    [Fact]
    public void A_cloud_save_while_signed_out_opens_and_closes_the_lock_in_the_same_press_and_starts_a_sign_in()
    {
        platform.signedIn = false;
        platform.signInSucceeds = false;
        platform.calls.Clear();
        // Emptied so that the saving text found afterwards can only come from this press; the lock
        // is closed again by then and its text is the one trace left.
        LockView.Inst.centerText.text = string.Empty;

        View.ButtonCloudSave();

        Assert.Equal(SettingView.SavingText, LockView.Inst.centerText.text); // it was opened...
        Assert.False(LockView.Inst.IsActive()); // ...and is closed again
        Assert.Equal(["sign in"], platform.calls);
        Assert.False(PopupView.Inst.IsActive());
    }

    [Theory]
    [InlineData(SavedGameRequestStatus.Success)]
    [InlineData(SavedGameRequestStatus.InternalError)]
    public void A_cloud_save_closes_its_lock_without_a_message_whatever_its_result(SavedGameRequestStatus commit)
    {
        // The provider answers inside the press, so the lock must already be closed when the
        // handler returns, for a failed commit as for a good one.
        platform.commitStatus = commit;
        View.ButtonCloudSave();
        Assert.False(LockView.Inst.IsActive());
        Assert.False(PopupView.Inst.IsActive());
        Assert.False(NoticePopupView.Inst.IsActive());
    }

    [Fact]
    public void A_cloud_load_during_the_cooldown_only_says_so()
    {
        Profile.SetCloudLoadCoolTime(Now.AddHours(1));
        platform.calls.Clear();
        View.ButtonCloudLoad();
        Assert.Equal(SettingView.CooldownText, PopupView.Inst.centerText.text);
        Assert.False(LockView.Inst.IsActive());
        // The refusal comes before the provider is asked for anything, not even a sign-in.
        Assert.Empty(platform.calls);
    }

    [Fact]
    public void A_successful_load_closes_the_lock_and_reloads_a_tenth_of_a_second_later_with_the_cooldown_showing()
    {
        platform.slotData = RecordCodec.EncodeBlob([new UserInfoDataBase { gold = 31337 }, new UserBattleDataBase()]);
        var before = SettingView.Inst;

        View.ButtonCloudLoad();
        Assert.False(LockView.Inst.IsActive());
        // Half of the tenth of a second: the old screen must still be there. The next 0.1 brings
        // the total to 0.15 and past the delay.
        host.StepSeconds(0.05f);
        Assert.Same(before, SettingView.Inst);
        host.StepSeconds(0.1f);
        Assert.NotSame(before, SettingView.Inst);
        host.Step();

        Assert.Equal(31337f, Profile.gold);
        SettingView.Inst.Open();
        // The load set a five-hour cooldown, and the fraction of a second stepped since then turns
        // 5h into 4h 59m 59s once truncated.
        Assert.Equal("(4h 59m 59s)", SettingView.Inst.cloudLoadText.text);
    }

    [Fact]
    public void A_load_that_fails_closes_the_lock_and_reloads_nothing()
    {
        platform.readStatus = SavedGameRequestStatus.InternalError;
        var before = SettingView.Inst;
        View.ButtonCloudLoad();
        // Well beyond the tenth of a second a successful load waits, so a reload wrongly scheduled
        // would have shown by now.
        host.StepSeconds(0.5f);
        Assert.False(LockView.Inst.IsActive());
        Assert.Same(before, SettingView.Inst);
    }

    [Fact]
    public void The_pages_and_places_come_from_the_host()
    {
        View.ButtonTermsOfUse();
        View.ButtonPrivacyPolicy();
        // The order is part of the check: terms first, then privacy, as pressed.
        Assert.Equal(["https://example.org/terms", "https://example.org/privacy"], application.OpenedUrls);
        Assert.Equal("/saves/store.json", View.saveLocationText!.text);
        Assert.Equal("/saves/kestrelvale.log", View.logLocationText!.text);
    }

    [Fact]
    public void The_back_key_closes_the_screen()
    {
        View.Open();
        host.KeyUp(KeyCode.Escape);
        // The key release is only queued input until a step lets the game handle it.
        host.Step();
        Assert.False(View.IsActive());
    }
}
