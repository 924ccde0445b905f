using Glimmerock.Localization.Model;

namespace Glimmerock.Frame.Dormant.Localization;

// The folder above holds a namespace of this name.
using Language = Glimmerock.Localization.Model.Language;

/// <summary>Texts from the cloud dictionaries, for the earlier sign-in screens.</summary>
public interface ILocalizationService
{
    Language CurrentLanguage { get; set; }

    bool LanguageHasBeenSetup();

    /// <summary>Fails with <see cref="KeyNotFoundException"/> for a key that the dictionary lacks.</summary>
    IObservable<string> Translate(string key);
}

public sealed class LocalizationService(ILocalizationRepository repository) : ILocalizationService
{
    public Language CurrentLanguage
    {
        get => repository.CurrentLanguage();
        set => repository.SetCurrentLanguage(value);
    }

    public bool LanguageHasBeenSetup() => !repository.IsUsingDefaultLanguage();

    public IObservable<string> Translate(string key) => repository.GetDict().Select(dictionary => dictionary[key]);
}
