namespace Glimmerock.Platform;

/// <summary>What the player is asked about.</summary>
public enum ConsentService { Analytics, Advertising }

public readonly record struct ServiceConsent(ConsentService Service, bool IsGranted);

public sealed record ConsentStatus(bool shouldCollectConsent, IReadOnlyList<ServiceConsent> consents);

public sealed record ConsentResponse(IReadOnlyList<ServiceConsent> consents);

/// <param name="tcString">The player's answers in the form that advertisers read.</param>
public sealed record ConsentFrameworkData(string tcString);

/// <summary>Asks for the player's privacy consent and remembers it. No handler runs inside the call that takes it.</summary>
public interface IConsentManager
{
    /// <summary>Turns true in the frame after the ready handler has run.</summary>
    bool IsInitialized { get; }

    void Initialize(Action<ConsentStatus> onReady, Action<string> onError);

    /// <summary>The short question, as a bottom sheet. A request while a layer is up is ignored.</summary>
    void ShowFirstLayer(Action<ConsentResponse> onDismiss);

    /// <summary>The choice for each service.</summary>
    void ShowSecondLayer(bool showCloseButton, Action<ConsentResponse> onDismiss);

    void GetFrameworkData(Action<ConsentFrameworkData> onData);
}
