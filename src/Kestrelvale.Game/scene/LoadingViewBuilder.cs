/*
 * Builds the loading cover and the two clips that fade it. The fade in takes the alpha from 0 to 1
 * and so hides the game; the fade out uncovers it again. The clips address the cover and the text
 * by path, so node names and track paths must change together.
 */
using System.Numerics;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>The loading fade: a black cover that fades in and out over everything, with "로딩 중..." at the lower right.</summary>
public static class LoadingViewBuilder
{
    public const float FadeSeconds = 0.35f;

    public static LoadingView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "LoadingView", OverlayLayer.LoadingOrder);
        var view = go.AddComponent<LoadingView>();
        // Alpha 0, like the text below, so that nothing shows until a fade in runs.
        UiKit.Veil(root, "Cover", new Color(0.03f, 0.03f, 0.05f, 0f));
        var text = UiKit.Label(root, "LoadingText", "로딩 중...", new Vector2(640, -470), new Vector2(560, 80), UiLook.TitleSize, UiLook.TextOnDark, TextAnchor.MiddleRight);
        text.color = UiLook.TextOnDark with { a = 0f };

        var player = go.AddComponent<ClipPlayer>();
        // The clips take their names from the view's own fields, so the view must exist before
        // them.
        player.clips = [Fade(view.fadeInAniName, 0f, 1f), Fade(view.fadeOutName, 1f, 0f)];
        view.ani = player;
        return view;
    }

    private static AnimationClip Fade(string name, float from, float to)
    {
        var alpha = new Curve(Interpolation.Linear, new Keyframe(0f, from), new Keyframe(FadeSeconds, to));
        return new AnimationClip(name, FadeSeconds, false,
        [
            new Track("RootView/Cover", AnimatedProperty.ColorA, alpha, typeof(Image), nameof(Image.color)),
            new Track("RootView/LoadingText", AnimatedProperty.ColorA, alpha, typeof(Text), nameof(Text.color)),
        ]);
    }
}
