namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    /// <summary>Each serpent kind has a body of its own; more than one head makes a hydra.</summary>
    private static CreatureRig Serpent(CreatureKit kit) => kit.Blueprint.Heads > 1 ? Hydra(kit) : kit.Blueprint.Kind switch
    {
        CreatureKind.Worm => SandWorm(kit),
        CreatureKind.SeaSerpent => SeaSerpent(kit),
        CreatureKind.Devourer => Devourer(kit),
        _ => SwampSerpent(kit),
    };
}
