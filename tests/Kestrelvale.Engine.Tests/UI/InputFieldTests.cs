/*
 * Checks how an InputField takes keys, gains and loses focus, and reports the end of an edit.
 * Scene builds a field at the origin and a second widget away from it, and returns a list that
 * receives the text of each finished edit. The tests then drive the headless host with clicks,
 * typing and key releases.
 */
using System.Numerics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Input;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Tests.UI;

public class InputFieldTests
{
    private static (HeadlessHost Host, InputField Field, List<string> Ends) Scene(InputContentType type = InputContentType.IntegerNumber)
    {
        InputField? field = null;
        var host = SceneFixture.Load(_ =>
        {
            var canvas = Widgets.Canvas();
            // The field is centred on the origin, so a click at zero focuses it; the second image
            // spans x 550 to 650, clear of the field.
            var box = Widgets.Image(canvas, "Field", Vector2.Zero, new Vector2(300, 80));
            field = box.gameObject.AddComponent<InputField>();
            field.textComponent = box.gameObject.Child("Text").AddComponent<Text>();
            field.contentType = type;
            Widgets.Image(canvas, "Elsewhere", new Vector2(600, 0), new Vector2(100, 100));
        });
        var ends = new List<string>();
        field!.onEndEdit.AddListener(ends.Add);
        return (host, field, ends);
    }

    [Theory]
    [InlineData("123", "123")]
    [InlineData("-45", "-45")]
    [InlineData("4-5", "45")] // a minus only leads
    [InlineData("--7", "-7")]
    [InlineData("1a2 b3", "123")]
    public void A_number_field_takes_digits_and_a_leading_minus(string typed, string expected)
    {
        // With "4-5" the minus arrives when the text is already "4" and is dropped, leaving "45".
        var (host, field, _) = Scene();
        host.Click(Vector2.Zero);
        host.Type(typed);
        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void Typing_needs_the_focus_that_a_press_on_the_field_gives()
    {
        var (host, field, _) = Scene();
        host.Type("12");
        Assert.Equal("", field.text);

        host.Click(Vector2.Zero);
        Assert.True(field.isFocused);
        host.Type("12");
        Assert.Equal("12", field.text);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_Enter_finishes_the_edit_once()
    {
        var (host, field, ends) = Scene();
        host.Click(Vector2.Zero);
        host.Type("250");
        host.KeyUp(KeyCode.Backspace);
        Assert.Equal("25", field.text);

        host.KeyUp(KeyCode.Return);
        Assert.Equal(["25"], ends);
        Assert.False(field.isFocused);

        // With the focus gone, a second Enter must not report again and typing must not change the
        // text.
        host.KeyUp(KeyCode.Return);
        host.Type("9");
        Assert.Equal(["25"], ends);
        Assert.Equal("25", field.text);
    }

    [Fact]
    public void A_press_elsewhere_finishes_the_edit_and_shows_the_text_without_the_caret()
    {
        var (host, field, ends) = Scene(InputContentType.Standard);
        host.Click(Vector2.Zero);
        host.Type("ab");
        host.Click(new Vector2(600, 0));

        Assert.Equal(["ab"], ends);
        // Reads the displayed component rather than field.text, because a leftover caret would
        // show up there.
        Assert.Equal("ab", field.textComponent!.text);
    }
}
