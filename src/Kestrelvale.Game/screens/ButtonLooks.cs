using Kestrelvale.Engine.UI;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>
/// The faces and caption colours that the upgrade screens share: affordable (brown, or green for gem
/// buys), not affordable, and finished ("최대치", the maximum reached).
/// </summary>
public static class ButtonLooks
{
    public const string Brown = "btn_brown_f";
    public const string Green = "btn_green_f";
    public const string Disabled = "btn_common_f";
    public const string Finished = "btn_common_n";

    /// <summary>The caption of a button whose upgrade is at its maximum.</summary>
    public const string MaxCaption = "최대치";

    /// <summary>Brown (or green) face and enabled caption colour when affordable; the grey face otherwise.</summary>
    public static void SetAffordable(Image face, Text caption, bool affordable, bool green = false)
    {
        var colors = ColorSystem.Inst;
        if (affordable)
        {
            SetFace(face, green ? Green : Brown);
            caption.color = green ? colors.enableGreenButtonTextColor : colors.enableBrownButtonTextColor;
        }
        else
        {
            SetFace(face, Disabled);
            caption.color = colors.disableBrownButtonTextColor;
        }
    }

    /// <summary>The finished look: dark face and the caption "최대치" in the disabled colour.</summary>
    public static void SetFinished(Image face, Text caption)
    {
        SetFace(face, Finished);
        caption.text = GameDataBase.Inst.FindLocalizationsText(MaxCaption); // the table has "MAX" for it in every other language
        caption.color = ColorSystem.Inst.disableBrownButtonTextColor;
    }

    public static void SetFace(Image face, string spriteName) => face.sprite = SpriteSystem.Inst.GetUIIcons(spriteName);
}
