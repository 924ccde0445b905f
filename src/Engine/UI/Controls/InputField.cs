/*
 * Turns keys, typed text and pointer presses into edits of a TextEditor, which holds the text,
 * caret and selection. Handlers change the editor first and then call AfterEdit, which redraws the
 * labels and raises Changed if the text differs from the last one announced; moves by pointer only
 * redraw. Focus arrives through OnFocusChanged, and IsFocused decides whether keys and text are
 * taken and whether the caret shows.
 */
using System.Text;

namespace Glimmerock.Engine;

public enum InputFilter { None, LettersAndDigits, Email, Digits }

/// <summary>
/// A field to type in. Enter raises <see cref="Submitted"/>, then <see cref="EditEnded"/>; Escape or a press elsewhere only
/// ends the edit.
/// </summary>
public sealed class InputField : Control, IKeyHandler, IDragHandler
{
    const char MaskCharacter = '•';

    readonly TextEditor editor = new();
    /// <summary>
    /// The text that Changed last reported. Comparing with it keeps caret moves and repeated calls
    /// of AfterEdit from raising the event.
    /// </summary>
    string announced = "";

    public InputField() => editor.IsStop = IsCaretStop;

    public event Action? Selected;

    public event Action? Deselected;

    /// <summary>Also raised when code sets a different text.</summary>
    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public event Action<string>? EditEnded;

    /// <summary>Shows the text. It fills a clipped parent, within which it slides to keep the caret in view.</summary>
    public required Label TextLabel { get; init; }

    public required Label Placeholder { get; init; }

    /// <summary>What code sets is neither filtered nor cut to the limit.</summary>
    public string Text
    {
        get => editor.Text;
        set
        {
            // Null becomes an empty text. Setting the text it already has leaves the editor alone.
            if (value != editor.Text)
                editor.Reset(value ?? "");
            AfterEdit();
        }
    }

    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    public InputFilter Filter { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    internal TextEditor Editor => editor;

    /// <summary>
    /// Renewed by each Redraw; the caret's blink is counted from it.
    /// </summary>
    internal double LastActivity { get; private set; }

    public void Focus()
    {
        if (!AcceptsInput)
            return;

        UiFocus.Selected = Owner;
        // If the selection has already told this field, IsFocused is true and this call returns at
        // once.
        OnFocusChanged(true);
    }

    public override void OnFocusChanged(bool isFocused)
    {
        // Gaining focus needs a field that accepts input, but losing it works on a disabled one
        // too, so an edit can still end.
        if (isFocused == IsFocused || (isFocused && !AcceptsInput))
            return;

        IsFocused = isFocused;
        Redraw();
        if (isFocused)
            Guarded.Call(Selected);
        else
            RaiseEditEnded();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        MoveCaretTo(pointer, select: false);
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaretTo(pointer, select: true);

    void IKeyHandler.OnText(string text) => Insert(text);

    bool IKeyHandler.OnKey(Key key, KeyModifiers modifiers)
    {
        if (!IsFocused || !AcceptsInput)
            return false;

        var (shift, control) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control));
        switch (key)
        {
            case Key.Enter: Submit(); break;
            case Key.Escape: UiFocus.Release(Owner); break;
            case Key.Tab: FocusNeighbour(shift ? -1 : 1); break;
            case Key.Left: editor.Step(-1, shift, control); break;
            case Key.Right: editor.Step(1, shift, control); break;
            case Key.Home: editor.MoveTo(0, shift); break;
            case Key.End: editor.MoveTo(Text.Length, shift); break;
            case Key.Backspace: editor.Erase(-1, control); break;
            case Key.Delete: editor.Erase(1, control); break;
            case Key.A when control: editor.SelectAll(); break;
            case Key.V when control: Insert(Clipboard.Text); break;
            // Masked text is kept off the clipboard, and an empty selection leaves the clipboard
            // as it was.
            case Key.C or Key.X when control && !IsMasked && editor.Selection.Length > 0: Copy(cut: key == Key.X); break;
        }

        AfterEdit();
        return true;
    }

    protected internal override void OnEnabled() => Redraw();

    void Submit()
    {
        // The focus goes first, so that a handler which takes it back keeps it.
        IsFocused = false;
        // IsFocused is already false, so a focus loss reported back here returns early and
        // EditEnded is raised once, after Submitted.
        UiFocus.Release(Owner);
        Guarded.Raise(Submitted, Text);
        RaiseEditEnded();
    }

    void RaiseEditEnded()
    {
        Guarded.Raise(EditEnded, Text);
        // A handler may have taken the focus back, and then the field was not deselected.
        if (!IsFocused)
            Guarded.Call(Deselected);
    }

    void FocusNeighbour(int direction)
    {
        var fields = (this.GetInParents<Canvas>()?.Owner ?? Owner).AllInChildren<InputField>()
            .FindAll(other => other.AcceptsInput);
        // Adding the count keeps the index from going negative: among 3 fields, going back from 0
        // gives (0 - 1 + 3) % 3 = 2. A lone field finds itself and keeps its focus.
        fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count].Focus();
    }

    void Copy(bool cut)
    {
        Clipboard.Text = editor.Selection;
        if (cut)
            editor.Insert("");
    }

    void Insert(string typed)
    {
        if (!IsFocused || !AcceptsInput)
            return;

        // The selection will be replaced, so its length counts as free: a limit of 10 with 8
        // characters, 3 of them selected, leaves 10 - 5 = 5. Lengths are in UTF-16 units, so an
        // emoji can take 2 or more.
        var room = CharacterLimit > 0 ? CharacterLimit - (Text.Length - editor.Selection.Length) : int.MaxValue;
        var accepted = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            var fits = accepted.Length + rune.Utf16SequenceLength <= room;
            // Runes are dropped one by one, not the whole paste: "12-34" enters a Digits field as
            // "1234".
            if (Allows(rune) && Font.Get(FontWeight.Regular).CanDraw(rune.Value) && fits)
                accepted.Append(rune.ToString());
        }

        // When nothing is accepted, the selection stays instead of being erased.
        if (accepted.Length > 0)
            editor.Insert(accepted.ToString());
        AfterEdit();
    }

    /// <summary>
    /// Letters and digits may be of any script, while Digits takes only 0 to 9. The Email cast to
    /// char is sound because IsAscii is tested first. Without a filter, control characters such as
    /// line breaks are still dropped.
    /// </summary>
    bool Allows(Rune rune) => Filter switch
    {
        InputFilter.LettersAndDigits => Rune.IsLetterOrDigit(rune),
        InputFilter.Digits => rune.IsAscii && Rune.IsDigit(rune),
        InputFilter.Email => rune.IsAscii && (Rune.IsLetterOrDigit(rune) || "@.!#$%&'*+-/=?^_`{|}~".Contains((char)rune.Value)),
        _ => !Rune.IsControl(rune),
    };

    void MoveCaretTo(PointerEvent pointer, bool select)
    {
        editor.MoveTo(TextLabel.IndexAt(pointer.Position), select);
        Redraw();
    }

    // The caret steps over what the label draws as one; the label may not have been shown the latest text yet.
    bool IsCaretStop(int index)
    {
        if (IsMasked)
            return true;

        TextLabel.Text = editor.Text;
        return TextLabel.IsCaretStop(index);
    }

    void AfterEdit()
    {
        Redraw();
        // The new text is stored before the handlers run, so one that sets Text again is compared
        // with the latest value.
        if (announced != Text)
            Guarded.Raise(Changed, announced = Text);
    }

    void Redraw()
    {
        LastActivity = Clock.RealTime;
        // The mask has one character for each UTF-16 unit, so caret indexes fit both texts. The
        // label gets its text before it scrolls to such an index.
        TextLabel.Text = IsMasked ? new string(MaskCharacter, Text.Length) : Text;
        Placeholder.Enabled = Text.Length == 0;
        TextLabel.ScrollTo(IsFocused ? editor.Caret : 0);
        RaiseStateChanged();
    }
}
