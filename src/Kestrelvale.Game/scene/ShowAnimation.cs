using System.Numerics;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The success and failure signs of the chance upgrades: a word that pops up on "Show" and shrinks
/// away again, hidden (scale 0) the rest of the time.
/// </summary>
public static class ShowAnimation
{
    public const string Show = "Show";
    public const string Hidden = "Hidden";
    public const float Length = 1.1f;

    public static GameObject Build(Transform parent, string name, string word, Vector2 position, Color color, float fontSize = UiLook.HeadlineSize)
    {
        var go = UiKit.Node(parent, name, position);
        var text = UiKit.Label(go.transform, "Word", word, Vector2.Zero, new Vector2(420, 110), fontSize, color);
        text.outlineColor = UiLook.CaptionOutline;
        text.outlineWidth = 3f;
        var hidden = new AnimationClip(Hidden, 1f, loop: true, [new Track(string.Empty, AnimatedProperty.ScaleX, Curve.Constant(0f)), new Track(string.Empty, AnimatedProperty.ScaleY, Curve.Constant(0f))]);
        var pop = Curve.Of(Interpolation.Smooth, 0f, 0.3f, 0.12f, 1.25f, 0.25f, 1f, 0.85f, 1f, Length, 0f);
        var show = new AnimationClip(Show, Length, loop: false, [new Track(string.Empty, AnimatedProperty.ScaleX, pop), new Track(string.Empty, AnimatedProperty.ScaleY, pop)]);
        go.AddComponent<Animator>().controller = new AnimatorController(Hidden, new AnimatorState(Hidden, hidden), new AnimatorState(Show, show));
        return go;
    }
}
