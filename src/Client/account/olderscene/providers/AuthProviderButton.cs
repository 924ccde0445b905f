namespace Glimmerock.Account.Olderscene.Providers;

/// <summary>What the earlier scene's three provider buttons have in common.</summary>
public abstract class AuthProviderButton : Component
{
    protected static IVovedOzoStateManager _vovedOzoState => Injection.Require<IVovedOzoStateManager>();

    protected AuthFlowManager _authFlowManager => field ??= AuthSceneLookUp.Require<AuthFlowManager>();

    /// <summary>
    /// Puts the overlay up for an attempt, and takes it down again unless the attempt gets as far as signing in.
    /// </summary>
    /// <param name="handOver">True once the session hub has the credential, whose callback then ends the attempt.</param>
    protected void Attempt(Func<Task<bool>> handOver) => AttemptAsync(handOver).Forget();

    async Task AttemptAsync(Func<Task<bool>> handOver)
    {
        _authFlowManager.SetLoading(true);
        if (!await ProviderDialogs.Succeeds(handOver))
            _authFlowManager.SetLoading(false);
    }

    /// <summary>An address that is registered another way is refused with a notice.</summary>
    protected async Task<bool> MayUse(string email, string providerId)
    {
        var providers = await TavixUtils.EmailProviders(email);
        if (providers.Count == 0 || providers.Contains(providerId))
            return true;

        _authFlowManager.modalError.ShowEmailInUse(providers[0]);
        return false;
    }

    protected void FinishWithUsersEmail()
    {
        AuthSceneLookUp.Require<AuthFirebaseManager>().TakeCurrentUsersEmail();
        _authFlowManager.Finish();
    }
}
