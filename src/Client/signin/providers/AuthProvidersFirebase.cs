namespace Glimmerock.Signin.Providers;

/// <summary>The provider ids that the identity service reports for a user's sign-in methods.</summary>
public static class AuthProvidersFirebase
{
    public const string FACEBOOK = ProviderIds.Facebook;
    public const string PASSWORD = ProviderIds.Password;
    public const string GOOGLE = ProviderIds.Google;
    public const string APPLE = ProviderIds.Apple;
}
