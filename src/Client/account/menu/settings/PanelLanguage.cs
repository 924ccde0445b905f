/*
 * Builds one row for each available language and handles the choice of one. The rows are thrown
 * away and made again at the start and at every opening, so the mark follows the current language.
 */
namespace Glimmerock.Account.Menu.Settings;

/// <summary>Lists the game's languages. Choosing one enters the room again, so that every text is made afresh.</summary>
public sealed class PanelLanguage : AccountPanel
{
    public required Template<ItemLanguage> itemTemplate { get; init; }
    public required SceneObject scrollContent { get; init; }
    public required SceneObject menu { get; init; }

    public override void OnOpen() => RebuildRows();

    protected override void OnStarted()
    {
        base.OnStarted();
        RebuildRows();
    }

    static string? NameKeyOf(string code) => code switch
    {
        "en" => LangKeys.AUTH_ENGLISH,
        "es" => LangKeys.AUTH_SPANISH,
        "pt" => LangKeys.AUTH_BRASILIAN_PORTUGUESE,
        "tr" => LangKeys.AUTH_TURKISH,
        _ => null,
    };

    void RebuildRows()
    {
        // Copied to a list first, because destroying a child changes the collection being walked.
        foreach (var old in scrollContent.Children.ToList())
            old.DestroyNow();

        foreach (var code in language.GetAvailablesLanguages())
        {
            var row = itemTemplate.Create(scrollContent);
            row.code = code;
            // "en" gives "EN - " and the language's translated name. A code that NameKeyOf doesn't
            // know keeps the template's text, but its row still works.
            if (NameKeyOf(code) is { } key)
                row.text.Text = $"{code.ToUpperInvariant()} - {language.GetTextByKey(key)}";
            row.currentMark.SetActive(code == language.GetCurrentLanguage());
            row.button.AddListener(() => SelectLanguage(row.code));
        }
    }

    void SelectLanguage(string code)
    {
        Injection.Require<IAvatarEndpoints>().UpdateLanguage(code);
        // Must come before the room reloads, since the texts made then are looked up in the
        // current language.
        language.SetCurrentLanguage(code);
        editAccountManager.SetActive(true);
        menu.SetActive(true);
        Close();
        CurrentRoom.Instance?.ReloadSameRoom();
    }
}
