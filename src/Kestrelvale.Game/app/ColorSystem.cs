using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Game.App;

/// <summary>The three caption colours of buttons, set in the scene.</summary>
public sealed class ColorSystem : SimpleStaticMono<ColorSystem>
{
    public Color enableGreenButtonTextColor = Color.white;
    public Color enableBrownButtonTextColor = Color.white;
    public Color disableBrownButtonTextColor = Color.gray;
}
