namespace Glimmerock.Platform;

/// <summary>Asks on a sheet inside the window.</summary>
sealed class AccountChooser : IAccountChooser
{
    public Task<StandInAccount?> Choose(string providerId, IReadOnlyList<StandInAccount> accounts) =>
        PlatformSheet.AskAsync<StandInAccount?>(answer => AccountChooserLayout.Build(providerId, accounts, answer));
}
