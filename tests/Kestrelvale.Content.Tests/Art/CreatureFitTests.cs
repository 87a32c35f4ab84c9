/*
 * Renders creature rigs to small transparent bitmaps and judges them by the alpha of the result.
 * Most tests gather a list of failures over many rigs and assert once at the end, so one run names
 * each offender. Drawn and Silhouette place a rig on a canvas through RigPreview.Draw, and Opaque
 * then measures the drawn bounds. Canvas y runs down while world y runs up, so heights are turned
 * over wherever the two meet.
 */
using Kestrelvale.Content.Art;
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Tests.Art;

/// <summary>What the pictures of creatures cover, judged on their drawn pixels.</summary>
public class CreatureFitTests
{
    // The battle's view is 19.2 × 10.8 units around the origin; a boss stands with its feet here.
    private const float ViewWidth = 19.2f;
    private const float ViewHeight = 10.8f;
    private const float BossX = 6.4f;
    private const float StandY = -3.1f;
    private const float Scale = 0.25f; // canvas pixels per design pixel

    /// <summary>
    /// False runs the test on the regular bosses, true on the advanced ones.
    /// </summary>
    public static TheoryData<bool> Families() => [false, true];

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_boss_stands_inside_the_view_at_its_place_between_five_and_seven_units_tall(bool advanced)
    {
        var failures = new List<string>();
        for (var i = 1; i <= (advanced ? BossArt.AdvancedCount : BossArt.BossCount); i++)
        {
            // The rig goes in whole, with shadow and aura, so these count towards the limits too.
            var rig = BossArt.Rig(advanced, i)!;
            var unit = WorldUnits.PixelsPerUnit * Scale;
            var (left, top, right, bottom, width, height) = Drawn(rig, BossX);
            // The feet stand (5.4 + 3.1) = 8.5 units below the top of the view. A topmost pixel
            // 2.5 units down therefore means a boss 6 units tall.
            var tall = (((ViewHeight / 2) - StandY) * unit - top) / unit;
            // Knocked back by a flinch, the body must still end inside the view.
            var flinched = Drawn(rig, BossX + (BossArt.FlinchPerSize * BossArt.SizeOf(advanced, i)!.Value)).Right;
            // Bounds are inclusive, so a pixel in the first or last row or column already fails:
            // from the picture alone, touching the edge can't be told from being cut by it. A rig
            // that draws nothing fails as well, because its top is int.MaxValue and tall falls far
            // below 4.8.
            if (left <= 0 || top <= 0 || right >= width - 1 || flinched >= width - 1 || bottom >= height - 1 || tall > 7.1f || tall < 4.8f)
            {
                failures.Add($"{(advanced ? "advanced" : "boss")} {i}: x {left}..{right} (flinched {flinched}) of {width}, y {top}..{bottom} of {height}, height {tall:0.00}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void No_part_of_any_creature_is_cut_at_the_edge_of_its_picture()
    {
        var rigs = EnemyNames.All.Select(n => EnemyRoster.Rig(n)!)
            .Concat(Enumerable.Range(1, BossArt.BossCount).Select(i => BossArt.Rig(false, i)!))
            .Concat(Enumerable.Range(1, BossArt.AdvancedCount).Select(i => BossArt.Rig(true, i)!))
            .Append(SwordsmanArt.Rig());
        // Each texture is tested by itself, not the assembled rig, so a cut part is found even
        // where another part would hide it. Parts without a sprite have nothing to test.
        var cut = rigs.SelectMany(r => r.Parts.Where(p => p.Sprite is { } s && TouchesBorder(s.Texture)).Select(p => $"{r.Name}/{p.Name}")).ToList();
        Assert.True(cut.Count == 0, "cut: " + string.Join(", ", cut));
    }

    [Fact]
    public void A_rig_reports_the_height_and_width_its_pictures_cover()
    {
        var rigs = EnemyNames.All.Select(n => EnemyRoster.Rig(n)!).Append(BossArt.Rig(false, 1)!).Append(BossArt.Rig(true, 2)!);
        foreach (var rig in rigs)
        {
            // The canvas is 2.5 times the larger reported dimension, with the feet at three
            // quarters of its height. That leaves 1.875 times that dimension above the feet and
            // 1.25 times to either side, so a rig that draws somewhat larger than it reports is
            // still measured whole.
            var side = (int)(MathF.Max(rig.Height, rig.Width) * 2.5f * WorldUnits.PixelsPerUnit * Scale) + 8;
            using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                // Shadow and aura are taken out first, since they would widen the measured bounds
                // beyond the body.
                RigPreview.Draw(canvas, WithoutGround(rig), side / 2f, side * 0.75f, Scale);
            }

            var (left, top, right, _) = Opaque(bitmap);
            var unit = WorldUnits.PixelsPerUnit * Scale;
            // Height is measured from the line of the feet, not from the lowest pixel. The
            // tolerance is a fixed 0.12 units plus 4% of the reported size: a creature 2 units
            // tall may be off by just under 0.2.
            Assert.True(Math.Abs(((side * 0.75f) - top) / unit - rig.Height) < 0.12f + (rig.Height * 0.04f), $"{rig.Name}: height {rig.Height} vs drawn {((side * 0.75f) - top) / unit}");
            Assert.True(Math.Abs(((right - left) / unit) - rig.Width) < 0.12f + (rig.Width * 0.04f), $"{rig.Name}: width {rig.Width} vs drawn {(right - left) / unit}");
        }
    }

    [Fact]
    public void No_arm_or_weapon_lies_over_a_face()
    {
        var rigs = EnemyNames.All.Select(n => EnemyRoster.Rig(n)!)
            .Concat(Enumerable.Range(1, BossArt.BossCount).Select(i => BossArt.Rig(false, i)!))
            .Concat(Enumerable.Range(1, BossArt.AdvancedCount).Select(i => BossArt.Rig(true, i)!))
            .Append(SwordsmanArt.Rig());
        var failures = new List<string>();
        foreach (var rig in rigs)
        {
            // Arms are matched by name below, because the mask's filter picks parts one at a time.
            var arms = rig.Parts.Where(p => p.Role is PartRole.ArmFront && p.Sprite is not null).Select(p => p.Name).ToHashSet();
            foreach (var head in rig.Parts.Where(p => p.Role == PartRole.Head && p.Sprite is not null))
            {
                var face = RigPreview.CoverageMask(rig, p => p.Name == head.Name);
                // Only arms ordered above this head count; one ordered below it does not hide the
                // face.
                var arm = RigPreview.CoverageMask(rig, p => arms.Contains(p.Name) && p.Order > head.Order);
                // Share of the face's pixels that an arm also covers. Zip pairs by index, so both
                // masks must share one layout, which is why they come from the same rig. With 500
                // face pixels, 20 covered is 0.04 and passes, 21 fails. Max keeps an empty face
                // from dividing by zero.
                var covered = face.Zip(arm).Count(m => m.First && m.Second) / (float)Math.Max(1, face.Count(f => f));
                if (covered > 0.04f)
                {
                    failures.Add($"{rig.Name}/{head.Name}: {covered:P0} covered");
                }
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    // What a rig standing at x covers in the battle's view (pixels at the test's scale), and the view's size.
    private static (int Left, int Top, int Right, int Bottom, int Width, int Height) Drawn(CreatureRig rig, float x)
    {
        var unit = WorldUnits.PixelsPerUnit * Scale;
        using var view = new SKBitmap((int)(ViewWidth * unit), (int)(ViewHeight * unit), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(view))
        {
            canvas.Clear(SKColors.Transparent);
            // The world's origin is the middle of the view. At BossX the rig stands 9.6 + 6.4 = 16
            // units from the left, which leaves 3.2 units to the right edge.
            RigPreview.Draw(canvas, rig, ((ViewWidth / 2) + x) * unit, ((ViewHeight / 2) - StandY) * unit, Scale);
        }

        var (left, top, right, bottom) = Opaque(view);
        return (left, top, right, bottom, view.Width, view.Height);
    }

    [Fact]
    public void An_advanced_boss_differs_in_shape_from_the_regular_boss_of_its_kind_not_only_in_colour()
    {
        // Silhouettes of the same height, centred on what they cover: a recoloured copy would overlap its original almost whole.
        var regular = Enumerable.Range(1, BossArt.BossCount).Select(i => (Number: i, Blueprint: BossArt.Blueprint(false, i)!)).ToList();
        // Counts the comparisons made, so that the test can't pass merely because no kinds
        // matched.
        var pairs = 0;
        var failures = new List<string>();
        for (var a = 1; a <= BossArt.AdvancedCount; a++)
        {
            var kind = BossArt.Blueprint(true, a)!.Kind;
            // FirstOrDefault on a tuple gives a default tuple, not null, when nothing matches, so
            // the missing case shows as a null Blueprint. An advanced boss of a kind no regular
            // boss has is skipped.
            if (regular.FirstOrDefault(r => r.Blueprint.Kind == kind) is not { Blueprint: not null } match)
            {
                continue;
            }

            pairs++;
            var (one, other) = (Silhouette(BossArt.Rig(false, match.Number)!), Silhouette(BossArt.Rig(true, a)!));
            // Shared pixels over pixels covered by either. Two bodies of 1000 pixels with 950 in
            // common give 950 / 1050 = 0.90 and pass; with 960 in common they give 960 / 1040 =
            // 0.92 and fail.
            var overlap = one.Zip(other).Count(p => p.First && p.Second) / (float)one.Zip(other).Count(p => p.First || p.Second);
            if (overlap > 0.92f)
            {
                failures.Add($"advanced {a} and boss {match.Number} ({kind}): {overlap:P0} of their silhouettes overlap");
            }
        }

        Assert.True(pairs >= 10, $"only {pairs} advanced bosses share a kind with a regular one");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Mask of the body without its ground parts, scaled by the rig's reported height. Each mask
    /// has the same 320 × 160 size, so two can be compared index by index.
    /// </summary>
    private static bool[] Silhouette(CreatureRig rig)
    {
        const int tall = 160;
        var body = WithoutGround(rig);
        // The reported height becomes 144 of the 160 rows. With the feet at row 152, about 8 rows
        // stay free above and below.
        var scale = tall * 0.9f / (rig.Height * WorldUnits.PixelsPerUnit);
        var (left, _, right, _) = RigPose.DrawnBounds(body);
        using var bitmap = new SKBitmap(tall * 2, tall, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Moves the rig by the middle of its drawn bounds so that this middle lands on column
            // 160. Otherwise a sideways offset alone would make two equal shapes look different.
            RigPreview.Draw(canvas, body, tall - ((left + right) * 0.5f * scale * WorldUnits.PixelsPerUnit), tall * 0.95f, scale);
        }

        var span = bitmap.GetPixelSpan();
        var mask = new bool[bitmap.Width * bitmap.Height];
        for (var i = 0; i < mask.Length; i++)
        {
            // Alpha is the fourth byte of each pixel. The threshold drops faint edges and glows,
            // which are not part of the outline.
            mask[i] = span[(i * 4) + 3] > 100;
        }

        return mask;
    }

    /// <summary>
    /// Works on a copy; the rig passed in keeps its own list of parts.
    /// </summary>
    private static CreatureRig WithoutGround(CreatureRig rig) => rig with { Parts = [.. rig.Parts.Where(p => p.Role is not (PartRole.Shadow or PartRole.Aura))] };

    private static bool TouchesBorder(Texture t)
    {
        var px = t.Pixels;
        // Takes one point of the texture, and inside this method hides the class's Opaque that
        // measures a bitmap. Alpha up to 3 counts as empty.
        bool Opaque(int x, int y) => px[(((y * t.Width) + x) * 4) + 3] > 3;
        for (var x = 0; x < t.Width; x++)
        {
            if (Opaque(x, 0) || Opaque(x, t.Height - 1))
            {
                return true;
            }
        }

        for (var y = 0; y < t.Height; y++)
        {
            if (Opaque(0, y) || Opaque(t.Width - 1, y))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Inclusive bounds of the pixels with alpha above 8. If there are none, left and top stay
    /// int.MaxValue and right and bottom stay -1, which the callers' limits reject.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom) Opaque(SKBitmap bitmap)
    {
        var span = bitmap.GetPixelSpan();
        int l = int.MaxValue, t = int.MaxValue, r = -1, b = -1;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (span[(((y * bitmap.Width) + x) * 4) + 3] > 8)
                {
                    l = Math.Min(l, x);
                    r = Math.Max(r, x);
                    t = Math.Min(t, y);
                    // Rows are visited downwards, so the latest hit is the lowest and needs no
                    // Max.
                    b = y;
                }
            }
        }

        return (l, t, r, b);
    }
}
