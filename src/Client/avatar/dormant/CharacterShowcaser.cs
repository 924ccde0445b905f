/*
 * Loops through a set of characters with one coroutine, Parade, which waits for each walk and
 * greeting before starting the next. PickNext chooses who enters, and its null ends the loop. The
 * two routes swap after every round, so the newcomer enters from the side opposite to the
 * character still standing.
 */
namespace Glimmerock.Avatar.Dormant;

/// <summary>A parade: from alternate sides a character walks in and greets the previous one, who then walks out.</summary>
public sealed class CharacterShowcaser : Component
{
    /// <summary>
    /// These hold the last two indices picked, and -1 means none yet.
    /// </summary>
    int lastCharacterIndex = -1;
    int lastLASTCharacterIndex = -1;

    public required IReadOnlyList<Animator> characters { get; init; }
    public required SceneObject startingPoint1 { get; init; }
    public required SceneObject endPoint1 { get; init; }
    public required SceneObject startingPoint2 { get; init; }
    public required SceneObject endPoint2 { get; init; }
    public float moveDuration { get; init; } = 1;
    public string animationTrigger { get; init; } = "PlayAnimation";
    public float animationDuration { get; init; } = 2;

    protected override void OnStarted() => Run(Parade());

    IEnumerator<Wait> Parade()
    {
        var (route, otherRoute) = ((Start: startingPoint1, End: endPoint1), (Start: startingPoint2, End: endPoint2));
        while (PickNext() is { } index)
        {
            var arriving = characters[index];
            arriving.Owner.Position = route.Start.Position;
            yield return Walk(arriving, route.End);
            arriving.SetTrigger("Idle");
            if (lastCharacterIndex >= 0)
            {
                var leaving = characters[lastCharacterIndex];
                yield return Show(arriving);
                yield return Show(leaving);
                // After the swap, the other route is the one the leaving character came in by, so
                // it goes back to its own starting point.
                yield return Walk(leaving, otherRoute.Start);
            }

            (lastLASTCharacterIndex, lastCharacterIndex) = (lastCharacterIndex, index);
            (route, otherRoute) = (otherRoute, route);
        }
    }

    /// <summary>Two characters simply take turns, and a single one walks in and stays.</summary>
    int? PickNext()
    {
        // Leaves out the character on stage and, with three or more, also the one that left last.
        // With three characters and 1 following 0, only 2 remains. With a single one the second
        // pick finds nobody, and with none the first does not either.
        var candidates = Enumerable.Range(0, characters.Count)
            .Where(index => index != lastCharacterIndex && (index != lastLASTCharacterIndex || characters.Count < 3)).ToList();
        return candidates.Count > 0 ? Rng.Pick(candidates) : null;
    }

    Wait Walk(Animator character, SceneObject target)
    {
        var body = character.Owner;
        // Taking the absolute value first makes the direction independent of how the character
        // faced before: a scale of -2 becomes 2 for a target to the right, and stays -2 for one to
        // the left.
        body.LocalScale =
            body.LocalScale with { X = MathF.Abs(body.LocalScale.X) * (target.Position.X > body.Position.X ? 1 : -1) };
        body.TweenPosition(target.Position, moveDuration, Ease.Linear);
        character.SetTrigger("Walk");
        // The same duration as the tween, so the caller resumes when the walk is due to end.
        return Wait.Seconds(moveDuration);
    }

    Wait Show(Animator character)
    {
        character.SetTrigger(animationTrigger);
        return Wait.Seconds(animationDuration);
    }
}
