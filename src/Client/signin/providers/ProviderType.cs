namespace Glimmerock.Signin.Providers;

/// <summary>The ways to sign in. A member's name in lower case is the backend's "registration_type".</summary>
public enum ProviderType
{
    EMAIL = 1,
    GOOGLE,
    FACEBOOK,
    APPLE,
    GUEST,
}
