/*
 * Checks the drawn look of every boss, regular and advanced, against its blueprint. Most tests
 * list the bosses through AllBosses, keep those of one kind or body plan, build their rigs and
 * measure them either as bounds in world units or as a square pixel mask read column by column.
 * The colour test builds no rig and asks the palette directly. Heights in bounds grow upwards from
 * the ground at 0, while rows in a mask grow downwards, so the comparisons point opposite ways.
 */
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Content.Art.Drawing;

namespace Kestrelvale.Content.Tests.Art;

/// <summary>A boss's body agrees with its name: its kind's parts, its epithet's colour.</summary>
public class BossLookTests
{
    /// <summary>
    /// Numbers start at 1 in both series, so the flag is needed to tell regular boss 3 from
    /// advanced boss 3.
    /// </summary>
    private static IEnumerable<(bool Advanced, int Number)> AllBosses() =>
        Enumerable.Range(1, BossArt.BossCount).Select(i => (false, i)).Concat(Enumerable.Range(1, BossArt.AdvancedCount).Select(i => (true, i)));

    /// <summary>
    /// Bosses of other body plans are skipped, so wings on them neither pass nor fail. The rule
    /// runs both ways: a dragon without wings fails just as a winged wolf would.
    /// </summary>
    [Fact]
    public void Of_the_four_legged_and_floating_bosses_only_dragons_and_griffins_have_wings()
    {
        // Failures are gathered and asserted once at the end, so a single run names every boss
        // that breaks the rule.
        var failures = new List<string>();
        foreach (var (advanced, number) in AllBosses())
        {
            var blueprint = BossArt.Blueprint(advanced, number)!;
            if (blueprint.Plan is not (BodyPlan.Beast or BodyPlan.Flyer))
            {
                continue;
            }

            // A wing part without a sprite draws nothing and doesn't count as a wing.
            var winged = CreatureArt.Build(blueprint).Parts.Any(p => p.Role is PartRole.WingFront or PartRole.WingBack && p.Sprite is not null);
            // The pattern test binds tighter than the inequality, so this compares winged with "is
            // a dragon or a griffin".
            if (winged != blueprint.Kind is CreatureKind.Dragon or CreatureKind.Griffin)
            {
                failures.Add($"{blueprint.Key} ({blueprint.Kind}): wings {winged}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Each row gives the hue range in degrees that the body colour must fall in, both ends
    /// included. Reds straddle 0 on the colour wheel, so their range starts below zero.
    /// </summary>
    [Theory]
    [InlineData(CreatureKind.Dragon, "Frost", 190f, 250f)]
    [InlineData(CreatureKind.Dragon, "Storm", 190f, 250f)]
    [InlineData(CreatureKind.Dragon, "Flame", -25f, 40f)]
    [InlineData(CreatureKind.Dragon, "Golden", 20f, 60f)]
    [InlineData(CreatureKind.Dragon, "Venom", 80f, 170f)]
    [InlineData(CreatureKind.Dragon, "Shadow", 240f, 300f)]
    [InlineData(CreatureKind.Eye, "Infernal", -25f, 25f)]
    [InlineData(CreatureKind.Eye, "Shadow", 240f, 300f)]
    [InlineData(CreatureKind.Eye, "Thunder", 20f, 60f)]
    [InlineData(CreatureKind.Spider, "Frost", 200f, 250f)]
    [InlineData(CreatureKind.Spider, "Venom", 80f, 140f)]
    [InlineData(CreatureKind.Spider, "Blood", -25f, 20f)]
    public void A_boss_wears_the_colour_its_epithet_names(CreatureKind kind, string epithet, float hueFrom, float hueTo)
    {
        foreach (var advanced in new[] { false, true })
        {
            for (var number = 1; number <= 12; number++)
            {
                var colours = BossPalette.Pick(kind, advanced, number, epithet, ArtRandom.For("epithet-colour-test", number));
                colours.Body.ToHsv(out var hue, out _, out _);
                // Brings hues just under 360 next to 0 for ranges that start below zero. For
                // Flame, -25 to 40, a hue of 345 becomes -15 and passes; unshifted it would fail
                // as far above 40. Other ranges keep the hue as it is.
                var h = hue > 300f && hueFrom < 0f ? hue - 360f : hue;
                Assert.True(h >= hueFrom && h <= hueTo, $"{epithet} {kind} {number} (advanced {advanced}): hue {hue:0}");
            }
        }
    }

    [Fact]
    public void A_dragon_holds_its_head_high_on_its_neck_over_a_deep_chest_and_a_tucked_waist()
    {
        var dragons = AllBosses().Select(b => BossArt.Blueprint(b.Advanced, b.Number)!).Where(b => b.Kind == CreatureKind.Dragon).ToList();
        // Without a minimum the loop below would pass on an empty list, for instance if the kind
        // were renamed in the blueprints.
        Assert.True(dragons.Count >= 4);
        foreach (var dragon in dragons)
        {
            var rig = CreatureArt.Build(dragon);
            var body = RigPose.DrawnBounds(rig, p => p.Name == "Body");
            var head = RigPose.DrawnBounds(rig, p => p.Name == "Head");
            // The lowest point of the head must clear the highest point of the body, so the two
            // may not overlap in height at all.
            Assert.True(head.Bottom > body.Top, $"{dragon.Key}: head from {head.Bottom:0.00} up, back at {body.Top:0.00}");

            // Under the chest the body hangs lower than under the waist, a body's length behind it.
            const int side = 400;
            var mask = RigPreview.CoverageMask(rig, p => p.Name == "Body", side);
            // Gives the lowest drawn row of the body at a fraction of its own width, counted from
            // its left edge. With the body between columns 100 and 300, 0.3 reads column 160 and
            // 0.62 reads column 224.
            int Lowest(float along)
            {
                var (left, right) = (Enumerable.Range(0, side).First(x => Column(mask, side, x).Any(o => o)), Enumerable.Range(0, side).Last(x => Column(mask, side, x).Any(o => o)));
                var column = Column(mask, side, left + (int)((right - left) * along)).ToArray();
                // Rows count downwards, so the last drawn index is the underside. A column with
                // nothing drawn gives -1.
                return Array.FindLastIndex(column, o => o);
            }

            var (chest, waist) = (Lowest(0.3f), Lowest(0.62f));
            // Counts the rows that hold any body pixel, which makes the limit below relative to
            // the body's size in the mask.
            var depth = Enumerable.Range(0, side).Count(y => Enumerable.Range(0, side).Any(x => mask[(y * side) + x]));
            // A larger row is lower down, so the difference is how far the chest hangs below the
            // waist. For a body 150 rows deep it must exceed 15 rows.
            Assert.True(chest - waist > depth * 0.1f, $"{dragon.Key}: chest's underside at {chest}, waist's at {waist}, body {depth} deep");
        }
    }

    /// <summary>
    /// All limits are shares of the rig's top edge, so they hold for kings of any size. For a king
    /// 2.0 units tall the lifted paw must start above 0.10, and every other leg must end within
    /// 0.12 of the ground, above or below it.
    /// </summary>
    [Fact]
    public void A_beast_king_stands_mid_stride_with_a_forepaw_lifted_clear_of_the_ground()
    {
        var kings = AllBosses().Select(b => BossArt.Blueprint(b.Advanced, b.Number)!).Where(b => b.Plan == BodyPlan.Beast && b.Kind != CreatureKind.Dragon).ToList();
        Assert.True(kings.Count >= 4);
        foreach (var king in kings)
        {
            var rig = CreatureArt.Build(king);
            var tall = RigPose.DrawnBounds(rig).Top;
            var paw = RigPose.DrawnBounds(rig, p => p.Name == CreatureArt.RaisedPaw);
            Assert.True(paw.Bottom > tall * 0.05f, $"{king.Key} ({king.Kind}): lifted paw from {paw.Bottom:0.00} of {tall:0.00}");
            // The raised paw is left out by name because it may carry a leg role too, and would
            // then be held to the standing legs' limit.
            foreach (var leg in rig.Parts.Where(p => p.Role is PartRole.LegFront or PartRole.LegBack && p.Name != CreatureArt.RaisedPaw))
            {
                var foot = RigPose.DrawnBounds(rig, p => p.Name == leg.Name).Bottom;
                Assert.True(MathF.Abs(foot) < tall * 0.06f, $"{king.Key} ({king.Kind}): {leg.Name} stands at {foot:0.00}");
            }
        }
    }

    /// <summary>
    /// The mask is stored row by row, so one column is every side-th entry starting at x, from the
    /// top down.
    /// </summary>
    private static IEnumerable<bool> Column(bool[] mask, int side, int x) => Enumerable.Range(0, side).Select(y => mask[(y * side) + x]);

    /// <summary>
    /// Compares height divided by width, so a queen can't pass merely by being drawn larger. She
    /// must beat the most upright ordinary spider by a fifth: if that one reaches 0.80, each queen
    /// needs more than 0.96.
    /// </summary>
    [Fact]
    public void A_spider_queen_rears_up_taller_for_her_length_than_any_ordinary_spider()
    {
        static float Upright(CreatureRig rig)
        {
            var (left, bottom, right, top) = RigPose.DrawnBounds(rig);
            return (top - bottom) / (right - left);
        }

        var spiders = EnemyNames.All.Select(n => EnemyRoster.Blueprint(n)!).Where(b => b.Kind is CreatureKind.Spider or CreatureKind.Tarantula).ToList();
        // Queens are picked by body plan, while the ordinary spiders above are picked by kind.
        var queens = AllBosses().Select(b => BossArt.Blueprint(b.Advanced, b.Number)!).Where(b => b.Plan == BodyPlan.Crawler).ToList();
        Assert.NotEmpty(spiders);
        Assert.NotEmpty(queens);
        var tallest = spiders.Max(b => Upright(CreatureArt.Build(b)));
        Assert.All(queens, q => Assert.True(Upright(CreatureArt.Build(q)) > tallest * 1.2f, $"{q.Key}: {Upright(CreatureArt.Build(q)):0.00} vs spiders' {tallest:0.00}"));
    }
}
