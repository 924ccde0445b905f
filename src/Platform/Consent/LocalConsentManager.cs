namespace Glimmerock.Platform;

/// <summary>Draws the two layers in the game's theme and keeps the answers with the profile.</summary>
sealed class LocalConsentManager(ConsentTexts texts) : IConsentManager
{
    bool layerIsUp;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action<ConsentStatus> onReady, Action<string> onError) => MainThread.Post(() =>
    {
        // A frame apart, so that a ready handler which unloads its scene is rid of whatever polls IsInitialized there.
        MainThread.Post(() => IsInitialized = true);
        onReady(new ConsentStatus(!StoredConsent.IsAnswered, StoredConsent.Current));
    });

    public void ShowFirstLayer(Action<ConsentResponse> onDismiss) => Show(AskInShort, onDismiss).Forget();

    public void ShowSecondLayer(bool showCloseButton, Action<ConsentResponse> onDismiss) =>
        Show(() => AskInDetail(showCloseButton), onDismiss).Forget();

    public void GetFrameworkData(Action<ConsentFrameworkData> onData) => MainThread.Post(() => onData(
        new ConsentFrameworkData("local.1."
            + string.Concat(StoredConsent.Current.Select(consent => consent.IsGranted ? '1' : '0')))));

    async Task Show(Func<Task<IReadOnlyList<ConsentService>?>> ask, Action<ConsentResponse> onDismiss)
    {
        if (layerIsUp)
            return;

        layerIsUp = true;
        if (await ask() is { } granted)
            StoredConsent.Save(granted.Contains);
        layerIsUp = false;
        onDismiss(new ConsentResponse(StoredConsent.Current));
    }

    /// <summary>Closing the details comes back to the short question.</summary>
    async Task<IReadOnlyList<ConsentService>?> AskInShort() =>
        await PlatformSheet.AskAsync<IReadOnlyList<ConsentService>?>(answer => ConsentLayout.FirstLayer(texts, answer))
        ?? await AskInDetail(showCloseButton: true)
        ?? await AskInShort();

    Task<IReadOnlyList<ConsentService>?> AskInDetail(bool showCloseButton) =>
        PlatformSheet.AskAsync<IReadOnlyList<ConsentService>?>(answer =>
            ConsentLayout.SecondLayer(texts, showCloseButton, answer));
}
