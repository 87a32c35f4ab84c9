using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>A text widget: the string it shows and how.</summary>
public class Text : Component
{
    public string text = string.Empty;
    public Color color = Color.white;
    public float fontSize = 32f;
}
