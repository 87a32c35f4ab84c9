using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>The four background pieces, each a seamless loop of more than half a minute.</summary>
internal static class Songs
{
    public static AudioClip Home(string name) => SongRenderer.Render(HomeTheme.Write(name), room: 0.8, roomWet: 1.2, loudnessDb: -19);

    public static AudioClip NormalBattle(string name) => SongRenderer.Render(NormalBattleTheme.Write(name), room: 0.6, roomWet: 0.8, loudnessDb: -16);

    public static AudioClip BossBattle(string name) => SongRenderer.Render(BossBattleTheme.Write(name), room: 0.85, roomWet: 1.1, loudnessDb: -16);

    public static AudioClip AdvancedBattle(string name) => SongRenderer.Render(AdvancedBattleTheme.Write(name), room: 0.55, roomWet: 0.7, loudnessDb: -15);
}
