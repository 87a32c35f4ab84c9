/*
 * Lists the interface pictures, packs them into one sheet and exposes them as named sprites.
 * Asking for Atlas runs Pack once; it gets the texture through PictureCache, with DrawSheet as the
 * way to draw it, and takes the sprite rectangles from Layout. DrawSheet calls Layout too, so both
 * calls must place each picture identically, or sprites would show the wrong part of the sheet.
 * Sizes, names and borders come from the InterfacePicture entries alone.
 */
using System.Numerics;
using Kestrelvale.Content.Art.Drawing;
using Kestrelvale.Engine.Graphics;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Interface;

/// <summary>
/// The interface atlas: every sprite that screens ask for by name, drawn once and packed into one
/// texture. Buttons, panels, frames and bar pieces carry nine-slice borders.
/// </summary>
public static class InterfaceArt
{
    /// <summary>
    /// Serves both as the cache key of the sheet and as the name of the atlas.
    /// </summary>
    public const string AtlasName = "Atlases/UI";

    /// <summary>
    /// Holding Pack in a Lazy delays it past static initialisation, so Pictures, declared below, is
    /// filled by the time Pack reads it. Threads that ask at once share one result.
    /// </summary>
    private static readonly Lazy<SpriteAtlas> Built = new(Pack);

    /// <summary>
    /// Spread into a list once, so that layout, drawing and gallery work on the same entries.
    /// </summary>
    internal static IReadOnlyList<InterfacePicture> Pictures { get; } = [.. Basics().Concat(UiBadges.Pictures()).Concat(UiDigits.Pictures())];

    /// <summary>
    /// Each entry gives name, width, height, nine-slice border and painter. The order here does not
    /// affect the sheet, since Layout sorts, but names must be unique for lookups to be
    /// unambiguous.
    /// </summary>
    private static IEnumerable<InterfacePicture> Basics() =>
    [
        new("Gold", 72, 72, 0, UiIcons.Coin),
        new("Gem", 72, 72, 0, UiIcons.Gem),
        new("btn_brown_f", 128, 64, 24, (c, r) => UiDrawing.Button(c, r, ItemPalette.Hex(0xD9822B))),
        new("btn_green_f", 128, 64, 24, (c, r) => UiDrawing.Button(c, r, ItemPalette.Hex(0x4DB85A))),
        new("btn_common_f", 128, 64, 24, (c, r) => UiDrawing.Button(c, r, ItemPalette.Hex(0x8E8A96))),
        new("btn_common_n", 128, 64, 24, (c, r) => UiDrawing.Button(c, r, ItemPalette.Hex(0x5A5662), pressed: true)),
        new("switch_on_bg", 104, 52, 0, (c, r) => UiIcons.Switch(c, r, on: true)),
        new("switch_off_bg", 104, 52, 0, (c, r) => UiIcons.Switch(c, r, on: false)),
        new("stage_frame_select", 128, 128, 30, (c, r) => UiDrawing.Frame(c, r, ItemPalette.Hex(0xFFC84A), 6, ItemPalette.Hex(0xFFE08A).WithAlpha(200))),
        new("stage_frame_default", 128, 128, 30, (c, r) => UiDrawing.Frame(c, r, ItemPalette.Hex(0x6A6478), 4, SKColors.Transparent)),
        new("panel_main", 128, 128, 40, (c, r) => UiDrawing.Panel(c, r, ItemPalette.Hex(0x2E3550), ItemPalette.Hex(0xC9A45A))),
        new("panel_popup", 128, 128, 40, (c, r) => UiDrawing.Panel(c, r, ItemPalette.Hex(0xE9D8B4), ItemPalette.Hex(0x9A6A32))),
        new("panel_dark", 96, 96, 30, (c, r) => UiDrawing.Panel(c, r, ItemPalette.Hex(0x16131F).WithAlpha(220), ItemPalette.Hex(0x5A5470), 14)),
        new("bar_frame", 96, 28, 14, UiDrawing.BarFrame),
        new("bar_fill_hp", 96, 22, 11, (c, r) => UiDrawing.BarFill(c, r, ItemPalette.Hex(0xE23A3A))),
        new("bar_fill_enemy", 96, 22, 11, (c, r) => UiDrawing.BarFill(c, r, ItemPalette.Hex(0xE8862A))),
        new("bar_fill_force", 96, 22, 11, (c, r) => UiDrawing.BarFill(c, r, ItemPalette.Hex(0x2462D2))),
        new("bar_fill_exp", 96, 22, 11, (c, r) => UiDrawing.BarFill(c, r, ItemPalette.Hex(0x5CCB4A))),
        new("potion_1", 112, 112, 0, (c, r) => UiIcons.Potion(c, r, ItemPalette.Hex(0xE8343C))),
        new("potion_2", 112, 112, 0, (c, r) => UiIcons.Potion(c, r, ItemPalette.Hex(0xD23CD2))),
        new("potion_3", 112, 112, 0, (c, r) => UiIcons.Potion(c, r, ItemPalette.Hex(0x3C8CF0))),
        new("new_mark", 44, 44, 0, UiIcons.NewMark),
        new("skin_cover", 128, 128, 0, UiIcons.Cover),
        new("skin_none", 96, 96, 0, UiIcons.None),
    ];

    /// <summary>The atlas, drawn and packed on first use.</summary>
    public static SpriteAtlas Atlas => Built.Value;

    /// <summary>Where each picture sits in the sheet: shelves of a fixed width, tallest first.</summary>
    internal static (IReadOnlyList<(InterfacePicture Picture, SKRectI Rect)> Placed, int Width, int Height) Layout()
    {
        // With a pad on both sides, a picture may be at most 1020 wide; a wider one would still be
        // placed and run off the sheet.
        const int width = 1024;
        const int pad = 2;
        // The ordinal name order settles ties between equal heights the same way under any
        // culture, which keeps repeated layouts in step.
        var order = Pictures.OrderByDescending(p => p.Height).ThenBy(p => p.Name, StringComparer.Ordinal);
        var placed = new List<(InterfacePicture, SKRectI)>();
        int x = pad, y = pad, shelf = 0;
        foreach (var p in order)
        {
            // Starts a new shelf when the picture and its pad do not fit: at x = 900 a width of
            // 128 would reach 1030.
            if (x + p.Width + pad > width)
            {
                x = pad;
                y += shelf + pad;
                shelf = 0;
            }

            placed.Add((p, SKRectI.Create(x, y, p.Width, p.Height)));
            x += p.Width + pad;
            shelf = Math.Max(shelf, p.Height);
        }

        return (placed, width, y + shelf + pad);
    }

    /// <summary>Draws the packed sheet afresh, bypassing every cache.</summary>
    internal static SKBitmap DrawSheet()
    {
        var (placed, width, height) = Layout();

        // The pictures are drawn side by side on the thread pool (the sheet is on the start-up's
        // critical path), then copied into the sheet one by one.
        var bitmaps = new SKBitmap[placed.Count];
        // Each task writes only its own slot, so no lock is needed, but the painters run at the
        // same time and must not share changing state.
        Parallel.For(0, placed.Count, i => bitmaps[i] = placed[i].Picture.Render());
        var sheet = SkiaTextures.NewBitmap(width, height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Transparent);
        // One canvas must not be used from several threads, so copying is serial; each small
        // bitmap is freed once copied.
        for (var i = 0; i < placed.Count; i++)
        {
            using var bitmap = bitmaps[i];
            canvas.DrawBitmap(bitmap, placed[i].Rect.Left, placed[i].Rect.Top);
        }

        return sheet;
    }

    /// <summary>
    /// The rectangles are worked out again rather than stored with the texture, so a texture from
    /// the cache must have been drawn with the same layout.
    /// </summary>
    private static SpriteAtlas Pack()
    {
        var texture = PictureCache.GetOrDraw(AtlasName, DrawSheet);
        return new SpriteAtlas(AtlasName, Layout().Placed.Select(s => new Sprite(
            s.Picture.Name,
            texture,
            new RectInt(s.Rect.Left, s.Rect.Top, s.Rect.Width, s.Rect.Height),
            new Vector2(0.5f, 0.5f),
            1f,
            Border(s.Picture))));
    }

    /// <summary>
    /// The order is left, bottom, right, top, as NineSlice reads it.
    /// </summary>
    private static Vector4 Border(InterfacePicture p)
    {
        if (p.Border <= 0)
        {
            return Vector4.Zero;
        }

        // Caps top and bottom so that at least two rows remain to stretch: a bar 28 high with
        // border 14 gets 13, the ribbon header 64 high with border 44 gets 31.
        var vertical = Math.Min(p.Border, (p.Height / 2) - 1);
        return new Vector4(p.Border, vertical, p.Border, vertical);
    }
}
