using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>How a piece is written and mixed: its score, its room and its loudness.</summary>
internal sealed record Arrangement(Func<string, Score> Write, double Room, double RoomWet, double LoudnessDb)
{
    public AudioClip Render(string name) => SongRenderer.Render(Write(name), Room, RoomWet, LoudnessDb);
}

/// <summary>The four background pieces, each a seamless loop of more than half a minute.</summary>
internal static class Songs
{
    // the home piece sits a little lower: it plays for a long time under menus
    public static readonly Arrangement Home = new(HomeTheme.Write, Room: 0.8, RoomWet: 1.2, LoudnessDb: -19);
    public static readonly Arrangement NormalBattle = new(NormalBattleTheme.Write, Room: 0.6, RoomWet: 0.8, LoudnessDb: -16);
    public static readonly Arrangement BossBattle = new(BossBattleTheme.Write, Room: 0.85, RoomWet: 1.1, LoudnessDb: -16);
    public static readonly Arrangement AdvancedBattle = new(AdvancedBattleTheme.Write, Room: 0.55, RoomWet: 0.7, LoudnessDb: -15);
}
