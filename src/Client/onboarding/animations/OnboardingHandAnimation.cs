namespace Glimmerock.Onboarding.Animations;

/// <summary>Moves a pointing hand to its target and back, every two seconds.</summary>
public sealed class OnboardingHandAnimation : Component
{
    const float MoveSeconds = 0.7f;

    /// <summary>A sibling of the hand.</summary>
    public required SceneObject target { get; init; }

    protected override void OnStarted() => Run(Point(Owner.LocalPosition with { Z = 0 }, target.LocalPosition with { Z = 0 }));

    IEnumerator<Wait> Point(Vector3 start, Vector3 goal)
    {
        while (true)
        {
            this.TweenLocalPosition(goal, MoveSeconds);
            yield return Wait.Seconds(0.8f);
            this.TweenLocalPosition(start, MoveSeconds);
            yield return Wait.Seconds(1.2f);
        }
    }
}
