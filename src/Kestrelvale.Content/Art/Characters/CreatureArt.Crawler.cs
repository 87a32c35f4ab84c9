using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    private const float CrawlerBodyY = 70f;

    /// <summary>A many-legged creature's build: a crab or scorpion carries pincers; a crowned spider is a queen, built on a plan of her own.</summary>
    private sealed record CrawlerShape(bool Crab, bool Scorpion, bool Queen)
    {
        public bool Pincers => Crab || Scorpion;

        // A crab walks on short, bent legs under its wide shell; a spider's knees arch high over its body.
        public float Knee => Crab ? 10f : Scorpion ? 44f : 60f;
    }

    // Kinds: spider, tarantula, scorpion, crab.
    private static CreatureRig Crawler(CreatureKit kit)
    {
        var s = kit.Blueprint;
        var crab = s.Kind == CreatureKind.Crab;
        var scorpion = s.Kind == CreatureKind.Scorpion;
        var b = new CrawlerShape(crab, scorpion, s.Regalia != Regalia.None && !crab && !scorpion);
        if (b.Queen)
        {
            return SpiderQueen(kit);
        }

        kit.Ground(120);

        var legs = crab ? 3 : 4;
        for (var i = 0; i < legs; i++)
        {
            var reach = (i - ((legs - 1) / 2f)) * 62f;
            var x = -10 + (i * 16f);
            kit.Part($"LegFar{i + 1}", null, x + 8, CrawlerBodyY, 150, -4, PartRole.LegBack, c => CrawlerLeg(kit, c, b, kit.Dark(crab || scorpion ? 0.3f : 0.42f), reach - 20), 0);
            kit.Part($"Leg{i + 1}", null, x, CrawlerBodyY - 4, 150, 2, PartRole.LegFront, c => CrawlerLeg(kit, c, b, s.Body, reach - 30), 0);
        }

        if (scorpion)
        {
            kit.Part("Tail", "Body", 70, 10, 170, -2, PartRole.Tail, c => ScorpionTail(kit, c));
        }

        kit.Part("Body", null, 10, CrawlerBodyY, 140, 0, PartRole.Body, c => CrawlerBody(kit, c, b));
        kit.Part("Head", "Body", -50, 6, 110, 3, PartRole.Head, c => CrawlerHead(kit, c, b));
        kit.Part("Jaw", "Head", -34, -6, 130, 4, PartRole.Jaw, c =>
        {
            if (crab)
            {
                // A crab's claws differ: a small far one raised behind a big crusher in front.
                CrabClaw(kit, c, kit.Dark(0.25f), 0.62f, 18, 26);
                CrabClaw(kit, c, s.Body, 1.12f, 4, -4);
            }
            else if (b.Pincers)
            {
                // Big pincers reaching forward, the far one raised behind the near one.
                FarPincer(kit, c, crab);
                NearPincer(kit, c, crab);
            }
            else
            {
                Fangs(kit, c);
            }
        });

        return kit.Finish(scorpion ? 230 : 160, 260, CrawlerBodyY);
    }

    private static void CrawlerLeg(CreatureKit kit, SKCanvas c, CrawlerShape b, SKColor col, float reach)
    {
        if (!b.Pincers)
        {
            SpiderLeg(kit, c, col, reach, b.Knee);
            return;
        }

        if (b.Crab)
        {
            CrabLeg(kit, c, col, reach, b.Knee);
            return;
        }

        var knee = b.Knee;
        using var upper = Shapes.Limb(new SKPoint(0, 0), new SKPoint(reach * 0.6f, knee), b.Crab ? 11 : 8, b.Crab ? 9 : 6);
        kit.Shape(c, upper, col);
        using var lower = Shapes.Limb(new SKPoint(reach * 0.6f, knee), new SKPoint(reach * (b.Crab ? 1.3f : 1f), -CrawlerBodyY + 6), b.Crab ? 9 : 6, b.Crab ? 4 : 3);
        kit.Shape(c, lower, col);
    }

    /// <summary>A scorpion's tail: plated segments, each a little smaller, arching up and over its back to a venom bulb and a hooked sting.</summary>
    private static void ScorpionTail(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        const int segments = 7;
        var end = SKPoint.Empty;
        for (var i = 0; i < segments; i++)
        {
            var a = 0.15f + (i * 0.36f);
            var (x, y) = (MathF.Sin(a) * 62, (1 - MathF.Cos(a)) * 68);
            var rr = 17f - (i * 1.4f);
            using var seg = Shapes.Ellipse(x, y, rr * 1.1f, rr);
            kit.Shape(c, seg, i % 2 == 0 ? s.Body : Tint.Darken(s.Body, 0.12f));
            end = new SKPoint(x, y);
        }

        using var bulb = Shapes.Ellipse(end.X - 12, end.Y - 4, 15, 11);
        kit.Shape(c, bulb, Tint.Mix(s.Body, s.Accent, 0.5f));
        using var sting = Shapes.Horn(new SKPoint(end.X - 22, end.Y - 8), 235, 30, 11, 0.35f);
        kit.Shape(c, sting, s.Accent, 0.6f);
    }

    /// <summary>The abdomen (none on a crab or scorpion), the thorax or shell, spikes and armour.</summary>
    private static void CrawlerBody(CreatureKit kit, SKCanvas c, CrawlerShape b)
    {
        var s = kit.Blueprint;
        if (!b.Pincers)
        {
            SpiderAbdomen(kit, c);
        }

        if (b.Crab)
        {
            CrabShell(kit, c);
        }
        else
        {
            using var thorax = Shapes.Ellipse(-16, 4, 44, 34);
            kit.Shape(c, thorax, Tint.Lighten(s.Body, 0.05f));
            if (b.Pincers)
            {
                using var plates = new SKPath();
                plates.MoveTo(-40, 30);
                plates.QuadTo(0, 44, 40, 30);
                Ink.Line(c, plates, Tint.Darken(s.Body, 0.35f), 3);
            }
        }

        if (s.Spikes)
        {
            BackSpikes(kit, c, new SKPoint(60, 30), new SKPoint(-40, 36), 5, 14);
        }

        RegaliaPainter.Plate(kit, c, -16, 10, 36, 26);
        if (!b.Pincers)
        {
            RegaliaPainter.Plate(kit, c, 54, 26, 44, 32, 10);
        }
    }

    /// <summary>A crab's eyes on stalks under its crown, or a spider's head with its rows of eyes.</summary>
    private static void CrawlerHead(CreatureKit kit, SKCanvas c, CrawlerShape b)
    {
        var s = kit.Blueprint;
        if (b.Crab)
        {
            foreach (var dx in new[] { 14f, -6f })
            {
                using var stalk = Shapes.Limb(new SKPoint(dx, 10), new SKPoint(dx - 4, 40), 4, 4);
                kit.Shape(c, stalk, s.Body);
                kit.Eye(c, dx - 4, 44, 8);
            }

            RegaliaPainter.Crown(kit, c, 4, 14, 34);
            return;
        }

        using var head = Shapes.Ellipse(-14, 6, 28, 24);
        kit.Shape(c, head, s.Body);
        if (s.Kind is CreatureKind.Spider or CreatureKind.Tarantula)
        {
            SpiderEyes(kit, c);
        }
        else
        {
            kit.Eye(c, -30, 14, 6);
            kit.Eye(c, -16, 14, 6);
        }

        Horns(kit, c, -10, 24, 24);
    }

    private static void Fangs(CreatureKit kit, SKCanvas c)
    {
        // The palps: a pair of short feelers reaching forward and down beside the fangs.
        foreach (var (dy, shade) in new[] { (10f, 0.3f), (-2f, 0f) })
        {
            using var palp = Jointed(new SKPoint(8, dy), new SKPoint(-14, dy + 8), new SKPoint(-26, dy - 14), 5, 4.5f, 3.5f);
            kit.Shape(c, palp, kit.Dark(shade));
        }

        foreach (var dy in new[] { 4f, -8f })
        {
            using var fang = Shapes.Horn(new SKPoint(0, dy), 230, 26, 10, dy > 0 ? -0.3f : 0.3f);
            kit.Shape(c, fang, kit.Blueprint.Accent);
        }
    }

    private static void NearPincer(CreatureKit kit, SKCanvas c, bool crab)
    {
        var s = kit.Blueprint;
        using var arm = Shapes.Limb(new SKPoint(20, 0), new SKPoint(-30, -10), 9, 8);
        kit.Shape(c, arm, s.Body);
        using var claw = Shapes.Smooth([new(-20, -26), new(-70, -20), new(-96, 6), new(-66, 0), new(-70, 16), new(-36, 14), new(-24, 4)]);
        kit.Shape(c, claw, crab ? Tint.Lighten(s.Body, 0.1f) : s.Accent);
    }

    /// <summary>The far pincer of a crab or scorpion: darker, smaller and raised above the near one.</summary>
    private static void FarPincer(CreatureKit kit, SKCanvas c, bool crab)
    {
        var s = kit.Blueprint;
        c.Save();
        c.Translate(14, 24);
        c.Scale(0.8f);
        using var arm = Shapes.Limb(new SKPoint(20, 0), new SKPoint(-30, -10), 9, 8);
        kit.Shape(c, arm, kit.Dark(0.3f));
        using var claw = Shapes.Smooth([new(-20, -26), new(-70, -20), new(-96, 6), new(-66, 0), new(-70, 16), new(-36, 14), new(-24, 4)]);
        kit.Shape(c, claw, Tint.Darken(crab ? Tint.Lighten(s.Body, 0.1f) : s.Accent, 0.25f));
        c.Restore();
    }
}
