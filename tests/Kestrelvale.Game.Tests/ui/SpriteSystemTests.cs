/*
 * Checks SpriteSystem's icon lookup through the game that GameFixture starts. The theory pairs an
 * atlas name with a getter and demands the very instance GetUIIcons gives for that name; the fact
 * covers a name with no match.
 */
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Tests.UI;

public class SpriteSystemTests
{
    public static TheoryData<string, Func<SpriteSystem, Sprite?>> Getters => new()
    {
        { "Gold", s => s.GetGoldSprite() },
        { "Gem", s => s.GetGemSprite() },
        { "btn_brown_f", s => s.GetButtonEnableOrangeSprite() },
        { "btn_green_f", s => s.GetButtonEnableGreenSprite() },
        { "btn_common_f", s => s.GetButtonDisableOrangeSprite() },
        { "btn_common_n", s => s.GetButtonDisableBrownSprite() },
        { "switch_on_bg", s => s.GetButtonSwichOnSprite() },
        { "switch_off_bg", s => s.GetButtonSwichOffSprite() },
    };

    [Theory]
    [MemberData(nameof(Getters))]
    public void Each_named_getter_gives_the_atlas_sprite_of_its_name(string name, Func<SpriteSystem, Sprite?> getter)
    {
        GameFixture.Start();
        var sprite = getter(SpriteSystem.Inst);
        Assert.NotNull(sprite);
        Assert.Equal(name, sprite.Name);
        Assert.Same(SpriteSystem.Inst.GetUIIcons(name), sprite);
    }

    [Fact]
    public void A_name_the_atlas_lacks_gives_no_sprite()
    {
        GameFixture.Start();
        // Differs from the existing Gold only in case, so matching has to be case-sensitive.
        Assert.Null(SpriteSystem.Inst.GetUIIcons("gold"));
        // A hit here shows the null above doesn't come from an empty atlas.
        Assert.NotNull(SpriteSystem.Inst.GetUIIcons("stage_frame_select"));
    }
}
