using Kestrelvale.Engine.Graphics;
using Kestrelvale.Game.App;

namespace Kestrelvale.Game.UI;

/// <summary>The small interface pictures that screens swap at run time, looked up by name in the interface atlas on every request.</summary>
public sealed class SpriteSystem : SimpleStaticMono<SpriteSystem>
{
    public SpriteAtlas? uiIconAtlas;

    /// <summary>The atlas's sprite of that name, or null when it has none.</summary>
    public Sprite? GetUIIcons(string spriteName) => uiIconAtlas?.GetSprite(spriteName);

    public Sprite? GetGoldSprite() => GetUIIcons("Gold");

    public Sprite? GetGemSprite() => GetUIIcons("Gem");

    public Sprite? GetButtonEnableOrangeSprite() => GetUIIcons("btn_brown_f");

    public Sprite? GetButtonEnableGreenSprite() => GetUIIcons("btn_green_f");

    public Sprite? GetButtonDisableOrangeSprite() => GetUIIcons("btn_common_f");

    public Sprite? GetButtonDisableBrownSprite() => GetUIIcons("btn_common_n");

    public Sprite? GetButtonSwichOnSprite() => GetUIIcons("switch_on_bg");

    public Sprite? GetButtonSwichOffSprite() => GetUIIcons("switch_off_bg");
}
