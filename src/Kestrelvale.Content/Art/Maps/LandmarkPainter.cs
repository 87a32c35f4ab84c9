using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The one thing a map's eye goes to, standing behind the fight in the middle distance.</summary>
public enum Landmark
{
    None,
    Windmill,
    Cabin,
    HangingTree,
    BuriedStatue,
    GoldenMaple,
    MineGate,
    CrystalSpire,
    RuinedArch,
    VoidGate,
    Temple,
}

/// <summary>
/// Paints a map's landmark between the far and the middle row of props, a little veiled by the air.
/// It stands between the swordsman and his enemies, where nothing of the fight covers it for long;
/// the nearer props keep clear of it.
/// </summary>
internal static partial class LandmarkPainter
{
    /// <summary>Where the landmark stands (field x of its foot) and how far either side the nearer props keep off it.</summary>
    public const float X = 760f;

    public static float Clearance(MapTheme t) => t.Landmark switch
    {
        Landmark.None => 0f,
        Landmark.RuinedArch or Landmark.HangingTree or Landmark.Temple => 260f,
        Landmark.BuriedStatue => 240f,
        _ => 190f,
    };

    private static readonly Dictionary<Landmark, Action<Spot>> Painters = new()
    {
        [Landmark.Windmill] = Windmill,
        [Landmark.Cabin] = Cabin,
        [Landmark.HangingTree] = HangingTree,
        [Landmark.BuriedStatue] = BuriedStatue,
        [Landmark.GoldenMaple] = GoldenMaple,
        [Landmark.MineGate] = MineGate,
        [Landmark.CrystalSpire] = CrystalSpire,
        [Landmark.RuinedArch] = RuinedArch,
        [Landmark.VoidGate] = VoidGate,
        [Landmark.Temple] = Temple,
    };

    public static void Paint(SKCanvas c, MapTheme t, SKColor air)
    {
        if (Painters.TryGetValue(t.Landmark, out var paint))
        {
            paint(new Spot(c, t, X, GroundTopY - 18, air, 0.22f, ArtRandom.For($"Maps/{t.Number}/Landmark")));
        }
    }

    /// <summary>A windmill on the rise behind the meadow: a white tower under a red cap, four lattice sails, a door and a window.</summary>
    private static void Windmill(Spot p)
    {
        var (c, x, y) = (p.C, p.X, p.Y - 30);
        using var hill = Shapes.Ellipse(x, y + 40, 260, 70);
        Ink.Flat(c, hill, p.Tone(Tint.Mix(p.T.Far, p.T.Mid, 0.5f)));
        using var tower = Shapes.Polygon(new SKPoint(x - 62, y), new SKPoint(x - 40, y - 230), new SKPoint(x + 40, y - 230), new SKPoint(x + 62, y));
        MapInk.Shape(c, tower, p.Tone(new SKColor(236, 228, 206)), 5, 0.7f);
        using var cap = Shapes.Polygon(new SKPoint(x - 56, y - 226), new SKPoint(x, y - 300), new SKPoint(x + 56, y - 226));
        MapInk.Shape(c, cap, p.Tone(new SKColor(176, 70, 52)), 5, 0.7f);
        using var door = Shapes.RoundRect(x - 16, y - 60, 32, 60, 14);
        Ink.Flat(c, door, p.Tone(new SKColor(96, 64, 44)));
        using var window = Shapes.RoundRect(x - 11, y - 160, 22, 28, 10);
        Ink.Flat(c, window, p.Tone(new SKColor(70, 84, 110)));

        // the sails turned a little off square, each a spar with a lattice of cloth on its leading side
        var hub = new SKPoint(x, y - 236);
        for (var k = 0; k < 4; k++)
        {
            var a = (k * MathF.PI / 2) + 0.35f;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            var (nx, ny) = (-dy, dx);
            var tip = new SKPoint(hub.X + (dx * 190), hub.Y + (dy * 190));
            using var sail = Shapes.Polygon(
                new SKPoint(hub.X + (dx * 40), hub.Y + (dy * 40)), new SKPoint(tip.X, tip.Y),
                new SKPoint(tip.X + (nx * 38), tip.Y + (ny * 38)), new SKPoint(hub.X + (dx * 40) + (nx * 30), hub.Y + (dy * 40) + (ny * 30)));
            Ink.Flat(c, sail, p.Tone(new SKColor(246, 240, 226)).WithAlpha(235));
            using var lattice = new SKPath();
            for (var u = 0.3f; u < 1f; u += 0.14f)
            {
                lattice.MoveTo(hub.X + (dx * 190 * u), hub.Y + (dy * 190 * u));
                lattice.LineTo(hub.X + (dx * 190 * u) + (nx * 36), hub.Y + (dy * 190 * u) + (ny * 36));
            }

            lattice.MoveTo(hub);
            lattice.LineTo(tip);
            Ink.Line(c, lattice, p.Tone(new SKColor(120, 84, 58)), 4);
        }

        using var boss = new SKPaint { IsAntialias = true, Color = p.Tone(new SKColor(80, 56, 40)) };
        c.DrawCircle(hub, 10, boss);
    }

    /// <summary>A woodcutter's log cabin in a clearing: log walls, a mossy roof, a lit window and smoke from the chimney.</summary>
    private static void Cabin(Spot p)
    {
        var (c, x, y) = (p.C, p.X, p.Y);
        var logs = p.Tone(new SKColor(132, 92, 58));
        using var chimney = Shapes.RoundRect(x + 50, y - 230, 30, 90, 4);
        MapInk.Shape(c, chimney, p.Tone(new SKColor(128, 122, 116)), 4, 0.6f);
        using var wall = Shapes.Polygon(new SKPoint(x - 120, y), new SKPoint(x - 120, y - 110), new SKPoint(x + 120, y - 110), new SKPoint(x + 120, y));
        MapInk.Shape(c, wall, logs, 5, 0.6f);
        using var seams = new SKPath();
        for (var ly = y - 92; ly < y; ly += 18)
        {
            seams.MoveTo(x - 116, ly);
            seams.LineTo(x + 116, ly);
        }

        Ink.Line(c, seams, Tint.Darken(logs, 0.35f), 3);
        using var ends = new SKPath();
        for (var ly = y - 101; ly < y; ly += 18)
        {
            ends.AddCircle(x - 120, ly, 7);
            ends.AddCircle(x + 120, ly, 7);
        }

        MapInk.Shape(c, ends, Tint.Lighten(logs, 0.2f), 3, 0.3f);
        using var roof = Shapes.Polygon(new SKPoint(x - 148, y - 104), new SKPoint(x, y - 200), new SKPoint(x + 148, y - 104));
        MapInk.Shape(c, roof, p.Tone(new SKColor(84, 70, 56)), 5, 0.8f);
        using var moss = Shapes.Polygon(new SKPoint(x - 120, y - 116), new SKPoint(x - 40, y - 170), new SKPoint(x - 10, y - 150), new SKPoint(x - 80, y - 110));
        Ink.Flat(c, moss, p.Tone(Tint.Mix(p.T.PropColor, new SKColor(150, 176, 70), 0.4f)).WithAlpha(200));
        Ink.Glow(c, x - 50, y - 58, 60, new SKColor(255, 200, 110, 90));
        using var window = Shapes.RoundRect(x - 74, y - 80, 46, 40, 4);
        MapInk.Shape(c, window, new SKColor(255, 208, 120), 4, 0.3f);
        using var door = Shapes.RoundRect(x + 20, y - 82, 40, 82, 6);
        MapInk.Shape(c, door, Tint.Darken(logs, 0.3f), 4, 0.5f);

        // smoke curling up and drifting off to the left
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        using var smoke = new SKPaint { IsAntialias = true, MaskFilter = blur };
        for (var i = 0; i < 6; i++)
        {
            smoke.Color = Tint.Mix(new SKColor(230, 230, 226), p.Air, 0.3f).WithAlpha((byte)(150 - (i * 20)));
            c.DrawCircle(x + 65 - (i * 26) + (MathF.Sin(i * 1.3f) * 10), y - 250 - (i * 42), 18 + (i * 6), smoke);
        }
    }

    /// <summary>
    /// The swamp's old hanging tree: a huge dead trunk leaning over the water, its boughs crooked and
    /// bare, grey moss hanging from them in strands, roots clutching the bank.
    /// </summary>
    private static void HangingTree(Spot p)
    {
        var (c, x, y) = (p.C, p.X, p.Y + 6);
        var wood = p.Tone(Tint.Mix(p.T.PropColor, new SKColor(70, 66, 52), 0.4f));
        using var body = new SKPath();
        body.MoveTo(x - 90, y);
        body.CubicTo(x - 40, y - 60, x - 60, y - 220, x - 10, y - 330);
        body.CubicTo(x + 10, y - 380, x + 60, y - 400, x + 70, y - 430);
        body.LineTo(x + 96, y - 420);
        body.CubicTo(x + 70, y - 360, x + 40, y - 300, x + 50, y - 200);
        body.CubicTo(x + 56, y - 110, x + 80, y - 40, x + 130, y);
        body.Close();
        MapInk.Shape(c, body, wood, 6, 0.8f);
        using var boughs = new SKPath();
        (SKPoint From, SKPoint Mid, SKPoint To)[] limbs =
        [
            (new(x - 20, y - 300), new(x - 140, y - 330), new(x - 240, y - 290)),
            (new(x - 30, y - 250), new(x - 120, y - 250), new(x - 190, y - 200)),
            (new(x + 60, y - 400), new(x + 160, y - 420), new(x + 250, y - 360)),
            (new(x + 40, y - 320), new(x + 130, y - 300), new(x + 200, y - 250)),
            (new(x + 80, y - 420), new(x + 70, y - 480), new(x + 110, y - 520)),
            (new(x - 150, y - 320), new(x - 170, y - 380), new(x - 140, y - 420)),
        ];
        foreach (var (from, mid, to) in limbs)
        {
            boughs.MoveTo(from);
            boughs.QuadTo(mid, to);
        }

        Ink.Line(c, boughs, Tint.Outline(wood), 22);
        Ink.Line(c, boughs, wood, 13);

        // moss hanging from the boughs in long thin strands
        var grey = p.Tone(Tint.Mix(new SKColor(170, 180, 150), p.T.SkyBottom, 0.3f));
        using var strands = new SKPath();
        foreach (var (_, mid, to) in limbs)
        {
            for (var k = 0; k < 6; k++)
            {
                var u = (k + 0.5f) / 6f;
                var sx = mid.X + ((to.X - mid.X) * u);
                var sy = mid.Y + ((to.Y - mid.Y) * u) + 6;
                var len = p.Rng.Range(80f, 170f);
                strands.MoveTo(sx, sy);
                strands.QuadTo(sx + p.Rng.Range(-8f, 8f), sy + (len * 0.6f), sx + p.Rng.Range(-10f, 10f), sy + len);
            }
        }

        Ink.Line(c, strands, grey.WithAlpha(200), 4);
        using var roots = new SKPath();
        foreach (var dx in new[] { -150f, -110f, 150f, 190f })
        {
            roots.MoveTo(x + (dx * 0.3f), y - 30);
            roots.QuadTo(x + (dx * 0.8f), y - 20, x + dx, y + 8);
        }

        Ink.Line(c, roots, Tint.Outline(wood), 16);
        Ink.Line(c, roots, wood, 9);
    }

    /// <summary>Where and how the landmark is drawn: its canvas and map, its foot (y down), the air before it and how much of it veils the landmark.</summary>
    private readonly record struct Spot(SKCanvas C, MapTheme T, float X, float Y, SKColor Air, float Haze, ArtRandom Rng)
    {
        public SKColor Tone(SKColor own) => Tint.Mix(own, Air, Haze).WithAlpha(own.Alpha);
    }
}
