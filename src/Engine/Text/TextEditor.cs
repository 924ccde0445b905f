namespace Glimmerock.Engine;

/// <summary>A text with a caret and a selection, which runs from the caret to where selecting began.</summary>
sealed class TextEditor
{
    int origin;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(origin, Caret);

    public int SelectionEnd => Math.Max(origin, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Whether the caret may stand at a place: not inside what is drawn as one, as a syllable or an emoji.</summary>
    public Func<int, bool> IsStop { get; set; } = static _ => true;

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        while (Caret < Text.Length && Caret > 0 && (char.IsLowSurrogate(Text[Caret]) || !IsStop(Caret)))
            Caret--;
        if (!select)
            origin = Caret;
    }

    public void SelectAll() => (origin, Caret) = (0, Text.Length);

    public void Step(int direction, bool select, bool byWord)
    {
        if (!select && origin != Caret)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, select);
        else
            MoveTo(Neighbour(direction, byWord), select);
    }

    /// <summary>Erases the selection, or else what lies next to the caret.</summary>
    public void Erase(int direction, bool byWord)
    {
        if (origin == Caret)
            MoveTo(Neighbour(direction, byWord), select: true);
        Insert("");
    }

    public void Insert(string text)
    {
        var start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), text, Text.AsSpan(SelectionEnd));
        MoveTo(start + text.Length, select: false);
    }

    int Neighbour(int direction, bool byWord)
    {
        var index = Caret + direction;
        bool Inside() => index > 0 && index < Text.Length;
        while (Inside() && (char.IsLowSurrogate(Text[index]) || !IsStop(index)
            || (byWord && !(Text[index - 1] == ' ' && Text[index] != ' '))))
            index += direction;
        return index;
    }
}
