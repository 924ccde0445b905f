/*
 * Runs the tutorial as a chain of steps, of which at most one is current. OnStarted prepares the
 * scene in English, then either shows the first step or, for a returning guest, waits for
 * ShowGuestStepAfterLinkingProvider. Steps get this object as their IOnboarding and call NextStep
 * or WaitAndNextStep, which lead to ShowStep or, after the last step, to EndOnboarding. That
 * restores the player's language, opens the main menu and unloads the scene.
 */
using Glimmerock.LocalizationSystem;

namespace Glimmerock.Onboarding;

/// <summary>
/// Drives the tutorial: it owns the current step, places the camera, and hands over to the main menu at the end. A guest
/// sees only the steps in the house, and comes back for those in the park after registering.
/// </summary>
public sealed class OnboardingManager : Component, IOnboarding
{
    const float FirstStepDelay = 0.2f;
    const float SecondChatCameraSize = 4.05f;
    const float CameraDepth = -10;

    /// <summary>
    /// Must be read before the switch to English, or EndOnboarding would restore English instead of
    /// the player's choice.
    /// </summary>
    string playersLanguage = "";
    bool hasEnded;

    public required OnboardingAssetsReferences references { get; init; }
    public OnboardingAbstractStep? currentStep { get; private set; }

    static IAnalyticsSender analyticsSender => Injection.Require<IAnalyticsSender>();
    static ILanguage language => Injection.Require<ILanguage>();
    static IGameData gameData => Injection.Require<IGameData>();

    public void NextStep()
    {
        if (references.YouWereGuest.IsActive || currentStep is not { StepType: var type })
            return;

        // The numeric order of OnboardingStepType is the order of the steps, and a gap in its
        // values ends the tutorial. A guest's run ends after DISCOVER_NEW_PLACES, even though more
        // steps are defined.
        if (Enum.IsDefined(type + 1) && !(type == OnboardingStepType.DISCOVER_NEW_PLACES && gameData.IsGuest()))
            ShowStep(type + 1);
        else
            EndOnboarding();
    }

    public void WaitAndNextStep(float time = 0)
    {
        // Remembering the step makes two waits asked for by the same step advance only once: the
        // first changes currentStep, so the second no longer matches.
        var asking = currentStep;
        After(Wait.Seconds(time), () =>
        {
            if (currentStep == asking)
                NextStep();
        });
    }

    /// <summary>
    /// Bypasses NextStep, which would do nothing here: a returning guest has no current step yet,
    /// and YouWereGuest may still be showing.
    /// </summary>
    public void ShowGuestStepAfterLinkingProvider() => ShowStep(OnboardingStepType.LETS_INTERACT_WITH_OTHERS);

    public void SetCameraPosition() => PutRightEdgeAt(0.5f);

    public void SetCameraPositionOpenChat() => PutRightEdgeAt(0.7f);

    public void SetCameraPositionOpenChat2()
    {
        references.Camera.Size = SecondChatCameraSize;
        references.Camera.At(0, 0, CameraDepth);
    }

    public void EndOnboarding()
    {
        if (hasEnded)
            return;

        // Set before the step is destroyed, so that nothing which happens meanwhile can end the
        // tutorial twice or open another step.
        hasEnded = true;
        DestroyStep();
        language.SetCurrentLanguage(playersLanguage);

        // The main menu would send a player who still has this flag straight back here.
        gameData.SetWasGuest(false);
        Injection.Require<ILoading>().Load(fullAlpha: true);
        Injection.Require<IViewManager>().Show<MainMenuView>();
        analyticsSender.SendAnalytics(AnalyticsEvent.OnboardingFinish);
        references.BtnSkipOnboarding.SetActive(false);
        // Waiting for the end of the frame lets the call that ended the tutorial return before its
        // scene goes.
        After(Wait.EndOfFrame, static () => Scenes.Unload(GameScenes.Onboarding));
    }

    /// <summary>Reconnects, and fetches the profile and balances again.</summary>
    public void FixConnectionIssues()
    {
        // Connect drops any existing connection first and does not wait for the new one, so the
        // fetch below runs alongside it. A null result leaves the profile as it was.
        SimpleSocketManager.Instance.Connect();
        Injection.Require<IAvatarEndpoints>().GetUserInformation().Subscribe(static fetched =>
        {
            if (fetched is not null)
                gameData.GetUserInformation().Initialize(fetched);
        }).DisposeWith(this);
    }

    protected override void OnStarted()
    {
        // Comes before the labels are filled, so that their texts are looked up in English.
        SwitchToEnglish();
        Injection.Require<ILoading>().Unload();
        language.SetTextByKey(references.txtSkipOnboarding, LangKeys.ONBOARDING_SKIP_TUTORIAL);
        language.SetTextByKey(references.txtNext, LangKeys.ONBOARDING_NEXT);
        DressAvatars();
        TutorialNewChat.MarkAsRead();
        SetCameraPosition();

        if (gameData.GetWasGuest())
            WelcomeGuestBack();
        else
            After(Wait.Seconds(FirstStepDelay), () => ShowStep(OnboardingStepType.WELCOME_TO_YOUR_HOUSE));
    }

    protected override void OnUpdate() => currentStep?.Update();

    void SwitchToEnglish()
    {
        playersLanguage = language.GetCurrentLanguage();
        language.SetCurrentLanguage(LanguageType.ENGLISH);

        // Switching also saves the choice, which would outlast a game that is closed half way through.
        Injection.Require<ILocalStorage>().SetString(Language.CURRENT_LANGUAGE_STORAGE_KEY, playersLanguage);
    }

    void DressAvatars()
    {
        var look = gameData.GetUserInformation().GetAvatarCustomizationData();
        references.AvatarController.SetAvatarCustomizationData(look.GetSerializeData());
        references.AvatarFriendController.SetAvatarCustomizationData(PackagedLooks.Load(PackagedLooks.Dravin));
    }

    void WelcomeGuestBack()
    {
        references.YouWereGuest.SetActive(true);
        references.AvatarController.Walker.Position = references.moveToGuest.Position;
        references.ShowBackground(park: true);
    }

    void ShowStep(OnboardingStepType type)
    {
        DestroyStep();
        // Checked here because delayed calls can arrive late: if the player skips within the first
        // 0.2 seconds, the pending first step must not open.
        if (!hasEnded)
            currentStep = OnboardingAbstractStep.GetStepInstance(type, this, references);
    }

    void DestroyStep()
    {
        currentStep?.Destroy();
        currentStep = null;
    }

    void PutRightEdgeAt(float shareOfHomeWidth)
    {
        var homeWidth = references.RioBackground.Require<SpriteRenderer>().WorldBounds.Width;
        // Size is half the view's height, so the aspect ratio turns it into half the width. With a
        // 1600 by 800 screen, Size 5 and a house 20 wide, halfView is 10: a share of 0.5 puts the
        // camera at x 0 and the view's right edge at 10, and 0.7 puts them at 4 and 14.
        var halfView = Screen.Size.X / Screen.Size.Y * references.Camera.Size;
        references.Camera.At((homeWidth * shareOfHomeWidth) - halfView, 0, CameraDepth);
    }
}
