namespace Glimmerock.Signin.Providers;

/// <summary>The registry in which the sign-in screens find their providers.</summary>
public interface IProvider
{
    /// <summary>The provider, or null when there already is one of its type.</summary>
    AbstractProvider? AddProvider(AbstractProvider? provider);

    AbstractProvider? GetProvider(ProviderType providerType);
}
