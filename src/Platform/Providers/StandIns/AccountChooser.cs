namespace Glimmerock.Platform;

/// <summary>Asks on a sheet inside the window.</summary>
sealed class AccountChooser(string language) : IAccountChooser
{
    public Task<StandInAccount?> Choose(string providerId, IReadOnlyList<StandInAccount> accounts) =>
        PlatformSheet.AskAsync<StandInAccount?>(answer =>
            AccountChooserLayout.Build(ChooserTexts.In(language), providerId, accounts, answer));
}
