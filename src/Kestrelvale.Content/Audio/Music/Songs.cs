using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// How a piece is written and mixed: its score, its room and its loudness in the game (LUFS at the music
/// channel's volume, which the mastering makes up for).
/// </summary>
internal sealed record Arrangement(Func<string, Score> Write, double Room, double RoomWet, double GameLufs)
{
    public AudioClip Render(string name) =>
        SongRenderer.Render(Write(name), Room, RoomWet, GameLufs - 20 * Math.Log10(SoundLibrary.PlayVolume(name)));
}

/// <summary>The four background pieces, each a seamless loop of more than half a minute.</summary>
internal static class Songs
{
    // the battle pieces sit well under the blows and clicks over them; the home piece, under menus only,
    // a little higher
    public static readonly Arrangement Home = new(HomeTheme.Write, Room: 0.8, RoomWet: 1.2, GameLufs: -32);
    public static readonly Arrangement NormalBattle = new(NormalBattleTheme.Write, Room: 0.6, RoomWet: 0.8, GameLufs: -33);
    public static readonly Arrangement BossBattle = new(BossBattleTheme.Write, Room: 0.85, RoomWet: 1.1, GameLufs: -33);
    public static readonly Arrangement AdvancedBattle = new(AdvancedBattleTheme.Write, Room: 0.55, RoomWet: 0.7, GameLufs: -33);
}
