namespace Glimmerock.Platform;

/// <summary>The profile's stand-in accounts at every provider, the one used last first.</summary>
public sealed class StandInAccounts(IAccountChooser chooser, ISecretProtector protector) : IWebAuthorizer
{
    /// <summary>Lets the player pick or make an account. Cancelling the chooser cancels the task.</summary>
    public async Task<StandInAccount> Pick(string providerId)
    {
        var entry = new SecretEntry<StandInAccount[]>($"stand-in-accounts-{providerId}", protector);
        var known = entry.Read() ?? [];
        await Task.Yield();

        var picked = await chooser.Choose(providerId, known) ?? throw new OperationCanceledException();
        entry.Write([picked, .. known.Where(account => account.Id != picked.Id)]);
        return picked;
    }

    public async Task<string> Authorize(string providerId) => (await Pick(providerId)).Token();
}
