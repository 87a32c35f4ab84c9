using System.Numerics;
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Engine.Scene;
using static Kestrelvale.Game.Scene.Models.EffectParts;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// Builds the effect templates under their names (<see cref="EffectNames"/>). Pooled ones carry no
/// self-destruction, since the pool keeps them; one-off clones carry one as a safety net behind the
/// battle's own timed destruction. Animation sits on child parts, because the battle sets the root's
/// position, scale and tint. Places and speeds are in world units.
/// </summary>
public static class EffectModels
{
    /// <summary>How fast a sword wave crosses the field, 19.2 units wide: nearly once over in its one second on screen.</summary>
    public const float WaveSpeed = 18f;

    public static GameObject? Build(string name) => name switch
    {
        EffectNames.Slash1 or EffectNames.Slash2 or EffectNames.Slash3 or EffectNames.Slash4 => Slash(name),
        EffectNames.Hit_Effect => Spark(name, "HitSpark", 0.3f),
        EffectNames.Hit_Cri_Effect => Spark(name, "HitCriSpark", 0.35f),
        EffectNames.Hit_Effect_Center => Spark(name, "AreaSpark", 0.4f),
        EffectNames.Hit_Cri_Effect_Center => Spark(name, "AreaCriSpark", 0.4f),
        EffectNames.Hit_Effect_Self => Spark(name, "SelfSpark", 0.3f),
        EffectNames.SwordWave1 or EffectNames.SwordWave2 or EffectNames.SwordWave3 => Wave(name),
        EffectNames.WaveExplosion => Explosion(),
        EffectNames.Healing => Healing(),
        EffectNames.PotionAura => Aura(),
        EffectNames.Potion2Effect => Potion2(),
        EffectNames.Potion3Effect => Potion3(),
        EffectNames.UpgradeBurst => UpgradeBurst(),
        _ => null,
    };

    private static GameObject Slash(string name)
    {
        var root = Root(name);
        var sprite = Sprite(root, "Sprite", name, order: 5);
        Frames(sprite, name, 24f);
        Fade(sprite, 0f, 0.2f, 0.2f);
        return root;
    }

    private static GameObject Spark(string name, string picture, float length)
    {
        var root = Root(name);
        Tilt(root);
        var sprite = Sprite(root, "Sprite", picture, order: 10);
        Frames(sprite, picture, 6 / length);
        Fade(sprite, 0f, length * 0.6f, length * 0.4f);
        return root;
    }

    private static GameObject Wave(string name)
    {
        var root = Root(name);
        Move(root, new Vector2(WaveSpeed, 0), returnOnEnable: false);
        Expire(root, 1.5f);
        var sprite = Sprite(root, "Sprite", name, order: 20);
        sprite.color = WaveArt.Defaults[name[^1] - '1'];
        Frames(sprite, name, 18f, loop: true);
        Fade(sprite, 0.06f, 0.7f, 0.24f);
        return root;
    }

    private static GameObject Explosion()
    {
        var root = Root(EffectNames.WaveExplosion);
        Tilt(root);
        Expire(root, 1f);
        var sprite = Sprite(root, "Sprite", "WaveExplosion", order: 15);
        Frames(sprite, "WaveExplosion", 14f);
        Fade(sprite, 0f, 0.25f, 0.2f);
        return root;
    }

    private static GameObject Healing()
    {
        var root = Root(EffectNames.Healing);
        Expire(root, 1f);
        var glow = Sprite(root, "Glow", "HealingGlow", order: 8);
        Grow(glow.gameObject, 0.6f, 1.3f, 0.45f);
        Fade(glow, 0.05f, 0.2f, 0.25f);
        Vector2[] places = [new(-0.42f, -0.1f), new(0.08f, 0.24f), new(0.46f, -0.04f)];
        for (var i = 0; i < places.Length; i++)
        {
            var cross = Sprite(root, $"Cross{i + 1}", "HealingCross", order: 9, at: places[i]);
            Move(cross.gameObject, new Vector2(0, 1.5f + (i * 0.3f)), returnOnEnable: true);
            Fade(cross, 0.05f, 0.2f, 0.25f);
        }

        return root;
    }

    /// <summary>
    /// The swordsman draws as one unit at order 0 of the default layer; the potions' glows sit on that
    /// layer just below him, so they shine around him instead of over him.
    /// </summary>
    public const string BehindLayer = "Default";

    /// <summary>The potion aura burns behind the swordsman; its flame is the first sprite, which potion 2 tints red.</summary>
    private static GameObject Aura()
    {
        var root = Root(EffectNames.PotionAura);
        var flame = Sprite(root, "Aura", "PotionAura", layer: BehindLayer, order: -5, at: new Vector2(0, 1.2f));
        Frames(flame, "PotionAura", 10f, loop: true);
        Fade(flame, 0.15f, -1f, 0f);
        return root;
    }

    /// <summary>Two pale sprites behind the swordsman that potion 2 tints magenta while it lasts: a glow and a turning rune ring.</summary>
    private static GameObject Potion2()
    {
        var root = Root(EffectNames.Potion2Effect);
        Sprite(root, "Effect1", "Potion2Glow", layer: BehindLayer, order: -4);
        var ring = Sprite(root, "Effect2", "Potion2Ring", layer: BehindLayer, order: -3);
        Spin(ring.gameObject, 40f);
        return root;
    }

    private static GameObject Potion3()
    {
        var root = Root(EffectNames.Potion3Effect);
        var wind = Sprite(root, "Wind", "Potion3Wind", order: 4);
        Frames(wind, "Potion3Wind", 12f, loop: true);
        Spin(wind.gameObject, 120f);
        Fade(wind, 0.1f, -1f, 0f);
        return root;
    }

    /// <summary>The burst of a won upgrade on the home screen: turning rays, a widening ring, thrown stars.</summary>
    private static GameObject UpgradeBurst()
    {
        var root = Root(EffectNames.UpgradeBurst);
        Expire(root, 1.5f);
        var rays = Sprite(root, "Rays", "UpgradeRays", layer: "UI", order: 50);
        Spin(rays.gameObject, 120f);
        Grow(rays.gameObject, 0.3f, 1.1f, 0.4f);
        Fade(rays, 0.05f, 0.35f, 0.5f);
        var ring = Sprite(root, "Ring", "UpgradeRing", layer: "UI", order: 51);
        Grow(ring.gameObject, 0.2f, 1.4f, 0.6f);
        Fade(ring, 0f, 0.2f, 0.4f);
        for (var i = 0; i < 6; i++)
        {
            var star = Sprite(root, $"Star{i + 1}", "UpgradeStar", layer: "UI", order: 52);
            var angle = (i * 60f + 30f) * MathF.PI / 180f;
            Move(star.gameObject, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 2.6f, returnOnEnable: true);
            Fade(star, 0f, 0.35f, 0.4f);
        }

        return root;
    }
}
