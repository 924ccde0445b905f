namespace Glimmerock.Signin.Screens.Widgets;

/// <summary>Keeps the sign-in scene's avatar busy: a rest, then a wave, a chat or a dance, for ever.</summary>
public sealed class NauthFlowAvatarController : Component
{
    public enum possibleAnimations { SetHelloState, SetTalkAnimation, Dance, Dance2 }

    public required AvatarAnimationController avatarAnimationController { get; init; }

    public static possibleAnimations GetRandomAnimation() => Rng.Pick(Enum.GetValues<possibleAnimations>());

    // Hiding the side panel ends the loop, so it starts afresh with every showing.
    protected override void OnEnabled() => Run(Perform());

    IEnumerator<Wait> Perform()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            avatarAnimationController.SetIdleState();
            yield return Wait.Seconds(Rng.Range(3, 7));
            Play(GetRandomAnimation());
            yield return Wait.Seconds(Rng.Range(5, 9));
        }
    }

    void Play(possibleAnimations animation)
    {
        switch (animation)
        {
            case possibleAnimations.SetHelloState:
                avatarAnimationController.SetHelloState();
                break;
            case possibleAnimations.SetTalkAnimation:
                avatarAnimationController.SetTalkAnimation(Rng.Range(2, 5));
                break;
            case possibleAnimations.Dance:
                avatarAnimationController.SetDanceState();
                break;
            case possibleAnimations.Dance2:
                avatarAnimationController.SetDance2State();
                break;
        }
    }
}
