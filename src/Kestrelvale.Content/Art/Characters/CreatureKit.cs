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
        parts.Add(new RigPart(name, parent, WorldUnits.FromPixels(x * K, y * K), sprite, order, role, rotation));
    }

    /// <summary>Adds an empty holder (a neck joint, a mount).</summary>
    public void Holder(string name, string? parent, float x, float y, PartRole role = PartRole.Frame, float rotation = 0f) =>
        parts.Add(new RigPart(name, parent, WorldUnits.FromPixels(x * K, y * K), null, 0, role, rotation));

    public void Shape(SKCanvas c, SKPath path, SKColor color, float shade = 1f) => Ink.Shape(c, path, color, Outline, shade);

    /// <summary>A ground shadow and, for fierce creatures, an aura behind everything.</summary>
    public void Ground(float width, float auraHeight)
    {
        Part("Shadow", null, 0, 0, width * 1.2f, -20, PartRole.Shadow, c =>
        {
            using var p = Shapes.Ellipse(0, 0, width, width * 0.16f);
            Ink.Flat(c, p, new SKColor(0, 0, 0, 80), 4);
        });
        if (Blueprint.Aura is { } aura)
        {
            Part("Aura", null, 0, 0, auraHeight, -19, PartRole.Aura, c =>
            {
                // A dark fire rising from the ground around the creature.
                Ink.Glow(c, 0, auraHeight * 0.35f, auraHeight * 0.6f, aura.WithAlpha(110));
                var rng = ArtRandom.For(Blueprint.Key + "/aura");
                for (var i = 0; i < 11; i++)
                {
                    var x = rng.Range(-0.55f, 0.55f) * auraHeight;
                    var tall = (1f - (Math.Abs(x) / auraHeight)) * rng.Range(0.35f, 0.7f) * auraHeight;
                    using var flame = Shapes.Leaf(new SKPoint(x, 0), 90 + rng.Range(-12f, 12f), tall, auraHeight * 0.16f);
                    Ink.Flat(c, flame, Tint.Mix(aura, new SKColor(20, 0, 20), 0.3f).WithAlpha(110), 22 / K);
                    using var core = Shapes.Leaf(new SKPoint(x, 0), 90, tall * 0.6f, auraHeight * 0.06f);
                    Ink.Flat(c, core, Tint.Lighten(aura, 0.35f).WithAlpha(90), 10 / K);
                }
            }, resolution: 0.35f);
        }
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
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f / K);
            c.DrawPath(vein, paint);
            paint.MaskFilter = null;
            paint.Color = Tint.Lighten(glow, 0.45f).WithAlpha(230);
            paint.StrokeWidth = 2.2f / K;
            c.DrawPath(vein, paint);
        }
    }

    /// <summary>The rig, given its height, width and body centre in plan units.</summary>
    public CreatureRig Finish(float height, float width, float centerY) =>
        new(Blueprint.Key, [.. parts], WorldUnits.FromPixels(0, centerY * K), WorldUnits.FromPixels(height * K), WorldUnits.FromPixels(width * K));
}
