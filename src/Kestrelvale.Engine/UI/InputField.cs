using Kestrelvale.Engine.Input;

namespace Kestrelvale.Engine.UI;

public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, and a minus sign as the first character.</summary>
    IntegerNumber,
}

/// <summary>
/// A one-line text entry. A press on it takes the keyboard focus; while focused, typed characters
/// that the content type allows are appended, Backspace removes the last one, and Enter finishes
/// the edit. A press anywhere else also finishes it. <see cref="onEndEdit"/> runs once per finished
/// edit with the text; <see cref="onValueChanged"/> after every change.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler
{
    private string value = string.Empty;
    private bool focused;
    private double focusTime;

    /// <summary>The text widget that shows the entry (and a blinking caret while focused).</summary>
    public Text? textComponent;

    /// <summary>Shown instead while the entry is empty and not focused.</summary>
    public Graphic? placeholder;
    public InputContentType contentType = InputContentType.Standard;

    /// <summary>The longest entry; 0 for no limit.</summary>
    public int characterLimit;
    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();

    public bool isFocused => focused;

    /// <summary>The entry. Setting it shows it and raises <see cref="onValueChanged"/> when it differs.</summary>
    public string text
    {
        get => value;
        set
        {
            var next = value ?? string.Empty;
            if (next == this.value)
            {
                return;
            }

            this.value = next;
            Show();
            onValueChanged.Invoke(next);
        }
    }

    public override void Start() => Show();

    public void OnSelect()
    {
        if (!interactable || focused)
        {
            return;
        }

        focused = true;
        focusTime = Now;
        Show();
    }

    public void OnDeselect() => EndEdit();

    public override void OnDisable()
    {
        // Losing the object is not an edit the player finished: drop the focus quietly.
        focused = false;
        base.OnDisable();
    }

    public override void Update()
    {
        if (!focused)
        {
            return;
        }

        var input = Engine.Input;
        foreach (var c in input.TypedCharacters)
        {
            Append(c);
        }

        if (input.GetKeyDown(KeyCode.Backspace) && value.Length > 0)
        {
            text = value[..^1];
        }

        if (input.GetKeyDown(KeyCode.Return))
        {
            EndEdit();
            return;
        }

        Show();
    }

    // Game time; a template outside any scene has none.
    private double Now => gameObject.Runtime?.Time.timeAsDouble ?? 0;

    private void Append(char c)
    {
        if (char.IsControl(c) || (characterLimit > 0 && value.Length >= characterLimit))
        {
            return;
        }

        var allowed = contentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && value.Length == 0),
            _ => true,
        };
        if (allowed)
        {
            text = value + c;
        }
    }

    private void EndEdit()
    {
        if (!focused)
        {
            return;
        }

        focused = false;
        Show();
        onEndEdit.Invoke(value);
    }

    private void Show()
    {
        if (textComponent is not null)
        {
            var caretOn = focused && ((int)((Now - focusTime) * 2) % 2 == 0);
            textComponent.text = caretOn ? value + "|" : value;
        }

        placeholder?.gameObject.SetActive(value.Length == 0 && !focused);
    }
}
