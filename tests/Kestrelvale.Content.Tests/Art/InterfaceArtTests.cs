/*
 * Guards the interface atlas and the rule that picks an item's frame. Names are looked up in the
 * atlas as strings, so a renamed picture would otherwise show only when a screen asks for it. The
 * sheet test rebuilds the whole sheet one picture at a time from Layout and holds DrawSheet to
 * that result.
 */
using Kestrelvale.Content.Art;
using Kestrelvale.Content.Art.Interface;
using SkiaSharp;

namespace Kestrelvale.Content.Tests.Art;

public class InterfaceArtTests
{
    [Fact]
    public void The_atlas_keeps_the_names_screens_use_and_has_each_name_once()
    {
        string[] used =
        [
            "Gold", "Gem", "btn_brown_f", "btn_green_f", "btn_common_f", "btn_common_n", "switch_on_bg", "switch_off_bg",
            "stage_frame_select", "stage_frame_default", "panel_main", "panel_popup", "panel_dark", "bar_frame",
            "bar_fill_hp", "bar_fill_enemy", "bar_fill_force", "bar_fill_exp", "potion_1", "potion_2", "potion_3",
            "new_mark", "skin_cover", "skin_none", "panel_ribbon", "ribbon_header", "item_frame_1", "item_frame_11",
            "icon_stat_damage", "icon_stat_potion", "icon_tab_gold", "icon_tab_random", "dmg_healing_plus",
        ];
        var names = InterfaceArt.Pictures.Select(p => p.Name).ToList();
        // A name used twice would make the lookup by name ambiguous.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(used, n => Assert.NotNull(InterfaceArt.Atlas.GetSprite(n)));
        // Damage numbers are put together from single pictures, so each kind of hit needs all ten
        // digits, and below that its own comma.
        Assert.All(Enum.GetValues<HitKind>(), kind => Assert.All(Enumerable.Range(0, 10), d => Assert.NotNull(InterfaceArt.Atlas.GetSprite(UiDigits.Name(kind, d)))));
        Assert.All(Enum.GetValues<HitKind>(), kind => Assert.NotNull(InterfaceArt.Atlas.GetSprite(UiDigits.CommaName(kind))));
    }

    [Fact]
    public void The_sheet_drawn_with_its_pictures_side_by_side_equals_the_one_drawn_picture_after_picture()
    {
        var (placed, width, height) = InterfaceArt.Layout();
        using var expected = SkiaTextures.NewBitmap(width, height);
        using (var canvas = new SKCanvas(expected))
        {
            canvas.Clear(SKColors.Transparent);
            // The plain reference: one picture after another, each at the place Layout gave it,
            // with nothing running side by side.
            foreach (var (picture, rect) in placed)
            {
                using var bitmap = picture.Render();
                canvas.DrawBitmap(bitmap, rect.Left, rect.Top);
            }
        }

        using var sheet = InterfaceArt.DrawSheet();
        // Compared byte for byte, so a picture shifted by one pixel or drawn over its neighbour
        // fails.
        Assert.Equal(expected.Bytes, sheet.Bytes);
    }

    /// <summary>
    /// The null cases mark the limits of what counts as a model: 0 and 309 lie outside the sword
    /// numbers, "+3" would pass an ordinary integer parse but is not a valid name, "Gold" has no
    /// number, and "Maps" is no equipment.
    /// </summary>
    [Theory]
    [InlineData("Swords/1", "item_frame_1")]
    [InlineData("Swords/308", "item_frame_11")]
    [InlineData("Axes/101", "item_frame_11")]
    [InlineData("Lances/50", "item_frame_6")]
    [InlineData("Shields/1", "item_frame_1")]
    [InlineData("Swords/0", null)]
    [InlineData("Swords/309", null)]
    [InlineData("Swords/+3", null)]
    [InlineData("Gold", null)]
    [InlineData("Maps/3", null)]
    public void An_item_frame_follows_the_tier_of_the_model_its_picture_shows(string picture, string? frame)
    {
        Assert.Equal(frame, ItemFrames.For(picture));
        // A frame name is of use only if the atlas holds a picture for it.
        if (frame is not null)
        {
            Assert.NotNull(InterfaceArt.Atlas.GetSprite(frame));
        }
    }
}
