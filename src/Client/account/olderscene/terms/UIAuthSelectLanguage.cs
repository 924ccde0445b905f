using Glimmerock.AuthFlow.Terms.View;

namespace Glimmerock.Account.Olderscene.Terms;

/// <summary>Lists the game's languages as cards, and switches to the one that is chosen.</summary>
public sealed class UIAuthSelectLanguage : AbstractUIPanel
{
    static readonly Dictionary<string, string> nameKeys = new()
    {
        ["en"] = LangKeys.AUTH_ENGLISH,
        ["es"] = LangKeys.AUTH_SPANISH,
        ["pt"] = LangKeys.AUTH_BRASILIAN_PORTUGUESE,
        ["tr"] = LangKeys.AUTH_TURKISH,
    };

    public delegate void SelectLanguage(string langKey);

    public event SelectLanguage? OnSelectLanguage;

    public required Func<UIAuthLanguageCard> cardTemplate { get; init; }
    public required SceneObject scrollContent { get; init; }

    /// <summary>A terms page to reload in the chosen language.</summary>
    public TermsView? termsView { get; init; }

    public override void OnOpen()
    {
        scrollContent.DestroyChildren();
        foreach (var code in language.GetAvailablesLanguages())
        {
            var card = Scenes.Add(cardTemplate().Named($"Language-{code}"), scrollContent);
            if (nameKeys.TryGetValue(code, out var key))
                card.SetText($"{code.ToUpperInvariant()} - {language.GetTextByKey(key)}");
            card.GetButton().AddListener(() => Choose(code));
        }
    }

    void Choose(string code)
    {
        language.SetCurrentLanguage(code);
        Guarded.Raise(OnSelectLanguage, h => h(code));
        Close();
        termsView?.SetWebView();
    }
}
