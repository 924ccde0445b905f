namespace Glimmerock.Platform;

/// <summary>Asks on a sheet inside the window, in the language chosen in the game, or the device's before there is one.</summary>
sealed class AccountChooser(string systemLanguage) : IAccountChooser
{
    /// <summary>Where the game keeps the player's language in the device's store.</summary>
    const string ChosenLanguageKey = "CurrentLanguage";

    public Task<StandInAccount?> Choose(string providerId, IReadOnlyList<StandInAccount> accounts) =>
        PlatformSheet.AskAsync<StandInAccount?>(answer =>
            AccountChooserLayout.Build(ChooserTexts.In(Language()), providerId, accounts, answer));

    string Language() => KeyValueStore.Device.GetString(ChosenLanguageKey) is { Length: > 0 } chosen ? chosen : systemLanguage;
}
