namespace Glimmerock.Onboarding.Animations;

/// <summary>Flies the gift to its place and keeps it shaking. A hand appears for a player who hesitates.</summary>
public sealed class OnboardingGiftAnimation : Component
{
    const float Seconds = 0.5f;

    /// <summary>A sibling of the gift, so that the two stay together while their popup bounces in.</summary>
    public required SceneObject GiftTarget { get; init; }
    public required Image Hand { get; init; }

    protected override void OnStarted()
    {
        this.Require<Image>().TweenColor(Color.White, Seconds);
        After(Wait.Seconds(3), () => Hand.TweenColor(Color.White, Seconds));
        Run(FlyAndShake());
    }

    IEnumerator<Wait> FlyAndShake()
    {
        // A shake settles where it began, so the first has to wait for the landing.
        yield return this.TweenLocalPosition(GiftTarget.LocalPosition, Seconds).Ended();
        while (true)
        {
            yield return this.Shake(new Vector3(4, 4, 0), Seconds, swings: 10).Ended();
            yield return Wait.Seconds(1);
        }
    }
}
