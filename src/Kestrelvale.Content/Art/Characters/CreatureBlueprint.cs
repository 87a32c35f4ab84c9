using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>The body plans every enemy and boss is built on.</summary>
public enum BodyPlan
{
    Slime,
    Beast,
    Biped,
    Flyer,
    Plant,
    Golem,
    Serpent,
    Crawler,
}

/// <summary>The kind of creature within its body plan; a kind shared by two plans (crystal) means the same material in both.</summary>
public enum CreatureKind
{
    // Slime
    Sprout,
    Drip,
    Snow,
    Crystal,
    Lava,
    Cloud,
    Void,

    // Beast
    Rabbit,
    Boar,
    Toad,
    Lizard,
    Salamander,
    Raccoon,
    Bear,
    Mammoth,
    Griffin,
    Dragon,
    Lion,
    Wolf,

    // Biped
    Goblin,
    Bandit,
    Kobold,
    Fishfolk,
    Scarecrow,
    Monkey,
    Skeleton,
    Imp,
    Guardian,
    Mummy,
    Zombie,
    Knight,
    Fiend,
    Demon,

    // Flyer
    Bat,
    Bird,
    Mosquito,
    Wisp,
    /// <summary>A spirit of light (a wisp's kin).</summary>
    Glow,
    /// <summary>A spirit of wind (a wisp's kin).</summary>
    Gust,
    /// <summary>A spirit of frost (a wisp's kin).</summary>
    Frost,
    Ghost,
    Eye,
    Harpy,
    Parrot,

    // Plant
    Flower,
    Mushroom,
    Cactus,
    Maple,
    Treant,
    ManEater,

    // Golem
    Stone,
    Magma,
    Ancient,
    Bone,
    Yeti,
    Troll,

    // Serpent
    Snake,
    Worm,
    SeaSerpent,
    Devourer,

    // Crawler
    Spider,
    Tarantula,
    Scorpion,
    Crab,
}

/// <summary>What a boss wears and carries on top of its body plan.</summary>
[Flags]
public enum Regalia
{
    None = 0,
    /// <summary>A crown on the head (every head of a many-headed creature).</summary>
    Crown = 1,
    /// <summary>Plates over the body and shoulders.</summary>
    Armour = 2,
    /// <summary>A great weapon in a creature with hands (a hammer for a golem, a cleaver for a demon).</summary>
    Weapon = 4,
    /// <summary>A royal mantle from the shoulders of a creature that stands upright, a trimmed caparison over a four-legged one.</summary>
    Mantle = 8,
}

/// <summary>
/// Everything that decides how one creature looks: its plan and the kind within it (a wolf, a boar),
/// its size (1 = an ordinary enemy, about 200 design pixels tall), its colours and its extras.
/// <see cref="Fierce"/> creatures have glowing eyes, a dark aura and more spikes. <see cref="OffsetX"/>
/// moves the whole body sideways from its standing point (world units), so a long creature fits its place.
/// </summary>
internal sealed record CreatureBlueprint(
    string Key,
    BodyPlan Plan,
    CreatureKind Kind,
    float Size,
    SKColor Body,
    SKColor Belly,
    SKColor Accent,
    SKColor Eye,
    int Horns = 0,
    bool Spikes = false,
    bool Wings = false,
    bool Fierce = false,
    SKColor? Aura = null,
    int Heads = 1,
    int Seed = 0,
    Regalia Regalia = Regalia.None,
    float OffsetX = 0f);
