using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// The spirits other than the will-o'-wisp's plain flame: an orb of light with rays, a gust whose
/// tail winds into a curl, a frost spirit crowned with ice shards. Each keeps the wisp's small face.
/// </summary>
public static partial class CreatureArt
{
    private static bool IsWisp(CreatureKind kind) => kind is CreatureKind.Wisp or CreatureKind.Glow or CreatureKind.Gust or CreatureKind.Frost;

    private static void SpiritOf(CreatureKit kit, SKCanvas c, float r)
    {
        switch (kit.Blueprint.Kind)
        {
            case CreatureKind.Glow:
                LightOrb(kit, c, r);
                break;
            case CreatureKind.Gust:
                GustBody(kit, c, r);
                break;
            case CreatureKind.Frost:
                FrostBody(kit, c, r);
                break;
            default:
                WispBody(kit, c, r);
                break;
        }
    }

    /// <summary>A ball of light: long soft rays in a star round a bright round body, a halo ring about it.</summary>
    private static void LightOrb(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        Ink.Glow(c, 0, 0, r * 2.0f, s.Accent.WithAlpha(130));
        for (var i = 0; i < 8; i++)
        {
            var major = i % 2 == 0;
            using var ray = Shapes.Leaf(new SKPoint(0, 0), (i * 45) + 22.5f, r * (major ? 1.9f : 1.4f), r * (major ? 0.42f : 0.3f));
            Ink.Flat(c, ray, Tint.Lighten(s.Accent, 0.2f).WithAlpha(major ? (byte)235 : (byte)190), r * 0.04f);
        }

        using (var halo = Shapes.Ellipse(0, 0, r * 1.25f, r * 1.25f))
        {
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.08f, Color = SKColors.White.WithAlpha(170) };
            c.DrawPath(halo, ring);
        }

        using (var orb = Shapes.Ellipse(0, 0, r * 0.95f, r * 0.95f))
        {
            kit.Shape(c, orb, s.Body, 0.35f);
        }

        SpiritFace(kit, c, r);
    }

    /// <summary>A gust: a rounded head whose tail sweeps back and winds into a curl, with wind lines streaming past.</summary>
    private static void GustBody(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        Ink.Glow(c, 0, 0, r * 1.7f, s.Accent.WithAlpha(100));
        using (var tail = Taper(new SKPoint(r * 0.4f, -r * 0.2f), new SKPoint(r * 1.6f, -r * 0.6f), new SKPoint(r * 2.2f, r * 0.7f), new SKPoint(r * 1.5f, r * 0.9f), r * 0.75f, r * 0.12f))
        {
            kit.Shape(c, tail, Tint.Mix(s.Body, s.Accent, 0.25f), 0.4f);
        }

        using (var curl = new SKPath())
        {
            curl.MoveTo(r * 1.5f, r * 0.9f);
            curl.CubicTo(r * 1.0f, r * 1.0f, r * 1.0f, r * 0.4f, r * 1.45f, r * 0.45f);
            Ink.Line(c, curl, Tint.Outline(s.Body), kit.Outline * 1.6f);
            Ink.Line(c, curl, Tint.Mix(s.Body, s.Accent, 0.25f), kit.Outline * 0.7f);
        }

        using (var head = Shapes.Ellipse(0, 0, r * 0.95f, r * 0.9f))
        {
            kit.Shape(c, head, s.Body, 0.4f);
        }

        using var wind = new SKPath();
        foreach (var (y, from, to) in new[] { (r * 1.15f, -r * 0.6f, r * 1.1f), (-r * 1.1f, -r * 0.3f, r * 1.4f) })
        {
            wind.MoveTo(from, y);
            wind.QuadTo((from + to) * 0.5f, y + (r * 0.25f), to, y - (r * 0.05f));
        }

        Ink.Line(c, wind, s.Accent.WithAlpha(200), kit.Outline * 0.8f);
        SpiritFace(kit, c, r);
    }

    /// <summary>A frost spirit: a pale drop crowned by a fan of ice shards, its core glinting like a snowflake.</summary>
    private static void FrostBody(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        Ink.Glow(c, 0, 0, r * 1.8f, s.Accent.WithAlpha(110));
        foreach (var (direction, length) in new[] { (150f, 0.9f), (118f, 1.3f), (88f, 1.6f), (58f, 1.3f), (28f, 0.95f) })
        {
            var a = direction * MathF.PI / 180f;
            using var shard = Shapes.Polygon(
                new SKPoint(MathF.Cos(a - 0.28f) * r * 0.7f, MathF.Sin(a - 0.28f) * r * 0.7f),
                new SKPoint(MathF.Cos(a) * r * (0.7f + length), MathF.Sin(a) * r * (0.7f + length)),
                new SKPoint(MathF.Cos(a + 0.28f) * r * 0.7f, MathF.Sin(a + 0.28f) * r * 0.7f));
            kit.Shape(c, shard, Tint.Mix(s.Accent, SKColors.White, 0.35f), 0.5f);
        }

        using (var drop = Shapes.Smooth([new(-r * 0.95f, r * 0.1f), new(-r * 0.55f, r * 0.8f), new(r * 0.55f, r * 0.8f), new(r * 0.95f, r * 0.1f), new(r * 0.45f, -r * 0.85f), new(0, -r * 1.15f), new(-r * 0.45f, -r * 0.85f)]))
        {
            kit.Shape(c, drop, s.Body, 0.4f);
        }

        using var flake = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f;
            flake.MoveTo(r * 0.45f + (MathF.Cos(a) * r * 0.22f), -r * 0.55f + (MathF.Sin(a) * r * 0.22f));
            flake.LineTo(r * 0.45f - (MathF.Cos(a) * r * 0.22f), -r * 0.55f - (MathF.Sin(a) * r * 0.22f));
        }

        Ink.Line(c, flake, SKColors.White.WithAlpha(230), kit.Outline * 0.5f);
        SpiritFace(kit, c, r);
    }

    /// <summary>A spirit's small face: two round eyes and an open little mouth on a bright core.</summary>
    private static void SpiritFace(CreatureKit kit, SKCanvas c, float r)
    {
        Ink.Glow(c, -r * 0.15f, 0, r * 0.7f, SKColors.White.WithAlpha(200));
        kit.Eye(c, -r * 0.42f, r * 0.12f, r * 0.2f);
        kit.Eye(c, r * 0.05f, r * 0.14f, r * 0.18f);
        using var mouth = Shapes.Ellipse(-r * 0.2f, -r * 0.32f, r * 0.13f, r * 0.1f);
        Ink.Flat(c, mouth, Tint.Outline(kit.Blueprint.Body));
    }
}
