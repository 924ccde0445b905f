namespace Glimmerock.Frame.Consent;

/// <summary>
/// The gate in the first scene. It settles the player's privacy consent while the main scene starts up behind it, passes the
/// result to the advertising service, and unloads its scene.
/// </summary>
public sealed class DemoScript : Component
{
    public enum STAUS_ATT { NONE, AUTHORIZED, DENIED }

    public required Button ShowFirstLayerButton { get; init; }
    public required Button ShowSecondLayerButton { get; init; }
    public required Button ShowAttButton { get; init; }
    public required Label textCheck { get; init; }

    public STAUS_ATT statusAtt { get; private set; }

    static IConsentManager Consent => PlatformServices.Current.Consent;

    /// <summary>The other order, which nothing starts: tracking first, and consent only from a player who allows it.</summary>
    public IEnumerator<Wait> ManageATT()
    {
        ShowAtt();
        yield return Wait.While(() => statusAtt == STAUS_ATT.NONE);
        if (statusAtt == STAUS_ATT.AUTHORIZED)
            Run(ManageUC());
        else
            UnloadScene();
    }

    protected override void OnCreated()
    {
        // This scene is the oldest, so whatever start-up makes would otherwise go when it does.
        Owner.Scene?.IsTransient = true;
        Scenes.LoadAdditively(GameScenes.MainScene);
    }

    protected override void OnStarted()
    {
        ShowFirstLayerButton.AddListener(ShowFirstLayer);
        ShowSecondLayerButton.AddListener(ShowSecondLayer);
        ShowAttButton.AddListener(ShowAtt);
        Run(ManageUC());
    }

    static IEnumerator<Wait> ManageUC()
    {
        InitAndShowConsentManagerIfNeeded();
        yield return Wait.Until(() => Consent.IsInitialized);
        ShowFirstLayer();
    }

    static void InitAndShowConsentManagerIfNeeded() => Consent.Initialize(OnReady, onError: _ => { });

    static void OnReady(ConsentStatus status)
    {
        if (status.shouldCollectConsent)
        {
            ShowFirstLayer();
            return;
        }

        UnloadScene();
        UpdateServices();
    }

    static void ShowFirstLayer() => Consent.ShowFirstLayer(_ => UpdateServices());

    static void ShowSecondLayer() => Consent.ShowSecondLayer(showCloseButton: true, _ => UpdateServices());

    static void UpdateServices() => Consent.GetFrameworkData(GetTCString);

    /// <summary>The flag is always true: what the player really chose is in the string.</summary>
    static void GetTCString(ConsentFrameworkData data)
    {
        PlatformServices.Current.Advertising.SetDataUseConsent(true, data.tcString);
        UnloadScene();
    }

    static void UnloadScene() => Scenes.Unload(GameScenes.Consent);

    void ShowAtt() => PlatformServices.Current.Tracking.RequestAuthorization(answer => statusAtt = answer switch
    {
        TrackingAuthorization.AUTHORIZED => STAUS_ATT.AUTHORIZED,
        TrackingAuthorization.DENIED or TrackingAuthorization.NOT_DETERMINED or TrackingAuthorization.RESTRICTED =>
            STAUS_ATT.DENIED,
        _ => statusAtt,
    });
}
