using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Battle;

/// <summary>
/// The battle's keys: Space strikes as a click on the battlefield does, 1, 2 and 3 drink the potions, P
/// pauses and continues. Each presses the widget a player would click, so whatever covers that widget
/// (a popup, the pause window) stops the key too.
/// </summary>
public sealed class BattleKeys : Component
{
    public Transform touchPanel = null!;
    public Transform[] potionButtons = [];
    public Transform pauseButton = null!;
    public Transform continueButton = null!;

    public override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(KeyCode.Space))
        {
            WidgetPress.TryPress(Engine, touchPanel);
        }

        for (var i = 0; i < potionButtons.Length; i++)
        {
            if (input.GetKeyDown(KeyCode.Alpha1 + i))
            {
                WidgetPress.TryPress(Engine, potionButtons[i]);
            }
        }

        if (input.GetKeyDown(KeyCode.P) && !WidgetPress.TryPress(Engine, pauseButton))
        {
            WidgetPress.TryPress(Engine, continueButton);
        }
    }
}
