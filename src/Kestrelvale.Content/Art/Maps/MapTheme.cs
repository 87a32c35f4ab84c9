/*
 * Describes each map's landscape as one immutable record: its palette, horizon, props, motes,
 * trail and landmark. The painters take a MapTheme and branch on its enum values and nullable
 * colours, so an entry here chooses which drawing code runs as well as which hues it uses. Number
 * also goes into the seed strings for the middle layer's tree tones and swamp mist, so renumbering
 * a map changes how those come out. The table is built once, when MapThemes is initialised, and
 * each colour in it passes through the hex parser C.
 */
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The far scenery of a map: what stands on the horizon.</summary>
public enum Horizon
{
    Hills,
    Mountains,
    Dunes,
    Mesas,
    Spires,
    Sea,
    Islands,
    /// <summary>
    /// MidPainter treats this horizon as enclosed: the air over the props is plain Far with no sky
    /// mixed in, and the haze band leans from Far toward Glow, or toward SkyBottom when Glow is
    /// null.
    /// </summary>
    Ceiling,
}

/// <summary>The props of the middle layer.</summary>
public enum Props
{
    /// <summary>
    /// Round trees, pines, maples and jungle trees each get a varied tone of their own in
    /// MidPainter.Foliage; the other props keep PropColor as it is, apart from some crystals.
    /// </summary>
    RoundTrees,
    Pines,
    /// <summary>
    /// Brings banks of mist, laid over the finished rows of props.
    /// </summary>
    DeadTrees,
    Cacti,
    Rocks,
    Palms,
    SnowPines,
    Maples,
    /// <summary>
    /// Besides the trees, this draws hanging lianas and, as pines do, slanting beams of light.
    /// </summary>
    Jungle,
    /// <summary>
    /// Glowing mushrooms grow beside these only if the theme sets Glow; the chance per prop rises
    /// from 0.2 in the far row to 0.8 in the near one.
    /// </summary>
    Stalagmites,
    Crystals,
    /// <summary>
    /// Drawn at 0.8 of the row's scale, as VoidRocks are.
    /// </summary>
    LavaRocks,
    Columns,
    /// <summary>
    /// Brings the fence, drawn straight after the far row so that the nearer graves cover it.
    /// </summary>
    Tombstones,
    /// <summary>
    /// Has the lowest base count, 4, so far-row spacing averages 1920 / (4 * 1.1), about 436
    /// pixels, against about 218 for props with the usual 8.
    /// </summary>
    Clouds,
    IceSpikes,
    VoidRocks,
}

/// <summary>Small things floating over a map.</summary>
public enum Motes
{
    None,
    Petals,
    Fireflies,
    /// <summary>
    /// Snow and Embers fill nearly the whole height with 60 motes; the other kinds keep 26 to the
    /// lower part.
    /// </summary>
    Snow,
    Embers,
    Sparkles,
    Spores,
    Dust,
}

/// <summary>One map's landscape and palette.</summary>
internal sealed record MapTheme(
    int Number,
    string Name,
    SKColor SkyTop,
    SKColor SkyBottom,
    SKColor? Sun,
    bool Stars,
    Horizon Horizon,
    SKColor Far,
    SKColor Mid,
    Props Props,
    SKColor PropColor,
    SKColor GroundTop,
    SKColor GroundBottom,
    SKColor GroundDetail,
    Motes Motes,
    bool SnowCaps = false,
    SKColor? Glow = null,
    Trail Trail = Trail.Worn,
    SKColor? TrailTone = null,
    Landmark Landmark = Landmark.None);

/// <summary>The seventeen maps in stage order.</summary>
internal static class MapThemes
{
    /// <summary>
    /// Kept by hand beside All: adding or removing a map means changing both. As a constant it can
    /// be read without building the table.
    /// </summary>
    public const int Count = 17;

    /// <summary>
    /// Six hex digits give an opaque colour. A malformed string throws while the table is being
    /// built, so one bad entry makes the whole class fail to initialise.
    /// </summary>
    private static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Entries stand in order of Number, which starts at 1, so map n is at index n - 1. PropColor
    /// does more than tint: a tree whose channels add up to less than 250 is lightened when near.
    /// Forest's #2E5A3A gives 46 + 90 + 58 = 194 and is lifted; Meadow's #4E9A3C gives 292 and is
    /// not.
    /// </summary>
    public static readonly IReadOnlyList<MapTheme> All =
    [
        new(1, "Meadow", C("#6EC6F0"), C("#D8F2FF"), C("#FFF6C0"), false, Horizon.Hills, C("#8CCB78"), C("#5DA84A"), Props.RoundTrees, C("#4E9A3C"), C("#7CC45A"), C("#4E8A34"), C("#F6E37A"), Motes.Petals, Trail: Trail.Dirt, TrailTone: C("#C9A46A"), Landmark: Landmark.Windmill),
        new(2, "Forest", C("#7FB8C8"), C("#D8EED8"), null, false, Horizon.Hills, C("#5E8A6A"), C("#3E6E4A"), Props.Pines, C("#2E5A3A"), C("#5A8A3A"), C("#34542A"), C("#8AB050"), Motes.Fireflies, Trail: Trail.Dirt, TrailTone: C("#9C8058"), Landmark: Landmark.Cabin),
        new(3, "Swamp", C("#6A7A6A"), C("#B8C0A0"), C("#E8E8C0"), false, Horizon.Hills, C("#5A6A50"), C("#45553A"), Props.DeadTrees, C("#3A3A2A"), C("#5A6A3A"), C("#3A4A2A"), C("#6A8A7A"), Motes.Spores, Trail: Trail.Mud, TrailTone: C("#4E4434"), Landmark: Landmark.HangingTree),
        new(4, "Desert", C("#4FA8E8"), C("#FCE8B8"), C("#FFFFFF"), false, Horizon.Dunes, C("#E8C080"), C("#D8A860"), Props.Cacti, C("#5A9A48"), C("#F0CC88"), C("#C89858"), C("#E0B070"), Motes.Dust, Trail: Trail.Sand, TrailTone: C("#B47C4C"), Landmark: Landmark.BuriedStatue),
        new(5, "Canyon", C("#F09A5A"), C("#FCE0B0"), C("#FFF0C0"), false, Horizon.Mesas, C("#C8704A"), C("#A8553A"), Props.Rocks, C("#8A4A30"), C("#C87A50"), C("#8A4A30"), C("#E0A070"), Motes.Dust, Trail: Trail.Sand, TrailTone: C("#DCA078")),
        new(6, "Coast", C("#48B0F0"), C("#D0F4FF"), C("#FFFCE0"), false, Horizon.Sea, C("#3A9AD8"), C("#2A7AB8"), Props.Palms, C("#3A8A3A"), C("#F4E0A8"), C("#D8B878"), C("#FFFFFF"), Motes.Sparkles, Trail: Trail.Sand, TrailTone: C("#D6B47E")),
        new(7, "Snowfield", C("#8AB8E0"), C("#EEF6FF"), C("#FFFFFF"), false, Horizon.Mountains, C("#A8C0D8"), C("#8AA8C8"), Props.SnowPines, C("#3A5A6A"), C("#EAF1FA"), C("#C8D8EC"), C("#FFFFFF"), Motes.Snow, SnowCaps: true, Trail: Trail.Sand, TrailTone: C("#BECDE2")),
        new(8, "Autumn Valley", C("#F0A868"), C("#FCE8C8"), C("#FFE8A0"), false, Horizon.Hills, C("#C8885A"), C("#A8603A"), Props.Maples, C("#D0502A"), C("#A29A62"), C("#625A36"), C("#E86A2A"), Motes.Petals, Trail: Trail.Dirt, TrailTone: C("#786452"), Landmark: Landmark.GoldenMaple),
        new(9, "Jungle", C("#5AB0A0"), C("#D8F0C8"), C("#FFF8D0"), false, Horizon.Hills, C("#3A8A5A"), C("#2A6A3A"), Props.Jungle, C("#1E5A2A"), C("#4A8A2A"), C("#2A5018"), C("#E8D040"), Motes.Fireflies, Trail: Trail.Dirt, TrailTone: C("#8E6A46"), Landmark: Landmark.Temple),
        new(10, "Cave", C("#1A1824"), C("#3A3448"), null, false, Horizon.Ceiling, C("#2E2A3A"), C("#3A3448"), Props.Stalagmites, C("#4A4258"), C("#5A5060"), C("#2E2834"), C("#7A7080"), Motes.Dust, Glow: C("#F0B050"), Trail: Trail.Rails, TrailTone: C("#6E6474"), Landmark: Landmark.MineGate),
        new(11, "Crystal Cavern", C("#1A1A3A"), C("#3A3A7A"), null, true, Horizon.Ceiling, C("#2A2A5A"), C("#3A3A70"), Props.Crystals, C("#70D8F0"), C("#34444E"), C("#161E26"), C("#90F0FF"), Motes.Sparkles, Glow: C("#80E0FF"), Trail: Trail.Polished, TrailTone: C("#4A5A66"), Landmark: Landmark.CrystalSpire),
        new(12, "Volcano", C("#3A1A1A"), C("#C8502A"), C("#FFB040"), false, Horizon.Spires, C("#4A2A2A"), C("#3A2020"), Props.LavaRocks, C("#2A1A1A"), C("#4A3030"), C("#2A1818"), C("#FF6A20"), Motes.Embers, Glow: C("#FF5020"), Trail: Trail.Flagstones, TrailTone: C("#4C3C3A")),
        new(13, "Ruins", C("#5E9CD2"), C("#F6DCB0"), C("#FFE6A8"), false, Horizon.Hills, C("#93A483"), C("#6E7E58"), Props.Columns, C("#E8DAC0"), C("#8E9C58"), C("#4A5630"), C("#D8483A"), Motes.Petals, Trail: Trail.Flagstones, TrailTone: C("#AE9470"), Landmark: Landmark.RuinedArch),
        new(14, "Graveyard", C("#2A2A4A"), C("#6A6A8A"), C("#F0F0E0"), true, Horizon.Hills, C("#3A3A50"), C("#2A2A3A"), Props.Tombstones, C("#7A7A8A"), C("#4A4A50"), C("#2A2A30"), C("#6A8A6A"), Motes.Fireflies, Trail: Trail.Dirt, TrailTone: C("#6C6874")),
        new(15, "Sky Realm", C("#3A8AF0"), C("#F6ECD8"), C("#FFFFFF"), false, Horizon.Islands, C("#B8D8F8"), C("#F4F8FF"), Props.Clouds, C("#FFFFFF"), C("#EEF4FC"), C("#B0C4EA"), C("#F0E070"), Motes.Sparkles, Trail: Trail.Flagstones, TrailTone: C("#B4B0DA")),
        new(16, "Glacier", C("#2A5A8A"), C("#B8E0F8"), null, true, Horizon.Mountains, C("#6A9AC8"), C("#8AC0E8"), Props.IceSpikes, C("#A8E0F8"), C("#CCE4F6"), C("#8AB8E0"), C("#FFFFFF"), Motes.Snow, SnowCaps: true, Glow: C("#A0F0FF"), Trail: Trail.Polished, TrailTone: C("#74A6D8")),
        new(17, "Abyss", C("#0A0614"), C("#3A1A5A"), C("#C040F0"), true, Horizon.Islands, C("#2A1A40"), C("#1E1230"), Props.VoidRocks, C("#3A2458"), C("#423F4E"), C("#17141E"), C("#C060FF"), Motes.Sparkles, Glow: C("#A040F0"), Trail: Trail.Flagstones, TrailTone: C("#6C6A7C"), Landmark: Landmark.VoidGate),
    ];
}
