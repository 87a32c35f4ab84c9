using Kestrelvale.Desktop.Rendering;
using Kestrelvale.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Turns MonoGame's mouse and keyboard state into the engine's frame input: a press of the left
/// button inside the canvas is a pointer press (the moment it goes down), its release the pointer
/// release (taken from SDL's events when it can, so no quick tap is lost), movement a move, the wheel a scroll; key presses and releases of the keys
/// the game knows; typed characters for the input field.
/// </summary>
internal sealed class InputMapper
{
    private static readonly Dictionary<Keys, KeyCode> KeyMap = BuildKeyMap();

    private MouseState lastMouse;
    private readonly HashSet<Keys> held = [];
    private readonly List<(bool Down, int X, int Y)> buttons = [];
    private bool pressing;

    public void Update(InputState input, Letterbox box, MouseState mouse, bool buttonEvents)
    {
        if (mouse.X != lastMouse.X || mouse.Y != lastMouse.Y)
        {
            input.QueuePointer(new PointerEvent(PointerPhase.Move, box.ToDesign(mouse.X, mouse.Y)));
        }

        if (buttonEvents)
        {
            MouseButtonEvents.TakeInto(buttons);
            foreach (var (isDown, x, y) in buttons)
            {
                Button(input, box, isDown, x, y);
            }
        }
        else
        {
            var down = mouse.LeftButton == ButtonState.Pressed;
            if (down != (lastMouse.LeftButton == ButtonState.Pressed))
            {
                Button(input, box, down, mouse.X, mouse.Y);
            }
        }

        var wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
        if (wheel != 0 && box.Contains(mouse.X, mouse.Y))
        {
            input.QueuePointer(new PointerEvent(PointerPhase.Scroll, box.ToDesign(mouse.X, mouse.Y), wheel / 120f));
        }

        lastMouse = mouse;
    }

    /// <summary>
    /// A key went down (SDL's key events, so a tap shorter than a frame is still seen). True when it
    /// asks for the full-screen switch: F11, or Enter with Alt held; held-down repeats do not count.
    /// </summary>
    public bool KeyDown(InputState input, Keys key)
    {
        var repeat = !held.Add(key);
        if (KeyMap.TryGetValue(key, out var code))
        {
            input.QueueKeyDown(code);
        }

        var alt = held.Contains(Keys.LeftAlt) || held.Contains(Keys.RightAlt);
        return !repeat && (key == Keys.F11 || (key == Keys.Enter && alt));
    }

    public void KeyUp(InputState input, Keys key)
    {
        held.Remove(key);
        if (KeyMap.TryGetValue(key, out var code))
        {
            input.QueueKeyUp(code);
        }
    }

    private void Button(InputState input, Letterbox box, bool down, int x, int y)
    {
        if (down && !pressing && box.Contains(x, y))
        {
            pressing = true;
            input.QueuePointer(new PointerEvent(PointerPhase.Down, box.ToDesign(x, y)));
        }
        else if (!down && pressing)
        {
            pressing = false;
            input.QueuePointer(new PointerEvent(PointerPhase.Up, box.ToDesign(x, y)));
        }
    }

    /// <summary>A character typed into the window; control characters (Backspace, Enter) come as keys.</summary>
    public static void Typed(InputState input, char c)
    {
        if (!char.IsControl(c))
        {
            input.QueueCharacter(c);
        }
    }

    private static Dictionary<Keys, KeyCode> BuildKeyMap()
    {
        var map = new Dictionary<Keys, KeyCode>
        {
            [Keys.Escape] = KeyCode.Escape,
            [Keys.Enter] = KeyCode.Return,
            [Keys.Back] = KeyCode.Backspace,
            [Keys.OemMinus] = KeyCode.Minus,
            [Keys.Subtract] = KeyCode.Minus,
            [Keys.Space] = KeyCode.Space,
            [Keys.Tab] = KeyCode.Tab,
            [Keys.LeftAlt] = KeyCode.LeftAlt,
            [Keys.RightAlt] = KeyCode.RightAlt,
        };
        for (var i = 0; i < 12; i++)
        {
            map[Keys.F1 + i] = KeyCode.F1 + i;
        }

        for (var i = 0; i < 10; i++)
        {
            map[Keys.D0 + i] = KeyCode.Alpha0 + i;
            map[Keys.NumPad0 + i] = KeyCode.Alpha0 + i;
        }

        for (var i = 0; i < 26; i++)
        {
            map[Keys.A + i] = KeyCode.A + i;
        }

        return map;
    }
}
