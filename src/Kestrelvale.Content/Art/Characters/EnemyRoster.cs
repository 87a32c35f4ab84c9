/*
 * Turns an EnemyName into a drawable rig and keeps finished rigs for reuse. Blueprint looks the
 * enemy's Id up in the Looks table and combines the entry with a size and a path; Rig passes that
 * blueprint to RigCache, which returns a rig that is still alive or has CreatureArt build one. An
 * Id without a look travels through as null instead of an exception. The rig table in RigCache is
 * shared state guarded by a lock, while Release works on the separate picture cache and leaves the
 * rig table alone.
 */
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>How each enemy kind of <see cref="EnemyNames"/> is built; large kinds are drawn half again as big.</summary>
public static class EnemyRoster
{
    /// <summary>
    /// Equals the highest map number in EnemyNames.All, whose maps run from 1 to 17, so it has to
    /// grow with that table. Being a const, its value is compiled into any assembly that uses it,
    /// which must then be rebuilt after a change.
    /// </summary>
    public const int MapCount = 17;

    /// <summary>
    /// Size factors handed to the blueprint; 1.75 / 1.15 is about 1.52, which is the "half again as
    /// big" of large kinds. SizeOf reports the same factor, so changing it also affects whatever
    /// scales with that.
    /// </summary>
    private const float OrdinarySize = 1.15f;
    private const float LargeSize = 1.75f;

    /// <summary>
    /// Keyed by EnemyName.Id, case-sensitively. The indexer form means a repeated key would
    /// silently replace the earlier entry rather than throw. Large is set here by hand, not derived
    /// from the row's place in EnemyNames; it is true for the fourth row of each map, and the two
    /// must be kept in step. The colours stay as text until Blueprint parses them, so a malformed
    /// one fails when that enemy is asked for, not when the table loads.
    /// </summary>
    private static readonly Dictionary<string, (BodyPlan Plan, CreatureKind Kind, bool Large, string Body, string Belly, string Accent, string Eye, int Horns, bool Spikes, bool Wings)> Looks = new()
    {
        ["GreenSlime"] = (BodyPlan.Slime, CreatureKind.Sprout, false, "#6CCB4E", "#B8F08A", "#3E9A3A", "#2B4A1E", 0, false, false),
        ["HornRabbit"] = (BodyPlan.Beast, CreatureKind.Rabbit, false, "#E8D2B0", "#FFF4E0", "#D9A441", "#B0303A", 1, false, false),
        ["HoneyBloom"] = (BodyPlan.Plant, CreatureKind.Flower, false, "#F7B733", "#5FA845", "#FFE9A8", "#3A2A10", 0, false, false),
        ["BoarChief"] = (BodyPlan.Beast, CreatureKind.Boar, true, "#8A5A3C", "#C89A74", "#EFE6D0", "#2A160E", 0, true, false),

        ["ForestGoblin"] = (BodyPlan.Biped, CreatureKind.Goblin, false, "#7DAA4A", "#7A5230", "#C9A15A", "#E8C020", 0, false, false),
        ["PoisonMushroom"] = (BodyPlan.Plant, CreatureKind.Mushroom, false, "#9B4FC0", "#E9DCC0", "#5E2C80", "#3A1450", 0, false, false),
        ["ForestWolf"] = (BodyPlan.Beast, CreatureKind.Wolf, false, "#6F7480", "#C4C8CE", "#E8E2D0", "#E0A020", 0, false, false),
        ["OldTreeSpirit"] = (BodyPlan.Plant, CreatureKind.Treant, true, "#4F8A3C", "#7A5634", "#6FAE4A", "#F4D35E", 0, false, false),

        ["BogSlime"] = (BodyPlan.Slime, CreatureKind.Drip, false, "#7A8A3C", "#A8B868", "#4E5A22", "#C8D040", 0, false, false),
        ["PoisonToad"] = (BodyPlan.Beast, CreatureKind.Toad, false, "#4FAE7A", "#E8D86A", "#2E6A4A", "#F0A020", 0, false, false),
        ["GiantMosquito"] = (BodyPlan.Flyer, CreatureKind.Mosquito, false, "#5A4A3A", "#8A7A5A", "#B8C8D0", "#D03030", 0, false, false),
        ["SwampSerpent"] = (BodyPlan.Serpent, CreatureKind.Snake, true, "#4E6E3A", "#C8C070", "#8AA048", "#F0D020", 0, false, false),

        ["SandScorpion"] = (BodyPlan.Crawler, CreatureKind.Scorpion, false, "#D49A4A", "#F0C880", "#8A4A20", "#201008", 0, false, false),
        ["CactusBrute"] = (BodyPlan.Plant, CreatureKind.Cactus, false, "#E85A8A", "#5FAA4A", "#F7B0C8", "#2A3A10", 0, false, false),
        ["DesertBandit"] = (BodyPlan.Biped, CreatureKind.Bandit, false, "#D8A878", "#C8B088", "#B03A2E", "#4A2A10", 0, false, false),
        ["SandWorm"] = (BodyPlan.Serpent, CreatureKind.Worm, true, "#A8704A", "#E8C498", "#E6C286", "#202020", 0, true, false),

        ["CanyonHarpy"] = (BodyPlan.Flyer, CreatureKind.Harpy, false, "#C0623A", "#F0C8A0", "#F0B030", "#3A1A0A", 0, false, false),
        ["RockLizard"] = (BodyPlan.Beast, CreatureKind.Lizard, false, "#A87850", "#D8B890", "#6A4A30", "#F0C020", 0, true, false),
        ["KoboldMiner"] = (BodyPlan.Biped, CreatureKind.Kobold, false, "#B06A3A", "#6A5A8A", "#E8C050", "#F0D020", 0, false, false),
        ["RockGolem"] = (BodyPlan.Golem, CreatureKind.Stone, true, "#9A8A7A", "#B8A898", "#6A5A4A", "#F09030", 0, false, false),

        ["PincerCrab"] = (BodyPlan.Crawler, CreatureKind.Crab, false, "#E0583A", "#F5A080", "#F07A50", "#201010", 0, false, false),
        ["SeaSlime"] = (BodyPlan.Slime, CreatureKind.Drip, false, "#3AA8E0", "#A0E0F8", "#1A70B0", "#10305A", 0, false, false),
        ["FishfolkWarrior"] = (BodyPlan.Biped, CreatureKind.Fishfolk, false, "#3A9AA8", "#2A5A8A", "#F0A040", "#F0F040", 0, false, false),
        ["SeaSerpent"] = (BodyPlan.Serpent, CreatureKind.SeaSerpent, true, "#2A6AB0", "#A8D8E8", "#40C0C0", "#F0E040", 0, true, false),

        ["FrostWolf"] = (BodyPlan.Beast, CreatureKind.Wolf, false, "#D8E8F8", "#FFFFFF", "#A8D0F0", "#40A0F0", 0, false, false),
        ["SnowballSlime"] = (BodyPlan.Slime, CreatureKind.Snow, false, "#BFE0F5", "#FFFFFF", "#8AB8E0", "#20405A", 0, false, false),
        ["IceBat"] = (BodyPlan.Flyer, CreatureKind.Bat, false, "#6A8AC8", "#C0D8F0", "#C8E8FF", "#40E0F0", 0, false, false),
        ["Yeti"] = (BodyPlan.Golem, CreatureKind.Yeti, true, "#ECF2F8", "#A8C0D8", "#B8D8F0", "#2080D0", 2, false, false),

        ["MapleSprite"] = (BodyPlan.Plant, CreatureKind.Maple, false, "#E0602A", "#8A5A34", "#F0A030", "#3A1A08", 0, false, false),
        ["RaccoonThief"] = (BodyPlan.Beast, CreatureKind.Raccoon, false, "#8A8078", "#D8D0C4", "#3A3030", "#201818", 0, false, false),
        ["Scarecrow"] = (BodyPlan.Biped, CreatureKind.Scarecrow, false, "#C8A050", "#D8B468", "#8A4A2A", "#F08020", 0, false, false),
        ["GreatBear"] = (BodyPlan.Beast, CreatureKind.Bear, true, "#7A4E30", "#C89A70", "#E8DCC8", "#1A0E08", 0, false, false),

        ["ManEater"] = (BodyPlan.Plant, CreatureKind.ManEater, false, "#D02A5A", "#4A9A3A", "#F0D0A0", "#F0E040", 0, false, false),
        ["JungleParrot"] = (BodyPlan.Flyer, CreatureKind.Parrot, false, "#2ABA5A", "#F0D030", "#F05030", "#1A1A1A", 0, false, false),
        ["MonkeyWarrior"] = (BodyPlan.Biped, CreatureKind.Monkey, false, "#8A5A34", "#E8C8A0", "#D04030", "#2A1A0A", 0, false, false),
        ["GiantTarantula"] = (BodyPlan.Crawler, CreatureKind.Tarantula, true, "#4A3A34", "#8A6A5A", "#E06A20", "#E03030", 0, false, false),

        ["CaveBat"] = (BodyPlan.Flyer, CreatureKind.Bat, false, "#5A4A6A", "#9A8AA8", "#D8D0E0", "#F0D030", 0, false, false),
        ["SkeletonSoldier"] = (BodyPlan.Biped, CreatureKind.Skeleton, false, "#E8E0C8", "#8A7A60", "#8A3030", "#E03A2A", 0, false, false),
        ["CaveSpider"] = (BodyPlan.Crawler, CreatureKind.Spider, false, "#4A4060", "#7A6A90", "#C0E040", "#E03030", 0, false, false),
        ["CaveTroll"] = (BodyPlan.Golem, CreatureKind.Troll, true, "#7A8A6A", "#A8B090", "#5A6A4A", "#F0B020", 0, false, false),

        ["CrystalSlime"] = (BodyPlan.Slime, CreatureKind.Crystal, false, "#7AD8E8", "#D0F8FF", "#B0A0F8", "#204A6A", 0, false, false),
        ["CrystalLizard"] = (BodyPlan.Beast, CreatureKind.Lizard, false, "#6A7AC8", "#B8C8F0", "#A0F0F8", "#F0F0FF", 0, true, false),
        ["LightWisp"] = (BodyPlan.Flyer, CreatureKind.Glow, false, "#F8F0B0", "#FFFFFF", "#F8E870", "#806020", 0, false, false),
        ["CrystalGolem"] = (BodyPlan.Golem, CreatureKind.Crystal, true, "#6A6AA8", "#9A9AD0", "#90F0F8", "#A0FFFF", 0, true, false),

        ["LavaSlime"] = (BodyPlan.Slime, CreatureKind.Lava, false, "#D8401A", "#F8A040", "#FFD040", "#3A0A00", 0, false, false),
        ["Salamander"] = (BodyPlan.Beast, CreatureKind.Salamander, false, "#E0502A", "#F8C060", "#FFB020", "#201000", 0, true, false),
        ["FireImp"] = (BodyPlan.Biped, CreatureKind.Imp, false, "#C8302A", "#6A1A1A", "#F8C040", "#F8E040", 2, false, true),
        ["MagmaGolem"] = (BodyPlan.Golem, CreatureKind.Magma, true, "#4A3A3A", "#6A5050", "#FF7020", "#FFB020", 0, false, false),

        ["Wraith"] = (BodyPlan.Flyer, CreatureKind.Ghost, false, "#B8C0D8", "#E8ECF8", "#8090C0", "#60E0F0", 0, false, false),
        ["StoneGuardian"] = (BodyPlan.Biped, CreatureKind.Guardian, false, "#A8A090", "#8A8474", "#40B0A0", "#40F0D0", 0, false, false),
        ["Mummy"] = (BodyPlan.Biped, CreatureKind.Mummy, false, "#D8CCA8", "#B8AA88", "#8A6A3A", "#F0C020", 0, false, false),
        ["AncientColossus"] = (BodyPlan.Golem, CreatureKind.Ancient, true, "#B8A88A", "#D0C4A8", "#40D0C0", "#40F0E0", 0, false, false),

        ["Zombie"] = (BodyPlan.Biped, CreatureKind.Zombie, false, "#8AA878", "#5A5A7A", "#6A4A3A", "#F0F060", 0, false, false),
        ["GraveCrow"] = (BodyPlan.Flyer, CreatureKind.Bird, false, "#3A3448", "#6A6080", "#E8C040", "#E03030", 0, false, false),
        ["WillOWisp"] = (BodyPlan.Flyer, CreatureKind.Wisp, false, "#70E0C0", "#D0FFF0", "#40F0A0", "#104030", 0, false, false),
        ["BoneGiant"] = (BodyPlan.Golem, CreatureKind.Bone, true, "#E0D8C0", "#C8BEA0", "#7A6A50", "#40F080", 2, false, false),

        ["CloudSlime"] = (BodyPlan.Slime, CreatureKind.Cloud, false, "#F0F4FF", "#FFFFFF", "#B8C8F0", "#4A6AB0", 0, false, false),
        ["WindSprite"] = (BodyPlan.Flyer, CreatureKind.Gust, false, "#A8F0E0", "#F0FFFA", "#60D8F0", "#206070", 0, false, true),
        ["SkyKnight"] = (BodyPlan.Biped, CreatureKind.Knight, false, "#F0D8B0", "#E8ECF4", "#3A7AE0", "#60C0FF", 0, false, true),
        ["Griffin"] = (BodyPlan.Beast, CreatureKind.Griffin, true, "#D8A860", "#F4E8D0", "#E8B038", "#E08020", 0, false, true),

        ["IceSpirit"] = (BodyPlan.Flyer, CreatureKind.Frost, false, "#A8E0FF", "#F0FAFF", "#60B0F0", "#1A4A8A", 0, false, false),
        ["FrostSpider"] = (BodyPlan.Crawler, CreatureKind.Spider, false, "#7AA8D8", "#C8E0F8", "#E8F8FF", "#40E0FF", 0, true, false),
        ["FrostSkeleton"] = (BodyPlan.Biped, CreatureKind.Skeleton, false, "#D0E8F8", "#7A9AB8", "#60C0F0", "#40D0FF", 0, false, false),
        ["GlacierMammoth"] = (BodyPlan.Beast, CreatureKind.Mammoth, true, "#8A7A8A", "#B8A8B8", "#E8F4FF", "#40A0F0", 0, false, false),

        ["AbyssEye"] = (BodyPlan.Flyer, CreatureKind.Eye, false, "#5A2A7A", "#8A5AA8", "#9A4AC8", "#F04080", 0, false, false),
        ["ShadowFiend"] = (BodyPlan.Biped, CreatureKind.Fiend, false, "#3A2A4A", "#2A1A3A", "#A040F0", "#F040A0", 2, true, true),
        ["VoidSlime"] = (BodyPlan.Slime, CreatureKind.Void, false, "#2A1A4A", "#4A3A7A", "#C8A0FF", "#F040C0", 0, false, false),
        ["AbyssDevourer"] = (BodyPlan.Serpent, CreatureKind.Devourer, true, "#4A2A6A", "#9A6AB8", "#C040F0", "#F04060", 2, true, false),
    };

    /// <summary>The look of an enemy kind; null for an unknown one.</summary>
    internal static CreatureBlueprint? Blueprint(EnemyName name)
    {
        // Only the Id is looked up; the map number is not checked here and merely ends up in the
        // path below.
        if (!Looks.TryGetValue(name.Id, out var l))
        {
            // SizeOf and Rig both test for this null and pass it on, so an unknown enemy is never
            // sent to RigCache.
            return null;
        }

        // For GreenSlime on map 1 the path is "Enemys/1/GreenSlime". Release builds its prefix
        // from the same "Enemys/{map}/" segment, so a change to the spelling has to be made in
        // both places. The four colours are passed by position and share one type, so the order
        // body, belly, accent, eye is not checked by the compiler.
        return new CreatureBlueprint(
            $"Enemys/{name.Map}/{name.Id}",
            l.Plan,
            l.Kind,
            l.Large ? LargeSize : OrdinarySize,
            SKColor.Parse(l.Body),
            SKColor.Parse(l.Belly),
            SKColor.Parse(l.Accent),
            SKColor.Parse(l.Eye),
            l.Horns,
            l.Spikes,
            l.Wings);
    }

    /// <summary>
    /// Reads the flag straight from the table, without parsing colours or building a blueprint. An
    /// unknown Id gives false, so false alone does not prove that the enemy exists.
    /// </summary>
    public static bool IsLarge(EnemyName name) => Looks.TryGetValue(name.Id, out var l) && l.Large;

    /// <summary>The rig of an enemy kind, built once per process.</summary>
    /// <summary>The creature's size factor, which its motions scale with; null for an unknown name.</summary>
    public static float? SizeOf(EnemyName name) => Blueprint(name)?.Size;

    /// <summary>
    /// A fresh blueprint is made on each call, but RigCache finds rigs by key, so repeated calls
    /// return the same rig for as long as something keeps it alive. An unknown enemy gives null.
    /// </summary>
    public static CreatureRig? Rig(EnemyName name) => Blueprint(name) is { } blueprint ? RigCache.Get(blueprint) : null;

    /// <summary>Stops keeping the pictures of the map's enemies (a battlefield left behind); asked for again, they are read back or painted anew.</summary>
    public static void Release(int map)
    {
        // The closing slash keeps map numbers apart: "Characters/Enemys/1/" does not match a name
        // under "Characters/Enemys/17/", which it would without the slash.
        var folder = $"Characters/Enemys/{map}/";
        // Ordinal comparison matches the characters exactly, independent of the machine's culture.
        // Rigs that are still in use remain in RigCache, since only the picture cache is
        // addressed.
        PictureCache.Forget(name => name.StartsWith(folder, StringComparison.Ordinal));
    }
}

/// <summary>
/// Rigs by creature key, so a template factory asked twice reuses the same parts. A rig is held only
/// weakly: its pictures sit in the bounded picture cache, and the rigs of creatures no battle shows
/// any more must not keep them alive past it.
/// </summary>
internal static class RigCache
{
    /// <summary>
    /// Guards each read and write of Rigs, as a Dictionary may not be read while another thread
    /// writes to it.
    /// </summary>
    private static readonly Lock Gate = new();
    /// <summary>
    /// An entry can outlive its rig: once the rig is collected the key stays, with a dead
    /// reference, until the next Get for that key overwrites it. Finding a key therefore does not
    /// mean that a rig is available.
    /// </summary>
    private static readonly Dictionary<string, WeakReference<CreatureRig>> Rigs = new(StringComparer.Ordinal);

    /// <summary>
    /// The key alone decides which rig is returned; other blueprint values are not compared. Two
    /// blueprints with different looks therefore need different keys, or the second caller gets the
    /// first one's rig.
    /// </summary>
    internal static CreatureRig Get(CreatureBlueprint blueprint)
    {
        // Quick path for a rig that already exists; the lock is held only for the lookup, so
        // painting one creature does not block requests for others.
        lock (Gate)
        {
            // Both tests are needed: the first fails for a key not seen before, the second for a
            // rig that has been collected. Either way the method goes on to build.
            if (Rigs.TryGetValue(blueprint.Key, out var held) && held.TryGetTarget(out var kept))
            {
                // TryGetTarget has put a strong reference in kept, so the rig cannot be collected
                // between the test and the return.
                return kept;
            }
        }

        // Built outside the lock (it paints); two threads building the same rig at once get equal rigs.
        var rig = CreatureArt.Build(blueprint);
        // The lock was released during the build, so what the first lookup found may be out of
        // date and has to be checked again before storing.
        lock (Gate)
        {
            // Say threads A and B both miss and both build. A stores its rig first; B then finds
            // it here, returns A's rig and drops its own, so both callers share one instance.
            if (Rigs.TryGetValue(blueprint.Key, out var held) && held.TryGetTarget(out var kept))
            {
                return kept;
            }

            // Assigning through the indexer also replaces a dead entry under the same key, where
            // Add would throw. If the build throws, this line is not reached and the next call
            // tries again.
            Rigs[blueprint.Key] = new WeakReference<CreatureRig>(rig);
            // The table holds the new rig only weakly, so the caller must keep this reference for
            // as long as it wants the rig to be reused.
            return rig;
        }
    }
}
