using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// The crown, armour and great weapons of bosses, drawn onto a part's canvas in plan units. A regular
/// boss wears gold; a fierce one dark iron with spikes and stones lit by its aura.
/// </summary>
internal static class RegaliaPainter
{
    private static readonly SKColor Gold = new(242, 190, 62);
    private static readonly SKColor DarkIron = new(104, 96, 122);
    private static readonly SKColor Steel = new(176, 184, 198);

    internal static SKColor Metal(CreatureKit kit) => kit.Blueprint.Fierce ? DarkIron : Gold;

    private static SKColor Stone(CreatureKit kit) => kit.Blueprint.Aura ?? new SKColor(226, 44, 78);

    /// <summary>A crown standing on (x, y), <paramref name="size"/> wide; a fierce crown is taller and spiked.</summary>
    public static void Crown(CreatureKit kit, SKCanvas c, float x, float y, float size)
    {
        if (!kit.Blueprint.Regalia.HasFlag(Regalia.Crown))
        {
            return;
        }

        var fierce = kit.Blueprint.Fierce;
        var w = size * 0.5f;
        var band = size * 0.2f;
        var tall = size * (fierce ? 0.75f : 0.5f);
        var points = fierce ? 5 : 3;
        var outline = new List<SKPoint> { new(x - w, y), new(x - w, y + band) };
        for (var i = 0; i < points; i++)
        {
            var left = x - w + (2 * w * i / points);
            var right = x - w + (2 * w * (i + 1) / points);
            var peak = tall * (i == points / 2 ? 1f : 0.78f);
            outline.Add(new SKPoint((left + right) / 2, y + band + peak));
            outline.Add(new SKPoint(right, y + band));
        }

        outline.Add(new SKPoint(x + w, y));
        using (var crown = Shapes.Polygon([.. outline]))
        {
            kit.Shape(c, crown, Metal(kit), 0.8f);
        }

        using (var rim = Shapes.RoundRect(x - w - (size * 0.03f), y - (size * 0.02f), (w * 2) + (size * 0.06f), band, band * 0.4f))
        {
            kit.Shape(c, rim, Tint.Lighten(Metal(kit), 0.15f), 0.5f);
        }

        var stone = Stone(kit);
        using var gem = Shapes.Polygon(new SKPoint(x, y + (band * 0.9f)), new SKPoint(x + (band * 0.45f), y + (band * 0.5f)), new SKPoint(x, y + (band * 0.1f)), new SKPoint(x - (band * 0.45f), y + (band * 0.5f)));
        Ink.Shape(c, gem, stone, kit.Outline * 0.5f, 0.3f);
        if (fierce)
        {
            Ink.Glow(c, x, y + (band * 0.5f), band * 1.4f, stone.WithAlpha(150));
        }
    }

    /// <summary>An armour plate over a body, centred at (cx, cy): a rimmed shell with rivets and the creature's accent as trim.</summary>
    public static void Plate(CreatureKit kit, SKCanvas c, float cx, float cy, float rx, float ry, float tilt = 0f)
    {
        if (!kit.Blueprint.Regalia.HasFlag(Regalia.Armour))
        {
            return;
        }

        var metal = kit.Blueprint.Fierce ? DarkIron : Steel;
        c.Save();
        c.RotateDegrees(tilt, cx, cy);
        using (var shell = Shapes.Smooth([new(cx - rx, cy - (ry * 0.3f)), new(cx - (rx * 0.85f), cy + (ry * 0.7f)), new(cx, cy + ry), new(cx + (rx * 0.85f), cy + (ry * 0.7f)), new(cx + rx, cy - (ry * 0.3f)), new(cx, cy - ry)]))
        {
            kit.Shape(c, shell, metal, 0.9f);
            c.Save();
            c.ClipPath(shell, SKClipOperation.Intersect, true);
            using var trim = Shapes.Ellipse(cx, cy - ry, rx * 1.1f, ry * 0.35f);
            Ink.Flat(c, trim, Tint.Mix(kit.Blueprint.Accent, Gold, 0.4f));
            c.Restore();
        }

        for (var i = -1; i <= 1; i++)
        {
            using var rivet = Shapes.Ellipse(cx + (i * rx * 0.55f), cy + (ry * 0.45f) - (Math.Abs(i) * ry * 0.2f), MathF.Max(2.5f, rx * 0.07f), MathF.Max(2.5f, rx * 0.07f));
            Ink.Shape(c, rivet, Tint.Lighten(metal, 0.35f), kit.Outline * 0.4f, 0.2f);
        }

        c.Restore();
    }

    /// <summary>A shoulder guard on a joint at (x, y); a fierce one carries two spikes, turned forward by <paramref name="spikeTurn"/> degrees.</summary>
    public static void Pauldron(CreatureKit kit, SKCanvas c, float x, float y, float r, float spikeTurn = 0f)
    {
        if (!kit.Blueprint.Regalia.HasFlag(Regalia.Armour))
        {
            return;
        }

        var metal = kit.Blueprint.Fierce ? DarkIron : Steel;
        if (kit.Blueprint.Fierce)
        {
            foreach (var (dx, dir) in new[] { (-0.45f, 140f), (0.05f, 105f) })
            {
                using var spike = Shapes.Horn(new SKPoint(x + (dx * r), y + (r * 0.55f)), dir + spikeTurn, r * 0.9f, r * 0.35f, 0);
                kit.Shape(c, spike, Tint.Lighten(metal, 0.2f), 0.5f);
            }
        }

        for (var i = 2; i >= 0; i--)
        {
            using var lame = Shapes.Smooth([new(x - r, y - (i * r * 0.3f)), new(x - (r * 0.7f), y + (r * 0.6f) - (i * r * 0.3f)), new(x + (r * 0.7f), y + (r * 0.6f) - (i * r * 0.3f)), new(x + r, y - (i * r * 0.3f)), new(x, y - (r * 0.25f) - (i * r * 0.3f))]);
            kit.Shape(c, lame, i == 0 ? metal : Tint.Darken(metal, 0.12f * i), 0.8f);
        }

        using var edge = Shapes.Ellipse(x, y - (r * 0.12f), r * 0.95f, r * 0.1f);
        Ink.Flat(c, edge, Tint.Mix(kit.Blueprint.Accent, Gold, 0.4f));
    }

    /// <summary>A great two-handed hammer gripped at (x, y), its head forward and up (to the left).</summary>
    public static void Hammer(CreatureKit kit, SKCanvas c, float x, float y, float length)
    {
        if (!kit.Blueprint.Regalia.HasFlag(Regalia.Weapon))
        {
            return;
        }

        var metal = kit.Blueprint.Fierce ? DarkIron : Steel;
        // Held leaning well forward, so that a swing of the arm carries the head past the face, not over it.
        var end = new SKPoint(x - (length * 0.74f), y + (length * 0.66f));
        using (var haft = Shapes.Limb(new SKPoint(x + (length * 0.12f), y - (length * 0.18f)), end, length * 0.05f, length * 0.05f))
        {
            kit.Shape(c, haft, new SKColor(112, 74, 46));
        }

        c.Save();
        c.RotateDegrees(-48f, end.X, end.Y);
        using (var head = Shapes.RoundRect(end.X - (length * 0.32f), end.Y - (length * 0.16f), length * 0.64f, length * 0.32f, length * 0.05f))
        {
            kit.Shape(c, head, metal, 0.9f);
        }

        using (var band = Shapes.RoundRect(end.X - (length * 0.07f), end.Y - (length * 0.18f), length * 0.14f, length * 0.36f, length * 0.03f))
        {
            kit.Shape(c, band, Tint.Mix(kit.Blueprint.Accent, Gold, 0.5f), 0.6f);
        }

        if (kit.Blueprint.Fierce)
        {
            using var spike = Shapes.Horn(new SKPoint(end.X - (length * 0.3f), end.Y), 180, length * 0.25f, length * 0.16f, 0);
            kit.Shape(c, spike, Tint.Lighten(metal, 0.2f), 0.5f);
        }

        c.Restore();
    }

    internal static (SKColor Cloth, SKColor Lining) MantleColours(CreatureKit kit) => kit.Blueprint.Fierce
        ? (new SKColor(46, 26, 58), kit.Blueprint.Aura ?? new SKColor(200, 60, 220))
        : (Tint.Mix(new SKColor(168, 28, 44), kit.Blueprint.Accent, 0.2f), Gold);

    /// <summary>
    /// A mantle hanging from shoulders at the origin, <paramref name="length"/> down and flaring back
    /// (+x) to <paramref name="width"/>: cloth, a lining showing at its edge and a trimmed hem.
    /// </summary>
    public static void Mantle(CreatureKit kit, SKCanvas c, float width, float length)
    {
        if (!kit.Blueprint.Regalia.HasFlag(Regalia.Mantle))
        {
            return;
        }

        var (cloth, lining) = MantleColours(kit);
        using var back = Shapes.Smooth([new(-width * 0.3f, 6), new(width * 0.45f, 8), new(width * 0.95f, -length * 0.55f), new(width * 1.15f, -length), new(width * 0.5f, -length * 0.92f), new(0, -length * 0.97f), new(-width * 0.25f, -length * 0.5f)]);
        kit.Shape(c, back, lining, 0.6f);
        using var front = Shapes.Smooth([new(-width * 0.25f, 4), new(width * 0.4f, 6), new(width * 0.85f, -length * 0.5f), new(width * 1.0f, -length * 0.9f), new(width * 0.45f, -length * 0.86f), new(0.05f * width, -length * 0.9f), new(-width * 0.2f, -length * 0.45f)]);
        kit.Shape(c, front, cloth, 0.9f);
        using var folds = new SKPath();
        for (var i = 1; i <= 3; i++)
        {
            folds.MoveTo(width * 0.2f * i, -length * 0.1f);
            folds.QuadTo(width * 0.25f * i, -length * 0.5f, width * 0.3f * i, -length * 0.82f);
        }

        Ink.Line(c, folds, Tint.Darken(cloth, 0.35f), kit.Outline * 0.6f);
        using var collar = Shapes.Ellipse(width * 0.1f, 2, width * 0.42f, width * 0.14f);
        kit.Shape(c, collar, kit.Blueprint.Fierce ? Tint.Lighten(cloth, 0.2f) : new SKColor(244, 240, 230), 0.4f);
    }

    /// <summary>
    /// A caparison draped over a four-legged body's back: cloth lying on the back's own curve (the
    /// <paramref name="body"/> it is cut to), falling in folds to a scalloped hem trimmed and tasselled
    /// in gold, with a crest on its flank.
    /// </summary>
    public static void Caparison(CreatureKit kit, SKCanvas c, SKPath body, float rx, float ry)
    {
        if (!kit.Blueprint.Regalia.HasFlag(Regalia.Mantle))
        {
            return;
        }

        var (cloth, lining) = MantleColours(kit);
        var hem = -ry * 0.2f;
        const int scallops = 5;
        var outline = new List<SKPoint> { new(-rx * 0.42f, ry * 1.8f), new(rx * 0.52f, ry * 1.8f), new(rx * 0.6f, hem) };
        var points = new List<SKPoint>();
        for (var i = scallops - 1; i >= 0; i--)
        {
            var x0 = (-rx * 0.48f) + (rx * 1.08f * i / scallops);
            var drop = ry * (0.2f + (0.06f * MathF.Sin(i * 1.3f)));
            outline.Add(new SKPoint(x0 + (rx * 0.108f), hem - drop));
            points.Add(new SKPoint(x0 + (rx * 0.108f), hem - drop));
            outline.Add(new SKPoint(x0, hem));
        }

        using var drape = Shapes.Polygon([.. outline]);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        kit.Shape(c, drape, cloth, 0.8f);
        using (var folds = new SKPath())
        {
            foreach (var x in new[] { -0.25f, 0.1f, 0.38f })
            {
                folds.MoveTo(rx * x, ry * 1.2f);
                folds.QuadTo(rx * (x + 0.04f), ry * 0.3f, rx * (x - 0.02f), hem - (ry * 0.12f));
            }

            Ink.Line(c, folds, Tint.Darken(cloth, 0.3f), kit.Outline * 0.6f);
        }

        using (var trim = new SKPath())
        {
            trim.MoveTo(rx * 0.6f, hem + (ry * 0.06f));
            trim.LineTo(-rx * 0.5f, hem + (ry * 0.06f));
            Ink.Line(c, trim, lining, kit.Outline * 1.4f);
        }

        c.Restore();
        // the back's outline again over the cloth's cut edge, then the tassels hanging from the hem
        Ink.Line(c, body, Tint.Outline(kit.Blueprint.Body), kit.Outline);
        foreach (var p in points)
        {
            using var tassel = Shapes.Leaf(new SKPoint(p.X, p.Y + (ry * 0.04f)), 270, ry * 0.2f, ry * 0.1f);
            kit.Shape(c, tassel, lining, 0.4f);
        }

        using var crest = Shapes.Polygon(new SKPoint(rx * 0.05f, ry * 0.62f), new SKPoint(rx * 0.2f, ry * 0.5f), new SKPoint(rx * 0.18f, ry * 0.22f), new SKPoint(rx * 0.05f, ry * 0.08f), new SKPoint(-rx * 0.08f, ry * 0.22f), new SKPoint(-rx * 0.1f, ry * 0.5f));
        kit.Shape(c, crest, lining, 0.4f);
        using var jewel = Shapes.Ellipse(rx * 0.05f, ry * 0.36f, ry * 0.07f, ry * 0.09f);
        Ink.Shape(c, jewel, Stone(kit), kit.Outline * 0.5f, 0.3f);
    }
}
