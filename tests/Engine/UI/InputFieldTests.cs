/*
 * Drives a text field through simulated taps, keys and typing, and checks its events, caret,
 * filters and masking. The constructor records the field's events, shows it on a screen and taps
 * it, so each test begins with the field focused and "selected" recorded.
 */
namespace Glimmerock.Tests;

public class InputFieldTests : EngineTest
{
    readonly InputField field = Ui.Field("Field").Width(300);
    readonly List<string> record = [];

    public InputFieldTests()
    {
        field.Selected += () => record.Add("selected");
        field.Changed += text => record.Add($"changed {text}");
        field.Submitted += text => record.Add($"submitted {text}");
        field.EditEnded += text => record.Add($"ended {text}");
        field.Deselected += () => record.Add("deselected");
        Spawn(Ui.Screen("Screen", field));
        // The field needs its layout before the tap at the screen's centre can hit it.
        Step();
        Tap(Screen.Size / 2);
    }

    [Fact]
    public void Events_come_in_order_and_code_raises_changed_only_for_a_different_text()
    {
        Type("hi");
        Press(Key.Enter);
        Type("ignored");
        field.Text = "hi";
        field.Text = "";
        // Text typed after Enter finds no focus, and setting the same "hi" raises nothing. The
        // last entry ends in a space because the new text is empty.
        Assert.Equal(["selected", "changed hi", "submitted hi", "ended hi", "deselected", "changed "], record);
    }

    [Fact]
    public void A_submit_handler_can_keep_the_focus_and_escape_ends_the_edit_without_going_back()
    {
        field.Submitted += _ => field.Focus();
        Press(Key.Enter);
        Assert.True(field.IsFocused);

        Press(Key.Escape);
        // The field uses up the Escape press, so other code asking for it in that step does not
        // see it.
        Assert.False(field.IsFocused || Keyboard.WasPressed(Key.Escape));
    }

    [Fact]
    public void The_caret_selects_cuts_pastes_and_erases_whole_characters()
    {
        Type("one two 🦄");
        Press(Key.Backspace);
        // Backspace took the whole unicorn, so this selects "two ". Cut and pasted at the start,
        // it gives "two one ".
        Press(Key.Left, KeyModifiers.Control | KeyModifiers.Shift);
        Press(Key.X, KeyModifiers.Control);
        Press(Key.Home);
        Press(Key.V, KeyModifiers.Control);
        // Queued just before another Delete: both must count, taking "o" and "n".
        InputQueue.PressKey(Key.Delete);
        Press(Key.Delete);
        Assert.Equal("two e ", field.Text);
    }

    [Fact]
    public void The_caret_steps_over_and_erases_what_is_drawn_as_one()
    {
        // न म स्ते, a space and a family: the caret never stands inside a syllable or between the family's faces.
        Type("नमस्ते 👨\u200d👩\u200d👧");
        Press(Key.Home);
        var stops = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            Press(Key.Right);
            stops.Add(field.Editor.Caret);
        }

        // Carets count UTF-16 units: the syllable spans 2 to 6 and the family 7 to 15. The last
        // two presses stay at the end.
        Assert.Equal([1, 2, 6, 7, 15, 15, 15], stops);
        Press(Key.Backspace);
        Press(Key.Left);
        Press(Key.Left, KeyModifiers.Shift);
        Assert.Equal("स्ते", field.Editor.Selection);
        Press(Key.Backspace);
        Assert.Equal("नम ", field.Text);
    }

    [Fact]
    public void In_text_read_from_the_right_the_caret_stands_where_the_next_letter_goes()
    {
        Type("שלום");
        var label = field.TextLabel;
        var carets = Enumerable.Range(0, 5).Select(index => label.CaretRect(index).X).ToArray();
        Assert.Equal(carets.OrderDescending(), carets);

        // The pointer left of the word puts the caret at its end, and right of it at its start.
        var onScreen = label.Box.WorldRect.Min - label.Box.Rect.Min;
        // CaretRect is relative to the label's box while IndexAt takes a point on screen, so
        // onScreen shifts one to the other.
        Assert.Equal([4, 0, 1], new[] { carets[4] - 3, carets[0] + 3, carets[1] - 2 }
            .Select(x => label.IndexAt(onScreen + new Vector2(x, label.Box.Rect.Center.Y))));
    }

    /// <summary>
    /// The limit counts UTF-16 units: after "ab" one is left, so the unicorn is dropped whole, "c"
    /// still fits and "d" does not.
    /// </summary>
    [Theory]
    [InlineData(InputFilter.None, 0, "şğı\n çãñ", "şğı çãñ")]
    [InlineData(InputFilter.LettersAndDigits, 0, "a_ş 1!", "aş1")]
    [InlineData(InputFilter.Email, 0, "a+b (c)@x.com", "a+bc@x.com")]
    [InlineData(InputFilter.None, 3, "ab🦄cd", "abc")]
    [InlineData(InputFilter.None, 0, "a\U00012000ש🙂\u200d", "aש🙂\u200d")]
    public void Filters_and_the_limit_drop_what_does_not_belong(InputFilter filter, int limit, string typed, string kept)
    {
        (field.Filter, field.CharacterLimit) = (filter, limit);
        Type(typed);
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void A_masked_text_is_neither_shown_nor_copied()
    {
        (field.IsMasked, Clipboard.Text) = (true, "before");
        Type("secret");
        // Everything is selected, so the copy would replace "before" if masking did not stop it.
        Press(Key.A, KeyModifiers.Control);
        Press(Key.C, KeyModifiers.Control);
        Assert.Equal(("••••••", "before"), (field.TextLabel.PlainText, Clipboard.Text));
    }
}
