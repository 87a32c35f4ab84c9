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

        // Clips are fetched by name on first use: the music takes seconds to make.
        sound.clipSource = name => runtime.Resources.Load<AudioClip>($"{SoundLibrary.Folder}/{name}");
        sound.clipVariantsSource = name => runtime.Resources.LoadAll<AudioClip>($"{SoundLibrary.Folder}/{name}");
    }
}
