/*
 * Gathers typed letters and digits in searchingText, and after each one moves the Dropdown beside
 * it to the best match. Clicking selects the object; a change of focus, Escape or Enter starts the
 * text afresh.
 */
namespace Glimmerock.UI.DateField;

/// <summary>While the drop-down beside it is selected, typing picks the option that best matches what has been typed.</summary>
public sealed class WriteOnDropdown : Component, IFocusHandler, IKeyHandler, IClickHandler
{
    static readonly Key[] KeysThatResetText = [Key.Escape, Key.Enter];

    /// <summary>
    /// Tried from strictest to loosest, and a later test counts only when no option met an earlier
    /// one: in the list of years, 19 picks 1999 by its start before 2019 can match by its end.
    /// </summary>
    static readonly Func<string, string, bool>[] passes =
    [
        static (option, text) => option == text,
        static (option, text) => option.StartsWith(text, StringComparison.Ordinal),
        static (option, text) => option.EndsWith(text, StringComparison.Ordinal),
        static (option, text) => option.Contains(text),
    ];

    string searchingText = "";

    public void OnFocusChanged(bool isFocused) => searchingText = "";

    public void OnClick(PointerEvent pointer) => UiFocus.Selected = Owner;

    public bool OnKey(Key key, KeyModifiers modifiers)
    {
        if (KeysThatResetText.Contains(key))
            searchingText = "";
        return false;
    }

    public void OnText(string text)
    {
        foreach (var character in text.Where(char.IsAsciiLetterOrDigit))
        {
            searchingText += char.ToLowerInvariant(character);
            Search(this.Require<Dropdown>());
        }
    }

    void Search(Dropdown dropdown)
    {
        List<string> options = [.. dropdown.Options.Select(option => option.ToLowerInvariant())];
        // FindIndex gives -1 for a pass without a match; if all passes do, the drop-down keeps its
        // present index.
        dropdown.Index = passes.Select(matches => options.FindIndex(option => matches(option, searchingText)))
            .FirstOrDefault(found => found >= 0, dropdown.Index);
    }
}
