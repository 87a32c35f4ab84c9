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

/// <summary>
/// Everything that decides how one creature looks: its plan and the kind within it ("wolf", "boar"),
/// its size (1 = an ordinary enemy, about 200 design pixels tall), its colours and its extras.
/// <see cref="Fierce"/> creatures have glowing eyes, a dark aura and more spikes.
/// </summary>
public sealed record CreatureBlueprint(
    string Key,
    BodyPlan Plan,
    string Kind,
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
    int Seed = 0);
