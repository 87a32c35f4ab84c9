using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>A rig assembled as objects: the template root, the "Rig" holder of every part, and each part by name.</summary>
internal sealed record AssembledRig(GameObject Root, Transform Holder, Transform Center, IReadOnlyDictionary<string, Transform> Parts, CreatureRig Source, string HolderPath, string? WholePath = null)
{
    public const string HolderName = "Rig";
    public const string WholeName = "Whole";
    public const string FallName = "Fall";
    public const string CenterName = "centerTrans";

    /// <summary>The path of a part from the root, as animation tracks name it.</summary>
    public string PathOf(string part) => OnGround(Source.Parts.First(p => p.Name == part)) ? part : HolderPath + "/" + Source.PathOf(part);

    /// <summary>The ground shadow stays on the root: it does not lunge, flinch or fall with the body (an aura does: it follows its body).</summary>
    public static bool OnGround(RigPart part) => part.Parent is null && part.Role is PartRole.Shadow;

    public IEnumerable<RigPart> WithRole(PartRole role) => Source.WithRole(role);

    public IEnumerable<RigPart> Drawn => Source.Parts.Where(p => p.Sprite is not null);
}

/// <summary>
/// Builds a template object from a rig: root → "Rig" → the parts (each with a sprite renderer on the
/// character layer), and a "centerTrans" child at the middle of the body. The holder lets a death
/// move the whole body without touching the parts that other animations drive. With
/// a fall holder, a "Fall" object sits between the root and "Rig", so a death on the
/// state machine and a skeleton's own motions of "Rig" never drive the same transform.
/// </summary>
internal static class RigAssembler
{
    /// <remarks>With <paramref name="whole"/> the holder also carries the body as one picture, hidden, for a death that fades it as one.</remarks>
    public static AssembledRig Assemble(string name, CreatureRig rig, bool fallHolder = false, string sortingLayer = "Character", int orderBase = 0, bool whole = false)
    {
        var root = GameObject.CreateTemplate(name);
        var holder = Child(fallHolder ? Child(root.transform, AssembledRig.FallName) : root.transform, AssembledRig.HolderName);
        var parts = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var part in ParentsFirst(rig))
        {
            var parent = AssembledRig.OnGround(part) ? root.transform : part.Parent is null ? holder : parts[part.Parent];
            var t = Child(parent, part.Name);
            t.localPosition = part.Position;
            t.localRotation = part.Rotation;
            t.localScale = new System.Numerics.Vector2(part.Scale);
            if (part.Sprite is not null)
            {
                var renderer = t.gameObject.AddComponent<SpriteRenderer>();
                renderer.sprite = part.Sprite;
                renderer.sortingLayerName = sortingLayer;
                renderer.sortingOrder = orderBase + part.Order;
            }

            parts[part.Name] = t;
        }

        var center = Child(root.transform, AssembledRig.CenterName);
        center.localPosition = rig.Center;
        var holderPath = fallHolder ? AssembledRig.FallName + "/" + AssembledRig.HolderName : AssembledRig.HolderName;
        if (whole)
        {
            var picture = Child(holder, AssembledRig.WholeName).gameObject.AddComponent<SpriteRenderer>();
            picture.sprite = RigPicture.Whole(rig);
            picture.sortingLayerName = sortingLayer;
            picture.sortingOrder = orderBase + rig.Parts.Max(p => p.Order) + 1;
            picture.color = new Color(1, 1, 1, 0);
        }

        return new AssembledRig(root, holder, center, parts, rig, holderPath, whole ? holderPath + "/" + AssembledRig.WholeName : null);
    }

    // A plan may list a part before its parent (wings drawn behind the body are listed first).
    private static IEnumerable<RigPart> ParentsFirst(CreatureRig rig)
    {
        var placed = new HashSet<string>(StringComparer.Ordinal);
        var pending = rig.Parts.ToList();
        while (pending.Count > 0)
        {
            var ready = pending.Where(p => p.Parent is null || placed.Contains(p.Parent)).ToList();
            if (ready.Count == 0)
            {
                throw new InvalidOperationException($"Rig '{rig.Name}': parts without their parent: {string.Join(", ", pending.Select(p => p.Name))}.");
            }

            foreach (var p in ready)
            {
                placed.Add(p.Name);
                pending.Remove(p);
                yield return p;
            }
        }
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = GameObject.CreateTemplate(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        return go.transform;
    }
}
