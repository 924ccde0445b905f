namespace Glimmerock.Onboarding.Animations;

/// <summary>Dims the circles of a tap target for a moment whenever the pointing hand touches them.</summary>
public sealed class OnboardingCirclesAnimation : Component
{
    public const string HandTag = "Hand";

    protected override void OnStarted() => this.Require<TriggerArea>().Entered += other =>
    {
        if (other.Owner.Tag == HandTag)
            Run(Dim(this.Require<Image>()));
    };

    static IEnumerator<Wait> Dim(Image image)
    {
        image.TweenColor(Color.White.WithAlpha(0.2f), 0.2f);
        yield return Wait.Seconds(0.5f);
        image.TweenColor(Color.White, 1.2f);
    }
}
