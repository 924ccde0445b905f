namespace Glimmerock.Engine;

/// <summary>
/// Joins Arabic letters as handwriting does: each takes the form that its neighbours call for (alone, last, first or in
/// the middle of a word), from the presentation forms that the Arabic face carries.
/// </summary>
static class ArabicForms
{
    const int Tatweel = 0x0640;

    // Each letter and its alone form; the last, first and middle forms follow it, the latter two only for letters that
    // join on both sides.
    static readonly (int Letter, int Alone, bool JoinsOnBothSides)[] letters =
    [
        (0x0622, 0xFE81, false), (0x0623, 0xFE83, false), (0x0624, 0xFE85, false),
        (0x0625, 0xFE87, false), (0x0626, 0xFE89, true), (0x0627, 0xFE8D, false), (0x0628, 0xFE8F, true),
        (0x0629, 0xFE93, false), (0x062A, 0xFE95, true), (0x062B, 0xFE99, true), (0x062C, 0xFE9D, true),
        (0x062D, 0xFEA1, true), (0x062E, 0xFEA5, true), (0x062F, 0xFEA9, false), (0x0630, 0xFEAB, false),
        (0x0631, 0xFEAD, false), (0x0632, 0xFEAF, false), (0x0633, 0xFEB1, true), (0x0634, 0xFEB5, true),
        (0x0635, 0xFEB9, true), (0x0636, 0xFEBD, true), (0x0637, 0xFEC1, true), (0x0638, 0xFEC5, true),
        (0x0639, 0xFEC9, true), (0x063A, 0xFECD, true), (0x0641, 0xFED1, true), (0x0642, 0xFED5, true),
        (0x0643, 0xFED9, true), (0x0644, 0xFEDD, true), (0x0645, 0xFEE1, true), (0x0646, 0xFEE5, true),
        (0x0647, 0xFEE9, true), (0x0648, 0xFEED, false), (0x0649, 0xFEEF, false), (0x064A, 0xFEF1, true),
    ];

    static readonly Dictionary<int, (int Alone, bool JoinsOnBothSides)> forms =
        letters.ToDictionary(letter => letter.Letter, letter => (letter.Alone, letter.JoinsOnBothSides));

    static readonly Dictionary<int, int> bases = letters
        .SelectMany(letter => Enumerable.Range(letter.Alone, letter.JoinsOnBothSides ? 4 : 2).Select(form => (form, letter)))
        .ToDictionary(pair => pair.form, pair => pair.letter.Letter);

    /// <summary>Whether the mark is a letter whose form depends on its neighbours.</summary>
    public static bool Joins(int codePoint) => forms.ContainsKey(BaseOf(codePoint));

    /// <summary>Sets every Arabic letter from <paramref name="from"/> on in the form that its neighbours call for.</summary>
    public static void Join(Span<TextMark> marks, int from)
    {
        for (var i = from; i < marks.Length; i++)
        {
            var letter = BaseOf(marks[i].CodePoint);
            if (marks[i].SpriteIndex >= 0 || !forms.TryGetValue(letter, out var shape))
                continue;

            var (before, after) = (Neighbour(marks, i, -1), Neighbour(marks, i, 1));
            var joinsBefore = before is { } b
                && (b == Tatweel || (forms.TryGetValue(b, out var previous) && previous.JoinsOnBothSides));
            var joinsAfter = shape.JoinsOnBothSides && after is { } a && (a == Tatweel || forms.ContainsKey(a));
            var form = (joinsBefore, joinsAfter) switch { (false, false) => 0, (true, false) => 1, (false, true) => 2, _ => 3 };
            marks[i].CodePoint = shape.Alone + form;
        }
    }

    /// <summary>The letter that a form was taken for; anything else is itself.</summary>
    public static int BaseOf(int codePoint) => bases.GetValueOrDefault(codePoint, codePoint);

    // The nearest letter that way, past the vowel marks that sit on letters without breaking the word.
    static int? Neighbour(Span<TextMark> marks, int at, int step)
    {
        for (var i = at + step; i >= 0 && i < marks.Length; i += step)
        {
            if (marks[i].SpriteIndex >= 0)
                return null;
            if (marks[i].CodePoint is not (>= 0x064B and <= 0x065F or 0x0670))
                return BaseOf(marks[i].CodePoint);
        }

        return null;
    }
}
