/*
 * Checks that buttons carry a ButtonSound and that a click plays the right clip at the right
 * volume. One test searches the started scene, hidden objects included; the other builds buttons
 * on the main canvas, clicks them by position and reads the log of played voices.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.UI;

public class ButtonSoundTests
{
    [Fact]
    public void Every_button_of_the_scene_carries_a_click_sound()
    {
        var host = GameFixture.Start();
        host.Step();
        var silent = host.Runtime.FindObjectsOfType<Button>(includeInactive: true)
            .Where(b => b.GetComponent<ButtonSound>() is null)
            .Select(b => Path(b.transform));
        Assert.Empty(silent);
    }

    [Fact]
    public void A_button_plays_its_own_clip_or_the_default_click_and_a_disabled_one_stays_silent()
    {
        var host = GameFixture.Start();
        host.Step();
        using var _ = host.Runtime.MakeCurrent();
        var kit = UiKit.For(host.Runtime);
        var canvas = host.Runtime.RootObjects.First(o => o.name == "MainCanvas").transform;
        Kestrelvale.Game.Screens.HomeView.Inst.languageView.SetActive(false); // the first-start chooser covers the screen
        var plain = kit.Button(canvas, "Plain", "확인", new Vector2(-600, 0), UiLook.ButtonSize);
        var own = kit.Button(canvas, "Own", "확인", new Vector2(600, 0), UiLook.ButtonSize);
        own.GetComponent<ButtonSound>()!.otherSound = SoundSystem.Inst.upgradeSound;
        // Cloning shows that the click sound still works on an instantiated copy, not just on a
        // button made by the kit.
        var copy = EngineObject.Instantiate(plain.gameObject, canvas);
        copy.transform.localPosition = new Vector2(-600, -300);
        host.Step();
        host.Audio.ClearLog();

        host.Click(new Vector2(-600, 0));
        host.Click(new Vector2(600, 0));
        host.Click(new Vector2(-600, -300));
        plain.interactable = false;
        host.Click(new Vector2(-600, 0));

        // Four clicks leave three voices, since the last one hits the disabled button. Volumes are
        // rounded because they are floats.
        Assert.Equal(
            [(SoundSystem.Inst.defaultButtonSound, 0.4f), (SoundSystem.Inst.upgradeSound, 0.7f), (SoundSystem.Inst.defaultButtonSound, 0.4f)],
            host.Audio.Played.Select(v => ((Engine.Audio.AudioClip?)v.clip, MathF.Round(v.startVolume, 3))));
    }

    private static string Path(Transform t) => t.parent is null ? t.name : $"{Path(t.parent)}/{t.name}";
}
