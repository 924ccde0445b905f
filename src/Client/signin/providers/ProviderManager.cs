/*
 * Keeps the providers in a list and finds them by TypeProvider, with AddProvider refusing a second
 * one of a type.
 */
namespace Glimmerock.Signin.Providers;

/// <summary>Holds one provider of each type.</summary>
public sealed class ProviderManager : IProvider
{
    readonly List<AbstractProvider> listProviders =
        [new MailProvider(), new FacebookProvider(), new AppleProvider(), new GoogleProvider(), new GuestProvider()];

    public AbstractProvider? AddProvider(AbstractProvider? provider)
    {
        // Null means refused: adding another GuestProvider returns null and keeps the first.
        if (provider is null || GetProvider(provider.TypeProvider) is not null)
            return null;
        listProviders.Add(provider);
        return provider;
    }

    public AbstractProvider? GetProvider(ProviderType providerType) =>
        listProviders.Find(provider => provider.TypeProvider == providerType);
}
