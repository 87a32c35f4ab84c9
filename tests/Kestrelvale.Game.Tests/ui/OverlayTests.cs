/*
 * Checks the views laid over the game: the lock, the simple notice, the coloured notice and the
 * loading fade. They differ in how they treat a second opening while still shown. The lock and the
 * coloured notice replace their text, the simple notice queues the request, and the fade drops it
 * while an action is waiting but restarts when there is none. The fade tests step the host by clip
 * lengths, because the fade's progress depends on time.
 */
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.UI;

public class OverlayTests
{
    [Fact]
    public void The_lock_shows_its_text_and_a_second_open_only_replaces_it()
    {
        var host = GameFixture.Start();
        LockView.Inst.InitOpen("저장하는 중입니다. 잠시만 기다려주세요.");
        LockView.Inst.InitOpen("불러오는 중입니다. 잠시만 기다려주세요.");
        Assert.True(LockView.Inst.IsActive());
        Assert.Equal("불러오는 중입니다. 잠시만 기다려주세요.", LockView.Inst.centerText.text);

        // It blocks the screen beneath it.
        Assert.Same(LockView.Inst.rootView!.transform.Find("Veil")!.gameObject.GetComponent<Image>(), host.Events.Raycast(new(900, 500)));
        LockView.Inst.Close();
        Assert.False(LockView.Inst.IsActive());
    }

    [Fact]
    public void The_lock_text_is_shown_in_the_players_language()
    {
        GameFixture.Start();
        // The Korean text passed in serves as the key for the translation, which is looked up when
        // the lock opens.
        UserDataBase<UserInfoDataBase>.Inst.language = Engine.Application.SystemLanguage.English;
        LockView.Inst.InitOpen("불러오는 중입니다. 잠시만 기다려주세요.");
        Assert.Equal("Loading... Please wait a moment.", LockView.Inst.centerText.text);
    }

    [Fact]
    public void A_simple_notice_shows_a_centre_text_or_a_line_above_a_picture_and_queues_the_rest()
    {
        GameFixture.Start();
        var view = SimplePopupView.Inst;
        var gem = SpriteSystem.Inst.GetGemSprite();
        view.Open("just text");
        view.Open("with picture", gem);

        // The second request waits, so the first text still stands alone in the centre with the
        // picture parts off.
        Assert.Equal((false, false, false, true), (view.topText.enabled, view.centerImageBack.enabled, view.centerImage.enabled, view.centerText.enabled));
        Assert.Equal("just text", view.centerText.text);

        // With a request queued, Close shows that one instead of hiding the view; only the second
        // Close hides it.
        view.Close();
        Assert.True(view.IsActive());
        Assert.Equal((true, true, true, false), (view.topText.enabled, view.centerImageBack.enabled, view.centerImage.enabled, view.centerText.enabled));
        Assert.Equal("with picture", view.topText.text);
        Assert.Same(gem, view.centerImage.sprite);

        view.Close();
        Assert.False(view.IsActive());
    }

    [Fact]
    public void A_notice_is_coloured_by_its_news_good_by_default_and_a_second_one_replaces_it()
    {
        GameFixture.Start();
        var view = NoticePopupView.Inst;
        view.SimpleOpen("good");
        Assert.Equal(view.positiveTextColor, view.displayText.color);

        view.SimpleOpen("bad", false);
        Assert.Equal("bad", view.displayText.text);
        Assert.Equal(view.negativeTextColor, view.displayText.color);
        Assert.NotEqual(view.positiveTextColor, view.negativeTextColor);
        Assert.Single(EscapeSystem.Inst.escapeActions);
    }

    [Fact]
    public void A_fade_runs_its_action_once_while_covered_and_drops_requests_that_arrive_meanwhile()
    {
        var lines = new List<string>();
        // The sink is attached before the game loads and collects log lines, since a dropped
        // request is visible only there.
        var host = GameFixture.Start(beforeLoad: h => h.Runtime.Log.AddSink((_, line) => lines.Add(line)));
        var view = LoadingView.Inst;
        var cover = view.rootView!.transform.Find("Cover")!.gameObject.GetComponent<Image>()!;
        var ran = new List<string>();
        var coverAtAction = 0f;

        view.FadeOpen(() =>
        {
            ran.Add("a");
            coverAtAction = cover.color.a;
        });
        // At 0.1 s the fade-in is still running and the first action is waiting, so the second
        // request is dropped with a log line and its action never runs.
        host.StepSeconds(0.1f);
        view.FadeOpen(() => ran.Add("b"));
        Assert.Contains("ssssssssssssssssssss", lines);
        Assert.Empty(ran);

        // A full clip length on top of the 0.1 s takes the view past the end of the fade-in. The
        // action has run by then, at a cover alpha of 1, so the screen was fully hidden.
        host.StepSeconds(view.ani.GetClipLength(view.fadeInAniName));
        Assert.Equal(["a"], ran);
        Assert.Equal(1f, coverAtAction);
        Assert.True(view.IsActive());

        host.StepSeconds(view.ani.GetClipLength(view.fadeOutName) + 0.1f);
        Assert.False(view.IsActive());
        Assert.Equal(["a"], ran);
        Assert.Null(view.nextAction);
    }

    [Fact]
    public void A_fade_without_an_action_can_be_restarted_from_the_fade_in()
    {
        var host = GameFixture.Start();
        var view = LoadingView.Inst;
        var cover = view.rootView!.transform.Find("Cover")!.gameObject.GetComponent<Image>()!;
        view.FadeOpen(null);
        host.StepSeconds(0.3f);
        var covered = cover.color.a;

        view.FadeOpen(null);
        host.Step();

        // One frame after the second call the cover is more transparent than at 0.3 s, which shows
        // that the fade-in began again rather than going on.
        Assert.True(cover.color.a < covered, $"{cover.color.a} after restart, {covered} before");
        Assert.True(view.ani.IsPlaying(view.fadeInAniName));
        host.StepSeconds(1.5f);
        Assert.False(view.IsActive());
    }
}
