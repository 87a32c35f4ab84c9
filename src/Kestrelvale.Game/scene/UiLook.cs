using System.Numerics;
using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The game's interface look in one place: the atlas sprites that frame things, the text colours on
/// the light and dark panels, the font sizes and the usual widget sizes on the 1920×1080 canvas.
/// Every screen builder takes these, so the screens read as one game.
/// </summary>
public static class UiLook
{
    // Atlas sprites. The names are the atlas's own and stay stable when its pictures change.
    public const string PanelMain = "panel_main";
    public const string PanelPopup = "panel_popup";
    public const string PanelDark = "panel_dark";
    public const string BarFrame = "bar_frame";
    public const string ButtonBrown = "btn_brown_f";
    public const string ButtonGreen = "btn_green_f";
    public const string ButtonDisabled = "btn_common_f";
    public const string ButtonDone = "btn_common_n";
    public const string FrameSelected = "stage_frame_select";
    public const string FrameDefault = "stage_frame_default";
    public const string RibbonHeader = "ribbon_header";

    // Font sizes in design pixels; at 1280×720 they show at two thirds of this.
    public const float HeadlineSize = 64f;
    public const float TitleSize = 46f;
    public const float BodySize = 36f;
    public const float ButtonTextSize = 38f;
    public const float SmallSize = 28f;

    // Text on the parchment popup panel and on the dark panels.
    public static readonly Color TextOnLight = Color.FromHex("#3B2614");
    public static readonly Color TitleOnLight = Color.FromHex("#7A3E10");
    public static readonly Color TextOnDark = Color.FromHex("#F4ECDC");
    public static readonly Color TitleOnDark = Color.FromHex("#FFD77A");
    public static readonly Color Gold = Color.FromHex("#FFD24A");
    public static readonly Color Positive = Color.FromHex("#8BE36F");
    public static readonly Color Negative = Color.FromHex("#FF6A5A");
    public static readonly Color CaptionOutline = Color.FromHex("#2A1808");
    public static readonly Color TitleOnRibbon = Color.FromHex("#FFF4D6");
    public static readonly Color RibbonOutline = Color.FromHex("#4A0E12");

    /// <summary>The veil behind a popup: the screen stays visible but dimmed, and cannot be pressed.</summary>
    public static readonly Color Veil = new(0f, 0f, 0f, 0.62f);

    /// <summary>The whole design canvas.</summary>
    public static readonly Vector2 CanvasSize = new(1920, 1080);

    public static readonly Vector2 ButtonSize = new(280, 100);
    public static readonly Vector2 SmallButtonSize = new(200, 80);
}
