using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// Builds the rig of any creature from its blueprint. Creatures face left, towards the swordsman; their
/// origin is the middle of their feet on the ground.
/// </summary>
public static partial class CreatureArt
{
    internal static CreatureRig Build(CreatureBlueprint blueprint) => Build(blueprint, measureOnly: false, fresh: false);

    /// <summary>Draws the creature anew, bypassing the picture cache (determinism checks, timings).</summary>
    internal static CreatureRig Render(CreatureBlueprint blueprint) => Build(blueprint, measureOnly: false, fresh: true);

    /// <summary>The rig's size without drawing anything.</summary>
    internal static (float Height, float Width) Measure(CreatureBlueprint blueprint)
    {
        var rig = Build(blueprint, measureOnly: true, fresh: false);
        return (rig.Height, rig.Width);
    }

    private static CreatureRig Build(CreatureBlueprint blueprint, bool measureOnly, bool fresh)
    {
        var kit = new CreatureKit(blueprint, measureOnly, fresh);
        return blueprint.Plan switch
        {
            BodyPlan.Slime => Slime(kit),
            BodyPlan.Beast when blueprint.Kind == CreatureKind.Dragon => Dragon(kit),
            BodyPlan.Beast when blueprint.Regalia.HasFlag(Regalia.Mantle) => BeastKing(kit),
            BodyPlan.Beast => Beast(kit),
            BodyPlan.Biped => Biped(kit),
            BodyPlan.Flyer => Flyer(kit),
            BodyPlan.Plant => Plant(kit),
            BodyPlan.Golem => Golem(kit),
            BodyPlan.Serpent => Serpent(kit),
            _ => Crawler(kit),
        };
    }

    /// <summary>Horns on a head: pairs leaning back, the first pair the longest; a boss's crown sits between them.</summary>
    private static void Horns(CreatureKit kit, SKCanvas c, float x, float y, float size)
    {
        RegaliaPainter.Crown(kit, c, x - (size * 0.1f), y - (size * 0.05f), size * 1.6f);
        for (var i = 0; i < kit.Blueprint.Horns; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var row = i / 2;
            var hx = x + (side * size * 0.35f) + (row * size * 0.45f);
            using var horn = Shapes.Horn(new SKPoint(hx, y - (row * size * 0.1f)), 100 - (side * 8) - (row * 18), size * (1.1f - (row * 0.25f)), size * 0.32f, -0.25f - (row * 0.1f));
            kit.Shape(c, horn, kit.Blueprint.Accent);
        }
    }

    /// <summary>A row of back spikes along a curve from a to b.</summary>
    private static void BackSpikes(CreatureKit kit, SKCanvas c, SKPoint a, SKPoint b, int count, float height)
    {
        using var spikes = Shapes.Spikes(a, b, count, height);
        kit.Shape(c, spikes, kit.Blueprint.Accent, 0.6f);
    }

    /// <summary>Back and front wings on a shoulder of the body.</summary>
    private static void WingPair(CreatureKit kit, string parent, float x, float y, float span, bool feathered, float raise = 0f)
    {
        var color = kit.Blueprint.Wings && kit.Blueprint.Plan != BodyPlan.Flyer ? Tint.Mix(kit.Blueprint.Body, kit.Blueprint.Accent, 0.35f) : kit.Blueprint.Body;
        void DrawWing(SKCanvas c, SKColor col)
        {
            if (kit.Blueprint.Kind is CreatureKind.Bat)
            {
                DragonWing(kit, c, span, col);
                return;
            }

            // a griffin's wings are an eagle's; a beast king's keep their plainer cut
            if (kit.Blueprint is { Kind: CreatureKind.Griffin, Regalia: Regalia.None })
            {
                EagleWing(kit, c, span, col);
                return;
            }

            if (feathered && kit.Blueprint.Plan == BodyPlan.Flyer)
            {
                FeatherWing(kit, c, span, col);
                return;
            }

            using var wing = Shapes.Wing(span, span * 0.75f, feathered ? 5 : 4, feathered ? 0.2f : 0.6f);
            kit.Shape(c, wing, col);
            if (!feathered)
            {
                for (var i = 1; i <= 3; i++)
                {
                    using var bone = new SKPath();
                    bone.MoveTo(0, 0);
                    bone.LineTo(span * (1f - (i * 0.24f)), span * 0.75f * (0.85f - (i * 0.22f)));
                    Ink.Line(c, bone, Tint.Outline(col), kit.Outline * 0.6f);
                }
            }
        }

        kit.Part("WingBack", parent, x + 10, y + 6, span * 1.1f, -6, PartRole.WingBack, c => DrawWing(c, Tint.Darken(color, 0.25f)), 18 + raise);
        kit.Part("WingFront", parent, x, y, span * 1.1f, 6, PartRole.WingFront, c => DrawWing(c, color), -6 + raise);
    }

    /// <summary>
    /// A dragon's wing from a shoulder at the origin: a bony leading edge up to the wrist and a clawed
    /// thumb, four long fingers fanning back and down, and a scalloped membrane stretched between them
    /// (torn between the fingers when <paramref name="tattered"/>).
    /// </summary>
    private static void DragonWing(CreatureKit kit, SKCanvas c, float span, SKColor col, bool tattered = false)
    {
        var elbow = new SKPoint(span * 0.38f, span * 0.42f);
        var wrist = new SKPoint(span * 0.7f, span * 0.62f);
        SKPoint[] tips = [new(span * 1.02f, span * 0.5f), new(span * 0.98f, span * 0.12f), new(span * 0.74f, -span * 0.06f), new(span * 0.42f, -span * 0.1f)];
        var root = new SKPoint(span * 0.06f, -span * 0.08f);
        using var membrane = new SKPath();
        membrane.MoveTo(0, 0);
        membrane.LineTo(elbow);
        membrane.LineTo(wrist);
        membrane.LineTo(tips[0]);
        for (var i = 1; i <= tips.Length; i++)
        {
            var to = i < tips.Length ? tips[i] : root;
            var from = tips[i - 1];
            // Each scallop sags toward the wrist between two fingers.
            var mid = new SKPoint(((from.X + to.X) * 0.5f * 0.8f) + (wrist.X * 0.2f), ((from.Y + to.Y) * 0.5f * 0.8f) + (wrist.Y * 0.2f));
            membrane.QuadTo(mid, to);
        }

        membrane.Close();
        kit.Shape(c, membrane, Tint.Mix(col, kit.Blueprint.Belly, 0.15f), 0.8f);
        using var bones = new SKPath();
        foreach (var tip in tips)
        {
            bones.MoveTo(wrist);
            bones.LineTo(tip);
        }

        Ink.Line(c, bones, Tint.Darken(col, 0.35f), kit.Outline * 0.9f);
        if (tattered)
        {
            WingTears(kit, c, membrane, wrist, tips, col);
        }

        using var arm = new SKPath();
        arm.MoveTo(0, 0);
        arm.LineTo(elbow);
        arm.LineTo(wrist);
        Ink.Line(c, arm, Tint.Outline(col), kit.Outline * 3.4f);
        Ink.Line(c, arm, col, kit.Outline * 2f);
        using var thumb = Shapes.Horn(wrist, 60, span * 0.12f, span * 0.05f, -0.3f);
        kit.Shape(c, thumb, kit.Blueprint.Accent, 0.5f);
    }
}
