using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Scene.Models;
using static Kestrelvale.Game.Scene.BattlefieldLayout;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The swordsman on the battlefield with his combat component and the marks of his effects: the four
/// slashes in front of him, the sparks' templates, the three sword waves, the burst, the healing glow
/// and the potions' aura and glows. Every mark is a switched-off copy of its effect template.
/// </summary>
internal static class SwordsmanBuilder
{
    public static PlayerBehaviour Build(EngineRuntime runtime, Transform field, BattleView view)
    {
        var template = runtime.Resources.Load<GameObject>(CharacterResources.SwordsmanName)
            ?? throw new InvalidOperationException("no swordsman model");
        var hero = EngineObject.Instantiate(template, field);
        hero.name = "Swordsman";
        hero.transform.position = SwordsmanPoint;
        hero.AddComponent<SortingGroup>().sortingLayerName = SortingLayers.Default;

        var player = hero.AddComponent<PlayerBehaviour>();
        player.battleView = view;
        player.anim = hero.GetComponent<Engine.Animation.Animator>()!;
        player.centerTrans = hero.transform.Find(AssembledRig.CenterName)!;
        player.weaponRootTrans = hero.transform.Find("Rig/Body/ArmFront/WeaponRoot")!;
        player.shieldRootTrans = hero.transform.Find("Rig/Body/ArmBack/ShieldRoot")!;

        var effects = UiKit.Node(field, "Effects").transform;
        GameObject Mark(string name, Vector2 at) => BattleViewBuilder.EffectMark(runtime, effects, name, at);
        string[] slashes = [EffectNames.Slash1, EffectNames.Slash2, EffectNames.Slash3, EffectNames.Slash4];
        for (var i = 0; i < 4; i++)
        {
            player.slashEffects[i] = Mark(slashes[i], SlashPoints[i]);
        }

        var centre = player.centerTrans.position;
        player.hitEffect = Mark(EffectNames.Hit_Effect, Vector2.Zero);
        player.hitCriEffect = Mark(EffectNames.Hit_Cri_Effect, Vector2.Zero);
        player.hitEffectCenter = Mark(EffectNames.Hit_Effect_Center, AreaSparkPoint);
        player.hitCriEffectCenter = Mark(EffectNames.Hit_Cri_Effect_Center, AreaSparkPoint);
        player.hitEffectSelf = Mark(EffectNames.Hit_Effect_Self, centre + new Vector2(0.2f, 0f));
        player.waveEffects[0] = Mark(EffectNames.SwordWave1, WavePoint);
        player.waveEffects[1] = Mark(EffectNames.SwordWave2, WavePoint);
        player.waveEffects[2] = Mark(EffectNames.SwordWave3, WavePoint);
        player.waveExplosionEffect = Mark(EffectNames.WaveExplosion, Vector2.Zero);
        player.healingEffect = Mark(EffectNames.Healing, centre);

        // The potions' pictures stand at the swordsman's feet; the aura is cloned from its mark for as
        // long as potion 2 or 3 lasts.
        view.potionEffect = Mark(EffectNames.PotionAura, SwordsmanPoint);
        var glow = Mark(EffectNames.Potion2Effect, centre);
        glow.SetActive(true);
        glow.AddComponent<ShownWhileTinted>();
        view.potion2Effect1 = glow.transform.Find("Effect1")!.gameObject.GetComponent<SpriteRenderer>()!;
        view.potion2Effect2 = glow.transform.Find("Effect2")!.gameObject.GetComponent<SpriteRenderer>()!;
        view.potion3Effect = Mark(EffectNames.Potion3Effect, centre);
        return player;
    }
}
