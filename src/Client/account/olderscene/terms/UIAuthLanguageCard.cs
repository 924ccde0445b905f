namespace Glimmerock.Account.Olderscene.Terms;

/// <summary>One language of <see cref="UIAuthSelectLanguage"/>.</summary>
public sealed class UIAuthLanguageCard : Component
{
    public required Label txtTitle { get; init; }
    public required Button btnLanguage { get; init; }

    public void SetText(string text) => Injection.Require<ILanguage>().SetText(txtTitle, text);

    public Button GetButton() => btnLanguage;
}
