using System.Numerics;
using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>What a part does in a body, so that motions can be made for any creature of a plan.</summary>
public enum PartRole
{
    /// <summary>A holder without its own motion (the rig's root, a weapon mount).</summary>
    Frame,
    Body,
    Head,
    Jaw,
    ArmFront,
    ArmBack,
    LegFront,
    LegBack,
    Tail,
    WingFront,
    WingBack,
    Neck,
    /// <summary>Swaying bits: ears, hair, tendrils, leaves.</summary>
    Dangle,
    /// <summary>A glow behind a fierce creature.</summary>
    Aura,
    Shadow,
}

/// <summary>
/// One part of a rig: its parent (null for a part on the rig root), where its pivot sits in the parent's
/// space (world units, y up), its picture (null for an empty holder), its drawing order among the
/// rig's parts, its role, its turn and the scale its picture is shown at (its children keep theirs).
/// </summary>
public sealed record RigPart(string Name, string? Parent, Vector2 Position, Sprite? Sprite, int Order, PartRole Role, float Rotation = 0f, float Scale = 1f);

/// <summary>
/// A character as parts to assemble. The rig's origin is where it stands on the ground; <see cref="Center"/>
/// is the middle of its body (damage numbers and sparks); it, <see cref="Height"/> and <see cref="Width"/>
/// are in world units, like the parts' places.
/// </summary>
public sealed record CreatureRig(string Name, IReadOnlyList<RigPart> Parts, Vector2 Center, float Height, float Width)
{
    /// <summary>The path of a part from the rig root ("Body/Head").</summary>
    public string PathOf(string partName)
    {
        var byName = Parts.ToDictionary(p => p.Name);
        var path = partName;
        for (var p = byName[partName]; p.Parent is not null; p = byName[p.Parent])
        {
            path = p.Parent + "/" + path;
        }

        return path;
    }

    public IEnumerable<RigPart> WithRole(PartRole role) => Parts.Where(p => p.Role == role);
}
