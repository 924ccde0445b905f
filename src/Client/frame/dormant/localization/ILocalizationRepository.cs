using Glimmerock.Localization.Model;

namespace Glimmerock.Frame.Dormant.Localization;

// The folder above holds a namespace of this name.
using Language = Glimmerock.Localization.Model.Language;

/// <summary>The cloud dictionaries and the language chosen for them. Both are independent of <see cref="ILanguage"/>.</summary>
public interface ILocalizationRepository
{
    /// <summary>True while no valid choice is stored.</summary>
    bool IsUsingDefaultLanguage();

    void SetCurrentLanguage(Language language);

    Language CurrentLanguage();

    IObservable<IReadOnlyDictionary<string, string>> GetDict();
}
