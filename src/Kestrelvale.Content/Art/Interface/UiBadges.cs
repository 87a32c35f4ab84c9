/*
 * Supplies the stat and tab badges, the two ribbon pieces and the tier frames of the interface
 * atlas. Pictures only describes them; drawing happens later, when InterfacePicture.Render calls
 * the stored painter. Badge paints the plate and then hands the symbol a centre o and a size s.
 * The symbols place their points as fractions of s around o, with y growing downwards, but most
 * stroke widths are plain pixels and do not scale. InterfaceArt renders pictures in parallel, so
 * painters must keep to their own canvas and locals.
 */
using Kestrelvale.Content.Art.Drawing;
using Kestrelvale.Content.Art.Equipment;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Interface;

/// <summary>
/// Icons of the upgrade stats ("icon_stat_…", a symbol on a round slate badge), of the home tabs
/// ("icon_tab_…", on a rounded square), the ribboned panel and header, and item frames in the colours
/// of the equipment tiers ("item_frame_1" for iron to "item_frame_11" for celestial).
/// </summary>
internal static class UiBadges
{
    /// <summary>
    /// Slate fills the badges and the ribbon panel; Trim colours their inner lines and the ribbon's
    /// stitching.
    /// </summary>
    private static readonly SKColor Slate = ItemPalette.Hex(0x2E3550);
    private static readonly SKColor Trim = ItemPalette.Hex(0xC9A45A);

    /// <summary>The stat icons by the stat they show: the gold list's six and the gem list's gold bonus and potions.</summary>
    public static readonly IReadOnlyList<(string Stat, Action<SKCanvas, SKPoint, float> Symbol)> Stats =
    [
        ("damage", Sword),
        ("hp", Heart),
        ("double", DoubleSword),
        ("critical", Burst),
        ("area", Rings),
        ("force", Wave),
        ("gold", CoinUp),
        ("potion", Flask),
        ("guard", Guard),
        ("weaken", CrackedHeart),
    ];

    /// <summary>
    /// The key becomes part of the sprite name, so renaming one breaks any lookup of the old
    /// "icon_tab_" name.
    /// </summary>
    public static readonly IReadOnlyList<(string Tab, Action<SKCanvas, SKPoint, float> Symbol)> Tabs =
    [
        ("gold", CoinUp),
        ("gem", GemUp),
        ("percent", Percent),
        ("random", Dice),
    ];

    /// <summary>
    /// ItemFrames builds its names through this method too, which keeps the requested names equal
    /// to the packed ones. The number is not checked against the tiers.
    /// </summary>
    public static string FrameName(int tier) => $"item_frame_{tier}";

    /// <summary>
    /// An iterator: InterfaceArt runs it once and keeps the entries.
    /// </summary>
    public static IEnumerable<InterfacePicture> Pictures()
    {
        foreach (var (stat, symbol) in Stats)
        {
            yield return new InterfacePicture($"icon_stat_{stat}", 72, 72, 0, (c, r) => Badge(c, r, symbol, round: true));
        }

        foreach (var (tab, symbol) in Tabs)
        {
            yield return new InterfacePicture($"icon_tab_{tab}", 88, 88, 0, (c, r) => Badge(c, r, symbol, round: false));
        }

        // The border of 56 exceeds the ribbon's height of 54, so the ribbon stays in the top strip
        // and is not stretched vertically.
        yield return new InterfacePicture("panel_ribbon", 192, 176, 56, (c, r) => RibbonPanel(c, r));
        // Tails and folds reach 40 px in from each side, inside the border of 44, so a wide header
        // stretches the plain band and leaves them alone.
        yield return new InterfacePicture("ribbon_header", 256, 64, 44, Ribbon);
        for (var i = 0; i < EquipmentTier.All.Count; i++)
        {
            var tier = EquipmentTier.All[i];
            yield return new InterfacePicture(FrameName(i + 1), 128, 128, 30, (c, r) => TierFrame(c, r, tier, i));
        }
    }

    /// <summary>
    /// Layers run from plate to trim line, ink outline and symbol, so the symbol lies over them
    /// all. The inset leaves room for the outer half of the ink stroke.
    /// </summary>
    private static void Badge(SKCanvas canvas, SKRect r, Action<SKCanvas, SKPoint, float> symbol, bool round)
    {
        var body = UiDrawing.Inset(r, 3);
        using var path = round ? ItemDrawing.OvalPath(body) : ItemDrawing.RoundRectPath(body, 16);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [ItemPalette.Mix(Slate, SKColors.White, 0.2f), Slate, ItemPalette.Mix(Slate, SKColors.Black, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(path, fill);
        }

        using var inner = round ? ItemDrawing.OvalPath(UiDrawing.Inset(body, 5)) : ItemDrawing.RoundRectPath(UiDrawing.Inset(body, 5), 12);
        ItemDrawing.Stroke(canvas, inner, Trim, 2f);
        ItemDrawing.Stroke(canvas, path, UiDrawing.Ink, 3f);
        // A body 66 px wide gives s = 19.8; symbols reach a little beyond s from the centre, so a
        // larger factor would soon push them over the trim line.
        symbol(canvas, new SKPoint(r.MidX, r.MidY), body.Width * 0.3f);
    }

    /// <summary>
    /// The shading runs from the top-left to the bottom-right of the shape's own bounds, so each
    /// part of a symbol is lit separately. For curves, Bounds includes the control points and can
    /// be larger than the visible shape.
    /// </summary>
    private static void Symbol(SKCanvas canvas, SKPath path, SKColor color) =>
        ItemDrawing.Shaded(canvas, path, ItemPalette.From(color, 0.45f, 0.3f), new SKPoint(path.Bounds.Left, path.Bounds.Top), new SKPoint(path.Bounds.Right, path.Bounds.Bottom), 2.2f);

    /// <summary>
    /// Drawn upright and tilted by the canvas, so the tip ends up at the upper left. Blade, guard
    /// and grip meet at 0.35 s and 0.52 s below the centre; move one and its neighbour must follow.
    /// </summary>
    private static void Sword(SKCanvas c, SKPoint o, float s)
    {
        c.Save();
        c.RotateDegrees(-45, o.X, o.Y);
        using var blade = ItemDrawing.Polygon([new(o.X - (s * 0.16f), o.Y + (s * 0.35f)), new(o.X - (s * 0.16f), o.Y - (s * 0.8f)), new(o.X, o.Y - (s * 1.1f)), new(o.X + (s * 0.16f), o.Y - (s * 0.8f)), new(o.X + (s * 0.16f), o.Y + (s * 0.35f))]);
        Symbol(c, blade, ItemPalette.Hex(0xDDE4EC));
        using var guard = ItemDrawing.RoundRectPath(new SKRect(o.X - (s * 0.5f), o.Y + (s * 0.35f), o.X + (s * 0.5f), o.Y + (s * 0.52f)), 3);
        Symbol(c, guard, ItemPalette.Hex(0xEDB83E));
        using var grip = ItemDrawing.RoundRectPath(new SKRect(o.X - (s * 0.11f), o.Y + (s * 0.52f), o.X + (s * 0.11f), o.Y + (s * 1f)), 3);
        Symbol(c, grip, ItemPalette.Hex(0x6B4426));
        // Undoes the tilt, since DoubleSword and the caller go on using the same canvas.
        c.Restore();
    }

    /// <summary>
    /// Two swords at 80% size, the second mirrored by the negative x scale. Their axes cross about
    /// 0.28 s below the centre, close to the guards, with the tips spread apart.
    /// </summary>
    private static void DoubleSword(SKCanvas c, SKPoint o, float s)
    {
        c.Save();
        // The scale is applied to the points before this shift, so the shift keeps its full 0.28
        // s.
        c.Translate(-s * 0.28f, 0);
        c.Scale(0.8f, 0.8f, o.X, o.Y);
        Sword(c, o, s);
        c.Restore();
        c.Save();
        c.Translate(s * 0.28f, 0);
        c.Scale(-0.8f, 0.8f, o.X, o.Y);
        Sword(c, o, s);
        c.Restore();
    }

    // The heart outline both heart badges fill, point down at o + (0, 0.95 s).
    private static SKPath HeartPath(SKPoint o, float s)
    {
        // The right half mirrors the left with its control points in reverse order, so a change to
        // one curve needs the same change in the other. The caller disposes the path.
        var heart = new SKPath();
        heart.MoveTo(o.X, o.Y + (s * 0.95f));
        heart.CubicTo(o.X - (s * 1.4f), o.Y, o.X - (s * 0.8f), o.Y - (s * 1.1f), o.X, o.Y - (s * 0.45f));
        heart.CubicTo(o.X + (s * 0.8f), o.Y - (s * 1.1f), o.X + (s * 1.4f), o.Y, o.X, o.Y + (s * 0.95f));
        heart.Close();
        return heart;
    }

    private static void Heart(SKCanvas c, SKPoint o, float s)
    {
        using var heart = HeartPath(o, s);
        Symbol(c, heart, ItemPalette.Hex(0xE8343C));
    }

    /// <summary>
    /// The pale core reaches out to 0.5 s, as far as the notches of the outer star.
    /// </summary>
    private static void Burst(SKCanvas c, SKPoint o, float s)
    {
        using var star = ItemDrawing.Star(o, 8, s * 1.05f, s * 0.5f);
        Symbol(c, star, ItemPalette.Hex(0xFF6A2A));
        using var core = ItemDrawing.Star(o, 4, s * 0.5f, s * 0.16f);
        ItemDrawing.Fill(c, core, ItemPalette.Hex(0xFFF0A0));
    }

    private static void Rings(SKCanvas c, SKPoint o, float s)
    {
        foreach (var (radius, width) in new[] { (s * 1f, 3.5f), (s * 0.62f, 4.5f) })
        {
            using var ring = ItemDrawing.CirclePath(o, radius);
            // The ink stroke is 3 px wider than the coloured one on top, which leaves a rim of 1.5
            // px on both sides of the ring.
            ItemDrawing.Stroke(c, ring, UiDrawing.Ink, width + 3);
            ItemDrawing.Stroke(c, ring, ItemPalette.Hex(0xFFB040), width);
        }

        using var dot = ItemDrawing.CirclePath(o, s * 0.28f);
        Symbol(c, dot, ItemPalette.Hex(0xFFD070));
    }

    /// <summary>
    /// Both curves share the two horn points, so the crescent tapers to nothing there. At
    /// mid-height the outer curve lies at 0.75 s and the inner at about 0.26 s, leaving a thickness
    /// near 0.49 s.
    /// </summary>
    private static void Wave(SKCanvas c, SKPoint o, float s)
    {
        using var crescent = new SKPath();
        crescent.MoveTo(o.X - (s * 0.3f), o.Y - (s * 1.05f));
        crescent.CubicTo(o.X + (s * 1.1f), o.Y - (s * 0.6f), o.X + (s * 1.1f), o.Y + (s * 0.6f), o.X - (s * 0.3f), o.Y + (s * 1.05f));
        crescent.CubicTo(o.X + (s * 0.45f), o.Y + (s * 0.45f), o.X + (s * 0.45f), o.Y - (s * 0.45f), o.X - (s * 0.3f), o.Y - (s * 1.05f));
        crescent.Close();
        Symbol(c, crescent, ItemPalette.Hex(0x54D2FF));
        using var streaks = new SKPath();
        // Three speed lines at -0.4 s, 0 and 0.4 s, ending just left of the horns.
        for (var i = -1; i <= 1; i++)
        {
            streaks.MoveTo(o.X - (s * 1.0f), o.Y + (i * s * 0.4f));
            streaks.LineTo(o.X - (s * 0.35f), o.Y + (i * s * 0.4f));
        }

        ItemDrawing.Stroke(c, streaks, ItemPalette.Hex(0xB8ECFF), 2.5f);
    }

    /// <summary>
    /// The coin sits 0.15 s down and left to make room for the arrow, which is drawn last and
    /// overlaps its edge.
    /// </summary>
    private static void CoinUp(SKCanvas c, SKPoint o, float s)
    {
        using var coin = ItemDrawing.CirclePath(new SKPoint(o.X - (s * 0.15f), o.Y + (s * 0.15f)), s * 0.8f);
        Symbol(c, coin, ItemPalette.Hex(0xF2B632));
        using var face = ItemDrawing.Star(new SKPoint(o.X - (s * 0.15f), o.Y + (s * 0.15f)), 5, s * 0.38f, s * 0.16f);
        ItemDrawing.Fill(c, face, ItemPalette.Hex(0xFFE9A0));
        Arrow(c, new SKPoint(o.X + (s * 0.7f), o.Y - (s * 0.45f)), s * 0.55f);
    }

    /// <summary>
    /// The lower point at -0.07 s lies midway between the side corners at -0.9 s and 0.75 s, so the
    /// shifted gem stays symmetrical.
    /// </summary>
    private static void GemUp(SKCanvas c, SKPoint o, float s)
    {
        using var gem = ItemDrawing.Polygon([new(o.X - (s * 0.5f), o.Y - (s * 0.55f)), new(o.X + (s * 0.35f), o.Y - (s * 0.55f)), new(o.X + (s * 0.75f), o.Y - (s * 0.1f)), new(o.X - (s * 0.07f), o.Y + (s * 0.95f)), new(o.X - (s * 0.9f), o.Y - (s * 0.1f))]);
        Symbol(c, gem, ItemPalette.Hex(0xD23C9C));
        Arrow(c, new SKPoint(o.X + (s * 0.75f), o.Y - (s * 0.5f)), s * 0.55f);
    }

    /// <summary>
    /// Placed by its tip, not by its centre like the other symbols. It hangs 1.3 s below the tip
    /// and is 1.2 s wide, where s is the arrow's own size: callers pass 0.55 of theirs.
    /// </summary>
    private static void Arrow(SKCanvas c, SKPoint tip, float s)
    {
        using var arrow = ItemDrawing.Polygon([tip, new(tip.X + (s * 0.6f), tip.Y + (s * 0.6f)), new(tip.X + (s * 0.22f), tip.Y + (s * 0.6f)), new(tip.X + (s * 0.22f), tip.Y + (s * 1.3f)), new(tip.X - (s * 0.22f), tip.Y + (s * 1.3f)), new(tip.X - (s * 0.22f), tip.Y + (s * 0.6f)), new(tip.X - (s * 0.6f), tip.Y + (s * 0.6f))]);
        Symbol(c, arrow, ItemPalette.Hex(0x5CCB4A));
    }

    /// <summary>
    /// The slash rises to the right, so the rings go to the upper left and lower right, clear of
    /// it. Each stroke is laid over a wider ink one for a dark rim.
    /// </summary>
    private static void Percent(SKCanvas c, SKPoint o, float s)
    {
        using var bar = new SKPath();
        bar.MoveTo(o.X + (s * 0.7f), o.Y - (s * 0.9f));
        bar.LineTo(o.X - (s * 0.7f), o.Y + (s * 0.9f));
        ItemDrawing.Stroke(c, bar, UiDrawing.Ink, 10f);
        ItemDrawing.Stroke(c, bar, ItemPalette.Hex(0x8CF0FF), 5.5f);
        foreach (var (dx, dy) in new[] { (-0.5f, -0.5f), (0.5f, 0.5f) })
        {
            using var ring = ItemDrawing.CirclePath(new SKPoint(o.X + (dx * s), o.Y + (dy * s)), s * 0.3f);
            ItemDrawing.Stroke(c, ring, UiDrawing.Ink, 9f);
            ItemDrawing.Stroke(c, ring, ItemPalette.Hex(0x8CF0FF), 4.5f);
        }
    }

    private static void Dice(SKCanvas c, SKPoint o, float s)
    {
        c.Save();
        // Body and pips are drawn under the same tilt, so the pips stay lined up with the sides.
        c.RotateDegrees(-12, o.X, o.Y);
        using var die = ItemDrawing.RoundRectPath(new SKRect(o.X - (s * 0.85f), o.Y - (s * 0.85f), o.X + (s * 0.85f), o.Y + (s * 0.85f)), s * 0.25f);
        Symbol(c, die, ItemPalette.Hex(0xF4F0E6));
        // The five face: four corners and the centre. Corner pips reach 0.58 s, well inside the
        // body's 0.85 s.
        foreach (var (dx, dy) in new[] { (-0.45f, -0.45f), (0f, 0f), (0.45f, 0.45f), (0.45f, -0.45f), (-0.45f, 0.45f) })
        {
            using var pip = ItemDrawing.CirclePath(new SKPoint(o.X + (dx * s), o.Y + (dy * s)), s * 0.13f);
            ItemDrawing.Fill(c, pip, ItemPalette.Hex(0xC8303A));
        }

        c.Restore();
    }

    /// <summary>
    /// The outline runs clockwise from the top, and the left curves repeat the right ones mirrored
    /// and in reverse order; edit them in pairs to keep the shield even.
    /// </summary>
    private static void Guard(SKCanvas c, SKPoint o, float s)
    {
        using var shield = new SKPath();
        shield.MoveTo(o.X, o.Y - (s * 1.05f));
        shield.CubicTo(o.X + (s * 0.45f), o.Y - (s * 0.8f), o.X + (s * 0.8f), o.Y - (s * 0.8f), o.X + (s * 0.85f), o.Y - (s * 0.75f));
        shield.CubicTo(o.X + (s * 0.9f), o.Y + (s * 0.1f), o.X + (s * 0.55f), o.Y + (s * 0.75f), o.X, o.Y + (s * 1.05f));
        shield.CubicTo(o.X - (s * 0.55f), o.Y + (s * 0.75f), o.X - (s * 0.9f), o.Y + (s * 0.1f), o.X - (s * 0.85f), o.Y - (s * 0.75f));
        shield.CubicTo(o.X - (s * 0.8f), o.Y - (s * 0.8f), o.X - (s * 0.45f), o.Y - (s * 0.8f), o.X, o.Y - (s * 1.05f));
        shield.Close();
        Symbol(c, shield, ItemPalette.Hex(0x5C8CE0));
        // Both bars are parts of one path, stroked in a single call.
        using var cross = new SKPath();
        cross.MoveTo(o.X, o.Y - (s * 0.6f));
        cross.LineTo(o.X, o.Y + (s * 0.65f));
        cross.MoveTo(o.X - (s * 0.5f), o.Y - (s * 0.1f));
        cross.LineTo(o.X + (s * 0.5f), o.Y - (s * 0.1f));
        ItemDrawing.Stroke(c, cross, ItemPalette.Hex(0xEDB83E), 4f);
    }

    // An enemy's hit points cut down: a dark heart split by a jagged crack.
    private static void CrackedHeart(SKCanvas c, SKPoint o, float s)
    {
        using var heart = HeartPath(o, s);
        Symbol(c, heart, ItemPalette.Hex(0x9A4CC8));
        using var crack = new SKPath();
        // The crack starts beside the heart's upper notch, also at -0.45 s, and stops at 0.9 s,
        // just short of the point at 0.95 s.
        crack.MoveTo(o.X + (s * 0.05f), o.Y - (s * 0.45f));
        crack.LineTo(o.X - (s * 0.2f), o.Y - (s * 0.05f));
        crack.LineTo(o.X + (s * 0.18f), o.Y + (s * 0.25f));
        crack.LineTo(o.X - (s * 0.05f), o.Y + (s * 0.9f));
        ItemDrawing.Stroke(c, crack, UiDrawing.Ink, 4.5f);
    }

    /// <summary>
    /// Each part overlaps the one before, so no gap shows: the bulb's top is at -0.4 s and the neck
    /// reaches down to -0.3 s, while the cork covers the neck's top 0.05 s.
    /// </summary>
    private static void Flask(SKCanvas c, SKPoint o, float s)
    {
        using var bulb = ItemDrawing.CirclePath(new SKPoint(o.X, o.Y + (s * 0.3f)), s * 0.7f);
        Symbol(c, bulb, ItemPalette.Hex(0xE8343C));
        using var neck = ItemDrawing.RoundRectPath(new SKRect(o.X - (s * 0.22f), o.Y - (s * 0.95f), o.X + (s * 0.22f), o.Y - (s * 0.3f)), 3);
        Symbol(c, neck, ItemPalette.Hex(0xB8C8D8));
        using var cork = ItemDrawing.RoundRectPath(new SKRect(o.X - (s * 0.28f), o.Y - (s * 1.15f), o.X + (s * 0.28f), o.Y - (s * 0.9f)), 3);
        Symbol(c, cork, ItemPalette.Hex(0x9A6A32));
    }

    /// <summary>A ribbon with folded tails: the header of a panel or a free title band.</summary>
    private static void Ribbon(SKCanvas canvas, SKRect r)
    {
        var red = ItemPalette.From(ItemPalette.Hex(0xB8323A), 0.35f, 0.35f);
        // The margins leave space for the tails. In a 256 by 64 header the band covers x 14 to 242
        // and y 6 to 52, and the tails hang to 60.
        var band = new SKRect(r.Left + 14, r.Top + 6, r.Right - 14, r.Bottom - 12);
        // Side is -1 for the left tail and 1 for the right. Multiplying it by a negative number
        // moves a point towards the middle, as for the tail's notch: x = 2 becomes 12 on the left,
        // 254 becomes 244 on the right.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side < 0 ? r.Left + 2 : r.Right - 2;
            var inner = side < 0 ? band.Left + 14 : band.Right - 14;
            using var tail = ItemDrawing.Polygon([new(inner, band.Top + 10), new(x, band.Top + 10), new(x + (side * -10), band.MidY + 5), new(x, band.Bottom + 8), new(inner, band.Bottom + 8)]);
            ItemDrawing.Flat(canvas, tail, red.Shade, red.Outline, 2.5f);
            // The dark triangle below the band's lower edge joins it to the lower-hanging tail and
            // reads as the ribbon turning back.
            using var fold = ItemDrawing.Polygon([new(inner, band.Bottom), new(inner, band.Bottom + 8), new(inner + (side * -12), band.Bottom)]);
            ItemDrawing.Fill(canvas, fold, red.Outline);
        }

        // Painted after the tails so that the band hides their inner ends.
        using var face = ItemDrawing.RoundRectPath(band, 6);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom), [red.Light, red.Body, red.Shade], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(face, fill);
        }

        using var stitch = new SKPath();
        stitch.MoveTo(band.Left + 8, band.Top + 5);
        stitch.LineTo(band.Right - 8, band.Top + 5);
        stitch.MoveTo(band.Left + 8, band.Bottom - 5);
        stitch.LineTo(band.Right - 8, band.Bottom - 5);
        // Dashes of 6 px with gaps of 4 px, set 5 px inside the band's upper and lower edges.
        using (var dash = SKPathEffect.CreateDash([6f, 4f], 0))
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Trim, PathEffect = dash })
        {
            canvas.DrawPath(stitch, paint);
        }

        ItemDrawing.Stroke(canvas, face, UiDrawing.Ink, 2.5f);
    }

    /// <summary>
    /// The panel starts 18 px down while the ribbon's band spans y 6 to 42, so the band straddles
    /// the panel's upper edge. The ribbon must come second to lie on top.
    /// </summary>
    private static void RibbonPanel(SKCanvas canvas, SKRect r)
    {
        UiDrawing.Panel(canvas, new SKRect(r.Left, r.Top + 18, r.Right, r.Bottom), Slate, Trim);
        Ribbon(canvas, new SKRect(r.Left + 8, r.Top, r.Right - 8, r.Top + 54));
    }

    /// <summary>An item cell's frame in a tier's metal; from gold up its corners carry gems and it glows.</summary>
    private static void TierFrame(SKCanvas canvas, SKRect r, EquipmentTier tier, int index)
    {
        // Any glow strength above zero starts at alpha 90 and reaches 240 at strength 1; zero
        // turns the glow off entirely. Strengths above 1.1 would no longer fit the byte.
        UiDrawing.Frame(canvas, r, tier.Metal, 5 + (index * 0.25f), tier.GlowStrength > 0 ? tier.Glow.WithAlpha((byte)(90 + (150 * tier.GlowStrength))) : SKColors.Transparent);
        if (index < 4)
        {
            return;
        }

        var gem = EquipmentTier.Gems[index % EquipmentTier.Gems.Count];
        var inset = 12f;
        // Gem centres lie 12 px in from both edges, within the frame's 30 px border, so stretching
        // the frame does not distort them.
        foreach (var (x, y) in new[] { (r.Left + inset, r.Top + inset), (r.Right - inset, r.Top + inset), (r.Left + inset, r.Bottom - inset), (r.Right - inset, r.Bottom - inset) })
        {
            ItemDrawing.Gem(canvas, new SKPoint(x, y), 5f + (index * 0.3f), gem);
        }
    }
}
