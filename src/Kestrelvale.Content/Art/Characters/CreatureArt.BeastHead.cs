using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A four-legged creature's head and lower jaw, and a beast king's ruff around it.</summary>
public static partial class CreatureArt
{
    /// <summary>The lower jaw and its teeth (none under a beak or a trunk).</summary>
    private static void BeastJaw(CreatureKit kit, SKCanvas c, BeastShape b, float r)
    {
        if (b.Snout is BeastSnout.Beak or BeastSnout.Trunk)
        {
            return;
        }

        var s = kit.Blueprint;
        var len = b.Snout switch { BeastSnout.Long or BeastSnout.Muzzle => r * 1.25f, BeastSnout.Reptile => r * 0.9f, _ => r * 0.8f };
        using var jaw = Shapes.Polygon(new SKPoint(r * 0.3f, 0), new SKPoint(-len, -r * 0.1f), new SKPoint(-len * 0.85f, -r * 0.38f), new SKPoint(r * 0.2f, -r * 0.42f));
        kit.Shape(c, jaw, Tint.Mix(s.Body, s.Belly, 0.4f));
        if (b.Snout == BeastSnout.Reptile)
        {
            // A lizard's jaw shuts flush under its snout: no teeth show.
            return;
        }

        using var teeth = Shapes.Spikes(new SKPoint(-len * 0.9f, -r * 0.1f), new SKPoint(r * 0.1f, -r * 0.02f), 4, -r * 0.16f);
        Ink.Shape(c, teeth, new SKColor(250, 246, 230), kit.Outline * 0.5f, 0.2f);
    }

    private static void BeastHead(CreatureKit kit, SKCanvas c, BeastShape b, float r)
    {
        var s = kit.Blueprint;
        var cx = -r * 0.45f;
        if (s.Regalia.HasFlag(Regalia.Mantle) && s.Kind is CreatureKind.Lion or CreatureKind.Bear or CreatureKind.Wolf or CreatureKind.Boar)
        {
            KingRuff(kit, c, r, cx);
        }

        BeastEarsPart(kit, c, b, r, cx);

        if (b.Snout == BeastSnout.Trunk)
        {
            // A mammoth's high domed skull under a shock of hair.
            using var dome = Shapes.Ellipse(cx + (r * 0.1f), r * 0.6f, r * 0.72f, r * 0.6f);
            kit.Shape(c, dome, s.Body);
            using var shock = Shapes.Spikes(new SKPoint(cx - (r * 0.45f), r * 1.05f), new SKPoint(cx + (r * 0.7f), r * 0.9f), 5, r * 0.28f);
            kit.Shape(c, shock, Tint.Darken(s.Body, 0.25f), 0.4f);
        }

        var wide = b.Snout == BeastSnout.Wide ? 1.3f : 1f;
        using (var head = Shapes.Smooth([new(cx - (r * 1.0f * wide), -r * 0.15f), new(cx - (r * 0.6f), r * 0.75f), new(cx + (r * 0.5f), r * 0.85f), new(cx + (r * 0.95f), r * 0.1f), new(cx + (r * 0.5f), -r * 0.7f), new(cx - (r * 0.7f), -r * 0.6f)]))
        {
            // A griffin wears an eagle's white-feathered head on its lion's body.
            kit.Shape(c, head, s.Kind == CreatureKind.Griffin ? s.Belly : s.Body);
        }

        BeastSnoutPart(kit, c, b, r, cx);

        if (b.Snout is BeastSnout.Pig or BeastSnout.Trunk)
        {
            // A boar's tusks curl up beside its snout; a mammoth's, heavy at the root, sweep down, forward and up, the far one behind.
            if (b.Snout == BeastSnout.Trunk)
            {
                using var far = Shapes.Horn(new SKPoint(cx - (r * 0.45f), -r * 0.4f), 245, r * 1.4f, r * 0.36f, -0.85f);
                kit.Shape(c, far, new SKColor(214, 204, 180), 0.3f);
            }

            using var tusk = b.Snout == BeastSnout.Trunk
                ? Shapes.Horn(new SKPoint(cx - (r * 0.7f), -r * 0.45f), 245, r * 1.55f, r * 0.46f, -0.85f)
                : Shapes.Horn(new SKPoint(cx - (r * 1.05f), -r * 0.42f), 120, r * 0.75f, r * 0.2f, 0.35f);
            kit.Shape(c, tusk, new SKColor(248, 240, 220), 0.3f);
        }

        if (s.Kind == CreatureKind.Raccoon)
        {
            using var mask = Shapes.Ellipse(cx - (r * 0.3f), r * 0.25f, r * 0.6f, r * 0.22f);
            Ink.Flat(c, mask, Tint.Darken(s.Body, 0.65f));
        }

        Horns(kit, c, cx + (r * 0.1f), r * 0.6f, r * 0.9f);
        kit.Eye(c, cx - (r * 0.35f), r * 0.28f, r * 0.2f);
    }

    /// <summary>A beast king's shaggy royal ruff framing its head.</summary>
    private static void KingRuff(CreatureKit kit, SKCanvas c, float r, float cx)
    {
        var s = kit.Blueprint;
        // A lion's is a great golden mane; the others' a shaggy ruff of their own fur.
        var lion = s.Kind == CreatureKind.Lion;
        var fur = lion ? Tint.Mix(s.Body, s.Accent, 0.55f) : Tint.Mix(s.Body, new SKColor(200, 150, 60), 0.25f);
        foreach (var (grow, shade) in lion ? [(1.5f, 0.3f), (1.18f, 0.12f)] : new[] { (1.22f, 0.42f), (0.95f, 0.24f) })
        {
            var tufts = new SKPoint[28];
            for (var i = 0; i < tufts.Length; i++)
            {
                var a = (i * MathF.Tau / tufts.Length) + kit.Rng.Range(-0.05f, 0.05f);
                var rr = r * grow * (i % 2 == 0 ? 1f : 0.72f);
                tufts[i] = new SKPoint(cx + (r * 0.3f) + (MathF.Cos(a) * rr), (r * 0.05f) + (MathF.Sin(a) * rr));
            }

            using var ruff = Shapes.Polygon(tufts);
            kit.Shape(c, ruff, Tint.Darken(fur, shade), 0.6f);
        }
    }
}
