using Kestrelvale.Content.Audio;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// Puts the interface systems on the systems object: the back-key stack, the tab registry, the
/// object pool, the sprite catalogue over the interface atlas, and the sound system with its two
/// channels and every clip of the sound library.
/// </summary>
public static class ShellSystemsBuilder
{
    public static void Build(EngineRuntime runtime, GameObject systems, UiKit kit)
    {
        systems.AddComponent<EscapeSystem>();
        systems.AddComponent<ToggleButtonSystem>();
        systems.AddComponent<ObjectPool>();
        systems.AddComponent<SpriteSystem>().uiIconAtlas = kit.Atlas;
        BuildSound(runtime, systems);
    }

    private static void BuildSound(EngineRuntime runtime, GameObject systems)
    {
        var sound = systems.AddComponent<SoundSystem>();
        var bgm = UiKit.Node(systems.transform, "BgmAudioSource").AddComponent<AudioSource>();
        bgm.loop = true;
        sound.bgmAudioSource = bgm;
        sound.fxAudioSource = UiKit.Node(systems.transform, "FxAudioSource").AddComponent<AudioSource>();

        AudioClip? Clip(string name) => runtime.Resources.Load<AudioClip>($"{SoundLibrary.Folder}/{name}");
        AudioClip?[] Variants(string name) => runtime.Resources.LoadAll<AudioClip>($"{SoundLibrary.Folder}/{name}");

        sound.defaultButtonSound = Clip(nameof(SoundSystem.defaultButtonSound));
        sound.homeBgm = Clip(nameof(SoundSystem.homeBgm));
        sound.normalBattleBgm = Clip(nameof(SoundSystem.normalBattleBgm));
        sound.bossBattleBgm = Clip(nameof(SoundSystem.bossBattleBgm));
        sound.advancedBattleBgm = Clip(nameof(SoundSystem.advancedBattleBgm));
        sound.resultSound = Clip(nameof(SoundSystem.resultSound));
        sound.successSound = Clip(nameof(SoundSystem.successSound));
        sound.failedSound = Clip(nameof(SoundSystem.failedSound));
        sound.upgradeSound = Clip(nameof(SoundSystem.upgradeSound));
        sound.enemyHitSounds = Variants(nameof(SoundSystem.enemyHitSounds));
        sound.enemySkillHitSound = Clip(nameof(SoundSystem.enemySkillHitSound));
        sound.attackSounds = Variants(nameof(SoundSystem.attackSounds));
        sound.attackCriSounds = Clip(nameof(SoundSystem.attackCriSounds));
        sound.attackCenterSound = Clip(nameof(SoundSystem.attackCenterSound));
        sound.swordWaveSound = Clip(nameof(SoundSystem.swordWaveSound));
        sound.dieSound = Clip(nameof(SoundSystem.dieSound));
        sound.healingSound = Clip(nameof(SoundSystem.healingSound));
        sound.potionEffectSound = Clip(nameof(SoundSystem.potionEffectSound));
        sound.bossAttackSound = Clip(nameof(SoundSystem.bossAttackSound));
        sound.playerHitSound = Clip(nameof(SoundSystem.playerHitSound));
    }
}
