/*
 * Holds what the tutorial's steps have in common: a time limit, the detection of taps, and
 * walking. GetStepInstance turns a step type into a step, whose constructor starts the time limit
 * and then fills the screen. While the step lasts, Update has to be called regularly, as it turns
 * a press and a release into one OnTapScreen. Steps ask for the next one through the onboarding
 * manager, and Destroy ends the time limit. Both hooks, OnTapScreen and OnLimitTimePassed, do
 * nothing unless a step overrides them.
 */
using static Glimmerock.Onboarding.OnboardingStepType;

namespace Glimmerock.Onboarding.Steps;

/// <summary>
/// One step of the tutorial. It puts itself on screen when it is built, and clears up in <see cref="Destroy"/>.
/// </summary>
public abstract class OnboardingAbstractStep
{
    const float LimitSeconds = 14;
    /// <summary>
    /// Half a second for each unit, which is a speed of two units a second.
    /// </summary>
    const float SecondsPerUnit = 0.5f;

    readonly Sequence limitTimeCoroutine;
    /// <summary>
    /// True from a press seen during this step until its release.
    /// </summary>
    bool flagTap;

    protected OnboardingAbstractStep(IOnboarding onboardingManager, OnboardingAssetsReferences references)
    {
        (this.onboardingManager, this.references) = (onboardingManager, references);
        // The limit starts before the derived constructor's body runs, so the time that a step
        // takes to set itself up counts towards it.
        limitTimeCoroutine = references.After(Wait.Seconds(LimitSeconds), OnLimitTimePassed);
    }

    public abstract OnboardingStepType StepType { get; }

    protected IOnboarding onboardingManager { get; }
    protected OnboardingAssetsReferences references { get; }
    protected ILanguage language { get; } = Injection.Require<ILanguage>();

    /// <summary>
    /// Building a step already puts it on screen, so call this only when the step should begin.
    /// TAP_GO_HOME and undefined values give null.
    /// </summary>
    public static OnboardingAbstractStep? GetStepInstance(
        OnboardingStepType stepType, IOnboarding onboardingManager, OnboardingAssetsReferences references) => stepType switch
        {
            WELCOME_TO_YOUR_HOUSE => new OnboardingWelcomeStep(onboardingManager, references),
            TAP_HERE_TO_GO => new OnboardingTapHereToGoStep(onboardingManager, references),
            WELCOME_GIFT => new OnboardingWelcomeGift(onboardingManager, references),
            BUY_FURNITURE_ROOMS_AND_PETS_AND_LOOKS => new OnboardingBuyFurnitureAndPetsAndLooks(onboardingManager, references),
            COINS_EARNED_MINIGAMES => new OnboardingMinigames(onboardingManager, references),
            DISCOVER_NEW_PLACES => new OnboardingEditGoToOtherRoomsStep(onboardingManager, references),
            GO_TO_PARK => new OnboardingShowRoomPopUp(onboardingManager, references),
            LETS_INTERACT_WITH_OTHERS => new OnboardingFriendsAppearStep(onboardingManager, references),
            FRIEND_CARD => new OnboardingFriendProfileStep(onboardingManager, references),
            START_PRIVATE_CHAT => new OnboardingPrivateChatStep(onboardingManager, references),
            REOPEN_PRIVATE_CHAT => new OnboardingReopenPrivateChat(onboardingManager, references),
            CLOSE_PUBLIC_CHAT => new OnboardingClosePublicChat(onboardingManager, references),
            GLIMMEROCK_MASTER => new OnboardingGlimmerockMaster(onboardingManager, references),
            _ => null,
        };

    /// <summary>
    /// From (6.4, -2.2) to (2.2, -2.8) the distance is about 4.24 units, so the walk takes about
    /// 2.12 seconds.
    /// </summary>
    public static float GetTimeFromWalkDestination(Vector3 startPoint, Vector3 endPoint) =>
        Vector3.Distance(startPoint, endPoint) * SecondsPerUnit;

    /// <summary>A tap counts anywhere, on a button too, but only if it began during this step.</summary>
    public virtual void Update()
    {
        // The press is remembered over the frames until the release. A release whose press came
        // before this step finds the flag false and is ignored.
        flagTap |= Pointer.WasPressed;
        if (!flagTap || !Pointer.WasReleased)
            return;

        // Cleared before the call, so one press gives no more than one tap.
        flagTap = false;
        OnTapScreen(Pointer.Position.WithZ(0));
    }

    public virtual void OnTapScreen(Vector3 mousePosition)
    {
    }

    /// <summary>
    /// An override must call this. Otherwise the time limit would still fire for a step that is
    /// over, and could move the tutorial on a second time.
    /// </summary>
    public virtual void Destroy() => limitTimeCoroutine.Stop();

    public virtual void OnLimitTimePassed()
    {
    }

    public void SetParkBackground() => references.ShowBackground(park: true);

    public void SetRioBackground() => references.ShowBackground(park: false);

    /// <summary>Walks an avatar in a straight line and leaves it standing there.</summary>
    protected static Tween Walk(ISceneNode avatar, Vector3 to)
    {
        // The time is worked out from where the avatar stands now, and linear easing keeps its
        // speed even. The tween is returned so that callers can chain what follows the arrival.
        avatar.Poses.SetWalkState();
        return avatar.Walker.TweenPosition(to, GetTimeFromWalkDestination(avatar.Walker.Position, to), Ease.Linear)
            .Then(avatar.Poses.SetIdleState);
    }
}
