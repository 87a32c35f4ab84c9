using System.Numerics;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// Where the home screen's parts sit on the 1920×1080 canvas: the swordsman keeps the left, the
/// panels and the upgrade lists share the right, the buttons to everything else run along the bottom.
/// </summary>
public static class HomeLayout
{
    /// <summary>Centre and size of the equipment and info panels.</summary>
    public static readonly Vector2 PanelCentre = new(380, -50);
    public static readonly Vector2 PanelSize = new(1100, 620);

    /// <summary>Centre and size of the home tab views (the upgrade lists), over the panels and their tabs.</summary>
    public static readonly Vector2 ListCentre = new(380, -15);
    public static readonly Vector2 ListSize = new(1100, 740);

    /// <summary>
    /// Sorting orders on the main canvas: the home tab lists over the home screen, the counters above
    /// them and above the battle (at 20), and every window that dims the screen above the counters, so
    /// that its veil dims them too: the stage select and skin windows, the prompts, the battle's pause
    /// and tutorial panels, the result, the settings and the popups.
    /// </summary>
    public const int ListOrder = 5;
    public const int MoneyOrder = 25;
    public const int WindowOrder = 27;
    public const int PromptOrder = 30;

    /// <summary>
    /// The review request belongs to the home screen: the stage select opens the home screen again
    /// behind its window (closing the home tabs), and the request waits under that window instead of
    /// covering it, until the player is back home.
    /// </summary>
    public const int ReviewOrder = WindowOrder - 1;

    public const float PanelTabsY = 315f;
    public const float BottomBarY = -455f;
    public const float TopBarY = 495f;
    public const float MoneyY = 418f;
}
