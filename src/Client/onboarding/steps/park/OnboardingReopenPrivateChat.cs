namespace Glimmerock.Onboarding.Steps.Park;

/// <summary>
/// Points out the friend's bubble. On the first tap three more players walk in and the tip turns to the public chat; the
/// second moves on.
/// </summary>
public sealed class OnboardingReopenPrivateChat : OnboardingPopUpStep
{
    const int maxMiniSteps = 1;
    const int Tip = 0, Arrow = 1, Reopen = 2;
    const float CameraX = -2.5f;

    int miniSteps;

    public OnboardingReopenPrivateChat(IOnboarding onboardingManager, OnboardingAssetsReferences references)
        : base(onboardingManager, references, references.PopUpReopenPrivate) => Say(LangKeys.ONBOARDING_REOPEN_BUBBLE);

    public override OnboardingStepType StepType => OnboardingStepType.REOPEN_PRIVATE_CHAT;

    public override void OnTapScreen(Vector3 mousePosition)
    {
        if (PopUp.animationRunning)
            return;

        if (miniSteps >= maxMiniSteps)
        {
            onboardingManager.WaitAndNextStep();
            return;
        }

        miniSteps++;
        SetExtraText(0, LangKeys.ONBOARDING_PUBLIC_chat);

        // One tip at a time: the bubble over the friend has been read, and the next one points elsewhere.
        HideExtras(Reopen);
        PopUp.ShowExtraObject(Tip);
        PopUp.ShowExtraObject(Arrow);
        WalkIn();
    }

    static void Enter(SceneObject avatar, SceneObject from, SceneObject to)
    {
        avatar.Walker.Position = from.Position;
        Walk(avatar, to.Position);
    }

    void WalkIn()
    {
        references.Camera.TweenPosition(references.Camera.Owner.Position with { X = CameraX }, 1);
        references.AvatarController.Owner.LocalScale = new Vector3(-1, 1, -1) * AvatarLayout.RoomScale;
        SetParkBackground();
        PopUp.SetAnimationRunning(GetTimeFromWalkDestination(references.FriendStartPoint2.Position,
            references.FriendEndPoint2.Position));
        Enter(references.AvatarFriendController1, references.FriendStartPoint1, references.FriendEndPoint1);
        Enter(references.AvatarFriendController2, references.FriendStartPoint2, references.FriendEndPoint2);
        Enter(references.AvatarFriendController3, references.FriendStartPoint3, references.FriendEndPoint3);
    }
}
