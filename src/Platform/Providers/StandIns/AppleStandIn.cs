using System.Text;

namespace Glimmerock.Platform;

/// <summary>The native Sign in with Apple for the desktop: the local account chooser. All its managers are one.</summary>
public sealed class AppleStandIn(StandInAccounts accounts, bool isSupported) : IAppleSignIn, IAppleAuthManager
{
    readonly Queue<Action> answers = [];

    public bool IsSupported => isSupported;

    public IAppleAuthManager CreateManager() => this;

    public void LoginWithAppleId(string? nonceDigest, Action<IAppleCredential> onCredential, Action<AppleError> onError) =>
        Login(onCredential, onError).Forget();

    async Task Login(Action<IAppleCredential> onCredential, Action<AppleError> onError)
    {
        try
        {
            var account = await accounts.Pick(ProviderIds.Apple);
            answers.Enqueue(() => onCredential(new AppleId(account)));
        }
        catch (OperationCanceledException)
        {
            answers.Enqueue(() => onError(new(AppleAuthorizationError.Canceled, "Not signed in.", "The player cancelled.")));
        }
        catch (Exception failure)
        {
            // The accounts could not be read or kept: the sign-in ends, as the system's own dialog ends on a fault.
            Log.Exception(failure);
            answers.Enqueue(() => onError(new(AppleAuthorizationError.Unknown, "Not signed in.", failure.Message)));
        }
    }

    public void Update()
    {
        while (answers.TryDequeue(out var answer))
            answer();
    }

    sealed class AppleId(StandInAccount account) : IAppleIDCredential
    {
        public string User => account.Id;
        public string? Email => account.Email;
        public PersonName? FullName => new(account.GivenName, account.FamilyName);
        public byte[]? IdentityToken => Encoding.UTF8.GetBytes(account.Token());
        public byte[]? AuthorizationCode => IdentityToken;
    }
}
