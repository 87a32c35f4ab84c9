/*
 * Compares the outlines of ordinary enemies so that different kinds don't share a shape under
 * different colours. Silhouette draws chosen parts of a rig at a common height into a mask of
 * fixed size, and Overlap gives the share two masks have in common. Two tests build rigs from
 * blueprints and compare all pairs of kinds within a body plan; the third compares listed pairs.
 * Each test has its own limit, since a lone torso leaves less room to differ than a whole body.
 */
using Kestrelvale.Content.Art;
using Kestrelvale.Content.Art.Characters;
using SkiaSharp;

namespace Kestrelvale.Content.Tests.Art;

/// <summary>An ordinary enemy's body agrees with its name and is not another kind's body recoloured.</summary>
public class EnemyLookTests
{
    [Fact]
    public void No_two_upright_kinds_share_one_torso()
    {
        // Torsos scaled to one height and laid over each other: one outline recoloured covers its twin whole.
        var torsos = EnemyNames.All.Select(n => EnemyRoster.Blueprint(n)!).Where(b => b.Plan == BodyPlan.Biped)
            .Select(b => (b.Key, b.Kind, Mask: Silhouette(CreatureArt.Build(b), p => p.Role == PartRole.Body))).ToList();
        var failures = new List<string>();
        // Skip(i + 1) pairs each enemy only with later ones, so A, B and C give AB, AC and BC once
        // each. Enemies of the same kind may share a torso and are left out.
        foreach (var (one, other) in torsos.SelectMany((a, i) => torsos.Skip(i + 1).Where(b => b.Kind != a.Kind).Select(b => (a, b))))
        {
            var overlap = Overlap(one.Mask, other.Mask);
            if (overlap > 0.95f)
            {
                failures.Add($"{one.Key} and {other.Key}: {overlap:P0} of their torsos overlap");
            }
        }

        // Guards against a pass on an empty or tiny list, for example if the plan filter stopped
        // matching.
        Assert.True(torsos.Count >= 10, $"only {torsos.Count} upright enemies");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void No_two_four_legged_kinds_share_one_silhouette()
    {
        // Whole bodies scaled to one height: a rabbit, a toad, a bear and a boar built on one barrel and four legs would overlap almost whole.
        // Lizards and salamanders are kin and may share a build.
        static bool Kin(CreatureKind a, CreatureKind b) => a == b || (a is CreatureKind.Lizard or CreatureKind.Salamander && b is CreatureKind.Lizard or CreatureKind.Salamander);
        var beasts = EnemyNames.All.Select(n => EnemyRoster.Blueprint(n)!).Where(b => b.Plan == BodyPlan.Beast)
            .Select(b => (b.Key, b.Kind, Mask: Silhouette(CreatureArt.Build(b), p => p.Role is not (PartRole.Shadow or PartRole.Aura)))).ToList();
        var failures = new List<string>();
        // Pairs are formed as for the torsos, but kin are skipped as well as equal kinds.
        foreach (var (one, other) in beasts.SelectMany((a, i) => beasts.Skip(i + 1).Where(b => !Kin(a.Kind, b.Kind)).Select(b => (a, b))))
        {
            var overlap = Overlap(one.Mask, other.Mask);
            // Stricter than the torso limit of 0.95: heads, ears and tails are in these masks too
            // and should set the kinds apart.
            if (overlap > 0.78f)
            {
                failures.Add($"{one.Key} and {other.Key}: {overlap:P0} of their silhouettes overlap");
            }
        }

        Assert.True(beasts.Count >= 10, $"only {beasts.Count} four-legged enemies");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Each case names two enemies by map number and id, as EnemyNames.Find needs both.
    /// </summary>
    [Theory]
    [InlineData(9, "JungleParrot", 14, "GraveCrow")]
    [InlineData(2, "ForestGoblin", 9, "MonkeyWarrior")]
    [InlineData(2, "ForestGoblin", 5, "KoboldMiner")]
    [InlineData(5, "KoboldMiner", 9, "MonkeyWarrior")]
    [InlineData(11, "LightWisp", 14, "WillOWisp")]
    [InlineData(16, "IceSpirit", 14, "WillOWisp")]
    [InlineData(3, "SwampSerpent", 4, "SandWorm")]
    [InlineData(3, "SwampSerpent", 6, "SeaSerpent")]
    [InlineData(3, "SwampSerpent", 17, "AbyssDevourer")]
    [InlineData(4, "SandWorm", 6, "SeaSerpent")]
    [InlineData(4, "SandWorm", 17, "AbyssDevourer")]
    [InlineData(6, "SeaSerpent", 17, "AbyssDevourer")]
    public void Kinds_that_share_a_plan_differ_in_silhouette_not_only_in_colour(int map, string id, int otherMap, string otherId)
    {
        static bool[] Whole(int map, string id) => Silhouette(EnemyRoster.Rig(EnemyNames.Find(map, id)!)!, p => p.Role is not (PartRole.Shadow or PartRole.Aura));
        var overlap = Overlap(Whole(map, id), Whole(otherMap, otherId));
        Assert.True(overlap < 0.8f, $"{id} and {otherId}: {overlap:P0} of their silhouettes overlap");
    }

    /// <summary>
    /// Shared pixels over pixels covered by either. Masks of 300 and 200 pixels with 150 in common
    /// give 150 / 350 = 0.43. Max makes two blank masks give 0 instead of dividing by zero.
    /// </summary>
    private static float Overlap(bool[] a, bool[] b) => a.Zip(b).Count(p => p.First && p.Second) / (float)Math.Max(1, a.Zip(b).Count(p => p.First || p.Second));

    // The chosen parts scaled to one height and centred on what they cover, as a mask of mostly opaque pixels.
    private static bool[] Silhouette(CreatureRig rig, Func<RigPart, bool> include)
    {
        const int tall = 160;
        // Parts not chosen stay in the list and lose only their sprite, so the rig keeps its
        // structure while they draw nothing.
        var chosen = rig with { Parts = [.. rig.Parts.Select(p => include(p) ? p : p with { Sprite = null })] };
        var (left, bottom, right, top) = RigPose.DrawnBounds(chosen);
        // Scaled by what the chosen parts cover, not by the rig's height, so a small torso and a
        // large one both fill 144 of the 160 rows.
        var scale = tall * 0.9f / ((top - bottom) * WorldUnits.PixelsPerUnit);
        using var bitmap = new SKBitmap(tall * 2, tall, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Adding bottom puts the lowest chosen pixel on row 152 wherever the part sits on the
            // body. A torso that starts 1 unit above the feet has the rig drawn 1 unit lower.
            RigPreview.Draw(canvas, chosen, tall - ((left + right) * 0.5f * scale * WorldUnits.PixelsPerUnit), (tall * 0.95f) + (bottom * scale * WorldUnits.PixelsPerUnit), scale);
        }

        var span = bitmap.GetPixelSpan();
        var mask = new bool[bitmap.Width * bitmap.Height];
        for (var i = 0; i < mask.Length; i++)
        {
            // Alpha is the fourth byte of each pixel.
            mask[i] = span[(i * 4) + 3] > 100;
        }

        return mask;
    }
}
