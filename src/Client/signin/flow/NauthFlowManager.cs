namespace Glimmerock.Signin.Flow;

/// <summary>Drives the sign-in scene: runs the start-up check, opens the first screen, and switches between screens.</summary>
public sealed class NauthFlowManager : Component
{
    public enum STATE_AUTH_FLOW { FIRST_TIME, DEFAULT_SCREEN, LINK_PROVIDER }

    static STATE_AUTH_FLOW stateAuthFlow = STATE_AUTH_FLOW.FIRST_TIME;

    AbstractAuthFlowScreen? currentScreen;
    NauthFlowFirebaseInitialiization? firebaseInitialization;

    public required IReadOnlyList<AbstractAuthFlowScreen> listScreens { get; init; }
    public required UINauthFlowModalGenericError errorModal { get; init; }

    /// <summary>Chooses the screen that the scene opens with the next time it loads.</summary>
    public static void SetStateAuthFlow(STATE_AUTH_FLOW state) => stateAuthFlow = state;

    public static void SetLoadingState(bool isLoading)
    {
        var loading = Injection.Require<ILoading>();
        if (isLoading)
            loading.Load(fullAlpha: true);
        else
            loading.Unload();
    }

    /// <summary>A type without a screen leaves the open one as it is.</summary>
    public void GoScreen(NauthFlowScreenType screenType)
    {
        if (GetScreenByType(screenType) is not { } next)
            return;
        currentScreen?.Close();
        currentScreen = next;
        next.Open(this);
    }

    protected override void OnStarted()
    {
        SetLoadingState(true);
        firebaseInitialization = new NauthFlowFirebaseInitialiization(this);
        firebaseInitialization.OnFirebaseInitializationComplete += OnFirebaseInitializationComplete;
        firebaseInitialization.Init();
    }

    protected override void OnDestroyed() =>
        firebaseInitialization?.OnFirebaseInitializationComplete -= OnFirebaseInitializationComplete;

    void OnFirebaseInitializationComplete(FirebaseCompleteStatus status)
    {
        switch (status)
        {
            case FirebaseCompleteStatus.SUCCEED:
                After(Wait.EndOfFrame, Init);
                break;
            case FirebaseCompleteStatus.UPDATE_GAME:
                Scenes.Unload(GameScenes.NewAuthFlow);
                Scenes.LoadAdditively(GameScenes.UpdateGame);
                break;
            case FirebaseCompleteStatus.FAILED:
                SetLoadingState(false);
                errorModal.Open();
                Run(RetryWhenDismissed());
                break;
        }
    }

    void Init()
    {
        GoScreen(stateAuthFlow == STATE_AUTH_FLOW.LINK_PROVIDER ? NauthFlowScreenType.LINK_PROVIDER : NauthFlowScreenType.LOGIN);
        stateAuthFlow = STATE_AUTH_FLOW.DEFAULT_SCREEN;
    }

    // No screen is open behind the modal, so its button is the player's only way on.
    IEnumerator<Wait> RetryWhenDismissed()
    {
        yield return Wait.While(() => errorModal.IsOpen);
        SetLoadingState(true);
        firebaseInitialization?.Init();
    }

    AbstractAuthFlowScreen? GetScreenByType(NauthFlowScreenType screenType) =>
        listScreens.FirstOrDefault(screen => screen.ScreenType == screenType);
}
