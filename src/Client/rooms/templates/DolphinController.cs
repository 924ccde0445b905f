namespace Glimmerock.Rooms.Templates;

/// <summary>Makes a dolphin jump every so often, at one of several places and in either direction.</summary>
public sealed class DolphinController : Component
{
    const float JumpSeconds = 5;

    /// <summary>Holds the drawing and its animator.</summary>
    public required SceneObject dolphinContainer { get; init; }

    /// <summary>The x of each place along the water.</summary>
    public required IReadOnlyList<float> listPositions { get; init; }

    protected override void OnStarted() => Run(Play(dolphinContainer.Require<Animator>()));

    IEnumerator<Wait> Play(Animator animator)
    {
        while (true)
        {
            dolphinContainer.SetActive(false);
            yield return Wait.Seconds(Rng.Range(3, 6));

            dolphinContainer.SetActive(true);
            animator.SetTrigger($"Jump_{Rng.Range(1, 5)}");
            Owner.Position = Owner.Position with { X = Rng.Pick(listPositions) };
            Owner.LocalScale = Owner.LocalScale with { X = Rng.Range(0, 1000) <= 500 ? -1 : 1 };
            yield return Wait.Seconds(JumpSeconds);
        }
    }
}
