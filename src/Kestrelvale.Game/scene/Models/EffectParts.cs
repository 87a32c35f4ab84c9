/*
 * Assembles effect templates from small pieces: Root makes the template, Sprite hangs a drawn
 * child under it, and the other helpers each attach one component and set its fields. Sprite comes
 * before Frames and Fade, which need the renderer it returns as their target.
 */
using System.Numerics;
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>Small builders for the parts of effect templates: a sprite part, its frames, fade, growth.</summary>
internal static class EffectParts
{
    public const string Layer = "Effect";

    public static GameObject Root(string name) => GameObject.CreateTemplate(name);

    /// <summary>A child with a renderer showing the first frame of a picture.</summary>
    public static SpriteRenderer Sprite(GameObject parent, string child, string picture, string layer = Layer, int order = 0, Vector2? at = null)
    {
        var part = GameObject.CreateTemplate(child);
        part.transform.SetParent(parent.transform, worldPositionStays: false);
        part.transform.localPosition = at ?? Vector2.Zero;
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.sprite = EffectArt.Sprite(picture);
        renderer.sortingLayerName = layer;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Takes the same picture name as Sprite did, so that the first image belongs to the sequence.
    /// A spark of length 0.3 passes 6 / 0.3, a rate of 20.
    /// </summary>
    public static EffectFrames Frames(SpriteRenderer renderer, string picture, float frameRate, bool loop = false)
    {
        var frames = renderer.gameObject.AddComponent<EffectFrames>();
        frames.target = renderer;
        frames.frames = EffectArt.Frames(picture);
        frames.frameRate = frameRate;
        frames.loop = loop;
        return frames;
    }

    /// <summary>
    /// The three spans follow one another: a sword wave's 0.06, 0.7 and 0.24 add up to 1 second.
    /// </summary>
    public static EffectFade Fade(SpriteRenderer renderer, float fadeIn, float hold, float fadeOut)
    {
        var fade = renderer.gameObject.AddComponent<EffectFade>();
        fade.target = renderer;
        fade.fadeIn = fadeIn;
        fade.hold = hold;
        fade.fadeOut = fadeOut;
        return fade;
    }

    /// <summary>
    /// One number serves both axes, so the part keeps its proportions.
    /// </summary>
    public static EffectScale Grow(GameObject part, float from, float to, float duration)
    {
        var scale = part.AddComponent<EffectScale>();
        scale.from = new Vector2(from, from);
        scale.to = new Vector2(to, to);
        scale.duration = duration;
        return scale;
    }

    /// <summary>
    /// Sits on the root when the whole effect travels, as a sword wave does, or on a child when
    /// pieces scatter, as the stars do.
    /// </summary>
    public static EffectMover Move(GameObject part, Vector2 velocity, bool returnOnEnable)
    {
        var mover = part.AddComponent<EffectMover>();
        mover.velocity = velocity;
        mover.returnOnEnable = returnOnEnable;
        return mover;
    }

    public static void Spin(GameObject part, float degreesPerSecond) => part.AddComponent<EffectSpin>().degreesPerSecond = degreesPerSecond;

    /// <summary>
    /// Sits on the root so that the children turn with it; the default range is a full circle.
    /// </summary>
    public static void Tilt(GameObject root, float min = 0f, float max = 360f)
    {
        var rotate = root.AddComponent<EffectAutoRotate>();
        rotate.angleMin = min;
        rotate.angleMax = max;
    }

    /// <summary>
    /// Meant to outlast the show: a sword wave fades within 1 second and expires after 1.5. Pooled
    /// effects must not get it, since they are reused.
    /// </summary>
    public static void Expire(GameObject root, float seconds) => root.AddComponent<SelfDestruct>().selfdestruct_in = seconds;
}
