using System.Globalization;
using System.Numerics;
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// The numbered spell emblems of the capture tool ("Magics/1" …): the emblem itself, a "Shadow"
/// beneath it and a "Create" burst, switched off in the template; the tool hides the shadow and
/// switches the burst on when it shows a model.
/// </summary>
public static class MagicModels
{
    public static int Count => MagicArt.Count;

    public static GameObject Build(int number)
    {
        var root = GameObject.CreateTemplate(number.ToString(CultureInfo.InvariantCulture));
        var model = Part(root, "Model", MagicArt.Emblem(number), 0, Vector2.Zero);
        Part(root, "Shadow", MagicArt.Shadow(), -1, new Vector2(0, -0.84f));
        var create = Part(root, "Create", MagicArt.Create(number)[0], 1, Vector2.Zero);
        var frames = create.gameObject.AddComponent<EffectFrames>();
        frames.target = create;
        frames.frames = MagicArt.Create(number);
        frames.frameRate = 15f;
        var fade = create.gameObject.AddComponent<EffectFade>();
        fade.target = create;
        fade.hold = 0.25f;
        fade.fadeOut = 0.2f;
        create.gameObject.SetActive(false);
        return root;
    }

    private static SpriteRenderer Part(GameObject root, string name, Sprite sprite, int order, Vector2 at)
    {
        var part = GameObject.CreateTemplate(name);
        part.transform.SetParent(root.transform, worldPositionStays: false);
        part.transform.localPosition = at;
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingLayerName = "Effect";
        renderer.sortingOrder = order;
        return renderer;
    }
}
