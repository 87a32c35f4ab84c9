using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A golem's head: a rock whose eyes burn under a brow ridge; a troll's fleshy head with long ears, a
/// lumpy nose and tusks; a yeti's furred head with its pale face; horns and a titan's crown on top.
/// </summary>
public static partial class CreatureArt
{
    private static void GolemHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        if (s.Kind == CreatureKind.Troll)
        {
            TrollEars(kit, c);
        }

        if (s.Kind == CreatureKind.Bone)
        {
            GiantSkull(kit, c);
            Horns(kit, c, -6, 50, 34);
            return;
        }

        // A titan's horns curl from the sides of its head, clear of its crown.
        var titanHorns = s.Regalia.HasFlag(Regalia.Crown) && s.Horns > 0;
        if (titanHorns)
        {
            LordHorns(kit, c, -8, 20, 30, near: false);
        }

        var furry = s.Kind is CreatureKind.Yeti;
        using (var head = IsFleshy(s.Kind) ? Shapes.Ellipse(-8, 26, 40, 36) : GolemChunk(kit, -6, 24, 40, 32))
        {
            kit.Shape(c, head, furry ? Tint.Lighten(s.Body, 0.06f) : s.Body);
        }

        if (furry)
        {
            using var face = Shapes.Ellipse(-18, 20, 24, 22);
            kit.Shape(c, face, s.Belly);
        }

        if (IsFleshy(s.Kind))
        {
            kit.Eye(c, -26, 30, 8);
            kit.Eye(c, -4, 31, 7);
        }
        else
        {
            BurningEyes(kit, c);
        }

        using (var mouth = new SKPath())
        {
            mouth.MoveTo(-30, 10);
            mouth.LineTo(-6, 8);
            Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline);
        }

        if (s.Kind == CreatureKind.Troll)
        {
            TrollNoseAndTusks(kit, c);
        }
        else if (s.Kind == CreatureKind.Yeti)
        {
            using var tusk = Shapes.Horn(new SKPoint(-26, 8), 100, 14, 9, 0);
            Ink.Shape(c, tusk, Bone, kit.Outline * 0.5f, 0.2f);
        }

        if (titanHorns)
        {
            RegaliaPainter.Crown(kit, c, -9, 48, 54);
            LordHorns(kit, c, -8, 20, 30, near: true);
            return;
        }

        Horns(kit, c, -6, 50, 34);
    }

    /// <summary>A bone giant's head is a great skull: a domed crown, a jutting brow, a heavy jaw, burning sockets and teeth.</summary>
    private static void GiantSkull(CreatureKit kit, SKCanvas c)
    {
        const float cx = -8f;
        const float cy = 26f;
        const float r = 36f;
        using (var skull = Shapes.Smooth([new(cx - r, cy + (r * 0.1f)), new(cx - (r * 0.75f), cy - (r * 0.55f)), new(cx - (r * 0.6f), cy - (r * 0.95f)), new(cx + (r * 0.35f), cy - (r * 0.9f)), new(cx + (r * 0.5f), cy - (r * 0.35f)), new(cx + (r * 0.95f), cy - (r * 0.05f)), new(cx + (r * 0.8f), cy + (r * 0.75f)), new(cx - (r * 0.45f), cy + (r * 0.95f))]))
        {
            kit.Shape(c, skull, kit.Blueprint.Body);
        }

        SkullFace(kit, c, cx, cy, r);
    }

    /// <summary>A construct's eyes: two slits burning in the eye colour under one heavy brow ridge.</summary>
    private static void BurningEyes(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        foreach (var (x, size) in new[] { (-26f, 1f), (-4f, 0.85f) })
        {
            Ink.Glow(c, x, 29, 13 * size, s.Eye.WithAlpha(160));
            using var slit = Shapes.Ellipse(x, 29, 7 * size, 4.5f * size);
            Ink.Flat(c, slit, Tint.Lighten(s.Eye, 0.55f));
        }

        using var brow = Shapes.Polygon(new SKPoint(-40, 34), new SKPoint(10, 38), new SKPoint(8, 46), new SKPoint(-38, 42));
        kit.Shape(c, brow, Tint.Darken(s.Body, 0.2f), 0.4f);
    }

    /// <summary>A troll's long, drooping pointed ears, one each side of the head.</summary>
    private static void TrollEars(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var far = Shapes.Horn(new SKPoint(22, 30), 10, 36, 20, -0.25f);
        kit.Shape(c, far, Tint.Darken(s.Body, 0.15f));
        using var near = Shapes.Horn(new SKPoint(-40, 32), 168, 30, 18, 0.3f);
        kit.Shape(c, near, s.Body);
    }

    /// <summary>A troll's big lumpy nose over an underbite with two tusks.</summary>
    private static void TrollNoseAndTusks(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        foreach (var x in new[] { -30f, -12f })
        {
            using var tusk = Shapes.Horn(new SKPoint(x, 8), 96, 15, 9, 0.1f);
            Ink.Shape(c, tusk, Bone, kit.Outline * 0.5f, 0.2f);
        }

        using var nose = Shapes.Smooth([new(-24, 24), new(-48, 22), new(-52, 10), new(-38, 6), new(-22, 12)]);
        kit.Shape(c, nose, Tint.Mix(s.Body, new SKColor(200, 120, 110), 0.2f), 0.8f);
    }
}
