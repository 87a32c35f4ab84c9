using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// Collects the parts of one creature while a plan builds it: every length a plan gives is in
/// ordinary-enemy units (design pixels at size 1) and is scaled here by the creature's size, every
/// part is drawn (once) under the creature's key, and the rig comes out in world units.
/// </summary>
internal sealed class CreatureKit
{
    private readonly List<RigPart> parts = [];

    public CreatureKit(CreatureBlueprint blueprint, bool measureOnly = false, bool fresh = false)
    {
        MeasureOnly = measureOnly;
        Fresh = fresh;
        Blueprint = blueprint;
        K = blueprint.Size;
        baseRng = ArtRandom.For(blueprint.Key, blueprint.Seed);
        Outline = Math.Clamp(4f * MathF.Sqrt(blueprint.Size), 3.5f, 8f) / blueprint.Size;
    }

    public CreatureBlueprint Blueprint { get; }

    /// <summary>Builds the rig's geometry without drawing its pictures (to size a creature first).</summary>
    public bool MeasureOnly { get; }

    /// <summary>Draws every part anew instead of taking it from the picture cache.</summary>
    public bool Fresh { get; }

    /// <summary>Scale from plan units to design pixels.</summary>
    public float K { get; }

    private readonly ArtRandom baseRng;
    private ArtRandom? partRng;

    /// <summary>
    /// The generator of the part being drawn: each part has its own, seeded by its name, so a part
    /// looks the same whether or not the others were drawn in this process.
    /// </summary>
    public ArtRandom Rng => partRng ?? baseRng;

    /// <summary>Outline width in plan units (thicker on big creatures, but not in proportion).</summary>
    public float Outline { get; }

    public SKColor Dark(float t) => Tint.Darken(Blueprint.Body, t);

    /// <summary>Adds a part drawn in plan units around its pivot.</summary>
    /// <remarks>A soft part (a glow) can be drawn at a fraction of full <paramref name="resolution"/> and scaled up on screen.</remarks>
    public void Part(string name, string? parent, float x, float y, float extent, int order, PartRole role, Action<SKCanvas> draw, float rotation = 0f, float resolution = 1f)
    {
        var k = K * resolution;
        var sprite = MeasureOnly ? null : PartPainter.Draw($"Characters/{Blueprint.Key}/{name}", extent * k, c =>
        {
            c.Scale(k);
            partRng = ArtRandom.For(Blueprint.Key + "/" + name, Blueprint.Seed);
            draw(c);
            partRng = null;
            if (Blueprint.Fierce && role is not (PartRole.Shadow or PartRole.Aura))
            {
                Veins(c, name, extent);
            }
        }, resolution, Fresh);
        parts.Add(new RigPart(name, parent, At(parent, x, y), sprite, order, role, rotation));
    }

    // Parts on the rig root carry the blueprint's sideways offset; the rest follow their parents.
    private System.Numerics.Vector2 At(string? parent, float x, float y) =>
        WorldUnits.FromPixels(x * K, y * K) + new System.Numerics.Vector2(parent is null ? Blueprint.OffsetX : 0f, 0f);

    /// <summary>Adds an empty holder (a neck joint, a mount).</summary>
    public void Holder(string name, string? parent, float x, float y, PartRole role = PartRole.Frame, float rotation = 0f) =>
        parts.Add(new RigPart(name, parent, At(parent, x, y), null, 0, role, rotation));

    public void Shape(SKCanvas c, SKPath path, SKColor color, float shade = 1f) => Ink.Shape(c, path, color, Outline, shade);

    /// <summary>A ground shadow under the creature, at most <paramref name="width"/> to each side.</summary>
    /// <remarks>The shadow and a fierce creature's aura are drawn when the rig is finished, fitted to the body as drawn.</remarks>
    public void Ground(float width) => shadowWidth = width;

    private float shadowWidth = 60f;

    private void Shadow(float left, float right)
    {
        var half = MathF.Min(shadowWidth, MathF.Max(20f, (right - left) * 0.5f));
        Part("Shadow", null, (left + right) * 0.5f, 0, half * 1.2f, -20, PartRole.Shadow, c =>
        {
            using var p = Shapes.Ellipse(0, 0, half, half * 0.16f);
            Ink.Flat(c, p, new SKColor(0, 0, 0, 80), 4);
        });
    }

    /// <summary>A dark fire rising from the ground around the body: as wide as the body and about two thirds its height.</summary>
    private void Aura(SKColor aura, float left, float right, float top)
    {
        var half = MathF.Max(20f, (right - left) * 0.5f);
        var centre = (left + right) * 0.5f;
        Part("Aura", null, centre, 0, MathF.Max(half, top) * 1.1f, -19, PartRole.Aura, c =>
        {
            c.Save();
            c.Scale(1f, top * 0.55f / half);
            Ink.Glow(c, 0, half * 0.7f, half * 0.95f, aura.WithAlpha(120));
            c.Restore();
            var rng = ArtRandom.For(Blueprint.Key + "/aura");
            // Tongues of fire licking up and curling, tallest in the middle, with brighter cores.
            for (var i = 0; i < 11; i++)
            {
                var x = rng.Range(-0.85f, 0.85f) * half;
                var tall = (1f - (Math.Abs(x) / half * 0.6f)) * rng.Range(0.35f, 0.7f) * top;
                var width = half * rng.Range(0.26f, 0.38f);
                var bend = rng.Range(-0.45f, 0.45f);
                using var flame = Shapes.Horn(new SKPoint(x, -width * 0.3f), 90 + rng.Range(-12f, 12f), tall, width, bend);
                Ink.Flat(c, flame, Tint.Mix(aura, new SKColor(20, 0, 20), 0.3f).WithAlpha(110), 12 / K);
                using var core = Shapes.Horn(new SKPoint(x, -width * 0.3f), 90, tall * 0.55f, width * 0.45f, bend);
                Ink.Flat(c, core, Tint.Lighten(aura, 0.35f).WithAlpha(95), 7 / K);
            }
        }, resolution: 0.35f);
    }

    /// <summary>An eye; a boss-sized creature frowns, a fierce one's eyes burn.</summary>
    public void Eye(SKCanvas c, float x, float y, float r)
    {
        Ink.Eye(c, x, y, r, Blueprint.Eye, Blueprint.Fierce);
        if (Blueprint.Size >= 2f || Blueprint.Fierce)
        {
            using var brow = Shapes.Polygon(new SKPoint(x - (r * 1.3f), y + (r * 0.8f)), new SKPoint(x + (r * 1.2f), y + (r * 1.5f)), new SKPoint(x + (r * 1.1f), y + (r * 1.05f)), new SKPoint(x - (r * 1.2f), y + (r * 0.45f)));
            Ink.Flat(c, brow, Tint.Outline(Blueprint.Body));
        }
    }

    /// <summary>Glowing veins over whatever was drawn so far (only on its opaque pixels).</summary>
    private void Veins(SKCanvas c, string part, float extent)
    {
        var rng = ArtRandom.For(Blueprint.Key + "/veins/" + part);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            BlendMode = SKBlendMode.SrcATop,
        };
        var glow = Blueprint.Aura ?? Blueprint.Accent;
        for (var i = 0; i < 5; i++)
        {
            using var vein = new SKPath();
            var x = rng.Range(-extent, extent) * 0.6f;
            var y = rng.Range(-extent, extent) * 0.6f;
            vein.MoveTo(x, y);
            for (var j = 0; j < 4; j++)
            {
                x += rng.Range(-1f, 1f) * extent * 0.18f;
                y += rng.Range(-1f, 1f) * extent * 0.18f;
                vein.LineTo(x, y);
            }

            paint.Color = glow.WithAlpha(90);
            paint.StrokeWidth = 7f / K;
            using var blur1 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f / K);
            paint.MaskFilter = blur1;
            c.DrawPath(vein, paint);
            paint.MaskFilter = null;
            paint.Color = Tint.Lighten(glow, 0.45f).WithAlpha(230);
            paint.StrokeWidth = 2.2f / K;
            c.DrawPath(vein, paint);
        }
    }

    /// <summary>
    /// The rig, given its height, width and body centre in plan units. A drawn rig reports the height
    /// and width its pictures cover instead (the plan's figures only size a measure-only rig).
    /// </summary>
    public CreatureRig Finish(float height, float width, float centerY)
    {
        var rig = new CreatureRig(Blueprint.Key, [.. parts], At(null, 0, centerY), WorldUnits.FromPixels(height * K), WorldUnits.FromPixels(width * K));
        if (MeasureOnly)
        {
            Shadow(-width * 0.5f, width * 0.5f);
            return rig with { Parts = [.. parts] };
        }

        var (l, _, r, t) = RigPose.DrawnBounds(rig);
        var toPlan = WorldUnits.PixelsPerUnit / K;
        var (left, right) = ((l - Blueprint.OffsetX) * toPlan, (r - Blueprint.OffsetX) * toPlan);
        Shadow(left, right);
        if (Blueprint.Aura is { } aura)
        {
            Aura(aura, left, right, t * toPlan);
        }

        return rig with { Parts = [.. parts], Height = t, Width = r - l };
    }
}
